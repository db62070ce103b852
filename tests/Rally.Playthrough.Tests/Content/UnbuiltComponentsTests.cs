/*
 * Finds which component types of the game's assembly are placed by no scene, kept object or
 * template, and compares them with a fixed list. It loads every scene of the build list, walks the
 * objects and whatever their fields hold, then walks the kept objects and the loadable templates.
 * The types met are gathered in one set, and what remains of the assembly must equal the keys of
 * `Unplaced` exactly. A newly placed component therefore fails the test just as an unplaced one
 * does, until the list is changed.
 */
using System.Reflection;
using Rally.Content;
using Rally.Engine;

namespace Rally.Playthrough.Tests.Content;

/// <summary>
/// Which of the game's components no scene and no template places: the list below is a decision, so a component
/// nothing uses cannot go unnoticed, and one that comes into use leaves the list.
/// </summary>
public class UnbuiltComponentsTests
{
    [Fact]
    public void The_components_no_scene_or_template_places_are_the_listed_ones()
    {
        using var dir = new TempDataDir();
        using var session = Sessions.Start(dir.Path);
        var placed = new HashSet<Type>();
        var seen = new HashSet<SceneObject>();
        // A scene's objects, and the templates their fields hold (a ball, a power-up, a visitor), made copies of in play.
        void Collect(SceneObject root)
        {
            // Objects can hold each other through their fields, so without this check the walk
            // could go round for ever; it also spares a template held in many places a second
            // walk.
            if (!seen.Add(root)) return;
            foreach (var c in root.GetComponentsInChildren<Component>(includeInactive: true))
            {
                placed.Add(c.GetType());
                // Non-public fields are read too, since a template may be held in one.
                foreach (var field in c.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
                    foreach (var held in Held(field.GetValue(c))) Collect(held);
            }
        }
        // Subscribed before the first load so that no scene is missed. The roots are copied to a
        // list first, so a change to them during the walk cannot break the loop.
        session.Host.Scenes.SceneLoaded += built => { foreach (var root in built.Roots.ToList()) Collect(root); };
        foreach (var scene in GameContent.BuildList)
        {
            session.Host.Scenes.Load(scene.Name);
            session.RunHeadless(2);
        }
        foreach (var root in session.Host.Scenes.Kept.Roots) Collect(root);
        // Loaded as plain objects because a path may lead to any kind of resource; only scene
        // objects are walked.
        foreach (var path in session.Host.Resources.PathsUnder(""))
            if (session.Host.Resources.Load<object>(path) is SceneObject template) Collect(template);

        // A type counts as placed when it or a subclass of it was met, so a base class used only
        // through its subclasses need not be listed. Abstract types can never be placed themselves
        // and are left out.
        var unplaced = typeof(Rally.Game.UI.B).Assembly.GetTypes()
            .Where(t => t.IsSubclassOf(typeof(Component)) && !t.IsAbstract && !placed.Any(p => p == t || p.IsSubclassOf(t)))
            .Select(t => t.Name)
            .Order(StringComparer.Ordinal);

        // Both sides are sorted by the same ordinal rule before they are joined, so the texts
        // differ only when the names do, and the failure message can show the two lists whole.
        var listed = string.Join(", ", Unplaced.Keys.Order(StringComparer.Ordinal));
        var found = string.Join(", ", unplaced);
        Assert.True(listed == found, $"Listed as placed by no scene: {listed}\nPlaced by no scene: {found}");
    }

    /// <summary>
    /// Turns a field's value into the scene objects it leads to: a component gives its owner, and a
    /// collection is searched item by item, nested ones included, with nulls dropped. A string is a
    /// sequence of characters and is kept out by name; null and other values give nothing.
    /// </summary>
    private static IEnumerable<SceneObject> Held(object? value) => value switch
    {
        SceneObject o => [o],
        Component c => [c.SceneObject],
        System.Collections.IEnumerable many and not string => many.OfType<object>().SelectMany(Held),
        _ => [],
    };

    /// <summary>Each component that no scene or template places, and why.</summary>
    private static readonly Dictionary<string, string> Unplaced = new()
    {
        ["MatchInfo"] = "a finished match adds it to carry its result to the results scene",
        ["BroadcastCamera"] = "an instant replay or a replay's playback places it while it shows the point again",
        ["ReplayControls"] = "a replay's playback places it over the scene it plays back",
        ["TurnTable"] = "the race settings' showroom vehicles carry it, made with the settings rather than by a scene",
        ["LevelComplete"] = "a level-complete panel's continue button; after a match the results scene leads on instead",
        ["MoveUp"] = "drifts an object along its up axis; no scene has an object that rises that way",
        ["OutfitGenerator"] = "marks a figure used to author outfits and does nothing in play",
        ["ScrollNavigation"] = "pages a horizontal row; no window of the game pages sideways",
        ["StrokeIndicatorVerify"] = "a second vibration control; the settings window's switch is the only one",
        ["WinningAnimations"] = "picks a celebration dance; the results scene picks its dancers' dance itself",
    };
}
