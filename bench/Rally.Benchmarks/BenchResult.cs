namespace Rally.Benchmarks;

/// <summary>
/// One measured figure, with the baseline it is compared to in the same run. A figure measured over repeats
/// gives its median, with the least and the most seen beside it.
/// </summary>
public sealed record BenchResult(string Name, double Value, string Unit, double? Baseline = null, string? BaselineName = null)
{
    public double? Min { get; init; }
    public double? Max { get; init; }

    /// <summary>The median of repeats, against the median of the baseline's repeats.</summary>
    public static BenchResult OfRepeats(string name, IReadOnlyList<double> samples, string unit, IReadOnlyList<double>? baseline = null, string? baselineName = null) =>
        new(name, Median(samples), unit, baseline == null ? null : Median(baseline), baselineName) { Min = samples.Min(), Max = samples.Max() };

    /// <summary>A figure over repeats, against a baseline's median or a fixed baseline (real time, a frame budget).</summary>
    public static BenchResult Over(string name, Repeats value, string unit, double? baseline = null, string? baselineName = null) =>
        new(name, value.Median, unit, baseline, baselineName) { Min = value.Min, Max = value.Max };

    public static double Median(IReadOnlyList<double> samples)
    {
        var sorted = samples.Order().ToArray();
        return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
    }

    public static void PrintTable(IEnumerable<BenchResult> results)
    {
        Console.WriteLine($"{"measure",-58} {"value",12} {"min..max",-19} {"unit",-12} {"ratio",7}  baseline");
        foreach (var r in results)
        {
            var ratio = r.Baseline is > 0 ? (r.Value / r.Baseline.Value).ToString("0.00") : "";
            var spread = r.Min is { } min && r.Max is { } max ? $"{min:0.###}..{max:0.###}" : "";
            Console.WriteLine($"{r.Name,-58} {r.Value,12:0.###} {spread,-19} {r.Unit,-12} {ratio,7}  {r.BaselineName}");
        }
    }
}

public sealed record Bench(string Name, Func<IEnumerable<BenchResult>> Run);
