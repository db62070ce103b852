using Rally.Engine;

namespace Rally.Game.UI;

/// <summary>The game modes: racing opens its own window; multiplayer is announced, with one button to close the news.</summary>
public sealed class ModeSelection : WindowShowHide
{
    public const string MultiPlayerMessage =
        "Multiplayer mode is on its way! Stay tuned for an exciting update. Thank you for your patience!";
    public const string MultiPlayerHeading = "Multiplayer Mode - Coming Soon!";

    public Button? CheifBattleBtn;
    public Button? MultiPlayerBtn;

    /// <summary>The racing mode's window; while it is not built, the entry says so.</summary>
    public Window? CheifBattleWindow;

    protected override void OnCreate()
    {
        MultiPlayerBtn?.OnClick.AddListener(MultiPlayer);
        CheifBattleBtn?.OnClick.AddListener(CheifBattle);
    }

    public void CheifBattle()
    {
        if (CheifBattleWindow != null) WindowsController.Instance?.OpenWindow(CheifBattleWindow);
        else MessageBox.Show(MainMenu.ComingSoon, "Racing");
    }

    /// <summary>News, not a question: it has nothing to confirm, so it offers only "OK".</summary>
    public void MultiPlayer() => MessageBox.Show(MultiPlayerMessage, MultiPlayerHeading);
}
