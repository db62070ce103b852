using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Rally.Playthrough.Tests.Window;

/// <summary>
/// An X display of the test's own (Xvfb on a number it finds free), so the test can press keys in the game's window
/// with xdotool without reaching any display it did not start. Stopped, by its process, when disposed.
/// </summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly Process server;

    private VirtualDisplay(Process server, string name)
    {
        this.server = server;
        Name = name;
    }

    /// <summary>":N", for the DISPLAY of the programs the test starts.</summary>
    public string Name { get; }

    /// <summary>
    /// With <paramref name="endsWithLastClient"/>, the server ends once its last client leaves, as a virtual display
    /// resets then; with <paramref name="authority"/>, it takes only the clients holding that file's cookie.
    /// </summary>
    public static VirtualDisplay Start(int width = 1280, int height = 1024, bool endsWithLastClient = false, string? authority = null)
    {
        Assert.True(File.Exists("/usr/bin/Xvfb") && File.Exists("/usr/bin/xdotool"), "Xvfb and xdotool are needed for the window tests (apt-get install xvfb xdotool).");
        // The server picks a free number itself and writes it when it is ready, so tests started side by side
        // never race each other for the same number.
        var start = new ProcessStartInfo("/usr/bin/Xvfb") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-nolisten", "tcp" }) start.ArgumentList.Add(a);
        if (endsWithLastClient) start.ArgumentList.Add("-terminate");
        if (authority != null)
        {
            start.ArgumentList.Add("-auth");
            start.ArgumentList.Add(authority);
        }
        var server = Process.Start(start)!;
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var number = server.StandardOutput.ReadLineAsync();
        if (number.Wait(TimeSpan.FromSeconds(20)) && int.TryParse(number.Result, out var n)) return new VirtualDisplay(server, $":{n}");
        if (!server.HasExited) server.Kill();
        server.WaitForExit();
        server.Dispose();
        throw new InvalidOperationException("Xvfb did not start.");
    }

    /// <summary>Runs xdotool on this display and returns what it printed.</summary>
    public string Tool(params string[] args)
    {
        var start = new ProcessStartInfo("/usr/bin/xdotool") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = Name;
        foreach (var a in args) start.ArgumentList.Add(a);
        using var p = Process.Start(start)!;
        var output = p.StandardOutput.ReadToEndAsync();
        // A search waits for its window: a game that died before opening one must fail the test, not hang the run.
        if (!p.WaitForExit(ToolTimeout))
        {
            p.Kill();
            throw new TimeoutException($"xdotool {string.Join(' ', args)} had no answer within {ToolTimeout.TotalSeconds} s.");
        }
        return output.GetAwaiter().GetResult();
    }

    private static readonly TimeSpan ToolTimeout = TimeSpan.FromSeconds(90);

    /// <summary>
    /// Holds a key (or a chord such as "alt+Return") for a second, so that even a slow frame on a busy machine
    /// sees it go down; the display's repeats of a held key are not new presses to the game.
    /// </summary>
    public void Press(string key)
    {
        Tool("keydown", key);
        Thread.Sleep(1000);
        Tool("keyup", key);
        Thread.Sleep(300);
    }

    /// <summary>Asks the server to stop, so it removes its lock and socket files; forced only if it will not.</summary>
    public void Dispose()
    {
        if (!server.HasExited)
        {
            Terminate(server.Id, Sigterm);
            if (!server.WaitForExit(5000)) server.Kill();
            server.WaitForExit();
        }
        server.Dispose();
    }

    private const int Sigterm = 15;

    [DllImport("libc", EntryPoint = "kill")]
    private static extern int Terminate(int pid, int signal);
}
