using Rally.Engine;

namespace Rally.Game.UI;

/// <summary>The quit question: "Yes" quits, "No" lets the window stay a moment and goes back.</summary>
public sealed class ExitUI : WindowShowHide
{
    public const float NoDelaySeconds = 0.3f;

    public Button? Yes;
    public Button? No;

    /// <summary>The exit window created last in this game; null when there is none.</summary>
    public static ExitUI? Instance => LiveInstance.Of<ExitUI>();

    protected override void OnCreate()
    {
        Yes?.OnClick.AddListener(Host.Quit);
        No?.OnClick.AddListener(MoveForward);
        LiveInstance.Set(Host, this);
    }

    public void MoveForward()
    {
        // A second tap while the first is on its way must not go back twice.
        if (IsInvoking(nameof(Cancel))) return;
        Invoke(nameof(Cancel), NoDelaySeconds);
    }

    public void Cancel() => WindowsController.Instance?.OnBack(false);
}
