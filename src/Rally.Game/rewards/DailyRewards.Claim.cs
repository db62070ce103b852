using Rally.Game.Profile;

namespace Rally.Game.Rewards;

public sealed partial class DailyRewards
{
    /// <summary>Claims the day on offer: tells the listeners, credits the reward and stores the claim.</summary>
    public void ClaimPrize()
    {
        if (availableReward < 1)
        {
            CheckRewards();
            return;
        }
        var day = availableReward;
        // The claim, its prize and what the listeners credit are stored together, all or none.
        PlayerProfile.Change(() =>
        {
            onClaimPrize?.Invoke(day);
            PlayerProfile.Set(StoredKeys.LastReward, day);
            Credit(GetReward(day)!);
            PlayerProfile.Set(StoredKeys.LastRewardTime, (now + debugTime).ToString(FMT, System.Globalization.CultureInfo.InvariantCulture));
            PlayerProfile.Set(StoredKeys.DebugTime, (int)debugTime.TotalHours);
        });
        CheckRewards();
    }

    /// <summary>
    /// Adds the reward to the currency its unit names: claimed coins come on top of what the player already has
    /// ("Coins" keeps the calendar's own running total). A named prize is given by its listener.
    /// </summary>
    private static void Credit(Reward reward)
    {
        var amount = Math.Max(0, reward.reward);
        switch (RewardCurrencies.Of(reward.unit))
        {
            case RewardCurrency.Coins:
                PlayerProfile.Add(StoredKeys.Coins, amount);
                PlayerProfile.Add(StoredKeys.Money, amount);
                break;
            case RewardCurrency.Gems:
                PlayerProfile.Add(StoredKeys.Gems, amount);
                break;
            case RewardCurrency.Diamonds:
                PlayerProfile.Add(StoredKeys.Diamonds, amount);
                break;
        }
    }
}
