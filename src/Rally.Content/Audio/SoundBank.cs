using Rally.Engine;

namespace Rally.Content.Audio;

/// <summary>
/// Every sound of the game, synthesized on first use and kept: racket, fire ball, jingles, crowd,
/// interface ticks, the music and the named effects of the sound manager.
/// </summary>
public static partial class SoundBank
{
    private const int Rate = 22050;
    private static readonly AudioClip racket = Clip("Racket", MakeRacket), fireBall = Clip("Fire ball", MakeFireBall),
        pointWon = Clip("Point won", MakePointWon), pointLost = Clip("Point lost", MakePointLost), matchPoint = Clip("Match point", MakeMatchPoint),
        cheer = Clip("Cheer", MakeCheer), groan = Clip("Groan", MakeGroan), murmur = Clip("Crowd murmur", MakeMurmur),
        click = Clip("Click", MakeClick), swoosh = Clip("Swoosh", MakeSwoosh), coin = Clip("Coin", MakeCoin),
        menuMusic = Clip("Menu music", () => Music.Menu(Rate)), gameMusic = Clip("Match music", () => Music.Match(Rate)),
        wonMusic = Clip("Won music", () => Music.Won(Rate)), lostMusic = Clip("Lost music", () => Music.Lost(Rate));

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
    public static AudioClip Coin => coin;
    public static AudioClip MenuMusic => menuMusic;
    public static AudioClip GameMusic => gameMusic;
    public static AudioClip WonMusic => wonMusic;
    public static AudioClip LostMusic => lostMusic;

    /// <summary>A clip synthesized when first played or read: a run hears only some of the game's sounds.</summary>
    private static AudioClip Clip(string name, Func<float[]> make) => AudioClip.Later(name, Rate, make);

    private static float[] MakeRacket()
    {
        var pop = Synth.ApplyEnvelope(Synth.BandPass(Synth.Noise(0.09f, 1f, Rate, 5), 900, 3200, Rate), Envelope.Percussive(0.05f), Rate);
        var thock = Synth.ApplyEnvelope(Synth.Sweep(Waveform.Sine, 320, 140, 0.09f, 0.9f, Rate), Envelope.Percussive(0.07f), Rate);
        return Synth.Normalize(Synth.Mix(pop, thock));
    }

    private static float[] MakeFireBall()
    {
        var whoosh = Synth.ApplyEnvelope(Synth.LowPass(Synth.Noise(0.7f, 1f, Rate, 9), 1400, Rate), new Envelope(0.15f, 0.3f, 0.3f, 0.25f), Rate);
        var roar = Synth.ApplyEnvelope(Synth.Sweep(Waveform.Saw, 90, 45, 0.7f, 0.35f, Rate), new Envelope(0.05f, 0.4f, 0.2f, 0.2f), Rate);
        var crackle = Synth.ApplyEnvelope(Synth.HighPass(Synth.Noise(0.7f, 0.25f, Rate, 13), 4000, Rate), new Envelope(0.01f, 0.6f, 0f, 0.05f), Rate);
        return Synth.Normalize(Synth.Mix(whoosh, roar, crackle));
    }

    private static float[] Arpeggio(Waveform shape, float seconds, params int[] keys)
    {
        var sequencer = new Sequencer(240, Rate);
        var lead = new Instrument { Shape = shape, Envelope = new Envelope(0.005f, 0.12f, 0.45f, 0.18f), Gain = 0.6f, LowPassHz = 5000 };
        var notes = new Note[keys.Length];
        for (var i = 0; i < keys.Length; i++) notes[i] = new Note(i * 0.5f, i == keys.Length - 1 ? 2f : 0.5f, keys[i]);
        sequencer.Add(lead, notes);
        return Synth.Normalize(sequencer.Render(seconds * 4f, loop: false));
    }

    private static float[] MakePointWon() => Arpeggio(Waveform.Triangle, 0.9f, 72, 76, 79, 84);

    private static float[] MakePointLost() => Arpeggio(Waveform.Square, 0.9f, 67, 63, 60, 55);

    private static float[] MakeMatchPoint()
    {
        var roll = Synth.ApplyEnvelope(Synth.BandPass(Synth.Noise(0.6f, 0.6f, Rate, 21), 150, 900, Rate), new Envelope(0.3f, 0.2f, 0.6f, 0.1f), Rate);
        var sequencer = new Sequencer(180, Rate);
        var brass = new Instrument { Shape = Waveform.Saw, Envelope = new Envelope(0.03f, 0.2f, 0.7f, 0.3f), Gain = 0.35f, LowPassHz = 2500 };
        sequencer.Add(brass, new Note(1.8f, 0.5f, 67), new Note(1.8f, 0.5f, 72), new Note(2.4f, 2f, 72), new Note(2.4f, 2f, 76), new Note(2.4f, 2f, 79));
        var fanfare = sequencer.Render(5f, loop: false);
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

    private static float[] MakeCheer()
    {
        var roar = Synth.ApplyEnvelope(Crowd(2.4f, 400, 2600, 31, 7f), new Envelope(0.25f, 0.6f, 0.6f, 0.9f), Rate);
        var claps = Synth.ApplyEnvelope(Synth.HighPass(Crowd(2.4f, 1500, 6000, 37, 11f), 1500, Rate), new Envelope(0.4f, 0.8f, 0.5f, 0.6f), Rate);
        return Synth.Normalize(Synth.Mix(roar, claps));
    }

    private static float[] MakeGroan()
    {
        var groan = Crowd(1.8f, 180, 700, 41, 3f);
        for (var i = 0; i < groan.Length; i++) groan[i] *= 1f - 0.4f * i / groan.Length;
        return Synth.Normalize(Synth.ApplyEnvelope(Synth.LowPass(groan, 900, Rate), new Envelope(0.12f, 0.5f, 0.6f, 0.7f), Rate));
    }

    private static float[] MakeMurmur()
    {
        var murmur = Crowd(4f, 250, 1400, 53, 1.5f);
        // Fade the ends into each other so the loop has no seam.
        var fade = Rate / 4;
        for (var i = 0; i < fade; i++)
        {
            var k = i / (float)fade;
            murmur[i] = murmur[i] * k + murmur[murmur.Length - fade + i] * (1 - k);
        }
        Array.Resize(ref murmur, murmur.Length - fade);
        return Synth.Normalize(murmur, 0.35f);
    }

    private static float[] MakeClick() =>
        Synth.Normalize(Synth.ApplyEnvelope(Synth.Sweep(Waveform.Triangle, 1800, 900, 0.04f, 1f, Rate), Envelope.Percussive(0.03f), Rate));

    private static float[] MakeSwoosh() =>
        Synth.Normalize(Synth.ApplyEnvelope(Synth.BandPass(Synth.Noise(0.22f, 1f, Rate, 61), 500, 3000, Rate), new Envelope(0.06f, 0.1f, 0.2f, 0.06f), Rate));

    private static float[] MakeCoin()
    {
        var a = Synth.ApplyEnvelope(Synth.Tone(Waveform.Sine, 1318.5f, 0.25f, 0.6f, Rate), Envelope.Percussive(0.09f), Rate);
        var b = Synth.ApplyEnvelope(Synth.Tone(Waveform.Sine, 1975.5f, 0.25f, 0.6f, Rate), Envelope.Percussive(0.2f), Rate);
        return Synth.Normalize(Synth.Concat(a[..(a.Length / 3)], b));
    }
}
