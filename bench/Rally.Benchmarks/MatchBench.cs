using System.Diagnostics;
using Rally.Engine;

namespace Rally.Benchmarks;

/// <summary>
/// Matches played by the bot headless: how much faster than real time, and what steady play allocates.
/// Steady play is every frame inside a match (serves, rallies, the cut scenes between points) from its second
/// second on, up to the frame before it asks for the next scene. Scene loads belong to the scene-load bench,
/// and so does a match's first second: its objects start and the crowd takes its seats (0.1 s in).
/// Whole matches are played untimed first: the runtime keeps recompiling hot code over several matches (the
/// first ones run some times slower), and the bench times the game once that has settled. A fixed count of
/// warm-up matches keeps the timed matches the same from run to run.
/// </summary>
public static class MatchBench
{
    private const string MatchScene = "Game scene";
    private const int Frames = 60 * 120;
    private const int MaxFramesPerMatch = 60 * 60 * 10;
    private const int StartUpFrames = 60;
    private const int WarmUpMatches = 8;

    private sealed class Sample
    {
        public int Frames, AllocatingFrames, Collections;
        public long Ticks, Bytes;
    }

    public static IEnumerable<BenchResult> Run()
    {
        var dir = Path.Combine(Path.GetTempPath(), "rally-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            var options = CommandLine.Parse(new[] { "--headless", "--autoplay", "--seed", "5", "--scene", MatchScene, "--data-dir", dir }, out _)!;
            using var session = GameSession.Create(options, new RecordingPlatform(), logToConsole: false);
            session.Start(out _);
            PlayMatch(session, null);
            for (var match = 1; match < WarmUpMatches; match++)
            {
                session.Host.Scenes.LoadNow(MatchScene);
                PlayMatch(session, null);
            }
            var sample = new Sample();
            var matches = 0;
            while (sample.Frames < Frames)
            {
                session.Host.Scenes.LoadNow(MatchScene);
                GC.Collect();
                PlayMatch(session, sample);
                matches++;
            }
            var seconds = (double)sample.Ticks / Stopwatch.Frequency;
            var gameSeconds = sample.Frames * GameSession.HeadlessStepSeconds;
            Console.Error.WriteLine($"  {sample.Frames} frames of play timed over {matches} match(es)");
            yield return new BenchResult("headless match: game seconds per real second", gameSeconds / seconds, "x real time", 1, "real time");
            yield return new BenchResult("headless match: frame cost", seconds * 1e6 / sample.Frames, "us/frame", 1e6 / 60, "16.7 ms (60 fps)");
            yield return new BenchResult("headless match: allocated in steady play", (double)sample.Bytes / sample.Frames, "bytes/frame");
            yield return new BenchResult("headless match: frames of play that allocate", sample.AllocatingFrames, "frames", sample.Frames, "frames timed");
            yield return new BenchResult("headless match: garbage collections during play", sample.Collections, "collections", matches, "matches timed");
        }
        finally
        {
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }

    /// <summary>Plays the active match scene until it asks for another scene, timing each frame of play into the sample.</summary>
    private static void PlayMatch(GameSession session, Sample? sample)
    {
        var scenes = session.Host.Scenes;
        var match = scenes.ActiveScene;
        for (var frame = 0; frame < StartUpFrames; frame++) session.Step(GameSession.HeadlessStepSeconds);
        for (var frame = 0; frame < MaxFramesPerMatch && (sample == null || sample.Frames < Frames); frame++)
        {
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            var collections = GC.CollectionCount(0);
            var start = Stopwatch.GetTimestamp();
            session.Step(GameSession.HeadlessStepSeconds);
            var ticks = Stopwatch.GetTimestamp() - start;
            if (scenes.IsLoading || scenes.ActiveScene != match) break;
            if (sample == null) continue;
            sample.Frames++;
            sample.Ticks += ticks;
            bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
            sample.Bytes += bytes;
            if (bytes > 0) sample.AllocatingFrames++;
            sample.Collections += GC.CollectionCount(0) - collections;
        }
        for (var frame = 0; frame < MaxFramesPerMatch && scenes.IsLoading; frame++) session.Step(GameSession.HeadlessStepSeconds);
    }
}
