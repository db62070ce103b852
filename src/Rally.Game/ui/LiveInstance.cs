using Rally.Engine;

namespace Rally.Game.UI;

/// <summary>
/// Single instances are kept in the running game's services, one per host: the game on this thread reads its
/// own, and a reference to a destroyed object counts as absent.
/// </summary>
internal static class LiveInstance
{
    /// <summary>The live instance of <typeparamref name="T"/> in the game running on this thread.</summary>
    public static T? Of<T>() where T : Component
    {
        var held = EngineHost.CurrentOrNull?.Services.Find<Slot<T>>()?.Value;
        return held.IsAlive() ? held : null;
    }

    /// <summary>Makes <paramref name="value"/> the instance of <paramref name="host"/>'s game; null clears it.</summary>
    public static void Set<T>(EngineHost host, T? value) where T : Component => host.Services.Get<Slot<T>>().Value = value;

    private sealed class Slot<T> where T : Component
    {
        public T? Value;
    }
}
