using System.Diagnostics;

namespace Rally.Benchmarks;

/// <summary>
/// Runs the work to be timed until the runtime has done recompiling it. Hot methods are compiled again in the
/// background, with what their first calls showed, some rounds after they first ran; once a round has not beaten
/// the best so far for a few rounds in a row, the code is as fast as it is going to get and timing can start.
/// </summary>
public static class WarmUp
{
    private const int MinRounds = 6, MaxRounds = 80, QuietRounds = 4;
    /// <summary>A round must beat the best by this much to count as still getting faster (the shared machine jitters).</summary>
    private const double Gain = 0.97;

    /// <summary>Times each round; returns how many rounds it took.</summary>
    public static int UntilSettled(Action round) => UntilSettled(() =>
    {
        var start = Stopwatch.GetTimestamp();
        round();
        return Stopwatch.GetElapsedTime(start).TotalSeconds;
    });

    /// <summary>Each round says what it cost (say, per frame); returns how many rounds it took.</summary>
    public static int UntilSettled(Func<double> round)
    {
        var best = double.MaxValue;
        var quiet = 0;
        for (var i = 1; i <= MaxRounds; i++)
        {
            var seconds = round();
            if (seconds < best * Gain) quiet = 0;
            else quiet++;
            best = Math.Min(best, seconds);
            if (i >= MinRounds && quiet >= QuietRounds) return i;
        }
        return MaxRounds;
    }
}
