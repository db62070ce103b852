using System.Numerics;

namespace Rally.Engine;

/// <summary>A half line: a start point and a unit direction, in world units.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 GetPoint(float distance) => Origin + Direction * distance;
}
