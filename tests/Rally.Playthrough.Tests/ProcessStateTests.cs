using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using Rally.Engine;

namespace Rally.Playthrough.Tests;

/// <summary>
/// A running game's state lives with its host. Any static field the program, the game, its content or the engine could
/// write to, or whose object could be changed, would be seen by every game in the process, so none may exist:
/// statics are constants, values nothing can change, or shared assets listed here as never changed.
/// </summary>
public class ProcessStateTests
{
    // The engine's own bookkeeping, the same for every game: what a type needs copied or called (worked out from
    // the type alone), the slot number a service type has in every host, which host is entered on this thread, and a
    // copy's scratch that is empty between copies.
    private static readonly string[] EngineBookkeeping =
    [
        "Rally.Engine.Cloner.PlansByType", "Rally.Engine.EngineHost.PhasesByType", "Rally.Engine.HostServices+SlotCounter.next",
        "Rally.Engine.EngineHost.current", "Rally.Engine.Cloner.spare",
        // The log of code that runs outside every game: it holds no game's lines.
        "Rally.Engine.Log.Fallback",
    ];

    // Shared assets built once in code and never changed afterwards: the game only draws them, and a renderer that
    // changes a material changes its own copy. Meshes are all of this kind.
    private static readonly string[] SharedAssets =
    [
        "Rally.Content.Match.GoalCutScene.Stage", "Rally.Content.Match.GoalCutScene.StageRim",
        "Rally.Content.Race.CarBodies.Tyre", "Rally.Content.Race.CarBodies.Rim", "Rally.Content.Race.CarBodies.Glass", "Rally.Content.Race.CarBodies.Lamp",
        "Rally.Content.Race.RaceProps.Post", "Rally.Content.Race.RaceProps.Waiting", "Rally.Content.Race.RaceProps.Passed",
        "Rally.Content.Race.RaceProps.Sail", "Rally.Content.Race.RaceProps.Tower", "Rally.Content.Race.RaceProps.CactusGreen",
        "Rally.Content.Race.RaceProps.PineGreen", "Rally.Content.Race.RaceProps.Bark", "Rally.Content.Race.RaceProps.Snow",
    ];

    /// <summary>The program and every assembly of ours it is built from.</summary>
    private static IReadOnlyList<Assembly> ProductAssemblies()
    {
        var found = new List<Assembly>();
        var pending = new Stack<Assembly>([typeof(GameSession).Assembly]);
        while (pending.TryPop(out var assembly))
        {
            if (found.Contains(assembly)) continue;
            found.Add(assembly);
            foreach (var name in assembly.GetReferencedAssemblies())
                if (name.Name is { } n && (n == "Rally" || n.StartsWith("Rally.", StringComparison.Ordinal))) pending.Push(Assembly.Load(name));
        }
        return found;
    }

    [Fact]
    public void No_static_field_of_the_product_holds_state_a_game_could_change()
    {
        var offenders = ProductAssemblies()
            .SelectMany(a => a.GetTypes())
            .Where(t => t.GetCustomAttribute<CompilerGeneratedAttribute>() == null && !t.ContainsGenericParameters)
            .SelectMany(Offending)
            .Except(EngineBookkeeping)
            .Except(SharedAssets)
            .ToList();

        Assert.True(offenders.Count == 0, "Process-wide state: " + string.Join(", ", offenders));
    }

    [Fact]
    public void The_scan_covers_the_program_and_every_layer()
    {
        var names = ProductAssemblies().Select(a => a.GetName().Name).ToHashSet();

        Assert.Superset(new HashSet<string?> { "Rally", "Rally.Content", "Rally.Game", "Rally.Engine", "Rally.Engine.Desktop" }, names);
    }

    [Fact]
    public void The_check_sees_each_kind_of_leak_and_leaves_unchangeable_values_alone()
    {
        var found = Offending(typeof(Offenders)).Select(n => n[(n.LastIndexOf('.') + 1)..]).ToHashSet();

        Assert.Equal(new[] { "counts", "listed", "perThread", "shared", "table", "writable" }, found.Order(StringComparer.Ordinal));
        Assert.Empty(Offending(typeof(Harmless)));
    }

    /// <summary>The static fields of <paramref name="type"/> that a game could change, by their full names.</summary>
    private static IEnumerable<string> Offending(Type type)
    {
        RuntimeHelpers.RunClassConstructor(type.TypeHandle);
        foreach (var f in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
        {
            if (f.IsLiteral) continue;
            var writable = !f.IsInitOnly || f.GetCustomAttribute<ThreadStaticAttribute>() != null;
            if (writable || Changeable(f.GetValue(null))) yield return $"{type.FullName}.{f.Name}";
        }
    }

    /// <summary>
    /// An object someone holding it could change: a non-empty array, a collection that is not read-only, or an
    /// object with a public setter or a public writable field unless it says it is read-only. Values, delegates,
    /// strings, types and meshes change nothing.
    /// </summary>
    private static bool Changeable(object? value)
    {
        switch (value)
        {
            case null or string or Delegate or Type or MemberInfo or Assembly or Mesh:
                return false;
            case Array array:
                return array.Length > 0;
            case IList list:
                return !list.IsReadOnly;
            case IDictionary dictionary:
                return !dictionary.IsReadOnly;
            case ICollection:
                return true;
        }
        var type = value.GetType();
        // A value in a read-only field is copied out on every read: no reader can change the field's own.
        if (type.IsValueType) return false;
        if (type.GetInterfaces().Any(i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(ICollection<>)))
            return !(bool)type.GetInterfaces().First(i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(ICollection<>))
                .GetProperty(nameof(ICollection<int>.IsReadOnly))!.GetValue(value)!;
        if (type.Namespace?.StartsWith("System.Collections.Immutable", StringComparison.Ordinal) == true) return false;
        if (type.GetProperty("IsReadOnly", BindingFlags.Instance | BindingFlags.Public)?.GetValue(value) is bool readOnly) return !readOnly;
        return type.GetProperties(BindingFlags.Instance | BindingFlags.Public).Any(p => p.SetMethod is { IsPublic: true } setter && !IsInitOnly(setter))
            || type.GetFields(BindingFlags.Instance | BindingFlags.Public).Any(f => !f.IsInitOnly);
    }

    private static bool IsInitOnly(MethodInfo setter) =>
        setter.ReturnParameter.GetRequiredCustomModifiers().Contains(typeof(IsExternalInit));

#pragma warning disable CS0169, CS0649, IDE0044, IDE0051, IDE0052 // fields that exist only to be found
    private static class Offenders
    {
        private static int writable;
        [ThreadStatic] private static int perThread;
        private static readonly Dictionary<int, int> table = new();
        private static readonly int[] counts = [3, 4];
        private static readonly Material shared = new(Color.White, "Shared");
        private static readonly IReadOnlyList<Material> listed = new List<Material>();
    }

    private static class Harmless
    {
        private static readonly int[] none = [];
        private static readonly IReadOnlyList<string> names = ["a", "b"];
        private static readonly Color white = Color.White;
        private static readonly Func<int, int> twice = x => 2 * x;
        private static readonly Fixed point = new(1, 2);
        private static readonly System.Collections.Immutable.ImmutableArray<Fixed> points = [new(3, 4)];
    }

    private sealed record Fixed(int X, int Y);
#pragma warning restore CS0169, CS0649, IDE0044, IDE0051, IDE0052
}
