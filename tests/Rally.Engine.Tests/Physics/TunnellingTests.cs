/*
 * Fires small balls at thin colliders at speeds where one step carries them past the whole
 * thickness. At 40 u/s a step of 0.02 s covers 0.8 units, while the floor and slab are 0.05 thick.
 * Both tests share the rows from SpeedsAndPhases and check the reports on both sides.
 */
using System.Numerics;

namespace Rally.Engine.Tests.Physics;

public class TunnellingTests
{
    public static TheoryData<float, float> SpeedsAndPhases()
    {
        var data = new TheoryData<float, float>();
        // The phase shifts the starting point, so that steps end at different distances from the
        // surface; a single start could miss the gap by luck.
        foreach (var speed in new[] { 5f, 12f, 20f, 30f, 40f })
        foreach (var phase in new[] { 0f, 0.137f, 0.391f })
            data.Add(speed, phase);
        return data;
    }

    [Theory]
    [MemberData(nameof(SpeedsAndPhases))]
    public void A_fast_small_ball_never_passes_through_a_thin_floor(float speed, float phase)
    {
        using var t = new TestHost();
        var floor = PhysicsRig.Floor(top: 0f, thickness: 0.05f);
        var ball = PhysicsRig.Ball(new Vector3(0f, 1f + phase, 0f), radius: 0.03f);
        ball.Velocity = Vector3.Normalize(new Vector3(0f, -1f, 0.4f)) * speed;
        var ballProbe = ball.Probe();
        var floorProbe = floor.Probe();

        t.Frames(30);

        Assert.Equal(new[] { "floor" }, ballProbe.Collisions);
        Assert.Equal(new[] { "ball" }, floorProbe.Collisions);
        Assert.True(ball.Position.Y > 0f, $"ball sank to {ball.Position.Y}");
    }

    [Theory]
    [MemberData(nameof(SpeedsAndPhases))]
    public void A_fast_small_ball_crossing_a_thin_trigger_is_reported_once_to_both(float speed, float phase)
    {
        using var t = new TestHost();
        var volume = PhysicsRig.TriggerSlab(new Vector3(0f, 0f, 2f), new Vector3(4f, 4f, 0.05f));
        var ball = PhysicsRig.Ball(new Vector3(0f, 0f, phase), radius: 0.03f);
        ball.UseGravity = false;
        ball.Velocity = new Vector3(0f, 0f, speed);
        var ballProbe = ball.Probe();
        var volumeProbe = volume.Probe();

        // The slowest case needs all of this: 40 frames at 5 u/s reach about 3.3, just past the 3
        // checked below.
        t.Frames(40);

        Assert.True(ball.Position.Z > 3f, "the trigger must not stop the ball");
        Assert.Equal(new[] { "volume" }, ballProbe.Triggers);
        Assert.Equal(new[] { "ball" }, volumeProbe.Triggers);
    }
}
