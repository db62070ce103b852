using Rally.Game.Profile;

namespace Rally.Game.Rewards;

/// <summary>
/// The calendar's named prize: a character from the shop, the first one not yet bought. A player who owns
/// every character gets diamonds instead, so the day is never empty.
/// </summary>
public sealed class DailyPlayerPrize : DailyRewardsListener
{
    /// <summary>The unit of the day that gives a character.</summary>
    public string unit = "";

    /// <summary>How many characters the shop has.</summary>
    public int characterCount;

    /// <summary>Diamonds given instead when every character is bought.</summary>
    public int diamondsInstead;

    protected override void OnClaimPrize(int day)
    {
        if (calendar?.GetReward(day)?.unit != unit) return;
        for (var index = PlayerShop.LastFreeCharacter + 1; index < characterCount; index++)
        {
            if (StoredValues.GetCharacterUnlocked(index) == 1) continue;
            StoredValues.SetCharacterUnlocked(index, 1);
            Log.Info($"Daily reward: character {index} unlocked.");
            return;
        }
        StoredValues.Diamonds += diamondsInstead;
        Log.Info($"Daily reward: every character is bought; {diamondsInstead} diamonds instead.");
    }
}
