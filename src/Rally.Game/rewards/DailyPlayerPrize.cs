using Rally.Game.Profile;

namespace Rally.Game.Rewards;

/// <summary>
/// The calendar's named prize: a character from the shop, the first one not yet bought. For a player who owns
/// every character the day offers another prize instead (diamonds), shown as such, so the day is never empty.
/// </summary>
public sealed class DailyPlayerPrize : DailyRewardsListener
{
    /// <summary>The unit of the day that gives a character.</summary>
    public string unit = "";

    /// <summary>How many characters the shop has.</summary>
    public int characterCount;

    /// <summary>The day's prize once every character is bought.</summary>
    public Reward? instead;

    protected override void OnEnable()
    {
        base.OnEnable();
        if (calendar == null || instead == null || NextToUnlock() >= 0) return;
        // Before any screen shows the week: the cells and the panel then name what is really given.
        for (var i = 0; i < calendar.rewards.Count; i++)
            if (calendar.rewards[i].unit == unit) calendar.rewards[i] = instead;
    }

    protected override void OnClaimPrize(int day)
    {
        if (calendar?.GetReward(day)?.unit != unit) return;
        var index = NextToUnlock();
        if (index >= 0)
        {
            PlayerProfile.Set(StoredKeys.CharacterUnlocked.For(index), 1);
            Log.Info($"Daily reward: character {index} unlocked.");
        }
        else if (instead != null)
        {
            // The last character was bought while the week was on screen.
            PlayerProfile.Add(StoredKeys.Diamonds, Math.Max(0, instead.reward));
            Log.Info($"Daily reward: every character is bought; {instead.reward} diamonds instead.");
        }
    }

    /// <summary>The first character the shop sells that is not bought yet, or -1.</summary>
    private int NextToUnlock()
    {
        for (var index = PlayerShop.LastFreeCharacter + 1; index < characterCount; index++)
            if (PlayerProfile.Get(StoredKeys.CharacterUnlocked.For(index)) != 1) return index;
        return -1;
    }
}
