using System.Numerics;
using Raylib_cs;
using EngineColor = Rally.Engine.Color;

namespace Rally.Engine.Desktop;

/// <summary>
/// Puts a label's wrapped lines into the interface batch as glyph quads of the distance-field atlas: the
/// shadow (filled, moved), the outline (dilated) and the fill are three layers of one draw. Without an atlas
/// (no font on the machine) or without the interface shader, text falls back to the built-in font.
/// </summary>
internal sealed class UiTextDrawer(SdfAtlas? atlas, uint atlasTexture, bool shaderReady)
{
    public bool UsesAtlas => atlas != null && shaderReady;

    /// <summary>Draws the label's lines, moved by <paramref name="offset"/> (reference pixels, y up), dilated by <paramref name="outline"/> reference pixels.</summary>
    public void Draw(TextLabel label, UiRect rect, EngineColor c, Vector2 offset, float outline, float screenHeight)
    {
        var lines = label.Lines;
        if (lines.Count == 0) return;
        if (!UsesAtlas)
        {
            DrawBuiltIn(label, rect, c, offset, screenHeight);
            return;
        }
        var m = rect.Transform.LocalToWorld;
        var size = label.ResolvedFontSize;
        var perBasePixel = size / SdfAtlas.BaseSize;
        var mode = UiShader.ModeOffset(outline / perBasePixel);
        var inset = Inset(mode, perBasePixel * MathF.Min(new Vector2(m.M11, m.M12).Length(), new Vector2(m.M21, m.M22).Length()));
        var drop = (label.LineHeight - size) * 0.5f;
        var face = label.Bold ? atlas!.Bold : atlas!.Regular;
        var color = DesktopColors.ToRaylib(c);
        Rlgl.SetTexture(atlasTexture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (var i = 0; i < lines.Count; i++)
        {
            var text = lines[i].Text;
            var pen = label.LineTopLeft(rect, i) + offset - new Vector2(0f, drop);
            for (var j = 0; j < text.Length; j++)
            {
                var ch = text[j];
                var g = face[ch];
                if (ch != ' ' && ch != '\t')
                {
                    Rlgl.CheckRenderBatchLimit(4);
                    var x0 = pen.X + (g.Left + inset) * perBasePixel;
                    var y0 = pen.Y - (g.Top + inset) * perBasePixel;
                    var x1 = x0 + (g.Width - 2f * inset) * perBasePixel;
                    var y1 = y0 - (g.Height - 2f * inset) * perBasePixel;
                    var du = (g.U1 - g.U0) / g.Width * inset;
                    var dv = (g.V1 - g.V0) / g.Height * inset;
                    Corner(m, x0, y0, g.U0 + du + mode, g.V0 + dv, screenHeight);
                    Corner(m, x0, y1, g.U0 + du + mode, g.V1 - dv, screenHeight);
                    Corner(m, x1, y1, g.U1 - du + mode, g.V1 - dv, screenHeight);
                    Corner(m, x1, y0, g.U1 - du + mode, g.V0 + dv, screenHeight);
                }
                pen.X += g.PenStep * perBasePixel;
            }
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>
    /// How far, in base pixels, a glyph's quad can be drawn inside its cell without losing a covered pixel: the
    /// cell's margin less the reach of the layer (its outline, the edge's smoothing over a screen pixel or so,
    /// the filtering's texel). Past that reach the field reads as fully outside: the border cut off was blended
    /// at nothing, yet it was most of a glyph's pixels for a renderer that shades each one on the processor.
    /// </summary>
    internal static float Inset(float mode, float screenPixelsPerBasePixel)
    {
        var dilation = (mode / 2f - 1f) / 127f * SdfAtlas.Spread; // the steps UiShader.ModeOffset encoded, none for a fill
        var smoothing = MathF.Max(2f / MathF.Max(screenPixelsPerBasePixel, 1e-3f), 0.1f);
        var reach = dilation + smoothing + 1.5f;
        return MathF.Max(0f, SdfAtlas.Margin - reach);
    }

    private static void Corner(in Matrix4x4 m, float x, float y, float u, float v, float screenHeight)
    {
        var p = Vector2.Transform(new Vector2(x, y), m);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(p.X, screenHeight - p.Y);
    }

    private static void DrawBuiltIn(TextLabel label, UiRect rect, EngineColor c, Vector2 offset, float screenHeight)
    {
        var m = rect.Transform.LocalToWorld;
        var scale = new Vector2(m.M11, m.M12).Length();
        var rotation = -MathF.Atan2(m.M12, m.M11) * 180f / MathF.PI;
        var size = label.ResolvedFontSize;
        var drop = (label.LineHeight - size) * 0.5f;
        for (var i = 0; i < label.Lines.Count; i++)
        {
            var screen = Vector2.Transform(label.LineTopLeft(rect, i) + offset - new Vector2(0f, drop), m);
            Raylib.DrawTextPro(Raylib.GetFontDefault(), label.Lines[i].Text, new Vector2(screen.X, screenHeight - screen.Y), Vector2.Zero, rotation,
                size * scale, size * scale / 10f, DesktopColors.ToRaylib(c));
        }
    }
}
