namespace Rally.Engine;

/// <summary>Runs value tweens on game time.</summary>
public sealed class Tweens
{
    internal Tweens(EngineHost host) { Host = host; }

    internal EngineHost Host { get; }

    internal void Update(float dt) { }
}
