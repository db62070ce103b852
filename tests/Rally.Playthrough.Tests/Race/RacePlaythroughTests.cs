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
        MainMenuTests.OpenWindow<ModeSelection>(finger, session, "Modes button");
        MainMenuTests.OpenWindow<SelectCarMenuUI>(finger, session, "Racing button");
        var window = SelectCarMenuUI.Instance!;
        Assert.Equal("Buggy", window.SelectedCar!.CarCaption);
        Assert.Equal(0.55f, window.m_Agility!.FillAmount, 3);
        Assert.NotNull(WorldLoading.CarInScene);

        finger.Tap(RaceMenuWindows.NextName);
        Assert.Equal("Rover", window.SelectedCar!.CarCaption);
        Assert.Equal("Buy", window.ButtonText!.Text);
        Assert.Equal("$500", window.PriceText!.Text);
        Assert.False(window.SelectButton!.Interactable);
        finger.Tap(RaceMenuWindows.PreviousName);
        MainMenuTests.OpenWindow<LevelUI>(finger, session, RaceMenuWindows.SelectButtonName);
        var entries = host.Scenes.FindObjectsOfType<SelectLevelUI>().OrderBy(e => e.CurrentLevelIndex).ToArray();
        Assert.Equal(new[] { "Level 1", "Level 2", "Level 3", "Level 4" }, entries.Select(e => e.LevelIndex!.Text));
        Assert.Equal("Meadow", entries[1].CompleteLevelText!.Text);
        Assert.Equal("$500", entries[2].PriceText!.Text);
        Assert.False(entries[2].selectButton!.Interactable);

        finger.Tap("Level 1 entry");
        finger.Tap(RaceMenuWindows.StartButtonName);
        finger.RunUntil(() => GameController.Instance != null && host.Scenes.IsLoaded("Race regime"));
        var hand = new ScriptedInput();
        host.Input.Source = hand;
        var bot = new RaceAutoplay(host, hand);
        for (var i = 0; i < 60 * 90 && host.Scenes.ActiveScene.Name != "Race level 2"; i++)
        {
            bot.Step();
            session.Step(GameSession.HeadlessStepSeconds);
        }
        Assert.Equal("Race level 2", host.Scenes.ActiveScene.Name);
        Assert.Equal(200, PlayerProfile.Get(StoredKeys.Money));
        Assert.True(PlayerProfile.Has(StoredKeys.CompletedMarker.For(B.GameSettings.Levels[0]!.Name)));
        Assert.Equal(3, host.Store.GetInt("Stars_" + B.GameSettings.Levels[0]!.Name));
        Assert.Equal("Buggy", session.Report.Races.Races.Single().Vehicle);
        Assert.Equal("", Sessions.Problems(host));
    }

    [Fact]
    public void The_bot_drives_the_first_level_to_the_end_is_paid_once_and_goes_on_to_the_next_level()
    {
        using var dir = new TempDataDir();
        using var session = Sessions.Start(dir.Path, scene: "Race level 1", autoplay: true);
        var host = session.Host;
        var finger = new Pointer(session);
        finger.RunUntil(() => GameController.Instance?.m_RaceIsStarted == true, 600);
        // The bot drives again once the test hands the keys back.
        host.Input.Source = session.Autoplay!.Input;
        finger.RunUntil(() => GameController.RaceIsEnded, 60 * 90);
        var level = B.GameSettings.Levels[0]!;
        Assert.True(PlayerProfile.Has(StoredKeys.CompletedMarker.For(level.Name)));
        Assert.Equal(3, host.Store.GetInt("Stars_" + level.Name));
        session.RunHeadless(240); // the coins fly in, paying nothing more
        Assert.Equal(200, PlayerProfile.Get(StoredKeys.Money));
        finger.RunUntil(() => host.Scenes.ActiveScene.Name == "Race level 2", 600);
        Assert.Equal(1, PlayerProfile.Get(StoredKeys.CurrentIndex));
        Assert.Equal("", Sessions.Problems(host));
        Assert.Equal(("Meadow", "finished", 200), (session.Report.Races.Races[0].Level, session.Report.Races.Races[0].Result, session.Report.Races.Races[0].Prize));
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void The_count_down_stands_clear_of_the_distance_bar_and_the_drivers_title(int width, int height)
    {
        using var dir = new TempDataDir();
        using var session = Sessions.Start(dir.Path, scene: "Race level 1");
        var host = session.Host;
        host.Input.ScreenSize = new System.Numerics.Vector2(width, height);
        new Pointer(session).RunUntil(() => host.Scenes.Find("Count") is { ActiveInHierarchy: true }, 600);
        session.RunHeadless(2);

        var count = host.Scenes.Find("Count")!.GetComponent<UiRect>()!.Rect;
        foreach (var name in new[] { "Distance bar", "Distance caption" })
        {
            var other = host.Scenes.Find(name)!.GetComponent<UiRect>()!.Rect;
            var overlap = count.Intersect(other);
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
        Assert.Equal("Race level 1", session.Host.Scenes.ActiveScene.Name);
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
        finger.RunUntil(() => GameController.Crashed, 60 * 60);
        session.RunHeadless(5);
        Assert.True(host.Scenes.FindObjectOfType<RaceCrashGameStatisticsUI>()!.SceneObject.ActiveInHierarchy);
        Assert.False(host.Scenes.FindObjectOfType<RaceEndGameStatisticsUI>(includeInactive: true)!.SceneObject.ActiveInHierarchy);
        Assert.Equal(0, PlayerProfile.Get(StoredKeys.Money));
    }

    /// <summary>Hands the game's input to the test and runs until the race's count down is over.</summary>
    private static (Pointer, ScriptedInput) StartedRace(GameSession session)
    {
        var finger = new Pointer(session);
        var hand = new ScriptedInput();
        session.Host.Input.Source = hand;
        finger.RunUntil(() => GameController.RaceIsStarted, 600);
        return (finger, hand);
    }
}
