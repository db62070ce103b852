/*
 * Checks which objects hear of trigger entries and collisions, how often and in what order, and
 * what a ray strikes. Most tests build a small scene with PhysicsRig, attach probes, move or
 * remove something, run frames or a single step, and then compare the recorded names. Reports mark
 * the beginning of a contact or an overlap, so lingering inside must add nothing, while leaving
 * and returning must add one. The ray test needs no frame, as it queries the world directly.
 */
using System.Numerics;

namespace Rally.Engine.Tests.Physics;

public class ReportTests
{
    [Fact]
    public void A_trigger_entry_is_reported_once_per_entry_to_the_trigger_the_collider_and_its_body()
    {
        using var t = new TestHost();
        var volume = PhysicsRig.TriggerSlab(new Vector3(0f, 0f, 1f), new Vector3(2f, 2f, 1f));
        var ball = new SceneObject("ball");
        var body = ball.AddComponent<RigidBody>();
        body.UseGravity = false;
        // The collider sits on a child of the body, so the test can tell the collider's own report
        // from the body's. The volume must name the shape, not the ball.
        var shape = new SceneObject("shape", ball.Transform);
        shape.AddComponent<SphereCollider>().Radius = 0.1f;
        var volumeProbe = volume.Probe();
        var shapeProbe = shape.AddComponent<ReportProbe>();
        var ballProbe = ball.AddComponent<ReportProbe>();

        body.Velocity = new Vector3(0f, 0f, 0.5f); // drifts in and lingers inside for a while
        // In 2.5 s the ball drifts 1.25 units. It touches the slab, which spans 0.5 to 1.5, after
        // about 0.8 s and is still inside at the end.
        t.Frames(150);
        Assert.Equal(new[] { "shape" }, volumeProbe.Triggers);
        Assert.Equal(new[] { "volume" }, shapeProbe.Triggers);
        Assert.Equal(new[] { "volume" }, ballProbe.Triggers);

        body.Velocity = Vector3.Zero;
        body.Position = new Vector3(0f, 0f, -3f); // out, then back in by moving it there
        // Two frames last 0.033 s, longer than one step of 0.02 s, so a step sees the ball outside
        // before it is put back. Without that step there would be no second entry.
        t.Frames(2);
        body.Position = new Vector3(0f, 0f, 1f);
        t.Frames(2);
        Assert.Equal(new[] { "shape", "shape" }, volumeProbe.Triggers);
        Assert.Equal(new[] { "volume", "volume" }, ballProbe.Triggers);
    }

    [Fact]
    public void A_trigger_created_around_a_held_ball_reports_it_and_two_static_colliders_never_meet()
    {
        using var t = new TestHost();
        var ball = PhysicsRig.Ball(new Vector3(0f, 1f, 0f), 0.1f);
        ball.IsKinematic = true;
        var ballProbe = ball.Probe();
        // The wall stands at the origin, inside the volume made later, but neither of them has a
        // body, so their overlap must go unreported.
        var wall = new SceneObject("wall");
        wall.AddComponent<BoxCollider>();
        var wallProbe = wall.AddComponent<ReportProbe>();
        t.Frames(3);

        var volume = PhysicsRig.TriggerSlab(new Vector3(0f, 0.5f, 0f), new Vector3(3f, 3f, 3f));
        // The probe comes after the volume but before the next step, so it misses nothing.
        var volumeProbe = volume.Probe();
        t.Frames(3);

        Assert.Equal(new[] { "ball" }, volumeProbe.Triggers);
        Assert.Equal(new[] { "volume" }, ballProbe.Triggers);
        Assert.Empty(wallProbe.Triggers);
        Assert.Equal(new Vector3(0f, 1f, 0f), ball.Position);
    }

    public enum Removal { Deactivate, DisableCollider, Destroy }

    [Theory]
    [InlineData(Removal.Deactivate)]
    [InlineData(Removal.DisableCollider)]
    [InlineData(Removal.Destroy)]
    public void A_removed_trigger_or_floor_stops_taking_part_at_once(Removal removal)
    {
        using var t = new TestHost();
        var volume = PhysicsRig.TriggerSlab(new Vector3(0f, 0.5f, 0f), new Vector3(4f, 0.05f, 4f));
        var floor = PhysicsRig.Floor(top: 0f, thickness: 0.05f);
        var ball = PhysicsRig.Ball(new Vector3(0f, 1f, 0f), 0.05f);
        ball.Velocity = new Vector3(0f, -20f, 0f);
        var ballProbe = ball.Probe();
        var volumeProbe = volume.Probe();

        // No frame runs between the removal and the fall, so a collider still taking part for even
        // one step would be noticed.
        foreach (var c in new Collider[] { volume, floor })
        {
            switch (removal)
            {
                case Removal.Deactivate: c.SceneObject.SetActive(false); break;
                case Removal.DisableCollider: c.Enabled = false; break;
                case Removal.Destroy: SceneObject.Destroy(c.SceneObject); break;
            }
        }
        t.Frames(10);

        Assert.Empty(ballProbe.Triggers);
        Assert.Empty(ballProbe.Collisions);
        Assert.Empty(volumeProbe.Triggers);
        // Ten frames at 20 u/s or more carry the ball over 3 units down from its start at 1.
        Assert.True(ball.Position.Y < -1f, "the ball falls where the floor was");
    }

    [Fact]
    public void A_ball_destroyed_by_its_first_report_hears_nothing_more_in_the_same_frame()
    {
        using var t = new TestHost();
        PhysicsRig.Floor(top: 0f, material: new PhysicsMaterial(1f, 0f));
        PhysicsRig.Floor(top: 1.6f, material: new PhysicsMaterial(1f, 0f), name: "ceiling"); // spans 0.6 to 1.6
        var ball = PhysicsRig.Ball(new Vector3(0f, 0.3f, 0f), 0.05f, new PhysicsMaterial(1f, 0f));
        ball.Velocity = new Vector3(0f, -30f, 0f);
        var self = ball.SceneObject.AddComponent<DestroyOnContact>();
        var probe = ball.Probe();

        t.Frames(1, 0.1f); // five steps in one frame, each with bounces between floor and ceiling

        Assert.Equal(1, self.Contacts);
        // The probe shares the ball's object and still hears the contact that destroyed it, but
        // none of the bounces that follow.
        Assert.Single(probe.Collisions);
        Assert.False(ball.IsAlive());
    }

    /// <summary>Alone, each trigger looks at every collider; among many far-off solids it looks at its neighbours in the grid.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(60)]
    public void Reports_of_one_step_arrive_in_the_order_they_happened(int farSolids)
    {
        using var t = new TestHost();
        PhysicsRig.FarSolids(farSolids);
        PhysicsRig.Floor(top: 0f, thickness: 0.05f);
        PhysicsRig.TriggerSlab(new Vector3(0f, 0.2f, 0f), new Vector3(4f, 0.05f, 4f), "high");
        PhysicsRig.TriggerSlab(new Vector3(0f, 0.1f, 0f), new Vector3(4f, 0.05f, 4f), "low");
        var ball = PhysicsRig.Ball(new Vector3(0f, 0.5f, 0f), 0.02f);
        // The step covers 0.6 units. With its radius of 0.02 the ball touches the high slab after
        // 0.255, the low one after 0.355 and the floor after 0.48.
        ball.Velocity = new Vector3(0f, -30f, 0f); // crosses both and lands within one step
        var probe = ball.Probe();

        t.Host.Physics.Step(0.02f);

        Assert.Equal(new[] { "trigger:high", "trigger:low", "collision:floor" }, probe.Order);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    public void A_ball_lying_on_the_floor_stays_one_contact_through_steps_that_do_not_press_it_down(float slideSpeed)
    {
        using var t = new TestHost();
        PhysicsRig.Floor();
        var ball = PhysicsRig.Ball(new Vector3(0f, 0.2f, 0f));
        var counter = ball.SceneObject.AddComponent<ReportCounter>();
        // One second is ample for the ball to fall 0.15 units and come to rest.
        t.Frames(60);
        Assert.Equal(1, counter.Collisions);

        // Weightless for a while, still or sliding: no step meets the floor, yet the ball never leaves it.
        ball.UseGravity = false;
        ball.Velocity = new Vector3(slideSpeed, 0f, 0f);
        t.Frames(30);
        ball.UseGravity = true;
        t.Frames(60);

        Assert.Equal(1, counter.Collisions);
        // The ball's radius is 0.05, so a centre near that height means it still lies on the
        // floor.
        Assert.InRange(ball.Transform.Position.Y, 0.04f, 0.06f);
    }

    [Fact]
    public void A_ray_strikes_the_nearest_solid_and_passes_through_triggers_unless_asked()
    {
        using var t = new TestHost();
        var near = PhysicsRig.TriggerSlab(new Vector3(0f, 0f, 2f), new Vector3(2f, 2f, 0.2f), "near");
        var wall = new SceneObject("wall");
        wall.Transform.Position = new Vector3(0f, 0f, 5f);
        wall.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(2f, 2f, 2f);
        var ball = PhysicsRig.Ball(new Vector3(0f, 0f, 9f), 0.5f);
        ball.IsKinematic = true;
        var world = t.Host.Physics;

        // The direction has length 3 on purpose: the distance must come back in world units, about
        // 3.59, not as a multiple of the direction.
        Assert.True(world.Raycast(Vector3.Zero, new Vector3(0f, 0f, 3f), 20f, out var hit));
        Assert.Equal("wall", hit.Collider.Name);
        Assert.Equal(5f - MathF.Sqrt(2f), hit.Distance, 1e-4f); // the turned box shows its edge
        // The ray meets an edge, where either adjoining face may answer. Both normals have the
        // same Z, so X is left unchecked.
        Assert.True(MathF.Abs(hit.Normal.Z + MathF.Sqrt(0.5f)) < 1e-4f);

        Assert.True(world.Raycast(Vector3.Zero, Vector3.UnitZ, 20f, out var trigHit, hitTriggers: true));
        Assert.Same(near, trigHit.Collider);
        // The ray starts at 7, past the wall's far edge at about 6.41, so the ball is the first
        // solid ahead; its surface begins at 9 - 0.5.
        Assert.True(world.Raycast(new Vector3(0f, 0f, 7f), Vector3.UnitZ, 20f, out var ballHit));
        Assert.Equal(8.5f, ballHit.Point.Z, 1e-4f);
        Assert.Same(ball, ballHit.RigidBody);
        // The range of 3 ends short of the wall at 3.59. The trigger at 1.9 is within reach but
        // does not count by default.
        Assert.False(world.Raycast(Vector3.Zero, Vector3.UnitZ, 3f, out _));
    }
}
