/*
 * Keeps one current window and a list of those opened through OpenWindow. On waking it switches
 * the found windows off, and at start it opens the main window without entering it in the history.
 * OpenWindow closes the current window and appends the new one, while OnBack drops the last entry
 * and reopens the one before it.
 */
using Rally.Engine;

namespace Rally.Game.UI;

/// <summary>
/// Opens and closes the scene's windows, keeps the history of opened ones and maps the back key
/// (escape, or the first controller's button 1) to going back one window.
/// </summary>
public sealed class WindowsController : Singleton<WindowsController>
{
    public Window? MainWindow;
    public SceneObject? BackButton;
    public SceneObject? ExitButton;

    [NotCopied] public List<Window> WindowsHistory = new();
    [NotCopied] public bool HasNewWindowInFrame;

    public Window? CurrentWindow { get; set; }

    public bool HasWindowsHistory => WindowsHistory.Count > 0;

    /// <summary>Every window starts hidden, whatever the scene had active.</summary>
    protected override void AwakeSingleton()
    {
        foreach (var window in Scenes.FindObjectsOfType<Window>()) window.SetActive(false);
    }

    protected override void OnStart() => SetMainWindow();

    public void SetMainWindow()
    {
        if (MainWindow == null) return;
        MainWindow.Open();
        CurrentWindow = MainWindow;
    }

    public void OpenWindow(Window window)
    {
        // Asking for the window already shown changes nothing, so it gets no second history entry.
        if (window == CurrentWindow) return;
        CloseCurrent();
        WindowsHistory.Add(window);
        CurrentWindow = window;
        window.Open();
        HasNewWindowInFrame = true;
    }

    public void CloseCurrent()
    {
        if (CurrentWindow == null) return;
        CurrentWindow.Close();
        CurrentWindow = null;
    }

    public void OnBack(bool ignoreCustomBackAction)
    {
        if (!ignoreCustomBackAction && CurrentWindow?.CustomBackAction != null)
        {
            CurrentWindow.CustomBackAction();
            return;
        }
        // With A then B in the history, going back removes and closes B and opens A; going back
        // again empties the list and opens the main window.
        if (HasWindowsHistory) WindowsHistory.RemoveAt(WindowsHistory.Count - 1);
        CloseCurrent();
        CurrentWindow = HasWindowsHistory ? WindowsHistory[^1] : MainWindow;
        CurrentWindow?.Open();
    }

    protected override void OnUpdate()
    {
        // After OpenWindow the next update skips the back key, so one press cannot both open a
        // window and leave it.
        if (HasNewWindowInFrame)
            HasNewWindowInFrame = false;
        else if (BackPressed && CurrentWindow != null && CurrentWindow != MainWindow && !MessageBox.IsOpen)
            OnBack(false);

        BackButton?.SetActive(HasWindowsHistory);
        ExitButton?.SetActive(!HasWindowsHistory);
    }

    private bool BackPressed => BackKey.WentDown(Input);
}
