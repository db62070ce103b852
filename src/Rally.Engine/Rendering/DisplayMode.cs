namespace Rally.Engine;

/// <summary>
/// What the game asks of the window it is shown in: filling the screen or not, and waiting for the screen's
/// refresh before showing a frame. The window applies a change before its next frame and writes back the state
/// it is really in (a key of its own, F11, can change it too). Headless, nothing reads it.
/// </summary>
public sealed class DisplayMode
{
    public bool FullScreen { get; set; }
    public bool VSync { get; set; }
}
