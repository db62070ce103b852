/*
 * Builds the template for interface sounds: a root with a UISoundManager and a child object whose
 * AudioSource, set to volume 0.8, is handed to the manager as its SourceRef.
 */
using Rally.Engine;
using Rally.Game.UI;

namespace Rally.Content.Shell;

/// <summary>The interface sound player, made when the first interface clip plays.</summary>
public static class UiSoundsTemplate
{
    public const string Path = "UI/Interface sounds";

    public static SceneObject Build()
    {
        var root = SceneObject.CreateTemplate("Interface sounds");
        var manager = root.AddComponent<UISoundManager>();
        var source = new SceneObject("Source", root.Transform).AddComponent<AudioSource>();
        source.Volume = 0.8f;
        manager.SourceRef = source;
        return root;
    }
}
