using System.Numerics;

namespace Rally.Engine;

/// <summary>How a surface looks: main colour times texture, lit by the scene's lights unless unlit, plus a glow.</summary>
public sealed class Material
{
    public Material() { }

    public Material(Color color, string name = "Material")
    {
        Color = color;
        Name = name;
    }

    public string Name { get; set; } = "Material";
    public Color Color { get; set; } = Color.White;
    public Texture2D? Texture { get; set; }

    /// <summary>Texture coordinates are scaled, then shifted: uv * scale + offset (scrolling banners, score boards).</summary>
    public Vector2 TextureOffset { get; set; }
    public Vector2 TextureScale { get; set; } = Vector2.One;

    /// <summary>Colour as it stands, ignoring lights (still fogged).</summary>
    public bool Unlit { get; set; }

    /// <summary>Blended by alpha and drawn after the solid surfaces, far to near.</summary>
    public bool Transparent { get; set; }

    /// <summary>Light the surface gives off itself, added after lighting.</summary>
    public Color Emission { get; set; } = Color.Black;

    public Material Clone()
    {
        var copy = (Material)MemberwiseClone();
        copy.Name = Name.EndsWith(" (Instance)", StringComparison.Ordinal) ? Name : Name + " (Instance)";
        return copy;
    }

    public override string ToString() => Name;
}
