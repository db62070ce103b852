using System.Reflection;
using Rally.Content;
using Rally.Content.Race;
using Rally.Engine;
using Rally.Game.Match;
using Rally.Game.Race;
using Rally.Game.UI;

namespace Rally.Playthrough.Tests.Content;

/// <summary>
/// Every scene of the build list, built as the game builds it: each reference a behaviour relies on is set, and
/// each animator it drives by named parameters has a controller that knows every one of those names, so no use
/// fails and no trigger goes unheard in play.
/// </summary>
public class SceneWiringTests
{
    public static TheoryData<string> Scenes()
    {
        var names = new TheoryData<string>();
        foreach (var scene in GameContent.BuildList) names.Add(scene.Name);
        return names;
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_driven_animator_of_the_scene_has_the_parameters_its_behaviour_sets(string scene)
    {
        using var dir = new TempDataDir();
        using var session = Sessions.Start(dir.Path);
        var driven = 0;
        var missing = new List<string>();
        GameManager? match = null;
        var raceLevel = false;
        // Walked as soon as it is built: a locked racing level sends the user back to the menu at once.
        session.Host.Scenes.SceneLoaded += built =>
        {
            if (built.Name != scene) return;
            foreach (var root in built.Roots.ToList())
                foreach (var component in root.GetComponentsInChildren<Component>(includeInactive: true))
                {
                    match ??= component as GameManager;
                    raceLevel |= component is GameController;
                    if (!component.Enabled) continue; // a switched-off one uses nothing (the shop's mannequins)
                    driven += MissingParameters(component, missing);
                    UnsetReferences(component, missing);
                }
        };
        session.Host.Scenes.Load(scene);
        session.RunHeadless(2);

        Assert.True(missing.Count == 0, string.Join("\n", missing));
        // A match scene drives its figures, the reach ring, the power bar, the ball, the crowd and its overlays.
        if (match != null) Assert.InRange(driven, 20, int.MaxValue);
        // What the scene builds is what the catalogues say of it, so the game never takes one kind for another.
        var court = CourtCatalogue.Of(session.Host).Find(scene);
        Assert.Equal(court != null, match != null);
        Assert.Equal(court?.Bonus, match?.bonus);
        Assert.Equal(RaceCatalogue.Levels.Any(l => l.SceneName == scene), raceLevel);
    }

    [Fact]
    public void Every_court_and_race_level_of_the_catalogues_is_in_the_build_list()
    {
        using var host = new EngineHost(new EngineOptions { LogToConsole = false });
        using var hostEntered = host.Enter();
        GameContent.Register(host);
        var built = GameContent.BuildList.Select(s => s.Name).ToHashSet(StringComparer.Ordinal);

        Assert.All(CourtCatalogue.Of(host).Courts, c => Assert.Contains(c.SceneName, built));
        Assert.All(B.GameSettings.Levels, l => Assert.Contains(l!.SceneName, built));
    }

    [Fact]
    public void A_controller_without_a_parameter_its_behaviour_sets_is_named()
    {
        using var host = new EngineHost(new EngineOptions { LogToConsole = false });
        using var hostEntered = host.Enter();
        var o = new SceneObject("Light");
        var light = o.AddComponent<Blinker>();
        light.lamp = o.AddComponent<Animator>();
        light.lamp.Controller = new AnimatorController("Lamp").AddTrigger(BlinkParameters.Blink);
        var missing = new List<string>();

        Assert.Equal(1, MissingParameters(light, missing));
        Assert.Equal(["Light: Blinker.lamp's controller \"Lamp\" has no parameter \"Dim\""], missing);
    }

    [Fact]
    public void A_required_reference_left_unset_is_named()
    {
        using var host = new EngineHost(new EngineOptions { LogToConsole = false });
        using var hostEntered = host.Enter();
        var light = new SceneObject("Light").AddComponent<Blinker>();
        var missing = new List<string>();

        UnsetReferences(light, missing);
        Assert.Equal(["Light: Blinker.bulb is not set"], missing);
        light.bulb = light.Transform;
        missing.Clear();
        UnsetReferences(light, missing);
        Assert.Empty(missing);
    }

    private static void UnsetReferences(Component component, List<string> missing)
    {
        foreach (var field in component.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
            if (field.IsDefined(typeof(RequiredReferenceAttribute)) && field.GetValue(component) == null)
                missing.Add($"{component.Name}: {component.GetType().Name}.{field.Name} is not set");
    }

    /// <summary>Adds a line per name a driven animator's controller lacks; returns how many driven animators it checked.</summary>
    private static int MissingParameters(Component component, List<string> missing)
    {
        var checkedAnimators = 0;
        foreach (var field in component.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            if (field.GetCustomAttribute<AnimatorParametersAttribute>() is not { } names) continue;
            var animators = field.GetValue(component) switch
            {
                Animator a => [a],
                Animator?[] many => many,
                _ => [],
            };
            foreach (var animator in animators)
            {
                if (animator?.Controller is not { } controller) continue;
                checkedAnimators++;
                foreach (var name in names.Required)
                    if (!controller.Parameters.Any(p => p.Name == name))
                        missing.Add($"{component.Name}: {component.GetType().Name}.{field.Name}'s controller \"{controller.Name}\" has no parameter \"{name}\"");
            }
        }
        return checkedAnimators;
    }

    private static class BlinkParameters
    {
        public const string Blink = "Blink", Dim = "Dim";
    }

#pragma warning disable CS0649 // set by the test
    private sealed class Blinker : Component
    {
        [AnimatorParameters(typeof(BlinkParameters))] public Animator? lamp;
        [RequiredReference] public Transform? bulb;
    }
#pragma warning restore CS0649
}
