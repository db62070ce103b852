using Rally.Engine;
using Rally.Game.Profile;

namespace Rally;

/// <summary>
/// Earlier builds kept the data in ~/.local/share/rally on every system; on Windows and macOS a profile found
/// there is moved, once, into the system's own data folder.
/// </summary>
public static class OldDataFolder
{
    /// <summary>Moves this user's old folder into <paramref name="dataDirectory"/> if there is one to move; the log line saying so, else null.</summary>
    public static string? MoveInto(string dataDirectory) =>
        UserDataFolder.OldPlace(UserDataFolder.ThisSystem, System.Environment.GetEnvironmentVariable, GameFiles.DataFolderName) is { } old
            ? Move(old, dataDirectory)
            : null;

    /// <summary>Moves <paramref name="old"/> to <paramref name="dataDirectory"/> when only the old one holds a profile.</summary>
    public static string? Move(string old, string dataDirectory)
    {
        if (Directory.Exists(dataDirectory) || !File.Exists(Path.Combine(old, GameFiles.StoreFileName))) return null;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(dataDirectory))!);
            Directory.Move(old, dataDirectory);
            return $"Moved the profile from {LogText.Quote(old)} to {LogText.Quote(dataDirectory)}, where this system keeps a program's data.";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"The profile in {LogText.Quote(old)} could not be moved to {LogText.Quote(dataDirectory)} ({DataFolder.Reason(e)}); it stays there, and this run starts afresh.";
        }
    }
}
