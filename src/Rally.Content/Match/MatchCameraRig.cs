using System.Numerics;
using Rally.Engine;
using Rally.Game.Players;
using Rally.Game.Match;

namespace Rally.Content.Match;

/// <summary>
/// The match camera: a rig that follows the user's player, holding the main camera. The follow code yaws the
/// rig half a turn from the way it looks; the camera inside is turned back, so the picture looks down the court
/// toward the opponent, tilted down by <see cref="ViewPitchDegrees"/> once the rig has pitched in.
/// </summary>
public static class MatchCameraRig
{
    /// <summary>The pitch the follow code tilts its rig to before it stops.</summary>
    private const float RigPitchDegrees = 37f;

    /// <summary>How far down the picture looks while following.</summary>
    public const float ViewPitchDegrees = 24f;

    /// <summary>Degrees of vertical view: the whole court fits a portrait screen.</summary>
    public const float FieldOfView = 62f;

    /// <summary>Behind and above the player: far enough back that the player's figure and the court's width fit.</summary>
    private const float Distance = 4.3f, Height = 3.3f;

    /// <summary>
    /// The rig starts where it will follow from, already at its playing pitch, so the user's first shot switches
    /// the follow on without a glide or a tilt.
    /// </summary>
    public static (CameraMovement Movement, Animator Zoom, Camera Camera) Build(Vector3 playerStart)
    {
        var rig = new SceneObject("Camera rig");
        rig.Transform.Position = playerStart + new Vector3(0f, Height, -Distance);
        rig.Transform.LocalEulerAngles = new Vector3(RigPitchDegrees, -180f, 0f);
        var movement = rig.AddComponent<CameraMovement>();
        movement.distance = Distance;
        movement.height = Height;
        // A quick spring keeps the player in frame at a run; a slight yaw opens the court beside it.
        movement.smoothness = 0.2f;
        movement.rotationForce = -1.5f;
        movement.zoomHeightMultiplier = 0.8f;
        // A hit nudges the view by a few centimetres; a fire ball's landing by a little more.
        movement.shakeScale = 0.05f;
        // The opening view holds until the user's first shot switches the follow on.
        movement.Enabled = false;

        var eye = new SceneObject("Main Camera", rig.Transform) { Tag = Camera.MainCameraTag };
        // Turned back half a turn and up by rig + view pitch: at rig pitch p the picture looks down by view + 37 - p.
        eye.Transform.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(-(ViewPitchDegrees + RigPitchDegrees), 0f, 0f))
            * Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        var camera = eye.AddComponent<Camera>();
        camera.FieldOfView = FieldOfView;
        camera.Near = 0.1f;
        camera.Far = 120f;
        var zoom = eye.AddComponent<Animator>();
        zoom.Controller = ZoomController(FieldOfView);
        return (movement, zoom, camera);
    }

    /// <summary>Trigger "zoom": the lens closes in on the court as the match ends.</summary>
    private static AnimatorController ZoomController(float fieldOfView)
    {
        var fov = AnimatedChannel.Float<Camera>(c => c.FieldOfView, (c, v) => c.FieldOfView = v);
        var c = new AnimatorController("Camera zoom").AddTrigger(CameraZoomParameters.Zoom);
        c.AddState("Wide");
        var zoom = c.AddState("Zoom", new Motion("Zoom", 0.3f).Float("", fov, KeyInterpolation.Smooth, (0f, fieldOfView), (0.3f, fieldOfView * 0.6f)), loop: false);
        c.AddAnyStateTransition(zoom).WhenTrigger(CameraZoomParameters.Zoom);
        return c;
    }
}
