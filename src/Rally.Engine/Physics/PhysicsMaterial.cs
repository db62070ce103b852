namespace Rally.Engine;

/// <summary>How a surface bounces and grips. Two touching surfaces use the average of their values.</summary>
public sealed class PhysicsMaterial
{
    // What a collider without a material behaves like: no bounce, a fair grip.
    private const float DefaultBounciness = 0f, DefaultFriction = 0.6f;

    /// <summary>0 = a dead stop along the normal, 1 = bounces back at full speed.</summary>
    public float Bounciness;

    /// <summary>0 = ice, 1 = the tangential speed can be taken away entirely in one contact.</summary>
    public float Friction = DefaultFriction;

    public PhysicsMaterial() { }

    public PhysicsMaterial(float bounciness, float friction)
    {
        Bounciness = bounciness;
        Friction = friction;
    }

    internal static float CombinedBounciness(PhysicsMaterial? a, PhysicsMaterial? b) =>
        Math.Clamp(((a?.Bounciness ?? DefaultBounciness) + (b?.Bounciness ?? DefaultBounciness)) * 0.5f, 0f, 1f);

    internal static float CombinedFriction(PhysicsMaterial? a, PhysicsMaterial? b) =>
        Math.Clamp(((a?.Friction ?? DefaultFriction) + (b?.Friction ?? DefaultFriction)) * 0.5f, 0f, 1f);
}
