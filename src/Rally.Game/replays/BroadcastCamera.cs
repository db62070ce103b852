using System.Numerics;
using Rally.Engine;

namespace Rally.Game.Replays;

/// <summary>
/// The television view of a replay: high above the side of the court (or the track), following what it watches
/// along its length, steadied over real time so it moves the same whether the match runs, waits or crawls.
/// </summary>
public sealed class BroadcastCamera : Behaviour
{
    /// <summary>What it follows now: the ball in play, or the vehicle; when that gives nothing, where it last looked.</summary>
    public Func<Transform?>? watch;

    [NotCopied] private Vector3 watched;

    /// <summary>Where it stands from the line it follows: across (x), up (y), and how far along it leads (z).</summary>
    public Vector3 offset = new(11f, 6.5f, 0f);

    /// <summary>How much of the target's travel along the court the camera follows (1: all of it).</summary>
    public float follow = 0.75f;

    public float steadiness = 3f;

    [NotCopied] private bool placed;

    /// <summary>Jumps to its place at once, next frame, instead of gliding there from where it was.</summary>
    public void Cut() => placed = false;

    protected override void OnLateUpdate()
    {
        if (watch?.Invoke() is { } target && target.SceneObject.IsAlive()) watched = target.Position;
        var along = new Vector3(0f, 0f, watched.Z * follow + offset.Z);
        var wanted = along + new Vector3(offset.X, offset.Y, 0f);
        var t = placed ? 1f - MathF.Exp(-steadiness * Time.UnscaledDeltaTime) : 1f;
        placed = true;
        Transform.Position = Vector3.Lerp(Transform.Position, wanted, t);
        Transform.LookAt(new Vector3(watched.X * 0.3f, MathF.Max(0.3f, watched.Y * 0.5f), watched.Z * follow));
    }

    /// <summary>High over the side of the court, clear of the stand behind it, wide enough for both players.</summary>
    public static BroadcastCamera OverCourt(EngineHost host, Func<Transform?> watch) => Place(host, watch, new Vector3(-7.5f, 9f, 0f), 52f);

    /// <summary>Behind and above the vehicle, seeing the track ahead of it.</summary>
    public static BroadcastCamera OverTrack(EngineHost host, Func<Transform?> watch) => Place(host, watch, new Vector3(0f, 9f, -28f), 45f);

    /// <summary>A broadcast camera in the running scene, drawn only while it is the rendering's view camera.</summary>
    private static BroadcastCamera Place(EngineHost host, Func<Transform?> watch, Vector3 offset, float fieldOfView)
    {
        var o = new SceneObject("Broadcast camera");
        var camera = o.AddComponent<Camera>();
        camera.FieldOfView = fieldOfView;
        if (host.Rendering.MainCamera is { } main)
        {
            camera.BackgroundColor = main.BackgroundColor;
            camera.CullingMask = main.CullingMask;
        }
        var broadcast = o.AddComponent<BroadcastCamera>();
        broadcast.watch = watch;
        broadcast.offset = offset;
        return broadcast;
    }
}
