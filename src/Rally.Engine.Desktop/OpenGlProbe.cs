using System.Runtime.InteropServices;

namespace Rally.Engine.Desktop;

/// <summary>
/// Asks the X display's OpenGL for a 3.3 core context before the window library does: the library crashes the
/// process when the driver refuses one, so a driver that is too old must be found first and named plainly.
/// </summary>
internal static unsafe class OpenGlProbe
{
    private const int RenderType = 0x8011, RgbaBit = 1, DrawableType = 0x8010, WindowBit = 1, DoubleBuffer = 5;
    private const int MajorVersion = 0x2091, MinorVersion = 0x2092, ProfileMask = 0x9126, CoreProfileBit = 1;

    /// <summary>False when the display's driver refuses an OpenGL 3.3 core context; true when it gives one or cannot be asked.</summary>
    public static bool Offers33()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libX11.so.6", out var x11) || !NativeLibrary.TryLoad("libGL.so.1", out var gl)) return true;
        var openDisplay = (delegate* unmanaged<nint, nint>)NativeLibrary.GetExport(x11, "XOpenDisplay");
        var closeDisplay = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
        var defaultScreen = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XDefaultScreen");
        var sync = (delegate* unmanaged<nint, int, int>)NativeLibrary.GetExport(x11, "XSync");
        var free = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XFree");
        var setErrorHandler = (delegate* unmanaged<delegate* unmanaged<nint, nint, int>, nint>)NativeLibrary.GetExport(x11, "XSetErrorHandler");
        var chooseConfig = (delegate* unmanaged<nint, int, int*, int*, nint*>)NativeLibrary.GetExport(gl, "glXChooseFBConfig");
        var destroyContext = (delegate* unmanaged<nint, nint, void>)NativeLibrary.GetExport(gl, "glXDestroyContext");
        var getProc = (delegate* unmanaged<byte*, nint>)NativeLibrary.GetExport(gl, "glXGetProcAddressARB");

        var display = openDisplay(0);
        if (display == 0) return true;
        try
        {
            nint createContext;
            fixed (byte* name = "glXCreateContextAttribsARB\0"u8) createContext = getProc(name);
            // Without the extension only old contexts can be made at all.
            if (createContext == 0) return false;
            var wanted = stackalloc int[] { RenderType, RgbaBit, DrawableType, WindowBit, DoubleBuffer, 1, 0 };
            int count;
            var configs = chooseConfig(display, defaultScreen(display), wanted, &count);
            if (configs == null || count == 0) return false;
            var version = stackalloc int[] { MajorVersion, 3, MinorVersion, 3, ProfileMask, CoreProfileBit, 0 };
            // A refused version arrives as an X error, which by default ends the process: caught here instead.
            var previous = setErrorHandler(&IgnoreError);
            var context = ((delegate* unmanaged<nint, nint, nint, int, int*, nint>)createContext)(display, configs[0], 0, 1, version);
            sync(display, 0);
            setErrorHandler((delegate* unmanaged<nint, nint, int>)previous);
            free((nint)configs);
            if (context == 0) return false;
            destroyContext(display, context);
            return true;
        }
        finally
        {
            closeDisplay(display);
        }
    }

    [UnmanagedCallersOnly]
    private static int IgnoreError(nint display, nint error) => 0;
}
