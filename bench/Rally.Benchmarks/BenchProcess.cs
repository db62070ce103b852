using System.Diagnostics;
using System.Text.Json;

namespace Rally.Benchmarks;

/// <summary>
/// Each bench of a run in a process of its own: code the runtime tuned for one bench, or a heap another left
/// behind, must not change the next one's figures. The child hands its rows back as one JSON line each.
/// </summary>
public static class BenchProcess
{
    public const string RowsFlag = "--rows-of";

    /// <summary>Runs one bench here and writes its rows to the standard output for the process that asked.</summary>
    public static void WriteRows(Bench bench)
    {
        foreach (var row in bench.Run()) Console.WriteLine(JsonSerializer.Serialize(row));
    }

    /// <summary>Runs the bench in a new process of this program and reads its rows; its progress lines pass through.</summary>
    public static IEnumerable<BenchResult> Run(Bench bench)
    {
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true };
        start.ArgumentList.Add(typeof(BenchProcess).Assembly.Location);
        start.ArgumentList.Add(RowsFlag);
        start.ArgumentList.Add(bench.Name);
        using var process = Process.Start(start)!;
        var rows = new List<BenchResult>();
        for (var line = process.StandardOutput.ReadLine(); line != null; line = process.StandardOutput.ReadLine())
            if (line.StartsWith('{') && JsonSerializer.Deserialize<BenchResult>(line) is { } row) rows.Add(row);
        process.WaitForExit();
        if (process.ExitCode != 0) Console.Error.WriteLine($"  {bench.Name} ended with exit code {process.ExitCode}; its rows so far are shown");
        return rows;
    }
}
