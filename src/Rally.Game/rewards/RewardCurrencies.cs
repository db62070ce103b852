namespace Rally.Game.Rewards;

public static class RewardCurrencies
{
    /// <summary>
    /// Reads the currency from a unit as the calendar shows it: singular or plural, any letter case, and the
    /// old spelling "Jems", so whatever the panel says the player got is what the player gets.
    /// </summary>
    public static RewardCurrency Of(string? unit) => (unit ?? "").Trim().ToLowerInvariant() switch
    {
        "coin" or "coins" => RewardCurrency.Coins,
        "gem" or "gems" or "jem" or "jems" => RewardCurrency.Gems,
        "diamond" or "diamonds" => RewardCurrency.Diamonds,
        _ => RewardCurrency.None,
    };
}
