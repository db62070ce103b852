using System.Diagnostics;
using System.Text;

namespace Rally.Playthrough.Tests.Window;

/// <summary>The real program as a process of its own, on a given display, its console collected.</summary>
public sealed class GameProcess : IDisposable
{
    private readonly Process process;
    private readonly StringBuilder console = new();

    public GameProcess(string display, params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = display;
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
