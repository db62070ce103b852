using System.Numerics;

namespace Rally.Engine;

/// <summary>
/// Sparks, dust and confetti: emits particles over time and in bursts, moves them on game time and lets them
/// age out. The particle buffer is made once, so a running system allocates nothing per frame.
/// </summary>
public sealed class ParticleSystem : Component
{
    private const float StandardGravity = 9.81f;

    [NotCopied] private Particle[] particles = [];
    [NotCopied] private int aliveCount;
    [NotCopied] private bool playing, emitting;
    [NotCopied] private float cycleTime, emitDebt;
    [NotCopied] private bool cycleJustStarted;
    [NotCopied] private uint randomState;

    public bool PlayOnStart { get; set; } = true;
    public bool Loop { get; set; } = true;

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration { get; set; } = 5f;

    public float RateOverTime { get; set; } = 10f;
    public ParticleBurst[] Bursts { get; set; } = [];
    public int MaxParticles { get; set; } = 200;

    public float LifetimeMin { get; set; } = 1f;
    public float LifetimeMax { get; set; } = 1f;
    public float StartSpeedMin { get; set; } = 5f;
    public float StartSpeedMax { get; set; } = 5f;
    public float StartSizeMin { get; set; } = 0.1f;
    public float StartSizeMax { get; set; } = 0.1f;

    /// <summary>Size at the end of life as a multiple of the start size (linear over life).</summary>
    public float EndSizeFactor { get; set; } = 1f;

    /// <summary>Each particle's start colour is drawn between these two.</summary>
    public Color StartColorMin { get; set; } = Color.White;
    public Color StartColorMax { get; set; } = Color.White;

    /// <summary>Multiplies the colour by the end of life (linear over life); a clear alpha fades particles out.</summary>
    public Color EndTint { get; set; } = Color.White;

    /// <summary>1 falls like a thrown ball, 0 floats.</summary>
    public float GravityModifier { get; set; }

    public ParticleShape Shape { get; set; } = ParticleShape.Cone;

    /// <summary>Half-angle of the cone, degrees.</summary>
    public float ConeAngle { get; set; } = 25f;

    /// <summary>Radius of the cone's base disc or of the sphere.</summary>
    public float ShapeRadius { get; set; } = 0.25f;
    public Vector3 BoxSize { get; set; } = Vector3.One;

    /// <summary>Image of one particle; none draws a soft round spot.</summary>
    public Texture2D? Texture { get; set; }

    /// <summary>Adds light instead of covering (sparks, glows).</summary>
    public bool Additive { get; set; }

    /// <summary>True from Play until Stop, or until a one-shot system has emitted everything and its particles died.</summary>
    public bool IsPlaying => playing;

    public bool IsEmitting => emitting;
    public int AliveCount => aliveCount;
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, aliveCount);

    public void Play()
    {
        playing = true;
        emitting = true;
        cycleTime = 0f;
        emitDebt = 0f;
        cycleJustStarted = true;
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        playing = false;
        emitting = false;
        if (clear) Clear();
    }

    public void Clear() => aliveCount = 0;

    /// <summary>Emits <paramref name="count"/> particles now, playing or not (as many as fit).</summary>
    public void Emit(int count)
    {
        EnsureBuffer();
        var position = Transform.Position;
        var rotation = Transform.Rotation;
        for (var n = 0; n < count && aliveCount < particles.Length; n++) Spawn(ref particles[aliveCount++], position, rotation);
    }

    protected internal override void OnCreate() => EnsureBuffer();

    /// <summary>Takes the buffer ahead, for a copy made before it is needed.</summary>
    protected internal override void OnPreparedAhead() => EnsureBuffer();

    /// <summary>Gives back the buffer of a prepared copy that was never asked for.</summary>
    protected internal override void OnPreparedDropped()
    {
        Buffers.Give(particles);
        particles = [];
    }

    protected internal override void OnDestroy()
    {
        Buffers.Give(particles);
        particles = [];
        aliveCount = 0;
    }

    protected internal override void OnEnable()
    {
        Host.Rendering.Add(this);
        if (PlayOnStart) Play();
    }

    protected internal override void OnDisable()
    {
        Host.Rendering.Remove(this);
        Stop(clear: true);
    }

    protected internal override void OnUpdate() => Simulate(Time.DeltaTime);

    internal void Simulate(float dt)
    {
        if (dt <= 0f) return;
        if (emitting) RunEmission(dt);
        var fall = new Vector3(0, -StandardGravity * GravityModifier * dt, 0);
        for (var i = 0; i < aliveCount;)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                p = particles[--aliveCount];
                continue;
            }
            p.Velocity += fall;
            p.Position += p.Velocity * dt;
            var t = p.Age / p.Lifetime;
            p.Size = p.StartSize * (1f + (EndSizeFactor - 1f) * t);
            p.Color = p.StartColor * Color.Lerp(Color.White, EndTint, t);
            i++;
        }
        if (!emitting && aliveCount == 0) playing = false;
    }

    private void RunEmission(float dt)
    {
        var from = cycleTime;
        var to = cycleTime + dt;
        EmitBursts(from, MathF.Min(to, Duration), cycleJustStarted);
        cycleJustStarted = false;
        emitDebt += RateOverTime * dt;
        var due = (int)emitDebt;
        emitDebt -= due;
        Emit(due);
        if (to < Duration || Duration <= 0f && Loop)
        {
            cycleTime = to;
            return;
        }
        if (!Loop)
        {
            emitting = false;
            return;
        }
        cycleTime = Duration > 0f ? (to - Duration) % Duration : 0f;
        EmitBursts(0f, cycleTime, includeStart: true);
    }

    private void EmitBursts(float from, float to, bool includeStart)
    {
        foreach (var burst in Bursts)
            if ((burst.Time > from || includeStart && burst.Time >= from) && burst.Time <= to) Emit(burst.Count);
    }

    private ParticleBuffers Buffers => Host.Services.Get<ParticleBuffers>();

    private void EnsureBuffer()
    {
        var size = Math.Max(0, MaxParticles);
        if (particles.Length == size) return;
        if (particles.Length == 0) particles = Buffers.Take(size);
        else Array.Resize(ref particles, size);
        aliveCount = Math.Min(aliveCount, size);
    }

    private void Spawn(ref Particle p, Vector3 origin, Quaternion rotation)
    {
        Vector3 offset, direction;
        switch (Shape)
        {
            case ParticleShape.Sphere:
                direction = RandomDirection();
                offset = direction * ShapeRadius * MathF.Cbrt(NextFloat());
                break;
            case ParticleShape.Box:
                offset = new Vector3(NextFloat() - 0.5f, NextFloat() - 0.5f, NextFloat() - 0.5f) * BoxSize;
                direction = Vector3.UnitY;
                break;
            default:
                var cosMax = MathF.Cos(ConeAngle * MathUtil.Deg2Rad);
                var cos = 1f - NextFloat() * (1f - cosMax);
                var sin = MathF.Sqrt(MathF.Max(0f, 1f - cos * cos));
                var around = NextFloat() * 2f * MathF.PI;
                direction = new Vector3(sin * MathF.Cos(around), cos, sin * MathF.Sin(around));
                var r = ShapeRadius * MathF.Sqrt(NextFloat());
                var a = NextFloat() * 2f * MathF.PI;
                offset = new Vector3(r * MathF.Cos(a), 0, r * MathF.Sin(a));
                break;
        }
        p.Position = origin + Vector3.Transform(offset, rotation);
        p.Velocity = Vector3.Transform(direction, rotation) * Between(StartSpeedMin, StartSpeedMax);
        p.StartSize = Between(StartSizeMin, StartSizeMax);
        p.Size = p.StartSize;
        p.StartColor = Color.Lerp(StartColorMin, StartColorMax, NextFloat());
        p.Color = p.StartColor;
        p.Age = 0f;
        p.Lifetime = MathF.Max(1e-3f, Between(LifetimeMin, LifetimeMax));
    }

    private Vector3 RandomDirection()
    {
        var z = NextFloat() * 2f - 1f;
        var a = NextFloat() * 2f * MathF.PI;
        var r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        return new Vector3(r * MathF.Cos(a), z, r * MathF.Sin(a));
    }

    private float Between(float a, float b) => a + (b - a) * NextFloat();

    // Own draws, so effects never shift the game's seeded random sequence.
    private float NextFloat()
    {
        // Zero is the unseeded state: xorshift never reaches it from any other.
        var x = randomState != 0 ? randomState : Host.Services.Get<ParticleSeeds>().Next();
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        randomState = x;
        return (x >> 8) / 16777216f;
    }
}
