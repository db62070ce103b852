using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Rally.Engine.Desktop;

/// <summary>
/// A message the player sees when the game cannot show it itself (it did not start, or it stopped): the system's
/// own message box on Windows and macOS, zenity or kdialog on Linux when one is installed. Helpers are started
/// as plain processes with the text as one argument, never through a shell.
/// </summary>
public static partial class NativeMessageBox
{
    private const uint IconError = 0x10;

    /// <summary>Shows the message and waits until it is closed; false when this system has no way to show one.</summary>
    public static bool TryShow(string title, string text)
    {
        try
        {
            if (OperatingSystem.IsWindows()) return MessageBox(0, text, title, IconError) != 0;
            if (OperatingSystem.IsMacOS())
                return Run("/usr/bin/osascript", "-e", "on run argv", "-e", "display alert (item 1 of argv) message (item 2 of argv) as critical", "-e", "end run", title, text);
            if (string.IsNullOrEmpty(System.Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(System.Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))) return false;
            if (OnPath("zenity") is { } zenity) return Run(zenity, "--error", "--no-markup", "--title", title, "--text", text);
            if (OnPath("kdialog") is { } kdialog) return Run(kdialog, "--title", title, "--error", text);
            return false;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or IOException or DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    private static bool Run(string program, params string[] args)
    {
        var start = new ProcessStartInfo(program) { UseShellExecute = false };
        foreach (var a in args) start.ArgumentList.Add(a);
        using var process = Process.Start(start);
        if (process == null) return false;
        process.WaitForExit();
        return true;
    }

    private static string? OnPath(string name)
    {
        foreach (var folder in (System.Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            if (!Path.IsPathRooted(folder)) continue;
            var candidate = Path.Combine(folder, name);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }

    [LibraryImport("user32.dll", EntryPoint = "MessageBoxW", StringMarshalling = StringMarshalling.Utf16)]
    private static partial int MessageBox(nint owner, string text, string caption, uint type);
}
