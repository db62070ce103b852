using Rally.Engine.Desktop;

namespace Rally.Playthrough.Tests.Window;

/// <summary>
/// Thin glyphs drawn small still put ink on the screen when the full-size field is read at each pixel's centre
/// and smoothed over about a pixel, as the interface shader does.
/// </summary>
public class SmallGlyphTests
{
    private static readonly SdfAtlas Atlas = SdfAtlas.Build(UiFontFiles.Find(bold: false)!, UiFontFiles.Find(bold: true))!;

    [Theory]
    [InlineData(10f)]
    [InlineData(11f)]
    [InlineData(12f)]
    [InlineData(14f)]
    public void Every_thin_glyph_puts_ink_on_a_pixel_at_any_pen_phase(float size)
    {
        foreach (var face in new[] { Atlas.Regular, Atlas.Bold })
        foreach (var c in "ilj!.'")
        foreach (var phase in new[] { 0f, 0.25f, 0.5f, 0.75f })
        {
            var most = Darkest(face[c], size, phase);
            Assert.True(most >= 0.3f, $"'{c}' at {size} px, pen at +{phase}: at most {most} covered");
        }
    }

    /// <summary>The most any pixel is covered, the glyph's quad laid from a pen at x = phase, y = 0.</summary>
    private static float Darkest(SdfGlyph g, float size, float phase)
    {
        var scale = size / SdfAtlas.BaseSize;
        // The shader's smoothing: 0.7 of the field's change across one screen pixel.
        var smoothing = 0.7f / (2f * SdfAtlas.Spread * scale);
        float x0 = phase + g.Left * scale, x1 = x0 + g.Width * scale;
        float y0 = g.Top * scale, y1 = y0 - g.Height * scale;
        Assert.True(x1 - x0 > 1f && y0 - y1 > 1f, "the quad is narrower than a pixel");
        var most = 0f;
        for (var px = MathF.Floor(x0); px < x1; px++)
        for (var py = MathF.Floor(y1); py < y0; py++)
        {
            float fx = (px + 0.5f - x0) / (x1 - x0), fy = (y0 - (py + 0.5f)) / (y0 - y1);
            if (fx is < 0f or > 1f || fy is < 0f or > 1f) continue;
            var d = Read(g.U0 + fx * (g.U1 - g.U0), g.V0 + fy * (g.V1 - g.V0));
            var t = Math.Clamp((d - 0.5f + smoothing) / (2f * smoothing), 0f, 1f);
            most = Math.Max(most, t * t * (3f - 2f * t));
        }
        return most;
    }

    private static float Read(float u, float v)
    {
        float tx = u * Atlas.Width - 0.5f, ty = v * Atlas.Height - 0.5f;
        int x = (int)MathF.Floor(tx), y = (int)MathF.Floor(ty);
        float ax = tx - x, ay = ty - y;
        float At(int i, int j) => Atlas.Pixels[Math.Clamp(y + j, 0, Atlas.Height - 1) * Atlas.Width + Math.Clamp(x + i, 0, Atlas.Width - 1)] / 255f;
        return (At(0, 0) * (1 - ax) + At(1, 0) * ax) * (1 - ay) + (At(0, 1) * (1 - ax) + At(1, 1) * ax) * ay;
    }
}
