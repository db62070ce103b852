using System.Numerics;
using EngineMaterial = Rally.Engine.Material;

namespace Rally.Engine.Desktop;

/// <summary>
/// What a material sets on the shader besides its colour: copies of a mesh whose materials agree on these
/// are drawn together, each with its own colour.
/// </summary>
internal readonly record struct SurfaceState(Texture2D? Texture, bool Unlit, Color Emission, Vector2 TextureScale, Vector2 TextureOffset)
{
    public static SurfaceState Of(EngineMaterial m) => new(m.Texture, m.Unlit, m.Emission, m.TextureScale, m.TextureOffset);
}
