/*
 * Collects text labels from loaded scenes and templates for the string table tests. The labels
 * themselves are returned, not their texts, so a caller can also see whether each one is meant to
 * be translated.
 */
using Rally.Content;
using Rally.Content.Shell;
using Rally.Engine;

namespace Rally.Playthrough.Tests.Languages;

/// <summary>The texts of every label the game builds: in each scene of the build list (hidden windows too) and in the shared templates.</summary>
public static class SceneTexts
{
    public static List<TextLabel> LabelsOf(GameSession session, string scene)
    {
        var found = new List<TextLabel>();
        // The handler has to be in place before Load, as the labels are gathered when the scene
        // reports itself loaded. The name check keeps out other scenes loaded meanwhile.
        session.Host.Scenes.SceneLoaded += built =>
        {
            if (built.Name != scene) return;
            foreach (var root in built.Roots.ToList()) found.AddRange(root.GetComponentsInChildren<TextLabel>(includeInactive: true));
        };
        session.Host.Scenes.Load(scene);
        session.RunHeadless(2);
        return found;
    }

    public static List<TextLabel> TemplateLabels(EngineHost host)
    {
        var found = new List<TextLabel>();
        // A path that yields no template adds no labels and does not fail here.
        foreach (var path in new[] { LoadingScreenTemplate.Path, MessageBoxTemplate.Path, Rally.Content.Race.CountdownTemplate.Path })
            if (host.Resources.Load<SceneObject>(path) is { } template) found.AddRange(template.GetComponentsInChildren<TextLabel>(includeInactive: true));
        return found;
    }

    public static IEnumerable<string> Scenes() => GameContent.BuildList.Select(s => s.Name);
}
