using Rally.Engine;

namespace Rally.Content.Audio;

/// <summary>
/// Every sound of the game, synthesized on first use and kept: racket, fire ball, jingles, crowd,
/// interface ticks, the music and the named effects of the sound manager.
/// </summary>
public static partial class SoundBank
{
    private const int Rate = 22050;
    private static readonly AudioClip racket = Clip("Racket", 0.09f, MakeRacket), fireBall = Clip("Fire ball", 0.7f, MakeFireBall),
        pointWon = Clip("Point won", Arpeggio(Waveform.Triangle, 0.9f, 72, 76, 79, 84), Normalized).WithCaption("Point won"),
        pointLost = Clip("Point lost", Arpeggio(Waveform.Square, 0.9f, 67, 63, 60, 55), Normalized).WithCaption("Point lost"),
        matchPoint = Clip("Match point", MatchPointFanfare(), MakeMatchPoint).WithCaption("MATCH POINT!"),
        cheer = Clip("Cheer", 2.4f, MakeCheer).WithCaption("Crowd cheers"), groan = Clip("Groan", 1.8f, MakeGroan).WithCaption("Crowd groans"),
        murmur = Clip("Crowd murmur", Frames(MurmurSeconds) - MurmurSeamFrames, MakeMurmur),
        click = Clip("Click", 0.04f, MakeClick), swoosh = Clip("Swoosh", 0.22f, MakeSwoosh),
        tick = Clip("Tick", 0.025f, MakeTick), toggle = Clip("Toggle", 0.07f, MakeToggle),
        coin = Clip("Coin", Frames(CoinRingSeconds) / 3 + Frames(CoinRingSeconds), MakeCoin),
        menuMusic = Clip("Menu music", Music.Menu), gameMusic = Clip("Match music", Music.Match),
        wonMusic = Clip("Won music", Music.Won), lostMusic = Clip("Lost music", Music.Lost);

    public static AudioClip Racket => racket;
    public static AudioClip FireBall => fireBall;
    public static AudioClip PointWon => pointWon;
    public static AudioClip PointLost => pointLost;
    public static AudioClip MatchPoint => matchPoint;
    public static AudioClip Cheer => cheer;
    public static AudioClip Groan => groan;
    public static AudioClip CrowdMurmur => murmur;
    public static AudioClip Click => click;
    public static AudioClip Swoosh => swoosh;

    /// <summary>A light tick: the focus moving on, a slider passing a step.</summary>
    public static AudioClip Tick => tick;

    /// <summary>A switch flipping: a short rising blip.</summary>
    public static AudioClip Toggle => toggle;
    public static AudioClip Coin => coin;
    public static AudioClip MenuMusic => menuMusic;
    public static AudioClip GameMusic => gameMusic;
    public static AudioClip WonMusic => wonMusic;
    public static AudioClip LostMusic => lostMusic;

    private const float MurmurSeconds = 4f, CoinRingSeconds = 0.25f;

    /// <summary>The murmur's ends overlap by this much when they are faded into each other.</summary>
    private const int MurmurSeamFrames = Rate / 4;

    /// <summary>
    /// A clip synthesized when first read (a run hears only some of the game's sounds, and a silent one none):
    /// <paramref name="frames"/> is worked out from the figures the maker uses, and a test holds the two together.
    /// </summary>
    private static AudioClip Clip(string name, int frames, Func<float[]> make) => AudioClip.Later(name, Rate, frames, make);

    /// <summary>A sound built around one duration, as long as that.</summary>
    private static AudioClip Clip(string name, float seconds, Func<float, float[]> make) => Clip(name, Frames(seconds), () => make(seconds));

    /// <summary>A piece of music, as long as its score.</summary>
    private static AudioClip Clip(string name, Score score) => Clip(name, score, rendered => rendered);

    /// <summary>A score rendered and then finished by <paramref name="finish"/>, which keeps its length.</summary>
    private static AudioClip Clip(string name, Score score, Func<float[], float[]> finish) =>
        Clip(name, score.SampleCount(Rate), () => finish(score.Render(Rate)));

    private static int Frames(float seconds) => Synth.SampleCount(seconds, Rate);

    private static float[] Normalized(float[] samples) => Synth.Normalize(samples);

    private static float[] MakeRacket(float seconds)
    {
        var pop = Synth.ApplyEnvelope(Synth.BandPass(Synth.Noise(seconds, 1f, Rate, 5), 900, 3200, Rate), Envelope.Percussive(0.05f), Rate);
        var thock = Synth.ApplyEnvelope(Synth.Sweep(Waveform.Sine, 320, 140, seconds, 0.9f, Rate), Envelope.Percussive(0.07f), Rate);
        return Synth.Normalize(Synth.Mix(pop, thock));
    }

    private static float[] MakeFireBall(float seconds)
    {
        var whoosh = Synth.ApplyEnvelope(Synth.LowPass(Synth.Noise(seconds, 1f, Rate, 9), 1400, Rate), new Envelope(0.15f, 0.3f, 0.3f, 0.25f), Rate);
        var roar = Synth.ApplyEnvelope(Synth.Sweep(Waveform.Saw, 90, 45, seconds, 0.35f, Rate), new Envelope(0.05f, 0.4f, 0.2f, 0.2f), Rate);
        var crackle = Synth.ApplyEnvelope(Synth.HighPass(Synth.Noise(seconds, 0.25f, Rate, 13), 4000, Rate), new Envelope(0.01f, 0.6f, 0f, 0.05f), Rate);
        return Synth.Normalize(Synth.Mix(whoosh, roar, crackle));
    }

    /// <summary>Keys a half beat apart at four beats a second, the last one held; <paramref name="seconds"/> long.</summary>
    private static Score Arpeggio(Waveform shape, float seconds, params int[] keys) => new(240, seconds * 4f, loop: false, sequencer =>
    {
        var lead = new Instrument { Shape = shape, Envelope = new Envelope(0.005f, 0.12f, 0.45f, 0.18f), Gain = 0.6f, LowPassHz = 5000 };
        var notes = new Note[keys.Length];
        for (var i = 0; i < keys.Length; i++) notes[i] = new Note(i * 0.5f, i == keys.Length - 1 ? 2f : 0.5f, keys[i]);
        sequencer.Add(lead, notes);
    });

    private static Score MatchPointFanfare() => new(180, 5f, loop: false, sequencer =>
    {
        var brass = new Instrument { Shape = Waveform.Saw, Envelope = new Envelope(0.03f, 0.2f, 0.7f, 0.3f), Gain = 0.35f, LowPassHz = 2500 };
        sequencer.Add(brass, new Note(1.8f, 0.5f, 67), new Note(1.8f, 0.5f, 72), new Note(2.4f, 2f, 72), new Note(2.4f, 2f, 76), new Note(2.4f, 2f, 79));
    });

    /// <summary>A drum roll under the fanfare's start; the fanfare is the longer.</summary>
    private static float[] MakeMatchPoint(float[] fanfare)
    {
        var roll = Synth.ApplyEnvelope(Synth.BandPass(Synth.Noise(0.6f, 0.6f, Rate, 21), 150, 900, Rate), new Envelope(0.3f, 0.2f, 0.6f, 0.1f), Rate);
        return Synth.Normalize(Synth.MixInto(fanfare, roll));
    }

    /// <summary>Many voices at once: band-limited noise whose loudness flutters like clapping and shouting.</summary>
    private static float[] Crowd(float seconds, float lowHz, float highHz, uint seed, float flutterHz)
    {
        var noise = Synth.BandPass(Synth.Noise(seconds, 1f, Rate, seed), lowHz, highHz, Rate);
        var random = new System.Random((int)seed);
        var phase = random.NextDouble() * 6.28;
        for (var i = 0; i < noise.Length; i++)
        {
            var t = i / (float)Rate;
            var flutter = 0.65f + 0.35f * MathF.Sin((float)(t * flutterHz * 6.283 + phase)) * MathF.Sin(t * 2.3f + 1f);
            noise[i] *= flutter;
        }
        return noise;
    }

    private static float[] MakeCheer(float seconds)
    {
        var roar = Synth.ApplyEnvelope(Crowd(seconds, 400, 2600, 31, 7f), new Envelope(0.25f, 0.6f, 0.6f, 0.9f), Rate);
        var claps = Synth.ApplyEnvelope(Synth.HighPass(Crowd(seconds, 1500, 6000, 37, 11f), 1500, Rate), new Envelope(0.4f, 0.8f, 0.5f, 0.6f), Rate);
        return Synth.Normalize(Synth.Mix(roar, claps));
    }

    private static float[] MakeGroan(float seconds)
    {
        var groan = Crowd(seconds, 180, 700, 41, 3f);
        for (var i = 0; i < groan.Length; i++) groan[i] *= 1f - 0.4f * i / groan.Length;
        return Synth.Normalize(Synth.ApplyEnvelope(Synth.LowPass(groan, 900, Rate), new Envelope(0.12f, 0.5f, 0.6f, 0.7f), Rate));
    }

    private static float[] MakeMurmur()
    {
        var murmur = Crowd(MurmurSeconds, 250, 1400, 53, 1.5f);
        // Fade the ends into each other so the loop has no seam.
        const int fade = MurmurSeamFrames;
        for (var i = 0; i < fade; i++)
        {
            var k = i / (float)fade;
            murmur[i] = murmur[i] * k + murmur[murmur.Length - fade + i] * (1 - k);
        }
        Array.Resize(ref murmur, murmur.Length - fade);
        return Synth.Normalize(murmur, 0.35f);
    }

    private static float[] MakeClick(float seconds) =>
        Synth.Normalize(Synth.ApplyEnvelope(Synth.Sweep(Waveform.Triangle, 1800, 900, seconds, 1f, Rate), Envelope.Percussive(0.03f), Rate));

    private static float[] MakeTick(float seconds) =>
        Synth.Normalize(Synth.ApplyEnvelope(Synth.Sweep(Waveform.Triangle, 2600, 2000, seconds, 1f, Rate), Envelope.Percussive(0.02f), Rate), 0.5f);

    private static float[] MakeToggle(float seconds) =>
        Synth.Normalize(Synth.ApplyEnvelope(Synth.Sweep(Waveform.Square, 700, 1400, seconds, 1f, Rate), Envelope.Percussive(0.06f), Rate), 0.45f);

    private static float[] MakeSwoosh(float seconds) =>
        Synth.Normalize(Synth.ApplyEnvelope(Synth.BandPass(Synth.Noise(seconds, 1f, Rate, 61), 500, 3000, Rate), new Envelope(0.06f, 0.1f, 0.2f, 0.06f), Rate));

    /// <summary>The first third of a ring, then a higher ring whole.</summary>
    private static float[] MakeCoin()
    {
        var a = Synth.ApplyEnvelope(Synth.Tone(Waveform.Sine, 1318.5f, CoinRingSeconds, 0.6f, Rate), Envelope.Percussive(0.09f), Rate);
        var b = Synth.ApplyEnvelope(Synth.Tone(Waveform.Sine, 1975.5f, CoinRingSeconds, 0.6f, Rate), Envelope.Percussive(0.2f), Rate);
        return Synth.Normalize(Synth.Concat(a[..(a.Length / 3)], b));
    }
}
