using Rally.Engine;
using Xunit;

namespace Rally.Testing;

/// <summary>
/// The tests' three verbs over a host on a manual clock: do something now (plain code), run a number of frames,
/// run until a condition holds (with a frame cap, so a broken test fails instead of hanging). Frames are 1/60 s
/// unless a test says otherwise, and seconds become frames by one rule.
/// </summary>
public static class HostSteps
{
    public const float FrameSeconds = 1f / 60f;

    /// <summary>Frames that cover <paramref name="seconds"/>: rounded up, with a thousandth of a frame of slack
    /// so that a whole number of frames written as seconds (0.5 s) is not pushed one frame over by rounding.</summary>
    public static int FramesIn(float seconds, float frameSeconds = FrameSeconds) => (int)MathF.Ceiling(seconds / frameSeconds - 1e-3f);

    public static void RunFrames(this EngineHost host, int count, float frameSeconds = FrameSeconds)
    {
        for (var i = 0; i < count; i++) host.Frame(frameSeconds);
    }

    public static void RunSeconds(this EngineHost host, float seconds, float frameSeconds = FrameSeconds) =>
        host.RunFrames(FramesIn(seconds, frameSeconds), frameSeconds);

    /// <summary>
    /// Runs frames until <paramref name="condition"/> holds, checking it before each frame; returns the frames run.
    /// Fails the test when it does not hold within <paramref name="maxFrames"/>.
    /// </summary>
    public static int RunUntil(this EngineHost host, Func<bool> condition, int maxFrames, float frameSeconds = FrameSeconds)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return i;
            host.Frame(frameSeconds);
        }
        Assert.Fail($"Condition not met within {maxFrames} frames.");
        return maxFrames;
    }
}
