using System.Collections.Frozen;
using System.Numerics;
using Raylib_cs;

namespace Rally.Engine.Desktop;

/// <summary>
/// The window's devices as the engine's input: the first touch or the left mouse button is the pointer
/// (pixels of the drawn picture, origin bottom-left), the keyboard with typed characters, the first controller.
/// </summary>
public sealed class DesktopDevices : IInputSource
{
    private static readonly FrozenDictionary<KeyboardKey, Key> ByDevice = DesktopKeyMap.Keys.ToFrozenDictionary(k => k.Device, k => k.Key);

    private readonly List<KeyboardKey> pressedSinceLastFrame = new(8);
    private bool enterIsTheWindows;

    /// <summary>
    /// Takes the window's queue of keys pressed since the last frame; once a frame, before anything asks
    /// <see cref="WasPressed"/> or the game reads the keys.
    /// </summary>
    public void ReadPressedKeys()
    {
        pressedSinceLastFrame.Clear();
        for (var k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed()) pressedSinceLastFrame.Add((KeyboardKey)k);
    }

    /// <summary>True when the key went down since the last frame, even if a quick tap has let it go again.</summary>
    public bool WasPressed(KeyboardKey key) => Raylib.IsKeyPressed(key) || pressedSinceLastFrame.Contains(key);

    /// <summary>Alt+Enter went down since the last frame: the window's full-screen keys, whose Enter is not the game's.</summary>
    public bool AltEnterPressed() => AltHeld() && WasPressed(KeyboardKey.Enter);

    /// <summary>Alt is held, or was tapped with the key that goes with it: a quick Alt+Enter may be over by the frame.</summary>
    private bool AltHeld() => Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt)
        || pressedSinceLastFrame.Contains(KeyboardKey.LeftAlt) || pressedSinceLastFrame.Contains(KeyboardKey.RightAlt);

    public void Poll(InputFrame frame, float realTime)
    {
        var touching = Raylib.GetTouchPointCount() > 0;
        var held = touching || Raylib.IsMouseButtonDown(MouseButton.Left);
        var position = touching ? Raylib.GetTouchPosition(0) : Raylib.GetMousePosition();
        frame.PointerHeld = held;
        frame.PointerPosition = ToPicture(position);
        frame.Wheel = touching ? 0f : Raylib.GetMouseWheelMove();

        frame.KeysHeld.Clear();
        // Alt+Enter belongs to the window (full screen): that Enter is the game's neither while held nor when Alt goes first.
        if (AltEnterPressed()) enterIsTheWindows = true;
        else if (!Raylib.IsKeyDown(KeyboardKey.Enter)) enterIsTheWindows = false;
        foreach (var (key, device) in DesktopKeyMap.Keys)
            if (Raylib.IsKeyDown(device) && !IsTheWindows(key)) frame.KeysHeld.Add(key);
        // A key pressed and let go between two frames counts as down for this one, so a quick tap is not lost.
        foreach (var k in pressedSinceLastFrame)
            if (ByDevice.TryGetValue(k, out var tapped) && !IsTheWindows(tapped)) frame.KeysHeld.Add(tapped);
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            if (c is > 0 and <= char.MaxValue && !char.IsControl((char)c)) frame.Typed.Add((char)c);

        frame.GamepadButtonsHeld.Clear();
        Array.Clear(frame.GamepadAxes);
        if (!Raylib.IsGamepadAvailable(0)) return;
        frame.GamepadAxes[(int)GamepadAxis.LeftStickX] = Raylib.GetGamepadAxisMovement(0, Raylib_cs.GamepadAxis.LeftX);
        frame.GamepadAxes[(int)GamepadAxis.LeftStickY] = -Raylib.GetGamepadAxisMovement(0, Raylib_cs.GamepadAxis.LeftY);
        // Triggers rest at −1 and reach 1 when pulled fully.
        frame.GamepadAxes[(int)GamepadAxis.LeftTrigger] = (Raylib.GetGamepadAxisMovement(0, Raylib_cs.GamepadAxis.LeftTrigger) + 1f) * 0.5f;
        frame.GamepadAxes[(int)GamepadAxis.RightTrigger] = (Raylib.GetGamepadAxisMovement(0, Raylib_cs.GamepadAxis.RightTrigger) + 1f) * 0.5f;
        frame.GamepadAxes[(int)GamepadAxis.RightStickX] = Raylib.GetGamepadAxisMovement(0, Raylib_cs.GamepadAxis.RightX);
        frame.GamepadAxes[(int)GamepadAxis.RightStickY] = -Raylib.GetGamepadAxisMovement(0, Raylib_cs.GamepadAxis.RightY);
        for (var i = 0; i < DesktopKeyMap.GamepadButtons.Length; i++)
            if (Raylib.IsGamepadButtonDown(0, DesktopKeyMap.GamepadButtons[i])) frame.GamepadButtonsHeld.Add(i);
        // The triggers are analogue on most pads: pulled past half way they are also buttons, so they can be bound.
        if (frame.GamepadAxes[(int)GamepadAxis.LeftTrigger] > 0.5f) frame.GamepadButtonsHeld.Add(DesktopKeyMap.GamepadButtons.Length);
        if (frame.GamepadAxes[(int)GamepadAxis.RightTrigger] > 0.5f) frame.GamepadButtonsHeld.Add(DesktopKeyMap.GamepadButtons.Length + 1);
    }

    private bool IsTheWindows(Key key) => enterIsTheWindows && key == Key.Enter;

    /// <summary>Window coordinates (top-left origin) to picture pixels with the origin bottom-left.</summary>
    private static Vector2 ToPicture(Vector2 window)
    {
        var screen = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var render = new Vector2(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        var scale = new Vector2(screen.X > 0 ? render.X / screen.X : 1f, screen.Y > 0 ? render.Y / screen.Y : 1f);
        var p = window * scale;
        return new Vector2(p.X, render.Y - p.Y);
    }
}
