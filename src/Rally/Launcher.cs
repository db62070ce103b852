using Rally.Engine;
using Rally.Engine.Desktop;

namespace Rally;

/// <summary>Starts a session in a window or headless and turns the outcome into an exit code.</summary>
public static class Launcher
{
    /// <summary>
    /// Runs in a window or headless. Output files that cannot be written are refused first (exit code 2); a data
    /// folder, log or store that cannot be used ends the run before play with one line (exit code 1), said to the
    /// player as <paramref name="failures"/> says it.
    /// </summary>
    public static int Run(CommandLine options, Failures failures)
    {
        if (OutputPaths.Check(options) is { } problem)
        {
            Console.Error.WriteLine($"Rally: {problem}");
            return 2;
        }
        try
        {
            if (options.ReplayPath != null) return RunReplay(options, failures);
            return options.Headless ? RunHeadless(options, failures) : RunWindowed(options, failures);
        }
        catch (StorageUnavailableException e)
        {
            return failures.Refuse(e.Message);
        }
    }

    public static int RunHeadless(CommandLine options, Failures failures)
    {
        using var session = GameSession.Create(options, ownsProcess: true, enter: true);
        failures.Attach(session.Host.Log, session.DataDirectory);
        if (!session.Start(out var error))
        {
            Console.Error.WriteLine(error);
            return 2;
        }
        session.RunHeadless(options.Frames);
        return session.WriteReport() ? 0 : 1;
    }

    /// <summary>Plays a replay file back; exit code 2 for a file that cannot be played, 1 for a playback that drifted.</summary>
    public static int RunReplay(CommandLine options, Failures failures)
    {
        var replay = ReplayPlayback.Read(options.ReplayPath!, out var error);
        if (replay == null)
        {
            Console.Error.WriteLine($"Rally: {error}");
            return 2;
        }
        if (!options.Headless) return RunReplayWindowed(options, replay, failures);
        var playback = ReplayPlayback.Start(options, replay);
        using var session = playback.Session;
        failures.Attach(session.Host.Log, GameSession.DataDirectoryOf(options));
        playback.RunHeadless();
        return Ended(playback);
    }

    private static int Ended(ReplayPlayback playback)
    {
        var outcome = playback.Outcome();
        if (outcome != null) Console.Error.WriteLine($"Rally: {outcome}");
        var written = playback.Session.WriteReport();
        return outcome == null && written ? 0 : 1;
    }

    private static int RunReplayWindowed(CommandLine options, Replay replay, Failures failures)
    {
        var fonts = UiFontSet.StartBuilding(GameSession.DataDirectoryOf(options));
        // The window takes the recorded screen's size: the recorded pointer presses land where they did.
        using var window = new DesktopWindow(new DesktopWindowOptions
        {
            Verbose = options.Verbose,
            IconFile = Path.Combine(AppContext.BaseDirectory, "rally.png"),
            Width = (int)replay.Start.ScreenSize.X,
            Height = (int)replay.Start.ScreenSize.Y,
            Title = "Rally - replay",
        });
        var noWindow = TryOpen(window);
        failures.Graphics = window.Graphics ?? "unknown (the driver could not be asked)";
        if (noWindow != null) return failures.Refuse(noWindow);
        var playback = ReplayPlayback.Start(options, replay, new DesktopPlatform());
        using var session = playback.Session;
        failures.Attach(session.Host.Log, GameSession.DataDirectoryOf(options));
        window.AddPass(new UiPass(fonts));
        window.AddPass(new AudioPass());
        var delta = 0f;
        var player = playback.Player;
        window.BeforeFrame += () =>
        {
            if (!player.Started) delta = -1f;
            else if (player.Next(out var recorded)) delta = recorded;
            else session.Host.Quit();
        };
        window.FrameDelta = measured => delta >= 0f ? delta : measured;
        window.ReportsPresence = false;
        window.Attach(session.Host);
        window.Run(options.Frames, options.ScreenshotPath);
        return Ended(playback);
    }

    public static int RunWindowed(CommandLine options, Failures failures)
    {
        var dataDirectory = GameSession.DataDirectoryOf(options);
        // The interface font is built on one worker and the game made and started on another, while the
        // graphics device starts here: each takes about as long as the other.
        var fonts = UiFontSet.StartBuilding(dataDirectory);
        var starting = Task.Run(() => StartSession(options));
        using var window = new DesktopWindow(new DesktopWindowOptions
        {
            Verbose = options.Verbose,
            IconFile = Path.Combine(AppContext.BaseDirectory, "rally.png"),
            PlacementFile = Path.Combine(dataDirectory, WindowPlacement.FileName),
        });
        var noWindow = TryOpen(window);
        failures.Graphics = window.Graphics ?? "unknown (the driver could not be asked)";
        var (made, error) = starting.GetAwaiter().GetResult();
        using var session = made;
        failures.Attach(session.Host.Log, session.DataDirectory);
        // Made on a worker: from here on this thread runs its frames.
        using var scope = session.Host.Enter();
        if (error != null)
        {
            Console.Error.WriteLine(error);
            return 2;
        }
        if (noWindow != null) return failures.Refuse(noWindow);
        session.Host.Log.Info($"Graphics: {failures.Graphics}.");
        window.AddPass(new UiPass(fonts));
        window.AddPass(new AudioPass());
        if (session.Autoplay != null) window.BeforeFrame += session.Autoplay.BeforeFrame;
        window.Attach(session.Host);
        window.Run(options.Frames, options.ScreenshotPath);
        return session.WriteReport() ? 0 : 1;
    }

    /// <summary>Starts the window's graphics device; the reason when it could not be started.</summary>
    private static string? TryOpen(DesktopWindow window)
    {
        try
        {
            window.Open();
            return null;
        }
        catch (InvalidOperationException e)
        {
            return e.Message;
        }
    }

    /// <summary>The session made and its first scene started; the reason when that scene could not be.</summary>
    private static (GameSession Session, string? Error) StartSession(CommandLine options)
    {
        var session = GameSession.Create(options, new DesktopPlatform(), ownsProcess: true);
        session.Host.Audio.DeviceExpected = true;
        string? error;
        using (session.Host.Enter()) session.Start(out error);
        return (session, error);
    }
}
