/*
 * Plays a rally with the bot giving its input only through the scripted pointer, to show that it
 * can serve and return. Each pass lets the bot act and then runs one frame, until the bot's return
 * is seen or 900 frames have gone by.
 */
using Rally.Game.Autoplay;
using Rally.Game.Tests.Players;

namespace Rally.Game.Tests.Autoplay;

public class AutoplayBotTests
{
    [Fact]
    public void The_bot_serves_by_the_bar_and_returns_the_opponents_ball_through_the_pointer_alone()
    {
        using var s = new CourtScene(c =>
        {
            // Equal limits give the bar one fixed speed.
            c.Player.powerbarSpeedMin = c.Player.powerbarSpeedMax = 1.5f;
            c.Opponent.speed = 6f;
        });
        var bot = new AutoplayBot(s.Host, s.Input);
        // The -1 means not served yet; it lies outside the accepted range, so a bot that never
        // serves fails the test.
        var servedAt = -1f;
        var returnedByUser = false;
        for (var frame = 0; frame < 900 && !returnedByUser; frame++)
        {
            bot.Step();
            s.Frames(1);
            // Keeps the bar's fill from the first frame on which the bar is not showing; later
            // frames do not overwrite it.
            if (servedAt < 0f && !s.Player.showBar) servedAt = s.Player.lastFillAmount;
            // Once the opponent has returned the serve, a ball of the user's again means the bot struck it.
            returnedByUser = bot.Returns > 0 && s.BallScript is { playerHit: true };
        }

        Assert.Equal(1, bot.Serves);
        Assert.InRange(servedAt, 0.2f, 1f);
        Assert.True(returnedByUser);
    }
}
