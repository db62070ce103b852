using System.Text;
using Rally.Engine;
using Rally.Engine.Desktop;

namespace Rally;

/// <summary>
/// How a failure reaches the player. An error nothing caught, on any thread, is written with its trace to the log
/// and to a crash file in the data folder (with the version, system and graphics), said in a message box, and
/// ends the game with exit code 1. A start that is refused is said the same way. Runs driven by a script (frames,
/// autoplay, screenshots, reports) and profile copies say it on the console only, so no box waits for a person who
/// is not there.
/// </summary>
public sealed class Failures
{
    public const string Title = "Rally";
    private const int RecentLines = 40;

    private readonly object gate = new();
    private readonly bool showsBoxes;
    private DiagnosticLog? log;
    private string? dataDirectory;
    private bool crashed;

    public Failures(CommandLine options)
    {
        showsBoxes = !options.Headless && options is { Frames: null, Autoplay: false, ScreenshotPath: null, ReportPath: null, BackupPath: null };
        dataDirectory = options.DataDirectory;
        Graphics = options.Headless ? "none (headless)" : "not started yet";
    }

    /// <summary>Who draws, for crash files; said as soon as the window's device has started.</summary>
    public string Graphics { get; set; }

    /// <summary>Catches what no thread caught, from now on.</summary>
    public void Watch() => AppDomain.CurrentDomain.UnhandledException += (_, e) =>
    {
        Crash(e.ExceptionObject as Exception ?? new InvalidOperationException($"{e.ExceptionObject}"));
        System.Environment.Exit(1);
    };

    /// <summary>The game's log and folder, once they are open: later failures are written there.</summary>
    public void Attach(DiagnosticLog gameLog, string folder)
    {
        lock (gate)
        {
            log = gameLog;
            dataDirectory = folder;
        }
    }

    /// <summary>Writes and shows an error nothing caught; the exit code the game ends with.</summary>
    public int Crash(Exception error)
    {
        lock (gate)
        {
            if (crashed) return 1;
            crashed = true;
        }
        var thread = Thread.CurrentThread.Name is { Length: > 0 } name ? $"the thread \"{name}\"" : $"thread {Environment.CurrentManagedThreadId}";
        log?.Error($"The game stopped on an error on {thread}: {error}");
        var file = WriteCrashFile(error, thread);
        var where = file != null ? $" What happened is written in {file}." : "";
        var text = $"The game stopped on an error it did not expect: {error.Message}.{where} Your profile is kept as it was last saved.";
        Console.Error.WriteLine($"Rally: {text}");
        if (showsBoxes) NativeMessageBox.TryShow(Title, text);
        return 1;
    }

    /// <summary>Says why the game could not start; the exit code it ends with.</summary>
    public int Refuse(string reason, int exitCode = 1)
    {
        if (log is { WriteToConsole: true }) log.Error(reason);
        else
        {
            log?.Error(reason);
            Console.Error.WriteLine($"Rally: {reason}");
        }
        if (showsBoxes) NativeMessageBox.TryShow(Title, reason);
        return exitCode;
    }

    private string? WriteCrashFile(Exception error, string thread)
    {
        if (dataDirectory == null) return null;
        var now = DateTime.UtcNow;
        var path = Path.Combine(dataDirectory, $"crash-{now:yyyyMMdd-HHmmss}.txt");
        var text = new StringBuilder()
            .AppendLine($"{CommandLine.Version} stopped on an error on {thread} at {now:yyyy-MM-dd HH:mm:ss} UTC.")
            .AppendLine($"System: {BuildInfo.System}")
            .AppendLine($"Runtime: {BuildInfo.Runtime}")
            .AppendLine($"Graphics: {Graphics}")
            .AppendLine()
            .AppendLine(error.ToString());
        if (log != null)
        {
            text.AppendLine().AppendLine("The log's last lines:");
            foreach (var (level, line) in log.Last(RecentLines)) text.AppendLine($"[{level}] {line}");
        }
        try
        {
            Directory.CreateDirectory(dataDirectory);
            File.WriteAllText(path, text.ToString());
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Rally: the crash file {LogText.Quote(path)} could not be written: {DataFolder.Reason(e)}.");
            return null;
        }
    }
}
