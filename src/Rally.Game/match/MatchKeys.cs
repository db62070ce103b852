namespace Rally.Game.Match;

/// <summary>The stored keys the match reads and writes.</summary>
internal static class MatchKeys
{
    public const string Diamonds = "Diamonds";
    public const string BonusMax = "Bonus max";
    public const string Audio = "Audio";
    public const string Haptic = "Haptic";
    public const string TotalMatchCount = "Total Match Count";
}
