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
    private string kind = "", vehicle = "";

    private MatchReplays(EngineHost host, ReplayLibrary library)
    {
        this.host = host;
        Library = library;
        recorder = new ReplayRecorder(host);
        host.Scenes.SceneActivating += OnSceneActivating;
    }

    public ReplayLibrary Library { get; }

    /// <summary>The path of the last replay saved, for the results screen's "Keep".</summary>
    public string? LastSaved { get; private set; }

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
        if (recorder.Recording) Finish();
        kind = KindOf(scene.Name);
        if (kind.Length == 0) return;
        vehicle = kind == "race" ? WorldLoading.CarToRace()?.CarCaption ?? "" : "";
        recorder.Begin(scene.Name);
    }

    /// <summary>Saves the match under way, if any (the game is ending).</summary>
    public void Finish()
    {
        var labels = new Dictionary<string, string> { ["kind"] = kind };
        if (vehicle.Length > 0) labels["vehicle"] = vehicle;
        foreach (var info in host.Scenes.FindObjectsOfType<MatchInfo>(includeInactive: true))
        {
            labels["score"] = info.scoreText;
            labels["won"] = info.won ? "yes" : "no";
        }
        var replay = recorder.End(GameVersion.Text, labels);
        if (replay != null && replay.FrameCount > 0) LastSaved = Library.Save(replay);
    }
}
