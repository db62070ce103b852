/*
 * Follows a claim from the calendar into the stored values: the currency credited, the day and
 * time kept, the listeners told, and the character unlocked or the diamonds given in its place.
 * Tests lay down stored values, start a CalendarFixture, call ClaimPrize and read the store or
 * PlayerProfile back. Values that the calendar reads at start must be stored before Start.
 * DailyPlayerPrize and IntegrationDailyRewards are added after Start but before the claim they
 * must hear.
 */
using Rally.Engine;
using System.Globalization;
using Rally.Game.Profile;
using Rally.Game.Rewards;

namespace Rally.Game.Tests.Rewards;

public class ClaimCreditTests
{
    /// <summary>
    /// Coins are credited under two keys: 100 of them take Money from 500 to 600 and "Coins" from
    /// 40 to 140. The singular "coin" and the spelling "Jems" count as their usual units, while a
    /// named prize or an amount of zero leaves the four totals alone.
    /// </summary>
    public static TheoryData<string, int, int, int, int, int> Units => new()
    {
        // unit, amount, then what the profile holds after the claim: Money, "Coins", Gems, Diamonds
        { "coins", 100, 600, 140, 2, 1 },
        { "coin", 100, 600, 140, 2, 1 },
        { "Gems", 5, 500, 40, 7, 1 },
        { "Jems", 5, 500, 40, 7, 1 },
        { "diamonds", 3, 500, 40, 2, 4 },
        { "a new player", 0, 500, 40, 2, 1 },
        { "coins", 0, 500, 40, 2, 1 },
    };

    [Theory]
    [MemberData(nameof(Units))]
    public void A_claim_adds_its_amount_to_the_currency_it_names_and_keeps_what_was_there(string unit, int amount, int money, int coins, int gems, int diamonds)
    {
        using var game = new CalendarFixture();
        var store = game.Host.Store;
        // Won in matches, partly spent: the calendar's own total is lower than what the player holds.
        store.SetInt("Money", 500);
        store.SetInt("Coins", 40);
        store.SetInt("Gems", 2);
        store.SetInt("Diamonds", 1);
        // The second day's single coin must stay out of the totals: 601 in Money would mean that
        // both days were paid.
        game.Start([new Reward { unit = unit, reward = amount }, new Reward { unit = "coins", reward = 1 }]);

        game.Calendar.ClaimPrize();

        Assert.Equal((money, coins, gems, diamonds), (store.GetInt("Money"), store.GetInt("Coins"), store.GetInt("Gems"), store.GetInt("Diamonds")));
        Assert.Equal(1, store.GetInt("LastReward"));
        Assert.Equal(game.Calendar.now.ToString("O", CultureInfo.InvariantCulture), store.GetString("LastRewardTime"));
    }

    [Fact]
    public void The_claim_time_and_the_test_offset_are_stored_with_the_claim_and_read_back_at_start()
    {
        using var game = new CalendarFixture();
        game.Start();
        // The offset shifts the calendar's time: 10:00 plus five and a half hours gives the 15:30
        // stored below. DebugTime keeps whole hours only, so 5.5 is stored as 5.
        game.Calendar.debugTime = TimeSpan.FromHours(5.5);
        game.Calendar.ClaimPrize();

        Assert.Equal(CalendarFixture.Morning.AddHours(5.5).ToString("O", CultureInfo.InvariantCulture), game.Host.Store.GetString("LastRewardTime"));
        Assert.Equal("2026-06-01T15:30:00.0000000+01:00", game.Host.Store.GetString("LastRewardTime"));
        Assert.Equal(5, game.Host.Store.GetInt("DebugTime"));
        game.Leave();

        // A new host has its own store, so the values are carried over by hand, before Start reads
        // them.
        using var later = new CalendarFixture();
        later.Host.Store.SetString("LastRewardTime", game.Host.Store.GetString("LastRewardTime"));
        later.Host.Store.SetInt("DebugTime", 5);
        later.Start();
        Assert.Equal(TimeSpan.FromHours(5), later.Calendar.debugTime);
    }

    [Fact]
    public void Listeners_hear_the_day_before_it_is_stored_and_the_running_total_grows()
    {
        using var game = new CalendarFixture();
        game.Host.Store.SetInt("MY_REWARD_KEY", 10);
        game.Start();
        game.Calendar.SceneObject.AddComponent<IntegrationDailyRewards>();
        var heard = new List<(int Day, int StoredDay)>();
        // Reads the store while the event is being raised; the 0 heard with day 1 shows that
        // LastReward is written afterwards.
        game.Calendar.onClaimPrize += d => heard.Add((d, game.Host.Store.GetInt("LastReward")));

        game.Calendar.ClaimPrize();
        // Day 1 is already taken and the clock has not moved, so this claim raises no event and
        // adds nothing: the total is 10 + 100 = 110.
        game.Calendar.ClaimPrize();

        Assert.Equal([(1, 0)], heard);
        Assert.Equal(110, game.Host.Store.GetInt("MY_REWARD_KEY"));
    }

    [Fact]
    public void The_named_prize_unlocks_the_first_character_not_yet_bought()
    {
        using var game = new CalendarFixture();
        PlayerProfile.Set(StoredKeys.CharacterUnlocked.For(4), 1);
        game.Start([new Reward { unit = "a new player" }]);
        PlayerPrize(game);

        game.Calendar.ClaimPrize();

        Assert.Equal(1, PlayerProfile.Get(StoredKeys.CharacterUnlocked.For(5)));
        // The substitute of 30 diamonds is given only when no character is left, so none may
        // arrive here.
        Assert.Equal(0, PlayerProfile.Get(StoredKeys.Diamonds));
    }

    [Fact]
    public void With_every_character_bought_the_day_offers_and_gives_diamonds_instead()
    {
        using var game = new CalendarFixture();
        PlayerProfile.Set(StoredKeys.CharacterUnlocked.For(4), 1);
        PlayerProfile.Set(StoredKeys.CharacterUnlocked.For(5), 1);
        game.Start([new Reward { unit = "a new player" }], window: true);
        PlayerPrize(game);
        // GetReward counts days from 1, and it already names the substitute before anything is
        // claimed.
        Assert.Equal("diamonds", game.Calendar.GetReward(1)!.unit);

        game.Window!.buttonClaim!.OnClick.Invoke();

        Assert.Equal(30, PlayerProfile.Get(StoredKeys.Diamonds));
        Assert.Equal("You got 30 diamonds!", game.Window.textReward!.Text);
    }

    [Fact]
    public void A_character_bought_while_the_week_is_shown_turns_the_named_prize_into_diamonds()
    {
        using var game = new CalendarFixture();
        game.Start([new Reward { unit = "a new player" }]);
        PlayerPrize(game);
        // Bought after the listener was set up, so the choice between character and diamonds has
        // to be made at the claim and not remembered from earlier.
        PlayerProfile.Set(StoredKeys.CharacterUnlocked.For(4), 1);
        PlayerProfile.Set(StoredKeys.CharacterUnlocked.For(5), 1);

        game.Calendar.ClaimPrize();

        Assert.Equal(30, PlayerProfile.Get(StoredKeys.Diamonds));
    }

    /// <summary>The prize's listener, switched on once its fields are set, as a scene sets them before it runs.</summary>
    private static void PlayerPrize(CalendarFixture game)
    {
        var holder = new SceneObject("Player prize");
        holder.SetActive(false);
        var prize = holder.AddComponent<DailyPlayerPrize>();
        prize.unit = "a new player";
        // With a count of 6, storing 4 and 5 is enough for every character to count as bought; the
        // lower numbers need no stored value.
        prize.characterCount = 6;
        prize.instead = new Reward { unit = "diamonds", reward = 30 };
        holder.SetActive(true);
    }

    [Fact]
    public void Reset_forgets_the_claims_but_not_the_prizes()
    {
        using var game = new CalendarFixture();
        game.Start();
        game.Calendar.ClaimPrize();
        game.Calendar.Reset();
        // Works out the offer again from the emptied store, which brings back day 1.
        game.Calendar.CheckRewards();

        Assert.Equal(1, game.Calendar.availableReward);
        // The claim's own keys are removed, not set to zero; only the 100 coins, held under two
        // keys, remain.
        Assert.Equal(["Coins", "Money"], game.Host.Store.Keys.Order().ToArray());
    }
}
