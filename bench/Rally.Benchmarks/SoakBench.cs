using Rally.Engine;

namespace Rally.Benchmarks;

/// <summary>
/// A long session in one process: the bot plays from the menu through 200 matches (results, tournaments,
/// shop visits and all). Resident and private memory, the live heap after a full collection and the objects the
/// engine still indexes are taken after the tenth match and at the end; a session that keeps nothing it no
/// longer uses stays flat between the two, and the growth of resident and private memory is judged against
/// <see cref="GrowthGoalMb"/>. Each sample also says where native memory sits (the C allocator, SQLite, the
/// JIT's code), to tell which one grows.
/// </summary>
public static class SoakBench
{
    private const int Matches = 200;
    private const int SettledAfter = 10;
    private const int MaxFrames = 8_000_000;
    private const double GrowthGoalMb = 3;

    private readonly record struct Sample(ProcessMemory Native, double HeapMb, int Objects);

    public static IEnumerable<BenchResult> Run()
    {
        var dir = Path.Combine(Path.GetTempPath(), "rally-soak-" + Guid.NewGuid().ToString("N"));
        try
        {
            var options = CommandLine.Parse(["--headless", "--autoplay", "--seed", "7", "--data-dir", dir], out _)!;
            using var session = GameSession.Create(options, new RecordingPlatform(), logToConsole: false, enter: true);
            session.Start(out _);
            var matches = 0;
            session.Host.Scenes.SceneLoaded += s => { if (s.Name.StartsWith("Game scene", StringComparison.Ordinal)) matches++; };

            Sample? settled = null;
            var frames = 0;
            // A match counts once the next scene after it loads: the match that loads as number N + 1 ends match N.
            while (matches <= Matches && frames < MaxFrames && !session.Host.QuitRequested)
            {
                session.Step(GameSession.HeadlessStepSeconds);
                frames++;
                if (settled == null && matches == SettledAfter + 1) settled = Measure(session.Host, matches - 1);
                if (frames % 50_000 == 0) Measure(session.Host, matches);
            }
            var end = Measure(session.Host, matches - 1);
            var start = settled ?? end;
            Console.Error.WriteLine($"  {matches - 1} matches in {frames} frames; {session.Host.Log.ErrorCount} errors");
            yield return new BenchResult($"resident memory after {matches - 1} matches", end.Native.ResidentMb, "MiB", start.Native.ResidentMb, $"after {SettledAfter} matches");
            yield return new BenchResult($"private memory after {matches - 1} matches", end.Native.PrivateMb, "MiB", start.Native.PrivateMb, $"after {SettledAfter} matches");
            var resident = end.Native.ResidentMb - start.Native.ResidentMb;
            var privately = end.Native.PrivateMb - start.Native.PrivateMb;
            yield return new BenchResult($"resident growth after {SettledAfter} matches ({Judge(resident)})", resident, "MiB", GrowthGoalMb, "goal");
            yield return new BenchResult($"private growth after {SettledAfter} matches ({Judge(privately)})", privately, "MiB", GrowthGoalMb, "goal");
            yield return new BenchResult($"live heap after {matches - 1} matches", end.HeapMb, "MiB", start.HeapMb, $"after {SettledAfter} matches");
            yield return new BenchResult($"objects indexed after {matches - 1} matches", end.Objects, "objects", start.Objects, $"after {SettledAfter} matches");
        }
        finally
        {
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }

    private static string Judge(double growthMb) => growthMb <= GrowthGoalMb ? "within the goal" : "OVER THE GOAL";

    private static Sample Measure(EngineHost host, int matches)
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        var heap = GC.GetTotalMemory(forceFullCollection: true) / (1024.0 * 1024.0);
        var sample = new Sample(ProcessMemory.Take(), heap, host.Scenes.Names.Count);
        Console.Error.WriteLine($"  match {matches}: live heap {sample.HeapMb:0.0} MiB, {sample.Objects} objects, GC committed {GC.GetGCMemoryInfo().TotalCommittedBytes / (1024.0 * 1024.0):0.0} MiB, {sample.Native}");
        return sample;
    }
}
