using System.Collections.Concurrent;

namespace Rally.Engine;

/// <summary>The part a component plays in the interface layout, known from its type once, so each frame's walk
/// of the interface tells its components apart by a number instead of by type tests.</summary>
internal enum UiRole : byte { None, Rect, Group, Graphic, Layout, Scroll, Mask }

internal static class UiRoles
{
    private static readonly ConcurrentDictionary<Type, UiRole> ByType = new();

    public static UiRole Of(Type type) => ByType.GetOrAdd(type, static t =>
        typeof(UiRect).IsAssignableFrom(t) ? UiRole.Rect
        : typeof(CanvasGroup).IsAssignableFrom(t) ? UiRole.Group
        : typeof(UiGraphic).IsAssignableFrom(t) ? UiRole.Graphic
        : typeof(LayoutGroup).IsAssignableFrom(t) ? UiRole.Layout
        : typeof(ScrollView).IsAssignableFrom(t) ? UiRole.Scroll
        : typeof(RectMask).IsAssignableFrom(t) ? UiRole.Mask
        : UiRole.None);
}
