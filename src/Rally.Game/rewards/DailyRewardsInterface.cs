using Rally.Engine;
using Rally.Game.UI;

namespace Rally.Game.Rewards;

/// <summary>
/// The calendar window: a scrolling grid of day cells made from a template, the claim button, the count-down,
/// the panel that announces a claimed reward, and the test buttons when asked for. Its canvas is a window of
/// the window system where the scene has one, so opening and closing keep the back history right; it opens by
/// itself when a reward is due as the game starts.
/// </summary>
public sealed partial class DailyRewardsInterface : DailyRewardsPresentation
{
    public SceneObject? canvas;
    public SceneObject? dailyRewardTemplate;
    public bool isDebug;
    public SceneObject? panelDebug;
    public Button? buttonAdvanceDay;
    public Button? buttonAdvanceHour;
    public Button? buttonReset;
    public Button? buttonReloadScene;
    public Button? buttonCloseReward;
    public Button? buttonClaim;
    public Button? buttonClose;
    public Button? buttonCloseWindow;
    public GridLayout? dailyRewardsGroup;
    public ScrollView? scrollRect;

    protected override void OnCreate()
    {
        canvas?.SetActive(false);
        base.OnCreate();
    }

    protected override void FirstRun()
    {
        InitializeDailyRewardsUI();
        panelDebug?.SetActive(isDebug);
        buttonClose?.SceneObject.SetActive(false);
        buttonClaim?.OnClick.AddListener(OnClaimButton);
        buttonCloseReward?.OnClick.AddListener(OnCloseRewardPanel);
        buttonClose?.OnClick.AddListener(HideCanvas);
        buttonCloseWindow?.OnClick.AddListener(HideCanvas);
        buttonAdvanceDay?.OnClick.AddListener(OnAdvanceDay);
        buttonAdvanceHour?.OnClick.AddListener(OnAdvanceHour);
        buttonReset?.OnClick.AddListener(OnReset);
        buttonReloadScene?.OnClick.AddListener(OnReloadScene);
        UpdateUI();
    }

    private void InitializeDailyRewardsUI()
    {
        if (dailyRewards == null || dailyRewardTemplate == null || dailyRewardsGroup == null) return;
        for (var day = 1; day <= dailyRewards.rewards.Count; day++)
        {
            var copy = Instantiate(dailyRewardTemplate, dailyRewardsGroup.Transform);
            copy.Transform.LocalScale = new System.Numerics.Vector3(1f, 1f, 0f);
            var cell = copy.GetComponent<DailyRewardUI>();
            if (cell == null) continue;
            cell.day = day;
            cell.reward = dailyRewards.GetReward(day);
            cell.Initialize();
            dailyRewardsUI.Add(cell);
        }
    }

    public override void UpdateUI()
    {
        var available = AssignStates();
        buttonClaim?.SceneObject.SetActive(available);
        buttonClose?.SceneObject.SetActive(!available);
        if (available)
        {
            SnapToReward();
            if (textTimeDue != null) textTimeDue.Text = ClaimNowText;
        }
        readyToClaim = available;
    }

    protected override void OnInitialize(bool error, string message)
    {
        if (error || dailyRewards == null) return;
        var due = dailyRewards.availableReward > 0;
        UpdateUI();
        // Once a run: a screen that comes again later (the menu after a match) does not greet again.
        if ((due || dailyRewards.keepOpen) && !dailyRewards.greeted)
        {
            dailyRewards.greeted = true;
            ShowCanvas();
        }
        SnapToReward();
        CheckTimeDifference();
    }

    /// <summary>Scrolls so that the day after the last claimed one is in view.</summary>
    protected override void SnapToReward()
    {
        if (dailyRewardsUI.Count == 0 || dailyRewards == null) return;
        var root = canvas?.GetComponent<UiRect>();
        if (root != null) Host.Ui.RefreshLayout(root);
        var cell = dailyRewardsUI[Math.Clamp(dailyRewards.lastReward, 0, dailyRewardsUI.Count - 1)];
        var content = cell.Transform.Parent;
        if (scrollRect == null || content == null || content.ChildCount == 0) return;
        scrollRect.NormalizedPosition = scrollRect.NormalizedPosition with { Y = (float)cell.Transform.SiblingIndex / content.ChildCount };
    }

    protected override void OnClaimPrize(int day)
    {
        var reward = dailyRewards?.GetReward(day);
        // A claim made on another screen is not announced in this window, which is shut.
        if (reward == null || canvas is { ActiveInHierarchy: false }) return;
        panelReward?.SetActive(true);
        if (imageReward != null) imageReward.Sprite = reward.sprite;
        if (textReward != null) textReward.Text = RewardText(reward);
    }

    private void OnCloseRewardPanel()
    {
        panelReward?.SetActive(false);
        if (dailyRewards is { keepOpen: true }) ShowCanvas();
        else HideCanvas();
    }

    /// <summary>Opens the calendar through the window system when its canvas is a window, else just shows it.</summary>
    public void ShowCanvas()
    {
        if (canvas == null) return;
        var window = canvas.GetComponent<Window>();
        var controller = WindowsController.Instance;
        if (window != null && controller != null) controller.OpenWindow(window);
        else canvas.SetActive(true);
    }

    /// <summary>Closes the calendar: back to the window before it, or just hidden when it is not a window.</summary>
    public void HideCanvas()
    {
        if (canvas == null) return;
        var window = canvas.GetComponent<Window>();
        var controller = WindowsController.Instance;
        if (window != null && controller != null)
        {
            if (controller.CurrentWindow == window) controller.OnBack(true);
            else window.Close();
        }
        else
        {
            canvas.SetActive(false);
        }
    }
}
