using System.Numerics;

namespace Rally.Engine;

/// <summary>What the devices (or a script) report for one frame. Pointer positions are pixels, origin bottom-left.</summary>
public sealed class InputFrame
{
    public bool PointerHeld;
    public Vector2 PointerPosition;
    public readonly HashSet<Key> KeysHeld = new();
    public readonly HashSet<int> GamepadButtonsHeld = new();

    /// <summary>One value per <see cref="GamepadAxis"/>.</summary>
    public readonly float[] GamepadAxes = new float[AxisCount];

    /// <summary>How many <see cref="GamepadAxis"/> values a frame holds.</summary>
    public const int AxisCount = 6;

    /// <summary>Mouse wheel notches turned this frame: positive away from the user (to scroll up), negative towards.</summary>
    public float Wheel;

    /// <summary>Characters typed this frame, for text input.</summary>
    public readonly List<char> Typed = new();

    public void Clear()
    {
        PointerHeld = false;
        KeysHeld.Clear();
        GamepadButtonsHeld.Clear();
        Array.Clear(GamepadAxes);
        Wheel = 0f;
        Typed.Clear();
    }
}

/// <summary>Something that fills the frame's input: the desktop devices, a test script, the autoplay bot.</summary>
public interface IInputSource
{
    /// <summary>Fills <paramref name="frame"/> with the state of this frame; it holds last frame's values on entry.</summary>
    void Poll(InputFrame frame, float realTime);
}
