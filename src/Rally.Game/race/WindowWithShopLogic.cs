/*
 * Drives one select button from the lock state of the content on show. RefreshButtonState sets the
 * button up as open, for sale or waiting on another level, and a click then runs OnSelect, runs
 * Buy or does nothing. A successful purchase reaches Bought, which refreshes again so that the
 * same button now selects. Subclasses refresh whenever the shown content changes.
 */
using System.Globalization;
using Rally.Engine;
using Rally.Game.Profile;
using Rally.Game.UI;

namespace Rally.Game.Race;

/// <summary>
/// A window whose select button opens, buys or refuses its content. The button's listeners are replaced on every
/// refresh, so one click buys once, and content already unlocked is never charged for.
/// </summary>
public class WindowWithShopLogic : WindowShowHide
{
    public SceneObject? LockedHolder;
    public SceneObject? UnlockHolder;
    public SceneObject? SelectHolder;
    public SceneObject? PriceHolder;
    public SceneObject? CompleteLevelHolder;
    public StyledTextLabel? PriceText;
    public StyledTextLabel? CompleteLevelText;
    public ButtonState? UnlockedState;
    public ButtonState? MoneyLockState;
    public ButtonState? LevelLockState;
    public Button? SelectButton;
    public StyledTextLabel? ButtonText;

    public WindowWithShopLogic()
    {
        DellayFirstShow = 0.3f;
        DellayToDesableGO = 0.3f;
    }

    public virtual void RefreshButtonState(LockedContent content)
    {
        // Both holders are hidden first, so each branch lights only its own and nothing lingers
        // from the content shown before.
        PriceHolder?.SetActive(false);
        CompleteLevelHolder?.SetActive(false);
        SelectButton?.OnClick.RemoveAllListeners();
        if (content.IsUnlocked)
        {
            LockedHolder?.SetActive(false);
            ButtonCaption.Show(SelectButton, ButtonText, UnlockedState);
            SelectButton?.OnClick.AddListener(OnSelect);
            if (SelectButton != null) SelectButton.Interactable = true;
            return;
        }
        LockedHolder?.SetActive(true);
        if (content.GetUnlockType == UnlockType.UnlockByMoney)
        {
            PriceHolder?.SetActive(true);
            if (PriceText != null) PriceText.Text = string.Format(CultureInfo.InvariantCulture, "${0}", content.GetPrice);
            if (SelectButton != null)
            {
                // The balance is compared only at refresh, so money earned later does not enable
                // the button until the next one. At a price of 500, 500 is enough and 499 is not.
                SelectButton.Interactable = PlayerProfile.Get(StoredKeys.Money) >= content.GetPrice;
                SelectButton.OnClick.AddListener(() => Buy(content));
            }
            ButtonCaption.Show(SelectButton, ButtonText, MoneyLockState);
            return;
        }
        // Any unlock type other than money ends here, with no listener added and the button
        // disabled.
        CompleteLevelHolder?.SetActive(true);
        if (CompleteLevelText != null)
            CompleteLevelText.Text = string.Format(CultureInfo.InvariantCulture, "Beat the Level {0} to Unlock", content.GetCompleteTrackForUnlock?.LevelName ?? "");
        ButtonCaption.Show(SelectButton, ButtonText, LevelLockState);
        if (SelectButton != null) SelectButton.Interactable = false;
    }

    private void Buy(LockedContent content)
    {
        // The lock is checked again at click time, and Bought runs only if TryUnlock reports
        // success.
        if (!content.IsUnlocked && content.TryUnlock()) Bought(content);
    }

    /// <summary>A purchase went through: the window shows the content as open.</summary>
    protected virtual void Bought(LockedContent content) => RefreshButtonState(content);

    public virtual void OnSelect() { }
}
