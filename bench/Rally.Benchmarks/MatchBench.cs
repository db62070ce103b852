using System.Diagnostics;
using Rally.Engine;

namespace Rally.Benchmarks;

/// <summary>
/// Matches played by the bot headless: how much faster than real time, and what steady play allocates.
/// Steady play is every frame inside a match (serves, rallies, the cut scenes between points) from its second
/// second on, up to the frame before it asks for the next scene. Scene loads belong to the scene-load bench,
/// and so does a match's first second: its objects start and the crowd takes its seats (0.1 s in).
/// Whole matches are played untimed first, until a match's frames cost no less than the ones before: the runtime
/// keeps recompiling hot code over several matches (the first ones run some times slower). Then a fresh game with
/// the same seed plays the timed matches, the same ones every run, in repeats of their own. Beside play alone,
/// whole runs: a third game, set up as the program sets itself up, plays on through everything that comes (the
/// results scenes, the loads of the next matches), every frame timed, in repeats of two game minutes.
/// </summary>
public static class MatchBench
{
    private const string MatchScene = "Game scene";
    private const int Repeats = 7;
    private const int FramesPerRepeat = 60 * 30;
    private const int MaxFramesPerMatch = 60 * 60 * 10;
    private const int StartUpFrames = 60;
    private const int WholeRunFrames = 60 * 120;

    private sealed class Sample
    {
        public int Frames, AllocatingFrames, Collections;
        public long Ticks, Bytes;
    }

    public static IEnumerable<BenchResult> Run()
    {
        using var scratch = new ScratchFolder();
        var dir = scratch.Path;
        int warmed;
        using (var warmUp = Start(Path.Combine(dir, "warm-up")))
        {
            var first = true;
            warmed = WarmUp.UntilSettled(() =>
            {
                if (!first) warmUp.Host.Scenes.LoadNow(MatchScene);
                first = false;
                var sample = new Sample();
                PlayMatch(warmUp, sample, MaxFramesPerMatch);
                return (double)sample.Ticks / sample.Frames;
            });
        }
        var speeds = new List<double>();
        var total = new Sample();
        var matches = 0;
        // A fresh game with the same seed, so the timed matches are the same every run however long the warm-up took.
        // It is left before the whole runs' game is entered: one game at a time is entered on a thread.
        using (var session = Start(Path.Combine(dir, "timed")))
        {
            for (var repeat = 0; repeat < Repeats; repeat++)
            {
                var sample = new Sample();
                while (sample.Frames < FramesPerRepeat)
                {
                    session.Host.Scenes.LoadNow(MatchScene);
                    GC.Collect();
                    PlayMatch(session, sample, FramesPerRepeat - sample.Frames);
                    matches++;
                }
                speeds.Add(sample.Frames * GameSession.HeadlessStepSeconds / ((double)sample.Ticks / Stopwatch.Frequency));
                total.Frames += sample.Frames;
                total.Bytes += sample.Bytes;
                total.AllocatingFrames += sample.AllocatingFrames;
                total.Collections += sample.Collections;
            }
        }
        Console.Error.WriteLine($"  warmed over {warmed} matches; {total.Frames} frames of play timed in {Repeats} repeats over {matches} match(es)");
        var speed = Benchmarks.Repeats.Of(speeds);
        yield return BenchResult.Over("headless match: game seconds per real second", speed, "x real time", 1, "real time");
        var frameCost = speed.Select(s => GameSession.HeadlessStepSeconds * 1e6 / s);
        yield return BenchResult.Over("headless match: frame cost", frameCost, "us/frame", 1e6 / 60, "16.7 ms (60 fps)");
        yield return new BenchResult("headless match: allocated in steady play", (double)total.Bytes / total.Frames, "bytes/frame");
        yield return new BenchResult("headless match: frames of play that allocate", total.AllocatingFrames, "frames", total.Frames, "frames timed");
        yield return new BenchResult("headless match: garbage collections during play", total.Collections, "collections", matches, "matches timed");
        foreach (var result in WholeRuns(Path.Combine(dir, "whole"), speed.Median)) yield return result;
    }

    /// <summary>Whole runs against play alone: game seconds per real second, and what a frame that changes the scene costs.</summary>
    private static IEnumerable<BenchResult> WholeRuns(string dataDir, double playSpeed)
    {
        var options = CommandLine.Parse(new[] { "--headless", "--autoplay", "--seed", "5", "--scene", MatchScene, "--data-dir", dataDir }, out _)!;
        using var session = GameSession.Create(options, new RecordingPlatform(), logToConsole: false, ownsProcess: true, enter: true);
        session.Start(out _);
        var scenes = session.Host.Scenes;
        // The warm-up above compiled the match; the results scene and the loads are compiled here.
        session.RunHeadless(WholeRunFrames);
        var speeds = new List<double>();
        var changeMs = new List<double>();
        var paused = GC.GetTotalPauseDuration();
        var fullCollections = GC.CollectionCount(GC.MaxGeneration);
        var scenesChanged = 0;
        long ticksTotal = 0;
        for (var repeat = 0; repeat < Repeats; repeat++)
        {
            long ticks = 0, changeTicks = 0;
            var changes = 0;
            for (var frame = 0; frame < WholeRunFrames; frame++)
            {
                var before = scenes.ActiveScene;
                var loading = scenes.IsLoading;
                var start = Stopwatch.GetTimestamp();
                session.Step(GameSession.HeadlessStepSeconds);
                var spent = Stopwatch.GetTimestamp() - start;
                ticks += spent;
                // A change's frames: from the one that asks for the next scene to the one that shows it.
                if (loading || scenes.IsLoading || scenes.ActiveScene != before) changeTicks += spent;
                if (scenes.ActiveScene != before) changes++;
            }
            scenesChanged += changes;
            ticksTotal += ticks;
            speeds.Add(WholeRunFrames * GameSession.HeadlessStepSeconds / ((double)ticks / Stopwatch.Frequency));
            if (changes > 0) changeMs.Add(changeTicks * 1000.0 / Stopwatch.Frequency / changes);
        }
        yield return BenchResult.Over("headless whole run (loads, results): game s per real s", Benchmarks.Repeats.Of(speeds), "x real time", playSpeed, "play only, median");
        if (changeMs.Count > 0) yield return BenchResult.OfRepeats("headless whole run: a scene change (its frames from asking to showing)", changeMs, "ms");
        var pausedMs = (GC.GetTotalPauseDuration() - paused).TotalMilliseconds;
        yield return new BenchResult("headless whole run: collector pauses, all repeats", pausedMs, "ms", ticksTotal * 1000.0 / Stopwatch.Frequency, "whole runs' time");
        yield return new BenchResult("headless whole run: full collections", GC.CollectionCount(GC.MaxGeneration) - fullCollections, "collections", scenesChanged, "scene changes");
    }

    private static GameSession Start(string dataDir)
    {
        var options = CommandLine.Parse(new[] { "--headless", "--autoplay", "--seed", "5", "--scene", MatchScene, "--data-dir", dataDir }, out _)!;
        var session = GameSession.Create(options, new RecordingPlatform(), logToConsole: false, enter: true);
        session.Start(out _);
        return session;
    }

    /// <summary>Plays the active match scene until it asks for another scene, timing at most that many frames of play into the sample.</summary>
    private static void PlayMatch(GameSession session, Sample sample, int frames)
    {
        var scenes = session.Host.Scenes;
        var match = scenes.ActiveScene;
        for (var frame = 0; frame < StartUpFrames; frame++) session.Step(GameSession.HeadlessStepSeconds);
        for (var frame = 0; frame < MaxFramesPerMatch && frame < frames; frame++)
        {
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            var collections = GC.CollectionCount(0);
            var start = Stopwatch.GetTimestamp();
            session.Step(GameSession.HeadlessStepSeconds);
            var ticks = Stopwatch.GetTimestamp() - start;
            if (scenes.IsLoading || scenes.ActiveScene != match) break;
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
