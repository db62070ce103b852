/*
 * Checks SecondsUntouched, the time since the player last did anything. Each kind of touch must
 * set it to zero in the frame that sees it, after which it grows again with game time. A stick
 * that rests slightly off centre must not hold it at zero.
 */
using System.Numerics;

namespace Rally.Engine.Tests.Input;

/// <summary>The window draws a still menu slowly only once nobody touches anything: every kind of touch counts.</summary>
public class UntouchedTimeTests
{
    public static TheoryData<string> Touches => new() { "press", "move", "wheel", "key", "type", "pad button", "stick", "trigger" };

    /// <summary>
    /// Only scripts the touch; the caller runs the frame that lets the host see it. The press lands
    /// where the pointer already is, so it counts as a press without any movement.
    /// </summary>
    private static void Touch(ScriptedInput input, string touch)
    {
        switch (touch)
        {
            case "press": input.PointerDown(input.Pointer); break;
            case "move": input.MovePointer(input.Pointer + new Vector2(3f, 0f)); break;
            case "wheel": input.Scroll(1f); break;
            case "key": input.TapKey(Key.Down); break;
            case "type": input.Type("a"); break;
            case "pad button": input.HoldGamepadButton(0); break;
            case "stick": input.SetGamepadAxis(GamepadAxis.LeftStickX, -0.6f); break;
            case "trigger": input.SetGamepadAxis(GamepadAxis.RightTrigger, 0.5f); break;
        }
    }

    [Theory]
    [MemberData(nameof(Touches))]
    public void A_touch_starts_the_count_again_and_the_count_grows_while_left_alone(string touch)
    {
        using var t = new TestHost();
        var input = new ScriptedInput();
        t.Host.Input.Source = input;
        input.MovePointer(new Vector2(100f, 100f));
        // The jump to (100, 100) is itself a touch, so these frames take it in before the 60 that
        // are measured as about one second.
        t.Frames(2);
        t.Frames(60);
        var alone = t.Host.Input.SecondsUntouched;
        Assert.InRange(alone, 0.95f, 1.05f);

        Touch(input, touch);
        t.Frames(1);
        Assert.Equal(0f, t.Host.Input.SecondsUntouched);

        // Let go again: a stick back at rest, the button up.
        input.PointerUp();
        input.ReleaseGamepadButton(0);
        input.SetGamepadAxis(GamepadAxis.LeftStickX, 0f);
        input.SetGamepadAxis(GamepadAxis.RightTrigger, 0f);
        // At 60 frames a second, 31 frames come to about 0.52 seconds, or 0.5 if the frame that
        // sees the release still counts as touched. The range accepts both.
        t.Frames(31);
        Assert.InRange(t.Host.Input.SecondsUntouched, 0.45f, 0.55f);
    }

    [Fact]
    public void A_stick_resting_a_little_off_centre_is_not_a_touch()
    {
        using var t = new TestHost();
        var input = new ScriptedInput();
        t.Host.Input.Source = input;
        // Were 0.05 taken for a touch, every frame would start the count again and it would stay
        // near zero for the whole second.
        input.SetGamepadAxis(GamepadAxis.LeftStickY, 0.05f);
        t.Frames(61);
        Assert.InRange(t.Host.Input.SecondsUntouched, 0.95f, 1.05f);
    }
}
