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
    private float rallyStart = -1f;

    public MatchRecorder(EngineHost host)
    {
        this.host = host;
        host.Scenes.SceneLoaded += OnSceneLoaded;
    }

    // Room for a long run's points from the start: a point is written down without allocating.
    public List<PointRecord> Points { get; } = new(256);
    public List<ResultRecord> Results { get; } = new();

    public readonly record struct PointRecord(string Scene, string Winner, string DecidedBy, int Shots, float Seconds);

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

    private void OnShot(bool byUser)
    {
        if (shots == 0) rallyStart = host.Time.GameTime;
        shots++;
    }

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
        Points.Add(new PointRecord(host.Scenes.ActiveScene.Name, outcome.UserWon ? "user" : "opponent", decidedBy, shots, seconds));
        shots = 0;
        rallyStart = -1f;
    }

    /// <summary>Result records left for the next scene, named after the match that left them (they are destroyed once read, so look often).</summary>
    public void CollectResults()
    {
        foreach (var info in host.Scenes.FindObjectsOfType<MatchInfo>(includeInactive: true))
            if (recordedResults.Add(info)) Results.Add(new ResultRecord(matchScene, info.won, info.scoreText));
    }
}
