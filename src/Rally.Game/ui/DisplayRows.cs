using Rally.Engine;

namespace Rally.Game.UI;

/// <summary>
/// The display page: full screen or a window, the frame cap (a button that steps through the caps) and the
/// wait for the screen's refresh. Each shows the state in use when the page opens and applies a change at once.
/// </summary>
public sealed class DisplayRows : Behaviour
{
    [RequiredReference] public ToggleSwitch? fullScreen;
    [RequiredReference] public ToggleSwitch? vsync;
    [RequiredReference] public Button? frameCap;
    [RequiredReference] public TextLabel? frameCapValue;

    protected override void OnCreate()
    {
        fullScreen!.onToggleOn.AddListener(() => DisplaySettings.FullScreen = true);
        fullScreen.onToggleOff.AddListener(() => DisplaySettings.FullScreen = false);
        vsync!.onToggleOn.AddListener(() => DisplaySettings.VSync = true);
        vsync.onToggleOff.AddListener(() => DisplaySettings.VSync = false);
        frameCap!.OnClick.AddListener(NextFrameCap);
    }

    protected override void OnEnable()
    {
        fullScreen!.ShowState(DisplaySettings.FullScreen);
        vsync!.ShowState(DisplaySettings.VSync);
        ShowFrameCap();
    }

    // F11 changes the window's mode while the page is open.
    protected override void OnUpdate()
    {
        if (fullScreen!.CurrentValue != DisplaySettings.FullScreen) fullScreen.ShowState(DisplaySettings.FullScreen);
    }

    private void NextFrameCap()
    {
        var caps = DisplaySettings.FrameCaps;
        DisplaySettings.FrameCap = caps[(caps.IndexOf(DisplaySettings.FrameCap) + 1) % caps.Length];
        ShowFrameCap();
    }

    private void ShowFrameCap() => frameCapValue!.Text = DisplaySettings.CapName(DisplaySettings.FrameCap);
}
