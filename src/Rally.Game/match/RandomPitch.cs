using Rally.Engine;

namespace Rally.Game.Match;

/// <summary>Gives a sound a fresh pitch before each play, so repeated racket hits do not sound canned.</summary>
public sealed class RandomPitch : Component
{
    public float min;
    public float max;
    [NotCopied] public AudioSource? source;

    protected override void OnStart() => source = GetComponent<AudioSource>();

    /// <summary>A hit can come in the very first frame, before this component first ran: find the source then.</summary>
    public void Set()
    {
        source ??= GetComponent<AudioSource>();
        source!.Pitch = Random.Range(min, max);
    }
}
