using System.Numerics;

namespace Rally.Engine;

/// <summary>A body's pose before and after the last physics step that moved it.</summary>
internal struct StepPose
{
    public Vector3 FromPosition, ToPosition;
    public Quaternion FromRotation, ToRotation;

    /// <summary>The last step moved the body; cleared by a step that leaves it alone.</summary>
    public bool Moved;

    public void From(Transform t)
    {
        FromPosition = t.Position;
        FromRotation = t.Rotation;
    }

    public void To(Transform t)
    {
        ToPosition = t.Position;
        ToRotation = t.Rotation;
        Moved = true;
    }

    /// <summary>The body still stands where the step left it: nothing moved or froze it since.</summary>
    public readonly bool StillAt(Transform t) => Moved && t.Position == ToPosition && t.Rotation == ToRotation;
}
