using System.Reflection;
using System.Runtime.CompilerServices;

namespace Rally.Playthrough.Tests;

/// <summary>
/// A running game's state lives with its host. Any static field the game, its content or the engine could write to would
/// be seen by every game in the process, so none may exist: statics are constants, read-only values, or
/// read-only assets built once and never changed.
/// </summary>
public class ProcessStateTests
{
    private static readonly Assembly[] GameAssemblies =
    [
        typeof(Rally.Game.UI.B).Assembly, typeof(Rally.Content.GameContent).Assembly,
        typeof(Rally.Engine.EngineHost).Assembly, typeof(Rally.Engine.Desktop.DesktopWindow).Assembly,
    ];

    // The engine's own bookkeeping, the same for every game: what a type needs copied or called (worked out from
    // the type alone), the slot number a service type has in every host, which host runs on this thread, and a
    // copy's scratch that is empty between copies.
    private static readonly string[] EngineBookkeeping =
    [
        "Rally.Engine.Cloner.PlansByType", "Rally.Engine.EngineHost.PhasesByType", "Rally.Engine.HostServices+SlotCounter.next",
        "Rally.Engine.EngineHost.current", "Rally.Engine.Cloner.spare",
    ];

    // Read-only fields of these kinds still hold changing state.
    private static readonly Type[] MutableHolders =
    [
        typeof(List<>), typeof(Dictionary<,>), typeof(HashSet<>), typeof(Queue<>), typeof(Stack<>),
        typeof(ConditionalWeakTable<,>), typeof(System.Collections.Concurrent.ConcurrentDictionary<,>),
        typeof(StrongBox<>),
    ];

    [Fact]
    public void No_static_field_of_the_game_its_content_or_the_engine_holds_state_a_game_could_change()
    {
        var offenders = GameAssemblies
            .SelectMany(a => a.GetTypes())
            .Where(t => t.GetCustomAttribute<CompilerGeneratedAttribute>() == null)
            .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(f => !f.IsLiteral && (!f.IsInitOnly || f.GetCustomAttribute<ThreadStaticAttribute>() != null || IsMutableHolder(f.FieldType)))
            .Select(f => $"{f.DeclaringType!.FullName}.{f.Name}")
            .Except(EngineBookkeeping)
            .ToList();

        Assert.True(offenders.Count == 0, "Process-wide state: " + string.Join(", ", offenders));
    }

    [Fact]
    public void The_check_sees_writable_thread_static_and_collection_statics()
    {
        var fields = typeof(Offenders).GetFields(BindingFlags.Static | BindingFlags.NonPublic);
        Assert.All(fields, f => Assert.True(!f.IsInitOnly || f.GetCustomAttribute<ThreadStaticAttribute>() != null || IsMutableHolder(f.FieldType), f.Name));
    }

    private static bool IsMutableHolder(Type type) =>
        type.IsGenericType && MutableHolders.Contains(type.GetGenericTypeDefinition());

#pragma warning disable CS0169, CS0649, IDE0044, IDE0051 // fields that exist only to be found
    private static class Offenders
    {
        private static int writable;
        [ThreadStatic] private static int perThread;
        private static readonly Dictionary<int, int> table = new();
    }
#pragma warning restore CS0169, CS0649, IDE0044, IDE0051
}
