using System.Numerics;
using Rally.Engine;
using Rally.Game.UI;

namespace Rally.Content.Ui;

/// <summary>
/// Builds every screen's interface elements in a line each: canvases, rounded panels, images, labels and titles,
/// text and icon buttons. Every element is placed by one anchor point (a fraction of its parent) with its pivot
/// there, an offset and a size, all in reference pixels of the 720x1280 portrait canvas.
/// </summary>
public static class UiKit
{
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 BottomLeft = new(0f, 0f);
    public static readonly Vector2 BottomRight = new(1f, 0f);

    /// <summary>How a button tints its background: a touch brighter under the pointer, darker while pressed.</summary>
    public static readonly ColorSet ButtonTints = ColorSet.Default with
    {
        Highlighted = new Color(1.08f, 1.08f, 1.08f), Pressed = new Color(0.75f, 0.75f, 0.8f), Selected = new Color(0.95f, 0.97f, 1f),
        FadeSeconds = 0.08f,
    };

    /// <summary>A screen-overlay canvas at the portrait reference resolution.</summary>
    public static Canvas Canvas(string name, Transform? parent, int sortOrder)
    {
        var o = new SceneObject(name, parent);
        var canvas = o.AddComponent<Canvas>();
        canvas.ReferenceResolution = new Vector2(720, 1280);
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>A canvas on which the whole portrait layout fits any screen, landscape included: corners go to the corners.</summary>
    public static Canvas FittedCanvas(string name, Transform? parent, int sortOrder)
    {
        var canvas = Canvas(name, parent, sortOrder);
        canvas.ScaleMode = CanvasScaleMode.SmallerFactor;
        return canvas;
    }

    /// <summary>An empty element placed at an anchor point.</summary>
    public static UiRect Group(string name, Transform parent, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var o = new SceneObject(name, parent);
        var rect = o.AddComponent<UiRect>();
        rect.SetAnchors(anchor, anchor);
        rect.Pivot = anchor;
        rect.AnchoredPosition = offset;
        rect.SizeDelta = size;
        return rect;
    }

    /// <summary>An empty element that fills its parent, less a margin on every side.</summary>
    public static UiRect Fill(string name, Transform parent, float margin = 0f)
    {
        var o = new SceneObject(name, parent);
        var rect = o.AddComponent<UiRect>();
        rect.Stretch();
        rect.SizeDelta = new Vector2(-2f * margin);
        return rect;
    }

    /// <summary>A tinted shape (a rounded panel unless another sprite is given) that does not take the pointer.</summary>
    public static Image Panel(string name, Transform parent, Vector2 anchor, Vector2 offset, Vector2 size, Color color, Sprite? sprite = null)
    {
        var image = Group(name, parent, anchor, offset, size).SceneObject.AddComponent<Image>();
        image.Sprite = sprite ?? UiSprites.Rounded;
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A full-size tinted backdrop of its parent.</summary>
    public static Image Backdrop(string name, Transform parent, Color color, bool blocksPointer, Sprite? sprite = null)
    {
        var image = Fill(name, parent).SceneObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        image.RaycastTarget = blocksPointer;
        return image;
    }

    /// <summary>A picture drawn whole (not sliced) at its size, that does not take the pointer.</summary>
    public static Image Image(string name, Transform parent, Sprite sprite, Vector2 anchor, Vector2 offset, Vector2 size, Color color)
    {
        var image = Panel(name, parent, anchor, offset, size, color, sprite);
        image.Sliced = false;
        return image;
    }

    public static Image Icon(string name, Transform parent, Sprite icon, Vector2 anchor, Vector2 offset, float size, Color color)
    {
        var image = Image(name, parent, icon, anchor, offset, new Vector2(size), color);
        image.PreserveAspect = true;
        return image;
    }

    public static TextLabel Label(string name, Transform parent, string text, Vector2 anchor, Vector2 offset, Vector2 size,
        float fontSize, Color color, bool bold = true, TextAlign align = TextAlign.MiddleCenter)
    {
        var label = Group(name, parent, anchor, offset, size).SceneObject.AddComponent<TextLabel>();
        Style(label, text, fontSize, color, bold, align);
        return label;
    }

    /// <summary>Bold text with a dark outline and a drop shadow, readable over the 3D court.</summary>
    public static StyledTextLabel Styled(string name, Transform parent, string text, Vector2 anchor, Vector2 offset, Vector2 size,
        float fontSize, Color color, float outline = 4f, TextAlign align = TextAlign.MiddleCenter)
    {
        var label = Group(name, parent, anchor, offset, size).SceneObject.AddComponent<StyledTextLabel>();
        Style(label, text, fontSize, color, true, align);
        label.OutlineColor = UiPalette.Outline;
        label.OutlineWidth = outline;
        label.ShadowColor = new Color(0f, 0f, 0f, 0.45f);
        label.ShadowOffset = new Vector2(0f, -outline);
        return label;
    }

    /// <summary>A round (or rounded square) button showing just an icon.</summary>
    public static Button IconButton(string name, Transform parent, Sprite icon, Vector2 anchor, Vector2 offset, float size,
        Color color, Action? onClick, bool round = true, AudioClip? clickSound = null)
    {
        var background = Panel(name, parent, anchor, offset, new Vector2(size), color, round ? UiSprites.Circle : UiSprites.Rounded);
        background.Sliced = !round;
        Icon("Icon", background.Transform, icon, Center, Vector2.Zero, size * 0.62f, UiPalette.Text);
        return Clickable(background, onClick, clickSound);
    }

    /// <summary>A wide rounded button with its icon on a soft disc at the left, and a caption.</summary>
    public static Button TextButton(string name, Transform parent, string caption, Sprite? icon, Vector2 anchor, Vector2 offset,
        Vector2 size, Color color, Action? onClick, Color? textColor = null, AudioClip? clickSound = null)
    {
        var ink = textColor ?? UiPalette.Text;
        var background = Panel(name, parent, anchor, offset, size, color);
        var textLeft = 0f;
        if (icon != null)
        {
            var disc = size.Y - 24f;
            var badge = Image("Icon", background.Transform, UiSprites.Circle, new Vector2(0f, 0.5f), new Vector2(12f, 0f), new Vector2(disc), ink with { A = 0.16f });
            badge.GetComponent<UiRect>()!.Pivot = new Vector2(0f, 0.5f);
            Icon("Glyph", badge.Transform, icon, Center, Vector2.Zero, disc * 0.52f, ink);
            textLeft = disc + 12f;
        }
        var text = Fill("Caption", background.Transform);
        text.AnchoredPosition = new Vector2(textLeft / 2f, 0f);
        text.SizeDelta = new Vector2(-textLeft, 0f);
        Style(text.SceneObject.AddComponent<TextLabel>(), caption, MathF.Min(40f, size.Y * 0.4f), ink, true, TextAlign.MiddleCenter);
        return Clickable(background, onClick, clickSound);
    }

    /// <summary>Makes an image a button that takes the pointer, tints itself and plays its click sound, if it has one.</summary>
    public static CustomButton Clickable(Image background, Action? onClick, AudioClip? clickSound = null)
    {
        background.RaycastTarget = true;
        var button = background.SceneObject.AddComponent<CustomButton>();
        button.TargetGraphic = background;
        button.Colors = ButtonTints;
        button.EnableSounds = clickSound != null;
        button.OnClickSound = clickSound;
        if (onClick != null) button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>A thin bar drawn across its parent at 45 degrees: the "switched off" mark on a button.</summary>
    public static SceneObject CrossLine(string name, Transform parent, float length, Color color)
    {
        var line = Panel(name, parent, Center, Vector2.Zero, new Vector2(length, 9f), color, UiSprites.Pill);
        line.Transform.LocalEulerAngles = new Vector3(0f, 0f, 45f);
        return line.SceneObject;
    }

    /// <summary>Lays a canvas group on an element, so its animator can fade it and switch its controls off.</summary>
    public static CanvasGroup WithCanvasGroup(this UiRect rect) => rect.SceneObject.GetComponent<CanvasGroup>() ?? rect.SceneObject.AddComponent<CanvasGroup>();

    public static Animator Animate(SceneObject o, AnimatorController controller, bool unscaledTime = false)
    {
        var animator = o.AddComponent<Animator>();
        animator.Controller = controller;
        animator.UnscaledTime = unscaledTime;
        return animator;
    }

    /// <summary>A breathing highlight: it asks to be tapped, and holds still under reduced motion.</summary>
    public static Animator Breathing(SceneObject o, AnimatorController controller, bool unscaledTime = false)
    {
        var animator = Animate(o, controller, unscaledTime);
        o.AddComponent<StillUnderReducedMotion>().loop = animator;
        return animator;
    }

    private static void Style(TextLabel label, string text, float fontSize, Color color, bool bold, TextAlign align)
    {
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        label.Bold = bold;
        label.Alignment = align;
        label.RaycastTarget = false;
    }
}
