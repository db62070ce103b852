/*
 * Runs the game as a process of its own, because an uncaught error or a failed start ends the
 * whole process and would take the test runner along. Each test forces its failure through
 * environment variables, waits for exit code 1, and then reads what a player is left with: the
 * crash file and the log, or the console.
 */
using Rally.Playthrough.Tests.Window;

namespace Rally.Playthrough.Tests;

/// <summary>Failures a player must see: an error no code caught, and a window the graphics cannot give.</summary>
public class FailureTests
{
    [Fact]
    public void An_error_on_a_worker_thread_leaves_a_crash_file_and_its_trace_in_the_log_and_exits_with_1()
    {
        using var dir = new TempDataDir();
        // The .NET runtime runs a startup hook before the program's Main, so the fault is forced
        // without any switch on the game's command line.
        var hook = Path.Combine(AppContext.BaseDirectory, "Rally.FaultHook.dll");
        using var game = new GameProcess(new Dictionary<string, string> { ["DOTNET_STARTUP_HOOKS"] = hook }, "--headless", "--data-dir", dir.Path);

        Assert.Equal(1, game.WaitForExit());
        var crash = Assert.Single(Directory.GetFiles(dir.Path, "crash-*.txt"));
        var report = File.ReadAllText(crash);
        foreach (var part in new[] { CommandLine.Version, "System: ", "Runtime: ", "Graphics: ", "a fault forced on a worker thread", "StartupHook" })
            Assert.Contains(part, report);
        var log = File.ReadAllText(Path.Combine(dir.Path, "rally.log"));
        // The pattern is anchored at the start of the text, so this header has to be the very
        // first line of the log.
        Assert.Matches(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d UTC Rally \S+ on .+, \.NET .+, graphics: none \(headless\)\n", log);
        Assert.Contains("the thread \"forced fault\": System.InvalidOperationException: a fault forced on a worker thread", log);
        Assert.Contains("StartupHook", log);
    }

    [Fact]
    public void A_driver_without_OpenGL_3_3_ends_the_start_with_one_line_naming_it_and_exit_code_1()
    {
        using var display = VirtualDisplay.Start(640, 480);
        using var dir = new TempDataDir();
        // Mesa then reports OpenGL 2.1, which is below the 3.3 the game needs.
        var environment = new Dictionary<string, string> { ["DISPLAY"] = display.Name, ["MESA_GL_VERSION_OVERRIDE"] = "2.1" };
        using var game = new GameProcess(environment, "--frames", "30", "--data-dir", dir.Path);

        Assert.Equal(1, game.WaitForExit());
        // Exactly one line may name the version: a missing message fails, and so does a repeated
        // one.
        Assert.Single(game.Console.Split('\n'), line => line.Contains("OpenGL 3.3", StringComparison.Ordinal));
    }
}
