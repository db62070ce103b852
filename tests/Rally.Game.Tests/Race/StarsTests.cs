/*
 * Tests the star rules from the plain calculation, through storing a finish, to the panel shown
 * after a real race. The first test needs no engine, the second a shell for the profile, and the
 * last a whole RaceFixture with the statistics panel built into its track.
 */
using Rally.Engine;
using Rally.Game.Profile;
using Rally.Game.Race;

namespace Rally.Game.Tests.Race;

public sealed class StarsTests
{
    private static readonly StarTargets Targets = new(30f, 2);

    /// <summary>
    /// Both limits count as met: 30 s earns the time star and 30.01 s does not, and 2 flips are
    /// enough. Missing both, as with 45 s and no flip, still leaves the star for finishing.
    /// </summary>
    [Theory]
    [InlineData(25f, 2, 3)]
    [InlineData(30f, 3, 3)]
    [InlineData(30.01f, 2, 2)]
    [InlineData(25f, 1, 2)]
    [InlineData(45f, 0, 1)]
    public void A_finish_earns_one_star_and_one_more_for_each_target_met(float seconds, int flips, int stars) =>
        Assert.Equal(stars, RaceResult.Stars(Targets, seconds, flips));

    [Fact]
    public void A_weaker_run_keeps_the_levels_best_stars_and_is_still_paid()
    {
        using var shell = new UI.ShellFixture();
        var level = new LevelPreset("L", "L", null, "S", UnlockType.Unlocked, 0, null, 250f, 0);
        RaceResult.StoreFinish(level, 3);
        // The one-star run must not overwrite the stored 3, yet it pays the same prize again.
        RaceResult.StoreFinish(level, 1);
        Assert.Equal(3, PlayerProfile.Get(StoredKeys.RaceStars.For(level.Name)));
        Assert.Equal(2 * RaceResult.Prize(level), PlayerProfile.Get(StoredKeys.Money));
    }

    /// <summary>The statistics panel with its star slots and the rows it writes.</summary>
    private static void StatisticsPanel(Transform at)
    {
        var panel = new SceneObject("Statistics panel", at).AddComponent<RaceEndGameStatisticsUI>();
        var card = panel.Transform;
        var fx = new SceneObject("Stars", card).AddComponent<starFxController>();
        fx.starFX = [new SceneObject("Star 1", card), new SceneObject("Star 2", card), new SceneObject("Star 3", card)];
        panel.starFxController = fx;
        panel.totalDistanceTxt = new SceneObject("Distance", card).AddComponent<TextLabel>();
        panel.starTargetsTxt = new SceneObject("Targets", card).AddComponent<TextLabel>();
    }

    [Fact]
    public void The_finish_panel_reveals_the_stars_the_run_earned_says_the_targets_and_gives_the_track_in_metres()
    {
        // The panel is handed over as the track's dressing, so it is in the scene before the race
        // starts.
        using var race = new RaceFixture(StatisticsPanel);
        race.StartRace();
        // Time to spare, but no flip: two stars.
        race.Race.StarTargets = new StarTargets(600f, 1);
        race.Race.FinishRace();
        race.Frames(1);
        var panel = race.Host.Scenes.FindObjectOfType<RaceEndGameStatisticsUI>()!;
        Assert.Equal(2, panel.starFxController!.ea);
        Assert.Equal(2, PlayerProfile.Get(StoredKeys.RaceStars.For(race.Level.Name)));
        // The markers stand at x = 0 and x = 60, so the panel reads 60 m.
        Assert.Equal($"{(int)RaceFixture.EndX} m", panel.totalDistanceTxt!.Text);
        Assert.Contains("600 s", panel.starTargetsTxt!.Text);
        Assert.Contains("1 flip", panel.starTargetsTxt.Text);
        // The stars appear over several frames, so the slots are compared only once the reveal
        // reports its end.
        race.FramesUntil(() => panel.starFxController.isEnd);
        Assert.Equal([true, true, false], panel.starFxController.starFX.Select(s => s!.ActiveSelf));
    }
}
