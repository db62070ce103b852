namespace Rally.Engine;

/// <summary>Attack, decay, sustain level and release of a note, in seconds (sustain 0..1).</summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A short percussive shape: instant attack, no sustain.</summary>
    public static Envelope Percussive(float decaySeconds) => new(0.002f, decaySeconds, 0f, 0.01f);

    /// <summary>Level at <paramref name="t"/> seconds of a note held for <paramref name="heldSeconds"/>.</summary>
    public float LevelAt(float t, float heldSeconds)
    {
        if (t < 0f) return 0f;
        if (t < heldSeconds) return HeldLevel(t);
        var release = t - heldSeconds;
        if (Release <= 0f || release >= Release) return 0f;
        return HeldLevel(heldSeconds) * (1f - release / Release);
    }

    /// <summary>Seconds the note sounds in all, release included.</summary>
    public float TotalSeconds(float heldSeconds) => heldSeconds + MathF.Max(0f, Release);

    private float HeldLevel(float t)
    {
        if (t < Attack) return t / Attack;
        t -= MathF.Max(0f, Attack);
        if (t < Decay) return 1f - (1f - Sustain) * (t / Decay);
        return Sustain;
    }
}
