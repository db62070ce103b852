namespace Rally.Engine;

/// <summary>Advances every running animator once a frame, after the per-frame step.</summary>
public sealed class AnimationSystem
{
    internal AnimationSystem(EngineHost host) { Host = host; }

    internal EngineHost Host { get; }

    internal void Update(float dt) { }
}
