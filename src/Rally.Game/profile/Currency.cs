namespace Rally.Game.Profile;

/// <summary>Arithmetic on coins, gems and diamonds: a purse stops at its ends instead of wrapping to a debt.</summary>
public static class Currency
{
    public static int Add(int total, int amount) => (int)Math.Clamp((long)total + amount, 0, int.MaxValue);
}
