/*
 * Checks what the stored difficulty does to the opponent, both in its numbers and in play. One
 * test reads the tuned fields after the first frame for each level and compares them; the others
 * send a user's ball at the opponent and see whether it comes back. Level 0 is easy, 1 is normal
 * and 2 is hard, and a store without the key counts as normal.
 */
using System.Numerics;

namespace Rally.Game.Tests.Players;

/// <summary>The stored difficulty tunes the rival on top of its court: pace, reach, errors, reading; never the rules.</summary>
public class RivalDifficultyTests
{
    /// <summary>
    /// Errors is the sum of the plain and the stretched error chance, so a change in either one
    /// shows.
    /// </summary>
    private readonly record struct Rival(float Speed, float Reach, float Errors, float ServeFaults, float Leaves);

    /// <summary>
    /// Null leaves the key out of the store altogether, which is not the same as storing a level.
    /// </summary>
    private static Rival At(int? stored)
    {
        using var s = new CourtScene(c =>
        {
            c.Opponent.speed = 1f;
            c.Opponent.errorChance = 0.2f;
            c.Opponent.stretchErrorChance = 0.3f;
            c.Opponent.serveFaultChance = 0.1f;
        }, store: st => { if (stored is { } level) st.SetInt("Difficulty", level); });
        // The tuning is applied by the time this frame has run; before it the fields still hold
        // the court's own values.
        s.Frames(1);
        var o = s.Opponent;
        return new Rival(o.speed, o.reachScale, o.errorChance + o.stretchErrorChance, o.serveFaultChance, o.leavesOutBalls);
    }

    [Fact]
    public void Easy_chases_more_and_misses_more_hard_misses_less_and_reads_out_balls_normal_keeps_the_courts_tuning()
    {
        var (easy, normal, hard) = (At(0), At(1), At(2));

        // Normal changes nothing: 0.2 and 0.3 add up to 0.5, speed and reach scale stay at 1, and
        // no ball is left alone.
        Assert.Equal(new Rival(1f, 1f, 0.5f, 0.1f, 0f), normal);
        Assert.Equal(normal, At(null));
        Assert.True(easy.Speed > normal.Speed && easy.Reach > normal.Reach);
        Assert.True(easy.Errors > normal.Errors && normal.Errors > hard.Errors);
        Assert.True(easy.ServeFaults > normal.ServeFaults && normal.ServeFaults > hard.ServeFaults);
        Assert.True(hard.Leaves > 0f && easy.Leaves == 0f);
    }

    /// <summary>
    /// 1.45 lies beyond the normal reach and inside the wider one of easy; 1.2 is within reach at
    /// normal too.
    /// </summary>
    [Theory]
    [InlineData(0, 1.45f, true)]
    [InlineData(1, 1.45f, false)]
    [InlineData(1, 1.2f, true)]
    public void The_rivals_side_reach_follows_the_difficulty(int level, float x, bool returned)
    {
        using var s = new CourtScene(store: st => st.SetInt("Difficulty", level));
        s.Frames(1);
        s.Player.showBar = false;
        var ball = s.LiveBall(new Vector3(x, 1f, 1.5f), new Vector3(0f, 0f, 6f));
        ball.playerHit = true;

        s.Seconds(0.6f);

        Assert.Equal(returned, !ball.playerHit);
    }

    /// <summary>
    /// All rows start at the same spot, 0.2 from the middle and well inside the sideline, so only
    /// the length of the flight decides.
    /// </summary>
    [Theory]
    [InlineData(true, 5f, true)]    // comes down inside the baseline: played
    [InlineData(true, 6f, false)]   // would land long: left alone
    [InlineData(false, 6f, true)]   // a rival that does not read plays it anyway
    public void A_reading_rival_leaves_a_rally_ball_that_will_land_out(bool reads, float speed, bool returned)
    {
        using var s = new CourtScene(c =>
        {
            c.Opponent.sideline = 1.75f;
            c.Opponent.baseline = 3.75f;
            c.Opponent.ballRadius = 0.07f;
        });
        s.Frames(1);
        // Set after the first frame, because the difficulty tuning also writes this field.
        s.Opponent.leavesOutBalls = reads ? 1f : 0f;
        s.Player.showBar = false;
        var ball = s.LiveBall(new Vector3(0.2f, 1f, 1.5f), new Vector3(0f, 0f, speed));
        // The ball has to fall to have a landing spot that can be judged in or out.
        ball.rb!.UseGravity = true;
        ball.playerHit = true;

        s.Seconds(0.6f);

        Assert.Equal(returned, !ball.playerHit);
    }
}
