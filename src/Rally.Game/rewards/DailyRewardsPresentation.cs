using System.Globalization;
using Rally.Engine;

namespace Rally.Game.Rewards;

/// <summary>
/// What both presentations of the calendar share: the day cells and their looks, the count-down text and the
/// words of the reward panel. They tick the calendar's clock each frame while they are shown.
/// </summary>
public abstract class DailyRewardsPresentation : Behaviour
{
    public const string ClaimNowText = "You can claim your reward!";
    public const string ComeBackText = "Come back in {0} for your next reward";

    public TextLabel? textTimeDue;
    public SceneObject? panelReward;
    public TextLabel? textReward;
    public Image? imageReward;

    /// <summary>A reward waits; the count-down stands still.</summary>
    [NotCopied] public bool readyToClaim;

    [NotCopied] public List<DailyRewardUI> dailyRewardsUI = new();
    [NotCopied] public DailyRewards? dailyRewards;

    [NotCopied] private bool firstRunDone;

    // A claim made on another screen of the calendar: this one shows it from the next frame, once it is stored.
    [NotCopied] private bool claimedElsewhere;

    protected override void OnCreate() => dailyRewards = DailyRewards.instance;

    protected override void OnEnable()
    {
        if (dailyRewards == null) return;
        dailyRewards.onClaimPrize += HearClaim;
        dailyRewards.onInitialize += HearInitialize;
    }

    protected override void OnDisable()
    {
        if (!dailyRewards.IsAlive()) return;
        dailyRewards!.onClaimPrize -= HearClaim;
        dailyRewards.onInitialize -= HearInitialize;
    }

    protected sealed override void OnStart()
    {
        // Back on a screen after a while away (a match), the calendar's clock catches up with the real one.
        if (dailyRewards is { isInitialized: true }) dailyRewards.RefreshTime();
        FirstRun();
        firstRunDone = true;
        // The calendar's notice came before the cells were built, or before this screen was shown at all (behind
        // the consent, or on coming back from a match): it is taken now, with the cells in place.
        if (dailyRewards is { isInitialized: true }) OnInitialize(dailyRewards.isErrorConnect, dailyRewards.isErrorConnect ? dailyRewards.errorMessage : "");
    }

    private void HearInitialize(bool error, string message)
    {
        if (firstRunDone) OnInitialize(error, message);
    }

    private void HearClaim(int day)
    {
        claimedElsewhere = true;
        OnClaimPrize(day);
    }

    /// <summary>Builds the cells and wires the buttons, then shows the calendar as it stands.</summary>
    protected abstract void FirstRun();

    protected override void OnUpdate()
    {
        dailyRewards?.TickTime();
        if (claimedElsewhere && firstRunDone)
        {
            claimedElsewhere = false;
            readyToClaim = false;
            UpdateUI();
        }
        CheckTimeDifference();
    }

    /// <summary>Runs the claim rule and gives every cell its look; true when a reward is available.</summary>
    protected bool AssignStates()
    {
        if (dailyRewards == null) return false;
        dailyRewards.CheckRewards();
        var available = false;
        foreach (var cell in dailyRewardsUI)
        {
            if (cell.day == dailyRewards.availableReward)
            {
                cell.state = DailyRewardState.UNCLAIMED_AVAILABLE;
                available = true;
            }
            else
            {
                cell.state = cell.day > dailyRewards.lastReward ? DailyRewardState.UNCLAIMED_UNAVAILABLE : DailyRewardState.CLAIMED;
            }
            cell.Refresh();
        }
        return available;
    }

    /// <summary>The count-down step: when the next reward falls due the calendar shows it; until then the time left.</summary>
    protected void CheckTimeDifference()
    {
        if (readyToClaim || dailyRewards == null) return;
        var left = dailyRewards.GetTimeDifference();
        if (left.TotalSeconds <= 0)
        {
            readyToClaim = true;
            UpdateUI();
            SnapToReward();
            return;
        }
        if (textTimeDue != null) textTimeDue.Text = string.Format(CultureInfo.InvariantCulture, ComeBackText, DailyRewards.GetFormattedTime(left));
        WhileCountingDown();
    }

    /// <summary>"You got 100 coins!", or "You got a new player!" for a named prize.</summary>
    public static string RewardText(Reward reward) => reward.reward < 1
        ? string.Format(CultureInfo.InvariantCulture, "You got {0}!", reward.unit)
        : string.Format(CultureInfo.InvariantCulture, "You got {0} {1}!", reward.reward, reward.unit);

    public abstract void UpdateUI();

    protected abstract void SnapToReward();

    protected virtual void WhileCountingDown() { }

    protected abstract void OnClaimPrize(int day);

    protected abstract void OnInitialize(bool error, string message);

    /// <summary>The claim button: claims, then shows the calendar as it now stands.</summary>
    public void OnClaimButton()
    {
        dailyRewards?.ClaimPrize();
        readyToClaim = false;
        UpdateUI();
    }
}
