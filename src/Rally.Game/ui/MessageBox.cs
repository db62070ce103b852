using Rally.Engine;

namespace Rally.Game.UI;

/// <summary>
/// A modal message made from its template on demand. Answered by its buttons or by the "Submit" and
/// "Cancel" inputs, it runs the matching callback and removes itself.
/// </summary>
public sealed class MessageBox : Behaviour
{
    public TextLabel? HeadingText;
    public TextLabel? MessageText;
    public Button? ApplyButton;
    public Button? CancelButton;
    public TextLabel? CancelButtonText;
    [NotCopied] public Action? ApplyAction;
    [NotCopied] public Action? CancelAction;

    [NotCopied] private bool answered;
    [NotCopied] private int shownInFrame;

    /// <summary>A box is on screen (or was answered this frame): the back key belongs to it.</summary>
    public static bool IsOpen => EngineHost.CurrentOrNull?.Scenes.FindObjectOfType<MessageBox>() != null;

    public static MessageBox Show(string message, string heading) => Show(message, heading, null, null, "OK");

    /// <summary>Shows a new box; the confirm button appears only when a confirm action is given.</summary>
    public static MessageBox Show(string message, string heading, Action? applyAction, Action? cancelAction, string cancelCaption)
    {
        var copy = SceneObject.Instantiate(B.ResourcesSettings.MessageBox);
        var box = copy.GetComponent<MessageBox>()
            ?? throw new InvalidOperationException("The message box template carries no MessageBox.");
        if (box.MessageText != null) box.MessageText.Text = message;
        if (box.HeadingText != null) box.HeadingText.Text = heading;
        box.ApplyAction = applyAction;
        box.CancelAction = cancelAction;
        if (box.CancelButtonText != null) box.CancelButtonText.Text = cancelCaption;
        box.ApplyButton?.SceneObject.SetActive(applyAction != null);
        if (applyAction == null) box.CentreCancel();
        return box;
    }

    /// <summary>Alone, the answer sits where the middle of the pair was, not off to one side of an empty slot.</summary>
    private void CentreCancel()
    {
        if (ApplyButton?.GetComponent<UiRect>() is not { } apply || CancelButton?.GetComponent<UiRect>() is not { } cancel) return;
        static float Mid(float a, float b) => (a + b) / 2f;
        cancel.AnchorMin = cancel.AnchorMin with { X = Mid(apply.AnchorMin.X, cancel.AnchorMin.X) };
        cancel.AnchorMax = cancel.AnchorMax with { X = Mid(apply.AnchorMax.X, cancel.AnchorMax.X) };
        cancel.AnchoredPosition = cancel.AnchoredPosition with { X = Mid(apply.AnchoredPosition.X, cancel.AnchoredPosition.X) };
    }

    protected override void OnCreate()
    {
        shownInFrame = Time.FrameCount;
        ApplyButton?.OnClick.AddListener(OnApply);
        CancelButton?.OnClick.AddListener(OnCancel);
    }

    public void OnApply()
    {
        if (answered) return;
        answered = true;
        ApplyAction.SafeInvoke();
        Destroy(SceneObject);
    }

    public void OnCancel()
    {
        if (answered) return;
        answered = true;
        MainMenu.Instance?.ResetHighlights();
        CancelAction.SafeInvoke();
        Destroy(SceneObject);
    }

    protected override void OnUpdate()
    {
        // The press that opened the box must not also answer it.
        if (Time.FrameCount == shownInFrame) return;
        if (ApplyButton != null && ApplyButton.SceneObject.ActiveInHierarchy && Input.GetButtonDown("Submit")) OnApply();
        if (CancelButton != null && CancelButton.SceneObject.ActiveInHierarchy && Input.GetButtonDown("Cancel")) OnCancel();
    }
}
