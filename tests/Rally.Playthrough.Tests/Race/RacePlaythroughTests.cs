using Rally.Engine;
using Rally.Game.Profile;
using Rally.Game.Race;
using Rally.Game.UI;

namespace Rally.Playthrough.Tests.Race;

[Collection("game")]
public sealed class RacePlaythroughTests
{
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
        Assert.True(PlayerProfile.LevelIsCompleted(level));
        Assert.Equal(3, host.Store.GetInt("Stars_" + level.Name));
        session.RunHeadless(240); // the coins fly in, paying nothing more
        Assert.Equal(200, PlayerProfile.Money);
        finger.RunUntil(() => host.Scenes.ActiveScene.Name == "Race level 2", 600);
        Assert.Equal(1, PlayerProfile.LevelIndex);
        Assert.Equal("", Sessions.Problems(host));
        Assert.Equal(("Meadow", "finished", 200), (session.Report.Races.Races[0].Level, session.Report.Races.Races[0].Result, session.Report.Races.Races[0].Prize));
    }

    [Fact]
    public void Rearing_up_with_full_throttle_lands_the_vehicle_on_its_back_and_shows_the_crash_panel()
    {
        using var dir = new TempDataDir();
        using var session = Sessions.Start(dir.Path, scene: "Race level 1");
        var host = session.Host;
        var finger = new Pointer(session);
        var input = new ScriptedInput();
        host.Input.Source = input;
        finger.RunUntil(() => GameController.RaceIsStarted, 600);
        input.HoldKey(Key.Up);
        input.HoldKey(Key.Left);
        finger.RunUntil(() => GameController.Crashed, 60 * 60);
        session.RunHeadless(5);
        Assert.True(host.Scenes.FindObjectOfType<RaceCrashGameStatisticsUI>()!.SceneObject.ActiveInHierarchy);
        Assert.False(host.Scenes.FindObjectOfType<RaceEndGameStatisticsUI>(includeInactive: true)!.SceneObject.ActiveInHierarchy);
        Assert.Equal(0, PlayerProfile.Money);
    }
}
