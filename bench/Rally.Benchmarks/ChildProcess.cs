using System.Diagnostics;

namespace Rally.Benchmarks;

/// <summary>A program of this repository run as a whole process: how long it took and the most memory it held.</summary>
public static class ChildProcess
{
    /// <summary>The built program of a project, by name (the game, or the floor program).</summary>
    public static string Program(string project)
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Rally.slnx"))) dir = dir.Parent;
        if (dir == null) throw new InvalidOperationException("The bench runs from its build folder inside the repository.");
        var folder = project == "Rally" ? Path.Combine(dir.FullName, "src", project) : Path.Combine(dir.FullName, "bench", project);
        return Path.Combine(folder, "bin", "Release", "net10.0", project + ".dll");
    }

    /// <summary>The published linux-x64 game (self-contained, compiled ahead), if it has been published.</summary>
    public static string? Published()
    {
        var built = Program("Rally");
        var root = Path.GetFullPath(Path.Combine(Path.GetDirectoryName(built)!, "..", "..", "..", "..", ".."));
        var published = Path.Combine(root, "publish", "linux-x64", "Rally");
        return File.Exists(published) ? published : null;
    }

    /// <summary>Runs `dotnet program.dll args` (or a published program itself); seconds from start to exit, and peak resident memory in MiB (sampled).</summary>
    public static (double Seconds, double PeakMebibytes) Run(string program, params string[] args)
    {
        var managed = program.EndsWith(".dll", StringComparison.Ordinal);
        var start = new ProcessStartInfo(managed ? "dotnet" : program) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        if (managed) start.ArgumentList.Add(program);
        foreach (var a in args) start.ArgumentList.Add(a);
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start)!;
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        var peak = 0.0;
        while (!process.WaitForExit(50)) peak = Math.Max(peak, PeakResident(process.Id));
        var seconds = clock.Elapsed.TotalSeconds;
        if (process.ExitCode != 0) throw new InvalidOperationException($"{Path.GetFileName(program)} {string.Join(' ', args)} exited with {process.ExitCode}.");
        return (seconds, peak);
    }

    /// <summary>Runs `dotnet program.dll args` to its end; what it printed. A failure says what it printed on its error stream.</summary>
    public static string Output(string program, params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(program);
        foreach (var a in args) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0) throw new InvalidOperationException($"{Path.GetFileName(program)} {string.Join(' ', args)} exited with {process.ExitCode}: {errors.Result.Trim()}");
        return output.Trim();
    }

    /// <summary>The process's high-water mark of resident memory so far (Linux), in MiB (kB / 1024); 0 once it has gone.</summary>
    private static double PeakResident(int pid)
    {
        try
        {
            foreach (var line in File.ReadLines($"/proc/{pid}/status"))
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                    return double.Parse(line[6..].Trim().Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture) / 1024.0;
        }
        catch (IOException) { }
        return 0;
    }
}
