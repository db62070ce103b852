namespace Rally.Playthrough.Tests.Window;

/// <summary>
/// The window's device starts while the game is made beside it: a game that cannot start still ends with its
/// own reason and exit code, the window it had begun never shown.
/// </summary>
public class WindowStartTests
{
    [Theory]
    [InlineData("scene", 2, "Moon base")]
    [InlineData("folder", 1, "Rally:")]
    public void A_game_that_cannot_start_ends_with_its_reason_though_its_window_had_begun(string trouble, int exitCode, string said)
    {
        using var display = VirtualDisplay.Start(640, 480);
        using var dir = new TempDataDir();
        Directory.CreateDirectory(dir.Path);
        var dataDir = dir.Path;
        if (trouble == "folder")
        {
            dataDir = Path.Combine(dir.Path, "a file");
            File.WriteAllText(dataDir, "not a folder");
        }
        string[] args = trouble == "scene" ? ["--scene", "Moon base", "--data-dir", dataDir] : ["--frames", "30", "--data-dir", dataDir];

        using var game = new GameProcess(display.Name, args);

        Assert.Equal(exitCode, game.WaitForExit());
        Assert.Contains(said, game.Console);
    }

    /// <summary>
    /// The checks before the window connect to the display themselves: a display that ends (or resets) when they
    /// leave must still get the window, and one that refuses the game must end it in one line, not in a crash.
    /// </summary>
    [Theory]
    [InlineData(false, 0, "Screen captured")]
    [InlineData(true, 1, "refused the connection")]
    public void The_window_opens_on_a_display_that_ends_with_its_last_client_and_a_refusing_display_is_said(bool refusing, int exitCode, string said)
    {
        using var dir = new TempDataDir();
        Directory.CreateDirectory(dir.Path);
        var cookie = Path.Combine(dir.Path, "display-cookie");
        File.WriteAllBytes(cookie, Cookie());
        // A refused client also counts as one leaving: the refusing display must not end with it.
        using var display = refusing ? VirtualDisplay.Start(640, 480, authority: cookie) : VirtualDisplay.Start(640, 480, endsWithLastClient: true);
        var shot = Path.Combine(dir.Path, "shot.png");
        var environment = new Dictionary<string, string> { ["DISPLAY"] = display.Name, ["XAUTHORITY"] = Path.Combine(dir.Path, "no-cookie") };

        using var game = new GameProcess(environment, "--frames", "10", "--data-dir", Path.Combine(dir.Path, "data"), "--screenshot", shot);

        var exited = game.WaitForExit();
        Assert.True(exited == exitCode && game.Console.Contains(said, StringComparison.Ordinal), $"exit code {exited}\n{game.Console}");
        Assert.Equal(!refusing, File.Exists(shot));
    }

    /// <summary>An X authority file with one cookie for every display of any host: clients without it are refused.</summary>
    private static byte[] Cookie()
    {
        var name = "MIT-MAGIC-COOKIE-1"u8.ToArray();
        var data = new byte[16];
        Random.Shared.NextBytes(data);
        using var bytes = new MemoryStream();
        void Field(byte[] field)
        {
            bytes.WriteByte((byte)(field.Length >> 8));
            bytes.WriteByte((byte)field.Length);
            bytes.Write(field);
        }
        // Family "wild": any address; an empty display number: any display.
        bytes.Write([0xFF, 0xFF]);
        Field([]);
        Field([]);
        Field(name);
        Field(data);
        return bytes.ToArray();
    }
}
