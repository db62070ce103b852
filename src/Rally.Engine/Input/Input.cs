using System.Numerics;

namespace Rally.Engine;

/// <summary>
/// The frame's input: the primary pointer (first touch or left mouse button), keys, the first game
/// controller's buttons and the axes "Submit" and "Cancel".
/// </summary>
public sealed class Input
{
    private readonly InputFrame current = new();
    private readonly HashSet<Key> keysBefore = new();
    private readonly HashSet<int> padBefore = new();
    private bool pointerBefore;
    private Vector2 pointerPositionBefore;
    private float lastTouched;

    /// <summary>A stick or trigger pushed further than this counts as the controller being used.</summary>
    private const float AxisInUse = 0.5f;

    /// <summary>The devices or the script; several sources can be chained by a composite source.</summary>
    public IInputSource? Source { get; set; }

    public bool PointerDown => current.PointerHeld && !pointerBefore;
    public bool PointerHeld => current.PointerHeld;
    public bool PointerUp => !current.PointerHeld && pointerBefore;
    public Vector2 PointerPosition => current.PointerPosition;
    public IReadOnlyList<char> TypedCharacters => current.Typed;

    /// <summary>Wheel notches this frame: positive scrolls up, negative down.</summary>
    public float WheelMove => current.Wheel;

    /// <summary>Screen size in pixels, set by the window (or a test) before each frame; pointer positions are within it.</summary>
    public Vector2 ScreenSize { get; set; } = new(720, 1280);

    public bool GetKey(Key key) => current.KeysHeld.Contains(key);
    public bool GetKeyDown(Key key) => current.KeysHeld.Contains(key) && !keysBefore.Contains(key);
    public bool GetKeyUp(Key key) => !current.KeysHeld.Contains(key) && keysBefore.Contains(key);

    public bool GetGamepadButton(int button) => current.GamepadButtonsHeld.Contains(button);
    public bool GetGamepadButtonDown(int button) => current.GamepadButtonsHeld.Contains(button) && !padBefore.Contains(button);

    public float GetGamepadAxis(GamepadAxis axis) => current.GamepadAxes[(int)axis];

    /// <summary>The device the player touched last: a press or move of the pointer, a key, a controller's button or stick.</summary>
    public InputDevice LastDevice { get; private set; } = InputDevice.Pointer;

    /// <summary>A key that went down this frame, or <see cref="Key.None"/>: what a player pressed to bind it.</summary>
    public Key FirstKeyDown()
    {
        foreach (var key in current.KeysHeld)
            if (!keysBefore.Contains(key)) return key;
        return Key.None;
    }

    /// <summary>A controller button that went down this frame, or -1.</summary>
    public int FirstGamepadButtonDown()
    {
        foreach (var button in current.GamepadButtonsHeld)
            if (!padBefore.Contains(button)) return button;
        return -1;
    }

    /// <summary>Went down this frame on the named axis: "Submit" (Enter, Space, pad 0) or "Cancel" (Escape, pad 1).</summary>
    public bool GetButtonDown(string axis) => axis switch
    {
        "Submit" => GetKeyDown(Key.Enter) || GetKeyDown(Key.Space) || GetGamepadButtonDown(0),
        "Cancel" => GetKeyDown(Key.Escape) || GetGamepadButtonDown(1),
        _ => false,
    };

    /// <summary>
    /// Real seconds since anything was last touched: the pointer held or moved, the wheel turned, a key held or
    /// typed, a controller's button held or a stick or trigger away from rest.
    /// </summary>
    public float SecondsUntouched { get; private set; }

    /// <summary>The pointer is "consumed" when the interface took this press, so the game world ignores it.</summary>
    public bool PointerOverInterface { get; internal set; }

    /// <summary>This frame's input as the source filled it, for the replay's recorder and player.</summary>
    internal InputFrame Frame => current;

    /// <summary>Told of each frame's input once it is filled (a replay being recorded).</summary>
    public IInputWatcher? Watcher { get; set; }

    internal void Update(float realTime)
    {
        pointerBefore = current.PointerHeld;
        // Item by item: a union with a set that holds something boxes an enumerator, every frame a key is held.
        keysBefore.Clear();
        foreach (var key in current.KeysHeld) keysBefore.Add(key);
        padBefore.Clear();
        foreach (var button in current.GamepadButtonsHeld) padBefore.Add(button);
        current.Typed.Clear();
        pointerPositionBefore = current.PointerPosition;
        current.Wheel = 0f;
        Source?.Poll(current, realTime);
        Watcher?.Polled(current);
        NoteDevice();
        if (Touched()) lastTouched = realTime;
        SecondsUntouched = realTime - lastTouched;
    }

    private void NoteDevice()
    {
        if (FirstKeyDown() != Key.None) LastDevice = InputDevice.Keyboard;
        else if (FirstGamepadButtonDown() >= 0 || AxisMoved()) LastDevice = InputDevice.Gamepad;
        else if (PointerDown || (current.PointerPosition != pointerPositionBefore && current.PointerPosition != Vector2.Zero)) LastDevice = InputDevice.Pointer;
    }

    private bool AxisMoved()
    {
        foreach (var v in current.GamepadAxes)
            if (MathF.Abs(v) > AxisInUse) return true;
        return false;
    }

    private bool Touched()
    {
        if (current.PointerHeld || current.PointerPosition != pointerPositionBefore || current.KeysHeld.Count > 0
            || current.Typed.Count > 0 || current.GamepadButtonsHeld.Count > 0 || current.Wheel != 0f) return true;
        foreach (var axis in current.GamepadAxes)
            if (MathF.Abs(axis) > 0.15f) return true;
        return false;
    }
}
