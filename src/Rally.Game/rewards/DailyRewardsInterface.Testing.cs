namespace Rally.Game.Rewards;

// The test buttons: move the calendar's offset on, forget the claims, or load the screen again.
public sealed partial class DailyRewardsInterface
{
    public void OnAdvanceDay()
    {
        if (dailyRewards == null) return;
        dailyRewards.debugTime += TimeSpan.FromDays(1);
        UpdateUI();
    }

    public void OnAdvanceHour()
    {
        if (dailyRewards == null) return;
        dailyRewards.debugTime += TimeSpan.FromHours(1);
        UpdateUI();
    }

    /// <summary>Forgets every claim; the next frame's count-down then finds the reward due.</summary>
    public void OnReset()
    {
        if (dailyRewards == null) return;
        dailyRewards.Reset();
        dailyRewards.debugTime = TimeSpan.Zero;
        dailyRewards.lastRewardTime = DateTimeOffset.MinValue;
        readyToClaim = false;
    }

    public void OnReloadScene() => Scenes.Load(Scenes.ActiveScene.Name);
}
