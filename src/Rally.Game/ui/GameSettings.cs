using Rally.Game.Profile;

namespace Rally.Game.UI;

/// <summary>The racing mode's scenes and levels.</summary>
public sealed class GameSettings
{
    public string m_MainMenuSceneName = "MainMenu";
    public List<LevelPreset?> m_Levels = new();
    public RegimeSettings? m_RaceRegimeSettings;

    /// <summary>Web pages the menus may open; empty while the game has none, so it shows its own text.</summary>
    public string m_PrivacyPolicyUrl = "";
    public string m_StorePageUrl = "";

    public string MainMenuSceneName => m_MainMenuSceneName;
    public string PrivacyPolicyUrl => m_PrivacyPolicyUrl;
    public string StorePageUrl => m_StorePageUrl;

    public List<LevelPreset?> Levels
    {
        get
        {
            m_Levels.RemoveAll(static l => l == null);
            return m_Levels;
        }
    }

    public RegimeSettings? DefaultRegimeSettings => m_RaceRegimeSettings;

    public void AddAvailableTrack(LevelPreset level)
    {
        m_Levels.Add(level);
        m_Levels.RemoveAll(static l => l == null);
    }
}
