namespace Rally.Engine;

/// <summary>The first controller's analogue inputs: the sticks (−1..1, right and up positive) and the triggers (0..1).</summary>
public enum GamepadAxis { LeftStickX, LeftStickY, LeftTrigger, RightTrigger, RightStickX, RightStickY }
