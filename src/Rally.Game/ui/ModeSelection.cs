using Rally.Engine;

namespace Rally.Game.UI;

/// <summary>The game modes: the chief battle (the racing mode) opens its own window; multiplayer is announced.</summary>
public sealed class ModeSelection : WindowShowHide
{
    public const string MultiPlayerMessage =
        "Multiplayer mode is on its way! Stay tuned for an exciting update. Thank you for your patience!";
    public const string MultiPlayerHeading = "Multiplayer Mode - Coming Soon!";

    public Button? CheifBattleBtn;
    public Button? MultiPlayerBtn;

    /// <summary>The racing mode's window; while it is not built, the entry says so.</summary>
    public Window? CheifBattleWindow;

    // Made once, reused by every multiplayer message.
    [NotCopied] private Action? applyAction;
    [NotCopied] private Action? cancelAction;

    protected override void OnCreate()
    {
        MultiPlayerBtn?.OnClick.AddListener(MultiPlayer);
        CheifBattleBtn?.OnClick.AddListener(CheifBattle);
        applyAction = () => Log.Info("Apply action executed.");
        cancelAction = () => Log.Info("Cancel action executed.");
    }

    public void CheifBattle()
    {
        if (CheifBattleWindow != null) WindowsController.Instance?.OpenWindow(CheifBattleWindow);
        else MessageBox.Show(MainMenu.ComingSoon, "Racing");
    }

    public void MultiPlayer() => MessageBox.Show(MultiPlayerMessage, MultiPlayerHeading, applyAction, cancelAction, "OK");
}
