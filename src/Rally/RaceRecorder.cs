/*
 * Hooks scene loading on the host, and when a loaded scene holds a new GameController adds a
 * finish and a crash handler to it. Either handler calls Record, which reads that controller and
 * the WorldLoading statics at that moment and appends one row to Races.
 */
using Rally.Engine;
using Rally.Game.Race;

namespace Rally;

/// <summary>Watches each race level's controller and writes down how every race ended.</summary>
public sealed class RaceRecorder
{
    private readonly EngineHost host;
    private GameController? watched;
    private readonly Action finished, crashed;

    public RaceRecorder(EngineHost host)
    {
        this.host = host;
        finished = () => Record(finishedRace: true);
        crashed = () => Record(finishedRace: false);
        host.Scenes.SceneLoaded += OnSceneLoaded;
    }

    public List<RaceRecord> Races { get; } = new();

    public sealed record RaceRecord(string Level, string Vehicle, string Result, float Seconds, float Distance, int Flips, int Prize, int Stars);

    private void OnSceneLoaded(Scene scene)
    {
        var controller = host.Scenes.FindObjectOfType<GameController>();
        // Scenes without a controller leave the last one watched; a controller already watched is
        // skipped so the handlers are not added to it again.
        if (controller == null || controller == watched) return;
        watched = controller;
        controller.OnEndGameAction.Add(finished);
        controller.OnCrashAction.Add(crashed);
    }

    private void Record(bool finishedRace)
    {
        var race = watched;
        if (race == null) return;
        var level = WorldLoading.LoadingTrack;
        // A crash takes the distance passed and gets no prize or stars; a finish with no level
        // still gets a row, with an empty name and prize 0.
        Races.Add(new RaceRecord(
            level?.LevelName ?? "",
            WorldLoading.PlayerCar?.CarCaption ?? "",
            finishedRace ? "finished" : "crashed",
            race.TotalRaceTime,
            finishedRace ? race.m_TotalDistance : race.m_TotalDistancePassed,
            race.m_FlipCount,
            finishedRace && level != null ? RaceResult.Prize(level) : 0,
            finishedRace ? race.StarsEarned : 0));
    }
}
