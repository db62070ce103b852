using Rally.Engine;
using Rally.Game.Profile;

namespace Rally.Game.Rewards;

/// <summary>
/// Flies claimed coins from the calendar to the coin counter. The calendar has paid them already, so the
/// counter shows the new total at once and the icons only land on it.
/// </summary>
public sealed class DailyRewardCoins : DailyRewardsListener
{
    public CashAnimManager? coinFlight;

    /// <summary>Where the coins set off: the claim button.</summary>
    public Transform? origin;

    protected override void OnClaimPrize(int day)
    {
        var reward = calendar?.GetReward(day);
        // Coins fly only where the player looks: a claim made on another screen leaves this one still.
        if (reward == null || coinFlight == null || !coinFlight.SceneObject.ActiveInHierarchy || RewardCurrencies.Of(reward.unit) != RewardCurrency.Coins) return;
        var start = origin != null ? origin.Position - coinFlight.Transform.Position : System.Numerics.Vector3.Zero;
        coinFlight.AnimateDailyReward(start, reward.reward);
    }
}
