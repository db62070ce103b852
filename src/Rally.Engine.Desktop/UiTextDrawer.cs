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
                    var x0 = pen.X + g.Left * perBasePixel;
                    var y0 = pen.Y - g.Top * perBasePixel;
                    var x1 = x0 + g.Width * perBasePixel;
                    var y1 = y0 - g.Height * perBasePixel;
                    Corner(m, x0, y0, g.U0 + mode, g.V0, screenHeight);
                    Corner(m, x0, y1, g.U0 + mode, g.V1, screenHeight);
                    Corner(m, x1, y1, g.U1 + mode, g.V1, screenHeight);
                    Corner(m, x1, y0, g.U1 + mode, g.V0, screenHeight);
                }
                pen.X += g.PenStep * perBasePixel;
            }
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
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
