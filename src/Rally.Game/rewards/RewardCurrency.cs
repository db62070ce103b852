namespace Rally.Game.Rewards;

/// <summary>The currency a reward's unit names, or none for a named prize.</summary>
public enum RewardCurrency
{
    None,
    Coins,
    Gems,
    Diamonds,
}
