using System.Numerics;

namespace Rally.Engine;

/// <summary>
/// A body moved by the physics step: velocity, gravity, forces, drag. A kinematic body holds still: its velocity
/// reads zero and nothing moves it but its transform. A velocity written while it is kinematic waits, and the body
/// flies off with it once it is released (that is how a frozen ball is struck).
/// </summary>
public sealed class RigidBody : Component
{
    public float Mass = 1f;
    public bool UseGravity = true;
    /// <summary>Share of the world's gravity this body feels: a world built small can let its bodies fall as slowly as a big one's.</summary>
    public float GravityScale = 1f;
    /// <summary>Share of the speed lost per second to the air (also slows the spin).</summary>
    public float Drag;

    private bool isKinematic;
    [NotCopied] private Vector3 velocity;
    [NotCopied] private Vector3 angularVelocity;
    [NotCopied] private Vector3 pendingAcceleration;
    [NotCopied] private Vector3 pendingVelocityChange;

    /// <summary>Where this step's path begins in the world's path buffer, and how many points it has.</summary>
    [NotCopied] internal int pathStart, pathCount;
    [NotCopied] internal Vector3 pathMin, pathMax;
    /// <summary>Whether the step moves this body, and the first of its colliders (a list index, −1 for none).</summary>
    [NotCopied] internal bool movesThisStep;
    /// <summary>Where the last physics step took the body from and to, for drawing it between steps.</summary>
    [NotCopied] internal StepPose stepPose;
    [NotCopied] internal int firstPart = -1;

    public Vector3 Velocity
    {
        get => isKinematic ? Vector3.Zero : velocity;
        set => velocity = value;
    }

    /// <summary>Spin in radians per second about each world axis.</summary>
    public Vector3 AngularVelocity
    {
        get => isKinematic ? Vector3.Zero : angularVelocity;
        set => angularVelocity = value;
    }

    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value) return;
            isKinematic = value;
            if (!value) return;
            // Freezing drops the body's own motion and whatever pushes were waiting for the next step.
            velocity = Vector3.Zero;
            angularVelocity = Vector3.Zero;
            pendingAcceleration = Vector3.Zero;
            pendingVelocityChange = Vector3.Zero;
        }
    }

    /// <summary>The body's position, which is its object's position.</summary>
    public Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    internal float InverseMass => 1f / MathF.Max(Mass, 1e-4f);

    internal bool IsDynamic => !isKinematic && IsActiveAndEnabled;

    /// <summary>Adds a push that takes effect in the next physics step. Ignored by a kinematic body.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (isKinematic) return;
        switch (mode)
        {
            case ForceMode.Force: pendingAcceleration += force * InverseMass; break;
            case ForceMode.Acceleration: pendingAcceleration += force; break;
            case ForceMode.Impulse: pendingVelocityChange += force * InverseMass; break;
            case ForceMode.VelocityChange: pendingVelocityChange += force; break;
        }
    }

    /// <summary>Applies gravity, the waiting pushes and drag to the velocity for one step; turns the body by its spin.</summary>
    internal void Integrate(Vector3 gravity, float dt)
    {
        var acceleration = pendingAcceleration + (UseGravity ? gravity * GravityScale : Vector3.Zero);
        velocity += acceleration * dt + pendingVelocityChange;
        pendingAcceleration = Vector3.Zero;
        pendingVelocityChange = Vector3.Zero;
        if (Drag > 0f)
        {
            var keep = 1f / (1f + Drag * dt);
            velocity *= keep;
            angularVelocity *= keep;
        }
        var spin = angularVelocity.Length();
        if (spin > 1e-6f)
            Transform.Rotation = Quaternion.CreateFromAxisAngle(angularVelocity / spin, spin * dt) * Transform.Rotation;
    }

    protected internal override void OnEnable() => Host.Physics.Add(this);
    protected internal override void OnDisable() => Host.Physics.Remove(this);
}
