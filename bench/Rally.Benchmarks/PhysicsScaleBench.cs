using Rally.Engine;

namespace Rally.Benchmarks;

/// <summary>
/// How the physics cost grows with the bodies: frames of 100 to 800 bouncing balls, each with the same room, set
/// beside what 100 balls cost scaled by n log n. A ratio near 1 or below grows no faster than n log n.
/// </summary>
public static class PhysicsScaleBench
{
    private const int Rounds = 7, FramesPerRound = 300;
    private static readonly int[] Counts = [100, 200, 400, 800];

    public static IEnumerable<BenchResult> Run()
    {
        var hosts = Counts.Select(Build).ToArray();
        try
        {
            var (micros, _) = FrameMeter.Interleaved(hosts, Rounds, FramesPerRound);
            var first = micros[0];
            var firstGrowth = NLogN(Counts[0]);
            for (var k = 0; k < Counts.Length; k++)
            {
                var scale = NLogN(Counts[k]) / firstGrowth;
                yield return BenchResult.Over($"physics: {Counts[k]} bodies", micros[k], "us/frame", first.Median * scale, $"{Counts[0]} bodies x n log n");
            }
        }
        finally
        {
            foreach (var host in hosts) host.Dispose();
        }
    }

    private static double NLogN(int n) => n * Math.Log2(n);

    private static EngineHost Build(int bodies)
    {
        var host = new EngineHost(new EngineOptions { LogToConsole = false, Seed = 7 });
        using var entered = host.Enter();
        BouncingBodies.Add(bodies);
        return host;
    }
}
