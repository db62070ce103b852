/*
 * Collects keyed tracks and timed events through chained calls that each return the same motion.
 * The typed helpers turn their tuples into four-float keyframes and end in Track, which builds the
 * sorted track and extends the length taken from keys. States hold the motion, and PoseLayout
 * numbers the path and channel pairs of its tracks so that animators can share the slots.
 */
using System.Numerics;

namespace Rally.Engine;

/// <summary>
/// What a state does to the animated hierarchy: keyed tracks over time, and events. Paths name objects
/// below the animator ("Body/Arm"; "" is the animator's own object). Build it once, then share it.
/// </summary>
public sealed class Motion
{
    // Arrays, not lists: animators read them every frame without going through an interface.
    private MotionTrack[] tracks = [];
    private MotionEvent[] events = [];
    private readonly float fixedLengthSeconds;
    private float lastKeySeconds;

    /// <param name="lengthSeconds">Length of one pass; 0 takes the time of the last key.</param>
    public Motion(string name, float lengthSeconds = 0f)
    {
        Name = name;
        fixedLengthSeconds = MathF.Max(0f, lengthSeconds);
    }

    public string Name { get; }
    public IReadOnlyList<MotionTrack> Tracks => tracks;
    public IReadOnlyList<MotionEvent> Events => events;
    internal MotionTrack[] TrackArray => tracks;
    internal MotionEvent[] EventArray => events;

    /// <summary>
    /// A declared length wins even when keys lie beyond it. Without one, keys ending at 0.5 and 2
    /// seconds give 2, and keys only at 0 give 0, which AnimatorState counts as one second. Events
    /// never lengthen a motion.
    /// </summary>
    public float LengthSeconds => fixedLengthSeconds > 0f ? fixedLengthSeconds : lastKeySeconds;

    public Motion Position(string path, params (float Seconds, Vector3 Value)[] keys) => Position(path, KeyInterpolation.Linear, keys);
    public Motion Position(string path, KeyInterpolation interpolation, params (float Seconds, Vector3 Value)[] keys) =>
        Track(path, AnimatedChannel.LocalPosition, Keys(interpolation, keys));

    /// <summary>Local rotation as Euler angles in degrees.</summary>
    public Motion Rotation(string path, params (float Seconds, Vector3 Degrees)[] keys) => Rotation(path, KeyInterpolation.Linear, keys);
    /// <summary>
    /// Each angle is interpolated as a plain number, not along the shortest arc: halfway from 350
    /// to 10 is 180, so write 370 to turn forward through 360.
    /// </summary>
    public Motion Rotation(string path, KeyInterpolation interpolation, params (float Seconds, Vector3 Degrees)[] keys) =>
        Track(path, AnimatedChannel.LocalEulerAngles, Keys(interpolation, keys));

    public Motion Scale(string path, params (float Seconds, Vector3 Value)[] keys) => Scale(path, KeyInterpolation.Linear, keys);
    public Motion Scale(string path, KeyInterpolation interpolation, params (float Seconds, Vector3 Value)[] keys) =>
        Track(path, AnimatedChannel.LocalScale, Keys(interpolation, keys));

    public Motion Float(string path, IAnimatedChannel channel, params (float Seconds, float Value)[] keys) => Float(path, channel, KeyInterpolation.Linear, keys);
    public Motion Float(string path, IAnimatedChannel channel, KeyInterpolation interpolation, params (float Seconds, float Value)[] keys) =>
        Track(path, channel, keys.Select(k => new Keyframe(k.Seconds, new Vector4(k.Value, 0f, 0f, 0f), interpolation)).ToArray());

    public Motion Tint(string path, IAnimatedChannel channel, params (float Seconds, Color Value)[] keys) => Tint(path, channel, KeyInterpolation.Linear, keys);
    /// <summary>
    /// Red, green, blue and alpha travel as X, Y, Z and W, so the channel must read them in that
    /// order.
    /// </summary>
    public Motion Tint(string path, IAnimatedChannel channel, KeyInterpolation interpolation, params (float Seconds, Color Value)[] keys) =>
        Track(path, channel, keys.Select(k => new Keyframe(k.Seconds, new Vector4(k.Value.R, k.Value.G, k.Value.B, k.Value.A), interpolation)).ToArray());

    public Motion Track(string path, IAnimatedChannel channel, params Keyframe[] keys)
    {
        var track = new MotionTrack(path, channel, keys);
        // Each track makes a new array because PoseLayout compares array references to notice a
        // changed motion; appending in place would leave animators on stale slots.
        tracks = [.. tracks, track];
        lastKeySeconds = MathF.Max(lastKeySeconds, track.LastKeySeconds);
        return this;
    }

    public Motion Event(float seconds, Action<SceneObject> action)
    {
        // Negative times become 0. Events stay in the order they were added, not sorted by time.
        events = [.. events, new MotionEvent(MathF.Max(0f, seconds), action)];
        return this;
    }

    private static Keyframe[] Keys(KeyInterpolation interpolation, (float Seconds, Vector3 Value)[] keys) =>
        keys.Select(k => new Keyframe(k.Seconds, new Vector4(k.Value, 0f), interpolation)).ToArray();

    public override string ToString() => Name;
}
