namespace Rally.Engine;

/// <summary>The bodies and colliders of the running scenes, stepped at the fixed rate.</summary>
public sealed class PhysicsWorld
{
    internal readonly List<Collider> colliders = new();
    internal readonly List<RigidBody> bodies = new();

    internal PhysicsWorld(EngineHost host) { Host = host; }

    internal EngineHost Host { get; }

    internal void Add(Collider c) => colliders.Add(c);
    internal void Remove(Collider c) => colliders.Remove(c);
    internal void Add(RigidBody b) => bodies.Add(b);
    internal void Remove(RigidBody b) => bodies.Remove(b);

    internal void Step(float dt) { }
}
