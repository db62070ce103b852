/*
 * Takes a headless game session from a won match to its results screen, leaves that screen by key,
 * gamepad button or home button, and checks what was stored. AfterAWin brings the screen up, the
 * test scripts its input, and AssertHomeWithTheWinPaidOnce waits for the scene at index 0 and
 * reads the rewards. The session must be stepped between a press and its release for the game to
 * see them.
 */
using Rally.Content.Results;
using Rally.Engine;
using Rally.Game.Match;
using Rally.Game.Profile;

namespace Rally.Playthrough.Tests.Tournament;

/// <summary>The results screen's way home, on the real game headless: the win is paid once whichever way the user leaves.</summary>
public sealed class LeavingResultsTests
{
    private const int FrameCap = 1200;

    /// <summary>
    /// Fakes the end of a match: a MatchInfo record is kept across the load of "Results", where the
    /// screen can find it. The caller must dispose the session, and do so before the directory it
    /// runs on.
    /// </summary>
    private static (GameSession Session, ScriptedInput Input) AfterAWin(TempDataDir dir)
    {
        var session = Sessions.Start(dir.Path);
        var input = new ScriptedInput();
        session.Host.Input.Source = input;
        var record = new SceneObject("MatchInfo");
        var info = record.AddComponent<MatchInfo>();
        info.won = true;
        info.scoreText = "3 - 1";
        SceneObject.KeepAcrossLoads(record);
        session.Host.Scenes.Load("Results");
        RunUntil(session, () => session.Host.Scenes.FindObjectOfType<DanceScene>() != null);
        session.RunHeadless(3);
        return (session, input);
    }

    /// <summary>
    /// Checks the condition once more after the loop, so reaching the cap fails with the scene name
    /// and logged problems instead of passing silently.
    /// </summary>
    private static void RunUntil(GameSession session, Func<bool> done)
    {
        for (var i = 0; i < FrameCap && !done(); i++) session.Step(GameSession.HeadlessStepSeconds);
        Assert.True(done(), $"not reached; scene '{session.Host.Scenes.ActiveScene.Name}'\n{Sessions.Problems(session.Host)}");
    }

    private static void AssertHomeWithTheWinPaidOnce(GameSession session)
    {
        var host = session.Host;
        RunUntil(session, () => host.Scenes.ActiveScene.Name == host.Scenes.NameOf(0) && host.Scenes.FindObjectOfType<DanceScene>() == null);
        // Thirty more frames give a late second payment or scene load time to show up in the
        // checks below.
        session.RunHeadless(30);
        Assert.Equal(host.Scenes.NameOf(0), host.Scenes.ActiveScene.Name);
        Assert.Equal(DanceScene.WinCoins, host.Store.GetInt("Money"));
        Assert.Equal(DanceScene.WinGems, host.Store.GetInt("Gems"));
        Assert.Equal(1, host.Store.GetInt("Match"));
        Assert.Equal(1, host.Store.GetInt("Tournament Match Number"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_back_key_after_a_win_goes_to_the_main_menu_with_the_win_paid_once(bool pad)
    {
        using var dir = new TempDataDir();
        var (session, input) = AfterAWin(dir);
        using (session)
        {
            if (pad) input.HoldGamepadButton(1);
            else input.TapKey(Key.Escape);
            session.RunHeadless(2);
            // Runs in the keyboard case too, where button 1 was not held.
            input.ReleaseGamepadButton(1);
            // A second press while the menu loads changes nothing.
            input.TapKey(Key.Escape);
            AssertHomeWithTheWinPaidOnce(session);
        }
    }

    [Fact]
    public void The_home_button_on_the_bracket_goes_home_and_is_not_taken_for_a_tap_to_the_next_match()
    {
        using var dir = new TempDataDir();
        var (session, input) = AfterAWin(dir);
        using (session)
        {
            var results = session.Host.Scenes.FindObjectOfType<DanceScene>()!;
            // Pressing once moveIndicator is set tests the moment at which the press could also be
            // read as a tap to the next match.
            RunUntil(session, () => results.moveIndicator);
            var home = session.Host.Scenes.Find(ResultsPanel.HomeButtonName)!;
            Assert.True(home.ActiveInHierarchy);
            input.PointerDown(home.GetComponent<UiRect>()!.Rect.Center);
            session.RunHeadless(2);
            input.PointerUp();
            session.RunHeadless(2);
            AssertHomeWithTheWinPaidOnce(session);
        }
    }
}
