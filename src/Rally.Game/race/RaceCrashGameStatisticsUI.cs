/*
 * Waits hidden during the race and appears when the race controller raises its crash callbacks.
 * Init registers OnCrash with the controller and then hides the panel; OnCrash plays the sounds,
 * shows it and fills in distance and time. OnDestroy takes the callback off the same controller.
 */
using System.Globalization;
using Rally.Engine;
using Rally.Game.UI;

namespace Rally.Game.Race;

/// <summary>The panel after a crash: how far the vehicle got and for how long; restart or exit.</summary>
public sealed class RaceCrashGameStatisticsUI : Behaviour
{
    public string MainMenuSceneName = "MainMenu";
    public Button? RestartGameButton;
    public Button? ExitToMainMenuButton;
    public TextLabel? totalDistanceTxt;
    public TextLabel? totalTimeTxt;

    [NotCopied] private GameController? controller;
    [NotCopied] private Action? onCrash;

    protected override void OnStart() => Init();

    public void Init()
    {
        RestartGameButton?.OnClick.AddListener(RestartGame);
        ExitToMainMenuButton?.OnClick.AddListener(Exit);
        controller = GameController.Instance;
        onCrash = OnCrash;
        controller?.OnCrashAction.Add(onCrash);
        // Hidden only after registering, since OnCrash is what brings the panel back.
        SceneObject.SetActive(false);
    }

    public void OnCrash()
    {
        SoundManager.PlaySound(SoundManager.NameOfSounds.WoodCrash);
        SoundManager.PlaySound(SoundManager.NameOfSounds.LevelFail);
        SceneObject.SetActive(true);
        ExitToMainMenuButton?.Select();
        // The cast drops the fraction: 123.9 shows as "123 m".
        if (totalDistanceTxt != null) totalDistanceTxt.Text = string.Format(CultureInfo.InvariantCulture, "{0} m", (int)GameController.TotalDistancePassed);
        // The controller stops updating TotalRaceTime once the race is over, so this is the time
        // at its last physics step before the crash.
        if (totalTimeTxt != null) totalTimeTxt.Text = (controller?.TotalRaceTime ?? 0f).ToStringTime();
    }

    public void RestartGame() => LoadingScreenUI.ReloadCurrentScene();

    public void Exit()
    {
        SceneObject.SetActive(false);
        LoadingScreenUI.LoadScene(MainMenuSceneName, LoadSceneMode.Single);
    }

    protected override void OnDestroy()
    {
        // Uses the controller kept by Init rather than Instance, which may be another race's by
        // now; one already destroyed is left alone.
        if (controller.IsAlive() && onCrash != null) controller!.OnCrashAction.Remove(onCrash);
    }
}
