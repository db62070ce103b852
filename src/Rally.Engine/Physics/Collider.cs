using System.Numerics;

namespace Rally.Engine;

/// <summary>A collision shape; a trigger reports bodies entering it and stops nothing.</summary>
public abstract class Collider : Component
{
    public bool IsTrigger;
    public PhysicsMaterial? Material;

    /// <summary>Fresh on every registration, so a collider switched off and on again counts as a new arrival.</summary>
    [NotCopied] internal long id;

    /// <summary>The running body this collider moves with during the current step, or null for a static one.</summary>
    [NotCopied] internal RigidBody? stepBody;

    /// <summary>The rigid body this collider moves with: on its object or a parent's.</summary>
    public RigidBody? AttachedBody => GetComponentInParent<RigidBody>();

    /// <summary>The world-space box around the shape.</summary>
    public abstract Bounds WorldBounds { get; }

    /// <summary>Distance from a point to the surface (negative inside) and the outward normal at the nearest surface point.</summary>
    internal abstract float SignedDistance(Vector3 point, out Vector3 normal);

    /// <summary>A ray from outside the shape; <paramref name="direction"/> has unit length.</summary>
    internal abstract bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal);

    /// <summary>
    /// The first fraction of <paramref name="delta"/> at which a sphere moving from <paramref name="from"/> touches
    /// the shape (0 when it already touches), with the outward normal there.
    /// </summary>
    internal abstract bool SweepSphere(Vector3 from, Vector3 delta, float radius, out float fraction, out Vector3 normal);

    protected internal override void OnEnable() => Host.Physics.Add(this);
    protected internal override void OnDisable() => Host.Physics.Remove(this);
}
