using System.Numerics;

namespace Rally.Game.Tests.Players;

/// <summary>The stored difficulty tunes the rival on top of its court: reach, errors, pace; never the rules.</summary>
public class RivalDifficultyTests
{
    private readonly record struct Rival(float Speed, float Reach, float Errors, float ServeFaults, float Force);

    private static Rival At(int? stored)
    {
        using var s = new CourtScene(c =>
        {
            c.Opponent.speed = 1f;
            c.Opponent.errorChance = 0.2f;
            c.Opponent.stretchErrorChance = 0.3f;
            c.Opponent.serveFaultChance = 0.1f;
        }, store: st => { if (stored is { } level) st.SetInt("Difficulty", level); });
        s.Frames(1);
        var o = s.Opponent;
        return new Rival(o.speed, o.reachScale, o.errorChance + o.stretchErrorChance, o.serveFaultChance, o.force);
    }

    [Fact]
    public void Each_step_up_makes_a_quicker_further_reaching_harder_hitting_steadier_rival()
    {
        var (easy, normal, hard) = (At(0), At(1), At(2));

        Assert.Equal(new Rival(1f, 1f, 0.5f, 0.1f, 8f), normal);
        Assert.Equal(normal, At(null));
        Assert.True(easy.Speed < normal.Speed && normal.Speed < hard.Speed);
        Assert.True(easy.Reach < normal.Reach && normal.Reach < hard.Reach);
        Assert.True(easy.Force < normal.Force && normal.Force < hard.Force);
        Assert.True(easy.Errors > normal.Errors && normal.Errors > hard.Errors);
        Assert.True(easy.ServeFaults > normal.ServeFaults && normal.ServeFaults > hard.ServeFaults);
    }

    [Theory]
    [InlineData(0, 1.2f, false)]
    [InlineData(1, 1.2f, true)]
    [InlineData(1, 1.45f, false)]
    [InlineData(2, 1.45f, true)]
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
}
