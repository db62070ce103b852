namespace Rally.Benchmarks;

/// <summary>
/// One measured figure, with the baseline it is compared to in the same run. A figure measured over repeats
/// is their median, printed with the least and the most; so is its baseline.
/// </summary>
public sealed record BenchResult(string Name, double Value, string Unit, double? Baseline = null, string? BaselineName = null)
{
    public Repeats? Spread { get; init; }
    public Repeats? BaselineSpread { get; init; }

    public static BenchResult Over(string name, Repeats value, string unit, Repeats? baseline = null, string? baselineName = null) =>
        new(name, value.Median, unit, baseline?.Median, baselineName) { Spread = value, BaselineSpread = baseline };

    /// <summary>A figure over repeats against a fixed baseline (real time, a frame budget).</summary>
    public static BenchResult Over(string name, Repeats value, string unit, double baseline, string baselineName) =>
        new(name, value.Median, unit, baseline, baselineName) { Spread = value };

    public static void PrintTable(IEnumerable<BenchResult> results)
    {
        Console.WriteLine($"{"measure",-52} {"value",12} {"min",12} {"max",12} {"unit",-12} {"ratio",8}  baseline (median, min-max)");
        foreach (var r in results)
        {
            var ratio = r.Baseline is > 0 ? (r.Value / r.Baseline.Value).ToString("0.00") : "";
            var min = r.Spread?.Min.ToString("0.###") ?? "";
            var max = r.Spread?.Max.ToString("0.###") ?? "";
            var baseline = r.BaselineSpread is { } b ? $"{r.BaselineName} ({b.Median:0.###}, {b.Min:0.###}-{b.Max:0.###})" : r.BaselineName;
            Console.WriteLine($"{r.Name,-52} {r.Value,12:0.###} {min,12} {max,12} {r.Unit,-12} {ratio,8}  {baseline}");
        }
    }
}

public sealed record Bench(string Name, Func<IEnumerable<BenchResult>> Run);
