using Rally.Engine;

namespace Rally.Game.Rewards;

/// <summary>
/// The calendar as a fixed row of day cells already placed on a screen, with a claim button; the first claim
/// button can be pressed only while a reward waits. The screen shows and hides its reward panel itself.
/// </summary>
public sealed class DailyRewardsNitro : DailyRewardsPresentation
{
    /// <summary>The day cells, day 1 first.</summary>
    public SceneObject[] dailyRewardCells = [];

    /// <summary>[0] the coin icon, [1] the gem icon; other rewards show their own icon.</summary>
    public Image[] imageRewards = [];

    public Button[] buttonClaim = [];

    protected override void FirstRun()
    {
        for (var i = 0; i < dailyRewardCells.Length; i++)
        {
            var cell = dailyRewardCells[i].GetComponent<DailyRewardUI>();
            if (cell == null) continue;
            cell.day = i + 1;
            cell.reward = dailyRewards?.GetReward(cell.day);
            cell.Initialize();
            dailyRewardsUI.Add(cell);
        }
        foreach (var button in buttonClaim) button.OnClick.AddListener(OnClaimButton);
        UpdateUI();
    }

    public override void UpdateUI()
    {
        if (AssignStates())
        {
            SnapToReward();
            if (buttonClaim.Length > 0) buttonClaim[0].Interactable = true;
            if (textTimeDue != null) textTimeDue.Text = ClaimNowText;
            readyToClaim = true;
        }
        else
        {
            readyToClaim = false;
        }
    }

    protected override void WhileCountingDown()
    {
        if (buttonClaim.Length > 0) buttonClaim[0].Interactable = false;
    }

    protected override void OnInitialize(bool error, string message)
    {
        if (error) return;
        UpdateUI();
        SnapToReward();
        CheckTimeDifference();
    }

    protected override void SnapToReward()
    {
        var root = GetComponentInParent<Canvas>()?.GetComponent<UiRect>();
        if (root != null) Host.Ui.RefreshLayout(root);
    }

    protected override void OnClaimPrize(int day)
    {
        var reward = dailyRewards?.GetReward(day);
        if (reward == null) return;
        if (imageReward != null)
        {
            imageReward.Sprite = RewardCurrencies.Of(reward.unit) switch
            {
                RewardCurrency.Coins when imageRewards.Length > 0 => imageRewards[0].Sprite,
                RewardCurrency.Gems when imageRewards.Length > 1 => imageRewards[1].Sprite,
                _ => reward.sprite,
            };
        }
        if (textReward != null) textReward.Text = RewardText(reward);
    }

    public void OnHideRewardsPanel() => panelReward?.SetActive(false);
}
