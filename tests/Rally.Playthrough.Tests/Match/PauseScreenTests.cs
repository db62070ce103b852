/*
 * Works the real match screen through a scripted pointer and keys, and reads the result from the
 * pause panel, the time scale, the focused control and the active scene. Frames are run between
 * taps so that panels and scene changes can take effect, which they must do even while the time
 * scale is zero. The shop tests differ in whether a serve has been played: before it the shop
 * opens at once, after it a message box has to be answered first.
 */
using Rally.Engine;
using Rally.Game.Match;
using Rally.Game.UI;

namespace Rally.Playthrough.Tests.Match;

/// <summary>The real match screen: pause from the first moment, and a shop that asks before it gives a match up.</summary>
public sealed class PauseScreenTests
{
    [Fact]
    public void The_pause_button_is_there_before_the_first_stroke_and_Escape_resumes()
    {
        using var dir = new TempDataDir();
        using var session = Sessions.Start(dir.Path, "Game scene");
        var pointer = new Pointer(session);
        session.RunHeadless(2);
        var manager = session.Host.Scenes.FindObjectOfType<GameManager>()!;

        pointer.Tap("Pause");
        session.RunHeadless(30);
        Assert.True(manager.pausePanel!.GetBool(PausePanelParameters.Show));
        Assert.Equal(0f, session.Host.Time.TimeScale);

        pointer.TapKey(Key.Escape);
        Assert.False(manager.pausePanel.GetBool(PausePanelParameters.Show));
        Assert.Equal(1f, session.Host.Time.TimeScale);
    }

    [Fact]
    public void On_the_pause_card_the_keys_reach_the_controls_and_Escape_closes_them_without_resuming()
    {
        using var dir = new TempDataDir();
        using var session = Sessions.Start(dir.Path, "Game scene");
        var keys = new Pointer(session);
        session.RunHeadless(2);
        var host = session.Host;
        var manager = host.Scenes.FindObjectOfType<GameManager>()!;

        // In play the arrows lean the stroke: they move no focus.
        keys.TapKey(Key.Down);
        Assert.Null(host.Ui.Selected);

        keys.TapKey(Key.P);
        session.RunHeadless(30);
        Assert.True(manager.pausePanel!.GetBool("Show"));
        // With nothing focused, the first Enter only puts the focus on Resume and does not press
        // it; the match stays paused for the steps that follow.
        keys.TapKey(Key.Enter);
        Assert.Equal("Resume", host.Ui.Selected?.Name);
        // Moves down until Controls has the focus, eight presses at most. If it is never reached,
        // Enter lands on another control and the card check below fails.
        for (var i = 0; i < 8 && host.Ui.Selected?.Name != "Controls"; i++) keys.TapKey(Key.Down);
        keys.TapKey(Key.Enter);
        Assert.True(host.Scenes.Find("Controls card")!.ActiveSelf);
        Assert.Equal("Space", host.Scenes.Find("Controls Swing key")!.GetComponent<TextLabel>()!.Text);

        keys.TapKey(Key.Escape);
        // The closed card is inactive, so the search has to include inactive objects to find it.
        Assert.False(host.Scenes.FindObjectOfType<Rally.Game.Controls.ControlsCard>(includeInactive: true)!.SceneObject.ActiveSelf);
        Assert.Equal(0f, host.Time.TimeScale);
        // Each Escape closes one layer: the first took the card away with time still at zero, this
        // one resumes the match.
        keys.TapKey(Key.Escape);
        Assert.Equal(1f, host.Time.TimeScale);
        // Back in play, nothing stays focused for the swing's Space to press.
        Assert.Null(host.Ui.Selected);
    }

    [Fact]
    public void Before_the_first_stroke_the_shop_opens_at_once()
    {
        using var dir = new TempDataDir();
        using var session = Sessions.Start(dir.Path, "Game scene");
        var pointer = new Pointer(session);
        session.RunHeadless(2);

        pointer.Tap("Character shop");
        session.RunHeadless(2);
        Assert.Equal("Player shop", session.Host.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void The_pause_panels_shop_button_before_the_first_stroke_leaves_time_running()
    {
        using var dir = new TempDataDir();
        using var session = Sessions.Start(dir.Path, "Game scene");
        var pointer = new Pointer(session);
        session.RunHeadless(2);

        pointer.Tap("Pause");
        session.RunHeadless(30);
        Assert.Equal(0f, session.Host.Time.TimeScale);
        // Leaves the match from the paused state, so the time scale has to be put back to 1 on the
        // way; otherwise the shop would open with time stopped.
        pointer.Tap("Characters");
        session.RunHeadless(2);

        Assert.Equal("Player shop", session.Host.Scenes.ActiveScene.Name);
        Assert.Equal(1f, session.Host.Time.TimeScale);
    }

    [Theory]
    [InlineData("Character shop", "Select button", "Game scene")]
    [InlineData("Character shop", "Back button", "Game scene")]
    [InlineData(null, "Select button", "MainMenu")]
    public void The_shop_goes_back_to_where_it_was_entered_from(string? matchButton, string leaveButton, string expected)
    {
        using var dir = new TempDataDir();
        // A null match button starts the session in the shop itself, with no match to return to,
        // so leaving is expected to lead to the main menu.
        using var session = Sessions.Start(dir.Path, matchButton == null ? "Player shop" : "Game scene");
        var pointer = new Pointer(session);
        session.RunHeadless(2);
        if (matchButton != null)
        {
            pointer.Tap(matchButton);
            session.RunHeadless(2);
        }
        Assert.Equal("Player shop", session.Host.Scenes.ActiveScene.Name);
        // Away from the character in use, so the select button shows.
        pointer.Tap("Right button");
        session.RunHeadless(60);

        pointer.Tap(leaveButton);
        // Waits for whichever scene replaces the shop, so a wrong destination shows up as a clear
        // mismatch below.
        pointer.RunUntil(() => session.Host.Scenes.ActiveScene.Name != "Player shop");

        Assert.Equal(expected, session.Host.Scenes.ActiveScene.Name);
    }

    [Theory]
    [InlineData("Cancel", "Game scene")]
    [InlineData("Apply", "Player shop")]
    public void During_play_the_shop_asks_first_and_a_no_keeps_the_match(string answer, string scene)
    {
        using var dir = new TempDataDir();
        using var session = Sessions.Start(dir.Path, "Game scene");
        var pointer = new Pointer(session);
        session.RunHeadless(2);
        var manager = session.Host.Scenes.FindObjectOfType<GameManager>()!;
        // Gets the match past its first stroke without a swing: the serve bar is put away and the
        // manager serves directly. This is what makes the shop ask.
        manager.player!.showBar = false;
        manager.Serve();

        pointer.Tap("Pause");
        session.RunHeadless(30);
        pointer.Tap("Characters");
        Assert.True(MessageBox.IsOpen);
        // Asking alone must not change the scene; only the answer tapped next decides it.
        Assert.Equal("Game scene", session.Host.Scenes.ActiveScene.Name);

        pointer.Tap(answer);
        session.RunHeadless(2);
        Assert.Equal(scene, session.Host.Scenes.ActiveScene.Name);
        Assert.False(MessageBox.IsOpen);
    }
}
