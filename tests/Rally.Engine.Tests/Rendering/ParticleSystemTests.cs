
/*
 * Runs particle systems inside an engine host and checks how many particles live, when emission
 * and playing end, how gravity moves them, and that steady simulation allocates nothing. Each test
 * creates and enters a quiet host, lets MakeSystem build a configured instance, advances time in
 * fixed steps and reads AliveCount and the state flags. The counts follow from rate, burst,
 * lifetime and frame length, so changing one of these means working out the frame numbers again.
 */
namespace Rally.Engine.Tests.Rendering;

public class ParticleSystemTests
{
    private static ParticleSystem MakeSystem(EngineHost host, Action<ParticleSystem> setup)
    {
        // The settings go on the template, not the instance, because the instance is already
        // playing when Instantiate returns; a burst at time zero has to be configured by then.
        var template = SceneObject.CreateTemplate("sparks");
        setup(template.AddComponent<ParticleSystem>());
        return SceneObject.Instantiate(template).GetComponent<ParticleSystem>()!;
    }

    [Fact]
    public void Emits_its_bursts_and_its_rate_then_stop_lets_the_particles_die_out()
    {
        using var host = QuietHost.Create();
        using var entered = host.Enter();
        var ps = MakeSystem(host, p =>
        {
            p.RateOverTime = 30f;
            p.Bursts = [new ParticleBurst(0f, 10)];
            p.LifetimeMin = p.LifetimeMax = 1.5f;
        });
        Assert.True(ps.IsPlaying);

        host.RunFrames(30, 1f / 30f); // one second

        // One second at 30 per second adds 30 to the burst of 10. The range also admits 39, since
        // rounding over 30 steps may leave the last particle due a frame later. With a lifetime of
        // 1.5 s none has died yet.
        Assert.InRange(ps.AliveCount, 10 + 29, 10 + 30);
        ps.Stop();
        Assert.False(ps.IsPlaying);
        var before = ps.AliveCount;
        host.RunFrames(30, 1f / 30f);
        Assert.True(ps.AliveCount < before, "no new particles after stop, the burst ages out");
        // Together with the 30 frames above this makes 2.5 s since the stop, longer than the 1.5 s
        // the youngest particle can live.
        host.RunFrames(45, 1f / 30f);
        Assert.Equal(0, ps.AliveCount);
    }

    [Fact]
    public void A_one_shot_system_stops_playing_once_its_particles_are_gone()
    {
        using var host = QuietHost.Create();
        using var entered = host.Enter();
        var ps = MakeSystem(host, p =>
        {
            p.Loop = false;
            p.Duration = 0.5f;
            p.RateOverTime = 0f;
            p.Bursts = [new ParticleBurst(0.25f, 5)];
            p.LifetimeMin = p.LifetimeMax = 0.5f;
        });

        // Ten steps of 0.05 s reach the 0.5 s duration, while the burst from 0.25 s is only half
        // way through its life: emission is over, but the system still counts as playing.
        host.RunFrames(10, 0.05f);
        Assert.Equal(5, ps.AliveCount);
        Assert.False(ps.IsEmitting);
        Assert.True(ps.IsPlaying);
        host.RunFrames(12, 0.05f);
        Assert.Equal(0, ps.AliveCount);
        Assert.False(ps.IsPlaying);
    }

    [Fact]
    public void Emit_respects_the_buffer_and_gravity_pulls_particles_down()
    {
        using var host = QuietHost.Create();
        using var entered = host.Enter();
        var ps = MakeSystem(host, p =>
        {
            p.PlayOnStart = false;
            p.MaxParticles = 8;
            p.StartSpeedMin = p.StartSpeedMax = 0f;
            p.GravityModifier = 1f;
            p.LifetimeMin = p.LifetimeMax = 5f;
        });

        ps.Emit(20);
        host.RunFrames(10, 0.05f);

        Assert.Equal(8, ps.AliveCount);
        // Half a second of a pull near 9.8 gives a speed of about -4.9 and a drop of about 1.2, so
        // the limits leave room for the error of stepping.
        foreach (var p in ps.Particles) Assert.True(p.Velocity.Y < -4f && p.Position.Y < -1f);
    }

    [Fact]
    public void A_playing_looping_system_allocates_nothing_per_frame()
    {
        using var host = QuietHost.Create();
        using var entered = host.Enter();
        var ps = MakeSystem(host, p =>
        {
            p.RateOverTime = 100f;
            p.Duration = 0.5f;
            p.Bursts = [new ParticleBurst(0.1f, 20)];
            p.EndTint = Color.Clear;
            p.EndSizeFactor = 2f;
            p.Shape = ParticleShape.Sphere;
        });
        // Two seconds of warm-up let one-time allocations happen before the measurement starts.
        host.RunFrames(120);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Simulate is called directly so that the host's own work per frame stays out of the
        // count.
        for (var i = 0; i < 120; i++) ps.Simulate(1f / 60f);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(ps.AliveCount > 0);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_system_taking_a_destroyed_ones_buffer_starts_empty_and_fresh()
    {
        using var host = QuietHost.Create();
        using var entered = host.Enter();
        void Setup(ParticleSystem p)
        {
            p.PlayOnStart = false;
            p.MaxParticles = 8;
            p.StartSpeedMin = p.StartSpeedMax = 0f;
            p.GravityModifier = 1f;
            p.LifetimeMin = p.LifetimeMax = 5f;
        }
        var old = MakeSystem(host, Setup);
        old.Emit(8);
        host.RunFrames(10, 0.05f);
        SceneObject.Destroy(old.SceneObject);
        host.RunFrames(1);
        Assert.Equal(0, old.AliveCount);

        var next = MakeSystem(host, Setup);
        Assert.Equal(0, next.AliveCount);
        next.Emit(3);
        Assert.Equal(3, next.AliveCount);
        // No frame runs after Emit, so age and velocity must be exactly zero; anything else would
        // be left over from the first system's particles, which had aged and fallen for half a
        // second.
        foreach (var p in next.Particles) Assert.True(p.Age == 0f && p.Velocity == System.Numerics.Vector3.Zero);
    }
}
