using Rally.Engine;
using Rally.Game.UI;

namespace Rally.Game.Race;

/// <summary>The race's pause menu with the screenshot button and the bar that shows how far along the track the vehicle is.</summary>
public sealed class InGameMenu : InGamePlay
{
    public CustomButton? CaptureButton;
    public Image? DistanceFill;

    /// <summary>Says where the last screenshot went, or why none was saved.</summary>
    public TextLabel? CaptureNote;

    [NotCopied] private bool capturing;

    protected override void OnStart()
    {
        Connect();
        CaptureButton?.OnClick.AddListener(CaptureScreenshot);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        UpdateDistance();
    }

    public void UpdateDistance()
    {
        if (DistanceFill == null) return;
        DistanceFill.FillAmount = DistanceShare(GameController.TotalDistancePassed, GameController.TotalDistance);
    }

    /// <summary>How much of the track is behind the vehicle, 0–1; a track of unknown length shows nothing.</summary>
    public static float DistanceShare(float passed, float total) => total > 0f ? Math.Clamp(passed / total, 0f, 1f) : 0f;

    /// <summary>Saves the race as it stands, without the pause panel, under a new name in the data folder's screenshots folder.</summary>
    public void CaptureScreenshot()
    {
        if (!capturing) StartSequence(CaptureWithoutPanel());
    }

    /// <summary>A new visit to the panel starts without the last screenshot's note.</summary>
    public override void Show()
    {
        if (CaptureNote != null) CaptureNote.Text = "";
        base.Show();
    }

    /// <summary>The panel steps aside for the frame the picture is taken of, then comes back and says where the file went.</summary>
    private IEnumerator<Wait> CaptureWithoutPanel()
    {
        capturing = true;
        var group = PauseWindow?.GetComponent<CanvasGroup>();
        var alpha = group?.Alpha ?? 1f;
        if (group != null) group.Alpha = 0f;
        // Drawn once without the panel before the picture is asked for, so the capture finds it gone.
        yield return Wait.Frame;
        var path = Screenshots.Capture(Host);
        yield return Wait.Frame;
        if (group != null) group.Alpha = alpha;
        capturing = false;
        if (path == null)
        {
            if (CaptureNote != null) CaptureNote.Text = "The screenshot could not be saved: see the log.";
            yield break;
        }
        Log.Info("Screenshot captured: " + Path.GetFileName(path));
        if (CaptureNote != null) CaptureNote.Text = "Saved to " + path;
    }
}
