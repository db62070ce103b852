namespace Rally.Game.Rewards;

/// <summary>How a day cell looks.</summary>
public enum DailyRewardState
{
    /// <summary>The day that can be claimed now.</summary>
    UNCLAIMED_AVAILABLE = 0,

    /// <summary>A later day.</summary>
    UNCLAIMED_UNAVAILABLE = 1,

    /// <summary>A day already taken in this cycle, or an earlier day.</summary>
    CLAIMED = 2,
}
