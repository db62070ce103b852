using System.Collections.Immutable;
using System.Globalization;
using Rally.Engine;

namespace Rally.Game.Replays;

/// <summary>
/// The bar over a replay's playback: pause, slower, faster and the camera. The playback's own input is the
/// recording's, so the bar is worked from the live devices the window passes in: its buttons by the mouse,
/// Space or P, the arrows or 1/2/3, C (or the controller's A, its shoulder buttons, Y), Escape or B to close.
/// </summary>
public sealed class ReplayControls : Component
{
    public static readonly ImmutableArray<float> Speeds = [0.5f, 1f, 2f];

    [RequiredReference] public UiRect? pauseButton;
    [RequiredReference] public UiRect? slowerButton;
    [RequiredReference] public UiRect? fasterButton;
    [RequiredReference] public UiRect? cameraButton;
    [RequiredReference] public UiRect? closeButton;
    [RequiredReference] public TextLabel? status;
    [RequiredReference] public TextLabel? pauseCaption;
    [RequiredReference] public TextLabel? cameraCaption;

    [NotCopied] private int speed = 1;
    [NotCopied] private bool wasHeld;
    [NotCopied] private readonly HashSet<Key> keysBefore = new();
    [NotCopied] private readonly HashSet<int> padBefore = new();
    [NotCopied] private long ticks;

    public bool Paused { get; private set; }
    public float Speed => Speeds[speed];
    public bool Broadcast { get; private set; }
    public bool CloseAsked { get; private set; }

    /// <summary>The recording has played to its end: the last frame stays until the window closes.</summary>
    public bool Over { get; private set; }

    public void Finished() => Over = true;

    /// <summary>The camera the bar switches to and from.</summary>
    public BroadcastCamera? broadcast;

    /// <summary>Reads the live devices once a window frame and does what they ask.</summary>
    public void Read(InputFrame live)
    {
        var clicked = live.PointerHeld && !wasHeld;
        wasHeld = live.PointerHeld;
        if (Went(live, Key.Space, 0) || Went(live, Key.P, -1) || (clicked && pauseButton!.ContainsScreenPoint(live.PointerPosition))) Paused = !Paused;
        if (Went(live, Key.Digit1, -1)) speed = 0;
        if (Went(live, Key.Digit2, -1)) speed = 1;
        if (Went(live, Key.Digit3, -1)) speed = 2;
        if (Went(live, Key.Left, 4) || (clicked && slowerButton!.ContainsScreenPoint(live.PointerPosition))) speed = Math.Max(0, speed - 1);
        if (Went(live, Key.Right, 5) || (clicked && fasterButton!.ContainsScreenPoint(live.PointerPosition))) speed = Math.Min(Speeds.Length - 1, speed + 1);
        if (Went(live, Key.C, 3) || (clicked && cameraButton!.ContainsScreenPoint(live.PointerPosition))) ToggleCamera();
        if (Went(live, Key.Escape, 1) || (clicked && closeButton!.ContainsScreenPoint(live.PointerPosition))) CloseAsked = true;
        keysBefore.Clear();
        foreach (var k in live.KeysHeld) keysBefore.Add(k);
        padBefore.Clear();
        foreach (var b in live.GamepadButtonsHeld) padBefore.Add(b);
        Show();
    }

    /// <summary>How many recorded frames to play in this window frame: none while paused, every other one at half speed.</summary>
    public int FramesNow()
    {
        if (Paused) return 0;
        ticks++;
        return Speed switch
        {
            < 1f => ticks % 2 == 0 ? 1 : 0,
            > 1f => 2,
            _ => 1,
        };
    }

    private void ToggleCamera()
    {
        Broadcast = !Broadcast && broadcast != null;
        Host.Rendering.ViewCamera = Broadcast ? broadcast!.GetComponent<Camera>() : null;
        if (Broadcast) broadcast!.Cut();
    }

    private bool Went(InputFrame live, Key key, int padButton) =>
        (live.KeysHeld.Contains(key) && !keysBefore.Contains(key)) ||
        (padButton >= 0 && live.GamepadButtonsHeld.Contains(padButton) && !padBefore.Contains(padButton));

    private void Show()
    {
        var text = Over ? "Replay over" : Paused ? "Paused" : string.Format(CultureInfo.InvariantCulture, "Replay {0}×", Speed);
        if (status!.Text != text) status.Text = text;
        pauseCaption!.Text = Paused ? "Play" : "Pause";
        cameraCaption!.Text = Broadcast ? "Match" : "TV view";
    }
}
