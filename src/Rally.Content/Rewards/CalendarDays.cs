using Rally.Content.Characters;
using Rally.Engine;
using Rally.Game.Rewards;
using Rally.Game.UI;

namespace Rally.Content.Rewards;

/// <summary>
/// The week of the calendar, prizes growing day by day, and the calendar object that every screen showing it
/// places: the first one made lives for the whole run, later copies step aside.
/// </summary>
public static class CalendarDays
{
    /// <summary>The last day's prize: a character from the shop, shown by name only.</summary>
    public const string PlayerPrize = "a new player";

    /// <summary>What the last day gives instead to a player who owns every character.</summary>
    private static Reward Instead() => new() { unit = "diamonds", reward = 30, sprite = RewardIcons.Diamond };

    public static List<Reward> Week() =>
    [
        new() { unit = "coins", reward = 100, sprite = RewardIcons.Coin },
        new() { unit = "gems", reward = 5, sprite = RewardIcons.Gem },
        new() { unit = "coins", reward = 250, sprite = RewardIcons.CoinStack },
        new() { unit = "diamonds", reward = 3, sprite = RewardIcons.Diamond },
        new() { unit = "coins", reward = 500, sprite = RewardIcons.CoinPile },
        new() { unit = "gems", reward = 15, sprite = RewardIcons.GemPair },
        new() { unit = PlayerPrize, reward = 0, sprite = RewardIcons.NewPlayer },
    ];

    /// <summary>The calendar with its week and its listeners; build it after the screen's presentation.</summary>
    public static DailyRewards Calendar()
    {
        var o = new SceneObject("Daily rewards");
        var calendar = o.AddComponent<DailyRewards>();
        calendar.rewards = Week();
        // Opened by itself only when a reward waits; closing the reward panel closes the calendar.
        calendar.keepOpen = false;
        o.AddComponent<IntegrationDailyRewards>();
        var prize = o.AddComponent<DailyPlayerPrize>();
        prize.unit = PlayerPrize;
        prize.characterCount = OutfitCatalogue.Count;
        prize.instead = Instead();
        return calendar;
    }

    /// <summary>Whether this run shows the calendar's test buttons (--debug).</summary>
    public static bool ShowTestButtons(EngineHost host) => host.Services.Get<DebugOptions>().Enabled;
}
