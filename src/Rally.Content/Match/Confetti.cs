using System.Collections.Immutable;
using System.Numerics;
using Rally.Engine;

namespace Rally.Content.Match;

/// <summary>Cannons of paper confetti around the podium; they fire each time they are switched on.</summary>
public static class Confetti
{
    private static readonly ImmutableArray<Color> Papers =
    [
        new(1f, 0.3f, 0.35f), new(1f, 0.85f, 0.2f), new(0.3f, 0.8f, 1f), new(0.45f, 0.95f, 0.4f), new(0.9f, 0.45f, 1f),
    ];

    /// <summary>Two cannons beside the podium at <paramref name="podium"/> and a box raining from above it.</summary>
    public static SceneObject[] Build(Vector3 podium)
    {
        // Hard-edged paper reads as confetti; a soft dot at this size would be a blur.
        var paper = Texture2D.Solid(Color.White);
        var spots = new[] { podium + new Vector3(-1.6f, 0.1f, 0.2f), podium + new Vector3(1.6f, 0.1f, 0.2f), podium + new Vector3(0f, 3.2f, 0f) };
        var cannons = new SceneObject[spots.Length];
        for (var i = 0; i < spots.Length; i++)
        {
            var o = new SceneObject("Confetti " + i);
            o.Transform.Position = spots[i];
            var overhead = spots[i].Y - podium.Y > 1f;
            // Particles leave along the object's up axis: the side cannons lean inward; the overhead box drifts and rains down.
            o.Transform.LocalEulerAngles = new Vector3(0f, 0f, (spots[i].X - podium.X) * 18f);
            var p = o.AddComponent<ParticleSystem>();
            p.Loop = true;
            p.Texture = paper;
            p.RateOverTime = overhead ? 60f : 30f;
            p.Bursts = [new ParticleBurst(0f, overhead ? 60 : 90)];
            p.MaxParticles = 400;
            p.LifetimeMin = 1.6f;
            p.LifetimeMax = 2.6f;
            p.StartSpeedMin = overhead ? 0.2f : 3.2f;
            p.StartSpeedMax = overhead ? 0.8f : 5.2f;
            p.StartSizeMin = 0.09f;
            p.StartSizeMax = 0.14f;
            p.StartColorMin = Papers[i % Papers.Length];
            p.StartColorMax = Papers[(i + 2) % Papers.Length];
            p.GravityModifier = overhead ? 0.08f : 0.25f;
            p.Shape = overhead ? ParticleShape.Box : ParticleShape.Cone;
            p.BoxSize = new Vector3(4f, 0.1f, 1.5f);
            p.ConeAngle = 25f;
            cannons[i] = o;
        }
        return cannons;
    }
}
