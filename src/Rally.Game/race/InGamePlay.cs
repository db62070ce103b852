using Rally.Engine;
using Rally.Game.UI;

namespace Rally.Game.Race;

/// <summary>
/// The race's pause control: the pause button, or Escape / the controller's start button, stops the race and opens
/// the pause window; continue, restart and exit leave it.
/// </summary>
public class InGamePlay : Behaviour
{
    public CustomButton? PauseButton;
    public CustomButton? ContinueButton;
    public CustomButton? RestartButton;
    public CustomButton? ExitButton;
    public Window? PauseWindow;

    [NotCopied] private Action? onPauseClosed;
    /// <summary>A window was open at the end of the last frame: an Escape now is the window system's, to go back.</summary>
    [NotCopied] private bool windowWasOpen;

    protected override void OnCreate()
    {
        if (GetType() == typeof(InGamePlay)) Connect();
    }

    /// <summary>Wires the buttons and hears the pause window close.</summary>
    protected void Connect()
    {
        PauseButton?.OnClick.AddListener(Show);
        ContinueButton?.OnClick.AddListener(() => WindowsController.Instance?.OnBack(false));
        RestartButton?.OnClick.AddListener(RestartScene);
        ExitButton?.OnClick.AddListener(Exit);
        if (PauseWindow != null)
        {
            onPauseClosed = OnDisableMainMenu;
            PauseWindow.OnDisableAction += onPauseClosed;
        }
    }

    protected override void OnUpdate()
    {
        if (PauseAsked()) Show();
    }

    /// <summary>
    /// Escape or start went down while nothing else is open and the race is still on. A crashed race counts as over:
    /// its panel stays in front.
    /// </summary>
    private bool PauseAsked()
    {
        if (!Input.GetKeyDown(Key.Escape) && !Input.GetGamepadButtonDown(7)) return false;
        if (windowWasOpen || WindowsController.Instance is { CurrentWindow: not null }) return false;
        if (PauseWindow == null || PauseWindow.SceneObject.ActiveInHierarchy) return false;
        return GameController.Instance is { IsOver: false };
    }

    protected override void OnLateUpdate() => windowWasOpen = WindowsController.Instance is { CurrentWindow: not null };

    public virtual void Show()
    {
        if (PauseWindow == null) return;
        WindowsController.Instance?.OpenWindow(PauseWindow);
        SetTimeScale(0f);
        ContinueButton?.Select();
    }

    /// <summary>The pause window closed: the race goes on once no window is left open.</summary>
    public void OnDisableMainMenu()
    {
        if (WindowsController.Instance is { HasWindowsHistory: true }) return;
        SetTimeScale(1f);
    }

    public void SetTimeScale(float scale) => RaceClock.SetTimeScale(Time, scale);

    public void RestartScene()
    {
        SetTimeScale(1f);
        LoadingScreenUI.ReloadCurrentScene();
    }

    public void Exit()
    {
        SetTimeScale(1f);
        LoadingScreenUI.LoadScene(B.GameSettings.MainMenuSceneName, LoadSceneMode.Single);
    }

    protected override void OnDestroy()
    {
        StopAllSequences();
        if (PauseWindow != null && onPauseClosed != null) PauseWindow.OnDisableAction -= onPauseClosed;
    }
}
