namespace Rally.Engine.Desktop;

/// <summary>
/// Checks for a display before the window is opened: the windowing library crashes the process when it
/// finds none, so a missing display must be caught first and reported plainly.
/// </summary>
internal static class DisplayProbe
{
    /// <summary>Null when a window can be tried; otherwise why not.</summary>
    public static string? WhyNoDisplay()
    {
        if (!OperatingSystem.IsLinux()) return null;
        if (!string.IsNullOrEmpty(System.Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))) return null;
        var display = System.Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display)) return "there is no display (DISPLAY is not set)";
        // A local display ":N" or ":N.M" has its socket in /tmp/.X11-unix; remote ones are left to the library.
        if (!display.StartsWith(':')) return null;
        var number = display[1..].Split('.')[0];
        return File.Exists($"/tmp/.X11-unix/X{number}") ? null : $"the display {display} is not running";
    }
}
