using Rally.Engine;

namespace Rally.Game.UI;

/// <summary>
/// Plays short interface clips (window show and hide, button presses) on a pool of audio sources that
/// grows when every source is busy and is never emptied. One manager lives for the whole run.
/// </summary>
public sealed class UISoundManager : Behaviour
{
    public AudioSource? SourceRef;

    [NotCopied] public List<AudioSource> SourcePool = new();

    public static UISoundManager? Instance => LiveInstance.Of<UISoundManager>();

    protected override void OnCreate() => LiveInstance.ClaimForRun(this);

    /// <summary>Plays a clip on a free pooled source; makes the manager from its template when none exists.</summary>
    public static void PlayAudioClip(AudioClip? clip)
    {
        if (clip == null) return;
        if (Instance == null) SceneObject.Instantiate(B.ResourcesSettings.SoundControllerInUI);
        Instance?.Play(clip);
    }

    private void Play(AudioClip clip)
    {
        var source = SourcePool.Find(static s => !s.IsPlaying) ?? AddPooledSource();
        if (source == null) return;
        source.Clip = clip;
        source.Play();
    }

    private AudioSource? AddPooledSource()
    {
        if (SourceRef == null)
        {
            Log.Warning("UISoundManager has no source to copy.");
            return null;
        }
        var source = SourceCopies.Make(SourceRef, Transform, SourcePool.Count);
        SourcePool.Add(source);
        return source;
    }
}
