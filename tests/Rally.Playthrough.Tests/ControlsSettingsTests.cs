/*
 * Drives the settings window and the menus of a headless session with taps and key presses, then
 * checks the outcome on the labels, in the live state of the host and in the store. Each test owns
 * a fresh data directory and session, and most reach the window through OpenSettings, which goes
 * the way of MainMenuTests past the consent and the calendar. A test about kept values closes one
 * session and starts another on the same directory. The current window is read from a static
 * instance, so it is asked for only while the session under test is alive.
 */
using Rally.Engine;
using Rally.Game.Controls;
using Rally.Game.UI;

namespace Rally.Playthrough.Tests;

/// <summary>The settings window's pages and the menus by the keys alone, and the controls rebound on the controls page.</summary>
public class ControlsSettingsTests
{
    /// <summary>
    /// OpenWindow waits until SettingsUI is the current window and 40 more frames have run, so a
    /// caller may tap at once.
    /// </summary>
    private static (Pointer, EngineHost) OpenSettings(GameSession session)
    {
        var (finger, host) = MainMenuTests.OpenMenu(session);
        MainMenuTests.OpenWindow<SettingsUI>(finger, session, "Settings button");
        return (finger, host);
    }

    /// <summary>
    /// The label may sit on a child, so a button can be named by its own object. A missing object
    /// or label throws here rather than passing as an empty text.
    /// </summary>
    private static string TextOf(EngineHost host, string name) => host.Scenes.Find(name)!.GetComponentInChildren<TextLabel>()!.Text;

    [Fact]
    public void A_pressed_cell_takes_the_next_key_a_taken_key_swaps_and_reset_brings_the_defaults_back()
    {
        using var dir = new TempDataDir();
        using var session = Sessions.Start(dir.Path);
        var (finger, host) = OpenSettings(session);
        finger.Tap("Controls tab");
        var controls = ControlBindings.Of(host);
        // Read before anything is rebound, so the swap below is checked against the key Pause
        // really had, whatever the default is.
        var pauseKey = controls.KeyOf(ControlAction.Pause);

        finger.Tap("Controls Swing key");
        Assert.Equal("Press a key", TextOf(host, "Controls Swing key"));
        // A refused key does not end the wait: J is pressed next without another tap on the cell
        // and is still taken.
        finger.TapKey(Key.F12);
        Assert.Equal("F11 and F12 belong to the window", TextOf(host, "Controls status"));
        finger.TapKey(Key.J);
        Assert.Equal(Key.J, controls.KeyOf(ControlAction.Swing));
        Assert.Equal("J", TextOf(host, "Controls Swing key"));

        finger.Tap("Controls Pause key");
        // Swing holds J by now, so the two actions trade keys: Pause gets J and Swing gets the key
        // Pause had. Neither action is left without a key, and no key serves both.
        finger.TapKey(Key.J);
        Assert.Equal((Key.J, pauseKey), (controls.KeyOf(ControlAction.Pause), controls.KeyOf(ControlAction.Swing)));
        Assert.Equal($"J moved from Swing, which now takes {KeyNames.Name(pauseKey)}", TextOf(host, "Controls status"));
        Assert.Equal(KeyNames.Name(pauseKey), TextOf(host, "Controls Swing key"));

        // Esc ends a wait and nothing else: the window stays.
        finger.Tap("Controls Swing key");
        finger.TapKey(Key.Escape);
        Assert.Equal(KeyNames.Name(pauseKey), TextOf(host, "Controls Swing key"));
        Assert.IsType<SettingsUI>(WindowsController.Instance?.CurrentWindow);

        // Both actions are off their defaults here, so the reset has two bindings to put back. The
        // stored text is checked too, because a reset of the live bindings alone would be lost at
        // the next start.
        finger.Tap("Reset controls button");
        Assert.Equal((Key.Space, pauseKey), (controls.KeyOf(ControlAction.Swing), controls.KeyOf(ControlAction.Pause)));
        Assert.Equal("Space", host.Store.GetString("Key Swing"));
        Assert.True(host.Log.WarningCount + host.Log.ErrorCount == 0, Sessions.Problems(host));
    }

    [Fact]
    public void Tab_reaches_every_switch_and_the_display_choices()
    {
        using var dir = new TempDataDir();
        using var session = Sessions.Start(dir.Path);
        var (finger, host) = OpenSettings(session);
        var reached = new HashSet<string>();
        // Tab moves on from the current selection, and the set keeps a name once however often the
        // selection returns to it. A press that leaves nothing selected adds nothing.
        void TabAround()
        {
            for (var i = 0; i < 20; i++)
            {
                finger.TapKey(Key.Tab);
                if (host.Ui.Selected is { } s) reached.Add(s.Name);
            }
        }

        // The display choices are reached only once their tab is open, so the walk is made twice
        // into the same set: first on the page the window opens with, then on the display page.
        TabAround();
        finger.Tap("Display tab");
        TabAround();

        // The first set is the least that must be reached; further stops found by the walk do not
        // fail the test.
        Assert.Superset(new HashSet<string> { "Vibration switch", "Low quality", "High quality", "Sound slider", "Display tab", "Controls tab",
            "Full screen switch", "Frame cap button", "VSync switch", "Settings done button" }, reached);
    }

    [Fact]
    public void Where_nothing_can_rumble_the_vibration_switch_is_greyed_passed_by_the_keys_and_says_why()
    {
        using var dir = new TempDataDir();
        using var session = Sessions.Start(dir.Path, platform: new RecordingPlatform { CanVibrate = false });
        var (finger, host) = OpenSettings(session);
        var reached = new HashSet<string>();
        for (var i = 0; i < 20; i++)
        {
            finger.TapKey(Key.Tab);
            if (host.Ui.Selected is { } s) reached.Add(s.Name);
        }
        // The keys pass the switch by, so it is also tapped directly: the tap must neither turn it
        // on nor write a stored value.
        finger.Tap("Vibration switch");
        session.RunHeadless(30);

        Assert.DoesNotContain("Vibration switch", reached);
        // Shows that the Tab presses did move the selection; without it the check above would also
        // pass on a walk that never started.
        Assert.Contains("Low quality", reached);
        Assert.False(host.Scenes.Find("Vibration switch")!.GetComponent<ToggleSwitch>()!.CurrentValue);
        Assert.False(host.Store.HasKey("Vibration"));
        Assert.NotEmpty(TextOf(host, "Vibration note"));
    }

    [Fact]
    public void Tab_on_the_menu_passes_the_first_match_hint_by()
    {
        using var dir = new TempDataDir();
        using var session = Sessions.Start(dir.Path);
        var (finger, host) = MainMenuTests.OpenMenu(session);
        // The hint must be showing, or its absence from the walk would prove nothing.
        Assert.True(host.Scenes.Find("Tutorial hint")!.ActiveInHierarchy);
        var reached = new HashSet<string>();
        for (var i = 0; i < 16; i++)
        {
            finger.TapKey(Key.Tab);
            if (host.Ui.Selected is { } s) reached.Add(s.Name);
        }
        Assert.Contains(MainMenu.PlayButtonName, reached);
        Assert.DoesNotContain("Tutorial hint", reached);
    }

    [Fact]
    public void Enter_on_a_question_opened_by_the_mouse_first_shows_the_safe_choice_then_presses_it()
    {
        using var dir = new TempDataDir();
        using var session = Sessions.Start(dir.Path);
        var (finger, host) = MainMenuTests.OpenMenu(session);
        MainMenuTests.OpenWindow<ExitUI>(finger, session, "Exit button");

        // The window was opened by a tap, so no choice is marked yet. The first Enter only selects
        // "No button" and leaves the window open; the second one presses it.
        finger.TapKey(Key.Enter);
        Assert.Equal("No button", host.Ui.Selected?.Name);
        Assert.IsType<ExitUI>(WindowsController.Instance?.CurrentWindow);
        finger.TapKey(Key.Enter);
        finger.RunUntil(() => WindowsController.Instance?.CurrentWindow is MainMenu);
        Assert.False(host.QuitRequested);
    }

    [Fact]
    public void The_frame_cap_steps_through_its_choices_and_is_kept_with_vsync()
    {
        using var dir = new TempDataDir();
        using (var session = Sessions.Start(dir.Path))
        {
            var (finger, host) = OpenSettings(session);
            finger.Tap("Display tab");
            // With nothing stored the cap is 60, and one tap moves it to the next choice, 120.
            Assert.Equal(60, host.Time.TargetFrameRate);
            finger.Tap("Frame cap button");
            Assert.Equal((120, "120 fps"), (host.Time.TargetFrameRate, TextOf(host, "Frame cap button")));
            finger.Tap("VSync switch");
            session.RunHeadless(30);
            Assert.False(host.Rendering.Display.VSync);
        }
        // The first session is disposed before this one opens the same directory, so the values
        // can only come from what was kept on disk.
        using (var again = Sessions.Start(dir.Path))
        {
            // The stored settings are looked at after two frames, not straight after the start.
            again.RunHeadless(2);
            Assert.Equal((120, false), (again.Host.Time.TargetFrameRate, again.Host.Rendering.Display.VSync));
            Assert.Equal(120, again.Host.Store.GetInt("Frame Cap"));
        }
    }

    /// <summary>
    /// One value is an ordinary number that is not among the choices, the other is negative; both
    /// must end at 60.
    /// </summary>
    [Theory]
    [InlineData(45)]
    [InlineData(-1)]
    public void A_stored_frame_cap_the_game_does_not_offer_falls_back_to_sixty_with_a_warning(int stored)
    {
        using var dir = new TempDataDir();
        // This session lives for one statement only: disposing it at once leaves the odd value in
        // the directory for the next start to read.
        using (var before = Sessions.Start(dir.Path)) before.Host.Store.SetInt("Frame Cap", stored);
        using var session = Sessions.Start(dir.Path);
        session.RunHeadless(2);
        Assert.Equal(60, session.Host.Time.TargetFrameRate);
        Assert.Contains(session.Host.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("frame cap", StringComparison.Ordinal));
    }
}
