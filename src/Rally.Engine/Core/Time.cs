namespace Rally.Engine;

/// <summary>Game time (scaled, stops at a time scale of 0), real time and the frame counters.</summary>
public sealed class Time
{
    private float timeScale = 1f;

    /// <summary>Largest game-time step one frame may take, so a stall does not fling bodies.</summary>
    public float MaximumDeltaTime { get; set; } = 0.1f;

    public float TimeScale { get => timeScale; set => timeScale = MathF.Max(0f, value); }

    /// <summary>Scaled seconds of this frame; inside a physics step, the fixed step.</summary>
    public float DeltaTime => InPhysicsStep ? FixedDeltaTime : FrameDeltaTime;

    public float FrameDeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public float FixedDeltaTime { get; set; } = 0.02f;
    public int MaxPhysicsStepsPerFrame { get; set; } = 5;

    /// <summary>Game seconds since start.</summary>
    public float GameTime { get; private set; }

    /// <summary>Real seconds since start.</summary>
    public float RealTime { get; private set; }

    public int FrameCount { get; private set; }

    /// <summary>Frames per second the host paces to; 0 or less means as fast as possible.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>How far game time has run past the last physics step, as a share of one step (0..1): for drawing between steps.</summary>
    public float StepFraction => FixedDeltaTime > 0f ? Math.Clamp(PhysicsAccumulator / FixedDeltaTime, 0f, 1f) : 0f;

    internal bool InPhysicsStep { get; set; }
    internal float PhysicsAccumulator;

    /// <summary>Puts the clocks where a recorded match found them, so its waits end on the same frames.</summary>
    internal void Restore(float gameTime, float realTime, float physicsAccumulator, int frameCount)
    {
        GameTime = gameTime;
        RealTime = realTime;
        PhysicsAccumulator = physicsAccumulator;
        FrameCount = frameCount;
    }

    internal void BeginFrame(float realDeltaSeconds)
    {
        realDeltaSeconds = MathF.Max(0f, realDeltaSeconds);
        FrameCount++;
        UnscaledDeltaTime = realDeltaSeconds;
        RealTime += realDeltaSeconds;
        FrameDeltaTime = MathF.Min(realDeltaSeconds, MaximumDeltaTime) * timeScale;
        GameTime += FrameDeltaTime;
    }
}
