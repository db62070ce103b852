using Rally.Engine;
using Rally.Game.UI;

namespace Rally.Game.Match;

/// <summary>
/// The umpire's call over the court: the word pops up in the colour of whose point it is (a fault in the
/// server's colour), with a line under it ("Second serve"), and the umpire's voice says it.
/// </summary>
public sealed class UmpireCall : Behaviour
{
    [RequiredReference] public TextLabel? word;
    [RequiredReference] public TextLabel? detail;
    [AnimatorParameters(typeof(MotionTriggers), MotionTriggers.Show)] public Animator? banner;
    [RequiredReference] public AudioSource? voice;

    /// <summary>The spoken call for each <see cref="PointCall"/>, by its number; a call without a word is only shown.</summary>
    public AudioClip?[] words = [];

    public Color goodForUser = new(0.45f, 0.95f, 0.5f);
    public Color badForUser = new(1f, 0.45f, 0.4f);

    /// <summary>The latest call shown, for the screen's readers and tests.</summary>
    [NotCopied] public PointCall? last;

    public void Say(PointCall call, bool userGains, string line = "")
    {
        last = call;
        word!.Text = PointCalls.Text(call).ToUpperInvariant();
        word.Color = userGains ? goodForUser : badForUser;
        detail!.Text = line;
        banner?.SetTrigger(MotionTriggers.Show);
        var index = (int)call;
        if (index < words.Length && words[index] is { } clip) voice!.PlayOneShot(clip);
    }

    /// <summary>The call leaves the screen at once, for the after-point scene that follows it.</summary>
    public void Hide()
    {
        if (banner?.Controller?.DefaultState is { } hidden && banner.CurrentState != hidden.Name) banner.Play(hidden.Name);
    }
}
