namespace Rally.Engine.Backend;

/// <summary>
/// One clip playing on a source: the engine owns its position; a device mirrors it with the gain and pitch
/// the engine computes each frame. Voices are pooled, so a device must not keep one after it was stopped.
/// </summary>
public sealed class AudioVoice
{
    internal AudioSource? Owner;
    internal bool IsOneShot;
    internal float VolumeScale = 1f;
    internal bool StartedThisFrame;

    /// <summary>The gain the mixdown last used for this voice; below 0 before its first mixed frame.</summary>
    internal float MixedGain = -1f;

    public AudioClip Clip { get; internal set; } = null!;

    /// <summary>Playback position in seconds of the clip.</summary>
    public float Position { get; internal set; }

    public bool Loop { get; internal set; }
    public bool Paused { get; internal set; }
    public int Priority { get; internal set; }

    /// <summary>Linear gain: source volume × mixer group gain × listener volume (0 when muted).</summary>
    public float Gain { get; internal set; }

    public float Pitch { get; internal set; } = 1f;

    /// <summary>Times a looping voice has wrapped back to the start; a device that cannot loop restarts on a change.</summary>
    public int Cycle { get; internal set; }

    internal void Reset(AudioSource owner, AudioClip clip, bool oneShot, float volumeScale)
    {
        Owner = owner;
        Clip = clip;
        IsOneShot = oneShot;
        VolumeScale = volumeScale;
        Position = 0f;
        Loop = !oneShot && owner.Loop;
        Paused = false;
        Priority = owner.Priority;
        Cycle = 0;
        StartedThisFrame = true;
        MixedGain = -1f;
    }

    /// <summary>Takes the owner's current settings (gain, pitch, loop) for this frame; a source without an output plays through the default one.</summary>
    internal void Refresh(float listenerVolume, AudioMixerGroup? defaultOutput)
    {
        var o = Owner!;
        Pitch = o.Pitch;
        if (!IsOneShot) Loop = o.Loop;
        Priority = o.Priority;
        Gain = o.Mute ? 0f : o.Volume * VolumeScale * ((o.Output ?? defaultOutput)?.Gain ?? 1f) * listenerVolume;
    }
}
