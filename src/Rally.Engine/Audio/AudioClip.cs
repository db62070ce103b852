namespace Rally.Engine;

/// <summary>
/// A sound as float samples (-1..1), interleaved when it has more than one channel. Shared as an asset.
/// A clip made in code declares its length and is synthesized only when its samples are first read
/// (<see cref="Later"/>): playing it silently, headless, never makes them.
/// </summary>
public sealed class AudioClip
{
    private readonly Lock making = new();
    private float[]? samples;
    private Func<float[]>? make;

    private AudioClip(string name, float[]? samples, Func<float[]>? make, int sampleRate, int channels, int frameCount)
    {
        Name = name;
        this.samples = samples;
        this.make = make;
        SampleRate = sampleRate;
        Channels = channels;
        FrameCount = frameCount;
        LengthSeconds = (float)frameCount / sampleRate;
    }

    public string Name { get; }

    /// <summary>The words a player who cannot hear reads for this sound (shown when captions are on); empty for none.</summary>
    public string Caption { get; private init; } = "";
    public float[] Samples => Volatile.Read(ref samples) ?? MakeOnce();
    public int SampleRate { get; }
    public int Channels { get; }

    /// <summary>Samples per channel; known without making them.</summary>
    public int FrameCount { get; }

    /// <summary>Worked out once: every playing voice asks each frame.</summary>
    public float LengthSeconds { get; }

    public static AudioClip FromSamples(string name, float[] samples, int sampleRate = Synth.DefaultSampleRate, int channels = 1)
    {
        ArgumentNullException.ThrowIfNull(samples);
        CheckFormat(sampleRate, channels);
        CheckWhole(samples, channels);
        return new AudioClip(name, samples, null, sampleRate, channels, samples.Length / channels);
    }

    /// <summary>
    /// A clip of <paramref name="frameCount"/> samples per channel that <paramref name="make"/> synthesizes when they
    /// are first read: sounds a run never hears cost nothing. The maker must make exactly the length declared, which
    /// the clip's maker works out from the same figures its synthesis uses. Shared clips may be read from any thread;
    /// the samples are made once.
    /// </summary>
    public static AudioClip Later(string name, int sampleRate, int frameCount, Func<float[]> make, int channels = 1)
    {
        ArgumentNullException.ThrowIfNull(make);
        CheckFormat(sampleRate, channels);
        ArgumentOutOfRangeException.ThrowIfNegative(frameCount);
        return new AudioClip(name, null, make, sampleRate, channels, frameCount);
    }

    /// <summary>The same sound with a caption: it shares this clip's samples, made once for both.</summary>
    public AudioClip WithCaption(string caption) =>
        new(Name, Volatile.Read(ref samples), () => Samples, SampleRate, Channels, FrameCount) { Caption = caption ?? "" };

    /// <summary>Starts synthesizing the samples on a worker thread, if they are still to be made, so they are ready when first heard.</summary>
    public void MakeAhead()
    {
        if (Volatile.Read(ref samples) == null) _ = Task.Run(() => Samples);
    }

    private float[] MakeOnce()
    {
        lock (making)
        {
            if (samples != null) return samples;
            var made = make!();
            if (made.Length != FrameCount * Channels)
                throw new InvalidOperationException($"The clip \"{Name}\" declares {FrameCount} frames but its maker made {made.Length / (float)Channels}.");
            make = null;
            Volatile.Write(ref samples, made);
            return made;
        }
    }

    private static void CheckFormat(int sampleRate, int channels)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), "A clip needs a positive sample rate.");
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels), "Clips are mono or stereo.");
    }

    private static void CheckWhole(float[] samples, int channels)
    {
        if (samples.Length % channels != 0) throw new ArgumentException("Interleaved samples must fill every channel of the last frame.", nameof(samples));
    }

    public override string ToString() => Name;
}
