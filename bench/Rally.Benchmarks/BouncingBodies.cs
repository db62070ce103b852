using System.Numerics;
using Rally.Engine;

namespace Rally.Benchmarks;

/// <summary>
/// Balls bouncing on a floor that grows with their number, so each has the same room whatever the count: the
/// physics cost then shows how it grows with the bodies, not with how tightly they are packed.
/// </summary>
public static class BouncingBodies
{
    /// <summary>Floor per ball, in world units along each side.</summary>
    private const float Spacing = 2f;

    /// <summary>Adds the floor and the balls to the host's scene (the host must be the current one).</summary>
    public static void Add(int count)
    {
        var columns = (int)MathF.Ceiling(MathF.Sqrt(count));
        var half = columns * Spacing * 0.5f;
        var floor = new SceneObject("floor");
        floor.Transform.Position = new Vector3(0, -0.5f, 0);
        floor.AddComponent<BoxCollider>().Size = new Vector3(2 * half + 4, 1, 2 * half + 4);
        for (var i = 0; i < count; i++)
        {
            var ball = new SceneObject($"ball {i}");
            var spot = new Vector3(i % columns * Spacing - half, 1 + i % 3, i / columns * Spacing - half);
            ball.Transform.Position = spot;
            ball.AddComponent<SphereCollider>().Radius = 0.2f;
            var body = ball.AddComponent<RigidBody>();
            body.Velocity = new Vector3((i % 5) - 2, 3, (i % 3) - 1);
            var bouncer = ball.AddComponent<Bouncer>();
            bouncer.spot = spot;
            bouncer.reach = half + 1;
        }
    }

    /// <summary>Keeps a ball moving forever: a kick whenever it comes to rest, and back to its spot if it leaves the floor.</summary>
    private sealed class Bouncer : Behaviour
    {
        public Vector3 spot;
        public float reach;
        private RigidBody? body;

        protected internal override void OnStart() => body = GetComponent<RigidBody>();

        protected internal override void OnPhysicsStep()
        {
            if (body == null) return;
            if (body.Velocity.LengthSquared() < 0.5f) body.Velocity = new Vector3(Random.Range(-2f, 2f), 5f, Random.Range(-2f, 2f));
            var p = Transform.Position;
            if (MathF.Abs(p.X) > reach || MathF.Abs(p.Z) > reach || p.Y < -5) Transform.Position = spot;
        }
    }
}
