using System.Runtime.InteropServices;
using Raylib_cs;

namespace Rally.Engine.Desktop;

/// <summary>
/// What a window needs of the system, checked before one is opened: a display, a C library new enough for the
/// bundled drawing library, that library itself, and OpenGL 3.3. Each missing piece is named in one line, instead
/// of the crash the native libraries would end in.
/// </summary>
public static class SystemRequirements
{
    public static readonly Version MinimumGlibc = new(2, 35);

    /// <summary>Null when a window can be tried; otherwise why not, in one line a player can act on.</summary>
    public static string? WhyNoWindow()
    {
        if (DisplayProbe.WhyNoDisplay() is { } display) return $"The window could not be opened: {display}. Run with --headless, or under xvfb-run.";
        if (Glibc() is { } glibc && glibc < MinimumGlibc)
            return $"The game needs the GNU C library {MinimumGlibc} or newer to draw; this system has {glibc}. Run with --headless, or update the system.";
        if (WhyNoDrawingLibrary() is { } library) return library;
        if (OpenGlProbe.DisplayRefused())
            return $"The window could not be opened: the display {System.Environment.GetEnvironmentVariable("DISPLAY")} refused the connection. Run with --headless, or under xvfb-run.";
        if (!OpenGlProbe.Offers33())
            return "The graphics driver does not offer OpenGL 3.3, which the game needs to draw; update the graphics driver, or run with --headless.";
        return null;
    }

    /// <summary>
    /// Who will draw the window (device, maker, driver version), asked of the driver before the window opens; null
    /// where it cannot be asked that early (no display, not on Linux). The answer is kept for the window's own check.
    /// </summary>
    public static string? GraphicsBeforeWindow()
    {
        if (DisplayProbe.WhyNoDisplay() != null || WhyNoDrawingLibrary() != null) return null;
        return OpenGlProbe.Offers33() ? OpenGlProbe.Graphics() : "a driver without OpenGL 3.3";
    }

    /// <summary>The GNU C library's version on Linux; null elsewhere or under another C library.</summary>
    public static unsafe Version? Glibc()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libc.so.6", out var libc) || !NativeLibrary.TryGetExport(libc, "gnu_get_libc_version", out var get)) return null;
        var text = Marshal.PtrToStringUTF8(((delegate* unmanaged<nint>)get)());
        return Version.TryParse(text, out var version) ? version : null;
    }

    private static string? WhyNoDrawingLibrary()
    {
        try
        {
            Raylib.IsWindowReady();
            return null;
        }
        catch (DllNotFoundException e)
        {
            var linux = OperatingSystem.IsLinux() ? $" It needs the GNU C library {MinimumGlibc} or newer, X11 (libX11) and OpenGL (libGL)." : "";
            return $"The drawing library (raylib) could not be loaded{Detail(e.Message)}.{linux} Reinstalling the game may help, or run with --headless.";
        }
    }

    /// <summary>The loader's own reason (the first file it tried and why it failed), without the runtime's advice around it.</summary>
    private static string Detail(string message) =>
        message.Split('\n').Skip(1).Select(l => l.Trim()).FirstOrDefault(l => l.Length > 0) is { } line ? $" ({line.TrimEnd('.')})" : "";
}
