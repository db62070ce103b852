/*
 * Builds three templates, one per kind of landing, while an instance is constructed, so a game
 * whose services supply MatchMaterials must already be current. Each builder hangs its pieces
 * under a template root whose Lifetime ends the whole effect at once. Flat places the meshes and
 * Puff makes the particle bursts; both return what they made so that the builder can adjust it.
 * The scuff and the crater go by a colour fade, the cross by shrinking to nothing.
 */
using System.Numerics;
using Rally.Engine;
using Rally.Game.Match;

namespace Rally.Content.Match;

/// <summary>
/// The marks a landing leaves: a fading scuff where the ball bounces, a red cross where the user's shot lands
/// out, and a smoking crater with flying chips where a fire ball comes down. Each removes itself.
/// </summary>
public sealed class LandingEffects
{
    /// <summary>The broken floor is placed four ball radii below the ball's centre; its pieces sit back up on the floor.</summary>
    private const float CraterLift = 4f * BallTemplate.Radius - BallTemplate.Radius + 0.006f;

    /// <summary>
    /// Built once per instance; later reads return the same template, so a change to it would reach
    /// the copies made from it afterwards.
    /// </summary>
    public SceneObject BounceMark { get; } = MakeBounceMark();
    public SceneObject OutMark { get; } = MakeOutMark();
    public SceneObject BrokenFloor { get; } = MakeBrokenFloor();

    private static SceneObject MakeBounceMark()
    {
        var t = SceneObject.CreateTemplate("Bounce mark");
        // Each mark fades on its own.
        Flat("Scuff", t.Transform, Mesh.Disc(0.09f, 20), MatchMaterials.Current.Mark, 0.006f, Vector3.One).GetComponent<MeshRenderer>()!.OwnMaterialsPerCopy = true;
        t.AddComponent<Animator>().Controller = EffectMotions.FadeOut("Bounce mark", "Scuff", MatchMaterials.Current.Mark.Color, 1f, 0.5f, 1.4f);
        // On the root, so scuff and dust go together; 1.1 seconds outlasts the dust, whose dots
        // live 0.6 at most.
        t.AddComponent<Lifetime>().lifetime = 1.1f;
        var dust = Puff(t.Transform, new Color(0.9f, 0.85f, 0.75f, 0.6f), 8);
        dust.Transform.LocalPosition = new Vector3(0f, 0.02f, 0f);
        return t;
    }

    private static SceneObject MakeOutMark()
    {
        var t = SceneObject.CreateTemplate("Out mark");
        var cross = new SceneObject("Cross", t.Transform);
        cross.Transform.LocalPosition = new Vector3(0f, 0.008f, 0f);
        // A bar reaches 0.21 from the centre, so the cross stays inside the ring's inner radius of
        // 0.26.
        foreach (var yaw in new[] { 45f, -45f })
        {
            var bar = Flat("Bar", cross.Transform, Mesh.Cube(new Vector3(0.42f, 0.004f, 0.07f)), MatchMaterials.Current.Out, 0f, Vector3.One);
            bar.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        }
        Flat("Ring", cross.Transform, Mesh.Ring(0.26f, 0.31f, 32), MatchMaterials.Current.Out, 0f, Vector3.One);
        var c = new AnimatorController("Out mark");
        // Scaling the holder moves bars and ring as one and leaves their shared material alone, so
        // copies need none of their own. The mark overshoots to 1.25, rests at full size from 0.3
        // to 1.2 seconds and is gone at 1.5, just before its lifetime ends.
        c.AddState("Flash", new Motion("Flash", 1.5f)
            .Scale("Cross", KeyInterpolation.Smooth, (0f, new Vector3(0.2f)), (0.15f, new Vector3(1.25f)), (0.3f, Vector3.One), (1.2f, Vector3.One), (1.5f, Vector3.Zero)), loop: false);
        t.AddComponent<Animator>().Controller = c;
        t.AddComponent<Lifetime>().lifetime = 1.6f;
        return t;
    }

    private static SceneObject MakeBrokenFloor()
    {
        var t = SceneObject.CreateTemplate("Broken floor");
        // When the ball touches the floor its centre is one radius up, which puts this root three
        // radii under the floor; the lift brings the crater to 0.006 above it. A piece added here
        // needs the same lift.
        var crater = Flat("Crater", t.Transform, StarCrack(), MatchMaterials.Current.Crater, CraterLift, Vector3.One);
        crater.GetComponent<MeshRenderer>()!.OwnMaterialsPerCopy = true;
        // The animator sits on the crater itself, hence the empty path; the bounce mark's sits on
        // the root and names its child.
        crater.AddComponent<Animator>().Controller = EffectMotions.FadeOut("Crater", "", MatchMaterials.Current.Crater.Color, 2.4f, 0.3f, 1f);
        t.AddComponent<Lifetime>().lifetime = 2.5f;

        var sparks = Puff(t.Transform, new Color(1f, 0.6f, 0.15f, 1f), 30);
        sparks.Transform.LocalPosition = new Vector3(0f, CraterLift + 0.05f, 0f);
        sparks.StartSpeedMin = 1.5f;
        sparks.StartSpeedMax = 3.5f;
        sparks.GravityModifier = 0.6f;
        sparks.Additive = true;

        // Chips of floor thrown up and scattered by a random push each.
        for (var i = 0; i < 6; i++)
        {
            // One angle sets both place and push, so chips fly outward: chip 0 starts at x 0.08
            // moving at 0.6, chip 3 at -0.08 moving at -0.6.
            var angle = i * MathF.PI / 3f;
            var chip = new SceneObject("Chip", t.Transform);
            chip.Transform.LocalPosition = new Vector3(MathF.Cos(angle) * 0.08f, CraterLift + 0.06f, MathF.Sin(angle) * 0.08f);
            var r = chip.AddComponent<MeshRenderer>();
            r.Mesh = Mesh.Cube(new Vector3(0.05f, 0.025f, 0.04f));
            r.SharedMaterial = i % 2 == 0 ? MatchMaterials.Current.Debris : MatchMaterials.Current.Ember;
            chip.AddComponent<SphereCollider>().Radius = 0.02f;
            var body = chip.AddComponent<RigidBody>();
            body.Mass = 0.02f;
            body.Velocity = new Vector3(MathF.Cos(angle) * 0.6f, 2.4f, MathF.Sin(angle) * 0.6f);
            body.AngularVelocity = new Vector3(7f, 3f, 5f);
            chip.AddComponent<RandomForce>().force = 20f;
        }
        return t;
    }

    /// <summary>
    /// Applies no rotation, so the mesh must already lie level; the height counts from the parent,
    /// not from the floor.
    /// </summary>
    private static SceneObject Flat(string name, Transform parent, Mesh mesh, Material material, float height, Vector3 scale)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = new Vector3(0f, height, 0f);
        o.Transform.LocalScale = scale;
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.SharedMaterial = material;
        return o;
    }

    /// <summary>A one-shot burst of soft dots.</summary>
    private static ParticleSystem Puff(Transform parent, Color color, int count)
    {
        var p = new SceneObject("Puff", parent).AddComponent<ParticleSystem>();
        p.Loop = false;
        p.Duration = 0.5f;
        // With no steady rate and no loop, the burst at time 0 is the whole effect.
        p.RateOverTime = 0f;
        p.Bursts = [new ParticleBurst(0f, count)];
        p.LifetimeMin = 0.3f;
        p.LifetimeMax = 0.6f;
        p.StartSpeedMin = 0.3f;
        p.StartSpeedMax = 0.8f;
        p.StartSizeMin = 0.03f;
        p.StartSizeMax = 0.07f;
        p.EndSizeFactor = 1.8f;
        p.StartColorMin = color;
        p.StartColorMax = color;
        p.EndTint = new Color(1f, 1f, 1f, 0f);
        p.Shape = ParticleShape.Cone;
        p.ConeAngle = 60f;
        p.ShapeRadius = 0.05f;
        p.Texture = Texture2D.SoftDot(32, Color.White);
        return p;
    }

    /// <summary>A dark splash with jagged rays: a crater seen from above.</summary>
    private static Mesh StarCrack()
    {
        var builder = new MeshBuilder();
        builder.Add(Mesh.Disc(0.16f, 18), Matrix4x4.Identity);
        // The fixed seed gives the same crack pattern at each build.
        var random = new Random(9);
        for (var i = 0; i < 9; i++)
        {
            // Rays are 40 degrees apart and stray by less than 18, so they keep their order and
            // never coincide.
            var angle = i * MathF.PI * 2f / 9f + (float)random.NextDouble() * 0.3f;
            var length = 0.22f + (float)random.NextDouble() * 0.2f;
            var ray = Mesh.Cube(new Vector3(length, 0.002f, 0.035f));
            // Centred half its length out, a ray runs from the middle to its tip, 0.22 to 0.42
            // away and so past the 0.16 disc. A positive turn about Y swings +X toward -Z, so the
            // angle is negated to point the ray along its offset.
            builder.Add(ray, new Vector3(MathF.Cos(angle) * length * 0.5f, 0f, MathF.Sin(angle) * length * 0.5f),
                Quaternion.CreateFromAxisAngle(Vector3.UnitY, -angle), Vector3.One);
        }
        return builder.Build("Crater cracks");
    }
}
