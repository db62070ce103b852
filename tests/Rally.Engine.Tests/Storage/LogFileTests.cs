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
            using var log = new DiagnosticLog { WriteToConsole = false };
            log.OpenFile(path, $"header of run {run}");
            log.Info($"played run {run}");
        }

        Assert.Equal(("header of run 3", "[INFO] played run 3"), FirstTwo(path));
        Assert.Equal(("header of run 2", "[INFO] played run 2"), FirstTwo(path + ".1"));
        Assert.Equal(2, Directory.GetFiles(dir).Length);
    }

    /// <summary>The header, and the first logged line without its time stamp.</summary>
    private static (string, string) FirstTwo(string path)
    {
        var lines = File.ReadAllLines(path);
        return (lines[0], lines[1][(lines[1].IndexOf(' ') + 1)..]);
    }
}
