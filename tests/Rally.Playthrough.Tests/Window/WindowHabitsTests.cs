/*
 * Drives the real program on a virtual display and judges it by what it leaves behind: exit code,
 * screenshots, placement file, stored settings and report. Each game gets a temporary data folder
 * and a frame limit, so it ends on its own, and the files are checked after that exit. Run covers
 * a short start with one screenshot, while the other tests press keys or move the focus during a
 * longer run.
 */
using System.Buffers.Binary;
using Rally.Engine;
using Rally.Engine.Desktop;
using Rally.Game.Profile;

namespace Rally.Playthrough.Tests.Window;

/// <summary>The window's habits in the real program: its place kept between starts, full screen, the screenshot key.</summary>
public class WindowHabitsTests
{
    [Fact]
    public void The_windows_size_and_full_screen_are_kept_across_starts()
    {
        using var display = VirtualDisplay.Start(1280, 1024);
        using var dir = new TempDataDir();
        var placement = Path.Combine(dir.Path, WindowPlacement.FileName);
        // The placement file is written before the first start, so its folder has to be made here.
        Directory.CreateDirectory(dir.Path);
        File.WriteAllText(placement, "x=50\ny=40\nwidth=600\nheight=800\nfullscreen=false\n");

        // The window's 600 by 800 differs from the screen's 1280 by 1024, so the size of the shot
        // tells which mode the game really used.
        Assert.Equal((600, 800), Run(display, dir.Path, "windowed.png"));
        Assert.Equal(new WindowPlacement(50, 40, 600, 800, false), Load(placement));

        File.WriteAllText(placement, "x=50\ny=40\nwidth=600\nheight=800\nfullscreen=true\n");
        Assert.Equal((1280, 1024), Run(display, dir.Path, "full.png"));
        // Full screen is kept, and so is the size the window goes back to.
        Assert.Equal(new WindowPlacement(50, 40, 600, 800, true), Load(placement));
    }

    [Fact]
    public void Each_press_of_the_screenshot_key_writes_a_new_file_and_alt_enter_fills_the_screen_without_pressing_a_button()
    {
        using var display = VirtualDisplay.Start(1280, 1024);
        using var dir = new TempDataDir();
        using var game = new GameProcess(display.Name, "--frames", "1200", "--seed", "3", "--data-dir", dir.Path);
        var folder = GameProcess.AnswersKeys(display, dir.Path, 100, 100);
        // The folder may not exist until the first shot is written, and listing a missing folder
        // would throw.
        int Shots() => Directory.Exists(folder) ? Directory.GetFiles(folder, "*.png").Length : 0;
        Assert.True(Shots() == 1, game.Console);
        display.Press("F12");
        // The file can appear a little after the key press, so this allows about five seconds for
        // it.
        for (var wait = 0; wait < 50 && Shots() < 2; wait++) Thread.Sleep(100);
        // The focus ring on the consent panel's Accept: an Enter that reached the game would accept it.
        foreach (var key in new[] { "Tab", "Tab" }) { display.Press(key); Thread.Sleep(300); }
        display.Press("alt+Return");
        Assert.Equal(0, game.WaitForExit());
        // The setting is read only once the game has ended; the default of 0 also stands for a
        // value never stored, which is what an untouched panel leaves.
        using (var after = Sessions.Start(dir.Path)) Assert.Equal(0, after.Host.Store.GetInt(StoredKeys.PolicyAccept.Name, 0));

        var shots = Directory.GetFiles(folder, "*.png");
        Assert.True(shots.Length == 2, game.Console);
        Assert.All(shots, s => Assert.True(new FileInfo(s).Length > 20_000, $"{s} looks empty"));
        Assert.True(Load(Path.Combine(dir.Path, WindowPlacement.FileName))!.Value.FullScreen, game.Console);
    }

    [Fact]
    public void A_match_whose_window_loses_the_focus_is_paused()
    {
        using var display = VirtualDisplay.Start(1280, 1024);
        using var dir = new TempDataDir();
        using var other = new TempDataDir();
        Directory.CreateDirectory(dir.Path);
        var report = Path.Combine(dir.Path, "report.json");
        using var game = new GameProcess(display.Name, "--scene", "Game scene", "--autoplay", "--frames", "600", "--seed", "4", "--data-dir", dir.Path, "--report", report);
        // Searched before the rival starts, while only one window can match the name; the second
        // search relies on this to tell the two apart.
        var window = display.Tool("search", "--sync", "--name", "^Rally$").Trim();
        display.Tool("windowfocus", window);
        Thread.Sleep(2000);
        // Another window takes the focus: a second game, on a folder of its own.
        using var rival = new GameProcess(display.Name, "--frames", "300", "--seed", "5", "--data-dir", other.Path);
        // The search prints one window id to a line, so two lines mean that both windows are up.
        // If the second never comes, First throws and the test fails.
        for (var tries = 0; tries < 50 && display.Tool("search", "--name", "^Rally$").Split('\n', StringSplitOptions.RemoveEmptyEntries).Length < 2; tries++) Thread.Sleep(200);
        var second = display.Tool("search", "--name", "^Rally$").Split('\n', StringSplitOptions.RemoveEmptyEntries).First(w => w != window);
        display.Tool("windowfocus", second);

        Assert.True(game.WaitForExit() == 0, game.Console);
        // The report is read after the exit, and the state is matched with its JSON quotes so that
        // it must be a whole string.
        Assert.Contains("\"PAUSED\"", File.ReadAllText(report));
    }

    private static (int, int) Run(VirtualDisplay display, string dataDir, string shot)
    {
        var path = Path.Combine(dataDir, shot);
        using var game = new GameProcess(display.Name, "--frames", "30", "--seed", "3", "--data-dir", dataDir, "--screenshot", path);
        Assert.True(game.WaitForExit() == 0, game.Console);
        // A PNG has an 8-byte signature, then the IHDR chunk's 4-byte length and 4-byte type, so
        // the width is at byte 16 and the height at 20, both big-endian: 00 00 05 00 is 1280.
        var header = File.ReadAllBytes(path).AsSpan(16, 8);
        return (BinaryPrimitives.ReadInt32BigEndian(header), BinaryPrimitives.ReadInt32BigEndian(header[4..]));
    }

    private static WindowPlacement? Load(string path) => WindowPlacement.Load(path, new DiagnosticLog { WriteToConsole = false });
}
