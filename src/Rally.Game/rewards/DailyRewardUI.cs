using System.Globalization;
using Rally.Engine;

namespace Rally.Game.Rewards;

/// <summary>One day cell of the calendar: its day, its reward, and one of three looks.</summary>
public sealed class DailyRewardUI : Behaviour
{
    /// <summary>Also show the unit after the amount.</summary>
    public bool showRewardName;

    public StyledTextLabel? textDay;
    public StyledTextLabel? textReward;
    public Image? imageReward;
    public SceneObject? imageUnclaimed;
    public SceneObject? imageClaimed;
    public SceneObject? unclaimedAvailable;

    /// <summary>The day, 1-based.</summary>
    public int day;

    public Reward? reward;
    public DailyRewardState state;

    public void Initialize()
    {
        if (textDay != null) textDay.Text = string.Format(CultureInfo.InvariantCulture, "Day {0}", day);
        if (reward == null) return;
        if (textReward != null)
        {
            var amount = reward.reward.ToString(CultureInfo.InvariantCulture);
            textReward.Text = reward.reward < 1 ? reward.unit : showRewardName ? amount + " " + reward.unit + "   " : amount;
        }
        if (imageReward != null) imageReward.Sprite = reward.sprite;
    }

    public void Refresh()
    {
        imageUnclaimed?.SetActive(state == DailyRewardState.UNCLAIMED_UNAVAILABLE);
        imageClaimed?.SetActive(state == DailyRewardState.CLAIMED);
        unclaimedAvailable?.SetActive(state == DailyRewardState.UNCLAIMED_AVAILABLE);
        // A taken day shows its tick alone: the prize's picture would peek out around it.
        if (imageReward != null) imageReward.Enabled = state != DailyRewardState.CLAIMED;
    }
}
