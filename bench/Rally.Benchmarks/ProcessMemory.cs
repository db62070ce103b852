using System.Globalization;
using System.Runtime.InteropServices;

namespace Rally.Benchmarks;

/// <summary>
/// Where this process's memory sits, beyond the managed heap: resident and private pages as the system counts
/// them, what the C allocator holds (in use and kept free in its arenas), SQLite's own allocations, and the
/// code the JIT compiled; all in MiB (kB / 1024).
/// </summary>
public readonly record struct ProcessMemory(
    double ResidentMb, double PrivateMb, double AllocatorInUseMb, double AllocatorFreeMb, double SqliteMb, double JitIlMb, long JitMethods)
{
    private const double Mebibyte = 1024 * 1024;

    public static ProcessMemory Take()
    {
        var rollup = Fields("/proc/self/smaps_rollup");
        var (inUse, free) = Allocator();
        return new ProcessMemory(
            rollup.GetValueOrDefault("Rss") / 1024.0,
            (rollup.GetValueOrDefault("Private_Clean") + rollup.GetValueOrDefault("Private_Dirty")) / 1024.0,
            inUse / Mebibyte,
            free / Mebibyte,
            SQLitePCL.raw.sqlite3_memory_used() / Mebibyte,
            System.Runtime.JitInfo.GetCompiledILBytes() / Mebibyte,
            System.Runtime.JitInfo.GetCompiledMethodCount());
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"resident {ResidentMb:0.0} MiB, private {PrivateMb:0.0} MiB, malloc in use {AllocatorInUseMb:0.0} MiB + free {AllocatorFreeMb:0.0} MiB, SQLite {SqliteMb:0.00} MiB, JIT {JitMethods} methods / {JitIlMb:0.00} MiB of IL");

    /// <summary>The kB figures of a /proc file of "Name: value kB" lines.</summary>
    private static Dictionary<string, long> Fields(string path)
    {
        var fields = new Dictionary<string, long>(StringComparer.Ordinal);
        if (!File.Exists(path)) return fields;
        foreach (var line in File.ReadLines(path))
        {
            var colon = line.IndexOf(':');
            if (colon <= 0) continue;
            var parts = line[(colon + 1)..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length > 0 && long.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var kb)) fields[line[..colon]] = kb;
        }
        return fields;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct MallInfo2
    {
        public nuint Arena, Ordblks, Smblks, Hblks, Hblkhd, Usmblks, Fsmblks, Uordblks, Fordblks, Keepcost;
    }

    [DllImport("libc", EntryPoint = "mallinfo2")]
    private static extern MallInfo2 MallInfo();

    /// <summary>The bytes glibc's allocator has handed out (mapped blocks included) and holds free; zero elsewhere.</summary>
    private static (double InUse, double Free) Allocator()
    {
        try
        {
            var m = MallInfo();
            return ((double)m.Uordblks + m.Hblkhd, m.Fordblks);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return (0, 0);
        }
    }
}
