using System.Diagnostics;
using System.Globalization;
using System.Text;
using Rally.Engine;

namespace Rally.Playthrough.Tests.Window;

/// <summary>The real program as a process of its own, on a given display, its console collected.</summary>
public sealed class GameProcess : IDisposable
{
    private readonly Process process;
    private readonly StringBuilder console = new();

    public GameProcess(string display, params string[] args) : this(new Dictionary<string, string> { ["DISPLAY"] = display }, args) { }

    /// <summary>The program with these variables added to the test's environment.</summary>
    public GameProcess(IReadOnlyDictionary<string, string> environment, params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var (name, value) in environment) start.Environment[name] = value;
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Rally.dll"));
        foreach (var a in args) start.ArgumentList.Add(a);
        process = Process.Start(start)!;
        process.OutputDataReceived += (_, e) => { lock (console) console.AppendLine(e.Data); };
        process.ErrorDataReceived += (_, e) => { lock (console) console.AppendLine(e.Data); };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public string Console
    {
        get { lock (console) return console.ToString(); }
    }

    /// <summary>
    /// Waits for the game's window on the display, rests the pointer in it at (x, y) and presses the screenshot key
    /// until a shot is written: the window is there a little before its first frame. The folder the shots go to.
    /// </summary>
    public static string AnswersKeys(VirtualDisplay display, string dataDir, int x, int y)
    {
        var window = display.Tool("search", "--sync", "--name", "^Rally$").Trim();
        display.Tool("mousemove", "--window", window, x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture));
        var folder = Path.Combine(dataDir, Screenshots.FolderName);
        for (var tries = 0; tries < 10 && !(Directory.Exists(folder) && Directory.GetFiles(folder, "*.png").Length > 0); tries++) display.Press("F12");
        return folder;
    }

    /// <summary>Waits for the program to end on its own; its exit code.</summary>
    public int WaitForExit(TimeSpan? timeout = null)
    {
        if (!process.WaitForExit(timeout ?? TimeSpan.FromMinutes(2))) throw new TimeoutException($"The game did not end.\n{Console}");
        process.WaitForExit();
        return process.ExitCode;
    }

    public void Dispose()
    {
        if (!process.HasExited) process.Kill();
        process.Dispose();
    }
}
