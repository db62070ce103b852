/*
 * Builds one host per configuration, lets FrameMeter warm them all and time them in turn, and
 * reports each against the empty frame. The hosts stay alive together until the rows have been
 * read or the enumeration is disposed.
 */
using System.Numerics;
using Rally.Engine;

namespace Rally.Benchmarks;

/// <summary>
/// The engine's frame with 1,000 active behaviours and 200 moving bodies, against an empty frame. Every
/// configuration is built and warmed before any is timed, so none is timed before the runtime has finished
/// optimising the frame.
/// </summary>
public static class EngineFrameBench
{
    /// <summary>
    /// Gives 9 samples and 9,000 timed frames per configuration.
    /// </summary>
    private const int Rounds = 9, FramesPerRound = 1000;

    /// <summary>
    /// Order matters: Run takes the first entry as the baseline and the last as the busy case.
    /// </summary>
    private static readonly (string Name, int Behaviours, int Bodies)[] Configurations =
    [
        ("empty frame", 0, 0),
        ("1000 behaviours", 1000, 0),
        ("200 bodies", 0, 200),
        ("1000 behaviours + 200 bodies", 1000, 200),
    ];

    public static IEnumerable<BenchResult> Run()
    {
        var hosts = Configurations.Select(c => Build(c.Behaviours, c.Bodies)).ToArray();
        try
        {
            var (micros, bytes) = FrameMeter.Interleaved(hosts, Rounds, FramesPerRound);
            yield return BenchResult.Over(Configurations[0].Name, micros[0], "us/frame");
            for (var k = 1; k < Configurations.Length; k++)
                yield return BenchResult.Over(Configurations[k].Name, micros[k], "us/frame", micros[0].Median, "empty frame");
            var busy = Configurations[^1].Name;
            yield return new BenchResult($"{busy}: allocated", bytes[^1], "bytes/frame");
            // One sixtieth of a second is about 16,667 microseconds, so a median of 1,667 would
            // show a ratio of 0.10.
            yield return new BenchResult($"{busy}: frame budget used", micros[^1].Median, "us/frame", 1e6 / 60, "16.7 ms (60 fps)");
        }
        finally
        {
            foreach (var host in hosts) host.Dispose();
        }
    }

    /// <summary>
    /// The host is entered only while its scene is filled; FrameMeter enters it again for each
    /// batch, and the caller must dispose it.
    /// </summary>
    private static EngineHost Build(int behaviours, int bodies)
    {
        var host = new EngineHost(new EngineOptions { LogToConsole = false, Seed = 7 });
        using var entered = host.Enter();
        for (var i = 0; i < behaviours; i++)
            new SceneObject($"spinner {i}").AddComponent<Spinner>().speed = 10 + i % 90;
        // With 0 bodies this still adds the floor, so even the empty frame holds one collider.
        BouncingBodies.Add(bodies);
        return host;
    }

    private sealed class Spinner : Behaviour
    {
        public float speed;

        protected internal override void OnUpdate() => Transform.Rotate(new Vector3(0, speed * Time.DeltaTime, 0));
    }
}
