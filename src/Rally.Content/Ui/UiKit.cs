using System.Numerics;
using Rally.Engine;

namespace Rally.Content.Ui;

/// <summary>
/// Builds interface elements in a line each: canvases, rounded panels, labels, icon buttons. Every element
/// is placed by one anchor point (a fraction of its parent) with its pivot there, an offset and a size, all
/// in reference pixels of the 720x1280 portrait canvas.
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

    /// <summary>A screen-overlay canvas at the portrait reference resolution.</summary>
    public static Canvas Canvas(string name, Transform? parent, int sortOrder)
    {
        var o = new SceneObject(name, parent);
        var canvas = o.AddComponent<Canvas>();
        canvas.ReferenceResolution = new Vector2(720, 1280);
        canvas.SortOrder = sortOrder;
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
    public static Image Backdrop(string name, Transform parent, Color color, bool blocksPointer)
    {
        var image = Fill(name, parent).SceneObject.AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = blocksPointer;
        return image;
    }

    public static Image Icon(string name, Transform parent, Sprite icon, Vector2 anchor, Vector2 offset, float size, Color color)
    {
        var image = Panel(name, parent, anchor, offset, new Vector2(size), color, icon);
        image.PreserveAspect = true;
        image.Sliced = false;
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

    /// <summary>A round or rounded button with an icon, and optionally a caption under the icon.</summary>
    public static Button IconButton(string name, Transform parent, Sprite icon, Vector2 anchor, Vector2 offset, float size,
        Color color, Action onClick, bool round = true)
    {
        var background = Panel(name, parent, anchor, offset, new Vector2(size), color, round ? UiSprites.Circle : UiSprites.Rounded);
        background.Sliced = !round;
        background.RaycastTarget = true;
        Icon("Icon", background.Transform, icon, Center, Vector2.Zero, size * 0.62f, UiPalette.Text);
        return MakeButton(background, onClick);
    }

    /// <summary>A wide pill button with an icon on the left and a caption.</summary>
    public static Button TextButton(string name, Transform parent, string caption, Sprite? icon, Vector2 anchor, Vector2 offset,
        Vector2 size, Color color, Action onClick)
    {
        var background = Panel(name, parent, anchor, offset, size, color, UiSprites.Pill);
        background.RaycastTarget = true;
        var textOffset = 0f;
        if (icon != null)
        {
            Icon("Icon", background.Transform, icon, new Vector2(0f, 0.5f), new Vector2(size.Y * 0.25f, 0f), size.Y * 0.6f, UiPalette.Text)
                .GetComponent<UiRect>()!.Pivot = new Vector2(0f, 0.5f);
            textOffset = size.Y * 0.35f;
        }
        Label("Caption", background.Transform, caption, Center, new Vector2(textOffset, 0f), new Vector2(size.X - size.Y, size.Y), size.Y * 0.42f, UiPalette.Text);
        return MakeButton(background, onClick);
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

    private static Button MakeButton(Image background, Action onClick)
    {
        var button = background.SceneObject.AddComponent<Button>();
        button.TargetGraphic = background;
        button.Colors = ColorSet.Default with { Highlighted = new Color(1.08f, 1.08f, 1.08f), Pressed = new Color(0.75f, 0.75f, 0.8f) };
        button.OnClick.AddListener(onClick);
        return button;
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
