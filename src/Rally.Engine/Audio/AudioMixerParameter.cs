namespace Rally.Engine;

/// <summary>One named level of a mixer: driven by snapshots unless code holds it with a value of its own.</summary>
internal sealed class AudioMixerParameter(string name, float decibels)
{
    public string Name { get; } = name;
    public float SnapshotValue = decibels;
    public float From = decibels;
    public float? Override;

    public float Value => Override ?? SnapshotValue;
}
