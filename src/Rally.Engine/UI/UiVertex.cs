using System.Numerics;

namespace Rally.Engine.Backend;

/// <summary>A corner of a drawn triangle: screen pixels (origin bottom-left), texture coordinates (v down), colour.</summary>
public readonly record struct UiVertex(Vector2 Position, Vector2 Uv, Color Color);
