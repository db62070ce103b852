namespace Rally.Game.Profile;

/// <summary>
/// What a won tournament pays on the cup screen, on top of its three match prizes: coins and diamonds, a little
/// more for each tournament won before, up to a cap. The first one's diamonds, with the pack of diamonds its
/// coins buy, pay for the first character in the shop even before its bonus match.
/// </summary>
public static class TournamentPrize
{
    public const int FirstCoins = 250, CoinsPerTournament = 50, MostCoins = 500;
    public const int FirstDiamonds = 15, DiamondsPerTournament = 2, MostDiamonds = 25;

    /// <summary>The prize for a tournament won after <paramref name="wonBefore"/> others.</summary>
    public static (int Coins, int Diamonds) For(int wonBefore)
    {
        var steps = Math.Max(0, wonBefore);
        return (Math.Min(MostCoins, FirstCoins + CoinsPerTournament * Math.Min(steps, MostCoins)),
            Math.Min(MostDiamonds, FirstDiamonds + DiamondsPerTournament * Math.Min(steps, MostDiamonds)));
    }
}
