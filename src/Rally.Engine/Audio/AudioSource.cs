using Rally.Engine.Backend;

namespace Rally.Engine;

/// <summary>
/// Plays clips on its object: one main clip (Play, Stop, Pause, loop) plus overlapping one-shots.
/// Playback runs in real time, so sounds carry on while the game is paused.
/// </summary>
public sealed class AudioSource : Component
{
    private float volume = 1f;
    private float pitch = 1f;
    [NotCopied] private AudioVoice? mainVoice;
    [NotCopied] internal int oneShotCount;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public bool Mute { get; set; }
    public bool PlayOnStart { get; set; }

    /// <summary>0 is the most important; when voices run out the least important (largest) gives way.</summary>
    public int Priority { get; set; } = 128;

    public AudioMixerGroup? Output { get; set; }

    public float Volume { get => volume; set => volume = Math.Clamp(value, 0f, 1f); }

    /// <summary>Playback speed; 2 plays an octave up in half the time. Clamped to 0..3.</summary>
    public float Pitch { get => pitch; set => pitch = Math.Clamp(value, 0f, 3f); }

    /// <summary>True while the main clip or any one-shot is heard (a paused clip is not playing).</summary>
    public bool IsPlaying => mainVoice is { Paused: false } || oneShotCount > 0;

    /// <summary>Position of the main clip in seconds; setting it seeks. (Hides the host clock: use Host.Time for that.)</summary>
    public new float Time
    {
        get => mainVoice?.Position ?? 0f;
        set
        {
            if (mainVoice != null) Host.Audio.Seek(mainVoice, value);
        }
    }

    private bool CanPlay => Enabled && !IsDestroyed && SceneObject.IsLive;

    /// <summary>Plays <see cref="Clip"/> from the start, restarting it if it already plays.</summary>
    public void Play()
    {
        if (!CanPlay || Clip == null) return;
        StopMain();
        mainVoice = Host.Audio.StartVoice(this, Clip, oneShot: false, volumeScale: 1f);
    }

    /// <summary>Plays a clip once over whatever this source plays; volume scales the source's volume.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (!CanPlay || clip == null) return;
        if (Host.Audio.StartVoice(this, clip, oneShot: true, volumeScale: Math.Clamp(volumeScale, 0f, 1f)) != null) oneShotCount++;
    }

    /// <summary>Stops the main clip and every one-shot of this source.</summary>
    public void Stop()
    {
        if (mainVoice == null && oneShotCount == 0) return;
        Host.Audio.StopVoicesOf(this);
    }

    public void Pause() => Host.Audio.SetPaused(this, true);

    public void UnPause() => Host.Audio.SetPaused(this, false);

    /// <summary>Called by the audio system when a voice of this source ended or was taken away.</summary>
    internal void VoiceEnded(AudioVoice voice)
    {
        if (voice == mainVoice) mainVoice = null;
        else if (voice.IsOneShot) oneShotCount--;
    }

    private void StopMain()
    {
        if (mainVoice != null) Host.Audio.StopVoice(mainVoice);
    }

    protected internal override void OnStart()
    {
        if (PlayOnStart) Play();
    }

    protected internal override void OnDisable() => Stop();
}
