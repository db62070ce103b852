using System.Numerics;
using Rally.Engine;

namespace Rally.Game.Replays;

/// <summary>
/// The last seconds of play as poses: every part of both players and the ball's place, sampled sixty times a
/// game second into buffers made once, so taping a match allocates nothing. Read back between two samples.
/// </summary>
public sealed class PointTape
{
    public const float SampleSeconds = 1f / 60f;

    private readonly Transform[] parts;
    private readonly int capacity;
    private readonly float[] times;
    private readonly Vector3[] balls;
    private readonly bool[] ballSeen;
    private readonly Vector3[] positions;
    private readonly Quaternion[] rotations;
    private int written;

    public PointTape(Transform[] parts, float seconds) : this(parts, seconds, earlier: null) { }

    /// <summary>
    /// A tape of these parts in the buffers of an <paramref name="earlier"/> one (the last match's), when they hold
    /// as much: the next match then tapes without a new ten seconds of poses (megabytes) to let go of behind the last.
    /// The earlier tape must no longer be used.
    /// </summary>
    public PointTape(Transform[] parts, float seconds, PointTape? earlier)
    {
        this.parts = parts;
        capacity = (int)MathF.Ceiling(seconds / SampleSeconds) + 1;
        var fits = earlier != null && earlier.times.Length == capacity && earlier.positions.Length >= capacity * parts.Length;
        times = fits ? earlier!.times : new float[capacity];
        balls = fits ? earlier!.balls : new Vector3[capacity];
        ballSeen = fits ? earlier!.ballSeen : new bool[capacity];
        positions = fits ? earlier!.positions : new Vector3[capacity * parts.Length];
        rotations = fits ? earlier!.rotations : new Quaternion[capacity * parts.Length];
    }

    public IReadOnlyList<Transform> Parts => parts;

    /// <summary>Game time of the oldest and newest samples kept (both 0 before the first).</summary>
    public float Oldest => written == 0 ? 0f : times[Slot(Math.Max(0, written - capacity))];
    public float Newest => written == 0 ? 0f : times[Slot(written - 1)];

    /// <summary>Takes a sample at <paramref name="time"/>, unless the last one is less than a sample's length old.</summary>
    public void Sample(float time, Transform? ball)
    {
        if (written > 0 && time < Newest + SampleSeconds * 0.999f) return;
        var slot = Slot(written++);
        times[slot] = time;
        ballSeen[slot] = ball != null;
        if (ball != null) balls[slot] = ball.Position;
        var at = slot * parts.Length;
        for (var i = 0; i < parts.Length; i++)
        {
            positions[at + i] = parts[i].LocalPosition;
            rotations[at + i] = parts[i].LocalRotation;
        }
    }

    /// <summary>Forgets every sample (a new match scene, a new point's start).</summary>
    public void Clear() => written = 0;

    /// <summary>Poses every part as it was at <paramref name="time"/>; the ball's place then, if it was in play.</summary>
    public Vector3? PoseAt(float time)
    {
        if (written == 0) return null;
        var first = Math.Max(0, written - capacity);
        var i = first;
        while (i + 1 < written && times[Slot(i + 1)] <= time) i++;
        var a = Slot(i);
        var b = Slot(Math.Min(i + 1, written - 1));
        var span = times[b] - times[a];
        var t = span > 0f ? Math.Clamp((time - times[a]) / span, 0f, 1f) : 0f;
        int at = a * parts.Length, bt = b * parts.Length;
        for (var p = 0; p < parts.Length; p++)
        {
            parts[p].LocalPosition = Vector3.Lerp(positions[at + p], positions[bt + p], t);
            parts[p].LocalRotation = Quaternion.Slerp(rotations[at + p], rotations[bt + p], t);
        }
        if (!ballSeen[a]) return null;
        return ballSeen[b] ? Vector3.Lerp(balls[a], balls[b], t) : balls[a];
    }

    private int Slot(int sample) => sample % capacity;
}
