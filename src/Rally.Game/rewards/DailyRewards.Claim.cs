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
        Host.Store.Change(() =>
        {
            onClaimPrize?.Invoke(day);
            StoredValues.LastReward = day;
            Credit(GetReward(day)!);
            StoredValues.LastRewardTime = (now + debugTime).ToString(FMT, System.Globalization.CultureInfo.InvariantCulture);
            StoredValues.DebugTime = (int)debugTime.TotalHours;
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
                StoredValues.Coins += amount;
                PlayerProfile.Money += amount;
                break;
            case RewardCurrency.Gems:
                PlayerProfile.Gems += amount;
                break;
            case RewardCurrency.Diamonds:
                StoredValues.Diamonds += amount;
                break;
        }
    }
}
