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

    // The match's replay is written off the frame: until it is on disk the button stands as if it were.
    [NotCopied] private Task<string?>? saving;

    protected override void OnStart()
    {
        saving = Host.Services.Find<MatchReplays>()?.LastSave;
        button!.OnClick.AddListener(Keep);
        if (saving == null) SceneObject.SetActive(false);
    }

    protected override void OnUpdate()
    {
        if (saving is { IsCompleted: true }) Saved();
        if (Input.GetKeyDown(Key.K) || Input.GetGamepadButtonDown(PadY)) Keep();
    }

    /// <summary>The save has ended: the button keeps its file, or goes when there is none (the log says why).</summary>
    private void Saved()
    {
        path = saving!.Result;
        saving = null;
        if (path == null) SceneObject.SetActive(false);
    }

    private void Keep()
    {
        if (saving != null) Saved();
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
