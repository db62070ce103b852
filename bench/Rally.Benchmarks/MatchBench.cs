using System.Diagnostics;
using Rally.Engine;

namespace Rally.Benchmarks;

/// <summary>A match played by the bot headless: how much faster than real time, and what steady play allocates.</summary>
public static class MatchBench
{
    private const int Frames = 60 * 120;

    public static IEnumerable<BenchResult> Run()
    {
        var dir = Path.Combine(Path.GetTempPath(), "rally-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            var options = CommandLine.Parse(new[] { "--headless", "--autoplay", "--seed", "5", "--scene", "Game scene", "--data-dir", dir }, out _)!;
            using var session = GameSession.Create(options, new RecordingPlatform(), logToConsole: false);
            session.Start(out _);
            session.RunHeadless(600);
            GC.Collect();
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            var sw = Stopwatch.StartNew();
            session.RunHeadless(Frames);
            sw.Stop();
            var allocated = GC.GetAllocatedBytesForCurrentThread() - bytes;
            var gameSeconds = Frames * GameSession.HeadlessStepSeconds;
            yield return new BenchResult("headless match: game seconds per real second", gameSeconds / sw.Elapsed.TotalSeconds, "x real time", 1, "real time");
            yield return new BenchResult("headless match: frame cost", sw.Elapsed.TotalMilliseconds * 1000 / Frames, "us/frame", 1e6 / 60, "16.7 ms (60 fps)");
            yield return new BenchResult("headless match: allocated in steady play", (double)allocated / Frames, "bytes/frame");
        }
        finally
        {
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }
}
