using System.Collections.Immutable;
namespace Rally.Game.Controls;

/// <summary>The first controller's buttons by number, as the devices report them, with the names a player reads.</summary>
public static class GamepadButtons
{
    public const int A = 0, B = 1, X = 2, Y = 3, LeftShoulder = 4, RightShoulder = 5, Back = 6, Start = 7;
    public const int LeftStick = 8, RightStick = 9, PadUp = 10, PadRight = 11, PadDown = 12, PadLeft = 13;
    public const int LeftTrigger = 14, RightTrigger = 15;

    /// <summary>No button: the action is played with a stick.</summary>
    public const int None = -1;

    private static readonly ImmutableArray<string> Names =
    [
        "A", "B", "X", "Y", "LB", "RB", "Back", "Start", "Left stick press", "Right stick press",
        "D-pad up", "D-pad right", "D-pad down", "D-pad left", "LT", "RT",
    ];

    public static bool IsButton(int button) => button >= 0 && button < Names.Length;

    public static string Name(int button) => IsButton(button) ? Names[button] : "Right stick";
}
