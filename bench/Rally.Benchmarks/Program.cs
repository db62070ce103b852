using Rally.Benchmarks;

// Measured by hand, never in CI: `dotnet run -c Release --project bench/Rally.Benchmarks [name...]`.
if (args is [BenchProcess.RowsFlag, var only])
{
    BenchProcess.WriteRows(BenchCatalog.All.Single(b => b.Name == only));
    return;
}
var selected = args.Length == 0 ? null : new HashSet<string>(args, StringComparer.OrdinalIgnoreCase);
var results = new List<BenchResult>();
foreach (var bench in BenchCatalog.All)
{
    if (selected != null && !selected.Contains(bench.Name)) continue;
    Console.Error.WriteLine($"running {bench.Name} ...");
    results.AddRange(BenchProcess.Run(bench));
}
BenchResult.PrintTable(results);
