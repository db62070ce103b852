using Rally.Engine.Desktop;

namespace Rally.Playthrough.Tests.Window;

/// <summary>
/// A glyph's quad is drawn cut to the part of its cell the layer can cover: no texel that the cut leaves out,
/// nor one a pixel at the new edge filters in, may read as covered by the shader's edge and smoothing.
/// </summary>
public class GlyphInsetTests
{
    private static readonly SdfAtlas Atlas = SdfAtlas.Build(UiFontFiles.Find(bold: false)!, UiFontFiles.Find(bold: true))!;

    [Theory]
    [InlineData(10f, 0f)]
    [InlineData(14f, 0f)]
    [InlineData(28f, 0f)]
    [InlineData(96f, 0f)]
    [InlineData(28f, 3f)]
    [InlineData(96f, 6f)]
    [InlineData(200f, 0f)]
    [InlineData(200f, 2f)]
    public void The_cut_border_of_every_glyph_stays_uncovered(float size, float outline)
    {
        var scale = size / SdfAtlas.BaseSize;
        var mode = UiShader.ModeOffset(outline);
        var inset = UiTextDrawer.Inset(mode, scale);
        var edge = mode < 3f ? 0.5f : 0.5f - (mode / 2f - 1f) / 254f;
        // The shader smooths over 0.7 of the field's change across a pixel, both axes' change at worst.
        var smoothing = MathF.Max(2f * 0.7f / (2f * SdfAtlas.Spread * scale), 0.004f);
        foreach (var face in new[] { Atlas.Regular, Atlas.Bold })
        foreach (var (c, g) in face.Glyphs)
        {
            int x0 = (int)MathF.Round(g.U0 * Atlas.Width), y0 = (int)MathF.Round(g.V0 * Atlas.Height);
            for (var y = 0; y < (int)g.Height; y++)
            for (var x = 0; x < (int)g.Width; x++)
            {
                // The cut band, and the texel inside it that bilinear filtering at the new edge still reads.
                var fromBorder = Math.Min(Math.Min(x, y), Math.Min((int)g.Width - 1 - x, (int)g.Height - 1 - y));
                if (fromBorder > inset + 1f) continue;
                var field = Atlas.Pixels[(y0 + y) * Atlas.Width + x0 + x] / 255f;
                Assert.True(field <= edge - smoothing, $"'{c}' at {size} px, outline {outline}: texel ({x}, {y}) of its cell reads {field}, over {edge - smoothing}");
            }
        }
    }
}
