using System.Reflection;
using System.Runtime.CompilerServices;

namespace Rally.Engine;

/// <summary>
/// Rebinds an event listener to a template copy: a method of a component in the copied hierarchy becomes the
/// same method of the copy's component; a lambda's captured references into the hierarchy are remapped too.
/// Listeners bound to anything else are kept as they are.
/// </summary>
internal static class ListenerRebinder
{
    private static readonly MethodInfo MemberwiseCloneMethod =
        typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

    public static T Rebind<T>(T listener, Func<object?, object?> remap) where T : Delegate
    {
        var target = listener.Target;
        if (target == null) return listener;
        var mapped = remap(target);
        if (!ReferenceEquals(mapped, target) && mapped != null)
            return (T)Delegate.CreateDelegate(typeof(T), mapped, listener.Method);
        if (!target.GetType().IsDefined(typeof(CompilerGeneratedAttribute), false)) return listener;
        var closure = RemapClosure(target, remap);
        return ReferenceEquals(closure, target) ? listener : (T)Delegate.CreateDelegate(typeof(T), closure, listener.Method);
    }

    /// <summary>A copy of a lambda's captured variables with references into the hierarchy remapped; the original when none are.</summary>
    private static object RemapClosure(object closure, Func<object?, object?> remap)
    {
        object? copy = null;
        foreach (var f in closure.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            if (f.FieldType.IsValueType) continue;
            var value = f.GetValue(closure);
            var mapped = remap(value);
            if (ReferenceEquals(mapped, value)) continue;
            copy ??= MemberwiseCloneMethod.Invoke(closure, null)!;
            f.SetValue(copy, mapped);
        }
        return copy ?? closure;
    }
}
