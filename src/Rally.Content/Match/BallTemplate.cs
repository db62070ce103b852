using System.Numerics;
using Rally.Content.Ui;
using Rally.Engine;
using Rally.Game.Match;

namespace Rally.Content.Match;

/// <summary>
/// The ball every serve copies: a felt sphere with its rigid body, the ring that marks it (frozen while the
/// user's finger holds it), the flames it wears after a power-up, and its landing effects.
/// </summary>
public static class BallTemplate
{
    public const float Radius = 0.07f;
    public const string DashesPath = "Tilt/Dashes";

    private static readonly Mesh BallMesh = Mesh.Sphere(Radius, 20, 14);
    private static readonly Mesh GlowMesh = Mesh.Sphere(Radius * 1.7f, 16, 10);
    private static readonly Lazy<Mesh> dashes = new(() => DashedRing(0.13f, 8));

    public static SceneObject Build(LandingEffects effects)
    {
        var t = SceneObject.CreateTemplate("Ball");
        t.Tag = "Ball";
        var renderer = t.AddComponent<MeshRenderer>();
        renderer.Mesh = BallMesh;
        renderer.SharedMaterial = MatchMaterials.Current.Ball;
        t.AddComponent<SphereCollider>().Radius = Radius;
        var body = t.AddComponent<RigidBody>();
        body.Mass = 0.058f;
        body.Drag = 0.02f;
        // The court is built small; the ball falls as slowly as it would look to fall on a full-size court.
        body.GravityScale = Characters.CharacterTemplateFactory.CourtScale;

        var ball = t.AddComponent<Ball>();
        ball.rb = body;
        ball.offset = Radius;
        ball.anim = t.AddComponent<Animator>();
        ball.anim.Controller = EffectMotions.BallGrow();
        ball.circle = BuildRing(t.Transform);
        ball.flames = BuildFlames(t.Transform);
        ball.flameMat = MatchMaterials.Current.Flame;
        ball.ballEffect = effects.BounceMark;
        ball.wrongSideEffect = effects.OutMark;
        ball.brokenFloor = effects.BrokenFloor;
        return t;
    }

    /// <summary>Eight dashes around the ball, always turned to the camera, so the spin reads from anywhere.</summary>
    private static Animator BuildRing(Transform ball)
    {
        var ring = new SceneObject("Ring", ball);
        ring.AddComponent<FaceCamera>();
        var tilt = new SceneObject("Tilt", ring.Transform);
        tilt.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        var mesh = new SceneObject("Dashes", tilt.Transform).AddComponent<MeshRenderer>();
        mesh.Mesh = dashes.Value;
        mesh.SharedMaterial = MatchMaterials.Current.Ring;
        // Every ball's ring turns gold while held.
        mesh.OwnMaterialsPerCopy = true;
        var animator = ring.AddComponent<Animator>();
        animator.Controller = EffectMotions.BallRing();
        return animator;
    }

    /// <summary>A glow shell and a stream of embers that trails behind the flying ball.</summary>
    private static SceneObject BuildFlames(Transform ball)
    {
        var flames = new SceneObject("Flames", ball);
        // Out until a power-up lights it, so a new ball never shows a flash of fire in its first frame.
        flames.SetActive(false);
        var glow = new SceneObject("Glow", flames.Transform).AddComponent<MeshRenderer>();
        glow.Mesh = GlowMesh;
        glow.SharedMaterial = MatchMaterials.Current.FlameGlow;
        var fire = flames.AddComponent<ParticleSystem>();
        fire.RateOverTime = 70f;
        fire.MaxParticles = 120;
        fire.LifetimeMin = 0.25f;
        fire.LifetimeMax = 0.45f;
        fire.StartSpeedMin = 0.1f;
        fire.StartSpeedMax = 0.4f;
        fire.StartSizeMin = 0.08f;
        fire.StartSizeMax = 0.14f;
        fire.EndSizeFactor = 0.2f;
        fire.StartColorMin = new Color(1f, 0.85f, 0.3f, 0.9f);
        fire.StartColorMax = new Color(1f, 0.45f, 0.1f, 0.9f);
        fire.EndTint = new Color(0.8f, 0.1f, 0.05f, 0f);
        fire.GravityModifier = -0.15f;
        fire.Shape = ParticleShape.Sphere;
        fire.ShapeRadius = Radius;
        fire.Additive = true;
        fire.Texture = Texture2D.SoftDot(32, Color.White);
        var tint = PaletteColours.Tint(flames, PaletteColours.TrailHead);
        tint.secondColours = PaletteColours.TrailTail;
        tint.stream = fire;
        return flames;
    }

    private static Mesh DashedRing(float radius, int count)
    {
        var builder = new MeshBuilder();
        var dash = Mesh.Cube(new Vector3(0.05f, 0.004f, 0.018f));
        for (var i = 0; i < count; i++)
        {
            var angle = i * MathF.PI * 2f / count;
            var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -angle);
            builder.Add(dash, new Vector3(MathF.Cos(angle) * radius, 0f, MathF.Sin(angle) * radius), rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f), Vector3.One);
        }
        return builder.Build("Dashed ring");
    }
}
