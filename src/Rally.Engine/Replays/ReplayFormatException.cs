namespace Rally.Engine;

/// <summary>A file that cannot be played: not a replay, from another version, damaged or cut short. The message says which.</summary>
public sealed class ReplayFormatException(string message) : Exception(message);
