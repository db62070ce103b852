using Rally.Engine.Backend;

namespace Rally.Engine;

/// <summary>
/// The voices that play, the listener volume and the mixers in transition. Positions advance in real time
/// whether or not a device listens, so a clip ends on time headless too. Voices are pooled: nothing
/// allocates per frame once the pool has grown to the game's busiest moment.
/// </summary>
public sealed class AudioSystem
{
    private readonly List<AudioVoice> voices = new();
    private readonly Stack<AudioVoice> pool = new();
    private readonly List<AudioMixer> transitions = new();
    private IAudioDevice? device;
    private AudioMixdown? mixdown;
    private float listenerVolume = 1f;

    /// <summary>Samples per second of the mix written by <see cref="RecordTo"/>: the rate the desktop sound device opens at.</summary>
    public const int OutputSampleRate = 48000;

    internal AudioSystem(EngineHost host) { Host = host; }

    internal EngineHost Host { get; }

    /// <summary>The global listener volume, 0..1, applied to every voice.</summary>
    public float ListenerVolume { get => listenerVolume; set => listenerVolume = Math.Clamp(value, 0f, 1f); }

    /// <summary>Most voices heard at once; a new voice takes the place of a less important one, or is dropped.</summary>
    public int MaxVoices { get; set; } = 32;

    /// <summary>While the application is paused every voice is silent; it keeps its place and is heard again on resume.</summary>
    public bool ApplicationPaused { get; internal set; }

    private float HeardVolume => ApplicationPaused ? 0f : listenerVolume;

    public int PlayingVoiceCount => voices.Count;

    /// <summary>The mixer group that sources without an output of their own play through; null leaves them outside every mixer.</summary>
    public AudioMixerGroup? DefaultOutput { get; set; }

    /// <summary>The WAV file the mix goes to, while one is being written.</summary>
    public string? RecordingPath => mixdown?.Path;

    /// <summary>
    /// From the next frame on, also mixes what the device plays into a 16-bit stereo WAV file at
    /// <see cref="OutputSampleRate"/>, in the host's time. Returns null, or why the file cannot be made.
    /// </summary>
    public string? RecordTo(string path)
    {
        StopRecording();
        RecordingFailure = null;
        try
        {
            mixdown = new AudioMixdown(WavFile.Create(path, OutputSampleRate, channels: 2));
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return Directory.Exists(path) ? "it is a folder" : DataFolder.Reason(e);
        }
    }

    /// <summary>Why the WAV file stopped taking sound part-way (a full disk), if it did; the recording ended there.</summary>
    public string? RecordingFailure { get; private set; }

    /// <summary>Finishes the WAV file being written, if any.</summary>
    public void StopRecording()
    {
        try
        {
            mixdown?.Dispose();
        }
        catch (IOException e)
        {
            RecordingStopped(e);
        }
        mixdown = null;
    }

    private void RecordingStopped(IOException e)
    {
        if (RecordingFailure != null) return;
        RecordingFailure = DataFolder.Reason(e);
        Host.Log.Error($"The sound file {LogText.Quote(mixdown?.Path ?? "")} stopped taking sound ({RecordingFailure}); the recording ends here.");
    }

    /// <summary>The backend that makes voices heard; null plays silently. Swapping it moves the playing voices over.</summary>
    public IAudioDevice? Device
    {
        get => device;
        set
        {
            if (device == value) return;
            if (device != null) foreach (var v in voices) device.StopVoice(v);
            device = value;
            if (device != null) foreach (var v in voices) device.StartVoice(v);
        }
    }

    /// <summary>
    /// A sound device is on its way (the window opens while the first scene is built): clips started before it
    /// listens are synthesized on a worker meanwhile, ready for its upload. Otherwise a silent run never makes them.
    /// </summary>
    public bool DeviceExpected { get; set; }

    /// <summary>Heard each time a clip with a caption starts playing, whatever the volume (a muted game still shows its captions).</summary>
    public event Action<AudioClip>? CaptionedClipStarted;

    internal AudioVoice? StartVoice(AudioSource owner, AudioClip clip, bool oneShot, float volumeScale)
    {
        if (clip.Caption.Length > 0) CaptionedClipStarted?.Invoke(clip);
        if (voices.Count >= Math.Max(1, MaxVoices) && !MakeRoomFor(owner.Priority)) return null;
        var v = pool.Count > 0 ? pool.Pop() : new AudioVoice();
        v.Reset(owner, clip, oneShot, volumeScale);
        v.Refresh(HeardVolume, DefaultOutput);
        voices.Add(v);
        if (device != null) device.StartVoice(v);
        else if (DeviceExpected) clip.MakeAhead();
        return v;
    }

    internal void StopVoice(AudioVoice voice)
    {
        var i = voices.IndexOf(voice);
        if (i >= 0) EndAt(i);
    }

    internal void StopVoicesOf(AudioSource owner)
    {
        for (var i = voices.Count - 1; i >= 0; i--)
            if (voices[i].Owner == owner) EndAt(i);
    }

    internal void SetPaused(AudioSource owner, bool paused)
    {
        foreach (var v in voices)
            if (v.Owner == owner) v.Paused = paused;
    }

    internal void Seek(AudioVoice voice, float seconds)
    {
        voice.Position = Math.Clamp(seconds, 0f, voice.Clip.LengthSeconds);
        if (device == null) return;
        device.StopVoice(voice);
        device.StartVoice(voice);
    }

    internal void TrackTransition(AudioMixer mixer)
    {
        if (!transitions.Contains(mixer)) transitions.Add(mixer);
    }

    /// <summary>Once a frame, after the late step: advance mixers and voices by the frame's real time.</summary>
    internal void Update()
    {
        var dt = Host.Time.UnscaledDeltaTime;
        for (var i = transitions.Count - 1; i >= 0; i--)
            if (!transitions[i].Advance(dt)) transitions.RemoveAt(i);

        mixdown?.BeginFrame(dt);
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            var v = voices[i];
            if (!v.Owner.IsAlive())
            {
                EndAt(i);
                continue;
            }
            v.Refresh(HeardVolume, DefaultOutput);
            if (v.StartedThisFrame) v.StartedThisFrame = false;
            else if (!v.Paused)
            {
                // The frame's sound is what the voice plays from where it stood to where it arrives.
                mixdown?.Add(v);
                if (!AdvanceVoice(v, dt))
                {
                    EndAt(i);
                    continue;
                }
            }
            device?.UpdateVoice(v);
        }
        try
        {
            mixdown?.EndFrame();
        }
        catch (IOException e)
        {
            RecordingStopped(e);
            StopRecording();
        }
    }

    /// <summary>False once a clip that does not loop has played to its end.</summary>
    private static bool AdvanceVoice(AudioVoice v, float dt)
    {
        var length = v.Clip.LengthSeconds;
        if (length <= 0f) return false;
        v.Position += dt * v.Pitch;
        if (v.Position < length) return true;
        if (!v.Loop) return false;
        v.Position %= length;
        v.Cycle++;
        return true;
    }

    /// <summary>Ends the least important voice if it matters no more than <paramref name="priority"/>.</summary>
    private bool MakeRoomFor(int priority)
    {
        var worst = -1;
        for (var i = 0; i < voices.Count; i++)
            if (worst < 0 || voices[i].Priority > voices[worst].Priority) worst = i;
        if (worst < 0 || voices[worst].Priority < priority) return false;
        EndAt(worst);
        return true;
    }

    private void EndAt(int index)
    {
        var v = voices[index];
        voices.RemoveAt(index);
        device?.StopVoice(v);
        v.Owner?.VoiceEnded(v);
        v.Owner = null;
        pool.Push(v);
    }
}
