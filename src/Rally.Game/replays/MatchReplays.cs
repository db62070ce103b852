using System.Globalization;
using Rally.Engine;
using Rally.Game.Match;
using Rally.Game.Race;
using Rally.Game.UI;

namespace Rally.Game.Replays;

/// <summary>
/// Records every tennis match and race of a running game, from the moment its scene comes alive until another
/// scene replaces it, and saves each to the replays folder, labelled for the replays window.
/// </summary>
public sealed class MatchReplays
{
    private readonly EngineHost host;
    private readonly ReplayRecorder recorder;
    private string kind = "", vehicle = "", place = "", outcome = "", rival = "";
    private bool practice;
    private GameController? race;
    private readonly Action raceFinished, raceCrashed;

    private MatchReplays(EngineHost host, ReplayLibrary library)
    {
        this.host = host;
        Library = library;
        recorder = new ReplayRecorder(host);
        raceFinished = () => outcome = string.Format(CultureInfo.InvariantCulture, "Finished in {0:0.0} s", race?.TotalRaceTime ?? 0f);
        raceCrashed = () => outcome = "Crashed";
        host.Scenes.SceneActivating += OnSceneActivating;
        host.Scenes.SceneLoaded += OnSceneLoaded;
    }

    public ReplayLibrary Library { get; }

    /// <summary>
    /// The save of the last replay, for the results screen's "Keep": its path once written, or null when it could
    /// not be; null before the first.
    /// </summary>
    public Task<string?>? LastSave { get; private set; }

    /// <summary>Starts recording the matches of a game that keeps a data folder.</summary>
    public static MatchReplays? Attach(EngineHost host)
    {
        if (host.Options.DataDirectory is not { } data) return null;
        var replays = new MatchReplays(host, new ReplayLibrary(data, host.Log));
        host.Services.Set(replays);
        return replays;
    }

    /// <summary>What kind of match a scene is: "tennis", "race", or "" for none.</summary>
    public static string KindOf(string sceneName)
    {
        if (CourtCatalogue.Of(EngineHost.Current).IsMatchScene(sceneName)) return "tennis";
        return B.GameSettings.Levels.Exists(l => l!.SceneName == sceneName) ? "race" : "";
    }

    private void OnSceneActivating(Scene scene)
    {
        // Scenes added beside a race (its screen) belong to it.
        if (recorder.Recording && kind == "race" && scene.Name == WorldLoading.RegimeSettings?.RegimeSceneName) return;
        if (recorder.Recording) Save();
        kind = KindOf(scene.Name);
        if (kind.Length == 0) return;
        vehicle = kind == "race" ? WorldLoading.CarToRace()?.CarCaption ?? "" : "";
        place = kind == "race" ? WorldLoading.LoadingTrack?.LevelName ?? scene.Name : CourtName(scene.Name);
        outcome = "";
        rival = kind == "tennis" ? CourtCatalogue.Of(host).Find(scene.Name)?.Rival ?? "" : "";
        practice = kind == "tennis" && PracticeMatch.Of(host).Active;
        recorder.Begin(scene.Name);
    }

    private void OnSceneLoaded(Scene scene)
    {
        if (!recorder.Recording || kind != "race" || host.Scenes.FindObjectOfType<GameController>() is not { } controller || controller == race) return;
        race = controller;
        controller.OnEndGameAction.Add(raceFinished);
        controller.OnCrashAction.Add(raceCrashed);
    }

    /// <summary>The court as a player knows it: the opening court, a numbered one, or the bonus court.</summary>
    private string CourtName(string sceneName)
    {
        var courts = CourtCatalogue.Of(host);
        var court = courts.IndexOf(sceneName);
        if (court == 0) return "Opening court";
        return court == courts.Bonus ? "Bonus court" : "Court " + court.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Saves the match under way, if any, and waits for every save to be written (the game is ending).</summary>
    public void Finish()
    {
        Save();
        Library.FinishSaving();
    }

    /// <summary>Hands the match under way to the library's worker: another scene replaces it.</summary>
    private void Save()
    {
        var labels = new Dictionary<string, string> { ["kind"] = kind, ["place"] = place };
        if (vehicle.Length > 0) labels["vehicle"] = vehicle;
        // A practice match plays without stakes; its playback must too.
        if (practice) labels["practice"] = "yes";
        if (rival.Length > 0) labels["rival"] = rival;
        foreach (var info in host.Scenes.FindObjectsOfType<MatchInfo>(includeInactive: true))
            outcome = (info.won ? "Won " : "Lost ") + info.scoreText;
        labels["outcome"] = outcome.Length > 0 ? outcome : "Not finished";
        race = null;
        var replay = recorder.End(GameVersion.Text, labels);
        if (replay != null && replay.FrameCount > 0) LastSave = Library.SaveInBackground(replay);
    }
}
