using System.Collections.Concurrent;
using Rally.Engine;

namespace Rally.Benchmarks;

/// <summary>
/// How the match plays: the bot plays one match per seed on every ordinary match scene, headless, each on a
/// thread of its own, and the table says whether points end, who wins, how long rallies last and what decides them.
/// </summary>
public static class AutoplayStats
{
    private const int Seeds = 20;
    private const int MaxFrames = 60 * 60 * 8;
    private static readonly string[] Scenes = { "Game scene", "Game scene 1", "Game scene 2", "Game scene 3", "Game scene 4", "Game scene 5" };

    private sealed record MatchRun(string Scene, int Seed, bool Ended, float Seconds, List<MatchRecorder.PointRecord> Points, int Problems, string FirstProblem);

    private static readonly string[] Strokes = { "straight", "angled", "wide" };

    public static IEnumerable<BenchResult> Run()
    {
        var runs = new ConcurrentBag<MatchRun>();
        var jobs = Scenes.SelectMany(s => Enumerable.Range(1, Seeds).Select(seed => (s, seed))).ToArray();
        Parallel.ForEach(jobs, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, System.Environment.ProcessorCount - 1) },
            job => runs.Add(Play(job.s, job.seed)));

        Console.WriteLine($"{"scene",-14} {"ended",6} {"points",7} {"user won",9} {"rival err",10} {"straight",9} {"angled",9} {"wide",9} {"rally s",8} {"longest s",10} {"match s",8} {"problems",9}");
        foreach (var scene in Scenes)
        {
            var mine = runs.Where(r => r.Scene == scene).ToList();
            var points = mine.SelectMany(r => r.Points).ToList();
            var n = Math.Max(1, points.Count);
            var userWon = points.Where(p => p.Winner == "user").ToList();
            var errors = userWon.Count(p => p.DecidedBy is "net" or "out");
            var byStroke = Strokes.Select(k => WonShare(points, k)).ToArray();
            Console.WriteLine($"{scene,-14} {mine.Count(r => r.Ended),3}/{mine.Count,-2} {points.Count,7} {100.0 * userWon.Count / n,8:0}% " +
                $"{100.0 * errors / Math.Max(1, userWon.Count),9:0}% {byStroke[0],9} {byStroke[1],9} {byStroke[2],9} " +
                $"{(points.Count == 0 ? 0 : points.Average(p => p.Seconds)),8:0.0} {(points.Count == 0 ? 0 : points.Max(p => p.Seconds)),10:0.0} {mine.Average(r => r.Seconds),8:0.0} {mine.Sum(r => r.Problems),9}");
        }
        foreach (var r in runs.Where(r => r.Problems > 0).Take(5)) Console.WriteLine($"  {r.Scene} seed {r.Seed}: {r.FirstProblem}");
        var all = runs.SelectMany(r => r.Points).ToList();
        yield return new BenchResult("autoplay: matches that ended", runs.Count(r => r.Ended), "matches", runs.Count, "matches played");
        yield return new BenchResult("autoplay: points the bot won", all.Count(p => p.Winner == "user"), "points", all.Count, "points played");
        yield return new BenchResult("autoplay: rallies of 3+ shots", all.Count(p => p.Shots >= 3), "points", all.Count, "points played");
        var won = all.Where(p => p.Winner == "user").ToList();
        yield return new BenchResult("autoplay: the rival's own errors", won.Count(p => p.DecidedBy is "net" or "out"), "points", won.Count, "points the bot won");
    }

    /// <summary>The share of the points in which the user played a stroke of this kind that the user won, with how many there were.</summary>
    private static string WonShare(List<MatchRecorder.PointRecord> points, string kind)
    {
        var ofKind = points.Where(p => p.UserStrokes.Contains(kind, StringComparison.Ordinal)).ToList();
        return ofKind.Count == 0 ? "-" : $"{100.0 * ofKind.Count(p => p.Winner == "user") / ofKind.Count:0}%/{ofKind.Count}";
    }

    private static MatchRun Play(string scene, int seed)
    {
        var dir = Path.Combine(Path.GetTempPath(), "rally-stats-" + Guid.NewGuid().ToString("N"));
        try
        {
            var options = CommandLine.Parse(new[] { "--headless", "--autoplay", "--seed", seed.ToString(), "--scene", scene, "--data-dir", dir }, out _)!;
            using var session = GameSession.Create(options, new RecordingPlatform(), logToConsole: false, enter: true);
            session.Start(out _);
            var ended = false;
            for (var frame = 0; frame < MaxFrames && !ended; frame += 6)
            {
                session.RunHeadless(6);
                session.Report.Matches.CollectResults();
                ended = session.Report.Matches.Results.Count > 0 || session.Host.Scenes.ActiveScene.Name != scene;
            }
            var problems = session.Host.Log.Lines.Where(l => l.Level != LogLevel.Info && !l.Text.Contains("'Results'")).ToList();
            return new MatchRun(scene, seed, ended, session.Host.Time.RealTime, session.Report.Matches.Points.ToList(), problems.Count, problems.FirstOrDefault().Text ?? "");
        }
        finally
        {
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }
}
