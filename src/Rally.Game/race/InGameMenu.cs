using Rally.Engine;
using Rally.Game.UI;

namespace Rally.Game.Race;

/// <summary>The race's pause menu with the screenshot button and the bar that shows how far along the track the vehicle is.</summary>
public sealed class InGameMenu : InGamePlay
{
    public CustomButton? CaptureButton;
    public Image? DistanceFill;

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

    /// <summary>Saves the screen under a new name in the screenshots folder of the data folder.</summary>
    public void CaptureScreenshot()
    {
        if (Screenshots.Capture(Host) is { } path) Log.Info("Screenshot captured: " + Path.GetFileName(path));
    }
}
