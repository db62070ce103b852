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

    /// <summary>
    /// Makes <paramref name="candidate"/> the instance for the whole run, kept across scene loads; when another
    /// is live, the candidate's object goes instead and false is returned.
    /// </summary>
    public static bool ClaimForRun<T>(T candidate) where T : Component
    {
        var live = Of<T>();
        if (live != null && live != candidate)
        {
            SceneObject.Destroy(candidate.SceneObject);
            return false;
        }
        Set(candidate.Host, candidate);
        SceneObject.KeepAcrossLoads(candidate.SceneObject);
        return true;
    }

    private sealed class Slot<T> where T : Component
    {
        public T? Value;
    }
}
