/*
 * Draws a level's list entry in one of three states and wires its button to match.
 * RefreshButtonState resets everything and then picks open, for sale or waiting on another level;
 * a successful purchase goes through Bought, which runs it again so the entry turns open.
 * Subclasses supply what selecting does by overriding OnSelect.
 */
using System.Globalization;
using Rally.Engine;
using Rally.Game.Profile;

namespace Rally.Game.Race;

/// <summary>A level's entry in a list: open (select it), for sale (buy it) or behind another level.</summary>
public class LevelLogics : Behaviour
{
    public SceneObject? LockedHolder;
    public SceneObject? UnlockHolder;
    public SceneObject? SelectedHolder;
    public SceneObject? PriceHolder;
    public SceneObject? CompleteLevelHolder;
    public StyledTextLabel? PriceText;
    public StyledTextLabel? CompleteLevelText;
    public Button? selectButton;

    public virtual void RefreshButtonState(LevelPreset level)
    {
        LockedHolder?.SetActive(false);
        UnlockHolder?.SetActive(false);
        SelectedHolder?.SetActive(false);
        PriceHolder?.SetActive(false);
        CompleteLevelHolder?.SetActive(false);
        // The method runs again on each refresh, so without this a bought level's button would
        // keep its purchase listener beside OnSelect, and repeated refreshes would stack
        // listeners.
        selectButton?.OnClick.RemoveAllListeners();
        if (level.IsUnlocked)
        {
            UnlockHolder?.SetActive(true);
            selectButton?.OnClick.AddListener(OnSelect);
            if (selectButton != null) selectButton.Interactable = true;
            return;
        }
        LockedHolder?.SetActive(true);
        if (level.GetUnlockType == UnlockType.UnlockByMoney)
        {
            PriceHolder?.SetActive(true);
            if (PriceText != null) PriceText.Text = string.Format(CultureInfo.InvariantCulture, "${0}", level.GetPrice);
            if (selectButton == null) return;
            // Judged only at refresh: with a price of 500, 499 disables the button and 500 enables
            // it. A later change in money needs another refresh to show.
            selectButton.Interactable = PlayerProfile.Get(StoredKeys.Money) >= level.GetPrice;
            selectButton.OnClick.AddListener(() =>
            {
                // IsUnlocked is read again at the tap, because the level may have been opened
                // since this listener was added.
                if (!level.IsUnlocked && level.TryUnlock()) Bought(level);
            });
            return;
        }
        CompleteLevelHolder?.SetActive(true);
        if (CompleteLevelText != null) CompleteLevelText.Text = string.Format(CultureInfo.InvariantCulture, "{0}", level.GetCompleteTrackForUnlock?.LevelName ?? "");
        if (selectButton != null) selectButton.Interactable = false;
    }

    /// <summary>A purchase went through: the entry shows the level as open.</summary>
    protected virtual void Bought(LevelPreset level) => RefreshButtonState(level);

    public virtual void OnSelect() { }
}
