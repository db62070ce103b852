namespace Rally.Benchmarks;

/// <summary>
/// Peak resident memory of whole processes: a match played by the bot in the window and headless, against the
/// floor program's empty window of the same size. Rounds alternate.
/// </summary>
public static class MemoryBench
{
    private const int Rounds = 3;

    public static IEnumerable<BenchResult> Run()
    {
        var game = ChildProcess.Program("Rally");
        var floor = ChildProcess.Program("Rally.Floor");
        using var scratch = new ScratchFolder();
        var empty = new List<double>();
        var windowed = new List<double>();
        var headless = new List<double>();
        for (var round = 0; round < Rounds; round++)
        {
            empty.Add(ChildProcess.Run(floor, "window", "600").PeakMebibytes);
            windowed.Add(ChildProcess.Run(game, "--autoplay", "--scene", "Game scene", "--frames", "1200", "--seed", "5", "--data-dir", scratch.Path).PeakMebibytes);
            headless.Add(ChildProcess.Run(game, "--headless", "--autoplay", "--scene", "Game scene", "--frames", "7200", "--seed", "5", "--data-dir", scratch.Path).PeakMebibytes);
        }
        return
        [
            BenchResult.OfRepeats("peak resident memory, match in the window (20 s)", windowed, "MiB", empty, "empty Raylib-cs window"),
            BenchResult.OfRepeats("peak resident memory, match headless (2 game minutes)", headless, "MiB", [60.0], "60 MiB target"),
            BenchResult.OfRepeats("peak resident memory, empty Raylib-cs window", empty, "MiB"),
        ];
    }
}
