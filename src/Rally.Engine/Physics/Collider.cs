namespace Rally.Engine;

/// <summary>A collision shape; a trigger reports bodies entering it and stops nothing.</summary>
public abstract class Collider : Component
{
    public bool IsTrigger;

    /// <summary>The rigid body this collider moves with: on its object or a parent's.</summary>
    public RigidBody? AttachedBody => GetComponentInParent<RigidBody>();

    protected internal override void OnEnable() => Host.Physics.Add(this);
    protected internal override void OnDisable() => Host.Physics.Remove(this);
}
