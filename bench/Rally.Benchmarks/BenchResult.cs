namespace Rally.Benchmarks;

/// <summary>One measured figure, with the baseline it is compared to in the same run.</summary>
public sealed record BenchResult(string Name, double Value, string Unit, double? Baseline = null, string? BaselineName = null)
{
    public static void PrintTable(IEnumerable<BenchResult> results)
    {
        Console.WriteLine($"{"measure",-52} {"value",14} {"unit",-12} {"ratio",10}  baseline");
        foreach (var r in results)
        {
            var ratio = r.Baseline is > 0 ? (r.Value / r.Baseline.Value).ToString("0.00") : "";
            Console.WriteLine($"{r.Name,-52} {r.Value,14:0.###} {r.Unit,-12} {ratio,10}  {r.BaselineName}");
        }
    }
}

public sealed record Bench(string Name, Func<IEnumerable<BenchResult>> Run);
