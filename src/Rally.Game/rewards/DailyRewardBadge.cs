using Rally.Engine;

namespace Rally.Game.Rewards;

/// <summary>A mark on the way into the calendar (the menu's daily reward button) while a reward waits.</summary>
public sealed class DailyRewardBadge : Behaviour
{
    public SceneObject? badge;

    [NotCopied] private DailyRewards? calendar;

    protected override void OnStart() => calendar = DailyRewards.instance;

    protected override void OnUpdate() => badge?.SetActive(calendar is { isInitialized: true, availableReward: > 0 });
}
