namespace Rally.Game.Profile;

/// <summary>
/// The shop's diamond packs: gems and coins, which matches pay, buy diamonds, which buy characters. A pack of gems
/// is about eight match wins' gems, a pack of coins about six wins' coins.
/// </summary>
public static class DiamondTrade
{
    public const int PackDiamonds = 5;
    public const int GemsPrice = 40;
    public const int CoinsPrice = 300;

    /// <summary>The diamonds a purse could hold after trading whole packs of its gems and coins.</summary>
    public static long Reachable(int diamonds, int gems, int coins) =>
        (long)diamonds + (long)PackDiamonds * (gems / GemsPrice) + (long)PackDiamonds * (coins / CoinsPrice);
}
