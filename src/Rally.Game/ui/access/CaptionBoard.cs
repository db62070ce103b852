using Rally.Engine;

namespace Rally.Game.UI;

/// <summary>
/// Captions for the sounds that tell the player something: while captions are on, every clip that carries a
/// caption shows it on the board for a few seconds, the newest at the bottom, in the player's language.
/// </summary>
public sealed class CaptionBoard : Behaviour
{
    /// <summary>Real seconds a caption stays on the board.</summary>
    public const float ShownSeconds = 2.5f;

    /// <summary>One label per line, top first; their panel shows while any holds a caption.</summary>
    public TextLabel[] lines = [];
    [RequiredReference] public SceneObject? panel;

    [NotCopied] private float[] left = [];

    protected override void OnEnable()
    {
        Host.Audio.CaptionedClipStarted += Heard;
        Show();
    }

    protected override void OnDisable() => Host.Audio.CaptionedClipStarted -= Heard;

    private void Heard(AudioClip clip)
    {
        if (!AccessOptions.Captions || lines.Length == 0) return;
        Fit();
        // The same sound again (a count-down's voice over two sources) renews its line instead of taking another.
        for (var i = 0; i < lines.Length; i++)
            if (left[i] > 0f && lines[i].Text == clip.Caption)
            {
                left[i] = ShownSeconds;
                return;
            }
        for (var i = 0; i + 1 < lines.Length; i++)
        {
            lines[i].Text = lines[i + 1].Text;
            left[i] = left[i + 1];
        }
        lines[^1].Text = clip.Caption;
        left[^1] = ShownSeconds;
        Show();
    }

    protected override void OnUpdate()
    {
        Fit();
        for (var i = 0; i < lines.Length; i++)
            if (left[i] > 0f) left[i] -= Time.UnscaledDeltaTime;
        Show();
    }

    /// <summary>One clock per line; the lines may be set after the board was switched on.</summary>
    private void Fit()
    {
        if (left.Length != lines.Length) left = new float[lines.Length];
    }

    private void Show()
    {
        Fit();
        var any = false;
        for (var i = 0; i < lines.Length; i++)
        {
            if (!AccessOptions.Captions) left[i] = 0f;
            if (left[i] <= 0f) lines[i].Text = "";
            any |= left[i] > 0f;
        }
        if (panel != null && panel.ActiveSelf != any) panel.SetActive(any);
    }
}
