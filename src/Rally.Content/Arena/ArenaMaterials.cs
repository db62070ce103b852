using Rally.Engine;

namespace Rally.Content.Arena;

/// <summary>
/// The arena's shared materials. The match recolours floor, stadium and court through a colour scheme,
/// so everything built from them follows.
/// </summary>
public sealed class ArenaMaterials
{
    public Material Floor { get; } = new(new Color(0.24f, 0.45f, 0.30f), "Floor");
    public Material Stadium { get; } = new(new Color(0.20f, 0.28f, 0.45f), "Stadium");
    public Material Court { get; } = new(new Color(0.20f, 0.45f, 0.70f), "Court");
    public Material Lines { get; } = new(new Color(0.97f, 0.97f, 0.97f), "Lines");
    public Material Post { get; } = new(new Color(0.15f, 0.16f, 0.18f), "Post");
    public Material NetTape { get; } = new(new Color(0.98f, 0.98f, 0.98f), "Net tape");
    public Material Seat { get; } = new(new Color(0.85f, 0.85f, 0.88f), "Seat");

    /// <summary>Every other row of seats: coloured bands read as rows of a stand, not as bare steps.</summary>
    public Material SeatBand { get; } = new(new Color(0.78f, 0.20f, 0.22f), "Seat band");

    public Material SeatOfRow(int tier) => tier % 2 == 0 ? SeatBand : Seat;
    public Material Wood { get; } = new(new Color(0.55f, 0.38f, 0.22f), "Wood");
    public Material Lamp { get; } = new(new Color(1f, 0.97f, 0.85f), "Lamp") { Emission = new Color(1f, 0.95f, 0.8f), Unlit = true };

    public Material Net { get; } = new(Color.White, "Net")
    {
        Texture = Texture2D.Make("Net mesh", 64, 64, (x, y) =>
            x % 8 == 0 || y % 8 == 0 ? new Color(0.05f, 0.05f, 0.06f, 0.95f) : new Color(0, 0, 0, 0)),
        TextureScale = new System.Numerics.Vector2(12, 1.5f),
        Transparent = true,
    };

    public ArenaMaterials()
    {
        Floor.Texture = Texture2D.Noise(128, 128, 8, new Color(0.92f, 0.92f, 0.92f), Color.White, seed: 3);
        Floor.TextureScale = new System.Numerics.Vector2(8, 8);
        Stadium.Texture = Texture2D.Stripes(64, 64, 8, new Color(0.9f, 0.9f, 0.9f), Color.White, vertical: false);
        Court.Texture = Texture2D.Noise(128, 128, 4, new Color(0.95f, 0.95f, 0.95f), Color.White, seed: 11);
        Court.TextureScale = new System.Numerics.Vector2(4, 8);
    }
}
