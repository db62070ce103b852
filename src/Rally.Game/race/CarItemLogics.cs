/*
 * Paints one vehicle's list entry from its preset and rewires the entry's button to match.
 * RefreshButtonState first clears the previous state, then takes one of three branches: unlocked,
 * sold for money, or tied to a level. A tap in any branch ends in OnSelect, which is empty here
 * and left to subclasses, so even a locked vehicle can be picked for viewing.
 */
using System.Globalization;
using Rally.Engine;
using Rally.Game.Profile;
using Rally.Game.UI;

namespace Rally.Game.Race;

/// <summary>A vehicle's entry in a list: open, for sale (selecting it shows it, buying is the window's), or behind a level.</summary>
public class CarItemLogics : Behaviour
{
    public SceneObject? LockedHolder;
    public SceneObject? UnlockHolder;
    public SceneObject? SelectHolder;
    public SceneObject? PriceHolder;
    public SceneObject? CompleteLevelHolder;
    public StyledTextLabel? PriceText;
    public StyledTextLabel? CompleteLevelText;
    public ButtonState? UnlockState;
    public ButtonState? MoneyLockState;
    public ButtonState? LevelLockState;
    public Button? selectButton;

    public virtual void RefreshButtonState(CarPreset car)
    {
        LockedHolder?.SetActive(false);
        UnlockHolder?.SetActive(false);
        SelectHolder?.SetActive(false);
        PriceHolder?.SetActive(false);
        CompleteLevelHolder?.SetActive(false);
        // Entries are refreshed repeatedly; without this, each refresh would add another listener
        // and one tap would run OnSelect several times.
        selectButton?.OnClick.RemoveAllListeners();
        if (car.IsUnlocked)
        {
            UnlockHolder?.SetActive(true);
        }
        else if (car.GetUnlockType == UnlockType.UnlockByMoney)
        {
            LockedHolder?.SetActive(true);
            PriceHolder?.SetActive(true);
            if (PriceText != null) PriceText.Text = string.Format(CultureInfo.InvariantCulture, "${0}", car.GetPrice);
            if (selectButton != null)
            {
                selectButton.Interactable = true;
                // Refreshed first, so the window's highlight of the vehicle now shown stays on.
                selectButton.OnClick.AddListener(() =>
                {
                    RefreshButtonState(car);
                    OnSelect();
                });
            }
            // Returns early because this branch has wired its own listener; falling through would
            // add OnSelect a second time.
            return;
        }
        else
        {
            // LockedHolder stays hidden here, unlike in the money branch, and a missing level
            // leaves the text empty.
            CompleteLevelHolder?.SetActive(true);
            if (CompleteLevelText != null)
                CompleteLevelText.Text = string.Format(CultureInfo.InvariantCulture, "{0}", car.GetCompleteTrackForUnlock?.LevelName ?? "");
        }
        if (selectButton == null) return;
        selectButton.OnClick.AddListener(OnSelect);
        selectButton.Interactable = true;
    }

    public virtual void OnSelect() { }
}
