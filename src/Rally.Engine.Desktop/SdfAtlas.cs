using Raylib_cs;

namespace Rally.Engine.Desktop;

/// <summary>
/// The interface's regular and bold glyphs as signed distance fields in one grey atlas: each texel says how
/// far it is from the glyph's edge, so one texture draws text crisp at any size, and outlines and shadows
/// come from the same texels. Built on the processor (no graphics device needed), uploaded once.
/// </summary>
internal sealed unsafe class SdfAtlas
{
    /// <summary>Glyph size of the atlas, in pixels; text of every size is drawn from it.</summary>
    public const int BaseSize = 64;

    /// <summary>The distance, in base pixels, that the field covers each side of an edge; an outline is at most this wide.</summary>
    public const float Spread = 12f;

    private const int Supersample = 2;
    /// <summary>The empty border round each glyph's bitmap in its cell, in base pixels: room for the field to fall off.</summary>
    internal const int Margin = (int)Spread + 1;
    internal const int AtlasWidth = 2048;
    private const int Gap = 4;

    internal SdfAtlas(byte[] pixels, int height, SdfFace regular, SdfFace bold)
    {
        Pixels = pixels;
        Height = height;
        Regular = regular;
        Bold = bold;
    }

    /// <summary>The grey texels, until <see cref="Upload"/> hands them to the device and lets them go.</summary>
    public byte[] Pixels { get; private set; }
    public int Width => AtlasWidth;
    public int Height { get; }
    public SdfFace Regular { get; }
    public SdfFace Bold { get; }

    /// <summary>Builds the atlas from the font files; null when the regular font cannot be read.</summary>
    public static SdfAtlas? Build(string regularPath, string? boldPath)
    {
        var codepoints = UiCharacters.All();
        var regular = Rasterize(regularPath, codepoints);
        if (regular == null) return null;
        var bold = boldPath != null && boldPath != regularPath ? Rasterize(boldPath, codepoints) : null;
        var all = bold == null ? regular : [.. regular, .. bold];
        Parallel.For(0, all.Length, i => all[i].MakeField());

        var height = Pack(all);
        var pixels = new byte[AtlasWidth * height];
        foreach (var g in all) g.CopyInto(pixels, AtlasWidth);
        var regularFace = Face(regular, height);
        return new SdfAtlas(pixels, height, regularFace, bold == null ? regularFace : Face(bold, height));
    }

    /// <summary>
    /// Uploads the atlas to the graphics device; the processor's copy is then dropped. No mipmaps: averaging
    /// distances over a texel wider than a stroke pulls the stroke's middle below the edge, and a small "i" or
    /// the bar of an "e" vanishes. A distance read at one point stays true however small the text.
    /// </summary>
    public Raylib_cs.Texture2D Upload()
    {
        fixed (byte* data = Pixels)
        {
            var image = new Raylib_cs.Image { Data = data, Width = AtlasWidth, Height = Height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };
            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            Pixels = [];
            return texture;
        }
    }

    private static GlyphCell[]? Rasterize(string path, int[] codepoints)
    {
        byte[] file;
        try { file = File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* points = codepoints)
            glyphs = Raylib.LoadFontData(data, file.Length, BaseSize * Supersample, points, codepoints.Length, FontType.Default);
        if (glyphs == null) return null;
        var cells = new GlyphCell[codepoints.Length];
        for (var i = 0; i < cells.Length; i++) cells[i] = new GlyphCell(glyphs[i]);
        Raylib.UnloadFontData(glyphs, codepoints.Length);
        return cells;
    }

    /// <summary>Shelves of cells, tallest first; returns the atlas height used.</summary>
    private static int Pack(GlyphCell[] cells)
    {
        var order = cells.OrderByDescending(c => c.Height).ToArray();
        int x = Gap, y = Gap, shelf = 0;
        foreach (var c in order)
        {
            if (x + c.Width + Gap > AtlasWidth)
            {
                x = Gap;
                y += shelf + Gap;
                shelf = 0;
            }
            c.X = x;
            c.Y = y;
            x += c.Width + Gap;
            shelf = Math.Max(shelf, c.Height);
        }
        return y + shelf + Gap;
    }

    private static SdfFace Face(GlyphCell[] cells, int atlasHeight)
    {
        var glyphs = new Dictionary<char, SdfGlyph>(cells.Length);
        foreach (var c in cells)
            glyphs[(char)c.Codepoint] = new SdfGlyph(
                (float)c.X / AtlasWidth, (float)c.Y / atlasHeight, (float)(c.X + c.Width) / AtlasWidth, (float)(c.Y + c.Height) / atlasHeight,
                c.OffsetX / (float)Supersample - Margin, c.OffsetY / (float)Supersample - Margin, c.Width, c.Height,
                c.Advance / (float)Supersample);
        return new SdfFace(glyphs);
    }

    /// <summary>One glyph on its way into the atlas: its coverage at twice the base size, then its field at the base size.</summary>
    private sealed class GlyphCell
    {
        private readonly byte[] coverage;
        private readonly int bitmapWidth, bitmapHeight;
        private byte[] field = [];

        public GlyphCell(GlyphInfo info)
        {
            Codepoint = info.Value;
            OffsetX = info.OffsetX;
            OffsetY = info.OffsetY;
            Advance = info.AdvanceX;
            bitmapWidth = info.Image.Data == null ? 0 : info.Image.Width;
            bitmapHeight = info.Image.Data == null ? 0 : info.Image.Height;
            coverage = new byte[bitmapWidth * bitmapHeight];
            if (coverage.Length > 0) new ReadOnlySpan<byte>(info.Image.Data, coverage.Length).CopyTo(coverage);
            // The cell is the bitmap with the field's margin round it, in base pixels.
            Width = (bitmapWidth + Supersample - 1) / Supersample + 2 * Margin;
            Height = (bitmapHeight + Supersample - 1) / Supersample + 2 * Margin;
        }

        public int Codepoint { get; }
        public int OffsetX { get; }
        public int OffsetY { get; }
        public int Advance { get; }
        public int Width { get; }
        public int Height { get; }
        public int X { get; set; }
        public int Y { get; set; }

        public void MakeField()
        {
            int w = Width * Supersample, h = Height * Supersample;
            var distances = DistanceField.Signed(coverage, bitmapWidth, bitmapHeight, Margin * Supersample, Margin * Supersample, w, h);
            field = new byte[Width * Height];
            for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++)
            {
                var at = y * Supersample * w + x * Supersample;
                var d = (distances[at] + distances[at + 1] + distances[at + w] + distances[at + w + 1]) * 0.25f / Supersample;
                // 0.5 on the edge, towards 1 inside and 0 outside, Spread base pixels each way.
                field[y * Width + x] = (byte)Math.Clamp(MathF.Round((0.5f - d / (2f * Spread)) * 255f), 0f, 255f);
            }
        }

        public void CopyInto(byte[] atlas, int atlasWidth)
        {
            for (var y = 0; y < Height; y++) field.AsSpan(y * Width, Width).CopyTo(atlas.AsSpan((Y + y) * atlasWidth + X, Width));
        }
    }
}
