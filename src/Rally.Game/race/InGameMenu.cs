using System.Globalization;
using Rally.Engine;
using Rally.Game.UI;

namespace Rally.Game.Race;

/// <summary>The race's pause menu with the screenshot button and the bar that shows how far along the track the vehicle is.</summary>
public sealed class InGameMenu : InGamePlay
{
    public const string ScreenshotFolder = "screenshots";

    public CustomButton? CaptureButton;
    public Image? DistanceFill;

    [NotCopied] private string lastStamp = "";
    [NotCopied] private int sameSecond;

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

    /// <summary>
    /// Saves the screen to the screenshots folder in the data folder. A second capture in the same second gets a
    /// number, so it does not overwrite the first.
    /// </summary>
    public void CaptureScreenshot()
    {
        var folder = Path.Combine(Host.Options.DataDirectory ?? EngineOptions.DefaultDataDirectory(), ScreenshotFolder);
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Screenshots cannot be saved in {folder}: {e.Message}");
            return;
        }
        var stamp = "Screenshot_" + DateTime.Now.ToString("yyyyMMdd_HHmmss", CultureInfo.InvariantCulture);
        // The capture may be written after the frame, so the folder alone cannot tell a name taken this second.
        sameSecond = stamp == lastStamp ? sameSecond + 1 : 1;
        lastStamp = stamp;
        var name = FileName(stamp, sameSecond);
        while (File.Exists(Path.Combine(folder, name))) name = FileName(stamp, ++sameSecond);
        Host.Platform.CaptureScreen(Path.Combine(folder, name));
        Log.Info("Screenshot captured: " + name);
    }

    private static string FileName(string stamp, int number) =>
        number <= 1 ? stamp + ".png" : string.Format(CultureInfo.InvariantCulture, "{0}_{1}.png", stamp, number);
}
