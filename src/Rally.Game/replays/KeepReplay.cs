using Rally.Engine;

namespace Rally.Game.Replays;

/// <summary>
/// The results screen's "Keep replay": moves the match just played among the kept replays, which are never
/// removed. K or the controller's Y does the same. Hidden when the match left no replay.
/// </summary>
public sealed class KeepReplay : Behaviour
{
    public const string KeepCaption = "Keep replay";
    public const string KeptCaption = "Replay kept";

    [RequiredReference] public Button? button;
    [RequiredReference] public TextLabel? caption;

    /// <summary>The controller's Y button.</summary>
    private const int PadY = 3;

    [NotCopied] private string? path;

    protected override void OnStart()
    {
        path = Host.Services.Find<MatchReplays>()?.LastSaved;
        button!.OnClick.AddListener(Keep);
        if (path == null) SceneObject.SetActive(false);
    }

    protected override void OnUpdate()
    {
        if (Input.GetKeyDown(Key.K) || Input.GetGamepadButtonDown(PadY)) Keep();
    }

    private void Keep()
    {
        if (path == null || !button!.Interactable) return;
        var kept = Host.Services.Find<MatchReplays>()?.Library.Keep(path);
        if (kept == null)
        {
            caption!.Text = "Couldn't keep it";
            return;
        }
        path = kept;
        caption!.Text = KeptCaption;
        button.Interactable = false;
    }
}
