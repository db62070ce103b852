namespace Rally.Engine;

/// <summary>Audio sources, the listener volume and mixers; a backend plays them, or nothing does.</summary>
public sealed class AudioSystem
{
    internal AudioSystem(EngineHost host) { Host = host; }

    internal EngineHost Host { get; }

    internal void Update() { }
}
