using Raylib_cs;

namespace Rally.Engine.Desktop;

/// <summary>Gives the window the game's picture in the task bar and the window list.</summary>
internal static class WindowIcon
{
    public static void Apply(string? path, DiagnosticLog log)
    {
        if (path == null) return;
        if (!File.Exists(path))
        {
            log.Info($"No window icon at {path}; the window keeps the system's.");
            return;
        }
        var image = Raylib.LoadImage(path);
        if (Raylib.IsImageValid(image))
        {
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            Raylib.SetWindowIcon(image);
        }
        Raylib.UnloadImage(image);
    }
}
