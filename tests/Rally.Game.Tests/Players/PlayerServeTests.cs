/*
 * Checks the serve and its power bar on a full court scene. While a serve is pending the bar's
 * fill swings up and down, and a touch fixes the level that decides the swing, the ball's speed,
 * the praise and a possible diamond. Most tests go through ServeAt, which runs one frame so that
 * the serve is pending and then overwrites the fill by hand. After that they swipe, cancel the
 * touch, or just let the bar run.
 */
using System.Numerics;
using Rally.Engine;
using Rally.Game.Players;

namespace Rally.Game.Tests.Players;

public class PlayerServeTests
{
    /// <summary>A serve pending with the bar held at <paramref name="level"/>.</summary>
    private static CourtScene ServeAt(float level, bool bonus = false, Action<KeyValueStore>? store = null)
    {
        var s = new CourtScene(c => c.Manager.bonus = bonus, store);
        // The level can be set only after this frame, once the bar is showing.
        s.Frames(1);
        Assert.True(s.Player.showBar);
        s.Player.indicatorFill!.FillAmount = level;
        return s;
    }

    /// <summary>
    /// Speed is 0.8 + 0.3 × level times the player's force: 0.5 gives 0.95 and 0.96 gives 1.088.
    /// The rows sit on either side of two strict limits: the power swing needs more than 0.8, the
    /// diamond more than 0.95.
    /// </summary>
    [Theory]
    [InlineData(0.5f, "Serve", 0.95f, "Good", 0)]
    [InlineData(0.8f, "Serve", 1.04f, "Great", 0)]
    [InlineData(0.81f, "Power serve", 1.043f, "Great", 0)]
    [InlineData(0.95f, "Power serve", 1.085f, "Perfect", 0)]
    [InlineData(0.96f, "Power serve", 1.088f, "Perfect", 1)]
    public void The_bar_level_at_touch_down_decides_speed_animation_praise_and_diamond(
        float level, string swing, float speedFactor, string praise, int diamonds)
    {
        using var s = ServeAt(level);
        s.Swipe(new Vector2(0f, 100f));

        Assert.False(s.Player.showBar);
        // Compared exactly: the bar must not move between the touch and the moment its level is
        // kept.
        Assert.Equal(level, s.Player.lastFillAmount);
        Assert.True(s.Player.anim!.IsTriggerSet(swing));
        var other = swing == "Serve" ? "Power serve" : "Serve";
        Assert.False(s.Player.anim.IsTriggerSet(other));
        // The new ball hangs while the swing plays, then flies.
        Assert.True(s.BallBody!.IsKinematic);
        Assert.Equal(Vector3.Zero, s.BallBody.Velocity);

        // Long enough for the swing to reach the moment that releases the ball.
        s.Seconds(0.3f);
        Assert.False(s.BallBody.IsKinematic);
        Assert.Equal(speedFactor * s.Player.force, s.BallBody.Velocity.Length(), 3);
        Assert.True(s.BallScript!.playerHit);
        Assert.Equal(praise, s.Praise.label!.Text);
        Assert.True(s.Praise.anim!.GetBool(PraiseParameters.Show));
        Assert.Equal(diamonds, s.Host.Store.GetInt("Diamonds"));

        // The praise goes away by itself, without another touch.
        s.Seconds(1f);
        Assert.False(s.Praise.anim.GetBool(PraiseParameters.Show));
    }

    [Fact]
    public void A_full_bar_in_a_bonus_match_wins_no_diamond()
    {
        // In an ordinary match even 0.96 earns a diamond, so only the bonus flag can hold it back
        // here.
        using var s = ServeAt(0.99f, bonus: true);
        s.Swipe(new Vector2(0f, 100f));
        s.Seconds(0.5f);
        Assert.Equal(0, s.Host.Store.GetInt("Diamonds"));
    }

    [Fact]
    public void A_cancelled_serve_touch_keeps_the_bar_running_and_makes_no_ball()
    {
        using var s = ServeAt(0.5f);
        s.Input.PointerDown(new Vector2(300f, 300f));
        s.Frames(1);
        // The finger lifts where it came down, so there is no swipe and the serve stays pending.
        s.Input.PointerUp();
        s.Frames(1);
        Assert.True(s.Player.showBar);
        Assert.False(s.Player.canShoot);
        Assert.Null(s.Player.ball);
    }

    /// <summary>
    /// The rate equals the level, but never less than 0.2, and it is halved near the top while
    /// climbing. So 0.1 moves at 0.2, and 0.97 moves at 0.485 upwards but at the full 0.97
    /// downwards.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f, 0.5f)]
    [InlineData(0.97f, 1f, 0.97f / 2f)]
    [InlineData(0.97f, -1f, 0.97f)]
    [InlineData(0.1f, 1f, 0.2f)]
    public void The_bar_climbs_faster_as_it_fills_and_crawls_over_the_top_on_the_way_up(float level, float direction, float rate)
    {
        using var s = ServeAt(level);
        s.Player.powerbarSpeed = 1f;
        s.Player.delta = direction;
        s.Frames(1);
        // With a bar speed of 1, one frame changes the fill by the rate times the frame's length.
        Assert.Equal(level + direction * rate * CourtScene.Frame, s.Player.indicatorFill!.FillAmount, 5);
    }

    [Fact]
    public void The_bar_turns_at_the_top_and_at_the_bottom()
    {
        using var s = ServeAt(0.98f);
        s.Player.powerbarSpeed = 3f;
        var fill = s.Player.indicatorFill!;
        var top = 0f;
        var bottom = 1f;
        for (var i = 0; i < 600; i++)
        {
            s.Frames(1);
            top = MathF.Max(top, fill.FillAmount);
            // Lows count only after the top has been reached, so the low found belongs to a
            // descent from the top.
            if (top > 0.99f) bottom = MathF.Min(bottom, fill.FillAmount);
        }
        Assert.InRange(top, 0.99f, 1f);
        Assert.InRange(bottom, 0f, 0.03f);
        Assert.InRange(fill.FillAmount, 0f, 1f);
    }

    [Fact]
    public void The_tournament_label_names_the_next_tournament()
    {
        using var s = new CourtScene(c =>
        {
            c.Player.scoreTexts = new SceneObject("ScoreTexts");
            c.Player.matchLabel = new SceneObject("MatchLabel");
            c.Player.matchLabel.AddComponent<TextLabel>();
        }, store => store.SetInt("Tournament", 4));
        // The store holds 4 and the label shows the number after it. The score texts give way to
        // the label in this frame.
        s.Frames(1);
        Assert.Equal("Tournament #5", s.Player.matchLabel!.GetComponent<TextLabel>()!.Text);
        Assert.False(s.Player.scoreTexts!.ActiveSelf);
    }
}
