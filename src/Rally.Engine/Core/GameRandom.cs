namespace Rally.Engine;

/// <summary>The game's random draws: integers exclude the upper bound, floats include both ends.</summary>
public sealed class GameRandom
{
    private SubtractiveGenerator random;

    public GameRandom(int seed) { random = new SubtractiveGenerator(seed); Seed = seed; }

    public int Seed { get; private set; }

    public void Reseed(int seed) { random = new SubtractiveGenerator(seed); Seed = seed; }

    /// <summary>The size of <see cref="CopyState"/>'s state, in ints.</summary>
    public const int StateLength = SubtractiveGenerator.StateLength;

    /// <summary>Where the draws stand, so a replay can start its match from the same point.</summary>
    public void CopyState(Span<int> state) => random.CopyStateTo(state);

    public void RestoreState(ReadOnlySpan<int> state) => random.RestoreState(state);

    /// <summary>An integer from a to b, b excluded; a when the range is empty.</summary>
    public int Range(int a, int b) => b <= a ? a : random.Next(a, b);

    /// <summary>A float from a to b, both ends included.</summary>
    public float Range(float a, float b)
    {
        if (b < a) (a, b) = (b, a);
        return a + (b - a) * Value;
    }

    /// <summary>A float from 0 to 1, both included.</summary>
    public float Value => (float)(random.Next(0, 1 << 24) / (double)((1 << 24) - 1));

    public bool Chance(float probability) => Value < probability;
}

/// <summary>Static entry to the running host's random draws, for code without a component at hand.</summary>
public static class Rng
{
    public static int Range(int a, int b) => EngineHost.Current.Random.Range(a, b);
    public static float Range(float a, float b) => EngineHost.Current.Random.Range(a, b);
    public static float Value => EngineHost.Current.Random.Value;
}
