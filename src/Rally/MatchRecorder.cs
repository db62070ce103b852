using Rally.Engine;
using Rally.Game.Match;

namespace Rally;

/// <summary>Watches each match scene's controller and writes down every point and every result record.</summary>
public sealed class MatchRecorder
{
    private readonly EngineHost host;
    private readonly HashSet<MatchInfo> recordedResults = new();
    private GameManager? watched;
    private string matchScene = "";
    private int shots;
    private string userStrokes = "";
    private float rallyStart = -1f;

    public MatchRecorder(EngineHost host)
    {
        this.host = host;
        host.Scenes.SceneLoaded += OnSceneLoaded;
    }

    // Room for a long run's points from the start: a point is written down without allocating.
    public List<PointRecord> Points { get; } = new(256);
    public List<ResultRecord> Results { get; } = new();

    /// <summary>
    /// One point: who won it, what decided it, the strokes played, seconds from the first stroke, and the kinds of
    /// rally stroke the user played in it ("straight", "angled", "wide" by where each was aimed, each named once), the
    /// umpire's call ("Long", "Ace", "Double fault", ...) and the server's faults in it (0, 1, or 2 for a double fault).
    /// </summary>
    public readonly record struct PointRecord(string Scene, string Winner, string DecidedBy, int Shots, float Seconds, string UserStrokes,
        string Call, int Faults);

    public sealed record ResultRecord(string Scene, bool Won, string ScoreText);

    private void OnSceneLoaded(Scene scene)
    {
        CollectResults();
        if (watched != null)
        {
            watched.PointDecided -= OnPoint;
            watched.ShotPlayed -= OnShot;
        }
        watched = host.Scenes.FindObjectOfType<GameManager>();
        if (watched != null) matchScene = scene.Name;
        shots = 0;
        rallyStart = -1f;
        if (watched == null) return;
        watched.PointDecided += OnPoint;
        watched.ShotPlayed += OnShot;
    }

    private void OnShot(bool byUser, float aimX)
    {
        if (shots == 0) rallyStart = host.Time.GameTime;
        if (byUser && shots > 0)
        {
            var kind = StrokeKind(MathF.Abs(aimX));
            if (!userStrokes.Contains(kind, StringComparison.Ordinal)) userStrokes = userStrokes.Length == 0 ? kind : userStrokes + " " + kind;
        }
        shots++;
    }

    private static string StrokeKind(float aside) => aside < 0.6f ? "straight" : aside < 1.4f ? "angled" : "wide";

    private void OnPoint(PointOutcome outcome)
    {
        var decidedBy = outcome.BonusMatch ? "bonus" : outcome.Reason switch
        {
            PointReason.Net => "net",
            PointReason.Out => "out",
            PointReason.FireBall => "fire ball",
            _ => "court",
        };
        var seconds = rallyStart < 0 ? 0f : host.Time.GameTime - rallyStart;
        Points.Add(new PointRecord(host.Scenes.ActiveScene.Name, outcome.UserWon ? "user" : "opponent", decidedBy, shots, seconds, userStrokes,
            PointCalls.Text(outcome.Call), outcome.Faults));
        shots = 0;
        userStrokes = "";
        rallyStart = -1f;
    }

    /// <summary>Result records left for the next scene, named after the match that left them (they are destroyed once read, so look often).</summary>
    public void CollectResults()
    {
        foreach (var info in host.Scenes.FindObjectsOfType<MatchInfo>(includeInactive: true))
            if (recordedResults.Add(info)) Results.Add(new ResultRecord(matchScene, info.won, info.scoreText));
    }
}
