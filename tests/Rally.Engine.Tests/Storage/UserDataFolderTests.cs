/*
 * Checks how UserDataFolder.On turns a system family, a variable lookup and an application name
 * into a data folder. The lookup is passed in as a function, so the tests choose the variables
 * without touching the real environment. One theory checks the chosen folder, the other the
 * exception for a home that cannot be used.
 */
namespace Rally.Engine.Tests.Storage;

/// <summary>Each system's own data folder, and a home that cannot hold one refused rather than guessed.</summary>
public class UserDataFolderTests : IDisposable
{
    /// <summary>
    /// The folder is really created, since a home that does not exist is refused.
    /// </summary>
    private readonly string home = Directory.CreateTempSubdirectory("rally-home-").FullName;

    public void Dispose() => Directory.Delete(home, true);

    /// <summary>
    /// XDG_DATA_HOME counts for the Unix family alone, and there only as an absolute path:
    /// "relative/xdg" falls back to .local/share.
    /// </summary>
    [Theory]
    [InlineData(UserDataFolder.Family.Windows, "LOCALAPPDATA", null, "Rally")]
    [InlineData(UserDataFolder.Family.MacOs, "HOME", null, "Library/Application Support/Rally")]
    [InlineData(UserDataFolder.Family.MacOs, "HOME", "/xdg", "Library/Application Support/Rally")]
    [InlineData(UserDataFolder.Family.Unix, "HOME", null, ".local/share/rally")]
    [InlineData(UserDataFolder.Family.Unix, "HOME", "relative/xdg", ".local/share/rally")]
    [InlineData(UserDataFolder.Family.Unix, "HOME", "/xdg", "/xdg/rally")]
    public void Each_system_keeps_the_data_in_its_own_place(UserDataFolder.Family family, string root, string? xdg, string expected)
    {
        var variables = new Dictionary<string, string?> { [root] = home, ["XDG_DATA_HOME"] = xdg };
        var folder = UserDataFolder.On(family, name => variables.GetValueOrDefault(name), "Rally");
        // Path.Combine drops the first part when the second is rooted, so "/xdg/rally" stands
        // alone while "Rally" lands under the home.
        Assert.Equal(Path.Combine(home, expected), folder);
    }

    [Theory]
    [InlineData(UserDataFolder.Family.Unix, null, "HOME does not name")]
    [InlineData(UserDataFolder.Family.Unix, "", "HOME does not name")]
    [InlineData(UserDataFolder.Family.Unix, "home/me", "HOME does not name")]
    [InlineData(UserDataFolder.Family.Unix, "/nonexistent/home", "does not exist")]
    [InlineData(UserDataFolder.Family.MacOs, "/nonexistent/home", "does not exist")]
    [InlineData(UserDataFolder.Family.Windows, null, "LOCALAPPDATA does not name")]
    public void A_home_that_is_missing_or_not_absolute_is_refused_with_the_way_out(UserDataFolder.Family family, string? value, string reason)
    {
        var variable = family == UserDataFolder.Family.Windows ? "LOCALAPPDATA" : "HOME";
        var e = Assert.Throws<StorageUnavailableException>(() => UserDataFolder.On(family, name => name == variable ? value : null, "Rally"));
        Assert.Contains(reason, e.Message);
        Assert.Contains("--data-dir", e.Message);
    }
}
