namespace Rally.Engine;

/// <summary>How a host is set up: random seed, data folder, platform services.</summary>
public sealed class EngineOptions
{
    public int Seed { get; init; } = System.Environment.TickCount;

    /// <summary>Folder of the key-value store and the log; null keeps both in memory (tests).</summary>
    public string? DataDirectory { get; init; }

    public IPlatformServices? Platform { get; init; }
    public bool LogToConsole { get; init; } = true;

    /// <summary>The user's data folder: $XDG_DATA_HOME/rally, else ~/.local/share/rally.</summary>
    public static string DefaultDataDirectory()
    {
        var xdg = System.Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var home = System.Environment.GetFolderPath(System.Environment.SpecialFolder.UserProfile);
        var root = !string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg) ? xdg : Path.Combine(home, ".local", "share");
        return Path.Combine(root, "rally");
    }
}
