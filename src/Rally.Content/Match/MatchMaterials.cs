using Rally.Engine;

namespace Rally.Content.Match;

/// <summary>
/// Materials of the ball, its effects and the power-up, shared by every match scene of one game: a fade or a
/// colour one game gives them is never seen by another game in the process.
/// </summary>
public sealed class MatchMaterials
{
    /// <summary>The entered game's materials, made the first time its match content is built.</summary>
    public static MatchMaterials Current => EngineHost.Current.Services.Get<MatchMaterials>();

    public Material Ball { get; } = new(new Color(0.86f, 0.95f, 0.25f), "Ball felt")
    {
        Texture = Texture2D.Noise(32, 32, 2, new Color(0.9f, 0.9f, 0.9f), Color.White, seed: 5),
        Emission = new Color(0.12f, 0.14f, 0.02f),
    };

    public Material Flame { get; } = new(new Color(1f, 0.55f, 0.12f), "Ball on fire") { Emission = new Color(1f, 0.45f, 0.05f), Unlit = true };
    public Material FlameGlow { get; } = new(new Color(1f, 0.5f, 0.1f, 0.35f), "Flame glow") { Unlit = true, Transparent = true };
    public Material Ring { get; } = new(new Color(1f, 1f, 1f, 0.85f), "Ball ring") { Unlit = true, Transparent = true };
    public Material Mark { get; } = new(new Color(0.15f, 0.1f, 0.05f, 0.55f), "Bounce mark") { Unlit = true, Transparent = true };
    public Material Out { get; } = new(new Color(1f, 0.18f, 0.2f, 0.9f), "Out mark") { Unlit = true, Transparent = true };
    public Material Crater { get; } = new(new Color(0.08f, 0.05f, 0.04f, 0.9f), "Crater") { Unlit = true, Transparent = true };
    public Material Ember { get; } = new(new Color(1f, 0.4f, 0.1f), "Ember") { Emission = new Color(0.9f, 0.3f, 0.05f) };
    public Material Debris { get; } = new(new Color(0.35f, 0.3f, 0.28f), "Floor debris");
    public Material Powerup { get; } = new(new Color(1f, 0.3f, 0.85f, 0.8f), "Power-up") { Unlit = true, Transparent = true };
    public Material PowerupCore { get; } = new(new Color(1f, 0.85f, 0.3f), "Power-up core") { Emission = new Color(1f, 0.6f, 0.1f), Unlit = true };
    public Material Target { get; } = new(Color.White, "Target") { Texture = TargetRings() };
    public Material TargetShard { get; } = new(new Color(1f, 0.3f, 0.25f), "Target shard") { Emission = new Color(0.3f, 0.05f, 0.05f) };

    /// <summary>Red and white rings, the classic archery face.</summary>
    private static Texture2D TargetRings() => Texture2D.Make("Target rings", 64, 64, (x, y) =>
    {
        // 31.5 is the midpoint of pixel indices 0 to 63, which centres the rings. Dividing by 32
        // gives about 0.98 midway along an edge and 1.39 in a corner.
        var d = MathF.Sqrt((x - 31.5f) * (x - 31.5f) + (y - 31.5f) * (y - 31.5f)) / 32f;
        // Truncation makes bands 6.4 pixels wide: 0 at the centre, 4 midway along an edge, up to 6
        // in the corners.
        var ring = (int)(d * 5f);
        return ring % 2 == 0 ? new Color(0.92f, 0.15f, 0.15f) : Color.White;
    });
}
