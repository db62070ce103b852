using System.Runtime.InteropServices;

namespace Rally.Engine.Desktop;

/// <summary>
/// A connection of the game's own to the X display, opened by the checks before the window and held until the
/// window has its own: an X server whose last client leaves resets (a virtual one may even end), and the window
/// library crashes the process when it is refused meanwhile, where it should have failed plainly.
/// </summary>
internal sealed unsafe class DisplayConnection : IDisposable
{
    private readonly delegate* unmanaged<nint, int> close;

    private DisplayConnection(nint display, delegate* unmanaged<nint, int> close)
    {
        Display = display;
        this.close = close;
    }

    /// <summary>The X display's handle; 0 once closed.</summary>
    public nint Display { get; private set; }

    /// <summary>
    /// The display of DISPLAY, connected; null where the question does not arise (not Linux, no X library), and
    /// <paramref name="refused"/> true where the display was named but would not take the connection.
    /// </summary>
    public static DisplayConnection? Open(out bool refused)
    {
        refused = false;
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libX11.so.6", out var x11)) return null;
        var open = (delegate* unmanaged<nint, nint>)NativeLibrary.GetExport(x11, "XOpenDisplay");
        var close = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
        var display = open(0);
        if (display != 0) return new DisplayConnection(display, close);
        refused = !string.IsNullOrEmpty(System.Environment.GetEnvironmentVariable("DISPLAY"));
        return null;
    }

    public void Dispose()
    {
        if (Display == 0) return;
        close(Display);
        Display = 0;
    }
}
