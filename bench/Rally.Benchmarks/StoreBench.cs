using System.Diagnostics;
using Rally.Engine;

namespace Rally.Benchmarks;

/// <summary>What a counter write to the profile store costs during a match: time and managed bytes per write,
/// against a write of the value already held, which never reaches the file; in memory, without the disk's flush.</summary>
public static class StoreBench
{
    private const int Warmup = 200, Writes = 2000;

    public static IEnumerable<BenchResult> Run()
    {
        var dir = Path.Combine(Path.GetTempPath(), "rally-bench-" + Guid.NewGuid().ToString("N"));
        var log = new DiagnosticLog { WriteToConsole = false };
        try
        {
            using var store = KeyValueStore.Open(Path.Combine(dir, "profile.db"), log);
            var sameInt = Measure(i => store.SetInt("Points", 1));
            var changingInt = Measure(i => store.SetInt("Points", i));
            var changingFloat = Measure(i => store.SetFloat("Speed", i * 0.5f));
            using var memory = KeyValueStore.InMemory(log);
            var inMemory = Measure(i => memory.SetInt("Points", i));
            yield return new BenchResult("store: SetInt of the same value, us per write", sameInt.Micros, "us/write");
            yield return new BenchResult("store: SetInt of a changing value, us per write", changingInt.Micros, "us/write", sameInt.Micros, "same value");
            yield return new BenchResult("store in memory: SetInt of a changing value", inMemory.Micros, "us/write", sameInt.Micros, "same value");
            yield return new BenchResult("store: SetInt of a changing value, bytes per write", changingInt.Bytes, "bytes/write");
            yield return new BenchResult("store: SetFloat of a changing value, bytes per write", changingFloat.Bytes, "bytes/write");
        }
        finally
        {
            log.Dispose();
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }

    private static (double Micros, double Bytes) Measure(Action<int> write)
    {
        for (var i = 0; i < Warmup; i++) write(i);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // Timestamps rather than a Stopwatch object, so the count holds the writes' bytes only.
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        for (var i = Warmup; i < Warmup + Writes; i++) write(i);
        var elapsed = Stopwatch.GetElapsedTime(start);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - bytes;
        return (elapsed.TotalMilliseconds * 1000.0 / Writes, (double)allocated / Writes);
    }
}
