/*
 * Checks that a game has one calendar, reached through DailyRewards.instance, and that it follows
 * that game's clock. The tests build games with CalendarFixture, whose Start runs the first frame,
 * then load scenes again, switch between hosts or move the clock. The instance found depends on
 * the host entered on the thread, so one game must be left before the next is entered.
 */
using Rally.Engine;
using Rally.Game.Rewards;

namespace Rally.Game.Tests.Rewards;

public class CalendarInstanceTests
{
    [Fact]
    public void One_calendar_per_game_it_outlives_the_scene_and_a_second_copy_steps_aside()
    {
        using var game = new CalendarFixture();
        game.Start();
        var first = game.Calendar;
        // Builds the scene again, which points game.Calendar at the second copy; that is why the
        // first is kept in a variable.
        game.Host.Scenes.LoadNow("Calendar");
        game.Frames(1);

        Assert.Same(first, DailyRewards.instance);
        Assert.True(first.IsAlive());
        Assert.False(game.Calendar.IsAlive());
        Assert.Single(game.Host.Scenes.FindObjectsOfType<DailyRewards>());
    }

    [Fact]
    public void Two_games_in_one_process_each_have_their_own_calendar_and_clock()
    {
        using var one = new CalendarFixture();
        one.Start();
        one.Leave();
        using var two = new CalendarFixture();
        two.Clock.Set(CalendarFixture.Morning.AddDays(3));
        two.Start();
        two.Leave();

        using (one.Host.Enter())
        {
            Assert.Same(one.Calendar, DailyRewards.instance);
            Assert.Equal(CalendarFixture.Morning, one.Calendar.now);
        }
        using (two.Host.Enter())
        {
            Assert.Same(two.Calendar, DailyRewards.instance);
            Assert.Equal(CalendarFixture.Morning.AddDays(3), two.Calendar.now);
        }
    }

    [Fact]
    public void Asked_for_where_none_is_placed_a_calendar_is_made_and_offers_nothing()
    {
        using var host = new EngineHost(new EngineOptions { LogToConsole = false });
        using var hostEntered = host.Enter();
        host.Scenes.SetBuildList([new SceneDefinition("Empty", _ => new SceneObject("Nothing"))]);
        host.Scenes.LoadNow("Empty");
        var made = DailyRewards.instance;
        host.Frame(CalendarFixture.Step);

        Assert.Same(made, DailyRewards.instance);
        Assert.Equal(0, made.availableReward);
    }

    [Fact]
    public void Coming_back_to_the_game_reads_the_clock_again_and_checks()
    {
        using var game = new CalendarFixture();
        game.Start();
        game.Calendar.ClaimPrize();
        // 10:00 plus 30 hours is 16:00 on the following day, so day 2 is on offer after the claim
        // of day 1.
        game.ComeBackAt(CalendarFixture.Morning.AddHours(30));

        Assert.Equal(CalendarFixture.Morning.AddHours(30), game.Calendar.now);
        Assert.Equal(2, game.Calendar.availableReward);
    }

    [Fact]
    public void Two_presentations_on_screen_move_the_calendar_clock_once_a_frame()
    {
        using var game = new CalendarFixture();
        game.Start(window: true, strip: true);
        var start = game.Calendar.now;
        game.Frames(60);

        // 60 steps of 1/60 s make one second; if both presentations moved the clock, it would show
        // two.
        Assert.Equal(60 * CalendarFixture.Step, (game.Calendar.now - start).TotalSeconds, 3);
    }
}
