using Rally.Engine;

namespace Rally.Content.Characters;

/// <summary>The racket's sounds, synthesized: a short hollow "pock", and a roar for a ball set on fire.</summary>
internal static class CharacterSounds
{
    private const int Rate = 22050;

    public static AudioClip RacketHit { get; } = Make("Racket hit", 0.12f, (t, noise) =>
        MathF.Exp(-t * 45f) * (0.8f * MathF.Sin(2 * MathF.PI * 620f * t) + 0.35f * MathF.Sin(2 * MathF.PI * 1240f * t) + 0.25f * noise));

    public static AudioClip FireBall { get; } = Make("Fire ball", 0.7f, (t, noise) =>
        MathF.Min(1f, t * 20f) * MathF.Exp(-t * 4f) * (0.6f * noise + 0.4f * MathF.Sin(2 * MathF.PI * (90f + 60f * t) * t)));

    /// <summary>Samples of a sound shape over time, made when first heard; the noise is seeded, so every run sounds alike.</summary>
    private static AudioClip Make(string name, float seconds, Func<float, float, float> shape)
    {
        var frames = (int)(seconds * Rate);
        return AudioClip.Later(name, Rate, frames, () => Shape(name, frames, shape));
    }

    private static float[] Shape(string name, int frames, Func<float, float, float> shape)
    {
        var random = new Random(name.Length);
        var samples = new float[frames];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = 0.8f * Math.Clamp(shape(i / (float)Rate, (float)(random.NextDouble() * 2 - 1)), -1f, 1f);
        return samples;
    }
}
