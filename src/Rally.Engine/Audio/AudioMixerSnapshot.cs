namespace Rally.Engine;

/// <summary>Stored levels for some of a mixer's parameters; transitioning to it moves them there.</summary>
public sealed class AudioMixerSnapshot
{
    private readonly Dictionary<string, float> values = new(StringComparer.Ordinal);

    internal AudioMixerSnapshot(AudioMixer mixer, string name)
    {
        Mixer = mixer;
        Name = name;
    }

    public AudioMixer Mixer { get; }
    public string Name { get; }
    public IReadOnlyDictionary<string, float> Values => values;
    internal Dictionary<string, float> ValueTable => values;

    /// <summary>Stores a level in decibels for a parameter of the mixer.</summary>
    public AudioMixerSnapshot Set(string parameter, float decibels)
    {
        if (!Mixer.HasParameter(parameter)) throw new ArgumentException($"Mixer '{Mixer.Name}' has no parameter '{parameter}'.", nameof(parameter));
        values[parameter] = AudioMixer.ClampDecibels(decibels);
        return this;
    }

    /// <summary>Moves the mixer's parameters to this snapshot over <paramref name="seconds"/> of real time.</summary>
    public void TransitionTo(float seconds) => Mixer.BeginTransition(this, seconds);

    public override string ToString() => $"{Mixer.Name}/{Name}";
}
