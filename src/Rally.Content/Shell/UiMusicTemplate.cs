using Rally.Content.Audio;
using Rally.Engine;
using Rally.Game.UI;

namespace Rally.Content.Shell;

/// <summary>The interface music player, made when interface music first plays; its sources play on the music bus.</summary>
public static class UiMusicTemplate
{
    public const string Path = "UI/Interface music";

    public static SceneObject Build(EngineHost host)
    {
        var root = SceneObject.CreateTemplate("Interface music");
        var manager = root.AddComponent<UIMusicManager>();
        var source = new SceneObject("Source", root.Transform).AddComponent<AudioSource>();
        source.Loop = true;
        source.Output = GameMixer.Music(host);
        manager.templateSource = source;
        return root;
    }
}
