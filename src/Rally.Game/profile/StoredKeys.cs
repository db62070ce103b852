using System.Globalization;

namespace Rally.Game.Profile;

/// <summary>Every key the game keeps in the key-value store, spelled exactly as stored.</summary>
public static class StoredKeys
{
    // Profile and currencies
    public const string Money = "Money";
    public const string Gems = "Gems";
    public const string NickName = "nn";
    public const string Diamonds = "Diamonds";
    public const string BonusMax = "Bonus max";

    // Player shop
    public const string Player = "Player";
    public const string UnlockedPrefix = "Unlocked";

    // Tournament and results scene
    public const string Tournament = "Tournament";
    public const string TournamentMatchNumber = "Tournament Match Number";
    public const string Match = "Match";
    public const string MiddleLayerPlayerOpponent = "Middle Layer Player Opponent";
    public const string MiddleLayerTopCharacter = "Middle Layer Top Character";
    public const string MiddleLayerBottomCharacter = "Middle Layer Bottom Character";
    public const string MiddleLayerWinner = "Middle Layer Winner";
    public const string OpponentPrefix = "Opponent ";

    // Statistics and first-run flags
    public const string TotalMatchCount = "Total Match Count";
    public const string Tutorial = "Tutorial";
    public const string PolicyAccept = "PolicyAccept";

    // Audio, vibration and graphics
    public const string Audio = "Audio";
    public const string Haptic = "Haptic";
    public const string Sound = "Sound";
    public const string Mute = "Mute";
    public const string MusicVolume = "MusicVolume";
    public const string Quality = "Quality";
    public const string Vibration = "Vibration";

    // Display: frames per second (0 = unlimited), and waiting for the screen's refresh (1) or not (0)
    public const string FrameCap = "Frame Cap";
    public const string VSync = "VSync";

    // Daily rewards
    public const string LastRewardTime = "LastRewardTime";
    public const string LastReward = "LastReward";
    public const string DebugTime = "DebugTime";
    public const string Coins = "Coins";
    public const string MyRewardKey = "MY_REWARD_KEY";

    // Racing mode
    public const string CurrentIndex = "CurrentIndex";
    public const string CarCurrentIndex = "CarCurrentIndex";

    /// <summary>The key bound to a match action, by its name: "Key Swing" holds "Space".</summary>
    public static string ControlKey(string action) => "Key " + action;

    /// <summary>The controller button bound to a match action: "Button Pause" holds 7.</summary>
    public static string ControlButton(string action) => "Button " + action;

    /// <summary>"Unlocked" and the character index, no separator: Unlocked12.</summary>
    public static string CharacterUnlocked(int characterIndex) => UnlockedPrefix + Number(characterIndex);

    /// <summary>"Opponent " and the bracket slot 1–7: "Opponent 3".</summary>
    public static string BracketSlot(int slot) => OpponentPrefix + Number(slot);

    /// <summary>The asset's name first: V_Bought.</summary>
    public static string BoughtMarker(LockedContent content) => string.Format(CultureInfo.InvariantCulture, "{0}_{1}", content.Name, "Bought");

    /// <summary>The level's name first: L_Completed.</summary>
    public static string CompletedMarker(LevelPreset level) => string.Format(CultureInfo.InvariantCulture, "{0}_{1}", level.Name, "Completed");

    /// <summary>"Stars" first, unlike the markers: Stars_L.</summary>
    public static string RaceStars(LevelPreset level) => string.Format(CultureInfo.InvariantCulture, "{0}_{1}", "Stars", level.Name);

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
