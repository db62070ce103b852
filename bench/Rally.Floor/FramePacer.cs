using System.Diagnostics;

namespace Rally.Floor;

/// <summary>Sleeps until the next frame is due at a given rate, the way the game's window waits: no spinning.</summary>
public sealed class FramePacer
{
    private long due = Stopwatch.GetTimestamp();

    public void WaitForNextFrame(int rate)
    {
        due += Stopwatch.Frequency / rate;
        var now = Stopwatch.GetTimestamp();
        // A frame that ran late starts the count again instead of hurrying the next ones.
        if (due < now) due = now;
        else Thread.Sleep(TimeSpan.FromTicks((due - now) * TimeSpan.TicksPerSecond / Stopwatch.Frequency));
    }
}
