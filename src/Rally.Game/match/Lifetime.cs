using Rally.Engine;

namespace Rally.Game.Match;

/// <summary>Removes a short-lived effect a fixed time after it first runs.</summary>
public sealed class Lifetime : Component
{
    /// <summary>Seconds of game time.</summary>
    public float lifetime;

    protected override void OnStart() => Destroy(SceneObject, lifetime);
}
