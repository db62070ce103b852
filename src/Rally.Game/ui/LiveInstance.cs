using Rally.Engine;

namespace Rally.Game.UI;

/// <summary>
/// Single-instance references are kept per running game: a reference to a destroyed object, or to an
/// object of a game that has ended, counts as absent.
/// </summary>
internal static class LiveInstance
{
    public static T? Here<T>(T? instance) where T : Component =>
        instance.IsAlive() && instance!.Host == EngineHost.CurrentOrNull ? instance : null;
}
