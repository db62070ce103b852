/*
 * Checks that a batch of store writes is atomic when the writing process dies. Writer starts a
 * child on the same store file, the test follows its progress through lines on standard output,
 * kills it, and Read then opens the file in this process. Because the child gives all keys of a
 * batch the same value, a mix of values in the file would reveal a half-written batch. The child
 * must have exited before Read opens the store.
 */
using System.Diagnostics;

namespace Rally.Engine.Tests.Storage;

/// <summary>
/// A child process writes several keys per batch and is killed (SIGKILL) inside or between batches; the file
/// must hold every key of a batch or none of them.
/// </summary>
public class StoreCrashTests : IDisposable
{
    private const int Keys = 12;
    private readonly string dir = Path.Combine(Path.GetTempPath(), "rally-crash-" + Guid.NewGuid().ToString("N"));
    private string StorePath => Path.Combine(dir, "store.db");

    public void Dispose()
    {
        if (Directory.Exists(dir)) Directory.Delete(dir, true);
    }

    [Fact]
    public void A_kill_halfway_through_a_batch_keeps_none_of_it_and_a_kill_after_it_keeps_all()
    {
        Directory.CreateDirectory(dir);
        using (var log = new DiagnosticLog { WriteToConsole = false })
        using (var seed = KeyValueStore.Open(StorePath, log))
            for (var k = 0; k < Keys; k++) seed.SetInt($"k{k}", 7);

        using (var child = Writer(pause: true))
        {
            // The child prints this with its batch still open, then waits for a line on standard
            // input, so the kill lands inside the batch.
            Assert.Equal("inside", child.StandardOutput.ReadLine());
            child.Kill(entireProcessTree: true);
            child.WaitForExit();
        }
        Assert.Equal(Enumerable.Repeat(7, Keys), Read());

        using (var child = Writer(pause: true))
        {
            Assert.Equal("inside", child.StandardOutput.ReadLine());
            child.StandardInput.WriteLine();
            // The child continues from the stored 7, so its first committed round is 8; this also
            // shows that the killed batch left the file usable.
            Assert.Equal("committed 8", child.StandardOutput.ReadLine());
            child.Kill(entireProcessTree: true);
            child.WaitForExit();
        }
        Assert.Equal(Enumerable.Repeat(8, Keys), Read());
    }

    [Fact]
    public void Kills_at_random_moments_of_a_stream_of_batches_never_leave_half_a_batch()
    {
        // The fixed seed repeats the delays of 5 to 119 ms, but where in a batch each kill lands
        // still depends on the machine.
        var random = new Random(5);
        var lastSeen = 0;
        for (var kill = 0; kill < 8; kill++)
        {
            using (var child = Writer(pause: false))
            {
                // Waiting for one commit guarantees progress in each run, which is why the stored
                // round must exceed lastSeen below.
                Assert.StartsWith("committed", child.StandardOutput.ReadLine());
                Thread.Sleep(random.Next(5, 120));
                child.Kill(entireProcessTree: true);
                child.WaitForExit();
            }
            var values = Read();
            Assert.All(values, v => Assert.Equal(values[0], v));
            Assert.True(values[0] > lastSeen, $"round {values[0]} after {lastSeen}");
            lastSeen = values[0];
        }
    }

    private Process Writer(bool pause)
    {
        var writer = Path.Combine(AppContext.BaseDirectory, "Rally.StoreWriter.dll");
        // The dotnet command line sets DOTNET_HOST_PATH to its own executable; without it, dotnet
        // is looked up on the PATH.
        var info = new ProcessStartInfo(System.Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(writer);
        info.ArgumentList.Add(StorePath);
        info.ArgumentList.Add(Keys.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (pause) info.ArgumentList.Add("pause");
        return Process.Start(info)!;
    }

    private int[] Read()
    {
        using var log = new DiagnosticLog { WriteToConsole = false };
        using var store = KeyValueStore.Open(StorePath, log);
        // Recovery after a kill has to be silent: a warning here would mean the store took the
        // file for damaged. The default of -1 below makes a missing key stand out from any written
        // round.
        Assert.Equal(0, log.WarningCount + log.ErrorCount);
        return Enumerable.Range(0, Keys).Select(k => store.GetInt($"k{k}", -1)).ToArray();
    }
}
