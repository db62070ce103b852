namespace Rally.Engine;

/// <summary>How a surface bounces and grips. Two touching surfaces use the average of their values.</summary>
public sealed class PhysicsMaterial
{
    /// <summary>What a collider without a material behaves like: no bounce, a fair grip.</summary>
    public static readonly PhysicsMaterial Default = new();

    /// <summary>0 = a dead stop along the normal, 1 = bounces back at full speed.</summary>
    public float Bounciness;

    /// <summary>0 = ice, 1 = the tangential speed can be taken away entirely in one contact.</summary>
    public float Friction = 0.6f;

    public PhysicsMaterial() { }

    public PhysicsMaterial(float bounciness, float friction)
    {
        Bounciness = bounciness;
        Friction = friction;
    }

    internal static float CombinedBounciness(PhysicsMaterial? a, PhysicsMaterial? b) =>
        Math.Clamp(((a ?? Default).Bounciness + (b ?? Default).Bounciness) * 0.5f, 0f, 1f);

    internal static float CombinedFriction(PhysicsMaterial? a, PhysicsMaterial? b) =>
        Math.Clamp(((a ?? Default).Friction + (b ?? Default).Friction) * 0.5f, 0f, 1f);
}
