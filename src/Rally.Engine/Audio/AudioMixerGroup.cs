namespace Rally.Engine;

/// <summary>A bus of a mixer that sources send to; its level is its own volume times its parents'.</summary>
public sealed class AudioMixerGroup
{
    private readonly AudioMixerParameter volume;

    internal AudioMixerGroup(AudioMixer mixer, string name, AudioMixerGroup? parent, AudioMixerParameter volume)
    {
        Mixer = mixer;
        Name = name;
        Parent = parent;
        this.volume = volume;
    }

    public AudioMixer Mixer { get; }
    public string Name { get; }
    public AudioMixerGroup? Parent { get; }

    /// <summary>Name of the mixer parameter that holds this group's volume.</summary>
    public string VolumeParameter => volume.Name;

    public float VolumeDecibels => volume.Value;

    /// <summary>Linear gain through this group and every parent up to the master.</summary>
    public float Gain
    {
        get
        {
            var gain = AudioMixer.DecibelsToGain(volume.Value);
            return Parent == null ? gain : gain * Parent.Gain;
        }
    }

    public override string ToString() => $"{Mixer.Name}/{Name}";
}
