using Rally.Engine;

namespace Rally.Game.UI;

/// <summary>
/// A long text in a vertical scroll view: dragged, or moved with the arrow keys, and its scrolled content kept as
/// tall as the text's lines, so the scroll ends where the text does at any font.
/// </summary>
public sealed class TextScroller : Behaviour
{
    /// <summary>Share of the text one arrow key press moves.</summary>
    public const float KeyStep = 0.1f;

    /// <summary>Room kept above and below the text inside the scrolled content.</summary>
    public const float TextMargin = 20f;

    public ScrollView? scroll;
    public TextLabel? body;

    protected override void OnUpdate()
    {
        if (scroll == null || MessageBox.IsOpen) return;
        FitContentToText();
        // Vertical position 1 shows the top of the text.
        // The controller's direction pad reads on as the arrows do.
        var up = Input.GetKeyDown(Key.Up) || Input.GetGamepadButtonDown(MenuNavigation.PadUp);
        var down = Input.GetKeyDown(Key.Down) || Input.GetGamepadButtonDown(MenuNavigation.PadDown);
        var step = (up ? KeyStep : 0f) - (down ? KeyStep : 0f);
        if (step != 0f) scroll.NormalizedPosition = scroll.NormalizedPosition with { Y = Math.Clamp(scroll.NormalizedPosition.Y + step, 0f, 1f) };
    }

    private void FitContentToText()
    {
        if (body?.GetComponent<UiRect>() is not { } bodyRect || scroll?.Content is not { } content || body.Lines.Count == 0) return;
        var textHeight = body.Lines.Count * body.LineHeight;
        var height = textHeight + 2f * TextMargin;
        if (MathF.Abs(content.SizeDelta.Y - height) < 0.5f) return;
        content.SizeDelta = content.SizeDelta with { Y = height };
        bodyRect.SizeDelta = bodyRect.SizeDelta with { Y = textHeight };
    }
}
