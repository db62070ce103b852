using Rally.Engine;
using Rally.Game.Controls;

namespace Rally.Content.Ui;

/// <summary>"Click to …", "Press Enter to …" or "Press A to …": a hint of what a press does, in the words of the device in use.</summary>
public static class DeviceWordsKit
{
    public static DeviceHint DeviceWords(TextLabel label, string what)
    {
        var hint = label.SceneObject.AddComponent<DeviceHint>();
        hint.pointerText = "Click to " + what;
        hint.keyboardText = "Press Enter to " + what;
        hint.gamepadText = "Press A to " + what;
        return hint;
    }
}
