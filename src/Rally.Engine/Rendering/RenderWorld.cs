namespace Rally.Engine;

/// <summary>What the backend draws: renderers, cameras and lights of the running scenes, and the environment.</summary>
public sealed class RenderWorld
{
    internal RenderWorld(EngineHost host) { Host = host; }

    internal EngineHost Host { get; }
}
