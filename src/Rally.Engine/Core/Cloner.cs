using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;

namespace Rally.Engine;

/// <summary>
/// Deep copies a hierarchy: every object and component, with references into the hierarchy remapped to the
/// copies. Arrays and lists are copied; assets (materials, meshes, clips, data) stay shared.
/// </summary>
internal static class Cloner
{
    private static readonly ConcurrentDictionary<Type, CopyPlan> PlansByType = new();

    /// <summary>
    /// How a component type's fields are copied: plain values (numbers, vectors, flags) by one compiled call that
    /// boxes nothing, the rest one by one so scene references can be remapped and collections copied.
    /// </summary>
    private sealed record CopyPlan(Action<Component, Component> CopyValues, FieldInfo[] Others);

    /// <summary>The map and pairs of a finished copy, kept for the next one (a copy made while copying makes its own).</summary>
    private sealed class Scratch
    {
        public readonly Dictionary<object, object> Map = new(ReferenceEqualityComparer.Instance);
        public readonly List<(Component From, Component To)> Pairs = new();
        public readonly Func<object?, object?> RemapInto;

        public Scratch() => RemapInto = v => Remap(v, Map);
    }

    [ThreadStatic] private static Scratch? spare;

    public static SceneObject Clone(SceneObject original)
    {
        var scratch = spare ?? new Scratch();
        spare = null;
        var map = scratch.Map;
        var pairs = scratch.Pairs;
        try
        {
            var copy = CopyObjects(original, null, map, pairs);
            foreach (var (from, to) in pairs)
            {
                to.enabled = from.enabled;
                var plan = PlanOf(from.GetType());
                plan.CopyValues(from, to);
                foreach (var f in plan.Others) f.SetValue(to, CopyValue(f.GetValue(from), map, scratch.RemapInto));
            }
            foreach (var (from, to) in pairs) to.OnCopied(from);
            return copy;
        }
        finally
        {
            map.Clear();
            pairs.Clear();
            spare = scratch;
        }
    }

    private static SceneObject CopyObjects(SceneObject o, Transform? parent, Dictionary<object, object> map, List<(Component, Component)> pairs)
    {
        var c = SceneObject.CreateCopyInMaking(o.Name);
        c.Tag = o.Tag;
        c.Layer = o.Layer;
        if (!o.ActiveSelf) c.SetActive(false);
        c.Transform.CopyLocalFrom(o.Transform);
        if (parent != null) c.Transform.SetParent(parent, worldPositionStays: false);
        map[o] = c;
        map[o.Transform] = c.Transform;
        foreach (var comp in o.components)
        {
            if (comp.IsDestroyed) continue;
            var made = (Component)Activator.CreateInstance(comp.GetType(), nonPublic: true)!;
            c.Enlist(made);
            map[comp] = made;
            pairs.Add((comp, made));
        }
        foreach (var child in o.Transform.children) CopyObjects(child.SceneObject, c.Transform, map, pairs);
        return c;
    }

    private static object? Remap(object? v, Dictionary<object, object> map) =>
        v != null && map.TryGetValue(v, out var m) ? m : v;

    private static object? CopyValue(object? v, Dictionary<object, object> map, Func<object?, object?> remap)
    {
        switch (v)
        {
            case null:
                return null;
            case SceneObject or Component or Transform:
                return Remap(v, map);
            case string:
                return v;
            case ICopyable copyable:
                return copyable.CopyWith(remap);
            case Delegate d:
                return RebindDelegate(d, map);
            case Array array when !array.GetType().GetElementType()!.IsValueType:
                var a = (Array)array.Clone();
                for (var i = 0; i < a.Length; i++) a.SetValue(CopyElement(a.GetValue(i), map, remap), i);
                return a;
            case Array valueArray:
                return valueArray.Clone();
            case IList list when v.GetType().IsGenericType && v.GetType().GetGenericTypeDefinition() == typeof(List<>):
                var l = (IList)Activator.CreateInstance(v.GetType(), list.Count)!;
                foreach (var item in list) l.Add(CopyElement(item, map, remap));
                return l;
            default:
                return v;
        }
    }

    /// <summary>Elements of copied arrays and lists: scene references remapped, copyables copied, the rest shared.</summary>
    private static object? CopyElement(object? v, Dictionary<object, object> map, Func<object?, object?> remap) => v switch
    {
        SceneObject or Component or Transform => Remap(v, map),
        ICopyable c => c.CopyWith(remap),
        _ => v,
    };

    private static object RebindDelegate(Delegate d, Dictionary<object, object> map)
    {
        Delegate? result = null;
        foreach (var part in d.GetInvocationList())
        {
            var target = part.Target;
            var rebound = target != null && map.TryGetValue(target, out var t)
                ? Delegate.CreateDelegate(part.GetType(), t, part.Method)
                : part;
            result = Delegate.Combine(result, rebound);
        }
        return result!;
    }

    /// <summary>The copied fields of a component type: its own and its bases' up to the engine's component base.</summary>
    private static CopyPlan PlanOf(Type type) => PlansByType.GetOrAdd(type, static t =>
    {
        var values = new List<FieldInfo>();
        var others = new List<FieldInfo>();
        for (var k = t; k != null && k != typeof(Component) && k != typeof(Behaviour); k = k.BaseType)
            foreach (var f in k.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsDefined(typeof(NotCopiedAttribute))) continue;
                (f.FieldType.IsValueType && !f.IsInitOnly ? values : others).Add(f);
            }
        return new CopyPlan(CompileValueCopy(t, values), others.ToArray());
    });

    /// <summary>
    /// The value fields copied by a few emitted instructions: no boxing, and none of the expression compiler's
    /// weight in a process that only ever needs field-to-field copies.
    /// </summary>
    private static Action<Component, Component> CompileValueCopy(Type type, List<FieldInfo> fields)
    {
        var method = new DynamicMethod("CopyValues" + type.Name, null, [typeof(Component), typeof(Component)], restrictedSkipVisibility: true);
        var il = method.GetILGenerator();
        if (fields.Count > 0)
        {
            il.DeclareLocal(type);
            il.DeclareLocal(type);
            il.Emit(OpCodes.Ldarg_0);
            il.Emit(OpCodes.Castclass, type);
            il.Emit(OpCodes.Stloc_0);
            il.Emit(OpCodes.Ldarg_1);
            il.Emit(OpCodes.Castclass, type);
            il.Emit(OpCodes.Stloc_1);
            foreach (var f in fields)
            {
                il.Emit(OpCodes.Ldloc_1);
                il.Emit(OpCodes.Ldloc_0);
                il.Emit(OpCodes.Ldfld, f);
                il.Emit(OpCodes.Stfld, f);
            }
        }
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<Action<Component, Component>>();
    }
}
