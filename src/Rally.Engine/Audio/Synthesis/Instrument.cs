namespace Rally.Engine;

/// <summary>How a sequence track sounds: a waveform through an envelope, an optional low-pass and pitch drop.</summary>
public sealed class Instrument
{
    public Waveform Shape { get; init; } = Waveform.Sine;
    public Envelope Envelope { get; init; } = new(0.01f, 0.1f, 0.7f, 0.1f);
    public float Gain { get; init; } = 0.5f;

    /// <summary>Low-pass cutoff in Hz; 0 leaves the tone bright.</summary>
    public float LowPassHz { get; init; }

    /// <summary>Each note starts this many semitones high and falls to its key (drums); 0 for a steady pitch.</summary>
    public float PitchDropSemitones { get; init; }

    public float PitchDropSeconds { get; init; } = 0.05f;

    /// <summary>Samples one note of <paramref name="heldSeconds"/> takes, release included.</summary>
    internal int SampleCount(float heldSeconds, int sampleRate) => Synth.SampleCount(Envelope.TotalSeconds(heldSeconds), sampleRate);

    /// <summary>Renders one note of <paramref name="heldSeconds"/>, release included, into the start of <paramref name="buffer"/> (as long as <see cref="SampleCount"/>).</summary>
    internal void Render(Note note, float heldSeconds, int sampleRate, uint seed, Span<float> buffer)
    {
        var osc = new Oscillator(Shape, seed);
        var filter = new OnePoleLowPass(LowPassHz > 0f ? LowPassHz : sampleRate, sampleRate);
        var baseHz = Note.Frequency(note.Key);
        var amplitude = Gain * Math.Clamp(note.Velocity, 0f, 1f);
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = (float)i / sampleRate;
            var hz = baseHz;
            if (PitchDropSemitones != 0f && PitchDropSeconds > 0f)
                hz *= MathF.Pow(2f, PitchDropSemitones / 12f * MathF.Exp(-t / PitchDropSeconds));
            var s = osc.Next(hz, sampleRate) * amplitude * Envelope.LevelAt(t, heldSeconds);
            buffer[i] = LowPassHz > 0f ? filter.Process(s) : s;
        }
    }
}
