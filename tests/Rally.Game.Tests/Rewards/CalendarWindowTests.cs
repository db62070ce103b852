/*
 * Follows the daily rewards from the calendar to the screen, in the window, the strip and the menu
 * badge. A test stores an earlier claim if it needs one, starts the fixture, invokes the buttons'
 * click events and mostly runs a frame before it reads texts and day states. Window and strip show
 * the same calendar, so a claim made on one must appear on the other.
 */
using Rally.Engine;
using Rally.Game.Rewards;

namespace Rally.Game.Tests.Rewards;

public class CalendarWindowTests
{
    /// <summary>
    /// Works for window and strip alike, giving one state per day in calendar order.
    /// </summary>
    private static DailyRewardState[] States(DailyRewardsPresentation p) => p.dailyRewardsUI.Select(c => c.state).ToArray();

    /// <summary>
    /// One-letter names let a week be read as a row: [C, C, A, L, L, L, L] is two days taken, the
    /// third due and the rest still to come.
    /// </summary>
    private static readonly DailyRewardState A = DailyRewardState.UNCLAIMED_AVAILABLE, L = DailyRewardState.UNCLAIMED_UNAVAILABLE, C = DailyRewardState.CLAIMED;

    [Fact]
    public void On_a_first_start_the_window_opens_on_day_one_and_a_claim_shows_the_panel_and_the_count_down()
    {
        using var game = new CalendarFixture();
        game.Start(window: true);
        var w = game.Window!;

        Assert.True(w.canvas!.ActiveSelf);
        Assert.Equal([A, L, L, L, L, L, L], States(w));
        Assert.Equal(["Day 1", "100"], new[] { w.dailyRewardsUI[0].textDay!.Text, w.dailyRewardsUI[0].textReward!.Text });
        Assert.True(w.dailyRewardsUI[0].unclaimedAvailable!.ActiveSelf && !w.dailyRewardsUI[0].imageClaimed!.ActiveSelf);
        Assert.Equal("You can claim your reward!", w.textTimeDue!.Text);
        // The claim and close buttons take turns: claim shows while a reward waits, close once it
        // is taken.
        Assert.True(w.buttonClaim!.SceneObject.ActiveSelf && !w.buttonClose!.SceneObject.ActiveSelf);

        w.buttonClaim.OnClick.Invoke();
        game.Frames(1);

        Assert.True(w.panelReward!.ActiveSelf);
        Assert.Equal("You got 100 coins!", w.textReward!.Text);
        Assert.Equal([C, L, L, L, L, L, L], States(w));
        // The wait is 24 hours, and the frame just run has already taken a sixtieth of a second
        // off it, so whole seconds show 23:59:59.
        Assert.Equal("Come back in 23:59:59 for your next reward", w.textTimeDue.Text);
        Assert.True(!w.buttonClaim.SceneObject.ActiveSelf && w.buttonClose.SceneObject.ActiveSelf);

        // Nothing more is due, so closing the reward panel shuts the whole window as well.
        w.buttonCloseReward!.OnClick.Invoke();
        Assert.False(w.panelReward.ActiveSelf);
        Assert.False(w.canvas.ActiveSelf);
    }

    [Fact]
    public void Later_in_the_week_earlier_days_show_claimed_and_a_named_prize_shows_only_its_unit()
    {
        using var game = new CalendarFixture();
        // Stored before Start so that the calendar finds it in its first frame. Day 3 was taken
        // exactly a day ago, so the streak holds and day 4 is due.
        game.StoredClaim(3, CalendarFixture.Morning.AddDays(-1));
        game.Start(window: true);
        var w = game.Window!;

        Assert.Equal([C, C, C, A, L, L, L], States(w));
        // A taken day shows its tick instead of its prize's picture.
        Assert.Equal([false, false, false, true, true, true, true], w.dailyRewardsUI.Select(c => c.imageReward!.Enabled).ToArray());
        // This prize has an amount of 0, and neither the cell nor the message may show that
        // number.
        Assert.Equal("a new player", w.dailyRewardsUI[3].textReward!.Text);
        w.buttonClaim!.OnClick.Invoke();
        Assert.Equal("You got a new player!", w.textReward!.Text);
    }

    [Fact]
    public void Nothing_due_at_start_keeps_the_window_shut_and_counts_down_with_the_day_dropped()
    {
        using var game = new CalendarFixture();
        // Claimed an hour ahead of now (the clock was set back): 25 hours to wait.
        game.StoredClaim(2, CalendarFixture.Morning.AddHours(1));
        game.Start(window: true);
        var w = game.Window!;

        Assert.False(w.canvas!.ActiveSelf);
        Assert.Equal([C, C, L, L, L, L, L], States(w));
        // Just under 25 hours remain, which is one day and 00:59:59; the text leaves out the day.
        Assert.StartsWith("Come back in 00:59:59", w.textTimeDue!.Text);

        game.Clock.Set(CalendarFixture.Morning.AddHours(1).AddDays(1));
        // The clock stands at the moment the reward falls due, and the calendar is put half a
        // second before it. The 60 frames last one second, so the count-down runs out by itself,
        // with no return from a pause to trigger the check.
        game.Calendar.now = game.Clock.Now.AddSeconds(-0.5);
        game.Frames(60);
        Assert.True(w.readyToClaim);
        Assert.Equal([C, C, A, L, L, L, L], States(w));
    }

    /// <summary>
    /// Each row gives a label for the failure message, the buttons to press in order, and the
    /// expected week. One day after a claim makes day 2 due; a second day without a claim starts
    /// again at day 1.
    /// </summary>
    public static TheoryData<string, string[], DailyRewardState[]> TestButtons => new()
    {
        { "a day after a claim", ["claim", "day"], [C, A, L, L, L, L, L] },
        { "two days after a claim lose the streak", ["claim", "day", "day"], [A, L, L, L, L, L, L] },
        { "an hour after a claim", ["claim", "hour"], [C, L, L, L, L, L, L] },
        { "reset after two claims", ["claim", "day", "claim", "reset"], [A, L, L, L, L, L, L] },
    };

    [Theory]
    [MemberData(nameof(TestButtons))]
    public void The_test_buttons_move_the_calendar_on_or_forget_it(string name, string[] presses, DailyRewardState[] expected)
    {
        using var game = new CalendarFixture();
        game.Start(window: true, debug: true);
        var w = game.Window!;
        Assert.True(w.panelDebug!.ActiveSelf);
        foreach (var press in presses)
        {
            // Words other than the first three press reset, so a new kind of press needs its own
            // arm here.
            var button = press switch { "claim" => w.buttonClaim, "day" => w.buttonAdvanceDay, "hour" => w.buttonAdvanceHour, _ => w.buttonReset };
            button!.OnClick.Invoke();
            // A frame runs after each press so that the next one meets an updated calendar and
            // window.
            game.Frames(1);
        }
        Assert.True(expected.SequenceEqual(States(w)), $"{name}: {string.Join(",", States(w))}");
    }

    [Fact]
    public void Without_debug_the_test_buttons_are_hidden()
    {
        using var game = new CalendarFixture();
        game.Start(window: true);
        Assert.False(game.Window!.panelDebug!.ActiveSelf);
    }

    [Fact]
    public void The_strip_claims_from_its_button_which_stays_off_while_counting_down()
    {
        using var game = new CalendarFixture();
        game.Start(strip: true);
        var s = game.Strip!;
        Assert.True(s.buttonClaim[0].Interactable && s.readyToClaim);

        s.buttonClaim[0].OnClick.Invoke();
        game.Frames(1);

        // Coins are paid into the stored value "Money", while gems go to "Gems", as the second
        // claim below shows.
        Assert.Equal(100, game.Host.Store.GetInt("Money"));
        Assert.False(s.buttonClaim[0].Interactable);
        Assert.Same(s.imageRewards[0].Sprite, s.imageReward!.Sprite);
        Assert.Equal("You got 100 coins!", s.textReward!.Text);
        Assert.StartsWith("Come back in 23:59:", s.textTimeDue!.Text);
        Assert.Equal([C, L, L, L, L, L, L], States(s));

        game.ComeBackAt(CalendarFixture.Morning.AddDays(1));
        game.Frames(1);
        // The same button now claims day 2: it takes whichever day is due, not a fixed one. The
        // picture must therefore move on to the second reward.
        s.buttonClaim[0].OnClick.Invoke();
        Assert.Same(s.imageRewards[1].Sprite, s.imageReward.Sprite);
        Assert.Equal(5, game.Host.Store.GetInt("Gems"));
    }

    [Fact]
    public void A_claim_on_the_strip_shows_in_the_shut_window_without_its_panel()
    {
        using var game = new CalendarFixture();
        game.Start(window: true, strip: true);
        var w = game.Window!;
        // Shut first, so the claim reaches a hidden window. Its days, button and count-down must
        // still follow, but the panel must stay off because the claim was not made there.
        w.buttonCloseWindow!.OnClick.Invoke();

        game.Strip!.buttonClaim[0].OnClick.Invoke();
        game.Frames(1);

        Assert.Equal([C, L, L, L, L, L, L], States(w));
        Assert.False(w.panelReward!.ActiveSelf);
        Assert.False(w.buttonClaim!.SceneObject.ActiveSelf);
        Assert.StartsWith("Come back in 23:59:", w.textTimeDue!.Text);
    }

    [Fact]
    public void The_menu_badge_shows_while_a_reward_waits()
    {
        using var game = new CalendarFixture();
        game.Start(window: true);
        var badge = new SceneObject("Badge");
        // The mark is a child object, so hiding it leaves the object that carries the badge
        // component active.
        badge.AddComponent<DailyRewardBadge>().badge = new SceneObject("Mark", badge.Transform);
        game.Frames(2);
        Assert.True(badge.Transform.Find("Mark")!.SceneObject.ActiveSelf);

        game.Window!.buttonClaim!.OnClick.Invoke();
        game.Frames(1);
        Assert.False(badge.Transform.Find("Mark")!.SceneObject.ActiveSelf);
    }
}
