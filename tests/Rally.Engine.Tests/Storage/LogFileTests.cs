/*
 * Checks how a diagnostic log starts its file, rotates the previous one and treats lines logged
 * before the header is known. The header is handed to OpenFile as a string or as a task; lines
 * logged while the task is pending are held back until it completes or the log is disposed. The
 * tests read the files from disk and compare their first lines through FirstTwo.
 */
namespace Rally.Engine.Tests.Storage;

/// <summary>The log file begins with its header, and the previous run's log is kept beside it.</summary>
public class LogFileTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("rally-log-").FullName;

    public void Dispose() => Directory.Delete(dir, true);

    [Fact]
    public void Each_run_keeps_the_one_before_as_log_1_and_only_that_one()
    {
        var path = Path.Combine(dir, "game.log");
        for (var run = 1; run <= 3; run++)
        {
            // Disposed at the end of each pass, so the file is closed before the next run renames
            // it. By run 3, run 2 has replaced run 1 under ".1".
            using var log = new DiagnosticLog { WriteToConsole = false };
            log.OpenFile(path, $"header of run {run}");
            log.Info($"played run {run}");
        }

        Assert.Equal(("header of run 3", "[INFO] played run 3"), FirstTwo(path));
        Assert.Equal(("header of run 2", "[INFO] played run 2"), FirstTwo(path + ".1"));
        Assert.Equal(2, Directory.GetFiles(dir).Length);
    }

    [Fact]
    public void Lines_logged_before_a_late_header_follow_it_and_a_log_closed_before_it_keeps_its_lines()
    {
        var path = Path.Combine(dir, "game.log");
        // Continuations run asynchronously, so SetResult does not write the header on this thread
        // before it returns.
        var header = new TaskCompletionSource<string>(TaskCreationOptions.RunContinuationsAsynchronously);
        using (var log = new DiagnosticLog { WriteToConsole = false })
        {
            log.OpenFile(path, header.Task);
            log.Info("before the header");
            header.SetResult("the header");
            // Waits for the header and the held line to reach the disk, so that "after it" is
            // logged in the headed state.
            SpinWait.SpinUntil(() => File.ReadAllLines(path).Length == 2, TimeSpan.FromSeconds(10));
            log.Info("after it");
        }
        var lines = File.ReadAllLines(path);
        Assert.Equal(("the header", "[INFO] before the header"), FirstTwo(path));
        Assert.EndsWith("[INFO] after it", lines[2]);

        using (var log = new DiagnosticLog { WriteToConsole = false })
        {
            // This task never completes, so closing the log is what writes the held line, alone
            // and without a header.
            log.OpenFile(path, new TaskCompletionSource<string>().Task);
            log.Info("never headed");
        }
        Assert.EndsWith("[INFO] never headed", Assert.Single(File.ReadAllLines(path)));
    }

    /// <summary>The header, and the first logged line without its time stamp.</summary>
    private static (string, string) FirstTwo(string path)
    {
        var lines = File.ReadAllLines(path);
        // Cuts through the first space, which ends the time stamp: "stamp [INFO] x" becomes
        // "[INFO] x". The file must have at least two lines.
        return (lines[0], lines[1][(lines[1].IndexOf(' ') + 1)..]);
    }
}
