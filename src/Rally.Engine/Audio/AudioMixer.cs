namespace Rally.Engine;

/// <summary>
/// A mixer asset: groups whose volumes are named parameters in decibels, and snapshots that move the
/// parameters to stored values over real time. A parameter set by code keeps its value, whatever the
/// snapshots do, until it is cleared.
/// </summary>
public sealed class AudioMixer
{
    /// <summary>The lowest level; anything at or below it is silent (minus infinity lands here too).</summary>
    public const float MinDecibels = -80f;
    public const float MaxDecibels = 20f;

    private readonly Dictionary<string, AudioMixerParameter> parameters = new(StringComparer.Ordinal);
    private readonly List<AudioMixerGroup> groups = new();
    private readonly List<AudioMixerSnapshot> snapshots = new();
    private AudioMixerSnapshot? transitionTarget;
    private float transitionSeconds, transitionElapsed;

    public AudioMixer(string name)
    {
        Name = name;
        Master = AddGroup("Master", null);
    }

    public string Name { get; }
    public AudioMixerGroup Master { get; }
    public IReadOnlyList<AudioMixerGroup> Groups => groups;
    public IReadOnlyList<AudioMixerSnapshot> Snapshots => snapshots;

    /// <summary>The snapshot last transitioned to (null before the first transition).</summary>
    public AudioMixerSnapshot? CurrentSnapshot { get; private set; }

    internal bool IsTransitioning => transitionTarget != null;

    /// <summary>
    /// Adds a group under <paramref name="parent"/> (the master when null). Its volume is the parameter
    /// <paramref name="volumeParameter"/> (the group's name when null), starting at <paramref name="volumeDecibels"/>.
    /// </summary>
    public AudioMixerGroup AddGroup(string name, AudioMixerGroup? parent = null, string? volumeParameter = null, float volumeDecibels = 0f)
    {
        var parameterName = volumeParameter ?? name;
        if (parameters.ContainsKey(parameterName)) throw new ArgumentException($"Mixer '{Name}' already has a parameter '{parameterName}'.", nameof(volumeParameter));
        var parameter = new AudioMixerParameter(parameterName, ClampDecibels(volumeDecibels));
        parameters.Add(parameterName, parameter);
        var group = new AudioMixerGroup(this, name, parent ?? (groups.Count > 0 ? Master : null), parameter);
        groups.Add(group);
        return group;
    }

    public AudioMixerSnapshot AddSnapshot(string name)
    {
        var s = new AudioMixerSnapshot(this, name);
        snapshots.Add(s);
        return s;
    }

    public AudioMixerGroup? FindGroup(string name) => groups.Find(g => g.Name == name);

    public AudioMixerSnapshot? FindSnapshot(string name) => snapshots.Find(s => s.Name == name);

    public bool HasParameter(string name) => parameters.ContainsKey(name);

    /// <summary>Sets a parameter in decibels and holds it there against snapshots. False for an unknown name.</summary>
    public bool SetFloat(string name, float decibels)
    {
        if (!parameters.TryGetValue(name, out var p)) return false;
        p.Override = ClampDecibels(decibels);
        return true;
    }

    public bool GetFloat(string name, out float decibels)
    {
        if (!parameters.TryGetValue(name, out var p))
        {
            decibels = 0f;
            return false;
        }
        decibels = p.Value;
        return true;
    }

    /// <summary>Hands a parameter set by code back to the snapshots.</summary>
    public bool ClearFloat(string name)
    {
        if (!parameters.TryGetValue(name, out var p)) return false;
        p.Override = null;
        return true;
    }

    /// <summary>Linear gain of a level: 0 at or below <see cref="MinDecibels"/>.</summary>
    public static float DecibelsToGain(float decibels) => decibels <= MinDecibels ? 0f : MathF.Pow(10f, decibels / 20f);

    public static float ClampDecibels(float decibels) => float.IsNaN(decibels) ? MinDecibels : Math.Clamp(decibels, MinDecibels, MaxDecibels);

    internal AudioMixerParameter? Parameter(string name) => parameters.GetValueOrDefault(name);

    internal void BeginTransition(AudioMixerSnapshot target, float seconds)
    {
        CurrentSnapshot = target;
        foreach (var p in parameters.Values) p.From = p.SnapshotValue;
        transitionTarget = target;
        transitionSeconds = seconds;
        transitionElapsed = 0f;
        var audio = EngineHost.CurrentOrNull?.Audio;
        if (seconds <= 0f || audio == null) Advance(0f);
        else audio.TrackTransition(this);
    }

    /// <summary>Moves the running transition on by real seconds; false once it has arrived.</summary>
    internal bool Advance(float realSeconds)
    {
        var target = transitionTarget;
        if (target == null) return false;
        transitionElapsed += realSeconds;
        var t = transitionSeconds <= 0f ? 1f : Math.Clamp(transitionElapsed / transitionSeconds, 0f, 1f);
        foreach (var (name, value) in target.ValueTable)
        {
            var p = parameters[name];
            p.SnapshotValue = p.From + (value - p.From) * t;
        }
        if (t < 1f) return true;
        transitionTarget = null;
        return false;
    }

    public override string ToString() => Name;
}
