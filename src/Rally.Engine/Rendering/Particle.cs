using System.Numerics;

namespace Rally.Engine;

/// <summary>One live particle, in world space. Size and Color are this frame's values.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Size;
    public Color Color;
    public float StartSize;
    public Color StartColor;
    public float Age;
    public float Lifetime;
}
