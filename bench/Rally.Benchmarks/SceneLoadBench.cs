using System.Diagnostics;
using Rally.Engine;

namespace Rally.Benchmarks;

/// <summary>How long each scene takes to build and start headless, against the 300 ms a player should wait at most.</summary>
public static class SceneLoadBench
{
    private static readonly string[] Scenes = { "MainMenu", "Results", "Player shop", "Game scene", "Game scene 6" };

    public static IEnumerable<BenchResult> Run()
    {
        using var scratch = new ScratchFolder();
        var options = CommandLine.Parse(new[] { "--headless", "--seed", "5", "--data-dir", scratch.Path }, out _)!;
        // The warmed game closes before the cold start, which needs the data folder to itself.
        using (var session = GameSession.Create(options, new RecordingPlatform(), logToConsole: false, enter: true))
        {
            session.Start(out _);
            // Warm up: the first load of each scene pays for synthesizing its sounds and building shared templates.
            foreach (var scene in Scenes) { session.Host.Scenes.LoadNow(scene); session.RunHeadless(2); }
            foreach (var scene in Scenes)
            {
                var best = double.MaxValue;
                for (var i = 0; i < 5; i++)
                {
                    var sw = Stopwatch.StartNew();
                    session.Host.Scenes.LoadNow(scene);
                    session.RunHeadless(1);
                    best = Math.Min(best, sw.Elapsed.TotalMilliseconds);
                }
                yield return new BenchResult($"load and first frame: {scene}", best, "ms", 300, "300 ms");
            }
        }
        var cold = Stopwatch.StartNew();
        using (var fresh = GameSession.Create(options, new RecordingPlatform(), logToConsole: false, enter: true))
        {
            fresh.Host.Scenes.LoadNow("Results");
            fresh.RunHeadless(1);
        }
        yield return new BenchResult("cold start to the first Results frame", cold.Elapsed.TotalMilliseconds, "ms", 300, "300 ms");
    }
}
