using System.Numerics;
using Rally.Engine;

namespace Rally.Content.Results;

/// <summary>The results screen's own pictures: the sun rays behind the cup and the unknown player's card.</summary>
public static class ResultsArt
{
    private static readonly Lazy<Sprite> rays = new(() => SpriteFactory.Shape("Rays", 256, p => -Ray(p)));
    private static readonly Lazy<Texture2D> unknown = new(() => Texture2D.Make("Unknown player", 80, 96, UnknownPixel));

    public static Sprite Rays => rays.Value;

    /// <summary>What a picture frame shows before its player is revealed: a grey silhouette on night blue.</summary>
    public static Texture2D Unknown => unknown.Value;

    /// <summary>How far inside the rays a point is: fourteen spokes from the centre, out to a soft edge.</summary>
    private static float Ray(Vector2 p)
    {
        var d = p - new Vector2(128f);
        var r = d.Length();
        var spokes = (MathF.Cos(14f * MathF.Atan2(d.Y, d.X)) - 0.35f) * MathF.Min(r, 60f) * 0.25f;
        return MathF.Min(spokes, (124f - r) * 0.2f);
    }

    private static Color UnknownPixel(int x, int y)
    {
        var background = Color.Lerp(new Color(0.16f, 0.20f, 0.36f), new Color(0.07f, 0.09f, 0.18f), y / 95f);
        var p = new Vector2(x + 0.5f, y + 0.5f);
        var head = 15f - Vector2.Distance(p, new Vector2(40f, 38f));
        var shoulders = 1f - Vector2.Distance(new Vector2((p.X - 40f) / 30f, (p.Y - 92f) / 30f), Vector2.Zero);
        var inside = Math.Clamp(MathF.Max(head, shoulders * 30f) + 0.5f, 0f, 1f);
        return Color.Lerp(background, new Color(0.30f, 0.35f, 0.52f), inside);
    }
}
