using Rally.Engine;
using Rally.Game.Profile;

namespace Rally.Game.UI;

/// <summary>
/// The menu a player starts in and comes back to: play, the windows it opens through the window controller,
/// the profile window it opens directly, and the highlight of the entry in use. A window that is not built
/// (left unset) answers with a coming-soon message instead.
/// </summary>
public sealed class MainMenu : WindowShowHide
{
    public const string ComingSoon = "Coming Soon!";
    public const string MatchSceneName = "Game scene";

    /// <summary>The play button's object name, by which the autoplay bot and tests find it on screen.</summary>
    public const string PlayButtonName = "Play button";

    /// <summary>On while no other entry is highlighted.</summary>
    public SceneObject? MainMenuHighLight;
    public SceneObject? TennisHighLight;
    public SceneObject? MoreGamesHighLight;

    public Button? StoreButton, DailyRewardsButton, SettingButton, PlayButton, PlayButtonTutorial, profileButton, TennisButton, ExitButton;

    /// <summary>Opens the mode selection (<see cref="LevelsWindow"/>).</summary>
    public Button? ModesButton;

    /// <summary>Announces more games; lit while its message is up.</summary>
    public Button? MoreGamesButton;

    public Window? SettingsWindow, DailyRewardWindow, ProfileWindow, LevelsWindow, ExitWindow, ShopWindow;

    /// <summary>Asks for a difficulty at the first Play, before any was chosen.</summary>
    public Window? DifficultyWindow;

    /// <summary>The nickname on the menu's profile button.</summary>
    public TextLabel? nickNameText;

    /// <summary>The main menu created last in this game; null when there is none.</summary>
    public static MainMenu? Instance => LiveInstance.Of<MainMenu>();

    protected override void OnCreate()
    {
        StoreButton?.OnClick.AddListener(Store);
        DailyRewardsButton?.OnClick.AddListener(DailyRewards);
        SettingButton?.OnClick.AddListener(Settings);
        PlayButton?.OnClick.AddListener(PlayGame);
        PlayButtonTutorial?.OnClick.AddListener(PlayGame);
        profileButton?.OnClick.AddListener(Profile);
        TennisButton?.OnClick.AddListener(TennisSelction);
        ExitButton?.OnClick.AddListener(Exit);
        ModesButton?.OnClick.AddListener(Levels);
        MoreGamesButton?.OnClick.AddListener(MoreGames);
        // The profile window is left without the window controller; the menu under it comes back to life then.
        if (ProfileWindow != null) ProfileWindow.OnDisableAction += ProfileLeft;
        LiveInstance.Set(Host, this);
        ShopVisit.Of(Host).From = null;
    }

    protected override void OnStart()
    {
        SetPlayUsable();
        MainMenuHighLight?.SetActive(true);
        ShowNickName();
    }

    /// <summary>Whenever the menu comes back on screen (after the exit window's "No"), play works again.</summary>
    public override void Open()
    {
        base.Open();
        SetPlayUsable();
        ShowNickName();
    }

    public void Store() => OpenOrAnnounce(ShopWindow, "Shop");

    public void DailyRewards() => OpenOrAnnounce(DailyRewardWindow, "Daily Reward");

    public void Settings() => OpenOrAnnounce(SettingsWindow, "Settings");

    public void Levels() => OpenOrAnnounce(LevelsWindow, "Game Modes");

    /// <summary>
    /// Marks the user as having played, before the load starts (also when the load is refused). Until a difficulty
    /// was chosen, it asks for one first.
    /// </summary>
    public void PlayGame()
    {
        if (DifficultyWindow != null && !PlayerProfile.Has(StoredKeys.Difficulty))
        {
            WindowsController.Instance?.OpenWindow(DifficultyWindow);
            return;
        }
        PlayerProfile.Set(StoredKeys.Tutorial, 1);
        LoadingScreenUI.LoadScene(MatchSceneName, LoadSceneMode.Single);
    }

    public void Profile()
    {
        if (PlayButton != null) PlayButton.Interactable = false;
        ProfileWindow?.SceneObject.SetActive(true);
    }

    /// <summary>The tennis entry of the mode selection: lit while its match loads.</summary>
    public void TennisSelction()
    {
        MainMenuHighLight?.SetActive(false);
        TennisHighLight?.SetActive(true);
        PlayGame();
    }

    public void Exit()
    {
        if (PlayButton != null) PlayButton.Interactable = false;
        if (ExitWindow != null) WindowsController.Instance?.OpenWindow(ExitWindow);
    }

    public void MoreGames()
    {
        MainMenuHighLight?.SetActive(false);
        MoreGamesHighLight?.SetActive(true);
        MessageBox.Show(ComingSoon, "More Games");
    }

    /// <summary>The game's store page in the browser, when the game has one.</summary>
    public void RateUs()
    {
        var url = B.GameSettings.StorePageUrl;
        if (WebPage.TryOpen(Host, url, "store page")) return;
        MessageBox.Show("Rally is not in a store yet, so there is no page to rate it on. Thank you for playing!", "Rate us");
    }

    /// <summary>Back to the main-menu highlight: the message box calls this when it is dismissed.</summary>
    public void ResetHighlights()
    {
        TennisHighLight?.SetActive(false);
        MoreGamesHighLight?.SetActive(false);
        MainMenuHighLight?.SetActive(true);
    }

    private void ShowNickName()
    {
        if (nickNameText != null) nickNameText.ShowName(PlayerProfile.NickName);
    }

    private void ProfileLeft()
    {
        if (!SceneObject.ActiveInHierarchy) return;
        SetPlayUsable();
        ShowNickName();
    }

    private void SetPlayUsable()
    {
        if (PlayButton != null) PlayButton.Interactable = true;
    }

    private static void OpenOrAnnounce(Window? window, string heading)
    {
        if (window != null) WindowsController.Instance?.OpenWindow(window);
        else MessageBox.Show(ComingSoon, heading);
    }
}
