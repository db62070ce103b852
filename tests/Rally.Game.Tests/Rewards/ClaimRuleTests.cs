/*
 * Pins down when a day of the calendar may be claimed, and which day that is. The usual path is to
 * store a last claim, set the fixture's clock, call Start and read availableReward, where 0 means
 * nothing is due, and lastReward. Other tests keep one calendar running and move on with
 * ComeBackAt. The rest cover stored times that cannot be read, UTC offsets, an empty list, the log
 * lines and the text of the countdown.
 */
using Rally.Game.Rewards;

namespace Rally.Game.Tests.Rewards;

public class ClaimRuleTests
{
    /// <summary>
    /// The claim time is fixed and the cases move the present around it, so a case with negative
    /// hours puts the claim in the future.
    /// </summary>
    private static readonly DateTimeOffset Claimed = CalendarFixture.Morning;

    /// <summary>
    /// The next day is due from 24 hours after the claim, and the streak is lost at 48. So 47 hours
    /// after day 3 offers day 4, while 48 hours offers day 1 and sets the last day back to 0. A
    /// claim 30 hours ahead is judged by the size of the gap, so day 3 follows day 2. The divisor
    /// 60.0 matters: with integers 59 / 60 would be 0 and the first case would test 23 hours flat.
    /// </summary>
    public static TheoryData<string, int, double, int, int> Cases => new()
    {
        // case, day last claimed, hours since that claim, day offered (0: none), day counted as last claimed
        { "a minute short of a day", 1, 23 + 59 / 60.0, 0, 1 },
        { "a day to the minute", 1, 24, 2, 1 },
        { "47 hours keeps the streak", 3, 47, 4, 3 },
        { "48 hours loses it", 3, 48, 1, 0 },
        { "after the last day", 7, 25, 1, 0 },
        { "a claim 30 hours in the future counts as a day", 2, -30, 3, 2 },
        { "a stored day beyond the list", 9, 25, 1, 0 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_day_on_offer_follows_the_time_since_the_last_claim(string name, int lastDay, double hours, int offered, int last)
    {
        using var game = new CalendarFixture();
        game.StoredClaim(lastDay, Claimed);
        game.Clock.Set(Claimed.AddHours(hours));
        game.Start();

        // Assert.True is used because it takes a message, so a failure names the case.
        Assert.True(offered == game.Calendar.availableReward, name);
        Assert.Equal(last, game.Calendar.lastReward);
    }

    [Fact]
    public void First_start_offers_day_one_and_a_claim_at_ten_is_due_again_at_ten_the_next_day()
    {
        using var game = new CalendarFixture();
        game.Start();
        Assert.Equal(1, game.Calendar.availableReward);

        game.Calendar.ClaimPrize();
        Assert.Equal(0, game.Calendar.availableReward);

        // One minute short of a full day nothing is due, and the countdown shows exactly the
        // minute that is left.
        game.ComeBackAt(CalendarFixture.Morning.AddDays(1).AddMinutes(-1));
        Assert.Equal(0, game.Calendar.availableReward);
        Assert.Equal("00:01:00", DailyRewards.GetFormattedTime(game.Calendar.GetTimeDifference()));

        game.ComeBackAt(CalendarFixture.Morning.AddDays(1));
        Assert.Equal(2, game.Calendar.availableReward);
    }

    /// <summary>
    /// Day 4 is stored next to the bad time, so the test fails if that day is still trusted once
    /// the time cannot be read. The damaged text must also leave one warning in the log.
    /// </summary>
    [Theory]
    [InlineData("2026-06-01 at ten", "damaged")]
    [InlineData("", "empty")]
    public void A_stored_time_that_does_not_read_counts_as_never_claimed(string stored, string name)
    {
        using var game = new CalendarFixture();
        game.Host.Store.SetString("LastRewardTime", stored);
        game.Host.Store.SetInt("LastReward", 4);
        game.Start(window: true);

        Assert.True(game.Calendar.availableReward == 1, name);
        // Index 0 is the cell of day 1, so the window has to agree with the calendar about the
        // offer.
        Assert.Equal(DailyRewardState.UNCLAIMED_AVAILABLE, game.Window!.dailyRewardsUI[0].state);
        Assert.Equal(stored.Length > 0 ? 1 : 0, game.Warnings);
    }

    /// <summary>
    /// A claim 25 hours old is checked at Start, by CheckRewards and on coming back at the same
    /// time, yet each line appears once. An hour later the age changes from 25 to 26. The line
    /// about prize 2 is then written again although its own text is the same, so the lines are
    /// repeated as a group.
    /// </summary>
    [Fact]
    public void The_claim_rule_logs_its_lines_again_only_when_they_change()
    {
        using var game = new CalendarFixture();
        game.StoredClaim(1, CalendarFixture.Morning.AddHours(-25));
        game.Start(window: true, strip: true);
        int Said(string text) => game.Host.Log.Lines.Count(l => l.Text.Contains(text, StringComparison.Ordinal));

        game.Calendar.CheckRewards();
        game.ComeBackAt(CalendarFixture.Morning);
        Assert.Equal(1, Said("Last claim was 25 hours ago."));
        Assert.Equal(1, Said("Player can claim prize 2"));

        game.ComeBackAt(CalendarFixture.Morning.AddHours(1));
        Assert.Equal(1, Said("Last claim was 26 hours ago."));
        Assert.Equal(2, Said("Player can claim prize 2"));
    }

    /// <summary>
    /// The claim is tried on the calendar and through the window, since both paths must cope with
    /// having no day to give. The two frames let any later work run before the store, the canvas
    /// and the error count are checked.
    /// </summary>
    [Fact]
    public void An_empty_list_offers_nothing_and_a_claim_stores_nothing()
    {
        using var game = new CalendarFixture();
        game.Start(rewards: [], window: true, strip: true);
        game.Calendar.ClaimPrize();
        game.Window!.OnClaimButton();
        game.Frames(2);

        Assert.Equal(0, game.Calendar.availableReward);
        Assert.Empty(game.Host.Store.Keys);
        Assert.False(game.Window.canvas!.ActiveSelf);
        Assert.Equal(0, game.Host.Log.ErrorCount);
    }

    /// <summary>
    /// In the first case 10:00 at +01:00 is 09:00 universal and 10:00 at +02:00 is 08:00, so 23
    /// hours have passed and one is left. In the second case both times are 08:00 universal, a full
    /// 24 hours, although the wall clock shows 23. A null countdown means the day is due and there
    /// is nothing to count.
    /// </summary>
    [Theory]
    // Stored before a change of the local offset, read after it: the hours between are the true ones.
    [InlineData("2026-03-28T10:00:00.0000000+01:00", "2026-03-29T10:00:00.0000000+02:00", 0, "01:00:00")]
    [InlineData("2026-10-24T10:00:00.0000000+02:00", "2026-10-25T09:00:00.0000000+01:00", 2, null)]
    // A text written in universal time reads too.
    [InlineData("2026-06-01T09:00:00.0000000Z", "2026-06-02T10:00:00.0000000+01:00", 2, null)]
    public void Elapsed_time_is_measured_on_the_absolute_clock(string stored, string now, int offered, string? countDown)
    {
        using var game = new CalendarFixture();
        game.Host.Store.SetString("LastRewardTime", stored);
        game.Host.Store.SetInt("LastReward", 1);
        game.Clock.Set(DateTimeOffset.Parse(now, System.Globalization.CultureInfo.InvariantCulture));
        game.Start();

        Assert.Equal(offered, game.Calendar.availableReward);
        Assert.Equal(0, game.Warnings);
        if (countDown != null) Assert.Equal(countDown, DailyRewards.GetFormattedTime(game.Calendar.GetTimeDifference()));
    }

    /// <summary>
    /// Both the stored text and the clock are read in the zone of the machine that runs the test,
    /// which makes the gap 24 hours. On a machine at +02:00, reading the text as universal time
    /// would give 22 hours and offer nothing.
    /// </summary>
    [Fact]
    public void A_text_without_an_offset_is_local_time()
    {
        using var game = new CalendarFixture();
        game.Host.Store.SetString("LastRewardTime", "2026-06-01T10:00:00.0000000");
        game.Host.Store.SetInt("LastReward", 1);
        var local = new DateTime(2026, 6, 2, 10, 0, 0, DateTimeKind.Local);
        game.Clock.Set(new DateTimeOffset(local));
        game.Start();

        Assert.Equal(2, game.Calendar.availableReward);
    }

    /// <summary>
    /// A span of 25 hours is one day and one hour, and the text drops the day, so it reads
    /// 01:00:00.
    /// </summary>
    [Theory]
    [InlineData(25, 0, 0, "01:00:00")]
    [InlineData(7, 5, 9, "07:05:09")]
    [InlineData(0, 0, 0, "00:00:00")]
    public void The_count_down_shows_hours_minutes_and_seconds_without_the_days(int hours, int minutes, int seconds, string shown) =>
        Assert.Equal(shown, DailyRewards.GetFormattedTime(new TimeSpan(hours, minutes, seconds)));
}
