using System.Diagnostics;
using Rally.Engine;

namespace Rally.Benchmarks;

/// <summary>Times frames of hosts and counts what they allocate, once the runtime has settled on its code.</summary>
public static class FrameMeter
{
    private const int WarmUpFrames = 200;

    public static (double MicrosPerFrame, double BytesPerFrame) Measure(EngineHost host, int frames = 3000)
    {
        var (micros, bytes) = Interleaved([host], rounds: 1, frames);
        return (micros[0].Median, bytes[0]);
    }

    /// <summary>
    /// Warms every host, then times them in turn, round after round, so a slow moment of the machine falls on all
    /// alike: per host, microseconds per frame over the rounds and bytes allocated per frame.
    /// </summary>
    public static (Repeats[] MicrosPerFrame, double[] BytesPerFrame) Interleaved(EngineHost[] hosts, int rounds, int framesPerRound)
    {
        var warmed = WarmUp.UntilSettled(() => { foreach (var host in hosts) RunFrames(host, WarmUpFrames); });
        Console.Error.WriteLine($"  warmed over {warmed} rounds");
        var micros = hosts.Select(_ => new List<double>()).ToArray();
        var bytes = new long[hosts.Length];
        GC.Collect();
        GC.WaitForPendingFinalizers();
        for (var round = 0; round < rounds; round++)
            for (var k = 0; k < hosts.Length; k++)
            {
                var before = GC.GetAllocatedBytesForCurrentThread();
                var start = Stopwatch.GetTimestamp();
                RunFrames(hosts[k], framesPerRound);
                micros[k].Add(Stopwatch.GetElapsedTime(start).TotalMicroseconds / framesPerRound);
                bytes[k] += GC.GetAllocatedBytesForCurrentThread() - before;
            }
        return (micros.Select(Repeats.Of).ToArray(), bytes.Select(b => (double)b / (rounds * framesPerRound)).ToArray());
    }

    private static void RunFrames(EngineHost host, int frames)
    {
        using var entered = host.Enter();
        for (var i = 0; i < frames; i++) host.Frame(1f / 60f);
    }
}
