using System.Diagnostics;
using Rally.Engine;

namespace Rally.Benchmarks;

/// <summary>What a counter write to the profile store costs during a match: time and managed bytes per write,
/// against a write of the value already held, which never reaches the file; in memory, without the disk's flush.
/// And what an event (a win's change of a dozen keys) costs the frame, beside what folding the write-ahead log
/// back into the file after it costs the store's own thread.</summary>
public static class StoreBench
{
    private const int Warmup = 200, Writes = 2000;
    private const int EventKeys = 12;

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
            var keys = Enumerable.Range(0, EventKeys).Select(k => $"Key {k}").ToArray();
            void Event(int i) => store.Change(() =>
            {
                foreach (var key in keys) store.SetInt(key, i);
            });
            var change = Measure(Event);
            // The fold as the store's thread runs it after an event: a connection of its own, a passive checkpoint.
            using var folding = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={store.FilePath};Pooling=False");
            folding.Open();
            using var checkpoint = folding.CreateCommand();
            checkpoint.CommandText = "PRAGMA wal_checkpoint(PASSIVE)";
            var changeAndFold = Measure(i =>
            {
                Event(i);
                checkpoint.ExecuteScalar();
            });
            using var memory = KeyValueStore.InMemory(log);
            var inMemory = Measure(i => memory.SetInt("Points", i));
            yield return new BenchResult("store: SetInt of the same value, us per write", sameInt.Micros, "us/write");
            yield return new BenchResult("store: SetInt of a changing value, us per write", changingInt.Micros, "us/write", sameInt.Micros, "same value");
            yield return new BenchResult("store in memory: SetInt of a changing value", inMemory.Micros, "us/write", sameInt.Micros, "same value");
            yield return new BenchResult("store: SetInt of a changing value, bytes per write", changingInt.Bytes, "bytes/write");
            yield return new BenchResult("store: SetFloat of a changing value, bytes per write", changingFloat.Bytes, "bytes/write");
            yield return new BenchResult("store: an event of 12 keys, us on the frame", change.Micros, "us/event");
            yield return new BenchResult("store: folding the log back after it, us on the store's thread", changeAndFold.Micros - change.Micros, "us/event", change.Micros, "event on the frame");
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
