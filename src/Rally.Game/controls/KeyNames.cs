using Rally.Engine;

namespace Rally.Game.Controls;

/// <summary>Keys as a player reads them on the keycaps.</summary>
public static class KeyNames
{
    /// <summary>The name in a hint's few words: the arrows are only "Left", "Right", "Up" and "Down".</summary>
    public static string Short(Key key) => key is Key.Left or Key.Right or Key.Up or Key.Down ? key.ToString() : Name(key);

    public static string Name(Key key) => key switch
    {
        Key.Left => "Left arrow",
        Key.Right => "Right arrow",
        Key.Up => "Up arrow",
        Key.Down => "Down arrow",
        Key.LeftShift => "Left Shift",
        Key.RightShift => "Right Shift",
        Key.LeftControl => "Left Ctrl",
        Key.RightControl => "Right Ctrl",
        Key.Escape => "Esc",
        >= Key.Digit0 and <= Key.Digit9 => ((char)('0' + (key - Key.Digit0))).ToString(),
        _ => key.ToString(),
    };
}
