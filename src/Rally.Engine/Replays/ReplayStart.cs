using System.Numerics;

namespace Rally.Engine;

/// <summary>
/// Where a recording began: the draws, the clocks, the screen, last frame's input and every stored value,
/// so that playing the recorded input from here meets the same moments as the recorded run did.
/// </summary>
public sealed class ReplayStart
{
    public readonly int[] RandomState = new int[GameRandom.StateLength];
    public float GameTime, RealTime, PhysicsAccumulator, TimeScale = 1f;
    public int FrameCount;
    public Vector2 ScreenSize;
    public readonly InputFrame Input = new();
    public readonly SortedDictionary<string, object> Profile = new(StringComparer.Ordinal);

    /// <summary>Takes all of it from a running host, as its scene is about to come alive.</summary>
    public static ReplayStart Capture(EngineHost host)
    {
        var start = new ReplayStart();
        host.Random.CopyState(start.RandomState);
        var time = host.Time;
        (start.GameTime, start.RealTime, start.PhysicsAccumulator, start.TimeScale, start.FrameCount) =
            (time.GameTime, time.RealTime, time.PhysicsAccumulator, time.TimeScale, time.FrameCount);
        start.ScreenSize = host.Input.ScreenSize;
        InputFrames.Copy(host.Input.Frame, start.Input);
        foreach (var (key, value) in host.Store.Snapshot()) start.Profile[key] = value;
        return start;
    }

    /// <summary>Puts the stored values into a host's store: before its scene is built, which reads them.</summary>
    public void RestoreProfile(EngineHost host)
    {
        foreach (var (key, value) in Profile)
        {
            switch (value)
            {
                case int i: host.Store.SetInt(key, i); break;
                case float f: host.Store.SetFloat(key, f); break;
                case string s: host.Store.SetString(key, s); break;
            }
        }
    }

    /// <summary>Puts the draws, clocks, screen and input back: as the scene comes alive, where they were captured.</summary>
    public void RestoreRun(EngineHost host)
    {
        host.Random.RestoreState(RandomState);
        host.Time.Restore(GameTime, RealTime, PhysicsAccumulator, FrameCount);
        host.Time.TimeScale = TimeScale;
        host.Input.ScreenSize = ScreenSize;
        InputFrames.Copy(Input, host.Input.Frame);
    }
}
