using Rally.Engine;

namespace Rally.Game.Profile;

/// <summary>
/// Every key the game keeps in the key-value store, each declared once: its stored name, its kind, what it reads
/// as when absent, and the range the game indexes or steps it within. Read and write them through
/// <see cref="PlayerProfile"/>.
/// </summary>
public static class StoredKeys
{
    // Profile and currencies
    public static readonly IntKey Money = IntKey.Currency("Money", onlyChanges: true);
    public static readonly IntKey Gems = IntKey.Currency("Gems", onlyChanges: true);
    public static readonly IntKey Diamonds = IntKey.Currency("Diamonds");
    public static readonly TextKey NickName = new("nn");

    /// <summary>Growth of the bonus goal, which adds 3 to it.</summary>
    public static readonly IntKey BonusMax = new("Bonus max", 0, 0, int.MaxValue - 3);

    // Player shop
    /// <summary>Index of the chosen character.</summary>
    public static readonly IntKey Player = new("Player");

    /// <summary>The purchase mark of a character, no separator: Unlocked12; 1 once bought, 0 when absent.</summary>
    public static readonly KeyFamily<IntKey> CharacterUnlocked = new("Unlocked{0}", name => new IntKey(name));

    // Tournament and results scene
    /// <summary>Tournaments won; it selects a title and a cup, and grows by one.</summary>
    public static readonly IntKey Tournament = new("Tournament", 0, 0, int.MaxValue - 1);

    /// <summary>Wins in the current tournament, 0 to 2.</summary>
    public static readonly IntKey TournamentMatchNumber = new("Tournament Match Number", 0, 0, 2);

    /// <summary>The opponent counter; the bracket looks two matches ahead of it.</summary>
    public static readonly IntKey Match = new("Match", 0, 0, int.MaxValue - 2);

    // The bracket's slots: a middle-layer value picks a figure's picture, so it stays inside its own pair.
    public static readonly IntKey MiddleLayerPlayerOpponent = new("Middle Layer Player Opponent", 2, 2, 3);
    public static readonly IntKey MiddleLayerTopCharacter = new("Middle Layer Top Character", 4, 4, 5);
    public static readonly IntKey MiddleLayerBottomCharacter = new("Middle Layer Bottom Character", 6, 6, 7);
    public static readonly IntKey MiddleLayerWinner = new("Middle Layer Winner", 0, 0, 1);

    /// <summary>Outfit index of the character in a bracket slot 1–7: "Opponent 3".</summary>
    public static readonly KeyFamily<IntKey> BracketSlot = new("Opponent {0}", name => new IntKey(name));

    // Statistics and first-run flags
    /// <summary>Balls that came down in a court or the net: points played, near enough.</summary>
    public static readonly IntKey TotalMatchCount = new("Total Match Count");

    /// <summary>Matches played to their end, won or lost (practice aside).</summary>
    public static readonly IntKey MatchesPlayed = new("Matches Played", 0, 0, int.MaxValue);
    public static readonly IntKey Tutorial = new("Tutorial");
    public static readonly IntKey PolicyAccept = new("PolicyAccept");

    // Audio, vibration and graphics
    /// <summary>Sound clips play only while this is 1; nothing writes it.</summary>
    public static readonly IntKey Sound = new("Sound", 1);
    public static readonly FloatKey Mute = new("Mute", 1f);
    public static readonly FloatKey MusicVolume = new("MusicVolume", 0.5f);
    public static readonly FloatKey Vibration = new("Vibration", 0f);

    /// <summary>The chosen quality level; when none was chosen, the engine's current level counts.</summary>
    public static readonly IntKey Quality = new("Quality");

    // How the match plays
    /// <summary>The rival's strength: 0 easy, 1 normal, 2 hard. The first Play asks for it while it is absent.</summary>
    public static readonly IntKey Difficulty = new("Difficulty", 1, 0, 2);

    /// <summary>"Quick points", a switch's position: above 0 cuts the after-point scene and the count-down short.</summary>
    public static readonly FloatKey QuickPoints = new("Quick points", 0f);

    // Display
    /// <summary>Frames per second the window is held to, 0 for as many as it can draw; only the caps the game offers count.</summary>
    public static readonly IntKey FrameCap = new("Frame Cap", 60);

    /// <summary>1 while each frame waits for the screen's refresh.</summary>
    public static readonly IntKey VSync = new("VSync", 1, 0, 1);

    // Language and accessibility
    /// <summary>The chosen language's code ("en", "es", "de"); empty until one is chosen, when the system's language is used.</summary>
    public static readonly TextKey Language = new("Language", "");

    /// <summary>The interface's text size in percent.</summary>
    public static readonly IntKey TextSize = new("TextSize", 100, 100, 150);

    /// <summary>The colour palette's name; empty for the standard colours.</summary>
    public static readonly TextKey Palette = new("Palette", "");

    public static readonly IntKey ReducedMotion = new("ReducedMotion", 0, 0, 1);
    public static readonly IntKey Captions = new("Captions", 0, 0, 1);

    // Daily rewards
    /// <summary>Time of the last daily claim; empty when never claimed.</summary>
    public static readonly TextKey LastRewardTime = new("LastRewardTime");
    public static readonly IntKey LastReward = new("LastReward");
    public static readonly IntKey DebugTime = new("DebugTime");

    /// <summary>The calendar's own running total of the coins it gave.</summary>
    public static readonly IntKey Coins = new("Coins");
    public static readonly IntKey MyRewardKey = new("MY_REWARD_KEY");

    // Racing mode
    public static readonly IntKey CurrentIndex = new("CurrentIndex", onlyChanges: true);
    public static readonly IntKey CarCurrentIndex = new("CarCurrentIndex", onlyChanges: true);

    // Controls: one key and one controller button per match action, by the action's name
    /// <summary>The key bound to a match action: "Key Swing" holds "Space".</summary>
    public static readonly KeyFamily<TextKey> ControlKey = new("Key {0}", name => new TextKey(name));

    /// <summary>The controller button bound to a match action: "Button Pause" holds 7.</summary>
    public static readonly KeyFamily<IntKey> ControlButton = new("Button {0}", name => new IntKey(name, -1));

    /// <summary>The asset's name first: V_Bought.</summary>
    public static readonly KeyFamily<MarkKey> BoughtMarker = new("{0}_Bought", name => new MarkKey(name));

    /// <summary>The level's name first: L_Completed.</summary>
    public static readonly KeyFamily<MarkKey> CompletedMarker = new("{0}_Completed", name => new MarkKey(name));

    /// <summary>"Stars" first, unlike the markers: Stars_L.</summary>
    public static readonly KeyFamily<IntKey> RaceStars = new("Stars_{0}", name => new IntKey(name));
}
