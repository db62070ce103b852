/*
 * Runs the built Rally.dll as a child process under xvfb-run and judges it from outside, by its
 * exit code and the PNG it leaves in a temporary folder.
 */
using System.Diagnostics;

namespace Rally.Playthrough.Tests;

/// <summary>The real program in a real window on a virtual display: it starts, draws, takes a screenshot and quits.</summary>
public class WindowTests
{
    [Fact]
    public async Task The_window_opens_draws_the_main_menu_and_writes_a_screenshot()
    {
        using var dir = new TempDataDir();
        var shot = Path.Combine(dir.Path, "menu.png");
        var program = Path.Combine(AppContext.BaseDirectory, "Rally.dll");
        Assert.True(File.Exists("/usr/bin/xvfb-run"), "xvfb-run is needed for the window test (apt-get install xvfb).");

        var start = new ProcessStartInfo("/usr/bin/xvfb-run")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // ArgumentList passes each entry as one argument, so the -screen text with its spaces
        // reaches -s whole.
        foreach (var a in new[] { "-a", "-s", "-screen 0 1280x1024x24", "dotnet", program, "--frames", "90", "--seed", "3", "--data-dir", dir.Path, "--screenshot", shot })
            start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        // Both pipes are drained from before the wait; a child that filled an unread pipe would
        // block and never exit.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        // After two minutes the wait throws, so a hung window fails the test.
        using var timeout = new CancellationTokenSource(TimeSpan.FromMinutes(2));
        await process.WaitForExitAsync(timeout.Token);
        Assert.True(process.ExitCode == 0, $"exit {process.ExitCode}\n{await output}\n{await errors}");

        Assert.True(File.Exists(shot), "no screenshot was written");
        var bytes = File.ReadAllBytes(shot);
        // These four bytes open every PNG file, whatever the picture.
        Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, bytes[..4]);
        // A drawn frame compresses far worse than a blank one.
        Assert.True(bytes.Length > 20_000, $"the screenshot looks empty ({bytes.Length} bytes)");
    }
}
