/*
 * Checks the follow camera: where it settles, how it tilts, shakes, zooms and switches targets.
 * Rig makes a host, a target and a camera with known settings, and the tests run frames or call
 * the camera directly and compare numbers worked out from those settings.
 */
using System.Numerics;
using Rally.Engine;
using Rally.Game.Players;

namespace Rally.Game.Tests.Players;

public class CameraMovementTests
{
    private sealed class Rig : IDisposable
    {
        public readonly EngineHost Host = new(new EngineOptions { LogToConsole = false, Seed = 5 });
        private readonly EngineHost.Scope entered;
        public readonly CameraMovement Camera;
        public readonly Transform Target;

        /// <summary>
        /// The pitch is set before the component is added, so the camera starts from that angle.
        /// </summary>
        public Rig(float pitch = 0f)
        {
            entered = Host.Enter();
            Target = new SceneObject("Target").Transform;
            Target.Position = new Vector3(1.5f, 0f, -3f);
            var o = new SceneObject("Camera");
            o.Transform.LocalEulerAngles = new Vector3(pitch, 0f, 0f);
            Camera = o.AddComponent<CameraMovement>();
            Camera.distance = 5f;
            Camera.height = 3f;
            Camera.smoothness = 0.3f;
            Camera.rotationForce = 10f;
            Camera.zoomHeightMultiplier = 1.7f;
            Camera.camTarget = Target;
        }

        /// <summary>
        /// Uses the host's default frame length; the expected values below count on 60 frames per
        /// second.
        /// </summary>
        public void Frames(int n) => Host.RunFrames(n);

        public void Dispose()
        {
            Host.Dispose();
            entered.Dispose();
        }
    }

    [Fact]
    public void The_spring_settles_behind_and_above_the_target_with_the_yaw_of_its_x()
    {
        // After 300 frames (5 s) the spring is at rest. Target (1.5, 0, -3) with height 3 and
        // distance 5 gives (1.5, 3, -8), and the yaw is 180 + 1.5 * 10 = 195.
        using var r = new Rig();
        r.Frames(300);
        var p = r.Camera.Transform.Position;
        Assert.Equal(1.5f, p.X, 2);
        Assert.Equal(3f, p.Y, 2);
        Assert.Equal(-8f, p.Z, 2);
        Assert.True(r.Camera.velocity.Length() < 1e-2f);
        Assert.Equal(195f, r.Camera.Transform.EulerAngles.Y, 1);
        // Tilted down into its playing angle, and no further than one frame's tilt past it.
        Assert.InRange(r.Camera.Transform.LocalEulerAngles.X, 37f, 37f + 40f / 60f + 0.01f);
    }

    [Theory]
    [InlineData(36.9f, true)]
    [InlineData(37.5f, false)]
    public void The_camera_tilts_down_only_until_it_passes_its_playing_angle(float pitch, bool tilts)
    {
        using var r = new Rig(pitch);
        r.Frames(1);
        // Tilting runs at 40 degrees per second, about 0.67 a frame: 36.9 is below 37 and becomes
        // 37.57, while 37.5 is already past it and stays.
        var expected = tilts ? pitch + 40f / 60f : pitch;
        Assert.Equal(expected, r.Camera.Transform.LocalEulerAngles.X, 2);
    }

    [Fact]
    public void A_shake_jitters_once_a_frame_for_its_duration()
    {
        using var r = new Rig();
        // With the follow logic off, only the shake can move the camera.
        r.Camera.Enabled = false;
        r.Frames(1);
        var caller = new SceneObject("Caller").AddComponent<Probe>();
        var moves = 0;
        var last = r.Camera.Transform.Position;
        caller.StartSequence(r.Camera.Shake(0.12f, 0.5f));
        for (var i = 0; i < 20; i++)
        {
            // Compared before the frame runs, so a move made as the sequence starts counts too.
            // 0.12 s is 7.2 frames, hence 8 moves, and the remaining rounds show that it stops.
            if (r.Camera.Transform.Position != last) moves++;
            last = r.Camera.Transform.Position;
            r.Frames(1);
        }
        Assert.Equal(8, moves);
    }

    [Fact]
    public void Zooming_in_and_out_returns_to_the_old_height()
    {
        using var r = new Rig();
        // No frame runs here: the height changes at once, from 3 to 5.1 and back.
        r.Camera.Zoom(true);
        Assert.Equal(3f * 1.7f, r.Camera.height, 4);
        r.Camera.Zoom(false);
        Assert.Equal(3f, r.Camera.height, 4);
    }

    [Fact]
    public void A_switch_follows_the_other_target_then_returns_keeping_the_temporary_smoothing_for_a_second()
    {
        using var r = new Rig();
        var other = new SceneObject("Other").Transform;
        r.Camera.SwitchTargetTemp(other, 1f, 0.1f);
        Assert.Same(other, r.Camera.camTarget);
        Assert.Equal(0.1f, r.Camera.smoothness);
        // 61 frames is just over the one second asked for. The target returns first; the old
        // smoothness of 0.3 needs a further second.
        r.Frames(61);
        Assert.Same(r.Target, r.Camera.camTarget);
        Assert.Equal(0.1f, r.Camera.smoothness);
        r.Frames(61);
        Assert.Equal(0.3f, r.Camera.smoothness);
    }

    /// <summary>A behaviour that only runs sequences for others.</summary>
    private sealed class Probe : Behaviour;
}
