using System.Numerics;
using Rally.Engine;
using Rally.Game.Match;

namespace Rally.Content.Match;

/// <summary>
/// The target a bonus-match opponent carries on its back; every return it takes chips a few shards off it.
/// </summary>
public static class BonusTarget
{
    /// <summary>Hangs the target on the opponent and returns it.</summary>
    public static Target Attach(Transform opponent)
    {
        var holder = new SceneObject("Target", opponent);
        holder.Transform.LocalPosition = new Vector3(0f, 0.95f, 0.12f);
        var face = new SceneObject("Face", holder.Transform);
        var r = face.AddComponent<MeshRenderer>();
        r.Mesh = Mesh.Cylinder(0.2f, 0.03f, 24);
        r.SharedMaterial = MatchMaterials.Target;
        face.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        var target = holder.AddComponent<Target>();
        target.anim = holder.AddComponent<Animator>();
        target.anim.Controller = EffectMotions.TargetHit();
        target.brokenTarget = Shards();
        return target;
    }

    private static SceneObject Shards()
    {
        var t = SceneObject.CreateTemplate("Broken target");
        t.AddComponent<Lifetime>().lifetime = 1.4f;
        for (var i = 0; i < 5; i++)
        {
            var angle = i * MathF.PI * 2f / 5f;
            var shard = new SceneObject("Shard", t.Transform);
            var r = shard.AddComponent<MeshRenderer>();
            r.Mesh = Mesh.Cube(new Vector3(0.07f, 0.07f, 0.015f));
            r.SharedMaterial = i % 2 == 0 ? MatchMaterials.TargetShard : MatchMaterials.Target;
            var body = shard.AddComponent<RigidBody>();
            body.Mass = 0.02f;
            body.Velocity = new Vector3(MathF.Cos(angle) * 1.2f, 1.8f + MathF.Sin(angle) * 0.6f, 0.5f);
            body.AngularVelocity = new Vector3(6f, 4f, 9f);
            shard.AddComponent<RandomForce>().force = 12f;
        }
        return t;
    }
}
