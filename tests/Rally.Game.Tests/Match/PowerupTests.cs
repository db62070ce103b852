/*
 * Tests how power-ups are spawned, how they set the ball on fire, and the one-off push given to
 * loose bodies. The tests share the match scene builder and choose the spawner's odds: a chance of
 * 1 makes a draw certain, and the largest integer makes it practically impossible. The scene's
 * fixed random seed keeps the draws the same from run to run.
 */
using System.Numerics;
using Rally.Engine;
using Rally.Game.Match;

namespace Rally.Game.Tests.Match;

public class PowerupTests
{
    private static MatchScene Started(int chance)
    {
        // Applied at the end of the scene build, so it replaces the builder's default odds before
        // the first frame.
        var s = new MatchScene(m => m.Spawner.chance = chance);
        s.Frames(1);
        return s;
    }

    private static int Powerups(MatchScene s) => s.Host.Scenes.FindObjectsOfType<PowerupBall>().Length;

    [Fact]
    public void A_spawn_places_one_power_up_on_the_strip_and_none_while_it_stands()
    {
        using var s = Started(chance: 1);
        s.Spawner.RandomSpawn();
        var placed = s.Spawner.ball!;
        // Measured from the spawner, since the random shift runs along x while z stays the
        // spawner's own.
        var x = placed.Transform.Position.X - s.Spawner.Transform.Position.X;
        Assert.InRange(x, -s.Spawner.range, s.Spawner.range);
        Assert.Equal(s.Spawner.Transform.Position.Z, placed.Transform.Position.Z);
        Assert.Same(s.Spawner, placed.GetComponent<PowerupBall>()!.spawner);

        // With certain odds each of these calls would add a power-up if the standing one did not
        // block it.
        for (var i = 0; i < 5; i++) s.Spawner.RandomSpawn();
        Assert.Equal(1, Powerups(s));
        Assert.Same(placed, s.Spawner.ball);
    }

    [Fact]
    public void A_failed_draw_places_nothing()
    {
        using var s = Started(chance: int.MaxValue);
        for (var i = 0; i < 10; i++) s.Spawner.RandomSpawn();
        Assert.Equal(0, Powerups(s));
    }

    [Fact]
    public void Every_ordinary_point_gives_the_spawner_a_chance()
    {
        using var s = Started(chance: 1);
        s.Manager.WinPoint();
        // Long enough after the point for the reset sequence to have made its draw, and still
        // before the next serve.
        s.Seconds(7.3f);
        Assert.Equal(1, Powerups(s));
    }

    [Theory]
    [InlineData(true, true, 0)]
    [InlineData(false, false, 1)]
    public void Only_a_ball_of_the_users_catches_fire_in_a_power_up(bool userTouchedLast, bool onFire, int powerupsLeft)
    {
        using var s = Started(chance: 1);
        s.Spawner.RandomSpawn();
        var powerup = s.Spawner.ball!;
        s.Frames(1);

        s.Manager.Serve();
        var ball = s.Manager.ballScript!;
        ball.playerHit = userTouchedLast;
        // Without gravity the ball flies level. From 1.5 units in front at 10 units per second it
        // meets the power-up after about 0.15 s and is well past it when the 0.3 s end.
        ball.rb!.UseGravity = false;
        ball.rb.Position = powerup.Transform.Position - new Vector3(0f, 0f, 1.5f);
        ball.rb.Velocity = new Vector3(0f, 0f, 10f);
        s.Seconds(0.3f);

        Assert.Equal(onFire, ball.flames!.ActiveSelf);
        Assert.Equal(powerupsLeft, Powerups(s));
    }

    [Fact]
    public void A_random_force_pushes_its_body_once_with_a_strength_in_range()
    {
        using var s = Started(chance: int.MaxValue);
        var body = new SceneObject("Debris");
        var rb = body.AddComponent<RigidBody>();
        rb.UseGravity = false;
        var push = body.AddComponent<RandomForce>();
        push.force = 10f;
        s.Frames(3);

        // The field itself ends up holding the strength drawn, between 0.7 and 1.4 times the 10
        // set above.
        Assert.InRange(push.force, 7f, 14f);
        Assert.NotEqual(Vector3.Zero, rb.Velocity);
        // With gravity off, an unchanged velocity three frames later shows that the push was not
        // repeated.
        var settled = rb.Velocity;
        s.Frames(3);
        Assert.Equal(settled, rb.Velocity);
    }
}
