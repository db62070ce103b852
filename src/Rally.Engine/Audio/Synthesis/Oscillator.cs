namespace Rally.Engine;

/// <summary>A running oscillator: a waveform at a frequency that may change from sample to sample.</summary>
public struct Oscillator
{
    private double phase;
    private uint noise;

    public Oscillator(Waveform shape, uint seed = 1)
    {
        Shape = shape;
        phase = 0;
        noise = seed == 0 ? 1u : seed;
    }

    public Waveform Shape { get; }

    /// <summary>The next sample (-1..1) at <paramref name="frequencyHz"/>.</summary>
    public float Next(float frequencyHz, int sampleRate)
    {
        var p = (float)phase;
        phase += frequencyHz / sampleRate;
        phase -= Math.Floor(phase);
        return Shape switch
        {
            Waveform.Sine => MathF.Sin(p * MathF.Tau),
            Waveform.Square => p < 0.5f ? 1f : -1f,
            Waveform.Saw => 2f * p - 1f,
            Waveform.Triangle => p < 0.5f ? 4f * p - 1f : 3f - 4f * p,
            _ => NextNoise(),
        };
    }

    private float NextNoise()
    {
        // xorshift32: cheap, and the same seed gives the same hiss every run.
        noise ^= noise << 13;
        noise ^= noise >> 17;
        noise ^= noise << 5;
        return noise / (float)uint.MaxValue * 2f - 1f;
    }
}
