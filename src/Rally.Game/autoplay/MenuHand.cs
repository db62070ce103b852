using System.Numerics;
using Rally.Engine;
using Rally.Game.Controls;

namespace Rally.Game.Autoplay;

/// <summary>
/// How the screen bots press a button on one device: the pointer taps it; the keyboard moves the focus ring
/// with Tab until it rests on the button, then presses Enter; the controller does the same with RB and A.
/// A tap on the screen itself (the results' "continue") is a click, or Enter or A with nothing focused.
/// Call one method per frame; each takes effect in that frame's input.
/// </summary>
public abstract class MenuHand(EngineHost host, ScriptedInput input)
{
    protected EngineHost Host { get; } = host;
    protected ScriptedInput Input { get; } = input;

    public static MenuHand For(InputDevice device, EngineHost host, ScriptedInput input) => device switch
    {
        InputDevice.Keyboard => new FocusHand(host, input, Key.Tab, Key.Enter, GamepadButtons.None, GamepadButtons.None),
        InputDevice.Gamepad => new FocusHand(host, input, Key.None, Key.None, GamepadButtons.RightShoulder, GamepadButtons.A),
        _ => new TapHand(host, input),
    };

    /// <summary>Works toward pressing <paramref name="button"/> (at <paramref name="at"/> on screen); true on the frame it presses.</summary>
    public abstract bool Press(SceneObject button, Vector2 at);

    /// <summary>A press on the screen, away from any button.</summary>
    public abstract void TapScreen(Vector2 at);

    /// <summary>Lets go of what the last press held; call on the frame after it.</summary>
    public abstract void Release();
}

public sealed class TapHand(EngineHost host, ScriptedInput input) : MenuHand(host, input)
{
    public override bool Press(SceneObject button, Vector2 at)
    {
        Input.PointerDown(at);
        return true;
    }

    public override void TapScreen(Vector2 at) => Input.PointerDown(at);
    public override void Release() => Input.PointerUp();
}

public sealed class FocusHand(EngineHost host, ScriptedInput input, Key nextKey, Key pressKey, int nextButton, int pressButton) : MenuHand(host, input)
{
    private int heldButton = GamepadButtons.None;
    private bool resting;

    public override bool Press(SceneObject button, Vector2 at)
    {
        if (Rest()) return false;
        if (Host.Ui.Selected == button)
        {
            Tap(pressKey, pressButton);
            return true;
        }
        Tap(nextKey, nextButton);
        return false;
    }

    public override void TapScreen(Vector2 at)
    {
        if (!Rest()) Tap(pressKey, pressButton);
    }

    public override void Release() => Rest();

    /// <summary>A frame with nothing pressed after each tap, so the next tap of the same key goes down again.</summary>
    private bool Rest()
    {
        if (!resting) return false;
        resting = false;
        if (heldButton >= 0) Input.ReleaseGamepadButton(heldButton);
        heldButton = GamepadButtons.None;
        return true;
    }

    private void Tap(Key key, int button)
    {
        resting = true;
        if (key != Key.None) Input.TapKey(key);
        if (button < 0) return;
        Input.HoldGamepadButton(button);
        heldButton = button;
    }
}
