using Rally.Engine;

namespace Rally.Game.UI;

/// <summary>
/// Plays interface music on one source at a time: a new piece stops the one playing and takes a stopped
/// source again, or a new copy of the template source when none is free. One manager lives for the whole run.
/// </summary>
public sealed class UIMusicManager : Behaviour
{
    public AudioSource? templateSource;

    [NotCopied] private readonly Queue<AudioSource> availableSources = new();
    [NotCopied] private readonly List<AudioSource> allSources = new();
    [NotCopied] private AudioSource? currentMusicSource;

    public static UIMusicManager? Instance => LiveInstance.Of<UIMusicManager>();

    public IReadOnlyList<AudioSource> AllSources => allSources;
    public AudioSource? CurrentMusicSource => currentMusicSource;

    protected override void OnCreate() => LiveInstance.ClaimForRun(this);

    /// <summary>Plays a piece; makes the manager from its template when none exists.</summary>
    public static void PlayClip(AudioClip? clip)
    {
        if (clip == null) return;
        if (Instance == null) SceneObject.Instantiate(B.ResourcesSettings.MusicControllerInUI);
        Instance?.Play(clip);
    }

    private void Play(AudioClip? clip)
    {
        if (clip == null) return;
        if (currentMusicSource != null)
        {
            currentMusicSource.Stop();
            availableSources.Enqueue(currentMusicSource);
            currentMusicSource = null;
        }
        var source = availableSources.Count > 0 ? availableSources.Dequeue() : AddSource();
        if (source == null) return;
        source.Clip = clip;
        source.Play();
        currentMusicSource = source;
    }

    private AudioSource? AddSource()
    {
        if (templateSource == null)
        {
            Log.Warning("UIMusicManager has no source to copy.");
            return null;
        }
        var source = SourceCopies.Make(templateSource, Transform, allSources.Count);
        allSources.Add(source);
        return source;
    }
}
