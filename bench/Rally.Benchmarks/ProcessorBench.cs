using System.Diagnostics;
using System.Globalization;
using Rally.Engine.Desktop;
using Rally.Game.Profile;

namespace Rally.Benchmarks;

/// <summary>
/// What the game asks of a laptop's processor: cores busy (every thread, the software renderer's included)
/// over 20 s in the window paced to 60 frames a second, on the main menu left alone and in a match the bot
/// plays, each beside the floor program drawing that screen's frame paced the same way. Rounds of the game
/// and of the floor alternate (needs a display: `xvfb-run -a ...`).
/// </summary>
public static class ProcessorBench
{
    private const int Rate = 60, Seconds = 20, Rounds = 3;

    public static IEnumerable<BenchResult> Run() => Screen("main menu, left alone", "MainMenu", autoplay: false)
        .Concat(Screen("match, bot playing", "Game scene", autoplay: true));

    private static IEnumerable<BenchResult> Screen(string name, string scene, bool autoplay)
    {
        using var scratch = new ScratchFolder();
        var args = new List<string> { "--seed", "5", "--scene", scene, "--data-dir", scratch.Path };
        if (autoplay) args.Add("--autoplay");
        var session = GameSession.Create(CommandLine.Parse(args.ToArray(), out _)!, new DesktopPlatform(), logToConsole: false, enter: true);
        var game = new List<double>();
        var floor = new List<double>();
        var drawn = new List<double>();
        try
        {
            // A player who has been here before: the notice accepted, today's reward taken.
            var store = session.Host.Store;
            store.SetInt(StoredKeys.PolicyAccept.Name, 1);
            store.SetInt(StoredKeys.LastReward.Name, 1);
            store.SetString(StoredKeys.LastRewardTime.Name, DateTimeOffset.Now.ToString("O", CultureInfo.InvariantCulture));
            session.Start(out _);
            using var window = new DesktopWindow(session.Host, new DesktopWindowOptions());
            window.AddPass(new UiPass());
            // The floor's window takes the focus between rounds: that must not pause the match the bot plays.
            window.ReportsPresence = false;
            if (session.Autoplay != null) window.BeforeFrame += session.Autoplay.BeforeFrame;
            window.Open();
            // Past the start's own work, and long enough untouched for a still screen to slow down.
            window.Run(Rate * 3);
            session.Host.Time.TargetFrameRate = Rate;
            for (var round = 0; round < Rounds; round++)
            {
                if (session.Host.Scenes.ActiveScene.Name != scene)
                {
                    session.Host.Scenes.LoadNow(scene);
                    window.Run(Rate * 3);
                }
                var before = Process.GetCurrentProcess().TotalProcessorTime;
                var drawsBefore = window.DrawnFrames;
                var clock = Stopwatch.StartNew();
                window.Run(Rate * Seconds);
                game.Add((Process.GetCurrentProcess().TotalProcessorTime - before).TotalSeconds / clock.Elapsed.TotalSeconds);
                drawn.Add((window.DrawnFrames - drawsBefore) / clock.Elapsed.TotalSeconds);
                floor.Add(FloorCapture.RunFloor(FloorCapture.Take(session.Host), Rate * Seconds, Rate, scratch.Path).Cores);
            }
        }
        finally { session.Dispose(); }
        return
        [
            BenchResult.OfRepeats($"{name}: processor cores, 60 fps cap, {Seconds} s", game, "cores", floor, "floor: its frame, paced alike"),
            BenchResult.OfRepeats($"{name}: frames drawn", drawn, "frames/s", [Rate], "60 fps cap"),
        ];
    }
}
