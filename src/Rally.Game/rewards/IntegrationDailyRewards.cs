using Rally.Game.Profile;

namespace Rally.Game.Rewards;

/// <summary>Adds every claimed amount to a running total of all daily rewards.</summary>
public sealed class IntegrationDailyRewards : DailyRewardsListener
{
    protected override void OnClaimPrize(int day) => OnClaimPrizeDailyRewards(day);

    public void OnClaimPrizeDailyRewards(int day)
    {
        var reward = calendar?.GetReward(day);
        if (reward == null) return;
        Log.Info($"Daily reward: {reward.unit} {reward.reward}");
        PlayerProfile.Add(StoredKeys.MyRewardKey, reward.reward);
    }
}
