/*
 * Drives the settings window through a simulated pointer and keys, and checks the sounds, the
 * stored values and their effect on the mixer and the quality level. OpenSettings brings a started
 * session from its first screen to the window. Tests that need a second start open another session
 * on the same folder after disposing the first, so only what was stored can carry over.
 */
using Rally.Content.Audio;
using Rally.Engine;
using Rally.Game.Match;
using Rally.Game.UI;

namespace Rally.Playthrough.Tests;

/// <summary>The settings window on an empty profile, and a second start on the same profile.</summary>
public class SettingsTests
{
    /// <summary>
    /// Works on an empty profile and on one used before: the privacy button is tapped only if
    /// present, and another window is closed only if it stands before the menu. The frames in
    /// between let each window settle before the next tap.
    /// </summary>
    private static (Pointer, EngineHost) OpenSettings(GameSession session)
    {
        var finger = new Pointer(session);
        var host = session.Host;
        session.RunHeadless(30);
        if (host.Scenes.Find(PrivacyPolicy.AcceptButtonName) != null) finger.Tap(PrivacyPolicy.AcceptButtonName);
        // A daily reward due greets the player first; it is closed to reach the menu.
        finger.RunUntil(() => WindowsController.Instance?.CurrentWindow is MainMenu or { SceneObject.Name: "Daily reward window" });
        session.RunHeadless(40);
        if (WindowsController.Instance?.CurrentWindow is not MainMenu) finger.Tap("Close window");
        finger.RunUntil(() => WindowsController.Instance?.CurrentWindow is MainMenu);
        session.RunHeadless(40);
        MainMenuTests.OpenWindow<SettingsUI>(finger, session, "Settings button");
        return (finger, host);
    }

    private static Slider SliderNamed(EngineHost host, string name) => host.Scenes.Find(name)!.GetComponent<Slider>()!;
    private static ToggleSwitch SwitchNamed(EngineHost host, string name) => host.Scenes.Find(name)!.GetComponent<ToggleSwitch>()!;

    [Theory]
    [InlineData("drag a slider", "Tick")]
    [InlineData("flip the vibration switch", "Toggle")]
    [InlineData("Tab", "Tick")]
    [InlineData("Escape", "Back")]
    public void The_settings_controls_and_the_keys_that_move_about_are_heard(string action, string clip)
    {
        using var dir = new TempDataDir();
        using var session = Sessions.Start(dir.Path);
        var (finger, host) = OpenSettings(session);
        // A clip counts as heard once a pooled source holds it, whether or not it is still
        // playing. That is why the test first asserts that none does.
        bool Heard() => UISoundManager.Instance?.SourcePool.Any(s => s.Clip?.Name == clip) == true;
        Assert.False(Heard());
        switch (action)
        {
            case "drag a slider": finger.Drag("Music slider", 0.5f, 0.8f); break;
            case "flip the vibration switch": finger.Tap("Vibration switch"); break;
            case "Tab": finger.TapKey(Key.Tab); break;
            default: finger.TapKey(Key.Escape); break;
        }
        Assert.True(Heard(), $"nothing played {clip}");
    }

    [Fact]
    public void Choices_made_in_the_settings_are_kept_and_played_at_the_next_start()
    {
        using var dir = new TempDataDir();
        float sound, music;
        using (var session = Sessions.Start(dir.Path))
        {
            var (finger, host) = OpenSettings(session);
            // The values below are therefore defaults, not stored choices: sound 1, music 0.5 and
            // high quality.
            Assert.False(host.Store.HasKey("Mute") || host.Store.HasKey("MusicVolume") || host.Store.HasKey("Quality") || host.Store.HasKey("Vibration"),
                "opening the window stores nothing");
            Assert.Equal(1f, SliderNamed(host, "Sound slider").Value);
            Assert.Equal(0.5f, SliderNamed(host, "Music slider").Value);
            Assert.True(SwitchNamed(host, "High quality").CurrentValue);

            finger.Drag("Sound slider", 0.9f, 0.6f);
            sound = host.Store.GetFloat("Mute");
            // The drag ends at 0.6 of the slider, and the range allows 0.05 either way.
            Assert.InRange(sound, 0.55f, 0.65f);
            // The key "Mute" holds the sound slider's level, not a flag: above MuteLevel the
            // Standard snapshot applies, otherwise Muted.
            Assert.Equal(GameOptions.MuteLevel < sound ? "Standard" : "Muted", GameMixer.Of(host).CurrentSnapshot!.Name);

            finger.Tap("Music slider");
            // The tap before this gives the slider the focus, so the Left key moves it.
            for (var i = 0; i < 3; i++) finger.TapKey(Key.Left);
            music = host.Store.GetFloat("MusicVolume");
            Assert.Equal(SliderNamed(host, "Music slider").Value, music);
            // The level must stay above zero for the second start too, where its logarithm is
            // taken.
            Assert.True(music < 0.6f && music > 0f);

            finger.Tap("Vibration switch");
            finger.Tap("Low quality");
            session.RunHeadless(30);
            // Vibration is stored as a float and quality as an integer, so each is read with its
            // own getter.
            Assert.Equal((1f, 0), (host.Store.GetFloat("Vibration"), host.Store.GetInt("Quality")));
            Assert.Equal(0, host.Quality.Level);
            Assert.False(SwitchNamed(host, "High quality").CurrentValue);
            Assert.True(host.Log.WarningCount + host.Log.ErrorCount == 0, Sessions.Problems(host));
        }

        using (var again = Sessions.Start(dir.Path))
        {
            var host = again.Host;
            // Quality and vibration are checked before the settings window is opened, so they must
            // have been applied by the start itself.
            Assert.Equal(0, host.Quality.Level);
            Assert.True(ToggleSwitch.VibrationOn);
            again.RunHeadless(2);
            GameMixer.Of(host).GetFloat(SoundManager.MusicParameter, out var musicDb);
            // The mixer works in decibels, 20 times the base-10 logarithm of the level: 0.5 gives
            // about -6.02 and 0.1 gives -20.
            Assert.Equal(20f * MathF.Log10(music), musicDb, 0.01f);

            OpenSettings(again);
            Assert.Equal((sound, music), (SliderNamed(host, "Sound slider").Value, SliderNamed(host, "Music slider").Value));
            Assert.True(SwitchNamed(host, "Vibration switch").CurrentValue);
            Assert.Equal(new[] { true, false, false }, new[] { "Low", "Medium", "High" }.Select(n => SwitchNamed(host, n + " quality").CurrentValue));
            Assert.Equal(0, host.Store.GetInt("Quality"));
        }
    }

    [Fact]
    public void A_lower_quality_seats_fewer_people_and_draws_far_figures_coarser_from_the_first_scene_on()
    {
        (int People, float DistantBelowPixels) MatchAt(int quality)
        {
            using var dir = new TempDataDir();
            // This session only stores the level. The next one starts on the same folder and goes
            // straight into the match, so the level has to be in force when the crowd is seated.
            using (var before = Sessions.Start(dir.Path)) before.Host.Store.SetInt("Quality", quality);
            using var session = Sessions.Start(dir.Path, "Game scene");
            session.RunHeadless(30);
            return (session.Host.Scenes.FindObjectsOfType<Visitor>().Count(), session.Host.Quality.Current.DistantBelowPixels);
        }
        var low = MatchAt(0);
        var medium = MatchAt(1);
        var high = MatchAt(2);
        Assert.True(low.People < medium.People && medium.People < high.People, $"{low.People}, {medium.People}, {high.People} people");
        // The threshold rises as quality falls: low has the largest and high the smallest.
        Assert.True(low.DistantBelowPixels > medium.DistantBelowPixels && medium.DistantBelowPixels > high.DistantBelowPixels);
    }
}
