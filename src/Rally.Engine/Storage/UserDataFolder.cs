namespace Rally.Engine;

/// <summary>
/// Where each system keeps a program's files for its user: Windows %LOCALAPPDATA%\Product, macOS
/// ~/Library/Application Support/Product, elsewhere $XDG_DATA_HOME/product, else ~/.local/share/product.
/// A home folder that is missing or not absolute is refused, so the game never writes under whatever folder
/// it was started in.
/// </summary>
public static class UserDataFolder
{
    public enum Family { Windows, MacOs, Unix }

    public static Family ThisSystem => OperatingSystem.IsWindows() ? Family.Windows : OperatingSystem.IsMacOS() ? Family.MacOs : Family.Unix;

    /// <summary>This user's folder for <paramref name="productName"/>; throws <see cref="StorageUnavailableException"/> when the system gives no usable home.</summary>
    public static string Of(string productName) => On(ThisSystem, System.Environment.GetEnvironmentVariable, productName);

    /// <summary>The folder on a system of <paramref name="family"/> whose environment is <paramref name="variable"/>.</summary>
    public static string On(Family family, Func<string, string?> variable, string productName)
    {
        if (family == Family.Windows) return Path.Combine(Rooted(variable("LOCALAPPDATA"), "LOCALAPPDATA", "your local application data folder"), productName);
        var xdg = variable("XDG_DATA_HOME");
        if (family == Family.Unix && !string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, productName.ToLowerInvariant());
        var home = Rooted(variable("HOME"), "HOME", "your home folder");
        return family == Family.MacOs
            ? Path.Combine(home, "Library", "Application Support", productName)
            : Path.Combine(home, ".local", "share", productName.ToLowerInvariant());
    }

    /// <summary>Where earlier builds kept the data on every system; a profile found there on Windows or macOS is moved once.</summary>
    public static string? OldPlace(Family family, Func<string, string?> variable, string productName)
    {
        if (family == Family.Unix) return null;
        var home = variable(family == Family.Windows ? "USERPROFILE" : "HOME");
        return string.IsNullOrWhiteSpace(home) || !Path.IsPathRooted(home) ? null : Path.Combine(home, ".local", "share", productName.ToLowerInvariant());
    }

    private static string Rooted(string? folder, string variable, string what)
    {
        if (string.IsNullOrWhiteSpace(folder) || !Path.IsPathRooted(folder))
            throw new StorageUnavailableException($"{variable} does not name {what} ({LogText.Quote(folder ?? "")}), so the game has nowhere to keep its data; set it, or start the game with --data-dir FOLDER.");
        if (!Directory.Exists(folder))
            throw new StorageUnavailableException($"{Capital(what)} {LogText.Quote(folder)} ({variable}) does not exist, so the game has nowhere to keep its data; set {variable} to a folder that exists, or start the game with --data-dir FOLDER.");
        return folder;
    }

    private static string Capital(string text) => char.ToUpperInvariant(text[0]) + text[1..];
}
