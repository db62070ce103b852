using System.Globalization;

namespace Rally.Engine;

/// <summary>
/// Screenshots a player asks for (a key, a button) go to the "screenshots" folder of the data folder, each
/// under a name of its own: a second shot in the same second gets "-2", and no shot ever replaces another.
/// </summary>
public static class Screenshots
{
    public const string FolderName = "screenshots";

    /// <summary>Asks the platform for a capture of the next frame into a new file; returns its path, or null when none could be made.</summary>
    public static string? Capture(EngineHost host)
    {
        var path = ReserveFor(host);
        if (path != null) host.Platform.CaptureScreen(path);
        return path;
    }

    /// <summary>A new file in the host's screenshots folder, named for this moment; null when none could be made.</summary>
    public static string? ReserveFor(EngineHost host)
    {
        if (host.Options.DataDirectory is not { } data)
        {
            host.Log.Info("No data folder, so no screenshot is kept.");
            return null;
        }
        return Reserve(Path.Combine(data, FolderName), host.Services.Get<WallClock>().Now.LocalDateTime, host.Log);
    }

    /// <summary>
    /// Makes an empty file under the first free name for <paramref name="taken"/>, so that two shots asked for
    /// before either is written still get two names; null (and a logged reason) when the folder cannot be written.
    /// </summary>
    public static string? Reserve(string folder, DateTime taken, DiagnosticLog log)
    {
        var stem = "Screenshot_" + taken.ToString("yyyyMMdd_HHmmss", CultureInfo.InvariantCulture);
        try
        {
            PlainFiles.MakeFolder(folder);
            for (var n = 1; n < 1000; n++)
            {
                var path = Path.Combine(folder, n == 1 ? $"{stem}.png" : $"{stem}-{n}.png");
                try
                {
                    using (new FileStream(path, FileMode.CreateNew, FileAccess.Write)) { }
                    return path;
                }
                catch (IOException) when (File.Exists(path)) { }
            }
            log.Warning($"No free screenshot name for {stem} in {folder}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Couldn't make a screenshot file in {folder}: {e.Message}");
        }
        return null;
    }
}
