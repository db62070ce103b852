namespace Rally.Engine;

/// <summary>
/// The data folder, its log or its store cannot be used for this run; the message is one line for the player,
/// naming the place and what to do. Nothing was moved or changed.
/// </summary>
public sealed class StorageUnavailableException(string message, Exception? cause = null) : Exception(message, cause);
