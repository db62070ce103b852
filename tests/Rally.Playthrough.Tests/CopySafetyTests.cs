using System.Collections;
using System.Reflection;
using Rally.Engine;

namespace Rally.Playthrough.Tests;

/// <summary>
/// Copying a template copies every field not marked <see cref="NotCopiedAttribute"/>; a reference that is neither
/// remapped nor meant to be shared would silently join a template and its copies. Every component type of the
/// engine, the game and the content may hold, in a private field that is copied, only what copying handles:
/// scene references (remapped), assets (shared by design), text, copyable values, calls (rebound), and arrays
/// or lists of those.
/// </summary>
public class CopySafetyTests
{
    // Shared by a template and its copies on purpose: data that play does not change per copy.
    private static readonly Type[] Assets =
    [
        typeof(Material), typeof(Mesh), typeof(Texture2D), typeof(RenderTexture), typeof(Sprite), typeof(AudioClip),
        typeof(AudioMixer), typeof(AudioMixerGroup), typeof(AudioMixerSnapshot), typeof(AnimatorController), typeof(PhysicsMaterial),
    ];

    private static readonly Assembly[] Assemblies =
        [typeof(Component).Assembly, typeof(Rally.Game.UI.B).Assembly, typeof(Rally.Content.GameContent).Assembly];

    [Fact]
    public void No_component_copies_a_private_reference_that_copying_would_share_by_mistake()
    {
        var unsafeFields = Assemblies.SelectMany(a => a.GetTypes()).Where(t => typeof(Component).IsAssignableFrom(t))
            .SelectMany(UnsafeFields).ToList();
        Assert.True(unsafeFields.Count == 0, "Mark these [NotCopied] or hold something copying handles: " + string.Join(", ", unsafeFields));
    }

    [Fact]
    public void The_walk_catches_a_shared_table_and_passes_marked_and_handled_fields()
    {
        Assert.Equal(["Careless.cache", "Careless.pending"], UnsafeFields(typeof(Careless)));
    }

    private static IEnumerable<string> UnsafeFields(Type type) =>
        type.GetFields(BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
            .Where(f => !f.IsDefined(typeof(NotCopiedAttribute)) && !Handled(f.FieldType))
            .Select(f => $"{type.Name}.{f.Name}")
            .Order(StringComparer.Ordinal);

    private static bool Handled(Type t)
    {
        if (t.IsArray) return Handled(t.GetElementType()!);
        if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>)) return Handled(t.GetGenericArguments()[0]);
        if (t.IsValueType) return !t.IsGenericType || t.GetGenericArguments().All(Handled);
        return t == typeof(string) || typeof(SceneObject).IsAssignableFrom(t) || typeof(Transform).IsAssignableFrom(t)
            || typeof(Component).IsAssignableFrom(t) || typeof(ICopyable).IsAssignableFrom(t) || typeof(Delegate).IsAssignableFrom(t)
            || Assets.Any(a => a.IsAssignableFrom(t));
    }

#pragma warning disable CS0169, CS0649, IDE0044, IDE0051 // fields that exist only to be walked
    private sealed class Careless : Component
    {
        private Dictionary<int, string>? cache;
        private IEnumerator? pending;
        [NotCopied] private Queue<int>? marked;
        private Material[]? looks;
        private List<Transform>? path;
        private Action? onDone;
        private UiEvent? clicked;
    }
#pragma warning restore CS0169, CS0649, IDE0044, IDE0051
}
