using Rally.Engine;

namespace Rally.Content.Audio;

/// <summary>
/// A spoken count-down made in code: a buzzing voice source shaped by three formants that glide from one
/// speech sound to the next, with hiss for the consonants.
/// </summary>
internal static class CountVoice
{
    /// <summary>The mouth at one moment: formant frequencies, how much voice and how much breath sounds.</summary>
    internal readonly record struct Shape(float Seconds, float F1, float F2, float F3, float Voice, float Hiss);

    public static readonly Word Three = new(150f, 110f,
        new(0.00f, 1400, 2900, 4600, 0f, 0f), new(0.02f, 1400, 2900, 4600, 0f, 0.5f), new(0.09f, 1400, 2900, 4600, 0f, 0.45f),
        new(0.12f, 350, 1100, 1600, 0.9f, 0f), new(0.20f, 330, 1500, 2000, 1f, 0f), new(0.30f, 280, 2250, 2950, 1f, 0f),
        new(0.48f, 280, 2300, 3000, 0.8f, 0f), new(0.56f, 280, 2300, 3000, 0f, 0f));

    public static readonly Word Two = new(150f, 110f,
        new(0.00f, 800, 1800, 3500, 0f, 0f), new(0.006f, 800, 1800, 3500, 0f, 0.9f), new(0.035f, 800, 1800, 3500, 0f, 0.35f),
        new(0.06f, 320, 1400, 2300, 0.3f, 0.1f), new(0.11f, 310, 950, 2250, 1f, 0f), new(0.40f, 300, 850, 2250, 0.85f, 0f),
        new(0.50f, 300, 850, 2250, 0f, 0f));

    public static readonly Word One = new(150f, 108f,
        new(0.00f, 300, 650, 2200, 0f, 0f), new(0.04f, 300, 650, 2200, 0.8f, 0f), new(0.12f, 320, 750, 2300, 1f, 0f),
        new(0.25f, 620, 1200, 2400, 1f, 0f), new(0.37f, 600, 1250, 2450, 1f, 0f), new(0.44f, 260, 1600, 2600, 0.55f, 0f),
        new(0.56f, 260, 1700, 2600, 0f, 0f));

    public static readonly Word Go = new(175f, 125f,
        new(0.00f, 300, 1700, 2500, 0f, 0f), new(0.01f, 300, 1700, 2500, 0f, 0.6f), new(0.03f, 320, 1500, 2500, 0.3f, 0.1f),
        new(0.07f, 500, 950, 2450, 1f, 0f), new(0.32f, 460, 860, 2400, 1f, 0f), new(0.48f, 350, 750, 2300, 0.8f, 0f),
        new(0.60f, 350, 750, 2300, 0f, 0f));

    /// <summary>A word: the voice's pitch gliding from start to end while the mouth goes through its shapes.</summary>
    internal sealed class Word(float startPitchHz, float endPitchHz, params Shape[] shapes)
    {
        private float Seconds => shapes[^1].Seconds;

        public int SampleCount(int rate) => Synth.SampleCount(Seconds, rate);

        public float[] Say(int rate) => CountVoice.Say(rate, startPitchHz, endPitchHz, shapes);
    }

    private static float[] Say(int rate, float startPitchHz, float endPitchHz, Shape[] shapes)
    {
        var seconds = shapes[^1].Seconds;
        var output = new float[Synth.SampleCount(seconds, rate)];
        Resonator f1 = default, f2 = default, f3 = default;
        var breath = new Oscillator(Waveform.Noise, 77);
        var smooth = new OnePoleLowPass(3000, rate);
        var phase = 0.0;
        var k = 0;
        for (var i = 0; i < output.Length; i++)
        {
            var t = (float)i / rate;
            while (k < shapes.Length - 2 && t > shapes[k + 1].Seconds) k++;
            var a = shapes[k];
            var b = shapes[k + 1];
            var u = Math.Clamp((t - a.Seconds) / MathF.Max(1e-4f, b.Seconds - a.Seconds), 0f, 1f);
            var pitch = startPitchHz + (endPitchHz - startPitchHz) * (t / seconds) + 3f * MathF.Sin(t * 31f);
            phase += pitch / rate;
            phase -= Math.Floor(phase);
            // A glottal pulse: a quick opening and a sharp close, softened, is the buzz of a voice.
            var p = (float)phase;
            var pulse = smooth.Process(p < 0.6f ? MathF.Sin(p / 0.6f * MathF.PI) : -0.4f);
            var source = pulse * Lerp(a.Voice, b.Voice, u) + breath.Next(0f, rate) * Lerp(a.Hiss, b.Hiss, u);
            output[i] = f1.Process(source, Lerp(a.F1, b.F1, u), 90f, rate)
                + 1.1f * f2.Process(source, Lerp(a.F2, b.F2, u), 120f, rate)
                + 0.8f * f3.Process(source, Lerp(a.F3, b.F3, u), 170f, rate);
        }
        return Synth.HighPass(output, 80f, rate);
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
