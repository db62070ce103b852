using System.Globalization;
using Rally.Engine;
using Rally.Game.Rewards;

namespace Rally.Game.Tests.Rewards;

/// <summary>
/// A game with a set clock and one scene holding the calendar (and, when asked, a presentation built before
/// it, as the real screens do). Stored values can be laid down before the scene starts.
/// </summary>
public sealed class CalendarFixture : IDisposable
{
    private readonly EngineHost.Scope entered;

    public const float Step = 1f / 60f;

    /// <summary>10:00 in the morning, an hour east of Greenwich.</summary>
    public static readonly DateTimeOffset Morning = new(2026, 6, 1, 10, 0, 0, TimeSpan.FromHours(1));

    public CalendarFixture()
    {
        Host = new EngineHost(new EngineOptions { LogToConsole = false, Seed = 3 });
        entered = Host.Enter();
        Clock.Set(Morning);
    }

    public EngineHost Host { get; }
    public WallClock Clock => Host.Services.Get<WallClock>();
    public DailyRewards Calendar { get; private set; } = null!;
    public DailyRewardsInterface? Window { get; private set; }
    public DailyRewardsNitro? Strip { get; private set; }

    /// <summary>Seven days: 100 coins, 5 gems, 3 diamonds, a named prize, then coins again.</summary>
    public static List<Reward> Week() =>
    [
        new() { unit = "coins", reward = 100 },
        new() { unit = "Gems", reward = 5 },
        new() { unit = "diamonds", reward = 3 },
        new() { unit = "a new player", reward = 0 },
        new() { unit = "coins", reward = 200 },
        new() { unit = "coins", reward = 300 },
        new() { unit = "coins", reward = 500 },
    ];

    /// <summary>Builds the scene and runs its first frame, where the calendar initializes.</summary>
    public CalendarFixture Start(List<Reward>? rewards = null, bool window = false, bool strip = false, bool debug = false)
    {
        Host.Scenes.SetBuildList([new SceneDefinition("Calendar", _ =>
        {
            if (window) Window = Presentations.Interface(debug);
            if (strip) Strip = Presentations.Nitro((rewards ?? Week()).Count);
            Calendar = new SceneObject("Daily rewards").AddComponent<DailyRewards>();
            Calendar.rewards = rewards ?? Week();
            Calendar.keepOpen = false;
        })]);
        Host.Scenes.LoadNow("Calendar");
        Frames(1);
        return this;
    }

    public void Frames(int count) => Host.RunFrames(count, Step);

    /// <summary>Stores a claim of <paramref name="day"/> made at <paramref name="time"/>, as an earlier run left it.</summary>
    public void StoredClaim(int day, DateTimeOffset time)
    {
        Host.Store.SetInt("LastReward", day);
        Host.Store.SetString("LastRewardTime", time.ToString("O", CultureInfo.InvariantCulture));
    }

    /// <summary>Moves the clock to <paramref name="time"/> and lets the calendar read it, as on coming back to the game.</summary>
    public void ComeBackAt(DateTimeOffset time)
    {
        Clock.Set(time);
        Host.SetPaused(true);
        Host.SetPaused(false);
    }

    public int Warnings => Host.Log.WarningCount;

    /// <summary>Leaves the game, so that another can be entered on this thread.</summary>
    public void Leave() => entered.Dispose();

    public void Dispose()
    {
        Host.Dispose();
        entered.Dispose();
    }
}
