using System.Diagnostics;
using System.Numerics;
using Rally.Engine;

namespace Rally.Benchmarks;

/// <summary>
/// How the physics step grows with the number of bodies: 100, 200, 400 and 800 balls bouncing on a floor whose
/// area grows with them (the same crowding at every count), each step's cost against 100 bodies' and beside
/// what n log n growth would give.
/// </summary>
public static class PhysicsScalingBench
{
    private const int WarmSteps = 300, Steps = 600, Rounds = 5;

    public static IEnumerable<BenchResult> Run()
    {
        int[] counts = [100, 200, 400, 800];
        var samples = counts.ToDictionary(n => n, _ => new List<double>());
        var worlds = counts.ToDictionary(n => n, Build);
        try
        {
            foreach (var (_, host) in worlds) Step(host, WarmSteps);
            for (var round = 0; round < Rounds; round++)
                foreach (var n in counts) samples[n].Add(Step(worlds[n], Steps));
        }
        finally
        {
            foreach (var (_, host) in worlds) host.Dispose();
        }
        foreach (var n in counts)
        {
            var nLogN = n * Math.Log(n) / (100 * Math.Log(100));
            yield return BenchResult.OfRepeats($"physics step, {n} bodies (n log n would be {nLogN:0.0}x)", samples[n], "us/step", samples[100], "100 bodies");
        }
    }

    private static EngineHost Build(int bodies)
    {
        var host = new EngineHost(new EngineOptions { LogToConsole = false, Seed = 3 });
        var side = 2f * MathF.Sqrt(bodies);
        var floor = new SceneObject("floor");
        floor.Transform.Position = new Vector3(0, -0.5f, 0);
        floor.AddComponent<BoxCollider>().Size = new Vector3(side, 1, side);
        var random = new Random(bodies);
        for (var i = 0; i < bodies; i++)
        {
            var ball = new SceneObject($"ball {i}");
            ball.Transform.Position = new Vector3((random.NextSingle() - 0.5f) * side * 0.9f, 0.5f + random.NextSingle() * 3f, (random.NextSingle() - 0.5f) * side * 0.9f);
            ball.AddComponent<SphereCollider>().Radius = 0.2f;
            ball.AddComponent<RigidBody>().Velocity = new Vector3(random.NextSingle() - 0.5f, 2f, random.NextSingle() - 0.5f);
        }
        return host;
    }

    /// <summary>Microseconds per physics step over <paramref name="steps"/> frames of one step each.</summary>
    private static double Step(EngineHost host, int steps)
    {
        host.MakeCurrent();
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < steps; i++) host.Frame(host.Time.FixedDeltaTime);
        return clock.Elapsed.TotalMilliseconds * 1000 / steps;
    }
}
