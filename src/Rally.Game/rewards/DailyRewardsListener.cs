using Rally.Engine;

namespace Rally.Game.Rewards;

/// <summary>A component that hears each claim of the game's calendar while it is switched on.</summary>
public abstract class DailyRewardsListener : Behaviour
{
    [NotCopied] protected DailyRewards? calendar;

    protected override void OnEnable()
    {
        calendar = DailyRewards.instance;
        calendar.onClaimPrize += OnClaimPrize;
    }

    protected override void OnDisable()
    {
        if (calendar.IsAlive()) calendar!.onClaimPrize -= OnClaimPrize;
        calendar = null;
    }

    /// <summary>Called with the claimed day, before the claim is stored.</summary>
    protected abstract void OnClaimPrize(int day);
}
