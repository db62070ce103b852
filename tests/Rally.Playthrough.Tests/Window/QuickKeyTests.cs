using Rally.Engine;
using Rally.Engine.Desktop;
using Rally.Game.Profile;

namespace Rally.Playthrough.Tests.Window;

/// <summary>Keys struck quickly in the real window, as a fast typist does: down and up between two frames.</summary>
public class QuickKeyTests
{
    [Fact]
    public void Quick_taps_reach_the_window_and_the_consent_panel()
    {
        using var display = VirtualDisplay.Start(1280, 1024);
        using var dir = new TempDataDir();
        using (var game = new GameProcess(display.Name, "--frames", "600", "--seed", "3", "--data-dir", dir.Path))
        {
            var folder = GameProcess.AnswersKeys(display, dir.Path, 5, 5);
            int Shots() => Directory.GetFiles(folder, "*.png").Length;
            var before = Shots();
            display.Tool("key", "--delay", "0", "F12");
            for (var wait = 0; wait < 50 && Shots() == before; wait++) Thread.Sleep(100);
            Assert.True(Shots() == before + 1, "a quick tap of the screenshot key was lost\n" + game.Console);
            // Each key goes down and up at once; the pause between keys lets the game draw a few frames.
            // The quick Alt+Enter fills the screen, and its Enter is not the game's.
            foreach (var key in new[] { "Tab", "Tab", "alt+Return", "Return" })
            {
                display.Tool("key", "--delay", "0", key);
                Thread.Sleep(400);
            }
            Assert.True(game.WaitForExit() == 0, game.Console);
        }

        Assert.True(WindowPlacement.Load(Path.Combine(dir.Path, WindowPlacement.FileName), new DiagnosticLog { WriteToConsole = false })?.FullScreen == true, "a quick Alt+Enter did not fill the screen");
        using var after = Sessions.Start(dir.Path);
        Assert.Equal(1, after.Host.Store.GetInt(StoredKeys.PolicyAccept.Name, 0));
    }
}
