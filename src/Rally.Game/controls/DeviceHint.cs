using Rally.Engine;

namespace Rally.Game.Controls;

/// <summary>
/// A hint that speaks of the device in use: it shows the mouse's, the keyboard's or the controller's words,
/// and changes as soon as the player picks up another device. "{swing}", "{left}" and "{right}" stand for the
/// keys bound now, "{button}" for the controller's swing button.
/// </summary>
public sealed class DeviceHint : Behaviour
{
    public string pointerText = "", keyboardText = "", gamepadText = "";

    [NotCopied] private InputDevice? shown;
    [NotCopied] private TextLabel? label;

    protected override void OnCreate() => label = GetComponent<TextLabel>();

    protected override void OnEnable() => shown = null;

    protected override void OnUpdate()
    {
        var device = Input.LastDevice;
        if (device == shown || label == null) return;
        shown = device;
        label.Text = device switch
        {
            InputDevice.Keyboard => Fill(keyboardText),
            InputDevice.Gamepad => Fill(gamepadText),
            _ => pointerText,
        };
    }

    private string Fill(string text)
    {
        var controls = ControlBindings.Of(Host);
        return text
            .Replace("{swing}", KeyNames.Name(controls.KeyOf(ControlAction.Swing)), StringComparison.Ordinal)
            .Replace("{left}", KeyNames.Short(controls.KeyOf(ControlAction.LeanLeft)), StringComparison.Ordinal)
            .Replace("{right}", KeyNames.Short(controls.KeyOf(ControlAction.LeanRight)), StringComparison.Ordinal)
            .Replace("{button}", GamepadButtons.Name(controls.ButtonOf(ControlAction.Swing)), StringComparison.Ordinal);
    }
}
