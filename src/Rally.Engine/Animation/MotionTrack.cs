/*
 * Holds one channel's keys in time order and works out the value between neighbours, holding the
 * first and last values outside their range.
 */
using System.Numerics;

namespace Rally.Engine;

/// <summary>Keys for one channel on one object of the hierarchy (a path below the animator, "" for its own object).</summary>
public sealed class MotionTrack
{
    private readonly Keyframe[] keys;

    internal MotionTrack(string path, IAnimatedChannel channel, Keyframe[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("A track needs at least one key.", nameof(keys));
        Path = path;
        Channel = channel;
        // Evaluate relies on this order. The sort is stable, so keys sharing a time keep the
        // caller's order.
        this.keys = keys.OrderBy(k => k.Seconds).ToArray();
    }

    public string Path { get; }
    public IAnimatedChannel Channel { get; }
    public IReadOnlyList<Keyframe> Keys => keys;
    public float LastKeySeconds => keys[^1].Seconds;

    public Vector4 Evaluate(float seconds)
    {
        if (seconds <= keys[0].Seconds) return keys[0].Value;
        for (var i = 1; i < keys.Length; i++)
        {
            var b = keys[i];
            // Past this line the time lies from a up to, but not at, b, so the divisor is
            // positive.
            if (seconds >= b.Seconds) continue;
            var a = keys[i - 1];
            var u = (seconds - a.Seconds) / (b.Seconds - a.Seconds);
            // The earlier key picks the curve: with u at 0.25, Smooth blends 0.15625 of the way.
            return a.Interpolation switch
            {
                KeyInterpolation.Step => a.Value,
                KeyInterpolation.Smooth => Vector4.Lerp(a.Value, b.Value, u * u * (3f - 2f * u)),
                _ => Vector4.Lerp(a.Value, b.Value, u),
            };
        }
        return keys[^1].Value;
    }
}
