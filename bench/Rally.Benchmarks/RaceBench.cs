/*
 * Measures the racing scenes in three independent ways: the cost of single headless steps, the
 * cost of frames drawn in a window, and how the bot's races end over many seeds. Each public
 * method is a lazy iterator, so no session starts until its results are enumerated. All get a
 * started, bot-driven session from one helper, with a data folder of its own, and dispose that
 * session before the folder is deleted. Race progress is read from the static GameController in
 * the timed benches, but from the session's own report in the parallel one.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using Rally.Engine;
using Rally.Engine.Desktop;
using Rally.Game.Race;

namespace Rally.Benchmarks;

/// <summary>
/// The racing mode: steady driving headless (frame cost and what it allocates, from the race's start to its end),
/// the race drawn in the window against the floor, and the bot on every level over ten seeds.
/// </summary>
public static class RaceBench
{
    private const string FirstLevel = "Race level 1";
    private static readonly string[] Levels = { "Race level 1", "Race level 2", "Race level 3", "Race level 4" };
    private const int Seeds = 10;
    /// <summary>Three minutes of game time: every race must have ended by then.</summary>
    private const int MaxRaceFrames = 60 * 180;

    public static IEnumerable<BenchResult> Driving()
    {
        var dir = TempDir();
        try
        {
            using var session = Session(FirstLevel, 5, dir, headless: true);
            // The first race is driven untimed, so the runtime has compiled the hot code; the second is timed.
            DriveOneRace(session, null);
            // The finished race's controller is kept for comparison: after the reload, stepping
            // goes on until a different, non-null instance appears, for at most 600 steps. Without
            // that wait DriveOneRace could meet the old controller, already over, and time
            // nothing.
            var first = GameController.Instance;
            Rally.Game.UI.LoadingScreenUI.ReloadCurrentScene();
            for (var i = 0; i < 600 && (GameController.Instance == first || GameController.Instance == null); i++) session.Step(GameSession.HeadlessStepSeconds);
            var sample = new long[4];
            DriveOneRace(session, sample);
            // Stopwatch ticks become microseconds, then a mean per frame: at 10,000,000 ticks a
            // second, 30,000 ticks over 10 frames are 3,000 us, or 300 us/frame.
            yield return new BenchResult("headless race: frame cost while driving", sample[1] * 1e6 / Stopwatch.Frequency / sample[0], "us/frame", 1e6 / 60, "16.7 ms (60 fps)");
            yield return new BenchResult("headless race: allocated while driving", (double)sample[2] / sample[0], "bytes/frame");
            yield return new BenchResult("headless race: frames of driving that allocate", sample[3], "frames", sample[0], "frames timed");
        }
        finally { Remove(dir); }
    }

    /// <summary>
    /// The race drawn in the window, unpaced, in rounds that alternate with the floor program drawing the frame
    /// the round ended on (the same parts, copies, camera and order, with a minimal lit shader, no interface), and
    /// with the race drawn without its interface, so what the interface costs shows beside what the 3D costs.
    /// </summary>
    public static IEnumerable<BenchResult> Render()
    {
        const int rounds = 7, framesPerRound = 90, bareFramesPerRound = 45;
        var dir = TempDir();
        var session = Session(FirstLevel, 5, dir, headless: false, platform: new DesktopPlatform());
        var game = new List<double>();
        var bare = new List<double>();
        var floor = new List<double>();
        var cpu = new List<double>();
        long draws = 0, triangles = 0, frames = 0;
        try
        {
            using var window = new DesktopWindow(session.Host, new DesktopWindowOptions());
            var ui = new SwitchablePass(new UiPass());
            window.AddPass(ui);
            // The floor's window takes the focus between rounds: that must not pause what is measured.
            window.ReportsPresence = false;
            // Autoplay is relied on to be non-null because Session always passes --autoplay.
            window.BeforeFrame += session.Autoplay!.BeforeFrame;
            window.Open();
            while (!GameController.RaceIsStarted) window.Run(1);
            session.Host.Time.TargetFrameRate = 0;
            window.Run(framesPerRound);
            // Subscribed only after the warm-up, so those frames stay out of the totals. It runs
            // before a frame and so adds up the previous one's draws, in stretches with and
            // without the interface alike.
            window.BeforeFrame += () =>
            {
                draws += window.LastFrameDraws.DrawCalls;
                triangles += window.LastFrameDraws.Triangles;
                frames++;
            };
            var process = Process.GetCurrentProcess();
            // The rounds stop early once the race is over, so the lists can hold fewer than seven
            // values.
            for (var round = 0; round < rounds && !GameController.Instance!.IsOver; round++)
            {
                // Process caches what it has read; Refresh drops that, so the processor time is
                // current on both sides of the run.
                process.Refresh();
                var cpuBefore = process.TotalProcessorTime;
                var clock = Stopwatch.StartNew();
                window.Run(framesPerRound);
                game.Add(clock.Elapsed.TotalMilliseconds / framesPerRound);
                process.Refresh();
                // Time is summed over all threads, so it can exceed the frame time: two threads
                // busy for 10 ms count as 20 ms.
                cpu.Add((process.TotalProcessorTime - cpuBefore).TotalMilliseconds / framesPerRound);
                ui.Shown = false;
                clock.Restart();
                window.Run(bareFramesPerRound);
                bare.Add(clock.Elapsed.TotalMilliseconds / bareFramesPerRound);
                // The interface must be back on before the next round, whose first stretch is
                // timed with it.
                ui.Shown = true;
                floor.Add(FloorCapture.TimeFloor(FloorCapture.Take(session.Host), framesPerRound, dir));
            }
        }
        finally
        {
            session.Dispose();
            Remove(dir);
        }
        yield return BenchResult.OfRepeats("drawn race, 540x960, unpaced: frame", game, "ms/frame", floor, "floor: its frame, no interface");
        yield return BenchResult.OfRepeats("drawn race without its interface: frame", bare, "ms/frame", floor, "floor: its frame, no interface");
        // The divisor is at least 1, so a run that counted no frames reports 0 instead of dividing
        // by zero.
        yield return new BenchResult("drawn race: 3D draws", (double)draws / Math.Max(1, frames), "calls/frame");
        yield return new BenchResult("drawn race: 3D triangles", (double)triangles / Math.Max(1, frames), "tris/frame");
        yield return BenchResult.OfRepeats("drawn race: processor time, all threads", cpu, "ms/frame");
    }

    /// <summary>
    /// Race is null when no race was recorded or the recorded one took over 180 s; the table counts
    /// both as unended.
    /// </summary>
    private sealed record RaceRun(string Level, int Seed, RaceRecorder.RaceRecord? Race, int Problems, string FirstProblem);

    public static IEnumerable<BenchResult> Autoplay()
    {
        var runs = new ConcurrentBag<RaceRun>();
        var jobs = Levels.SelectMany(l => Enumerable.Range(1, Seeds).Select(seed => (l, seed))).ToArray();
        // Runs 4 levels x 10 seeds = 40 races, leaving one processor free where there is more than
        // one. The bag keeps no order, so the rows below filter by level.
        Parallel.ForEach(jobs, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, System.Environment.ProcessorCount - 1) },
            job => runs.Add(Race(job.l, job.seed)));
        Console.Error.WriteLine($"{"level",-14} {"finished",9} {"crashed",8} {"unended",8} {"mean s",7} {"max s",7} {"flips",6} {"stars",6} {"problems",9}");
        foreach (var level in Levels)
        {
            var mine = runs.Where(r => r.Level == level).ToList();
            var ended = mine.Where(r => r.Race != null).Select(r => r.Race!).ToList();
            // Average and Max throw on an empty sequence of plain numbers, hence the zeros when no
            // race ended or finished.
            Console.Error.WriteLine($"{level,-14} {ended.Count(r => r.Result == "finished"),5}/{mine.Count,-3} {ended.Count(r => r.Result == "crashed"),8} {mine.Count - ended.Count,8} " +
                $"{(ended.Count == 0 ? 0 : ended.Average(r => r.Seconds)),7:0.0} {(ended.Count == 0 ? 0 : ended.Max(r => r.Seconds)),7:0.0} {ended.Sum(r => r.Flips),6} {(ended.Count(r => r.Result == "finished") == 0 ? 0 : ended.Where(r => r.Result == "finished").Average(r => r.Stars)),6:0.0} {mine.Sum(r => r.Problems),9}");
        }
        foreach (var r in runs.Where(r => r.Problems > 0).Take(5)) Console.Error.WriteLine($"  {r.Level} seed {r.Seed}: {r.FirstProblem}");
        yield return new BenchResult("race autoplay: races finished", runs.Count(r => r.Race?.Result == "finished"), "races", runs.Count, "races driven");
        yield return new BenchResult("race autoplay: races that ended within 3 min", runs.Count(r => r.Race != null), "races", runs.Count, "races driven");
        yield return new BenchResult("race autoplay: warnings and errors", runs.Sum(r => r.Problems), "lines");
    }

    private static RaceRun Race(string level, int seed)
    {
        var dir = TempDir();
        try
        {
            using var session = Session(level, seed, dir, headless: true);
            // Looks for a record every 6 frames and gives up after 10,800 + 600 = 11,400. The
            // spare 600 leave room for what precedes the race, so the limit itself is checked on
            // the record's Seconds: a race of 185 s is dropped.
            for (var frame = 0; frame < MaxRaceFrames + 600 && session.Report.Races.Races.Count == 0; frame += 6) session.RunHeadless(6);
            var problems = session.Host.Log.Lines.Where(l => l.Level != LogLevel.Info).ToList();
            var race = session.Report.Races.Races.FirstOrDefault();
            return new RaceRun(level, seed, race is { Seconds: <= 180f } ? race : null, problems.Count, problems.FirstOrDefault().Text ?? "");
        }
        finally { Remove(dir); }
    }

    /// <summary>Drives the race under way to its end; when a sample is given: frames, ticks, bytes, allocating frames.</summary>
    private static void DriveOneRace(GameSession session, long[]? sample)
    {
        // Waits at most 1,200 steps for the start, none of them sampled.
        for (var i = 0; i < 60 * 20 && !GameController.RaceIsStarted; i++) session.Step(GameSession.HeadlessStepSeconds);
        for (var i = 0; i < MaxRaceFrames && GameController.Instance is { IsOver: false }; i++)
        {
            // Counts this thread's allocations only. The byte readings enclose the timestamps, so
            // reading the counter is not timed.
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            session.Step(GameSession.HeadlessStepSeconds);
            var ticks = Stopwatch.GetTimestamp() - start;
            bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
            // The step that ends the race is left out, so its closing work does not weigh on the
            // driving figures.
            if (sample == null || GameController.Instance is not { IsOver: false }) continue;
            sample[0]++;
            sample[1] += ticks;
            sample[2] += bytes;
            if (bytes > 0) sample[3]++;
        }
    }

    /// <summary>
    /// The caller owns the returned session, already started, and must dispose it before removing
    /// the folder.
    /// </summary>
    private static GameSession Session(string scene, int seed, string dir, bool headless, IPlatformServices? platform = null)
    {
        var args = new List<string> { "--autoplay", "--seed", seed.ToString(), "--scene", scene, "--data-dir", dir };
        if (headless) args.Add("--headless");
        var session = GameSession.Create(CommandLine.Parse(args.ToArray(), out _)!, platform ?? new RecordingPlatform(), logToConsole: false, enter: true);
        session.Start(out _);
        return session;
    }

    /// <summary>
    /// Only makes up a path and creates nothing; the GUID keeps parallel races apart.
    /// </summary>
    private static string TempDir() => Path.Combine(Path.GetTempPath(), "rally-race-" + Guid.NewGuid().ToString("N"));

    private static void Remove(string dir)
    {
        // Pooled connections can hold the database file open after the session is gone, which can
        // block the delete. This empties the pools of the whole process, including those of races
        // still running.
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        try { if (Directory.Exists(dir)) Directory.Delete(dir, true); } catch (IOException) { }
    }
}
