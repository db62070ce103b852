/*
 * Drops, slides and collides balls to check restitution, friction, resting contact and contact
 * normals. Bodies and surfaces come from PhysicsRig, and probes attached before the first frame
 * record the contacts by name. Tests then advance frames, either a fixed number or until a probe
 * has heard something, and compare motion with the textbook result. A contact is reported when it
 * begins, so the number of reports also shows whether a ball left the surface and came back.
 */
using System.Numerics;

namespace Rally.Engine.Tests.Physics;

public class BounceTests
{
    [Theory]
    [InlineData(0.3f)]
    [InlineData(0.6f)]
    [InlineData(0.9f)]
    public void The_height_after_a_bounce_follows_the_square_of_the_bounciness(float bounciness)
    {
        using var t = new TestHost();
        var material = new PhysicsMaterial(bounciness, 0f);
        var floor = PhysicsRig.Floor(material: material);
        const float radius = 0.1f, drop = 2f;
        var ball = PhysicsRig.Ball(new Vector3(0f, radius + drop, 0f), radius, material);
        var probe = ball.Probe();
        var floorProbe = floor.Probe();

        // The apex is measured from the first landing on; counting earlier frames would take in
        // the drop height itself.
        t.Until(() => probe.Collisions.Count == 1);
        var apex = 0f;
        // The loop ends at the second landing. The cap of 120 frames is two seconds, enough for
        // the longest case: at 0.9 the ball leaves at about 5.6 u/s and is back after some 1.15 s.
        for (var i = 0; i < 120 && probe.Collisions.Count == 1; i++)
        {
            t.Frames(1);
            apex = MathF.Max(apex, ball.Position.Y - radius);
        }

        // Speed scales with the bounciness and height with speed squared: 0.6 gives 0.36, so a
        // drop of 2 rises to about 0.72. The tolerance allows for the peak falling between frames.
        Assert.Equal(bounciness * bounciness, apex / drop, 0.05f);
        Assert.Equal(new[] { "floor", "floor" }, probe.Collisions); // the second landing is a new contact
        Assert.Equal(new[] { "ball", "ball" }, floorProbe.Collisions);
    }

    [Theory]
    [InlineData(0f, 0.5f)]
    [InlineData(0.8f, 0.5f)]
    [InlineData(0.8f, 3f)]
    public void A_ball_comes_to_rest_on_the_floor_and_stays_there(float bounciness, float drop)
    {
        using var t = new TestHost();
        var material = new PhysicsMaterial(bounciness, 0.5f);
        PhysicsRig.Floor(material: material);
        const float radius = 0.1f;
        var ball = PhysicsRig.Ball(new Vector3(0f, radius + drop, 0f), radius, material);
        var probe = ball.Probe();

        // Ten seconds let the bounces die out, so that the next 300 frames watch only the resting
        // state.
        t.Frames(600);
        var contacts = probe.Collisions.Count;
        var lowest = float.MaxValue;
        var highest = float.MinValue;
        for (var i = 0; i < 300; i++)
        {
            t.Frames(1);
            lowest = MathF.Min(lowest, ball.Position.Y);
            highest = MathF.Max(highest, ball.Position.Y);
        }

        Assert.InRange(lowest, radius, radius + 0.005f);
        Assert.True(highest - lowest < 1e-4f, $"the ball jitters by {highest - lowest}");
        // An unchanged count shows that the resting ball is not leaving the floor and landing
        // again by tiny hops.
        Assert.Equal(contacts, probe.Collisions.Count);
        Assert.True(ball.Velocity.Length() < 0.2f, $"still moving at {ball.Velocity}");
    }

    [Fact]
    public void A_ball_placed_on_the_floor_reports_one_contact_and_neither_sinks_nor_jumps()
    {
        using var t = new TestHost();
        PhysicsRig.Floor();
        var ball = PhysicsRig.Ball(new Vector3(1f, 0.1f, 2f), 0.1f);
        var probe = ball.Probe();

        t.Frames(300);

        Assert.Equal(new[] { "floor" }, probe.Collisions);
        // The lower bound is the radius, so any sinking fails; up to 0.005 of clearance is
        // accepted.
        Assert.InRange(ball.Position.Y, 0.1f, 0.105f);
        Assert.Equal(1f, ball.Position.X, 1e-4f);
    }

    [Fact]
    public void Friction_slows_a_ball_sliding_on_the_floor_and_a_slick_floor_does_not()
    {
        using var t = new TestHost();
        PhysicsRig.Floor(material: new PhysicsMaterial(0f, 0f), name: "ice");
        var slick = PhysicsRig.Ball(new Vector3(0f, 0.1f, 0f), 0.1f, new PhysicsMaterial(0f, 0f));
        var grippy = PhysicsRig.Ball(new Vector3(0f, 0.1f, 5f), 0.1f, new PhysicsMaterial(0f, 1f));
        slick.Velocity = grippy.Velocity = new Vector3(3f, 0f, 0f);

        t.Frames(30);

        // Both the ball and the ice have zero friction, so nothing takes away the sideways speed.
        Assert.Equal(3f, slick.Velocity.X, 0.01f);
        Assert.InRange(grippy.Velocity.X, 0.5f, 2.5f); // average grip 0.5: about 4.9 u/s² for half a second
    }

    [Fact]
    public void A_ball_landing_on_a_tilted_box_is_told_the_tilted_normal_and_rolls_off_downhill()
    {
        using var t = new TestHost();
        var ramp = new SceneObject("ramp");
        ramp.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 6f);
        ramp.AddComponent<BoxCollider>().Size = new Vector3(4f, 0.2f, 4f);
        var ball = PhysicsRig.Ball(new Vector3(0f, 1f, 0f), 0.1f, new PhysicsMaterial(0f, 0f));
        var probe = ball.Probe();

        t.Until(() => probe.Collisions.Count > 0);
        t.Frames(10);

        // Turning up by 30 degrees about Z gives roughly (-0.5, 0.87, 0). The normal leans towards
        // negative X, so downhill is that way too, and the velocity check expects a negative X.
        var expected = Vector3.Transform(Vector3.UnitY, ramp.Transform.Rotation);
        Assert.True(Vector3.Distance(expected, probe.LastNormal) < 1e-3f, $"normal {probe.LastNormal}");
        Assert.True(ball.Velocity.X < -0.1f, $"velocity {ball.Velocity}");
    }

    [Fact]
    public void Two_free_balls_meeting_head_on_exchange_their_speeds_and_both_hear_of_it()
    {
        using var t = new TestHost();
        var elastic = new PhysicsMaterial(1f, 0f);
        var left = PhysicsRig.Ball(new Vector3(-1f, 1f, 0f), 0.2f, elastic, "left");
        var right = PhysicsRig.Ball(new Vector3(1f, 1f, 0f), 0.2f, elastic, "right");
        // Without gravity the balls stay on one line and meet centre to centre, which a full
        // exchange of speed requires.
        left.UseGravity = right.UseGravity = false;
        left.Velocity = new Vector3(3f, 0f, 0f);
        var leftProbe = left.Probe();
        var rightProbe = right.Probe();

        // The gap between the surfaces is 2 - 0.4 = 1.6, closed at 3 u/s in about 0.53 s, well
        // inside this one second.
        t.Frames(60);

        Assert.Equal(0f, left.Velocity.X, 1e-3f);
        Assert.Equal(3f, right.Velocity.X, 1e-3f);
        Assert.Equal(new[] { "right" }, leftProbe.Collisions);
        Assert.Equal(new[] { "left" }, rightProbe.Collisions);
    }
}
