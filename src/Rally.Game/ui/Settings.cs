/*
 * Groups the game, resource, graphics and sound settings in one object, all four handed in
 * together through the constructor and read through the matching properties.
 */
namespace Rally.Game.UI;

/// <summary>The program-wide configuration, registered by the content at resource path "Settings".</summary>
public sealed class Settings
{
    public GameSettings m_GameSettings;
    public ResourcesSettings m_ResourcesSettings;
    public GraphicsSettings m_GraphicsSettings;
    public SoundSettings m_SoundSettings;

    public Settings(GameSettings gameSettings, ResourcesSettings resourcesSettings, GraphicsSettings graphicsSettings, SoundSettings soundSettings)
    {
        m_GameSettings = gameSettings;
        m_ResourcesSettings = resourcesSettings;
        m_GraphicsSettings = graphicsSettings;
        m_SoundSettings = soundSettings;
    }

    /// <summary>
    /// These properties read the public fields on each access, so a section replaced later is what
    /// callers get next.
    /// </summary>
    public GameSettings GameSettings => m_GameSettings;
    public ResourcesSettings ResourcesSettings => m_ResourcesSettings;
    public GraphicsSettings GraphicsSettings => m_GraphicsSettings;
    public SoundSettings SoundSettings => m_SoundSettings;
}
