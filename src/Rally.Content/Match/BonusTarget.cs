using System.Numerics;
using Rally.Engine;
using Rally.Game.Match;

namespace Rally.Content.Match;

/// <summary>
/// The target a bonus-match opponent carries on its chest, facing the user; every return it takes chips a few shards off it.
/// </summary>
public static class BonusTarget
{
    // Stood upright in the mesh itself, so the sway and hit motions turn it about its face without laying it flat.
    private static readonly Mesh FaceMesh = new MeshBuilder()
        .Add(Mesh.Cylinder(0.14f, 0.02f, 32), Matrix4x4.CreateRotationX(MathF.PI / 2f))
        .Build("Target face");

    /// <summary>Hangs the target on the opponent and returns it.</summary>
    public static Target Attach(Transform opponent)
    {
        var holder = new SceneObject("Target", opponent);
        // The figure faces its -z: chest height of a court-sized player, just in front of the shirt.
        holder.Transform.LocalPosition = new Vector3(0f, 0.46f, -0.1f);
        var face = new SceneObject("Face", holder.Transform);
        var r = face.AddComponent<MeshRenderer>();
        r.Mesh = FaceMesh;
        r.SharedMaterial = MatchMaterials.Current.Target;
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
            r.SharedMaterial = i % 2 == 0 ? MatchMaterials.Current.TargetShard : MatchMaterials.Current.Target;
            var body = shard.AddComponent<RigidBody>();
            body.Mass = 0.02f;
            body.Velocity = new Vector3(MathF.Cos(angle) * 1.2f, 1.8f + MathF.Sin(angle) * 0.6f, 0.5f);
            body.AngularVelocity = new Vector3(6f, 4f, 9f);
            shard.AddComponent<RandomForce>().force = 12f;
        }
        return t;
    }
}
