using System.Collections.Immutable;
using Rally.Engine;
using Rally.Game.Profile;

namespace Rally.Game.UI;

/// <summary>
/// The window's display choices: full screen or a window, the frame cap and waiting for the screen's refresh.
/// The cap and the wait are kept in the profile; the window keeps its own mode between starts. Each choice is
/// applied at once. The defaults spare a laptop's battery: 60 frames a second, in step with the screen.
/// </summary>
public static class DisplaySettings
{
    /// <summary>The caps offered, in frames per second; 0 draws as fast as the machine can.</summary>
    public static readonly ImmutableArray<int> FrameCaps = [30, 60, 120, 144, 0];

    private static EngineHost Host => EngineHost.Current;

    public static int FrameCap
    {
        get
        {
            var stored = PlayerProfile.Get(StoredKeys.FrameCap, B.GraphicsSettings.TargetFPS);
            if (FrameCaps.IndexOf(stored) >= 0) return stored;
            Host.Log.Warning($"The stored frame cap {stored} is not one of the game's; {B.GraphicsSettings.TargetFPS} is used.");
            return B.GraphicsSettings.TargetFPS;
        }
        set
        {
            if (FrameCaps.IndexOf(value) < 0) return;
            PlayerProfile.Set(StoredKeys.FrameCap, value);
            Host.Time.TargetFrameRate = value;
        }
    }

    public static bool VSync
    {
        get => PlayerProfile.Get(StoredKeys.VSync) != 0;
        set
        {
            PlayerProfile.Set(StoredKeys.VSync, value ? 1 : 0);
            Host.Rendering.Display.VSync = value;
        }
    }

    public static bool FullScreen
    {
        get => Host.Rendering.Display.FullScreen;
        set => Host.Rendering.Display.FullScreen = value;
    }

    /// <summary>Puts the stored choices to work, as the game starts.</summary>
    public static void Apply()
    {
        Host.Time.TargetFrameRate = FrameCap;
        Host.Rendering.Display.VSync = VSync;
    }

    public static string CapName(int fps) => fps == 0 ? "Unlimited" : fps + " fps";
}
