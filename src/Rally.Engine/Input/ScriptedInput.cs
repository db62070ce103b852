using System.Numerics;

namespace Rally.Engine;

/// <summary>
/// Input from a script: tests and the autoplay bot press, move and release the pointer and keys.
/// Each call takes effect at the next frame's input step.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    private bool pointerHeld;
    private Vector2 pointer;
    private readonly HashSet<Key> keys = new();
    private readonly HashSet<Key> tapKeys = new();
    private readonly HashSet<int> pad = new();
    private readonly List<char> typed = new();
    private readonly float[] axes = new float[InputFrame.AxisCount];
    private float wheel;

    public Vector2 Pointer => pointer;
    public bool IsPointerHeld => pointerHeld;

    public void PointerDown(Vector2 position) { pointer = position; pointerHeld = true; }
    public void MovePointer(Vector2 position) => pointer = position;
    public void PointerUp() => pointerHeld = false;
    public void HoldKey(Key key) => keys.Add(key);
    public void ReleaseKey(Key key) => keys.Remove(key);

    /// <summary>Down for exactly one frame.</summary>
    public void TapKey(Key key) => tapKeys.Add(key);

    public void HoldGamepadButton(int button) => pad.Add(button);
    public void ReleaseGamepadButton(int button) => pad.Remove(button);
    public void SetGamepadAxis(GamepadAxis axis, float value) => axes[(int)axis] = value;
    public void Type(string text) => typed.AddRange(text);

    /// <summary>Turns the mouse wheel by some notches: positive scrolls up.</summary>
    public void Scroll(float notches) => wheel += notches;

    public void Poll(InputFrame frame, float realTime)
    {
        frame.PointerHeld = pointerHeld;
        frame.PointerPosition = pointer;
        frame.KeysHeld.Clear();
        // Copied item by item: a set's union with another set boxes its enumerator, and the bot polls every frame.
        foreach (var key in keys) frame.KeysHeld.Add(key);
        foreach (var key in tapKeys) frame.KeysHeld.Add(key);
        tapKeys.Clear();
        frame.GamepadButtonsHeld.Clear();
        foreach (var button in pad) frame.GamepadButtonsHeld.Add(button);
        axes.CopyTo(frame.GamepadAxes, 0);
        frame.Typed.AddRange(typed);
        typed.Clear();
        frame.Wheel = wheel;
        wheel = 0f;
    }
}
