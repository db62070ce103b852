/*
 * Plays the racing mode headlessly through the real scenes, from the menu windows to the finish,
 * the crash and the pause panel. Each test starts a session on its own data folder, runs frames
 * until a race condition holds or a frame limit is reached, then reads the scene, the stored
 * profile or the session's report. Input has one source at a time, the test's pointer, a scripted
 * hand or the bot, and a test must hand it over before the next one can drive.
 */
using Rally.Content.Race;
using Rally.Engine;
using Rally.Game.Autoplay;
using Rally.Game.Profile;
using Rally.Game.Race;
using Rally.Game.UI;

namespace Rally.Playthrough.Tests.Race;

public sealed class RacePlaythroughTests
{
    [Fact]
    public void From_the_menu_the_racing_mode_leads_through_the_vehicle_and_the_level_to_a_race_the_bot_wins_and_on_to_the_next_level()
    {
        using var dir = new TempDataDir();
        using var session = Sessions.Start(dir.Path);
        var (finger, host) = MainMenuTests.OpenMenu(session);
        // A star from an earlier run: the level's entry shows it, and a better run replaces it.
        PlayerProfile.Set(StoredKeys.RaceStars.For(B.GameSettings.Levels[0]!.Name), 1);
        MainMenuTests.OpenWindow<ModeSelection>(finger, session, "Modes button");
        MainMenuTests.OpenWindow<SelectCarMenuUI>(finger, session, "Racing button");
        var window = SelectCarMenuUI.Instance!;
        Assert.Equal("Buggy", window.SelectedCar!.CarCaption);
        Assert.Equal(0.55f, window.m_Agility!.FillAmount, 3);
        Assert.NotNull(WorldLoading.CarInScene);

        // Looks at the second vehicle and comes back. The Rover costs $500 and this profile has no
        // money yet, so its button is disabled; the owned Buggy must be selected again before the
        // button can lead on to the levels.
        finger.Tap(RaceMenuWindows.NextName);
        Assert.Equal("Rover", window.SelectedCar!.CarCaption);
        Assert.Equal("Buy", window.ButtonText!.Text);
        Assert.Equal("$500", window.PriceText!.Text);
        Assert.False(window.SelectButton!.Interactable);
        finger.Tap(RaceMenuWindows.PreviousName);
        MainMenuTests.OpenWindow<LevelUI>(finger, session, RaceMenuWindows.SelectButtonName);
        // Sorted by level index because the order in which the search finds the entries is not
        // relied on; the checks below address them by position.
        var entries = host.Scenes.FindObjectsOfType<SelectLevelUI>().OrderBy(e => e.CurrentLevelIndex).ToArray();
        Assert.Equal(new[] { "Level 1", "Level 2", "Level 3", "Level 4" }, entries.Select(e => e.LevelIndex!.Text));
        Assert.Equal([1, 0], entries.Take(2).Select(e => e.BestStars.Count(star => star!.ActiveInHierarchy)));
        Assert.Equal("Meadow", entries[1].CompleteLevelText!.Text);
        Assert.Equal("$500", entries[2].PriceText!.Text);
        Assert.False(entries[2].selectButton!.Interactable);

        finger.Tap("Level 1 entry");
        finger.Tap(RaceMenuWindows.StartButtonName);
        // Both conditions are needed: the race controller must exist and the race screen must be
        // loaded before the bot takes over.
        finger.RunUntil(() => GameController.Instance != null && host.Scenes.IsLoaded("Race regime"));
        // The session was started without autoplay, so the test builds its own bot. The bot writes
        // its keys into this scripted input, which replaces the pointer as the game's source.
        var hand = new ScriptedInput();
        host.Input.Source = hand;
        var bot = new RaceAutoplay(host, hand);
        // Allows 5,400 steps for the race, its end and the change of level. The bot steps before
        // the session, so the keys it chooses are in place for the frame that follows.
        for (var i = 0; i < 60 * 90 && host.Scenes.ActiveScene.Name != "Race level 2"; i++)
        {
            bot.Step();
            session.Step(GameSession.HeadlessStepSeconds);
        }
        Assert.Equal("Race level 2", host.Scenes.ActiveScene.Name);
        Assert.Equal(200, PlayerProfile.Get(StoredKeys.Money));
        Assert.True(PlayerProfile.Has(StoredKeys.CompletedMarker.For(B.GameSettings.Levels[0]!.Name)));
        var race = session.Report.Races.Races.Single();
        // The key is spelled out here to pin the name used in the store. The value must be this
        // run's stars, in place of the 1 set at the start.
        Assert.Equal(race.Stars, host.Store.GetInt("Stars_" + B.GameSettings.Levels[0]!.Name));
        Assert.Equal("Buggy", race.Vehicle);
        Assert.Equal("", Sessions.Problems(host));
    }

    [Fact]
    public void The_bot_drives_the_first_level_to_the_end_is_paid_once_and_goes_on_to_the_next_level()
    {
        using var dir = new TempDataDir();
        using var session = Sessions.Start(dir.Path, scene: "Race level 1", autoplay: true);
        var host = session.Host;
        var finger = new Pointer(session);
        // Only waits for the start: creating the pointer took the input away from the session's
        // own bot.
        finger.RunUntil(() => GameController.Instance?.m_RaceIsStarted == true, 600);
        // The bot drives again once the test hands the keys back.
        host.Input.Source = session.Autoplay!.Input;
        finger.RunUntil(() => GameController.RaceIsEnded, 60 * 90);
        var level = B.GameSettings.Levels[0]!;
        Assert.True(PlayerProfile.Has(StoredKeys.CompletedMarker.For(level.Name)));
        // The stars are the run's own: the finish, and the level's time and flip targets met or not.
        var race = GameController.Instance!;
        // Recomputes the stars from the finished race's targets, time and flips, so the test holds
        // whether or not the bot meets the optional ones.
        var earned = RaceResult.Stars(race.StarTargets, race.TotalRaceTime, race.m_FlipCount);
        Assert.InRange(earned, 1, RaceResult.MostStars);
        Assert.Equal(earned, host.Store.GetInt("Stars_" + level.Name));
        session.RunHeadless(240); // the coins fly in, paying nothing more
        Assert.Equal(200, PlayerProfile.Get(StoredKeys.Money));
        finger.RunUntil(() => host.Scenes.ActiveScene.Name == "Race level 2", 600);
        // Indexes count from zero, so 1 is the second level.
        Assert.Equal(1, PlayerProfile.Get(StoredKeys.CurrentIndex));
        Assert.Equal("", Sessions.Problems(host));
        Assert.Equal(("Meadow", "finished", 200), (session.Report.Races.Races[0].Level, session.Report.Races.Races[0].Result, session.Report.Races.Races[0].Prize));
    }

    [Theory]
    [InlineData("Race level 1")]
    [InlineData("Race level 2")]
    [InlineData("Race level 3")]
    [InlineData("Race level 4")]
    public void The_bot_drives_every_level_to_its_finish(string level)
    {
        using var dir = new TempDataDir();
        using var session = Sessions.Start(dir.Path, scene: level, autoplay: true);
        var finger = new Pointer(session);
        // Creating the pointer takes the input, so it is given back to the bot at once; from here
        // the pointer only runs frames.
        session.Host.Input.Source = session.Autoplay!.Input;
        finger.RunUntil(() => GameController.Instance is { IsOver: true }, 60 * 120);
        // Being over does not say how the race ended, so the result is read from the report.
        Assert.Equal("finished", session.Report.Races.Races.Single().Result);
        Assert.Equal("", Sessions.Problems(session.Host));
    }

    [Fact]
    public void Each_level_has_a_course_of_its_own_with_its_own_hazards_and_landmarks()
    {
        // The closing ToList runs this for one level after another. Each session is disposed
        // before the next starts, so the tuple carries only plain values and nothing that belongs
        // to a scene.
        var courses = RaceCatalogue.Levels.Select(level => level.SceneName).Select(name =>
        {
            using var dir = new TempDataDir();
            using var session = Sessions.Start(dir.Path, scene: name);
            var host = session.Host;
            new Pointer(session).RunUntil(() => GameController.Instance != null, 600);
            // Samples the ground at 40 points, x = 0, 8, ... 312, with rays cast down from height
            // 40 to -60. Heights are rounded to 0.1 so that tiny differences do not count, and a
            // ray that hits nothing gives NaN.
            var profile = Enumerable.Range(0, 40).Select(i => host.Physics.Raycast(new System.Numerics.Vector3(i * 8f, 40f, 0f), -System.Numerics.Vector3.UnitY, 100f, out var hit)
                ? MathF.Round(hit.Point.Y, 1) : float.NaN).ToArray();
            var decor = host.Scenes.Find("Decor")!.Transform;
            var names = Enumerable.Range(0, decor.ChildCount).Select(i => decor.GetChild(i).SceneObject.Name).ToHashSet();
            var rough = host.Scenes.FindObjectsOfType<MeshRenderer>().Count(r => r.SceneObject.Name == "Rough ground");
            return (name, profile, names, rough);
        }).ToList();
        foreach (var (name, _, names, rough) in courses)
        {
            Assert.True(rough > 0, $"{name} has no rough humps");
            Assert.Contains("Water", names);
        }
        // Compares each pair once; four levels would make six pairs.
        for (var a = 0; a < courses.Count; a++)
        for (var b = a + 1; b < courses.Count; b++)
        {
            // Equals treats two NaN as the same, where == would not, so gaps at the same place
            // count as likeness.
            var same = courses[a].profile.Zip(courses[b].profile).Count(p => p.First.Equals(p.Second));
            // Integer division makes the limit 40 / 3 = 13, so two courses may share at most 12
            // heights.
            Assert.True(same < courses[a].profile.Length / 3, $"{courses[a].name} and {courses[b].name} share {same} of {courses[a].profile.Length} heights");
            Assert.False(courses[a].names.SetEquals(courses[b].names), $"{courses[a].name} and {courses[b].name} are dressed alike");
        }
    }

    /// <summary>
    /// One upright and one wide screen, as the layout has to hold in both shapes.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void The_count_down_stands_clear_of_the_distance_bar_and_the_drivers_title(int width, int height)
    {
        using var dir = new TempDataDir();
        using var session = Sessions.Start(dir.Path, scene: "Race level 1");
        var host = session.Host;
        // The size is set before the count appears, so the rectangles read below belong to this
        // screen.
        host.Input.ScreenSize = new System.Numerics.Vector2(width, height);
        new Pointer(session).RunUntil(() => host.Scenes.Find("Count") is { ActiveInHierarchy: true }, 600);
        session.RunHeadless(2);

        var count = host.Scenes.Find("Count")!.GetComponent<UiRect>()!.Rect;
        foreach (var name in new[] { "Distance bar", "Distance caption" })
        {
            var other = host.Scenes.Find(name)!.GetComponent<UiRect>()!.Rect;
            var overlap = count.Intersect(other);
            // Being apart along one axis is enough, and edges that only touch give a width or
            // height of zero, which passes.
            Assert.True(overlap.Width <= 0f || overlap.Height <= 0f, $"the count at {count} covers the {name} at {other}");
        }
        Assert.True(count.YMin >= 0f, $"the count at {count} leaves the screen");
    }

    [Fact]
    public void Holding_the_gas_pedal_with_the_mouse_drives_and_the_race_screen_alone_races_the_stored_level()
    {
        using var dir = new TempDataDir();
        using var session = Sessions.Start(dir.Path, scene: "Race regime");
        var (finger, hand) = StartedRace(session);
        // The scene was started without a level and the profile is fresh, so the first level is
        // the one it must load.
        Assert.Equal("Race level 1", session.Host.Scenes.ActiveScene.Name);
        // The press is never released, so the pedal stays held for the 180 frames.
        hand.PointerDown(finger.CentreOf(RegimeScene.GasName));
        session.RunHeadless(180);
        Assert.True(GameController.TotalDistancePassed > 20f, $"only {GameController.TotalDistancePassed} m");
    }

    [Fact]
    public void Rearing_up_with_full_throttle_lands_the_vehicle_on_its_back_and_shows_the_crash_panel()
    {
        using var dir = new TempDataDir();
        using var session = Sessions.Start(dir.Path, scene: "Race level 1");
        var host = session.Host;
        var (finger, input) = StartedRace(session);
        input.HoldKey(Key.Up);
        input.HoldKey(Key.Left);
        // Both keys stay held until the crash, with 3,600 frames as the limit.
        finger.RunUntil(() => GameController.Crashed, 60 * 60);
        session.RunHeadless(5);
        Assert.True(host.Scenes.FindObjectOfType<RaceCrashGameStatisticsUI>()!.SceneObject.ActiveInHierarchy);
        // The finish panel is expected to be inactive, so the search has to include inactive
        // objects to find it.
        Assert.False(host.Scenes.FindObjectOfType<RaceEndGameStatisticsUI>(includeInactive: true)!.SceneObject.ActiveInHierarchy);
        Assert.Equal(0, PlayerProfile.Get(StoredKeys.Money));
    }

    [Fact]
    public void Pausing_on_GO_shows_the_pause_panel_without_the_count_down_over_it_and_the_count_down_comes_back_after()
    {
        using var dir = new TempDataDir();
        using var session = Sessions.Start(dir.Path, scene: "Race level 1");
        var host = session.Host;
        var hand = new ScriptedInput();
        var finger = new Pointer(session);
        host.Input.Source = hand;
        // Waits on the label itself and not on the race's start, because the pause has to fall
        // while "GO!" is still up.
        finger.RunUntil(() => host.Scenes.Find("Count")?.GetComponent<TextLabel>() is { Text: "GO!" }, 600);
        session.RunHeadless(1);
        Assert.Contains("GO!", host.Ui.VisibleTexts());
        hand.TapKey(Key.Escape);
        session.RunHeadless(40);
        var shown = host.Ui.VisibleTexts();
        Assert.Contains("Paused", shown);
        Assert.DoesNotContain("GO!", shown);
        // Invokes the button's click directly, as the input now belongs to the scripted hand and
        // not to the pointer.
        host.Scenes.Find(RegimeScene.ResumeName)!.GetComponent<CustomButton>()!.OnClick.Invoke();
        // The pause does not have to end in the frame of the click, so up to 120 frames are
        // allowed before the label is looked for.
        finger.RunUntil(() => !GameController.InPause, 120);
        session.RunHeadless(1);
        Assert.Contains("GO!", host.Ui.VisibleTexts());
    }

    [Fact]
    public void The_pause_panels_screenshot_is_of_the_race_without_the_panel_and_the_panel_says_where_it_went()
    {
        using var dir = new TempDataDir();
        using var session = Sessions.Start(dir.Path, scene: "Race level 1");
        var host = session.Host;
        var (finger, hand) = StartedRace(session);
        hand.TapKey(Key.Escape);
        session.RunHeadless(60);
        // The recording platform keeps the paths of the pictures asked for, so the test can see
        // the capture without a window. The cast fails if the session runs on another platform.
        var captures = ((RecordingPlatform)host.Platform).Captures;
        hand.PointerDown(finger.CentreOf("Screenshot"));
        // The press is held for two frames before its release, so the game sees it go down and
        // come up in separate frames.
        session.RunHeadless(2);
        hand.PointerUp();
        finger.RunUntil(() => captures.Count > 0, 10);
        // What the frame the picture was asked in drew: the race, not the panel.
        Assert.DoesNotContain("Paused", host.Ui.VisibleTexts());
        // The panel was hidden for the picture; these frames let it return with the path before
        // the texts are read again.
        session.RunHeadless(3);
        var path = Assert.Single(captures);
        Assert.True(File.Exists(path));
        Assert.StartsWith(Path.Combine(dir.Path, "screenshots"), path);
        var shown = host.Ui.VisibleTexts();
        Assert.Contains("Paused", shown);
        Assert.Contains("Saved to " + path, shown);
        Assert.True(GameController.InPause);
    }

    /// <summary>Hands the game's input to the test and runs until the race's count down is over.</summary>
    private static (Pointer, ScriptedInput) StartedRace(GameSession session)
    {
        // The order matters: the pointer takes the input when it is created, so the scripted hand
        // is assigned after it. From then on callers use the pointer to run frames and find where
        // things are, and the hand to press.
        var finger = new Pointer(session);
        var hand = new ScriptedInput();
        session.Host.Input.Source = hand;
        finger.RunUntil(() => GameController.RaceIsStarted, 600);
        return (finger, hand);
    }
}
