using System.Diagnostics;
using Raylib_cs;

namespace Rally.Engine.Desktop;

/// <summary>
/// The machine's services on the desktop: a controller rumble for vibration, the system browser for web
/// addresses, and screen captures written by the window at the end of the next frame.
/// </summary>
public sealed class DesktopPlatform : IPlatformServices
{
    private RenderWorld? rendering;
    private string? captureBeforeAttach;
    private bool saidNoRumble;

    /// <summary>Vibrations asked for, with or without a controller to rumble.</summary>
    public int Vibrations { get; private set; }

    /// <summary>The window library's desktop build has no controller rumble: asking for one does nothing.</summary>
    public bool CanVibrate => false;

    public void Vibrate()
    {
        Vibrations++;
        if (Raylib.IsWindowReady() && Raylib.IsGamepadAvailable(0))
        {
            Raylib.SetGamepadVibration(0, 0.6f, 0.6f, 0.25f);
            return;
        }
        if (saidNoRumble) return;
        saidNoRumble = true;
        Log.Info("This machine cannot vibrate (no game controller to rumble); hits go on without it.");
    }

    public bool OpenUrl(string url)
    {
        if (!SafeUrl.IsWebAddress(url)) return false;
        // The address is one argument to the opener, never a line for a shell.
        var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
        start.ArgumentList.Add(new Uri(url).AbsoluteUri);
        try
        {
            using var process = Process.Start(start);
            return process != null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning($"Couldn't open {url}: {e.Message}");
            return false;
        }
    }

    public bool ShowReplay(string replayPath, string? dataDirectory)
    {
        // The game's own program again, with the file as one argument: no shell reads it.
        if (System.Environment.ProcessPath is not { } program) return false;
        var start = new ProcessStartInfo(program) { UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(program) == "dotnet") start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Rally.dll"));
        start.ArgumentList.Add("--replay");
        start.ArgumentList.Add(replayPath);
        if (dataDirectory != null)
        {
            start.ArgumentList.Add("--data-dir");
            start.ArgumentList.Add(dataDirectory);
        }
        try
        {
            using var process = Process.Start(start);
            return process != null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning($"Couldn't start the replay's window: {e.Message}");
            return false;
        }
    }

    /// <summary>
    /// The runtime carries no culture data here, so the language comes from the locale variables the desktop sets
    /// (LC_ALL, LC_MESSAGES, LANG, as "de_DE.UTF-8"), then from the culture's name where the system gives one.
    /// </summary>
    public string SystemLanguage
    {
        get
        {
            foreach (var name in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
                if (System.Environment.GetEnvironmentVariable(name) is { Length: >= 2 } value && char.IsLetter(value[0]) && char.IsLetter(value[1]))
                    return value[..2].ToLowerInvariant();
            var culture = System.Globalization.CultureInfo.CurrentUICulture.Name;
            return culture.Length >= 2 ? culture[..2].ToLowerInvariant() : "en";
        }
    }

    public void CaptureScreen(string path)
    {
        if (rendering != null) rendering.RequestCapture(path);
        else captureBeforeAttach = path;
    }

    /// <summary>Connects to the host the window draws; a capture asked for before that is kept.</summary>
    internal void Attach(RenderWorld world)
    {
        rendering = world;
        if (captureBeforeAttach == null) return;
        world.RequestCapture(captureBeforeAttach);
        captureBeforeAttach = null;
    }
}
