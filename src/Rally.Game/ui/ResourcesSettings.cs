using Rally.Engine;

namespace Rally.Game.UI;

/// <summary>The interface templates the shell copies on demand.</summary>
public sealed class ResourcesSettings
{
    public SceneObject? m_LoadingScreenUI;
    public SceneObject? m_MessageBox;
    public SceneObject? m_SoundControllerInUI;
    public SceneObject? m_MusicControllerInUI;

    /// <summary>Template carrying a <see cref="UI.LoadingScreenUI"/>: one copy per load.</summary>
    public SceneObject LoadingScreenUI => m_LoadingScreenUI ?? throw Missing(nameof(m_LoadingScreenUI));

    /// <summary>Template carrying a <see cref="UI.MessageBox"/>: one copy per message.</summary>
    public SceneObject MessageBox => m_MessageBox ?? throw Missing(nameof(m_MessageBox));

    /// <summary>Template carrying a <see cref="UISoundManager"/>, made when interface sounds first play.</summary>
    public SceneObject SoundControllerInUI => m_SoundControllerInUI ?? throw Missing(nameof(m_SoundControllerInUI));

    /// <summary>Template carrying the interface music player, made when interface music first plays.</summary>
    public SceneObject MusicControllerInUI => m_MusicControllerInUI ?? throw Missing(nameof(m_MusicControllerInUI));

    private static InvalidOperationException Missing(string field) => new($"The Settings asset has no {field} template.");
}
