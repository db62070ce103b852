using Raylib_cs;

namespace Rally.Engine.Desktop;

/// <summary>Writes what has been drawn into the window so far to a PNG file.</summary>
internal static class ScreenCapture
{
    /// <summary>Call before the frame is shown. The path is made absolute here, not against the device's working folder.</summary>
    public static bool Write(string path, DiagnosticLog log)
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        var written = Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
        if (written) log.Info($"Screen captured to {full}.");
        else
        {
            log.Error($"Couldn't write the screen capture {full}.");
            // A name reserved for the shot is given back rather than left as an empty file.
            if (File.Exists(full) && new FileInfo(full).Length == 0) File.Delete(full);
        }
        return written;
    }
}
