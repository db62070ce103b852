/*
 * Plays strokes from keyboard, controller and mouse against a ball in reach and checks that all of
 * them end up as the same kind of swipe. A stroke is named in the test data, Play turns the name
 * into input spread over frames, and the test then looks at whether the ball was struck and how
 * far sideways the swipe went. Further tests cover strokes that must not strike, the bar level a
 * serve takes from a key or trigger, and a rebound swing key. The drag distance is fixed at 50
 * pixels so that the expected ranges can be worked out.
 */
using System.Numerics;
using Rally.Engine;
using Rally.Game.Controls;
using Rally.Game.Players;

namespace Rally.Game.Tests.Players;

/// <summary>Each device's stroke becomes a swipe that the same rules judge: whether it strikes, and the sideways travel that aims it.</summary>
public class StrokeDeviceTests
{
    private const float DragPixels = 50f;

    /// <summary>How far the keyboard's swipe travels in one frame: its stroke passes the distance by at most this.</summary>
    private const float KeyStep = DragPixels * StrokeInput.KeySwipesPerSecond / 60f;

    /// <summary>A device's input for a stroke, frame by frame, against the sideways swipe (pixels) the rules should see.</summary>
    public static TheoryData<string, float, float> Strokes => new()
    {
        // The keyboard: Swing tapped for one frame still strikes; the lean keys lean it.
        { "key swing tap", 0f, 0f },
        { "key swing with right tapped", 0.5f * DragPixels, 0.75f * (DragPixels + KeyStep) },
        { "key swing with left held a moment", -(DragPixels + KeyStep), -DragPixels },
        // The controller: a flick of the right stick, measured from its rest.
        { "stick flick right", 2f * DragPixels, 2f * DragPixels },
        { "stick flick up and left", -2f * DragPixels * 0.6f, -2f * DragPixels * 0.6f },
        { "mouse drag right", 60f, 60f },
    };

    /// <summary>
    /// A full stick push counts as twice the drag distance, 100 pixels, so a push of 0.6 to the
    /// side gives 60. Keyboard strokes get a range, because they move in steps of a frame and may
    /// overshoot the distance by up to one step.
    /// </summary>
    [Theory]
    [MemberData(nameof(Strokes))]
    public void Every_devices_stroke_is_a_swipe_the_shot_rules_aim_by(string stroke, float minDx, float maxDx)
    {
        using var s = RallyBallInReach();
        Play(s, stroke);

        Assert.True(s.BallScript!.playerHit, stroke + " did not strike");
        // Turns the aim back into pixels by undoing the sensitivity and its reversed sign. This
        // works only while the aim is not cut off at the edge of the court, which the widest
        // stroke here, 100 pixels, stays clear of.
        var dx = -s.Opponent.target.X / s.Player.swipeSensitivity;
        Assert.InRange(dx, minDx - 0.01f, maxDx + 0.01f);
    }

    /// <summary>
    /// One row never gets far enough in time, one springs back too early, and one has no swipe at
    /// all.
    /// </summary>
    [Theory]
    [InlineData("stick pushed slowly")]
    [InlineData("stick nudged and let go")]
    [InlineData("trigger pulled and let go")]
    public void A_controller_swipe_too_slow_or_too_short_cancels_and_the_ball_flies_on(string stroke)
    {
        using var s = RallyBallInReach(new Vector3(0f, 0f, -0.1f));
        Play(s, stroke);
        // One more frame for the cancelled stroke to hand the ball back.
        s.Frames(1);

        Assert.False(s.BallScript!.playerHit);
        Assert.False(s.BallBody!.IsKinematic);
        // The old velocity has to come back exactly, as if the ball had never been held.
        Assert.Equal(new Vector3(0f, 0f, -0.1f), s.BallBody.Velocity);
    }

    [Theory]
    [InlineData(InputDevice.Keyboard)]
    [InlineData(InputDevice.Gamepad)]
    public void A_serve_takes_the_bars_level_at_the_press_of_key_or_trigger(InputDevice device)
    {
        using var s = new CourtScene();
        s.Frames(1);
        s.Player.showBar = true;
        // Lets the bar run, so that the level at the press is not simply its starting value.
        s.Seconds(0.4f);
        var level = s.Player.indicatorFill!.FillAmount;
        if (device == InputDevice.Keyboard) s.Input.HoldKey(Key.Space);
        else s.Input.HoldGamepadButton(GamepadButtons.RightTrigger);
        s.Frames(1);
        // Both steps run for both devices. The controller needs the stick to supply the swipe,
        // while for the keyboard the press alone has already begun one.
        s.Input.ReleaseKey(Key.Space);
        s.Input.SetGamepadAxis(GamepadAxis.RightStickY, 1f);
        s.Frames(8);

        Assert.False(s.Player.showBar);
        // Two decimals leave room for the little the bar moves in the frame of the press.
        Assert.Equal(level, s.Player.lastFillAmount, 2);
    }

    [Fact]
    public void A_rebound_swing_key_strikes_and_the_old_one_no_longer_does()
    {
        using var s = RallyBallInReach();
        ControlBindings.Of(s.Host).BindKey(ControlAction.Swing, Key.J);

        // The old key goes first, while the ball is still unhit; eight frames would be enough for
        // a stroke to strike.
        s.Input.TapKey(Key.Space);
        s.Frames(8);
        Assert.False(s.BallScript!.playerHit);
        s.Input.TapKey(Key.J);
        s.Frames(8);
        Assert.True(s.BallScript.playerHit);
    }

    private static CourtScene RallyBallInReach(Vector3 velocity = default)
    {
        // Set while the court is being configured, so that the expected ranges do not depend on
        // its own drag distance.
        var s = new CourtScene(c => c.Player.dragDistance = DragPixels);
        s.Frames(1);
        s.Player.showBar = false;
        s.LiveBall(new Vector3(0f, 1f, CourtScene.PlayerZ + 0.5f), velocity);
        s.Frames(1);
        return s;
    }

    /// <summary>
    /// The names must match those in the test data, since the name is the only link between a row
    /// and its input.
    /// </summary>
    private static void Play(CourtScene s, string stroke)
    {
        var input = s.Input;
        switch (stroke)
        {
            case "key swing tap":
                input.TapKey(Key.Space);
                s.Frames(10);
                break;
            case "key swing with right tapped":
                // Right goes down together with Swing, so the lean is still building up during the
                // stroke and the swipe goes only part of the way sideways.
                input.HoldKey(Key.Right);
                input.TapKey(Key.Space);
                s.Frames(10);
                break;
            case "key swing with left held a moment":
                input.HoldKey(Key.Left);
                // Waiting this long brings the lean to its full extent before Swing, so the
                // swipe's whole length goes to the left.
                s.Seconds(StrokeInput.FullLeanSeconds);
                input.HoldKey(Key.Space);
                s.Frames(10);
                break;
            case "stick flick right":
                // Two frames, half way and then fully out, make this a quick flick.
                Stick(s, new Vector2(0.5f, 0f), new Vector2(1f, 0f));
                break;
            case "stick flick up and left":
                Stick(s, new Vector2(-0.3f, 0.4f), new Vector2(-0.6f, 0.8f));
                break;
            case "mouse drag right":
                s.Swipe(new Vector2(60f, 10f));
                break;
            case "stick pushed slowly":
                // 0.3 of a full push is only 30 pixels, and holding it outlasts the time a stroke
                // may take.
                Stick(s, new Vector2(0f, 0.3f));
                s.Seconds(0.6f);
                break;
            case "stick nudged and let go":
                // Half a push is exactly 50 pixels, which is not more than the drag distance, and
                // then the stick returns to rest.
                Stick(s, new Vector2(0f, 0.5f), Vector2.Zero);
                break;
            case "trigger pulled and let go":
                // The trigger alone opens a stroke; letting go without moving the stick must
                // cancel it.
                input.HoldGamepadButton(GamepadButtons.RightTrigger);
                s.Frames(2);
                input.ReleaseGamepadButton(GamepadButtons.RightTrigger);
                s.Frames(1);
                break;
        }
    }

    /// <summary>
    /// Each position lasts one frame, and the stick stays at the last one, so a flick that should
    /// end at rest has to list zero itself.
    /// </summary>
    private static void Stick(CourtScene s, params Vector2[] positions)
    {
        foreach (var p in positions)
        {
            s.Input.SetGamepadAxis(GamepadAxis.RightStickX, p.X);
            s.Input.SetGamepadAxis(GamepadAxis.RightStickY, p.Y);
            s.Frames(1);
        }
    }
}
