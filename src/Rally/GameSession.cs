using Rally.Content;
using Rally.Engine;
using Rally.Game.Race;
using Rally.Game.Profile;
using Rally.Game.Replays;
using Rally.Game.UI;

namespace Rally;

/// <summary>
/// One run of the game: the host with the content registered, the first scene started, and the optional
/// autoplay bot. The program and the playthrough tests drive it the same way.
/// </summary>
public sealed class GameSession : IDisposable
{
    public const float HeadlessStepSeconds = 1f / 60f;

    private readonly EngineHost.Scope entered;

    private GameSession(CommandLine options, EngineHost host, EngineHost.Scope entered)
    {
        Options = options;
        Host = host;
        Report = new RunReport(host);
        this.entered = entered;
    }

    public CommandLine Options { get; }
    public EngineHost Host { get; }
    public RunReport Report { get; }
    public Autoplay? Autoplay { get; private set; }

    /// <summary>Where the store, the log, the window's place and screenshots are kept.</summary>
    public string DataDirectory => Host.Options.DataDirectory!;

    /// <summary>The data folder a run uses: the one given, or the user's.</summary>
    public static string DataDirectoryOf(CommandLine options) => options.DataDirectory ?? UserDataFolder.Of(GameFiles.DataFolderName);

    /// <summary>
    /// Makes the game with its content registered, on the options' data folder; one that <paramref name="keepsData"/>
    /// not (a replay's playback) has its store in memory and no log file, and records no replays of its own. With
    /// <paramref name="enter"/> it stays entered on this thread until the session is disposed (the headless runner,
    /// the test harness); without, whoever runs its frames enters it there (the window's loop).
    /// </summary>
    /// <param name="graphics">Who draws, for the log's first line: not waited for, the header goes in when it comes; headless or unknown when null.</param>
    public static GameSession Create(CommandLine options, IPlatformServices? platform = null, bool logToConsole = true, bool ownsProcess = false, bool keepsData = true,
        bool recordsReplays = true, Task<string>? graphics = null, bool enter = false)
    {
        var dataDir = keepsData ? DataDirectoryOf(options) : null;
        var moved = keepsData && options.DataDirectory == null ? OldDataFolder.MoveInto(dataDir!) : null;
        var host = new EngineHost(new EngineOptions
        {
            LogHeader = graphics?.ContinueWith(asked => BuildInfo.LogHeader(asked.Result), TaskScheduler.Default)
                ?? Task.FromResult(BuildInfo.LogHeader(options.Headless ? "none (headless)" : "not known before the window opens")),
            Seed = options.Seed ?? System.Environment.TickCount,
            DataDirectory = dataDir,
            LogFileName = GameFiles.LogFileName,
            StoreFileName = GameFiles.StoreFileName,
            LockFileName = GameFiles.LockFileName,
            Platform = platform,
            LogToConsole = logToConsole,
            CompactOnSceneChange = ownsProcess,
        });
        var scope = host.Enter();
        try
        {
            if (moved != null) host.Log.Info(moved);
            host.Services.Get<DebugOptions>().Enabled = options.Debug;
            GameContent.Register(host);
            var session = new GameSession(options, host, enter ? scope : default);
            if (keepsData && recordsReplays) MatchReplays.Attach(host);
            if (options.Autoplay) session.Autoplay = new Autoplay(host, options.AutoplayInput);
            return session;
        }
        catch
        {
            host.Dispose();
            throw;
        }
        finally
        {
            if (!enter) scope.Dispose();
        }
    }

    /// <summary>Loads the first scene (or the one asked for); false with a reason when it is not in the build list.</summary>
    public bool Start(out string? error)
    {
        error = null;
        var name = Options.Scene ?? Host.Scenes.NameOf(0);
        if (name == null || Host.Scenes.IndexOf(name) < 0)
        {
            error = $"Unknown scene {LogText.Quote(name)}. Scenes: {string.Join(", ", Host.Scenes.BuildList.Select(s => $"\"{s.Name}\""))}.";
            return false;
        }
        if (Options.AudioOutPath != null && Host.Audio.RecordTo(Options.AudioOutPath) is { } reason)
        {
            error = $"--audio-out couldn't write {LogText.Quote(Options.AudioOutPath)}: {reason}.";
            return false;
        }
        // The stored options first: the first scene is then built at the chosen quality and heard in the chosen state.
        GameOptions.OnLoadScene();
        AccessOptions.Apply();
        Content.Shell.CaptionsOverlay.Place();
        if (RaceLauncher.TryStart(Host, name)) return true;
        Host.Scenes.LoadNow(name);
        return true;
    }

    /// <summary>One frame: the bot looks and acts first, then the engine runs.</summary>
    public void Step(float realDeltaSeconds)
    {
        Autoplay?.BeforeFrame();
        Host.Frame(realDeltaSeconds);
    }

    /// <summary>Runs fixed steps until the frame count is reached or the game quits.</summary>
    public int RunHeadless(int? frames)
    {
        var count = 0;
        while ((frames == null || count < frames) && !Host.QuitRequested)
        {
            Step(HeadlessStepSeconds);
            count++;
        }
        return count;
    }

    /// <summary>
    /// Ends the run as its exit button does: the changes still kept get their last try, then the report is
    /// written. The exit code: 1 when changes were lost, the report or the sound file could not be written, else 0.
    /// </summary>
    public int End()
    {
        // The replays still being written are written before the report counts what went wrong.
        Host.Services.Find<MatchReplays>()?.Library.FinishSaving();
        var lost = Host.Store.FinishSaving();
        var reported = WriteReport();
        return lost == 0 && reported && Host.Audio.RecordingFailure == null ? 0 : 1;
    }

    /// <summary>Writes the --report file, if one was asked for; false, with the reason said, when it could not be written.</summary>
    public bool WriteReport()
    {
        if (Options.ReportPath == null) return true;
        try
        {
            Report.Write(Options.ReportPath);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            var reason = Directory.Exists(Options.ReportPath) ? "it is a folder" : DataFolder.Reason(e);
            Console.Error.WriteLine($"Rally: the report could not be written to {LogText.Quote(Options.ReportPath)}: {reason}. The profile was saved as usual.");
            return false;
        }
    }

    public void Dispose()
    {
        Host.Services.Find<MatchReplays>()?.Finish();
        Host.Dispose();
        entered.Dispose();
    }
}
