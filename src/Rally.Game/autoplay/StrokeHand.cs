using System.Numerics;
using Rally.Engine;
using Rally.Game.Controls;

namespace Rally.Game.Autoplay;

/// <summary>
/// How the match bot's hand makes a planned swipe on one device: the pointer drags; the keyboard holds Swing
/// with the lean keys; the controller flicks its right stick (and holds the trigger to serve). The bot plans
/// each stroke as a swipe's direction and speed, and every hand turns that into its device's own events.
/// </summary>
public abstract class StrokeHand
{
    protected StrokeHand(EngineHost host, ScriptedInput input)
    {
        Host = host;
        Input = input;
    }

    protected EngineHost Host { get; }
    protected ScriptedInput Input { get; }

    /// <summary>The screen's centre, where a press that has no place of its own goes.</summary>
    protected Vector2 Centre => Host.Input.ScreenSize * 0.5f;

    protected ControlBindings Controls => ControlBindings.Of(Host);

    public static StrokeHand For(InputDevice device, EngineHost host, ScriptedInput input) => device switch
    {
        InputDevice.Keyboard => new KeyboardHand(host, input),
        InputDevice.Gamepad => new GamepadHand(host, input),
        _ => new PointerHand(host, input),
    };

    /// <summary>A stroke is planned, <paramref name="direction"/> a unit vector up the screen; the press comes later.</summary>
    public virtual void Plan(Vector2 direction) { }

    /// <summary>The press, at <paramref name="at"/> for a device that points.</summary>
    public abstract void Press(Vector2 at, Vector2 direction, float length, bool serving);

    /// <summary>One frame of the drag, <paramref name="t"/> from just after the press (0) to its end (1).</summary>
    public abstract void Drag(float t);

    /// <summary>Lets go of everything the stroke held.</summary>
    public abstract void Release();

    /// <summary>The press that skips to the next serve, and its release a frame later.</summary>
    public abstract void TapSkip();
    public abstract void ReleaseSkip();
}

public sealed class PointerHand(EngineHost host, ScriptedInput input) : StrokeHand(host, input)
{
    private Vector2 from, to;

    public override void Press(Vector2 at, Vector2 direction, float length, bool serving)
    {
        from = at;
        to = at + direction * length;
        Input.PointerDown(at);
    }

    public override void Drag(float t) => Input.MovePointer(Vector2.Lerp(from, to, t));
    public override void Release() => Input.PointerUp();
    public override void TapSkip() => Input.PointerDown(Centre);
    public override void ReleaseSkip() => Input.PointerUp();
}

/// <summary>
/// Holds the lean key toward the planned side: from the plan for a wide stroke (the lean has grown full by the
/// press), from the press for an angled one, not at all for a straight one.
/// </summary>
public sealed class KeyboardHand(EngineHost host, ScriptedInput input) : StrokeHand(host, input)
{
    /// <summary>A swipe leaning less than this is played straight, more than <see cref="WideLean"/> wide.</summary>
    private const float StraightLean = 0.3f, WideLean = 0.75f;

    private Key lean = Key.None;

    public override void Plan(Vector2 direction)
    {
        if (MathF.Abs(direction.X) > WideLean) HoldLean(direction);
    }

    public override void Press(Vector2 at, Vector2 direction, float length, bool serving)
    {
        if (lean == Key.None && MathF.Abs(direction.X) > StraightLean) HoldLean(direction);
        Input.HoldKey(Controls.KeyOf(ControlAction.Swing));
    }

    // The keyboard's swipe runs by itself while Swing is held.
    public override void Drag(float t) { }

    public override void Release()
    {
        Input.ReleaseKey(Controls.KeyOf(ControlAction.Swing));
        if (lean != Key.None) Input.ReleaseKey(lean);
        lean = Key.None;
    }

    public override void TapSkip() => Input.TapKey(Controls.KeyOf(ControlAction.Swing));
    public override void ReleaseSkip() { }

    private void HoldLean(Vector2 direction)
    {
        lean = Controls.KeyOf(direction.X > 0f ? ControlAction.LeanRight : ControlAction.LeanLeft);
        Input.HoldKey(lean);
    }
}

/// <summary>Flicks the right stick along the planned direction at the planned speed; a serve is pressed with the trigger first.</summary>
public sealed class GamepadHand(EngineHost host, ScriptedInput input) : StrokeHand(host, input)
{
    private Vector2 direction;
    private int trigger = GamepadButtons.None;

    public override void Press(Vector2 at, Vector2 direction, float length, bool serving)
    {
        this.direction = direction;
        if (!serving) return;
        trigger = Controls.ButtonOf(ControlAction.Swing);
        if (trigger >= 0) Input.HoldGamepadButton(trigger);
        Input.SetGamepadAxis(GamepadAxis.RightTrigger, 1f);
    }

    public override void Drag(float t)
    {
        var stick = direction * MathF.Min(1f, t);
        Input.SetGamepadAxis(GamepadAxis.RightStickX, stick.X);
        Input.SetGamepadAxis(GamepadAxis.RightStickY, stick.Y);
    }

    public override void Release()
    {
        Input.SetGamepadAxis(GamepadAxis.RightStickX, 0f);
        Input.SetGamepadAxis(GamepadAxis.RightStickY, 0f);
        Input.SetGamepadAxis(GamepadAxis.RightTrigger, 0f);
        if (trigger >= 0) Input.ReleaseGamepadButton(trigger);
        trigger = GamepadButtons.None;
    }

    public override void TapSkip() => Input.HoldGamepadButton(GamepadButtons.A);
    public override void ReleaseSkip() => Input.ReleaseGamepadButton(GamepadButtons.A);
}
