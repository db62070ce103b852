namespace Rally.Game.UI;

public static class ActionExtentions
{
    /// <summary>Calls an optional callback only when one is set.</summary>
    public static void SafeInvoke(this Action? action) => action?.Invoke();

    public static void SafeInvoke<P>(this Action<P>? action, P value) => action?.Invoke(value);
}
