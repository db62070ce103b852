/*
 * Assembles the power-up template in code: the root carries the trigger, the PowerupBall behaviour
 * and the hover animator, while the orb and the sparkles are child objects for looks only. Every
 * call creates a new template. MatchMaterials.Current is read during the build, so it must hold
 * the match's materials by then.
 */
using System.Numerics;
using Rally.Engine;
using Rally.Game.Match;

namespace Rally.Content.Match;

/// <summary>The power-up that hangs over the opponent's half: a glowing, turning orb with sparkles; a trigger.</summary>
public static class PowerupTemplate
{
    /// <summary>Generous, so a shot that visibly passes through the glow counts.</summary>
    public const float TriggerRadius = 0.4f;

    public static SceneObject Build()
    {
        var t = SceneObject.CreateTemplate("Power-up");
        var trigger = t.AddComponent<SphereCollider>();
        // The rings reach 0.17 + 0.025 = 0.195 from the centre, so the trigger is about twice as
        // wide as the visible orb.
        trigger.Radius = TriggerRadius;
        trigger.IsTrigger = true;
        t.AddComponent<PowerupBall>();

        var orb = new SceneObject("Orb", t.Transform);
        var core = orb.AddComponent<MeshRenderer>();
        core.Mesh = Mesh.Sphere(0.08f, 16, 10);
        core.SharedMaterial = MatchMaterials.Current.PowerupCore;
        var shell = new SceneObject("Shell", orb.Transform).AddComponent<MeshRenderer>();
        shell.Mesh = Mesh.Torus(0.17f, 0.025f, 24, 8);
        shell.SharedMaterial = MatchMaterials.Current.Powerup;
        var ring = new SceneObject("Cross ring", orb.Transform);
        // A quarter turn about x sets this ring at right angles to the shell, so the orb doesn't
        // look flat from the side.
        ring.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        var ringRenderer = ring.AddComponent<MeshRenderer>();
        ringRenderer.Mesh = Mesh.Torus(0.17f, 0.02f, 24, 8);
        ringRenderer.SharedMaterial = MatchMaterials.Current.Powerup;
        t.AddComponent<Animator>().Controller = EffectMotions.Hover();

        var sparkles = new SceneObject("Sparkles", t.Transform).AddComponent<ParticleSystem>();
        // At 14 a second, each living 0.5 to 0.9 seconds, roughly 7 to 13 sparkles are alive at
        // once.
        sparkles.RateOverTime = 14f;
        sparkles.LifetimeMin = 0.5f;
        sparkles.LifetimeMax = 0.9f;
        sparkles.StartSpeedMin = 0.1f;
        sparkles.StartSpeedMax = 0.3f;
        sparkles.StartSizeMin = 0.03f;
        sparkles.StartSizeMax = 0.06f;
        sparkles.EndSizeFactor = 0.1f;
        sparkles.StartColorMin = new Color(1f, 0.9f, 0.4f);
        sparkles.StartColorMax = new Color(1f, 0.4f, 0.9f);
        sparkles.Shape = ParticleShape.Sphere;
        // Sparkles start around the rings' outer edge and drift at most 0.3 x 0.9 = 0.27 units
        // before they fade.
        sparkles.ShapeRadius = 0.2f;
        sparkles.Additive = true;
        sparkles.Texture = Texture2D.SoftDot(32, Color.White);
        return t;
    }
}
