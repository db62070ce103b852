/*
 * Builds effect clips from oscillators, filtered noise and envelopes, and count-down clips from
 * spoken words. The static fields register a name, a length and a maker with Clip; the maker runs
 * only when the clip is first read. The length is declared before any sample exists, so a maker
 * must return just that many samples. Each maker normalizes last, so gains inside it set only the
 * balance between its layers.
 */
using Rally.Engine;

namespace Rally.Content.Audio;

/// <summary>The sound manager's named effects: interface, coins, crashes, weather, engine and the spoken count-down.</summary>
public static partial class SoundBank
{
    private static readonly AudioClip woodCrash = Clip("Wood crash", 0.9f, MakeWoodCrash), explosion = Clip("Explosion", 1.6f, MakeExplosion),
        back = Clip("Back", Frames(BackFirstSeconds) + Frames(BackGapSeconds) + Frames(BackSecondSeconds), MakeBack),
        wind = Clip("Wind", 2.2f, MakeWind), ride = Clip("Ride", 1.6f, MakeRide),
        error = Clip("Error", Frames(ErrorFirstSeconds) + Frames(ErrorGapSeconds) + Frames(ErrorSecondSeconds), MakeError),
        coinsCollect = Clip("Coins collect", 1.1f, MakeCoinsCollect), kick = Clip("Kick", 0.18f, MakeKick),
        countOne = Spoken("One", CountVoice.One).WithCaption("One"), countTwo = Spoken("Two", CountVoice.Two).WithCaption("Two"),
        countThree = Spoken("Three", CountVoice.Three).WithCaption("Three"), countGo = Spoken("Go", CountVoice.Go).WithCaption("Go!");

    /// <summary>
    /// Shared by the declared length and MakeBack, so the two change together. The parts are
    /// converted to samples one by one, as the maker does: 0.05 s is 1102.5 samples and 0.07 s is
    /// 1543.5, so rounding the 0.14 s total could give another count.
    /// </summary>
    private const float BackFirstSeconds = 0.05f, BackGapSeconds = 0.02f, BackSecondSeconds = 0.07f;
    private const float ErrorFirstSeconds = 0.13f, ErrorGapSeconds = 0.06f, ErrorSecondSeconds = 0.2f;

    /// <summary>
    /// The word gives its length without being spoken; Say runs only inside the deferred maker. The
    /// umpire's calls are built through here too.
    /// </summary>
    private static AudioClip Spoken(string name, CountVoice.Word word) => Clip(name, word.SampleCount(Rate), () => Synth.Normalize(word.Say(Rate)));

    public static AudioClip WoodCrash => woodCrash;
    public static AudioClip Explosion => explosion;
    public static AudioClip Back => back;
    public static AudioClip Wind => wind;
    public static AudioClip Ride => ride;
    public static AudioClip Error => error;
    public static AudioClip CoinsCollect => coinsCollect;
    public static AudioClip Kick => kick;
    public static AudioClip CountOne => countOne;
    public static AudioClip CountTwo => countTwo;
    public static AudioClip CountThree => countThree;
    public static AudioClip CountGo => countGo;

    /// <summary>A heavy thud, then boards splintering: short cracks of noise that thin out.</summary>
    private static float[] MakeWoodCrash(float seconds)
    {
        var thud = Synth.ApplyEnvelope(Synth.Sweep(Waveform.Sine, 170, 55, 0.35f, 1f, Rate), Envelope.Percussive(0.25f), Rate);
        var crash = Synth.Silence(seconds, Rate);
        // Fixed seeds here and in the noise make every rendering the same.
        var random = new System.Random(83);
        for (var i = 0; i < 14; i++)
        {
            // The window for a crack's start widens with i, from 0.12 s for the first to about
            // 0.68 s for the last. With its 0.08 s the last crack ends by 0.76 s, inside the 0.9 s
            // clip.
            var at = (float)(random.NextDouble() * 0.6 * (i / 14.0 + 0.2));
            // Later cracks are thinner: the band's lower edge climbs from 500 to 2060 Hz, staying
            // under the upper edge of 2600, while the gain below falls from 1 to 0.35.
            var crack = Synth.ApplyEnvelope(Synth.BandPass(Synth.Noise(0.08f, 1f, Rate, (uint)(90 + i)), 500 + 120 * i, 2600, Rate), Envelope.Percussive(0.03f + 0.004f * i), Rate);
            Synth.MixInto(crash, crack, Synth.SampleCount(at, Rate), 1f - i / 20f);
        }
        return Synth.Normalize(Synth.Mix(thud, crash));
    }

    /// <summary>A deep boom under a long roar of low noise.</summary>
    private static float[] MakeExplosion(float seconds)
    {
        var boom = Synth.ApplyEnvelope(Synth.Sweep(Waveform.Sine, 90, 28, 1.4f, 1f, Rate), new Envelope(0.005f, 0.9f, 0f, 0.3f), Rate);
        // The roar alone spans the whole clip, so it sets the length of the mix; the boom lasts
        // 1.4 s and the crack 0.1 s. Two low passes in a row cut the highs more steeply than one.
        var roar = Synth.ApplyEnvelope(Synth.LowPass(Synth.LowPass(Synth.Noise(seconds, 1f, Rate, 97), 700, Rate), 900, Rate), new Envelope(0.004f, 1.2f, 0.1f, 0.3f), Rate);
        var crack = Synth.ApplyEnvelope(Synth.Noise(0.1f, 0.6f, Rate, 99), Envelope.Percussive(0.05f), Rate);
        return Synth.Normalize(Synth.Mix(boom, Synth.Gain(roar, 1.6f), crack));
    }

    /// <summary>The click falling in two steps: going back.</summary>
    private static float[] MakeBack()
    {
        var first = Synth.ApplyEnvelope(Synth.Sweep(Waveform.Triangle, 1400, 1100, BackFirstSeconds, 1f, Rate), Envelope.Percussive(0.04f), Rate);
        var second = Synth.ApplyEnvelope(Synth.Sweep(Waveform.Triangle, 900, 650, BackSecondSeconds, 1f, Rate), Envelope.Percussive(0.05f), Rate);
        return Synth.Normalize(Synth.Concat(first, Synth.Silence(BackGapSeconds, Rate), second));
    }

    /// <summary>Air rushing: noise through a resonance that sweeps and swells.</summary>
    private static float[] MakeWind(float seconds)
    {
        var noise = Synth.Noise(seconds, 1f, Rate, 101);
        // One resonator is carried through the whole loop in sample order, since its output
        // depends on what it has already processed.
        Resonator gust = default;
        for (var i = 0; i < noise.Length; i++)
        {
            var t = (float)i / Rate;
            // Two unrelated sines keep the sweep from sounding regular. Their bounds allow -50 to
            // 1050 Hz, but within 2.2 s the centre falls no lower than about 26 Hz, near 1.96 s;
            // check this again before lengthening the clip.
            var centre = 500f + 350f * MathF.Sin(t * 2.1f) + 200f * MathF.Sin(t * 5.3f + 1f);
            noise[i] = gust.Process(noise[i], centre, 260f, Rate) * (0.6f + 0.4f * MathF.Sin(t * 1.7f));
        }
        return Synth.Normalize(Synth.ApplyEnvelope(noise, new Envelope(0.5f, 0.5f, 0.9f, 0.7f), Rate));
    }

    /// <summary>An engine pulling away: a rough low buzz whose revs rise.</summary>
    private static float[] MakeRide(float seconds)
    {
        var engine = Synth.Sweep(Waveform.Saw, 48, 95, seconds, 0.8f, Rate);
        var rumble = Synth.Noise(seconds, 0.3f, Rate, 103);
        for (var i = 0; i < engine.Length; i++)
        {
            // The pulse's phase grows with t squared, so its rate is 24 + 40t, not 24 + 20t: 24 Hz
            // at the start and 88 Hz at 1.6 s, climbing along with the sweep.
            var t = (float)i / Rate;
            // Firing strokes: the level pulses with the revs.
            engine[i] = (engine[i] + rumble[i]) * (0.7f + 0.3f * MathF.Sin(t * MathF.Tau * (24f + 20f * t)));
        }
        return Synth.Normalize(Synth.ApplyEnvelope(Synth.LowPass(Synth.LowPass(engine, 900, Rate), 1200, Rate), new Envelope(0.08f, 0.4f, 0.8f, 0.3f), Rate));
    }

    /// <summary>Two low buzzes: not allowed.</summary>
    private static float[] MakeError()
    {
        // Low passing takes the harsh edge off the square wave before the envelope shapes it.
        var buzz = Synth.ApplyEnvelope(Synth.LowPass(Synth.Tone(Waveform.Square, 185, ErrorFirstSeconds, 0.7f, Rate), 1600, Rate), new Envelope(0.005f, 0.05f, 0.8f, 0.03f), Rate);
        var lower = Synth.ApplyEnvelope(Synth.LowPass(Synth.Tone(Waveform.Square, 147, ErrorSecondSeconds, 0.7f, Rate), 1600, Rate), new Envelope(0.005f, 0.08f, 0.8f, 0.06f), Rate);
        return Synth.Normalize(Synth.Concat(buzz, Synth.Silence(ErrorGapSeconds, Rate), lower));
    }

    /// <summary>A shower of coin rings, each a little higher, landing in a pile.</summary>
    private static float[] MakeCoinsCollect(float seconds)
    {
        var pile = Synth.Silence(seconds, Rate);
        float[] ring = [1318.5f, 1568f, 1760f, 1975.5f, 2349.3f, 2637f];
        for (var i = 0; i < 9; i++)
        {
            // Nine pings share six pitches: from the seventh on the list starts over a semitone
            // higher, so 1318.5 Hz returns as about 1397.
            var hz = ring[i % ring.Length] * (i >= ring.Length ? 1.0595f : 1f);
            var ping = Synth.ApplyEnvelope(Synth.Mix(Synth.Tone(Waveform.Sine, hz, 0.35f, 0.5f, Rate), Synth.Tone(Waveform.Sine, hz * 2.76f, 0.35f, 0.12f, Rate)), Envelope.Percussive(0.18f), Rate);
            // Pings start 0.075 s apart but last 0.35 s, so they overlap; the last starts at 0.6 s
            // and ends at 0.95, within the 1.1 s clip.
            Synth.MixInto(pile, ping, Synth.SampleCount(i * 0.075f, Rate), 0.8f);
        }
        return Synth.Normalize(pile);
    }

    /// <summary>A foot striking a ball: a round thump and the slap of leather.</summary>
    private static float[] MakeKick(float seconds)
    {
        var thump = Synth.ApplyEnvelope(Synth.Sweep(Waveform.Sine, 160, 55, seconds, 1f, Rate), Envelope.Percussive(0.12f), Rate);
        // Only 0.05 s long, so the thump, which runs the full duration, decides the clip's length.
        var slap = Synth.ApplyEnvelope(Synth.BandPass(Synth.Noise(0.05f, 0.8f, Rate, 107), 700, 4000, Rate), Envelope.Percussive(0.02f), Rate);
        return Synth.Normalize(Synth.Mix(thump, slap));
    }
}
