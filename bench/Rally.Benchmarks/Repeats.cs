namespace Rally.Benchmarks;

/// <summary>One figure measured several times: the median stands for it, the least and the most show how far it spread.</summary>
public readonly record struct Repeats(double Min, double Median, double Max)
{
    public static Repeats Of(IEnumerable<double> samples)
    {
        var all = samples.ToArray();
        return new Repeats(all.Min(), BenchResult.Median(all), all.Max());
    }

    /// <summary>Each sample turned by the same function (a cost into a rate, say), the least and the most swapping if it falls.</summary>
    public Repeats Select(Func<double, double> f)
    {
        double a = f(Min), b = f(Max);
        return new Repeats(Math.Min(a, b), f(Median), Math.Max(a, b));
    }
}
