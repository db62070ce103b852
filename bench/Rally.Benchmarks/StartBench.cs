namespace Rally.Benchmarks;

/// <summary>
/// Start to the first drawn menu frame, as whole processes: the game opening its window on the main menu and
/// quitting after one frame, against the floor program opening an empty window of the same size for one
/// frame; and the published package, compiled ahead, where it has been published. Rounds alternate; a first
/// untimed start of each fills the disk cache, makes the profile store and keeps the interface font. Beside them,
/// a player's very first start: a fresh data folder each round, where the store is made (the font's atlas comes laid out
/// with the game), from the build and from the published package.
/// </summary>
public static class StartBench
{
    private const int Rounds = 7;

    public static IEnumerable<BenchResult> Run()
    {
        var game = ChildProcess.Program("Rally");
        var floor = ChildProcess.Program("Rally.Floor");
        using var scratch = new ScratchFolder();
        string[] window = ["--frames", "1", "--seed", "5", "--data-dir", scratch.Path];
        string[] headless = ["--headless", "--frames", "1", "--seed", "5", "--data-dir", scratch.Path];
        var empty = new List<double>();
        var windowed = new List<double>();
        var bare = new List<double>();
        var published = ChildProcess.Published();
        var ahead = new List<double>();
        var first = new List<double>();
        var firstAhead = new List<double>();
        ChildProcess.Run(game, window);
        ChildProcess.Run(floor, "window", "1");
        if (published != null) ChildProcess.Run(published, window);
        for (var round = 0; round < Rounds; round++)
        {
            empty.Add(ChildProcess.Run(floor, "window", "1").Seconds);
            windowed.Add(ChildProcess.Run(game, window).Seconds);
            bare.Add(ChildProcess.Run(game, headless).Seconds);
            first.Add(ChildProcess.Run(game, "--frames", "1", "--seed", "5", "--data-dir", Path.Combine(scratch.Path, "first " + round)).Seconds);
            if (published == null) continue;
            ahead.Add(ChildProcess.Run(published, window).Seconds);
            firstAhead.Add(ChildProcess.Run(published, "--frames", "1", "--seed", "5", "--data-dir", Path.Combine(scratch.Path, "first published " + round)).Seconds);
        }
        if (published == null) Console.Error.WriteLine("  publish/linux-x64 not found: dotnet publish src/Rally -p:PublishProfile=linux-x64 adds the published start");
        return
        [
            BenchResult.OfRepeats("start to the first menu frame, in a window", windowed, "s", empty, "empty Raylib-cs window, 1 frame"),
            BenchResult.OfRepeats("first start (fresh data folder) to the first frame, in a window", first, "s", empty, "empty Raylib-cs window, 1 frame"),
            BenchResult.OfRepeats("first start against a later one, in a window", first, "s", windowed, "later start, median"),
            .. published == null ? Array.Empty<BenchResult>() :
                [
                    BenchResult.OfRepeats("start to the first menu frame, published (compiled ahead)", ahead, "s", empty, "empty Raylib-cs window, 1 frame"),
                    BenchResult.OfRepeats("first start (fresh data folder), published", firstAhead, "s", empty, "empty Raylib-cs window, 1 frame"),
                ],
            BenchResult.OfRepeats("start to the first menu frame, headless", bare, "s", empty, "empty Raylib-cs window, 1 frame"),
            BenchResult.OfRepeats("empty Raylib-cs window, start to 1 frame and exit", empty, "s"),
        ];
    }
}
