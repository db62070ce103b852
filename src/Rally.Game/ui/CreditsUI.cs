using Rally.Engine;

namespace Rally.Game.UI;

/// <summary>Who made the game and what it is made with, scrolled by its <see cref="TextScroller"/>; "Close" (or the back key) goes back.</summary>
public sealed class CreditsUI : WindowShowHide
{
    public Button? close;

    protected override void OnCreate() => close?.OnClick.AddListener(() => WindowsController.Instance?.OnBack(false));
}
