using System.Numerics;

namespace Rally.Engine;

/// <summary>The primary pointer as a control sees it. One instance is reused: read it inside the handler.</summary>
public sealed class PointerEventData
{
    /// <summary>Where the pointer is now, in screen pixels (origin bottom-left).</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Where the pointer went down.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Movement since the last frame, in screen pixels.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Wheel notches this frame: positive scrolls up.</summary>
    public float ScrollDelta { get; internal set; }

    /// <summary>True once the press turned into a drag.</summary>
    public bool Dragging { get; internal set; }

    /// <summary>The object that took the press, if any.</summary>
    public SceneObject? PressTarget { get; internal set; }
}
