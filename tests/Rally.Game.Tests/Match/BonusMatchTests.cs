
/*
 * Plays bonus matches through the manager of a MatchScene: diamonds are collected with AddBonus,
 * and the match ends at a goal or on a missed ball. The tests read the result from the labels and
 * from the stored "Diamonds" and "Bonus max" values. Ending a match banks the diamonds, raises the
 * goal and then builds the match scene again, which MatchBuilds counts.
 */
namespace Rally.Game.Tests.Match;

public class BonusMatchTests
{
    /// <summary>
    /// Sets the store and the manager before the scene starts, then runs one frame so that start-up
    /// is over when the test takes hold.
    /// </summary>
    private static MatchScene Bonus(int bonusMax, int maxBonusTargets = 10, int diamonds = 0)
    {
        var s = new MatchScene(m => { m.Manager.bonus = true; m.Manager.maxBonusTargets = maxBonusTargets; },
            st => { st.SetInt("Bonus max", bonusMax); st.SetInt("Diamonds", diamonds); });
        s.Frames(1);
        return s;
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(1, 4)]
    public void Diamonds_count_up_on_the_label_until_the_goal_ends_the_match(int bonusMax, int goal)
    {
        using var s = Bonus(bonusMax, diamonds: 5);
        var label = s.Manager.diamondsLabel!;
        Assert.False(label.SceneObject.ActiveSelf);

        // Stops one short of the goal, which is 3 plus the stored "Bonus max": with 1 stored,
        // diamonds 1 to 3 keep the match going and the fourth, added below, ends it.
        for (var diamond = 1; diamond < goal; diamond++)
        {
            s.Manager.AddBonus();
            Assert.True(label.SceneObject.ActiveSelf);
            s.Seconds(0.2f);
            Assert.Equal(diamond.ToString(), label.Text);
            Assert.False(s.Manager.resetting);
        }

        s.Manager.AddBonus();
        Assert.True(s.Manager.resetting);
        Assert.False(label.SceneObject.ActiveSelf);
        s.Seconds(0.2f);
        Assert.Equal("+" + goal, s.Manager.bonuspopupLabel!.Text);
        // The collected diamonds are added to the 5 already owned, giving 8 for a goal of 3.
        Assert.Equal(5 + goal, s.Host.Store.GetInt("Diamonds"));

        s.Seconds(1.1f);
        // The first build was the match under test; the second is the scene loaded after the
        // ending.
        Assert.Equal(2, s.MatchBuilds);
        Assert.Equal(2, s.ActiveScene.BuildIndex);
    }

    /// <summary>
    /// The cap of 5 limits the goal, not the stored number: 2 stored already means a goal of 3 + 2
    /// = 5, so it stays at 2, while 0 and 1 still go up by one.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(2, 2)]
    public void The_goal_grows_after_every_bonus_match_up_to_its_cap(int bonusMax, int bonusMaxAfter)
    {
        using var s = Bonus(bonusMax, maxBonusTargets: 5);
        s.Manager.LosePoint();
        s.Seconds(0.1f);
        Assert.Equal(bonusMaxAfter, s.Host.Store.GetInt("Bonus max"));
    }

    /// <summary>
    /// Zero is a case of its own: the popup still shows "+0" and "Bonus max" still grows.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(0)]
    public void A_missed_ball_ends_the_bonus_match_at_once_and_banks_what_was_collected(int collected)
    {
        using var s = Bonus(0, diamonds: 1);
        for (var i = 0; i < collected; i++) s.Manager.AddBonus();
        s.Seconds(0.5f);

        s.Manager.LosePoint();
        s.Seconds(0.5f);

        Assert.Equal("+" + collected, s.Manager.bonuspopupLabel!.Text);
        Assert.Equal(1 + collected, s.Host.Store.GetInt("Diamonds"));
        Assert.Equal(1, s.Host.Store.GetInt("Bonus max"));
        Assert.Equal("Play", s.Manager.bonuspopup!.CurrentState);
        Assert.False(s.Manager.goalCutScene!.ActiveSelf);
        Assert.Equal("", s.Manager.playerPointsLabel!.Text + s.Manager.opponentPointsLabel!.Text);
        s.Seconds(1f);
        Assert.Equal(2, s.MatchBuilds);
    }

    [Fact]
    public void A_return_taken_after_the_ending_began_adds_nothing()
    {
        using var s = Bonus(0, diamonds: 0);
        // Three diamonds reach the goal when "Bonus max" is 0, so the ending is under way before
        // the late calls. Had they counted, the store would hold 4 diamonds or a "Bonus max" of 2.
        for (var i = 0; i < 3; i++) s.Manager.AddBonus();
        s.Seconds(0.5f);
        s.Manager.AddBonus();
        s.Manager.WinPoint();
        s.Seconds(0.2f);

        Assert.Equal(3, s.Host.Store.GetInt("Diamonds"));
        Assert.Equal(1, s.Host.Store.GetInt("Bonus max"));
    }

    [Fact]
    public void A_bonus_match_leaves_the_character_shop_icon_alone()
    {
        // The icon is switched on before start-up, so finding it on afterwards shows that a bonus
        // match did not set it by the diamond count.
        using var s = new MatchScene(m => { m.Manager.bonus = true; m.Manager.characterAvailableIcon!.SetActive(true); });
        s.Frames(1);
        Assert.True(s.Manager.characterAvailableIcon!.ActiveSelf);
    }

    [Fact]
    public void With_balls_left_a_missed_ball_brings_the_next_serve_and_the_last_one_ends_the_match()
    {
        using var s = new MatchScene(m => { m.Manager.bonus = true; m.Manager.bonusBalls = 3; });
        s.Frames(1);
        for (var ball = 1; ball < 3; ball++)
        {
            // Cleared by hand so that finding it true later proves the serve was handed back.
            s.Player.showBar = false;
            s.Manager.Serve();
            // Held in a local because the manager's ballScript may point to another ball later.
            var spent = s.Manager.ballScript!;
            s.Manager.AddBonus();
            s.Manager.LosePoint();
            Assert.True(spent.inactive);
            s.Seconds(2f);
            // After either of the first two misses the same scene carries on: no reset, no new
            // build, and the diamonds are kept for the total of +3 checked below.
            Assert.True(s.Player.showBar);
            Assert.False(s.Manager.resetting);
            Assert.Equal(1, s.MatchBuilds);
        }

        s.Manager.AddBonus();
        s.Manager.LosePoint();
        s.Seconds(0.5f);
        Assert.Equal("+3", s.Manager.bonuspopupLabel!.Text);
        s.Seconds(1f);
        Assert.Equal(2, s.MatchBuilds);
    }
}
