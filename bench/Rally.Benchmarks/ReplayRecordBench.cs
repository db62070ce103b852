/*
 * Steps two headless autoplay sessions, one recording replays and one not, through equal rounds of
 * frames, and compares their time and the bytes allocated on the calling thread. Run is a lazy
 * iterator: nothing starts before the first result is asked for, and when enumeration ends the
 * sessions close before their scratch folder is deleted. Start builds each session, Play advances
 * it, and the replay files on disk are measured last.
 */
using System.Diagnostics;
using Rally.Game.Replays;

namespace Rally.Benchmarks;

/// <summary>
/// What recording every match costs: the bot plays the same matches (same seed) in two games side by side, one
/// recording its replays and one not, in alternating rounds; then how large the recorded files are, per match and
/// per minute of play.
/// </summary>
public static class ReplayRecordBench
{
    private const int Rounds = 9;
    /// <summary>
    /// At the 60 frames a second that the file figures also assume, a round is 20 seconds of play;
    /// nine rounds make 10,800 frames per session.
    /// </summary>
    private const int FramesPerRound = 60 * 20;

    public static IEnumerable<BenchResult> Run()
    {
        using var scratch = new ScratchFolder();
        using var recording = Start(Path.Combine(scratch.Path, "recording"), records: true);
        using var plain = Start(Path.Combine(scratch.Path, "plain"), records: false);
        var sessions = new[] { recording, plain };
        // Each warm-up round steps both sessions by 600 frames, so they stay level when timing
        // starts, 3,600 to 48,000 frames in.
        WarmUp.UntilSettled(() => { foreach (var s in sessions) Play(s, 600); });
        var micros = new[] { new List<double>(), new List<double>() };
        var bytes = new long[2];
        for (var round = 0; round < Rounds; round++)
            for (var k = 0; k < 2; k++)
            {
                var before = GC.GetAllocatedBytesForCurrentThread();
                var start = Stopwatch.GetTimestamp();
                Play(sessions[k], FramesPerRound);
                micros[k].Add(Stopwatch.GetElapsedTime(start).TotalMicroseconds / FramesPerRound);
                bytes[k] += GC.GetAllocatedBytesForCurrentThread() - before;
            }
        var with = Repeats.Of(micros[0]);
        var without = Repeats.Of(micros[1]);
        yield return new BenchResult("match frame, recording its replay", with.Median, "us/frame", without.Median, "the same frames not recorded");
        yield return new BenchResult("match frame, allocated while recording", (double)bytes[0] / (Rounds * FramesPerRound), "bytes/frame",
            (double)bytes[1] / (Rounds * FramesPerRound), "allocated without recording");

        // Comes before the listing because the figures below are read from the files on disk; Max
        // throws if there are none.
        recording.Host.Services.Find<MatchReplays>()!.Finish();
        var files = Directory.GetFiles(Path.Combine(recording.DataDirectory, ReplayLibrary.FolderName), "*" + ReplayLibrary.Extension);
        var sizes = files.Select(f => (double)new FileInfo(f).Length).ToArray();
        // 36,000 frames give 600 seconds, so files of 400 KiB in all come to 40 KiB per minute.
        var seconds = files.Sum(f => ReplayPlayback.Read(f, out _)!.FrameCount) / 60.0;
        yield return new BenchResult($"replay file, whole match ({files.Length} matches), largest", sizes.Max() / 1024, "KiB", 50, "50 KiB");
        yield return new BenchResult("replay file, whole match, median", Repeats.Of(sizes).Median / 1024, "KiB");
        yield return new BenchResult("replay files per minute of play", sizes.Sum() / 1024 / (seconds / 60), "KiB/min");
    }

    /// <summary>
    /// Throws on a rejected option or a failed start, so no figure comes from a session that is not
    /// running.
    /// </summary>
    private static GameSession Start(string dataDir, bool records)
    {
        var options = CommandLine.Parse(["--headless", "--data-dir", dataDir, "--seed", "11", "--autoplay", "--scene", "Game scene"], out var error)
            ?? throw new InvalidOperationException(error);
        var session = GameSession.Create(options, new Rally.Engine.RecordingPlatform(), logToConsole: false, recordsReplays: records, enter: true);
        if (!session.Start(out var startError)) throw new InvalidOperationException(startError);
        return session;
    }

    private static void Play(GameSession session, int frames)
    {
        for (var i = 0; i < frames; i++) session.Step(GameSession.HeadlessStepSeconds);
    }
}
