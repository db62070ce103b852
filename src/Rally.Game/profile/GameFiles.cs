namespace Rally.Game.Profile;

/// <summary>The names of the game's files and of its folder in the user's data folder, handed to the engine's options.</summary>
public static class GameFiles
{
    public const string DataFolderName = "rally";
    public const string LogFileName = "rally.log";
    public const string StoreFileName = "profile.db";
    public const string LockFileName = "rally.lock";
}
