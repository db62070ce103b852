namespace Rally.Engine;

/// <summary>
/// Knuth's subtractive generator, seeded as the runtime's seeded <see cref="System.Random"/> is, so a seed draws
/// the same numbers as before; unlike that one its whole state can be read and put back, which a replay needs
/// to start a match where the recorded one started.
/// </summary>
internal sealed class SubtractiveGenerator
{
    private const int Big = int.MaxValue;
    private const int SeedBase = 161803398;

    /// <summary>The state's size in ints: 56 slots and the two cursors.</summary>
    public const int StateLength = 58;

    private readonly int[] slots = new int[56];
    private int next, nextP;

    public SubtractiveGenerator(int seed)
    {
        var subtraction = seed == int.MinValue ? int.MaxValue : Math.Abs(seed);
        var mj = SeedBase - subtraction;
        slots[55] = mj;
        var mk = 1;
        var ii = 0;
        for (var i = 1; i < 55; i++)
        {
            if ((ii += 21) >= 55) ii -= 55;
            slots[ii] = mk;
            mk = mj - mk;
            if (mk < 0) mk += Big;
            mj = slots[ii];
        }
        for (var k = 1; k < 5; k++)
        {
            for (var i = 1; i < 56; i++)
            {
                var n = i + 30;
                if (n >= 55) n -= 55;
                slots[i] -= slots[1 + n];
                if (slots[i] < 0) slots[i] += Big;
            }
        }
        next = 0;
        nextP = 21;
    }

    /// <summary>An integer from a to b, b excluded (b above a, and the range within an int).</summary>
    public int Next(int a, int b) => (int)(Sample() * ((long)b - a)) + a;

    private double Sample() => Draw() * (1.0 / Big);

    private int Draw()
    {
        var i = next + 1;
        if (i >= 56) i = 1;
        var j = nextP + 1;
        if (j >= 56) j = 1;
        var value = slots[i] - slots[j];
        if (value == Big) value--;
        if (value < 0) value += Big;
        slots[i] = value;
        next = i;
        nextP = j;
        return value;
    }

    public void CopyStateTo(Span<int> state)
    {
        slots.CopyTo(state);
        state[56] = next;
        state[57] = nextP;
    }

    public void RestoreState(ReadOnlySpan<int> state)
    {
        state[..56].CopyTo(slots);
        next = state[56];
        nextP = state[57];
    }
}
