namespace Rally.Engine;

/// <summary>How <see cref="RigidBody.AddForce"/> reads its vector.</summary>
public enum ForceMode
{
    /// <summary>A push in newtons, spread over the next step (mass matters).</summary>
    Force,
    /// <summary>A kick in newton-seconds, all at once in the next step (mass matters).</summary>
    Impulse,
    /// <summary>A change of velocity in the next step, whatever the mass.</summary>
    VelocityChange,
    /// <summary>An acceleration over the next step, whatever the mass.</summary>
    Acceleration,
}
