using System.Numerics;
using Rally.Engine;
using Rally.Game.UI;

namespace Rally.Game.Players;

/// <summary>
/// The match camera: follows the user's player from behind and above on a damped spring, yaws with the
/// player's x, tilts down into its playing angle once, and shakes on hits.
/// </summary>
public class CameraMovement : Behaviour
{
    /// <summary>The pitch the camera tilts down to when it first follows, in degrees.</summary>
    private const float PlayingPitch = 37f;

    /// <summary>Tilt-in rate, degrees per second.</summary>
    private const float TiltSpeed = 40f;

    /// <summary>How far behind the target the camera stays, along -z.</summary>
    public float distance;

    /// <summary>How far above the target the camera stays.</summary>
    public float height;

    /// <summary>Smoothing time of the follow spring, seconds.</summary>
    public float smoothness;

    /// <summary>Degrees of yaw per world unit of the target's x.</summary>
    public float rotationForce;

    /// <summary>Factor <see cref="Zoom"/> applies to <see cref="height"/>.</summary>
    public float zoomHeightMultiplier;

    /// <summary>How far, in world units, one unit of a shake's amount moves this camera: a nudge that never breaks the framing.</summary>
    public float shakeScale = 1f;

    /// <summary>What the camera follows; the character loader sets the user's player.</summary>
    [RequiredReference] public Transform? camTarget;

    /// <summary>The follow spring's velocity, kept between frames.</summary>
    [NotCopied] public Vector3 velocity;

    protected override void OnLateUpdate()
    {
        if (!camTarget.IsAlive()) return;
        var dt = Time.DeltaTime;

        var angles = Transform.LocalEulerAngles;
        if (angles.X < PlayingPitch)
        {
            angles.X += TiltSpeed * dt;
            Transform.LocalEulerAngles = angles;
        }

        var t = camTarget!.Position;
        var goal = new Vector3(t.X, t.Y + height, t.Z - distance);
        Transform.Position = MathUtil.SmoothDamp(Transform.Position, goal, ref velocity, smoothness, dt);

        var euler = Transform.EulerAngles;
        euler.Y = t.X * rotationForce - 180f;
        Transform.EulerAngles = euler;
    }

    /// <summary>Jitters the camera for <paramref name="duration"/> seconds; run it on the caller's object. Reduced motion keeps it still.</summary>
    public IEnumerator<Wait> Shake(float duration, float amount)
    {
        // The camera may go with its scene while a shake runs on another object. Reduced motion still draws the
        // shake's numbers, so the match's later draws, and so its play, stay the same.
        for (var elapsed = 0f; elapsed < duration && this.IsAlive(); elapsed += Time.DeltaTime)
        {
            var jolt = new Vector3(Random.Range(-1f, 1f), Random.Range(-1f, 1f), Random.Range(-1f, 1f)) * (amount * shakeScale);
            if (!AccessOptions.ReducedMotion) Transform.Position += jolt;
            yield return Wait.Frame;
        }
    }

    public void Zoom(bool zoomIn)
    {
        // A zero factor would zero the height for good, or divide by zero on the way back.
        if (zoomHeightMultiplier == 0f) return;
        if (zoomIn) height *= zoomHeightMultiplier;
        else height /= zoomHeightMultiplier;
    }

    public void SwitchTargetTemp(Transform newTarget, float duration, float smooth) =>
        StartSequence(Switch(newTarget, duration, smooth));

    /// <summary>Follows another object for a while; the way back still uses the temporary smoothing for 1 s.</summary>
    public IEnumerator<Wait> Switch(Transform newTarget, float duration, float smooth)
    {
        var oldTarget = camTarget;
        var oldSmoothness = smoothness;
        camTarget = newTarget;
        smoothness = smooth;
        yield return Wait.Seconds(duration);
        camTarget = oldTarget;
        yield return Wait.Seconds(1f);
        smoothness = oldSmoothness;
    }
}
