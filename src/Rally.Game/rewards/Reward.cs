using Rally.Engine;

namespace Rally.Game.Rewards;

/// <summary>One day of the calendar: what is given, how much of it, and its icon.</summary>
public sealed record Reward
{
    /// <summary>What is given; a currency's name is credited to that currency, any other text is a named prize.</summary>
    public string unit = "";

    /// <summary>The amount; below 1 only the unit is shown (a named prize without a number).</summary>
    public int reward;

    public Sprite? sprite;
}
