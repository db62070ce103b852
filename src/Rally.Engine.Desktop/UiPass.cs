using System.Numerics;
using Raylib_cs;
using EngineColor = Rally.Engine.Color;

namespace Rally.Engine.Desktop;

/// <summary>
/// Draws every active canvas over the 3D view: images and raw images as textured triangles, text from the
/// distance-field atlas of the system font, clipped to scroll views, faded by canvas groups, tinted by
/// control states. Images go through the plain textured shader and text through the distance-field one:
/// draws break where the texture changes, which is also where one gives way to the other.
/// </summary>
public sealed class UiPass(UiFontSet? fonts = null) : IDesktopPass
{
    private readonly List<UiVertex> triangles = new();
    private UiFontSet? fontSet = fonts;
    private UiShader? shader;
    private UiTextDrawer? text;
    private float screenHeight;
    private Rect? scissor;
    private bool textShader;

    public void Open(EngineHost host)
    {
        fontSet ??= UiFontSet.StartBuilding();
        var hasAtlas = fontSet.Open(host.Log);
        shader = new UiShader();
        if (!shader.IsValid) host.Log.Warning("The interface shader was refused by the graphics driver; text uses the built-in font.");
        text = new UiTextDrawer(fontSet.Atlas, fontSet.TextureId, shader.IsValid);
        host.Ui.TextMeasurer = text.UsesAtlas && hasAtlas ? new UiFontMeasurer(fontSet.Atlas!) : ApproximateTextMeasurer.Instance;
    }

    public void Draw(EngineHost host)
    {
        if (text == null) return;
        var ui = host.Ui;
        screenHeight = host.Input.ScreenSize.Y;
        scissor = null;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        var items = ui.DrawItems();
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            var g = item.Graphic;
            if (!g.IsAlive()) continue;
            var c = g.Color * g.StateTint;
            c = c with { A = c.A * item.Alpha };
            if (c.A <= 0.002f) continue;
            SetClip(item.Clipped ? item.Clip : null);
            switch (g)
            {
                case Image image:
                    DrawImage(image, item.Rect, c);
                    break;
                case RawImage raw:
                    DrawRaw(raw, item.Rect, c);
                    break;
                case StyledTextLabel styled:
                    UseTextShader(true);
                    DrawStyled(styled, item.Rect, c, item.Alpha);
                    break;
                case TextLabel label:
                    UseTextShader(true);
                    text.Draw(label, item.Rect, c, Vector2.Zero, 0f, screenHeight);
                    DrawCaret(label, item.Rect, c);
                    break;
            }
        }
        SetClip(null);
        UseTextShader(false);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthTest();
    }

    /// <summary>
    /// Text's shader for glyphs, the plain one for everything else: a pixel of an image then pays for no field,
    /// edge or outline it does not have, which is most of what the software renderer spends on the interface.
    /// </summary>
    private void UseTextShader(bool on)
    {
        if (on == textShader) return;
        textShader = on;
        if (on) shader!.Begin();
        else shader!.End();
    }

    private void DrawImage(Image image, UiRect rect, EngineColor c)
    {
        UseTextShader(false);
        triangles.Clear();
        UiGeometry.BuildImage(image, rect, c, triangles);
        var texture = image.Sprite != null ? DesktopTextures.Get(image.Sprite.Texture).Id : Rlgl.GetTextureIdDefault();
        Push(texture, flipV: false);
    }

    private void DrawRaw(RawImage raw, UiRect rect, EngineColor c)
    {
        uint id;
        var flip = false;
        if (raw.Texture != null)
        {
            id = DesktopTextures.Get(raw.Texture).Id;
            flip = true; // render targets are stored bottom-up
        }
        else if (raw.Picture != null) id = DesktopTextures.Get(raw.Picture).Id;
        else id = Rlgl.GetTextureIdDefault();
        UseTextShader(false);
        triangles.Clear();
        UiGeometry.BuildQuad(rect, raw.UvRect, c, triangles);
        Push(id, flip);
    }

    /// <summary>
    /// Sends the triangles as quads whose last corner repeats: the batch keeps one mode for shapes, text and
    /// images alike, and a texture set before a quad draw sticks (it is reset when the mode changes).
    /// </summary>
    private void Push(uint texture, bool flipV)
    {
        if (triangles.Count == 0) return;
        Rlgl.CheckRenderBatchLimit(triangles.Count / 3 * 4);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        for (var i = 0; i < triangles.Count; i += 3)
        {
            Corner(triangles[i], flipV);
            Corner(triangles[i + 1], flipV);
            Corner(triangles[i + 2], flipV);
            Corner(triangles[i + 2], flipV);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private void Corner(in UiVertex v, bool flipV)
    {
        var col = DesktopColors.ToRaylib(v.Color);
        Rlgl.Color4ub(col.R, col.G, col.B, col.A);
        Rlgl.TexCoord2f(v.Uv.X, flipV ? 1f - v.Uv.Y : v.Uv.Y);
        Rlgl.Vertex2f(v.Position.X, screenHeight - v.Position.Y);
    }

    /// <summary>Shadow, outline and fill, in that order, into the same draw.</summary>
    private void DrawStyled(StyledTextLabel label, UiRect rect, EngineColor c, float groupAlpha)
    {
        if (label.ShadowColor.A > 0f)
        {
            var shadow = label.ShadowColor with { A = label.ShadowColor.A * groupAlpha * label.Color.A };
            text!.Draw(label, rect, shadow, label.ShadowOffset, 0f, screenHeight);
        }
        if (label.OutlineWidth > 0f)
        {
            var outline = label.OutlineColor with { A = label.OutlineColor.A * groupAlpha * label.Color.A };
            text!.Draw(label, rect, outline, Vector2.Zero, label.OutlineWidth, screenHeight);
        }
        text!.Draw(label, rect, c, Vector2.Zero, 0f, screenHeight);
    }

    private void DrawCaret(TextLabel label, UiRect rect, EngineColor c)
    {
        var input = label.GetComponentInParent<TextInput>();
        if (input == null || input.TextComponent != label || !input.CaretVisible || label.Lines.Count == 0) return;
        var last = label.Lines.Count - 1;
        var topLeft = label.LineTopLeft(rect, last) + new Vector2(label.Lines[last].Width + 2f, 0f);
        var m = rect.Transform.LocalToWorld;
        var top = Vector2.Transform(topLeft, m);
        var bottom = Vector2.Transform(topLeft - new Vector2(0f, label.LineHeight), m);
        var scale = new Vector2(m.M11, m.M12).Length();
        UseTextShader(false);
        Raylib.DrawLineEx(new Vector2(top.X, screenHeight - top.Y), new Vector2(bottom.X, screenHeight - bottom.Y), MathF.Max(1f, 2f * scale), DesktopColors.ToRaylib(c));
    }

    private void SetClip(Rect? clip)
    {
        if (clip == scissor) return;
        scissor = clip;
        if (clip is not { } r)
        {
            Raylib.EndScissorMode();
            return;
        }
        Raylib.BeginScissorMode((int)MathF.Floor(r.X), (int)MathF.Floor(screenHeight - r.YMax), (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));
    }

    public void Dispose()
    {
        shader?.Dispose();
        fontSet?.Dispose();
        shader = null;
        text = null;
    }
}
