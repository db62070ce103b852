/*
 * Pins down how a rigid body responds to velocity, forces, gravity and freezing, and that stepping
 * costs no memory. Tests that need exact arithmetic call Physics.Step with 0.02 s themselves,
 * while the freezing test goes through whole frames of the host. Each test builds its scene with
 * PhysicsRig inside a fresh TestHost.
 */
using System.Numerics;

namespace Rally.Engine.Tests.Physics;

public class BodyTests
{
    [Fact]
    public void A_kinematic_body_holds_still_and_flies_off_with_the_velocity_given_while_frozen()
    {
        using var t = new TestHost();
        var ball = PhysicsRig.Ball(new Vector3(0f, 2f, 0f));
        ball.Velocity = new Vector3(4f, 1f, 0f);
        t.Frames(3);

        var frozenAt = ball.Position;
        ball.IsKinematic = true;
        // The push must be dropped, not saved up: if it were kept, the ball would shoot upwards on
        // release and fail the height check below.
        ball.AddForce(new Vector3(0f, 500f, 0f), ForceMode.Impulse);
        t.Frames(60);

        Assert.Equal(frozenAt, ball.Position);
        Assert.Equal(Vector3.Zero, ball.Velocity);

        ball.Velocity = new Vector3(0f, 0f, 6f); // a shot struck while the ball is held
        // While frozen the body reads as still, yet it remembers the velocity just set and takes
        // it up on release.
        Assert.Equal(Vector3.Zero, ball.Velocity);
        ball.IsKinematic = false;
        t.Frames(6);

        // Six frames of 1/60 s at 6 u/s cover at most about 0.6 units; 0.4 leaves room for frames
        // that run no physics step.
        Assert.True(ball.Position.Z - frozenAt.Z > 0.4f, $"moved only to {ball.Position}");
        Assert.Equal(frozenAt.X, ball.Position.X, 1e-5f);
        Assert.True(ball.Position.Y < frozenAt.Y, "gravity pulls again once released");
    }

    [Theory]
    [InlineData(ForceMode.Force, 0.04f)]          // 4 N on 2 kg for one 0.02 s step
    [InlineData(ForceMode.Acceleration, 0.08f)]   // 4 u/s² for one step
    [InlineData(ForceMode.Impulse, 2f)]           // 4 N·s on 2 kg
    [InlineData(ForceMode.VelocityChange, 4f)]
    public void A_push_changes_the_velocity_in_the_next_step_by_its_mode(ForceMode mode, float expected)
    {
        using var t = new TestHost();
        var ball = PhysicsRig.Ball(Vector3.Zero);
        ball.UseGravity = false;
        ball.Mass = 2f;

        ball.AddForce(new Vector3(4f, 0f, 0f), mode);
        // AddForce only queues the push, so the velocity does not change until a step runs.
        Assert.Equal(Vector3.Zero, ball.Velocity);
        t.Host.Physics.Step(0.02f);
        Assert.Equal(expected, ball.Velocity.X, 1e-5f);

        t.Host.Physics.Step(0.02f);
        Assert.Equal(expected, ball.Velocity.X, 1e-5f); // spent, not applied again
    }

    [Fact]
    public void Gravity_comes_from_the_world_and_a_body_may_ignore_it()
    {
        using var t = new TestHost();
        t.Host.Physics.Gravity = new Vector3(0f, -2f, 0f);
        var falling = PhysicsRig.Ball(new Vector3(0f, 10f, 0f));
        var floating = PhysicsRig.Ball(new Vector3(5f, 10f, 0f));
        floating.UseGravity = false;

        for (var i = 0; i < 50; i++) t.Host.Physics.Step(0.02f);

        // Fifty steps of 0.02 s make one second, so a pull of -2 u/s² gives -2 u/s.
        Assert.Equal(-2f, falling.Velocity.Y, 1e-4f);
        Assert.Equal(10f, floating.Position.Y, 1e-5f);
    }

    [Fact]
    public void Stepping_a_busy_scene_allocates_nothing()
    {
        using var t = new TestHost();
        PhysicsRig.Floor(material: new PhysicsMaterial(0.9f, 0.2f));
        PhysicsRig.TriggerSlab(new Vector3(0f, 0.5f, 0f), new Vector3(10f, 0.05f, 10f));
        var resting = PhysicsRig.Ball(new Vector3(3f, 0.1f, 0f), 0.1f);
        var bouncing = PhysicsRig.Ball(new Vector3(0f, 2f, 0f), 0.1f, new PhysicsMaterial(0.9f, 0.2f));
        bouncing.Velocity = new Vector3(1f, 0f, 0f);
        // ReportCounter is used here instead of ReportProbe, whose growing lists would allocate
        // during the measurement.
        var counter = bouncing.SceneObject.AddComponent<ReportCounter>();
        resting.SceneObject.AddComponent<ReportCounter>();
        var world = t.Host.Physics;
        // Warm-up steps keep one-time allocations, such as buffers growing to size, out of the
        // measured stretch.
        for (var i = 0; i < 200; i++) world.Step(0.02f);

        var reportsBefore = counter.Triggers + counter.Collisions;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 500; i++) world.Step(0.02f);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(counter.Triggers + counter.Collisions > reportsBefore, "the scene must keep producing reports while measured");
        Assert.Equal(0, allocated);
    }
}
