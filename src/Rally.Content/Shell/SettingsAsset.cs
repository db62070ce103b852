/*
 * Gathers one game's Settings: four shell templates loaded from the host's resources, game
 * settings filled by the race catalogue, new graphics settings, and the mixer settings of the
 * host.
 */
using Rally.Content.Audio;
using Rally.Engine;
using Rally.Game.UI;

namespace Rally.Content.Shell;

/// <summary>The "Settings" asset of one game, with the shell's templates in it.</summary>
public static class SettingsAsset
{
    public static Settings Build(EngineHost host)
    {
        // Each template is looked up by its own Path constant, so it must be loadable under that
        // path before Build runs.
        var resources = new ResourcesSettings
        {
            m_LoadingScreenUI = host.Resources.Load<SceneObject>(LoadingScreenTemplate.Path),
            m_MessageBox = host.Resources.Load<SceneObject>(MessageBoxTemplate.Path),
            m_SoundControllerInUI = host.Resources.Load<SceneObject>(UiSoundsTemplate.Path),
            m_MusicControllerInUI = host.Resources.Load<SceneObject>(UiMusicTemplate.Path),
        };
        var game = new GameSettings();
        Race.RaceCatalogue.Fill(game);
        return new Settings(game, resources, new GraphicsSettings(), GameMixer.Settings(GameMixer.Of(host)));
    }
}
