using System.Numerics;
using Rally.Engine;
using Rally.Game.Controls;

namespace Rally.Game.Players;

/// <summary>
/// The swipe the shot rules read, whichever device makes it: the pointer's own press and drag; the keyboard's
/// held Swing key, which draws a swipe of its own at a quick hand's speed, leaned by the arrows (a tap angles the
/// shot, holding the arrow a moment aims wide); the controller's right stick, whose flick is the drag (its
/// direction aims, its speed is the swipe's) while a held trigger can be the press. The rules then judge every
/// swipe alike: when it went down, how long it took, how far it leaned, so no device plays another game.
/// One device owns a swipe from its press to its release.
/// </summary>
public sealed class StrokeInput
{
    /// <summary>The keyboard's swipe covers the distance a stroke needs in a twenty-fourth of a second, as a quick flick of the mouse does.</summary>
    public const float KeySwipesPerSecond = 24f;

    /// <summary>How far past the stroke's distance the keyboard's swipe runs after a tap, so the stroke is made.</summary>
    public const float KeySwipeOvershoot = 1.25f;

    /// <summary>A tapped lean key leans the swipe this far (of a full sideways swipe); holding it grows to full.</summary>
    public const float TapLean = 0.5f;

    /// <summary>Seconds a lean key is held to lean fully sideways.</summary>
    public const float FullLeanSeconds = 0.3f;

    /// <summary>The stick's full throw, in units of the distance a stroke needs: half a flick strikes.</summary>
    public const float StickReach = 2f;

    /// <summary>The stick rests within this much of its centre.</summary>
    public const float StickDeadZone = 0.2f;

    private InputDevice? owner;
    private bool heldBefore;
    private Vector2 keySwipe;
    private float leanSeconds;

    public bool Down { get; private set; }
    public bool Held { get; private set; }
    public bool Up { get; private set; }

    /// <summary>The swipe's point in pixels; only its travel from the press counts.</summary>
    public Vector2 Position { get; private set; }

    /// <summary>Reads this frame's devices; <paramref name="strokePixels"/> is how far a swipe travels to strike.</summary>
    public void Read(Input input, ControlBindings bindings, float strokePixels, float deltaSeconds)
    {
        var lean = Lean(input, bindings, deltaSeconds);
        var keyHeld = input.GetKey(bindings.KeyOf(ControlAction.Swing));
        var stick = new Vector2(input.GetGamepadAxis(GamepadAxis.RightStickX), input.GetGamepadAxis(GamepadAxis.RightStickY));
        var button = bindings.ButtonOf(ControlAction.Swing);
        var padHeld = stick.Length() > StickDeadZone || (button >= 0 && input.GetGamepadButton(button));

        if (owner == null)
        {
            if (input.PointerHeld) owner = InputDevice.Pointer;
            else if (keyHeld) owner = InputDevice.Keyboard;
            else if (padHeld) owner = InputDevice.Gamepad;
            if (owner == InputDevice.Keyboard) keySwipe = Vector2.Zero;
        }

        var held = owner switch
        {
            InputDevice.Pointer => input.PointerHeld,
            // A quick tap still strikes: the keyboard's swipe, once pressed, runs past the stroke's distance.
            InputDevice.Keyboard => keyHeld || keySwipe.Length() <= strokePixels * KeySwipeOvershoot,
            InputDevice.Gamepad => padHeld,
            _ => false,
        };
        Down = held && !heldBefore;
        var anchor = input.ScreenSize * 0.5f;
        if (owner == InputDevice.Pointer) Position = input.PointerPosition;
        else if (owner == InputDevice.Keyboard)
        {
            if (held) keySwipe += new Vector2(lean, MathF.Sqrt(1f - lean * lean)) * (strokePixels * KeySwipesPerSecond * deltaSeconds);
            Position = anchor + keySwipe;
        }
        // A flick is measured from the stick's rest, wherever the first reading past the dead zone caught it.
        else if (owner == InputDevice.Gamepad) Position = Down ? anchor : anchor + stick * (strokePixels * StickReach);

        Up = !held && heldBefore;
        Held = held;
        heldBefore = held;
        if (!held) owner = null;
    }

    /// <summary>−1..1: how far the keyboard's swipe leans, from the lean keys and how long they have been held.</summary>
    private float Lean(Input input, ControlBindings bindings, float deltaSeconds)
    {
        var side = (input.GetKey(bindings.KeyOf(ControlAction.LeanRight)) ? 1 : 0) - (input.GetKey(bindings.KeyOf(ControlAction.LeanLeft)) ? 1 : 0);
        if (side == 0)
        {
            leanSeconds = 0f;
            return 0f;
        }
        leanSeconds += deltaSeconds;
        return side * MathF.Min(1f, TapLean + (1f - TapLean) * leanSeconds / FullLeanSeconds);
    }
}
