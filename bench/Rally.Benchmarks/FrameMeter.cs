using System.Diagnostics;
using Rally.Engine;

namespace Rally.Benchmarks;

/// <summary>Times frames of a host and counts what they allocate, after a warm-up.</summary>
public static class FrameMeter
{
    public static (double MicrosPerFrame, double BytesPerFrame) Measure(EngineHost host, int warmup = 300, int frames = 3000)
    {
        for (var i = 0; i < warmup; i++) host.Frame(1f / 60f);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++) host.Frame(1f / 60f);
        sw.Stop();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - bytes;
        return (sw.Elapsed.TotalMilliseconds * 1000.0 / frames, (double)allocated / frames);
    }
}
