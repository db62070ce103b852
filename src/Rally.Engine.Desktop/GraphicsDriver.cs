using System.Collections.Immutable;
using System.Runtime.InteropServices;

namespace Rally.Engine.Desktop;

/// <summary>
/// Asks the graphics driver who draws. A software rasterizer (a machine without a graphics card, or a
/// virtual display) shades every multisample on the processor, which costs it two thirds of its frame.
/// </summary>
public static class GraphicsDriver
{
    private const uint VendorQuery = 0x1F00, RendererQuery = 0x1F01, VersionQuery = 0x1F02;
    private static readonly ImmutableArray<string> SoftwareRenderers = ["llvmpipe", "softpipe", "swrast", "software rasterizer", "swiftshader", "lavapipe"];

    /// <summary>True for the names software rasterizers give themselves.</summary>
    public static bool IsSoftwareRenderer(string? rendererName) =>
        rendererName != null && SoftwareRenderers.Any(s => rendererName.Contains(s, StringComparison.OrdinalIgnoreCase));

    /// <summary>The name of the device drawing the current context, or null where the driver cannot be asked.</summary>
    public static string? RendererName() => Query(RendererQuery);

    /// <summary>The device, its maker and the driver's OpenGL version, for the log and crash reports; null where the driver cannot be asked.</summary>
    public static string? Description() =>
        Query(RendererQuery) is { } renderer ? $"{renderer} by {Query(VendorQuery) ?? "an unknown maker"}, OpenGL {Query(VersionQuery) ?? "of unknown version"}" : null;

    private static unsafe string? Query(uint what)
    {
        var library = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
            : "libGL.so.1";
        if (!NativeLibrary.TryLoad(library, out var handle) || !NativeLibrary.TryGetExport(handle, "glGetString", out var getString)) return null;
        var text = ((delegate* unmanaged<uint, nint>)getString)(what);
        return text == 0 ? null : Marshal.PtrToStringUTF8(text);
    }
}
