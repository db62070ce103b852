using Rally.Engine;

namespace Rally.Game.UI;

/// <summary>
/// The policy text's window, opened directly over the consent panel: dragged or moved with the arrow keys; its close button or
/// the back key put it away.
/// </summary>
public sealed class PolicyText : WindowShowHide
{
    /// <summary>Share of the text one arrow key press moves.</summary>
    public const float KeyStep = 0.1f;

    /// <summary>Room kept above and below the text inside the scrolled content.</summary>
    public const float TextMargin = 20f;

    public Button? close;
    public ScrollView? scroll;
    public TextLabel? body;

    protected override void OnCreate() => close?.OnClick.AddListener(PutAway);

    /// <summary>Opened directly over the consent panel, it is put away the same way.</summary>
    public void PutAway() => SceneObject.SetActive(false);

    protected override void OnUpdate()
    {
        if (BackKey.WentDown(Input) && !MessageBox.IsOpen)
        {
            PutAway();
            return;
        }
        if (scroll == null) return;
        FitContentToText();
        // Vertical position 1 shows the top of the text.
        // The controller's direction pad reads on as the arrows do.
        var up = Input.GetKeyDown(Key.Up) || Input.GetGamepadButtonDown(MenuNavigation.PadUp);
        var down = Input.GetKeyDown(Key.Down) || Input.GetGamepadButtonDown(MenuNavigation.PadDown);
        var step = (up ? KeyStep : 0f) - (down ? KeyStep : 0f);
        if (step != 0f) scroll.NormalizedPosition = scroll.NormalizedPosition with { Y = Math.Clamp(scroll.NormalizedPosition.Y + step, 0f, 1f) };
    }

    /// <summary>The scrolled content is as tall as the text's lines, so the scroll ends where the text does at any font.</summary>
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
