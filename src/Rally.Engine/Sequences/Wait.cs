namespace Rally.Engine;

internal enum WaitKind : byte { Frame, GameSeconds, RealSeconds, Until, Sequence }

/// <summary>What a sequence waits for before its next step.</summary>
public readonly struct Wait
{
    internal readonly WaitKind Kind;
    internal readonly float Duration;
    // The condition, or the run of the sequence waited for with the generation it had: one field, so that every
    // sequence's iterator, which holds its current wait, stays small.
    private readonly object? target;
    private readonly int generation;

    private Wait(WaitKind kind, float duration, object? target = null, int generation = 0)
    {
        Kind = kind;
        Duration = duration;
        this.target = target;
        this.generation = generation;
    }

    internal Func<bool>? Condition => target as Func<bool>;

    /// <summary>The sequence waited for; stopped (default) when this waits for none.</summary>
    internal Sequence Other => target is SequenceRun run ? new Sequence(run, generation) : default;

    /// <summary>Seconds of game time: stands still while the time scale is 0.</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.GameSeconds, seconds);

    /// <summary>Seconds of real time: runs on while the game is paused.</summary>
    public static Wait RealSeconds(float seconds) => new(WaitKind.RealSeconds, seconds);

    /// <summary>Until the next frame.</summary>
    public static Wait Frame => default;

    /// <summary>Until a condition holds, checked once a frame.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Until, 0f, condition);

    /// <summary>Until another sequence has finished.</summary>
    public static Wait For(Sequence sequence) => new(WaitKind.Sequence, 0f, sequence.Run, sequence.Generation);
}
