namespace Rally.Game.Profile;

/// <summary>The names of the game's files and of its folder in the user's data folder, handed to the engine's options.</summary>
public static class GameFiles
{
    /// <summary>The data folder's name: "Rally" on Windows and macOS, "rally" where folders are lower case by habit.</summary>
    public const string DataFolderName = "Rally";
    public const string LogFileName = "rally.log";
    public const string StoreFileName = "profile.db";
    public const string LockFileName = "rally.lock";
}
