using Rally.Engine;

namespace Rally.Game.Profile;

/// <summary>
/// Typed reads and writes of the stored keys that the tennis game addresses directly, each with the
/// default an absent key reads as. The racing mode's values and the currencies go through
/// <see cref="PlayerProfile"/>.
/// </summary>
public static class StoredValues
{
    private static KeyValueStore Store => EngineHost.Current.Store;

    public static int Diamonds { get => Counted(StoredKeys.Diamonds); set => Store.SetInt(StoredKeys.Diamonds, value); }

    /// <summary>Growth of the bonus goal, which adds 3 to it.</summary>
    public static int BonusMax { get => Ranged(StoredKeys.BonusMax, 0, int.MaxValue - 3); set => Store.SetInt(StoredKeys.BonusMax, value); }

    /// <summary>Index of the chosen character.</summary>
    public static int Player { get => Store.GetInt(StoredKeys.Player, 0); set => Store.SetInt(StoredKeys.Player, value); }

    /// <summary>The stored purchase mark of a character: 1 once bought, 0 when absent.</summary>
    public static int GetCharacterUnlocked(int characterIndex) => Store.GetInt(StoredKeys.CharacterUnlocked(characterIndex), 0);
    public static void SetCharacterUnlocked(int characterIndex, int value) => Store.SetInt(StoredKeys.CharacterUnlocked(characterIndex), value);

    /// <summary>Tournaments won; it selects a title and a cup, and grows by one.</summary>
    public static int Tournament { get => Ranged(StoredKeys.Tournament, 0, int.MaxValue - 1); set => Store.SetInt(StoredKeys.Tournament, value); }

    /// <summary>Wins in the current tournament, 0 to 2.</summary>
    public static int TournamentMatchNumber { get => Ranged(StoredKeys.TournamentMatchNumber, 0, 2); set => Store.SetInt(StoredKeys.TournamentMatchNumber, value); }

    /// <summary>The opponent counter; the bracket looks two matches ahead of it.</summary>
    public static int Match { get => Ranged(StoredKeys.Match, 0, int.MaxValue - 2); set => Store.SetInt(StoredKeys.Match, value); }

    // The bracket's slots: a middle-layer value picks a figure's picture, so it stays inside its own pair.
    public static int MiddleLayerPlayerOpponent { get => Ranged(StoredKeys.MiddleLayerPlayerOpponent, 2, 3); set => Store.SetInt(StoredKeys.MiddleLayerPlayerOpponent, value); }
    public static int MiddleLayerTopCharacter { get => Ranged(StoredKeys.MiddleLayerTopCharacter, 4, 5); set => Store.SetInt(StoredKeys.MiddleLayerTopCharacter, value); }
    public static int MiddleLayerBottomCharacter { get => Ranged(StoredKeys.MiddleLayerBottomCharacter, 6, 7); set => Store.SetInt(StoredKeys.MiddleLayerBottomCharacter, value); }
    public static int MiddleLayerWinner { get => Ranged(StoredKeys.MiddleLayerWinner, 0, 1); set => Store.SetInt(StoredKeys.MiddleLayerWinner, value); }

    /// <summary>Outfit index of the character in a bracket slot 1–7.</summary>
    public static int GetBracketSlot(int slot) => Store.GetInt(StoredKeys.BracketSlot(slot), 0);
    public static void SetBracketSlot(int slot, int outfit) => Store.SetInt(StoredKeys.BracketSlot(slot), outfit);

    public static int TotalMatchCount { get => Store.GetInt(StoredKeys.TotalMatchCount, 0); set => Store.SetInt(StoredKeys.TotalMatchCount, value); }
    public static int Tutorial { get => Store.GetInt(StoredKeys.Tutorial, 0); set => Store.SetInt(StoredKeys.Tutorial, value); }
    public static int PolicyAccept { get => Store.GetInt(StoredKeys.PolicyAccept, 0); set => Store.SetInt(StoredKeys.PolicyAccept, value); }

    /// <summary>Sound clips play only while this is 1; nothing writes it.</summary>
    public static int Sound => Store.GetInt(StoredKeys.Sound, 1);

    public static float Mute { get => Store.GetFloat(StoredKeys.Mute, 1f); set => Store.SetFloat(StoredKeys.Mute, value); }
    public static float MusicVolume { get => Store.GetFloat(StoredKeys.MusicVolume, 0.5f); set => Store.SetFloat(StoredKeys.MusicVolume, value); }

    /// <summary>The chosen quality level, or the fallback (the engine's current level) when none was chosen.</summary>
    public static int GetQuality(int currentLevel) => Store.GetInt(StoredKeys.Quality, currentLevel);
    public static void SetQuality(int level) => Store.SetInt(StoredKeys.Quality, level);

    public static float Vibration { get => Store.GetFloat(StoredKeys.Vibration, 0f); set => Store.SetFloat(StoredKeys.Vibration, value); }

    /// <summary>The chosen language's code; empty until one was chosen (the system's language is used then).</summary>
    public static string Language { get => Store.GetString(StoredKeys.Language, ""); set => Store.SetString(StoredKeys.Language, value); }

    /// <summary>The interface's text size in percent: 100, 125 or 150.</summary>
    public static int TextSize { get => Store.GetInt(StoredKeys.TextSize, 100, 100, 150); set => Store.SetInt(StoredKeys.TextSize, value); }

    /// <summary>The colour palette's name; empty for the standard colours.</summary>
    public static string Palette { get => Store.GetString(StoredKeys.Palette, ""); set => Store.SetString(StoredKeys.Palette, value); }

    public static bool ReducedMotion { get => Store.GetInt(StoredKeys.ReducedMotion, 0, 0, 1) == 1; set => Store.SetInt(StoredKeys.ReducedMotion, value ? 1 : 0); }
    public static bool Captions { get => Store.GetInt(StoredKeys.Captions, 0, 0, 1) == 1; set => Store.SetInt(StoredKeys.Captions, value ? 1 : 0); }

    /// <summary>Time of the last daily claim; empty when never claimed.</summary>
    public static string LastRewardTime { get => Store.GetString(StoredKeys.LastRewardTime, ""); set => Store.SetString(StoredKeys.LastRewardTime, value); }
    public static int LastReward { get => Store.GetInt(StoredKeys.LastReward, 0); set => Store.SetInt(StoredKeys.LastReward, value); }
    public static int DebugTime { get => Store.GetInt(StoredKeys.DebugTime, 0); set => Store.SetInt(StoredKeys.DebugTime, value); }
    public static int Coins { get => Store.GetInt(StoredKeys.Coins, 0); set => Store.SetInt(StoredKeys.Coins, value); }
    public static int MyRewardKey { get => Store.GetInt(StoredKeys.MyRewardKey, 0); set => Store.SetInt(StoredKeys.MyRewardKey, value); }

    /// <summary>A stored currency or count, never below 0.</summary>
    internal static int Counted(string key) => Store.GetInt(key, 0, 0, int.MaxValue);

    /// <summary>A stored value the game indexes or steps with, brought back into its range with a warning naming the key.</summary>
    private static int Ranged(string key, int min, int max) => Store.GetInt(key, Math.Clamp(0, min, max), min, max);
}
