using Rally.Engine;
using Rally.Engine.Desktop;
using Rally.Game.Profile;

namespace Rally;

/// <summary>Starts a session in a window or headless and turns the outcome into an exit code.</summary>
public static class Launcher
{
    /// <summary>
    /// Runs in a window or headless, or only copies the profile (--backup). Output files that cannot be written
    /// are refused first (exit code 2); a data folder, log or store that cannot be used ends the run before play
    /// with one line (exit code 1), said to the player as <paramref name="failures"/> says it. A run that ends
    /// with changes it could not save exits with code 1.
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
            // The data folder's place may be refused (no home folder), for a copy as for a run.
            if (options.BackupPath is { } backup) return Backup(options, backup);
            using var signals = QuitSignals.Listen();
            if (options.ReplayPath != null) return RunReplay(options, failures, signals);
            return options.Headless ? RunHeadless(options, failures, signals) : RunWindowed(options, failures, signals);
        }
        catch (StorageUnavailableException e)
        {
            return failures.Refuse(e.Message);
        }
    }

    /// <summary>Copies the profile store of the data folder, whole even while a game plays on it.</summary>
    private static int Backup(CommandLine options, string destination)
    {
        var store = Path.Combine(GameSession.DataDirectoryOf(options), GameFiles.StoreFileName);
        if (StoreBackup.Write(store, destination) is { } problem)
        {
            Console.Error.WriteLine($"Rally: {problem}");
            return 1;
        }
        Console.WriteLine($"Rally: the profile was copied to {LogText.Quote(destination)}.");
        return 0;
    }

    private static int RunHeadless(CommandLine options, Failures failures, QuitSignals signals)
    {
        using var session = GameSession.Create(options, ownsProcess: true, enter: true);
        failures.Attach(session.Host.Log, session.DataDirectory);
        signals.QuitWith(session.Host);
        if (!session.Start(out var error))
        {
            Console.Error.WriteLine(error);
            return 2;
        }
        session.RunHeadless(options.Frames);
        return session.End();
    }

    /// <summary>Plays a replay file back; exit code 2 for a file that cannot be played, 1 for a playback that drifted.</summary>
    private static int RunReplay(CommandLine options, Failures failures, QuitSignals signals)
    {
        var replay = ReplayPlayback.Read(options.ReplayPath!, out var error);
        if (replay == null)
        {
            Console.Error.WriteLine($"Rally: {error}");
            return 2;
        }
        if (!options.Headless) return RunReplayWindowed(options, replay, failures, signals);
        var playback = ReplayPlayback.Start(options, replay);
        using var session = playback.Session;
        failures.Attach(session.Host.Log, GameSession.DataDirectoryOf(options));
        signals.QuitWith(session.Host);
        playback.RunHeadless();
        return Ended(playback);
    }

    private static int Ended(ReplayPlayback playback)
    {
        var outcome = playback.Outcome();
        if (outcome != null) Console.Error.WriteLine($"Rally: {outcome}");
        var ended = playback.Session.End();
        return outcome == null ? ended : 1;
    }

    private static int RunReplayWindowed(CommandLine options, Replay replay, Failures failures, QuitSignals signals)
    {
        var fonts = UiFontSet.StartBuilding(GameSession.DataDirectoryOf(options));
        // The window takes the recorded screen's size: the recorded pointer presses land where they did.
        using var window = new DesktopWindow(WindowOptions(options) with
        {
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
        signals.QuitWith(session.Host);
        AddPasses(window, fonts);
        var watching = new ReplayWatching(playback, window.Devices);
        window.BeforeFrame += watching.BeforeFrame;
        window.FrameDelta = watching.FrameSeconds;
        window.ReportsPresence = false;
        window.Attach(session.Host);
        window.Run(options.Frames, options.ScreenshotPath);
        return Ended(playback);
    }

    private static int RunWindowed(CommandLine options, Failures failures, QuitSignals signals)
    {
        var dataDirectory = GameSession.DataDirectoryOf(options);
        // The interface font is built on one worker and the game made and started on another, while the
        // graphics device starts here: each takes about as long as the other.
        var fonts = UiFontSet.StartBuilding(dataDirectory);
        // The log's first line names who draws: the driver is asked here first, and the worker goes on without
        // waiting for the answer (the lines it logs meanwhile follow the header into the file).
        var graphics = new TaskCompletionSource<string>(TaskCreationOptions.RunContinuationsAsynchronously);
        var starting = Task.Run(() => StartSession(options, graphics.Task));
        using var window = new DesktopWindow(WindowOptions(options) with { PlacementFile = Path.Combine(dataDirectory, WindowPlacement.FileName) });
        graphics.SetResult(SystemRequirements.GraphicsBeforeWindow() ?? "not known before the window opens");
        var noWindow = TryOpen(window);
        failures.Graphics = window.Graphics ?? "unknown (the driver could not be asked)";
        var (made, error) = starting.GetAwaiter().GetResult();
        using var session = made;
        failures.Attach(session.Host.Log, session.DataDirectory);
        signals.QuitWith(session.Host);
        // Made on a worker: from here on this thread runs its frames.
        using var scope = session.Host.Enter();
        if (error != null)
        {
            Console.Error.WriteLine(error);
            return 2;
        }
        if (noWindow != null) return failures.Refuse(noWindow);
        session.Host.Log.Info($"Graphics: {failures.Graphics}.");
        AddPasses(window, fonts);
        if (session.Autoplay != null) window.BeforeFrame += session.Autoplay.BeforeFrame;
        window.Attach(session.Host);
        window.Run(options.Frames, options.ScreenshotPath);
        session.Report.FramesPerSecond = Math.Round(window.DrawnFramesPerSecond, 1);
        return session.End();
    }

    private static DesktopWindowOptions WindowOptions(CommandLine options) =>
        new() { Verbose = options.Verbose, IconFile = Path.Combine(AppContext.BaseDirectory, "rally.png") };

    /// <summary>What the window draws and plays over the scene: the interface and the sound.</summary>
    private static void AddPasses(DesktopWindow window, UiFontSet fonts)
    {
        window.AddPass(new UiPass(fonts));
        window.AddPass(new AudioPass());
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
    private static (GameSession Session, string? Error) StartSession(CommandLine options, Task<string> graphics)
    {
        var session = GameSession.Create(options, new DesktopPlatform(), ownsProcess: true, graphics: graphics);
        session.Host.Audio.DeviceExpected = true;
        string? error;
        using (session.Host.Enter()) session.Start(out error);
        return (session, error);
    }
}
