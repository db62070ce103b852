using Rally.Engine;
using Rally.Engine.Desktop;

namespace Rally;

/// <summary>Starts a session in a window or headless and turns the outcome into an exit code.</summary>
public static class Launcher
{
    /// <summary>
    /// Runs in a window or headless. Output files that cannot be written are refused first (exit code 2); a data
    /// folder, log or store that cannot be used ends the run before play with one line (exit code 1).
    /// </summary>
    public static int Run(CommandLine options)
    {
        if (OutputPaths.Check(options) is { } problem)
        {
            Console.Error.WriteLine($"Rally: {problem}");
            return 2;
        }
        try
        {
            return options.Headless ? RunHeadless(options) : RunWindowed(options);
        }
        catch (StorageUnavailableException e)
        {
            Console.Error.WriteLine($"Rally: {e.Message}");
            return 1;
        }
    }

    public static int RunHeadless(CommandLine options)
    {
        using var session = GameSession.Create(options, ownsProcess: true);
        if (!session.Start(out var error))
        {
            Console.Error.WriteLine(error);
            return 2;
        }
        session.RunHeadless(options.Frames);
        return session.WriteReport() ? 0 : 1;
    }

    public static int RunWindowed(CommandLine options)
    {
        // The interface font is built on a worker while the content and the store get ready.
        var fonts = UiFontSet.StartBuilding(GameSession.DataDirectoryOf(options));
        var platform = new DesktopPlatform();
        using var session = GameSession.Create(options, platform, ownsProcess: true);
        if (!session.Start(out var error))
        {
            Console.Error.WriteLine(error);
            return 2;
        }
        using var window = new DesktopWindow(session.Host, new DesktopWindowOptions
        {
            Verbose = options.Verbose,
            IconFile = Path.Combine(AppContext.BaseDirectory, "rally.png"),
            PlacementFile = Path.Combine(session.DataDirectory, WindowPlacement.FileName),
        });
        window.AddPass(new UiPass(fonts));
        window.AddPass(new AudioPass());
        if (session.Autoplay != null) window.BeforeFrame += session.Autoplay.BeforeFrame;
        try
        {
            window.Open();
        }
        catch (InvalidOperationException e)
        {
            session.Host.Log.Error(e.Message);
            return 1;
        }
        window.Run(options.Frames, options.ScreenshotPath);
        return session.WriteReport() ? 0 : 1;
    }
}
