namespace Rally.Engine;

/// <summary>The kinds of device a player plays with: the pointer (mouse or touch), the keyboard, the first game controller.</summary>
public enum InputDevice { Pointer, Keyboard, Gamepad }
