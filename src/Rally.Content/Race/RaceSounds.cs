/*
 * Synthesizes the race's clips in code at one shared sample rate. Each clip sits behind a Lazy, so
 * it is computed when its property is first read and the same object is returned from then on.
 */
using Rally.Engine;

namespace Rally.Content.Race;

/// <summary>The race's own sounds: the count-down beeps (a higher one for GO) and the level-complete fanfare.</summary>
public static class RaceSounds
{
    private const int Rate = 22050;
    private static readonly Lazy<AudioClip> one = new(() => Beep("One", 660f, 0.18f)), two = new(() => Beep("Two", 620f, 0.18f)),
        three = new(() => Beep("Three", 580f, 0.18f)), go = new(() => Beep("Go", 990f, 0.45f)), complete = new(MakeComplete);

    public static AudioClip One => one.Value;
    public static AudioClip Two => two.Value;
    public static AudioClip Three => three.Value;
    public static AudioClip Go => go.Value;
    public static AudioClip LevelComplete => complete.Value;

    /// <summary>
    /// Low-passing at 3000 Hz softens the square wave's harsh overtones. Normalizing comes last
    /// because the earlier steps change the level.
    /// </summary>
    private static AudioClip Beep(string name, float hz, float seconds)
    {
        var tone = Synth.ApplyEnvelope(Synth.Tone(Waveform.Square, hz, seconds, 0.5f, Rate), new Envelope(0.005f, 0.05f, 0.6f, 0.08f), Rate);
        return AudioClip.FromSamples(name, Synth.Normalize(Synth.LowPass(tone, 3000, Rate)), Rate);
    }

    private static AudioClip MakeComplete()
    {
        var notes = new[] { 523.25f, 659.25f, 783.99f, 1046.5f };
        // The last note starts at 3 × 0.14 = 0.42 s and its tone lasts 0.5 s, ending at 0.92 s,
        // inside this buffer.
        var mix = Synth.Silence(1.1f, Rate);
        for (var i = 0; i < notes.Length; i++)
        {
            var tone = Synth.ApplyEnvelope(Synth.Tone(Waveform.Triangle, notes[i], 0.5f, 0.6f, Rate), new Envelope(0.01f, 0.1f, 0.5f, 0.3f), Rate);
            Synth.MixInto(mix, tone, Synth.SampleCount(i * 0.14f, Rate));
        }
        // Up to four notes overlap, so their sum can exceed full scale until it is normalized.
        return AudioClip.FromSamples("Level complete", Synth.Normalize(mix), Rate);
    }
}
