/*
 * Waits hidden until the race controller raises its end callbacks, then shows the result and
 * offers the ways onward. Init registers OnEndGame and hides the panel. OnEndGame takes the stars
 * from the controller, has RaceResult store the finish and return the prize, and fills in the
 * figures. LoadNextLevel moves the stored level index and the loading track on together before it
 * loads the scene.
 */
using System.Globalization;
using System.Numerics;
using Rally.Engine;
using Rally.Game.Profile;
using Rally.Game.UI;

namespace Rally.Game.Race;

/// <summary>
/// The panel after a finished race: the level-complete sound, the stars the run earned revealed one by one with what
/// each asks for, the prize paid once with its coins flying, the flips, the track's length and the time; restart,
/// exit and the next level.
/// </summary>
public sealed class RaceEndGameStatisticsUI : Behaviour
{
    public string MainMenuSceneName = "MainMenu";
    public TextLabel? flipCount;
    public TextLabel? coinsCount;
    public TextLabel? totalDistanceTxt;
    public TextLabel? totalTimeTxt;
    /// <summary>Says what the level's stars ask for.</summary>
    public TextLabel? starTargetsTxt;
    public Button? RestartGameButton;
    public Button? ExitToMainMenuButton;
    public Button? Continue;
    public starFxController? starFxController;
    public CashAnimManager? cashAnimManager;

    [NotCopied] private GameController? controller;
    [NotCopied] private Action? onEndGame;

    protected override void OnStart() => Init();

    public void Init()
    {
        RestartGameButton?.OnClick.AddListener(RestartGame);
        ExitToMainMenuButton?.OnClick.AddListener(Exit);
        Continue?.OnClick.AddListener(LoadNextLevel);
        controller = GameController.Instance;
        onEndGame = OnEndGame;
        controller?.OnEndGameAction.Add(onEndGame);
        // Registration comes first; from here on only OnEndGame shows the panel.
        SceneObject.SetActive(false);
    }

    public void OnEndGame()
    {
        SoundManager.PlaySound(SoundManager.NameOfSounds.LevelComplete);
        // A panel that found no controller counts as one star.
        var stars = controller?.StarsEarned ?? 1;
        // Set before the panel is activated below, so the count is already in place when the
        // panel's objects come on.
        if (starFxController != null) starFxController.ea = stars;
        if (starTargetsTxt != null && controller != null) starTargetsTxt.Text = controller.StarTargets.Describe();
        SceneObject.SetActive(true);
        var level = WorldLoading.LoadingTrack;
        // Without a loading track nothing is stored and the prize is 0, though the panel still
        // opens.
        var prize = level != null ? RaceResult.StoreFinish(level, stars) : 0;
        if (coinsCount != null) coinsCount.Text = prize.ToString(CultureInfo.InvariantCulture);
        // Integer division: a prize of 250 passes 25, and one below 10 passes 0.
        cashAnimManager?.AnimateDailyReward(Vector3.Zero, prize / 10);
        ExitToMainMenuButton?.Select();
        if (flipCount != null) flipCount.Text = GameController.FlipCount.ToString(CultureInfo.InvariantCulture);
        // Shows the track's whole length, where the crash panel shows the distance passed.
        if (totalDistanceTxt != null) totalDistanceTxt.Text = string.Format(CultureInfo.InvariantCulture, "{0} m", (int)GameController.TotalDistance);
        if (totalTimeTxt != null) totalTimeTxt.Text = (controller?.TotalRaceTime ?? 0f).ToStringTime();
    }

    public void LoadNextLevel()
    {
        var regime = WorldLoading.RegimeSettings?.RegimeSceneName ?? "";
        Log.Info("scenename" + regime);
        var levels = B.GameSettings.Levels;
        // The search starts from the stored index; a negative answer means no next level, and the
        // player stays on this panel.
        var next = RaceResult.NextLevelIndex(levels, PlayerProfile.Get(StoredKeys.CurrentIndex));
        if (next < 0)
        {
            Log.Warning("There is no level to go on to.");
            return;
        }
        // Both records must name the same level: the level panel starts LoadingTrack when it is
        // unlocked and falls back to the stored index otherwise.
        PlayerProfile.Set(StoredKeys.CurrentIndex, next);
        var level = levels[next]!;
        WorldLoading.LoadingTrack = level;
        LoadingScreenUI.LoadScene(level.SceneName, regime);
    }

    public void RestartGame() => LoadingScreenUI.ReloadCurrentScene();

    public void Exit() => LoadingScreenUI.LoadScene(MainMenuSceneName, LoadSceneMode.Single);

    protected override void OnDestroy()
    {
        // Removes the callback from the controller it was added to, provided that one still lives,
        // so a destroyed panel isn't called.
        if (controller.IsAlive() && onEndGame != null) controller!.OnEndGameAction.Remove(onEndGame);
    }
}
