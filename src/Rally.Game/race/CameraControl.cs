using System.Numerics;
using Rally.Engine;

namespace Rally.Game.Race;

/// <summary>
/// The race camera: follows the vehicle from behind and to its left, looking ahead along the track. It covers
/// <see cref="smoothSpeed"/> of the remaining way per frame of 60 per second, so it follows alike at any frame rate.
/// </summary>
public sealed class CameraControl : Component
{
    public const string PlayerTag = "Player";

    /// <summary>The frame rate at which <see cref="smoothSpeed"/> is the share of the way covered per frame.</summary>
    private const float ReferenceFrameRate = 60f;

    public Transform? target;
    public Vector3 offset;
    public float smoothSpeed = 0.125f;

    protected override void OnStart()
    {
        target = Scenes.FindWithTag(PlayerTag)?.Transform;
        offset = new Vector3(-5.11f, 3.7f, -12f);
        Transform.Rotation = MathUtil.FromEulerDegrees(new Vector3(5.5f, 34f, 0f));
    }

    protected override void OnLateUpdate()
    {
        if (!target.IsAlive()) return;
        var share = FollowShare(smoothSpeed, Time.FrameDeltaTime);
        var p = Transform.Position;
        Transform.Position = p + (target!.Position + offset - p) * share;
    }

    /// <summary>The share of the remaining way to cover in a frame of <paramref name="deltaTime"/> seconds.</summary>
    public static float FollowShare(float smoothSpeed, float deltaTime)
    {
        var perFrame = Math.Clamp(smoothSpeed, 0f, 1f);
        if (perFrame >= 1f) return 1f;
        return 1f - MathF.Pow(1f - perFrame, deltaTime * ReferenceFrameRate);
    }
}
