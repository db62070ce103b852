using System.Text;
using Rally.Engine;

namespace Rally;

/// <summary>
/// Checks the files a run will write (--report, --audio-out, --backup, --screenshot) before it starts, so a bad place is
/// refused in one line instead of after the whole run.
/// </summary>
public static class OutputPaths
{
    // The usual limits of Linux file systems.
    private const int MaxNameBytes = 255, MaxPathBytes = 4096;

    /// <summary>The first problem with the options' output files, or null when each can be written.</summary>
    public static string? Check(CommandLine options)
    {
        if (options.ReportPath is { } report && Problem(report, makesFolder: false) is { } reportProblem) return $"--report {reportProblem}";
        if (options.AudioOutPath is { } audio && Problem(audio, makesFolder: false) is { } audioProblem) return $"--audio-out {audioProblem}";
        if (options.BackupPath is { } backup && Problem(backup, makesFolder: false) is { } backupProblem) return $"--backup {backupProblem}";
        if (options.ScreenshotPath is not { } shot) return null;
        if (!string.Equals(Path.GetExtension(shot), ".png", StringComparison.OrdinalIgnoreCase))
            return $"--screenshot writes a PNG file; {LogText.Quote(shot)} does not end in .png.";
        return Problem(shot, makesFolder: true) is { } shotProblem ? $"--screenshot {shotProblem}" : null;
    }

    /// <summary>
    /// Why a file cannot be written at the path: it is a folder, lies under a file, or its folder takes no new
    /// file. A missing folder is refused unless the file's writer makes it (<paramref name="makesFolder"/>, a
    /// screenshot), and then it must be one that can be made; nothing is left behind by the check.
    /// </summary>
    private static string? Problem(string path, bool makesFolder)
    {
        var shown = LogText.Quote(path);
        if (Directory.Exists(path)) return $"names a folder, {shown}; give a file name.";
        var folder = Path.GetDirectoryName(path);
        if (string.IsNullOrEmpty(folder)) return $"cannot write {shown}: it has no folder.";
        var existing = folder;
        while (!Directory.Exists(existing))
        {
            if (File.Exists(existing)) return $"cannot write {shown}: {LogText.Quote(existing)} is a file, not a folder.";
            existing = Path.GetDirectoryName(existing);
            if (string.IsNullOrEmpty(existing)) return $"cannot write {shown}: none of its folders exists.";
        }
        if (!makesFolder && existing != folder) return $"cannot write {shown}: its folder {LogText.Quote(folder)} does not exist; make it first.";
        try
        {
            if (File.Exists(path))
            {
                using (new FileStream(path, FileMode.Open, FileAccess.Write, FileShare.ReadWrite)) { }
                return null;
            }
            if (Encoding.UTF8.GetByteCount(Path.GetFileName(path)) > MaxNameBytes || Encoding.UTF8.GetByteCount(path) >= MaxPathBytes) return $"cannot write {shown}: the path is too long.";
            // A probe file where the folder chain first exists: if it takes a new file, the rest can be made.
            var probe = Path.Combine(existing, $".rally-check-{Guid.NewGuid():N}");
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"cannot write {shown}: {DataFolder.Reason(e)}.";
        }
    }
}
