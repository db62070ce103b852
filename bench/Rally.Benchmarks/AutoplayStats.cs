/*
 * Plays 360 headless matches (3 difficulties, 6 scenes, 20 seeds) and turns their points into two
 * tables and a few result rows. Run is an iterator, so no match starts until a caller enumerates
 * it, and the first row comes only after all of them are played. Parallel workers call Play, which
 * builds a session with its own data folder and returns a MatchRun; the shared bag is the only
 * thing they write to here. The tables go to standard error, which keeps them out of the JSON rows
 * BenchProcess reads from standard output.
 */
using System.Collections.Concurrent;
using Rally.Engine;

namespace Rally.Benchmarks;

/// <summary>
/// How the match plays: the bot plays one match per seed on every ordinary match scene at every difficulty,
/// headless, each on a thread of its own. The first table (normal difficulty) says whether points end, who wins,
/// how long rallies last and what decides them; the second compares the difficulties.
/// </summary>
public static class AutoplayStats
{
    private const int Seeds = 20;
    /// <summary>
    /// A cap of 28,800 frames per match; a match that reaches it without a result or a scene change
    /// counts as not ended.
    /// </summary>
    private const int MaxFrames = 60 * 60 * 8;
    private static readonly string[] Scenes = { "Game scene", "Game scene 1", "Game scene 2", "Game scene 3", "Game scene 4", "Game scene 5" };

    /// <summary>
    /// The position is the value Play stores as "Difficulty", and Normal indexes this array too, so
    /// reordering the names changes what is played and reported.
    /// </summary>
    private static readonly string[] Difficulties = { "easy", "normal", "hard" };
    private const int Normal = 1;

    private sealed record MatchRun(int Difficulty, string Scene, int Seed, bool Ended, float Seconds, List<MatchRecorder.PointRecord> Points, int Problems, string FirstProblem)
    {
        public bool UserWonMatch { get; init; }
    }

    /// <summary>
    /// WonShare looks for these words in a point's UserStrokes, and the first table prints its
    /// columns in this order.
    /// </summary>
    private static readonly string[] Strokes = { "straight", "angled", "wide" };

    public static IEnumerable<BenchResult> Run()
    {
        // Workers add from several threads and finish in no fixed order, so everything below
        // filters by difficulty or scene instead of relying on position.
        var all = new ConcurrentBag<MatchRun>();
        var jobs = Enumerable.Range(0, Difficulties.Length).SelectMany(d => Scenes.SelectMany(s => Enumerable.Range(1, Seeds).Select(seed => (d, s, seed)))).ToArray();
        // Leaves one processor free where there is more than one; the floor of 1 matters because a
        // limit of 0 is rejected.
        Parallel.ForEach(jobs, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, System.Environment.ProcessorCount - 1) },
            job => all.Add(Play(job.d, job.s, job.seed)));
        var runs = all.Where(r => r.Difficulty == Normal).ToList();

        Console.Error.WriteLine($"{"scene",-14} {"ended",6} {"points",7} {"user won",9} {"rival err",10} {"straight",9} {"angled",9} {"wide",9} {"rally s",8} {"longest s",10} {"match s",8} {"problems",9}");
        foreach (var scene in Scenes)
        {
            var mine = runs.Where(r => r.Scene == scene).ToList();
            var points = mine.SelectMany(r => r.Points).ToList();
            // Keeps the divisor above zero, so a scene without points prints 0% rather than NaN.
            var n = Math.Max(1, points.Count);
            var userWon = points.Where(p => p.Winner == "user").ToList();
            // Points the user won because the deciding event was "net" or "out"; the table shows
            // them as a share of the user's won points, not of all points.
            var errors = userWon.Count(p => p.DecidedBy is "net" or "out");
            var byStroke = Strokes.Select(k => WonShare(points, k)).ToArray();
            Console.Error.WriteLine($"{scene,-14} {mine.Count(r => r.Ended),3}/{mine.Count,-2} {points.Count,7} {100.0 * userWon.Count / n,8:0}% " +
                $"{100.0 * errors / Math.Max(1, userWon.Count),9:0}% {byStroke[0],9} {byStroke[1],9} {byStroke[2],9} " +
                $"{(points.Count == 0 ? 0 : points.Average(p => p.Seconds)),8:0.0} {(points.Count == 0 ? 0 : points.Max(p => p.Seconds)),10:0.0} {mine.Average(r => r.Seconds),8:0.0} {mine.Sum(r => r.Problems),9}");
        }
        // The bag has no order, so which five failing runs are shown can differ between runs.
        foreach (var r in all.Where(r => r.Problems > 0).Take(5)) Console.Error.WriteLine($"  {Difficulties[r.Difficulty]} {r.Scene} seed {r.Seed}: {r.FirstProblem}");

        Console.Error.WriteLine();
        Console.Error.WriteLine($"{"difficulty",-11} {"matches won",12} {"points",7} {"user won",9} {"faults",7} {"double f.",10} {"rally s",8}  points the user lost, by call");
        for (var d = 0; d < Difficulties.Length; d++)
        {
            var mine = all.Where(r => r.Difficulty == d).ToList();
            var points = mine.SelectMany(r => r.Points).ToList();
            var n = Math.Max(1, points.Count);
            // A point with exactly one fault goes under "faults" and one with two under "double
            // f.", so no point is counted in both columns.
            Console.Error.WriteLine($"{Difficulties[d],-11} {mine.Count(r => r.UserWonMatch),5}/{mine.Count,-6} {points.Count,7} {100.0 * points.Count(p => p.Winner == "user") / n,8:0.0}% " +
                $"{points.Count(p => p.Faults == 1),7} {points.Count(p => p.Faults == 2),10} {(points.Count == 0 ? 0 : points.Average(p => p.Seconds)),8:0.0}  " +
                string.Join(", ", points.Where(p => p.Winner != "user").GroupBy(p => p.Call).OrderByDescending(g => g.Count()).Select(g => $"{g.Key} {g.Count()}")));
        }
        foreach (var d in Enumerable.Range(0, Difficulties.Length))
        {
            var points = all.Where(r => r.Difficulty == d).SelectMany(r => r.Points).ToList();
            yield return new BenchResult($"autoplay: points the bot won, {Difficulties[d]}", points.Count(p => p.Winner == "user"), "points", points.Count, "points played");
        }
        // Built from the normal-difficulty runs only, unlike the rows above, which cover each
        // difficulty.
        var everyPoint = runs.SelectMany(r => r.Points).ToList();
        yield return new BenchResult("autoplay: matches that ended", runs.Count(r => r.Ended), "matches", runs.Count, "matches played");
        yield return new BenchResult("autoplay: rallies of 3+ shots", everyPoint.Count(p => p.Shots >= 3), "points", everyPoint.Count, "points played");
        var won = everyPoint.Where(p => p.Winner == "user").ToList();
        yield return new BenchResult("autoplay: the rival's own errors", won.Count(p => p.DecidedBy is "net" or "out"), "points", won.Count, "points the bot won");
    }

    /// <summary>The share of the points in which the user played a stroke of this kind that the user won, with how many there were.</summary>
    private static string WonShare(List<MatchRecorder.PointRecord> points, string kind)
    {
        // A point whose strokes include several kinds counts under each of them, so the three
        // columns can overlap. Three wins in four such points print as "75%/4".
        var ofKind = points.Where(p => p.UserStrokes.Contains(kind, StringComparison.Ordinal)).ToList();
        return ofKind.Count == 0 ? "-" : $"{100.0 * ofKind.Count(p => p.Winner == "user") / ofKind.Count:0}%/{ofKind.Count}";
    }

    private static MatchRun Play(int difficulty, string scene, int seed)
    {
        // A folder of its own keeps matches running at the same time from sharing stored data.
        var dir = Path.Combine(Path.GetTempPath(), "rally-stats-" + Guid.NewGuid().ToString("N"));
        try
        {
            var options = CommandLine.Parse(new[] { "--headless", "--autoplay", "--seed", seed.ToString(), "--scene", scene, "--data-dir", dir }, out _)!;
            using var session = GameSession.Create(options, new RecordingPlatform(), logToConsole: false, enter: true);
            // Stored before Start, so the difficulty is already in place when the session begins.
            session.Host.Store.SetInt("Difficulty", difficulty);
            session.Start(out _);
            var ended = false;
            // Frames run in batches of six with the end checked after each, so a match's recorded
            // time can include up to five frames past its end.
            for (var frame = 0; frame < MaxFrames && !ended; frame += 6)
            {
                session.RunHeadless(6);
                session.Report.Matches.CollectResults();
                ended = session.Report.Matches.Results.Count > 0 || session.Host.Scenes.ActiveScene.Name != scene;
            }
            // Counts every log line above or below Info level, except those that mention 'Results'
            // in quotes.
            var problems = session.Host.Log.Lines.Where(l => l.Level != LogLevel.Info && !l.Text.Contains("'Results'")).ToList();
            // A match that hit the cap or changed scene without leaving a result counts as not
            // won.
            var wonMatch = session.Report.Matches.Results.FirstOrDefault()?.Won ?? false;
            return new MatchRun(difficulty, scene, seed, ended, session.Host.Time.RealTime, session.Report.Matches.Points.ToList(), problems.Count, problems.FirstOrDefault().Text ?? "")
                { UserWonMatch = wonMatch };
        }
        finally
        {
            // The session is already disposed here, but pooled connections can still hold the
            // database file open, which would block the delete on some systems. A folder that
            // still cannot be removed is left behind rather than failing the match.
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }
}
