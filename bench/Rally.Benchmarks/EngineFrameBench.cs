using System.Numerics;
using Rally.Engine;

namespace Rally.Benchmarks;

/// <summary>The engine's frame with 1,000 active behaviours and 200 moving bodies, against an empty frame.</summary>
public static class EngineFrameBench
{
    public static IEnumerable<BenchResult> Run()
    {
        var empty = Measure(behaviours: 0, bodies: 0);
        var behavioursOnly = Measure(behaviours: 1000, bodies: 0);
        var bodiesOnly = Measure(behaviours: 0, bodies: 200);
        var busy = Measure(behaviours: 1000, bodies: 200);
        yield return new BenchResult("empty frame", empty.MicrosPerFrame, "us/frame");
        yield return new BenchResult("1000 behaviours", behavioursOnly.MicrosPerFrame, "us/frame", empty.MicrosPerFrame, "empty frame");
        yield return new BenchResult("200 bodies", bodiesOnly.MicrosPerFrame, "us/frame", empty.MicrosPerFrame, "empty frame");
        yield return new BenchResult("1000 behaviours + 200 bodies", busy.MicrosPerFrame, "us/frame", empty.MicrosPerFrame, "empty frame");
        yield return new BenchResult("1000 behaviours + 200 bodies: allocated", busy.BytesPerFrame, "bytes/frame");
        yield return new BenchResult("1000 behaviours + 200 bodies: frame budget used", busy.MicrosPerFrame, "us/frame", 1e6 / 60, "16.7 ms (60 fps)");
    }

    private static (double MicrosPerFrame, double BytesPerFrame) Measure(int behaviours, int bodies)
    {
        using var host = new EngineHost(new EngineOptions { LogToConsole = false, Seed = 7 });
        for (var i = 0; i < behaviours; i++)
            new SceneObject($"spinner {i}").AddComponent<Spinner>().speed = 10 + i % 90;
        var floor = new SceneObject("floor");
        floor.Transform.Position = new Vector3(0, -0.5f, 0);
        floor.AddComponent<BoxCollider>().Size = new Vector3(40, 1, 40);
        for (var i = 0; i < bodies; i++)
        {
            var ball = new SceneObject($"ball {i}");
            ball.Transform.Position = new Vector3(i % 20 - 10, 1 + i / 20, (i * 7) % 20 - 10);
            ball.AddComponent<SphereCollider>().Radius = 0.2f;
            var body = ball.AddComponent<RigidBody>();
            body.Velocity = new Vector3((i % 5) - 2, 3, (i % 3) - 1);
            ball.AddComponent<Bouncer>();
        }
        return FrameMeter.Measure(host);
    }

    private sealed class Spinner : Behaviour
    {
        public float speed;

        protected internal override void OnUpdate() => Transform.Rotate(new Vector3(0, speed * Time.DeltaTime, 0));
    }

    /// <summary>Keeps the bodies moving forever: a kick whenever one comes to rest.</summary>
    private sealed class Bouncer : Behaviour
    {
        private RigidBody? body;

        protected internal override void OnStart() => body = GetComponent<RigidBody>();

        protected internal override void OnPhysicsStep()
        {
            if (body == null) return;
            if (body.Velocity.LengthSquared() < 0.5f) body.Velocity = new Vector3(Random.Range(-2f, 2f), 5f, Random.Range(-2f, 2f));
            var p = Transform.Position;
            if (MathF.Abs(p.X) > 19 || MathF.Abs(p.Z) > 19 || p.Y < -5) Transform.Position = new Vector3(0, 3, 0);
        }
    }
}
