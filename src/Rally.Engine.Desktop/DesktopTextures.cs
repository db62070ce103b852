using Raylib_cs;
using EngineTexture = Rally.Engine.Texture2D;
using GpuTexture = Raylib_cs.Texture2D;

namespace Rally.Engine.Desktop;

/// <summary>
/// The device textures of engine images and render textures, for every pass that draws them (the 3D
/// drawing, the interface's images and sprites). Valid only while the window is open, on its thread.
/// </summary>
public static class DesktopTextures
{
    private sealed class Uploaded(GpuTexture texture, int version)
    {
        public GpuTexture Texture = texture;
        public int Version = version;
        public bool OneLevel;
    }

    private sealed class Target(RenderTexture2D target)
    {
        public readonly RenderTexture2D Texture = target;
    }

    private static readonly GpuCache<EngineTexture, Uploaded> Images = new(u => Raylib.UnloadTexture(u.Texture));
    private static readonly GpuCache<RenderTexture, Target> Targets = new(t => Raylib.UnloadRenderTexture(t.Texture));

    /// <summary>The device copy of an engine image: uploaded on first use, updated when its Version changes.</summary>
    public static GpuTexture Get(EngineTexture texture) => Get(texture, surface: false);

    /// <summary>
    /// The device copy of an image on a surface of the 3D view, sampled bilinearly within the nearest mipmap
    /// level instead of blending two: the software device then reads one level a pixel, and a surface's image
    /// (faint grain, stripes, a board far off) shows no seam where the level changes. It stays so for every
    /// pass that draws it.
    /// </summary>
    internal static GpuTexture GetSurface(EngineTexture texture) => Get(texture, surface: true);

    private static GpuTexture Get(EngineTexture texture, bool surface)
    {
        if (!Images.TryGet(texture, out var up))
        {
            up = new Uploaded(Upload(texture), texture.Version);
            Images.Set(texture, up);
        }
        else if (up.Version != texture.Version)
        {
            // Made again whole: its mipmap levels are made with it.
            Raylib.UnloadTexture(up.Texture);
            up.Texture = Upload(texture);
            up.Version = texture.Version;
            up.OneLevel = false;
        }
        if (surface && !up.OneLevel && up.Texture.Mipmaps > 1)
        {
            Rlgl.TextureParameters(up.Texture.Id, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_LINEAR_MIP_NEAREST);
            up.OneLevel = true;
        }
        return up.Texture;
    }

    /// <summary>
    /// The colour texture a camera draws into. Its rows are stored bottom-up, as the graphics device
    /// renders them: draw it with a negative source height to show it upright.
    /// </summary>
    public static GpuTexture Get(RenderTexture texture) => GetTarget(texture).Texture;

    internal static RenderTexture2D GetTarget(RenderTexture texture)
    {
        if (Targets.TryGet(texture, out var target)) return target.Texture;
        var made = Raylib.LoadRenderTexture(texture.Width, texture.Height);
        Raylib.SetTextureFilter(made.Texture, TextureFilter.Bilinear);
        Targets.Set(texture, new Target(made));
        return made;
    }

    /// <summary>Unloads the device copies of images and render textures that no longer exist.</summary>
    internal static void Sweep()
    {
        Images.Sweep();
        Targets.Sweep();
    }

    internal static void UnloadAll()
    {
        Images.Clear();
        Targets.Clear();
    }

    private static unsafe GpuTexture Upload(EngineTexture texture)
    {
        GpuTexture gpu;
        var levels = 1;
        var data = texture.Smooth ? MipChain.Of(texture.Pixels, texture.Width, texture.Height, out levels) : texture.Pixels;
        fixed (byte* pixels = data)
        {
            var image = new Raylib_cs.Image
            {
                Data = pixels,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = levels,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            gpu = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(gpu, texture.Smooth ? TextureFilter.Trilinear : TextureFilter.Point);
        Raylib.SetTextureWrap(gpu, TextureWrap.Repeat);
        return gpu;
    }
}
