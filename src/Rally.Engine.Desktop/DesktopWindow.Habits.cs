using Raylib_cs;

namespace Rally.Engine.Desktop;

/// <summary>
/// What players expect of a desktop window: F11 or Alt+Enter fills the screen, F12 keeps a screenshot, the
/// size and place are kept between starts, and a window left (focus lost, minimised) pauses the game.
/// </summary>
public sealed partial class DesktopWindow
{
    private WindowPlacement windowed;
    private bool fullScreen, startFullScreen, vsync;
    private bool? away;

    /// <summary>True while the window fills its screen.</summary>
    public bool IsFullScreen => fullScreen;

    /// <summary>Fills the screen with the window, or gives it back its size and place.</summary>
    public void ToggleFullScreen()
    {
        if (!fullScreen) windowed = Current();
        // Borderless rather than a change of video mode: the portrait window would find no mode of its shape.
        Raylib.ToggleBorderlessWindowed();
        fullScreen = !fullScreen;
        Host.Rendering.Display.FullScreen = fullScreen;
    }

    /// <summary>Brings the window to what the game asks of it: full screen or not, waiting for the refresh or not.</summary>
    private void ApplyDisplayMode()
    {
        var display = Host.Rendering.Display;
        if (display.FullScreen != fullScreen) ToggleFullScreen();
        if (display.VSync == vsync) return;
        vsync = display.VSync;
        if (vsync) Raylib.SetWindowState(ConfigFlags.VSyncHint);
        else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
    }

    private void HandleWindowKeys()
    {
        if (Devices.WasPressed(KeyboardKey.F11) || Devices.AltEnterPressed()) ToggleFullScreen();
        if (Devices.WasPressed(KeyboardKey.F12) && Screenshots.ReserveFor(Host) is { } path) Host.Rendering.RequestCapture(path);
    }

    /// <summary>Losing focus or being minimised pauses the game, coming back resumes it; only changes count, not the first state.</summary>
    private void WatchPresence()
    {
        var now = !Raylib.IsWindowFocused() || Raylib.IsWindowMinimized();
        if (away is { } before && before != now && ReportsPresence) Host.SetPaused(now);
        away = now;
    }

    /// <summary>Puts the still hidden window where it was last time, fitted to a screen that is there now.</summary>
    private void RestorePlacement()
    {
        if (Options.PlacementFile == null || WindowPlacement.Load(Options.PlacementFile, Host.Log) is not { } kept) return;
        var monitor = MonitorAt(kept.X, kept.Y);
        var origin = Raylib.GetMonitorPosition(monitor);
        var fitted = kept.FittedTo((int)origin.X, (int)origin.Y, Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        Raylib.SetWindowSize(fitted.Width, fitted.Height);
        Raylib.SetWindowPosition(fitted.X, fitted.Y);
        startFullScreen = fitted.FullScreen;
    }

    private void KeepPlacement()
    {
        if (Options.PlacementFile == null) return;
        var placement = fullScreen ? windowed : Current();
        (placement with { FullScreen = fullScreen }).Save(Options.PlacementFile, Host.Log);
    }

    private static WindowPlacement Current()
    {
        var at = Raylib.GetWindowPosition();
        return new WindowPlacement((int)at.X, (int)at.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), false);
    }

    /// <summary>The screen that holds the point, or the one the window is on when none does (a screen since unplugged).</summary>
    private static int MonitorAt(int x, int y)
    {
        for (var m = 0; m < Raylib.GetMonitorCount(); m++)
        {
            var origin = Raylib.GetMonitorPosition(m);
            if (x >= origin.X && y >= origin.Y && x < origin.X + Raylib.GetMonitorWidth(m) && y < origin.Y + Raylib.GetMonitorHeight(m)) return m;
        }
        return Raylib.GetCurrentMonitor();
    }
}
