namespace Rally.Engine;

/// <summary>
/// Building blocks for sounds made in code, on mono float buffers: tones, sweeps, noise, envelopes,
/// filters, mixing and levels. Finish with <see cref="AudioClip.FromSamples"/>.
/// </summary>
public static class Synth
{
    public const int DefaultSampleRate = 44100;

    public static int SampleCount(float seconds, int sampleRate) => Math.Max(0, (int)MathF.Round(seconds * sampleRate));

    public static float[] Silence(float seconds, int sampleRate = DefaultSampleRate) => new float[SampleCount(seconds, sampleRate)];

    public static float[] Tone(Waveform shape, float frequencyHz, float seconds, float amplitude = 1f, int sampleRate = DefaultSampleRate, uint seed = 1) =>
        Sweep(shape, frequencyHz, frequencyHz, seconds, amplitude, sampleRate, seed);

    /// <summary>A tone gliding from one frequency to another; the glide is exponential, so it sounds even in pitch.</summary>
    public static float[] Sweep(Waveform shape, float startHz, float endHz, float seconds, float amplitude = 1f, int sampleRate = DefaultSampleRate, uint seed = 1)
    {
        var buffer = Silence(seconds, sampleRate);
        var osc = new Oscillator(shape, seed);
        var ratio = MathF.Max(endHz, 1e-3f) / MathF.Max(startHz, 1e-3f);
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = buffer.Length > 1 ? (float)i / (buffer.Length - 1) : 0f;
            buffer[i] = amplitude * osc.Next(startHz * MathF.Pow(ratio, t), sampleRate);
        }
        return buffer;
    }

    public static float[] Noise(float seconds, float amplitude = 1f, int sampleRate = DefaultSampleRate, uint seed = 1) =>
        Tone(Waveform.Noise, 0f, seconds, amplitude, sampleRate, seed);

    /// <summary>Shapes the buffer with an envelope; the note is held until its release fits the buffer's end.</summary>
    public static float[] ApplyEnvelope(float[] samples, Envelope envelope, int sampleRate = DefaultSampleRate)
    {
        var held = MathF.Max(0f, (float)samples.Length / sampleRate - envelope.Release);
        for (var i = 0; i < samples.Length; i++) samples[i] *= envelope.LevelAt((float)i / sampleRate, held);
        return samples;
    }

    public static float[] LowPass(float[] samples, float cutoffHz, int sampleRate = DefaultSampleRate)
    {
        var f = new OnePoleLowPass(cutoffHz, sampleRate);
        for (var i = 0; i < samples.Length; i++) samples[i] = f.Process(samples[i]);
        return samples;
    }

    public static float[] HighPass(float[] samples, float cutoffHz, int sampleRate = DefaultSampleRate)
    {
        var f = new OnePoleHighPass(cutoffHz, sampleRate);
        for (var i = 0; i < samples.Length; i++) samples[i] = f.Process(samples[i]);
        return samples;
    }

    public static float[] BandPass(float[] samples, float lowHz, float highHz, int sampleRate = DefaultSampleRate)
    {
        var f = new BandPass(lowHz, highHz, sampleRate);
        for (var i = 0; i < samples.Length; i++) samples[i] = f.Process(samples[i]);
        return samples;
    }

    public static float[] Gain(float[] samples, float gain)
    {
        for (var i = 0; i < samples.Length; i++) samples[i] *= gain;
        return samples;
    }

    /// <summary>Adds <paramref name="source"/> into <paramref name="target"/> from sample <paramref name="offset"/>; what overhangs is cut.</summary>
    public static float[] MixInto(float[] target, float[] source, int offset = 0, float gain = 1f)
    {
        MixInto(target, (ReadOnlySpan<float>)source, offset, gain);
        return target;
    }

    /// <summary>Adds <paramref name="source"/> into <paramref name="target"/> from sample <paramref name="offset"/>; what overhangs is cut.</summary>
    public static void MixInto(Span<float> target, ReadOnlySpan<float> source, int offset = 0, float gain = 1f)
    {
        var from = Math.Max(0, -offset);
        var to = Math.Min(source.Length, target.Length - offset);
        for (var i = from; i < to; i++) target[offset + i] += source[i] * gain;
    }

    /// <summary>A new buffer as long as the longest input, holding their sum.</summary>
    public static float[] Mix(params float[][] sources)
    {
        var length = 0;
        foreach (var s in sources) length = Math.Max(length, s.Length);
        var result = new float[length];
        foreach (var s in sources) MixInto(result, s);
        return result;
    }

    /// <summary>Joins buffers one after the other.</summary>
    public static float[] Concat(params float[][] parts)
    {
        var result = new float[parts.Sum(p => p.Length)];
        var at = 0;
        foreach (var p in parts)
        {
            p.CopyTo(result, at);
            at += p.Length;
        }
        return result;
    }

    /// <summary>Scales the buffer so its loudest sample reaches <paramref name="peak"/>; silence stays silent.</summary>
    public static float[] Normalize(float[] samples, float peak = 0.9f)
    {
        var max = 0f;
        foreach (var s in samples) max = MathF.Max(max, MathF.Abs(s));
        return max <= 0f ? samples : Gain(samples, peak / max);
    }

    /// <summary>Clamps every sample to -1..1, so a loud mix distorts like a real one rather than wrapping.</summary>
    public static float[] Clip(float[] samples)
    {
        for (var i = 0; i < samples.Length; i++) samples[i] = Math.Clamp(samples[i], -1f, 1f);
        return samples;
    }
}
