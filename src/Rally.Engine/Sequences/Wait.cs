namespace Rally.Engine;

internal enum WaitKind : byte { Frame, GameSeconds, RealSeconds, Until, Sequence }

/// <summary>What a sequence waits for before its next step.</summary>
public readonly struct Wait
{
    internal readonly WaitKind Kind;
    internal readonly float Duration;
    internal readonly Func<bool>? Condition;
    internal readonly Sequence? Other;

    private Wait(WaitKind kind, float duration, Func<bool>? condition, Sequence? other)
    {
        Kind = kind;
        Duration = duration;
        Condition = condition;
        Other = other;
    }

    /// <summary>Seconds of game time: stands still while the time scale is 0.</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.GameSeconds, seconds, null, null);

    /// <summary>Seconds of real time: runs on while the game is paused.</summary>
    public static Wait RealSeconds(float seconds) => new(WaitKind.RealSeconds, seconds, null, null);

    /// <summary>Until the next frame.</summary>
    public static Wait Frame => default;

    /// <summary>Until a condition holds, checked once a frame.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Until, 0f, condition, null);

    /// <summary>Until another sequence has finished.</summary>
    public static Wait For(Sequence sequence) => new(WaitKind.Sequence, 0f, null, sequence);
}
