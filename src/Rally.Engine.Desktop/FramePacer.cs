using System.Diagnostics;

namespace Rally.Engine.Desktop;

/// <summary>
/// Holds the window's loop to a frame rate by sleeping until the next frame is due: the processor is free
/// between frames, where a spinning wait would keep a core busy.
/// </summary>
internal sealed class FramePacer
{
    private long due = Stopwatch.GetTimestamp();

    /// <summary>Returns once the next frame at <paramref name="rate"/> frames a second is due; at once for 0 (unpaced).</summary>
    public void WaitForNextFrame(int rate)
    {
        var now = Stopwatch.GetTimestamp();
        if (rate <= 0)
        {
            due = now;
            return;
        }
        due += Stopwatch.Frequency / rate;
        // A frame that ran late starts the count again instead of hurrying the ones after it.
        if (due <= now) due = now;
        else Thread.Sleep(TimeSpan.FromSeconds((due - now) / (double)Stopwatch.Frequency));
    }
}
