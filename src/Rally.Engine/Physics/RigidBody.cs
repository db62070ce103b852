using System.Numerics;

namespace Rally.Engine;

/// <summary>A body moved by the physics step: velocity, gravity, forces; a kinematic body holds still.</summary>
public sealed class RigidBody : Component
{
    public Vector3 Velocity;
    public float Mass = 1f;
    public bool UseGravity = true;
    public bool IsKinematic;

    protected internal override void OnEnable() => Host.Physics.Add(this);
    protected internal override void OnDisable() => Host.Physics.Remove(this);
}
