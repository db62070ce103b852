namespace Rally.Engine;

/// <summary>The interface: canvases, pointer routing to the topmost control, selection focus.</summary>
public sealed class UiSystem
{
    internal UiSystem(EngineHost host) { Host = host; }

    internal EngineHost Host { get; }

    internal void ProcessInput() { }
}
