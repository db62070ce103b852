using System.Numerics;

namespace Rally.Engine;

/// <summary>
/// A solid contact as the receiving object sees it: the other collider, the contact point, the normal pointing from
/// the other collider toward the receiver, and the receiver's velocity relative to the other at the moment of impact.
/// The physics world reuses one report for every call: read it inside the hook, do not keep it.
/// </summary>
public sealed class Collision
{
    public Collider Collider { get; internal set; } = null!;
    public SceneObject SceneObject => Collider.SceneObject;
    public Transform Transform => Collider.Transform;
    public RigidBody? RigidBody => Collider.AttachedBody;
    public Vector3 Point { get; internal set; }
    public Vector3 Normal { get; internal set; }
    public Vector3 RelativeVelocity { get; internal set; }
}
