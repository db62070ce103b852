using Rally.Content.Audio;
using Rally.Content.Scenes;
using Rally.Content.Shell;
using Rally.Engine;
using Rally.Game.Match;
using Rally.Game.UI;

namespace Rally.Content;

/// <summary>Registers the game's scenes and resources with a host.</summary>
public static class GameContent
{
    /// <summary>
    /// The build order. Index 0 is the first scene; the results scene, the match scenes, the player shop
    /// and the racing scenes take the places after it, each from its own file under Scenes/.
    /// </summary>
    public static IReadOnlyList<SceneDefinition> BuildList { get; } =
    [
        MainMenuScene.Definition,
        ResultsScene.Definition,
        .. MatchScenes.Definitions,
        PlayerShopScene.Definition,
        Race.RegimeScene.Definition,
        .. Race.RaceLevelScenes.Definitions,
    ];

    public static void Register(EngineHost host)
    {
        host.Resources.RegisterFactory(LoadingScreenTemplate.Path, LoadingScreenTemplate.Build);
        host.Resources.RegisterFactory(MessageBoxTemplate.Path, MessageBoxTemplate.Build);
        host.Resources.RegisterFactory(UiSoundsTemplate.Path, UiSoundsTemplate.Build);
        host.Resources.RegisterFactory(UiMusicTemplate.Path, () => UiMusicTemplate.Build(host));
        var mixer = GameMixer.Build();
        host.Resources.Register(GameMixer.Path, mixer);
        // Every sound of the game passes the mixer, so its muted and paused states reach them all.
        host.Audio.DefaultOutput = mixer.FindGroup("Effects");
        QualityLevels.Register(host);
        host.Resources.RegisterFactory(Race.CountdownTemplate.Path, Race.CountdownTemplate.Build);
        host.Resources.RegisterFactory(B.SettingsPath, () => SettingsAsset.Build(host));
        Characters.CharacterContent.Register(host);
        Languages.Languages.Register(host);
        CourtCatalogue.Register(host, MatchScenes.Catalogue());
        host.Scenes.SetBuildList(BuildList);
        SavingNoticeTemplate.Place();
    }
}
