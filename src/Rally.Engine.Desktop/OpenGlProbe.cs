using System.Runtime.InteropServices;

namespace Rally.Engine.Desktop;

/// <summary>
/// Asks the X display's OpenGL for a 3.3 core context before the window library does: the library crashes the
/// process when the driver refuses one, so a driver that is too old must be found first and named plainly. The
/// context it gets also says who draws (device, maker, driver version), for the log's first line.
/// </summary>
internal static unsafe class OpenGlProbe
{
    private const int RenderType = 0x8011, RgbaBit = 1, DrawableType = 0x8010, WindowBit = 1, DoubleBuffer = 5;
    private const int MajorVersion = 0x2091, MinorVersion = 0x2092, ProfileMask = 0x9126, CoreProfileBit = 1;

    private static readonly Lazy<(bool Refused, bool Offers, string? Graphics)> Answer = new(Ask);

    /// <summary>True where DISPLAY names an X display that would not take the connection: the window library would crash on it.</summary>
    public static bool DisplayRefused() => Answer.Value.Refused;

    /// <summary>False when the display's driver refuses an OpenGL 3.3 core context; true when it gives one or cannot be asked. Asked once a process.</summary>
    public static bool Offers33() => Answer.Value.Offers;

    /// <summary>Who draws, as the driver's 3.3 context says; null where the driver could not be asked or refused.</summary>
    public static string? Graphics() => Answer.Value.Graphics;

    private static (bool, bool, string?) Ask()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libX11.so.6", out var x11) || !NativeLibrary.TryLoad("libGL.so.1", out var gl)) return (false, true, null);
        var openDisplay = (delegate* unmanaged<nint, nint>)NativeLibrary.GetExport(x11, "XOpenDisplay");
        var defaultScreen = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XDefaultScreen");
        var sync = (delegate* unmanaged<nint, int, int>)NativeLibrary.GetExport(x11, "XSync");
        var free = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XFree");
        var setErrorHandler = (delegate* unmanaged<delegate* unmanaged<nint, nint, int>, nint>)NativeLibrary.GetExport(x11, "XSetErrorHandler");
        var chooseConfig = (delegate* unmanaged<nint, int, int*, int*, nint*>)NativeLibrary.GetExport(gl, "glXChooseFBConfig");
        var destroyContext = (delegate* unmanaged<nint, nint, void>)NativeLibrary.GetExport(gl, "glXDestroyContext");
        var getProc = (delegate* unmanaged<byte*, nint>)NativeLibrary.GetExport(gl, "glXGetProcAddressARB");
        var makeCurrent = (delegate* unmanaged<nint, nint, nint, nint, int>)NativeLibrary.GetExport(gl, "glXMakeContextCurrent");

        // The probe's connection stays open for the life of the process: an X server whose last client leaves
        // resets (a virtual one may even end), and the window library, refused in that moment, crashes the process.
        var display = openDisplay(0);
        if (display == 0) return (!string.IsNullOrEmpty(System.Environment.GetEnvironmentVariable("DISPLAY")), true, null);
        nint createContext;
        fixed (byte* name = "glXCreateContextAttribsARB\0"u8) createContext = getProc(name);
        // Without the extension only old contexts can be made at all.
        if (createContext == 0) return (false, false, null);
        var wanted = stackalloc int[] { RenderType, RgbaBit, DrawableType, WindowBit, DoubleBuffer, 1, 0 };
        int count;
        var configs = chooseConfig(display, defaultScreen(display), wanted, &count);
        if (configs == null || count == 0) return (false, false, null);
        var version = stackalloc int[] { MajorVersion, 3, MinorVersion, 3, ProfileMask, CoreProfileBit, 0 };
        // A refused version arrives as an X error, which by default ends the process: caught here instead.
        var previous = setErrorHandler(&IgnoreError);
        var context = ((delegate* unmanaged<nint, nint, nint, int, int*, nint>)createContext)(display, configs[0], 0, 1, version);
        sync(display, 0);
        setErrorHandler((delegate* unmanaged<nint, nint, int>)previous);
        free((nint)configs);
        if (context == 0) return (false, false, null);
        // A 3.3 context may be made current without a window to draw in, which is all the driver's strings need.
        string? graphics = null;
        if (makeCurrent(display, 0, 0, context) != 0)
        {
            graphics = GraphicsDriver.Description();
            makeCurrent(display, 0, 0, 0);
        }
        destroyContext(display, context);
        return (false, true, graphics);
    }

    [UnmanagedCallersOnly]
    private static int IgnoreError(nint display, nint error) => 0;
}
