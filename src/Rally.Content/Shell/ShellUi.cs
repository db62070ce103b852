/*
 * Builds interface elements in layers: Rect and Fill create a placed object, and Image, Label and
 * Title add a graphic to it. Button and IconButton combine these into a background that takes the
 * pointer, with glyphs and captions on top that do not. The helpers keep no state between calls;
 * the new objects hang under the parent that is passed in.
 */
using System.Numerics;
using Rally.Engine;
using Rally.Game.UI;

namespace Rally.Content.Shell;

/// <summary>Builders for the shell's interface elements, in reference pixels of the portrait canvas.</summary>
public static class ShellUi
{
    /// <summary>
    /// One set serves both Button and IconButton, so a change here shows on both kinds.
    /// </summary>
    public static readonly ColorSet ButtonTints = new(
        Color.White, new Color(1f, 1f, 1f), new Color(0.78f, 0.80f, 0.86f), new Color(0.95f, 0.97f, 1f),
        new Color(0.6f, 0.6f, 0.6f, 0.5f), 1f, 0.08f);

    public static SceneObject Canvas(string name, int sortOrder, Transform? parent = null)
    {
        var o = new SceneObject(name, parent);
        o.AddComponent<Canvas>().SortOrder = sortOrder;
        return o;
    }

    /// <summary>An element anchored in its parent: centred at <paramref name="anchor"/> (fractions), offset and sized in pixels.</summary>
    public static UiRect Rect(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var o = new SceneObject(name, parent);
        var r = o.AddComponent<UiRect>();
        // Both anchors sit at the same point, so the element takes no share of its parent's size
        // and SizeDelta is its whole size.
        r.SetAnchors(anchor, anchor);
        r.SizeDelta = size;
        r.AnchoredPosition = position;
        return r;
    }

    /// <summary>
    /// Stretches over the parent, so a later SizeDelta is a difference from the parent's size: a
    /// negative width makes the element narrower than its parent.
    /// </summary>
    public static UiRect Fill(string name, Transform parent)
    {
        var o = new SceneObject(name, parent);
        var r = o.AddComponent<UiRect>();
        r.Stretch();
        return r;
    }

    /// <summary>
    /// The pointer is ignored unless asked for, so a picture laid over a button does not catch the
    /// click meant for the button.
    /// </summary>
    public static Image Image(UiRect rect, Color color, Sprite? sprite = null, bool takesPointer = false)
    {
        var image = rect.SceneObject.AddComponent<Image>();
        image.Color = color;
        image.Sprite = sprite;
        image.RaycastTarget = takesPointer;
        return image;
    }

    public static TextLabel Label(UiRect rect, string text, float size, Color color, TextAlign align = TextAlign.MiddleCenter, bool bold = false)
    {
        var label = rect.SceneObject.AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.Alignment = align;
        label.Bold = bold;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>
    /// Like Label, but with a fixed outline and shadow so that the text stands out from a busy
    /// background.
    /// </summary>
    public static StyledTextLabel Title(UiRect rect, string text, float size, Color color)
    {
        var label = rect.SceneObject.AddComponent<StyledTextLabel>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.Bold = true;
        label.OutlineColor = new Color(0.02f, 0.03f, 0.08f);
        label.OutlineWidth = 3f;
        label.ShadowColor = new Color(0, 0, 0, 0.55f);
        label.ShadowOffset = new Vector2(0, -6);
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A rounded button with an icon disc on its left and a caption.</summary>
    public static Button Button(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size,
        string caption, Sprite? icon, Color fill, Color textColor, Action? onClick = null, AudioClip? clickSound = null)
    {
        var rect = Rect(name, parent, anchor, position, size);
        var background = Image(rect, fill, ShellArt.RoundedPanel, takesPointer: true);
        var button = rect.SceneObject.AddComponent<CustomButton>();
        button.EnableSounds = clickSound != null;
        button.OnClickSound = clickSound;
        button.TargetGraphic = background;
        button.Colors = ButtonTints;
        // Without an action the button is still complete, and the caller can add its own listener
        // to OnClick later.
        if (onClick != null) button.OnClick.AddListener(onClick);

        var textLeft = 0f;
        if (icon != null)
        {
            // The disc leaves 12 pixels free above, below and to its left. A button 100 high gets
            // a disc of 76 centred 50 from the left edge, and textLeft becomes 88.
            var disc = size.Y - 24f;
            var badge = Rect("Icon", rect.Transform, new Vector2(0, 0.5f), new Vector2(12 + disc / 2, 0), new Vector2(disc, disc));
            Image(badge, new Color(textColor.R, textColor.G, textColor.B, 0.16f), ShellArt.Circle);
            var glyph = Rect("Glyph", badge.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(disc * 0.52f, disc * 0.52f));
            Image(glyph, textColor, icon);
            textLeft = disc + 12f;
        }
        var text = Fill("Caption", rect.Transform);
        // Moving the caption by half of textLeft and narrowing it by all of it shifts only its
        // left edge: with 88 it moves 44 right and loses 88, so the right edge stays put.
        text.AnchoredPosition = new Vector2(textLeft / 2, 0);
        text.SizeDelta = new Vector2(-textLeft, 0);
        // The text grows with the button up to 40: a height of 88 gives 35.2, and from 100 upward
        // it stays at 40.
        Label(text, caption, MathF.Min(40f, size.Y * 0.4f), textColor, bold: true);
        return button;
    }

    /// <summary>A round icon-only button.</summary>
    public static Button IconButton(string name, Transform parent, Vector2 anchor, Vector2 position, float diameter, Sprite icon, Color fill, Color iconColor,
        Action onClick, AudioClip? clickSound = null)
    {
        var rect = Rect(name, parent, anchor, position, new Vector2(diameter, diameter));
        var background = Image(rect, fill, ShellArt.Circle, takesPointer: true);
        var button = rect.SceneObject.AddComponent<CustomButton>();
        button.EnableSounds = clickSound != null;
        button.OnClickSound = clickSound;
        button.OnClick.AddListener(onClick);
        button.TargetGraphic = background;
        button.Colors = ButtonTints;
        var glyph = Rect("Glyph", rect.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(diameter * 0.5f, diameter * 0.5f));
        Image(glyph, iconColor, icon);
        return button;
    }
}
