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
}
