namespace Rally.Engine;

/// <summary>A note of a sequence: when (in beats), how long, which key (MIDI number, 69 = A 440 Hz) and how hard (0..1).</summary>
public readonly record struct Note(float StartBeat, float LengthBeats, int Key, float Velocity = 1f)
{
    public static float Frequency(int key) => 440f * MathF.Pow(2f, (key - 69) / 12f);
}
