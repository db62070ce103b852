using System.Numerics;

namespace Rally.Engine;

/// <summary>
/// A region of a texture, with an optional 9-slice border (pixels from the left, bottom, right and top edge)
/// that stays unstretched when the sprite is drawn larger.
/// </summary>
public sealed class Sprite
{
    public Sprite(Texture2D texture) : this(texture, new Rect(0, 0, texture.Width, texture.Height), Vector4.Zero) { }

    /// <param name="region">In texture pixels, origin top-left.</param>
    /// <param name="border">Left, bottom, right, top border in texture pixels.</param>
    public Sprite(Texture2D texture, Rect region, Vector4 border)
    {
        Texture = texture;
        Region = region;
        Border = border;
    }

    public string Name { get; set; } = "Sprite";
    public Texture2D Texture { get; }
    public Rect Region { get; }
    public Vector4 Border { get; }

    /// <summary>Reference pixels per texture pixel of the border when drawn sliced.</summary>
    public float BorderScale { get; set; } = 1f;

    public bool HasBorder => Border != Vector4.Zero;
    public float AspectRatio => Region.Width / MathF.Max(1f, Region.Height);

    public override string ToString() => Name;
}
