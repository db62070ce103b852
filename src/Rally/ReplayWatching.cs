using Rally.Content.Replays;
using Rally.Engine;
using Rally.Game.Match;
using Rally.Game.Race;
using Rally.Game.Replays;

namespace Rally;

/// <summary>
/// A replay watched in its window: the bar's pause, speed and camera worked from the live devices, the recorded
/// frames played at the chosen pace, and the last frame held once the recording is over, until the window closes.
/// </summary>
public sealed class ReplayWatching
{
    private readonly ReplayPlayback playback;
    private readonly IInputSource devices;
    private readonly InputFrame live = new();
    private readonly ReplayControls controls;
    private float? next;
    private bool over;

    public ReplayWatching(ReplayPlayback playback, IInputSource devices)
    {
        this.playback = playback;
        this.devices = devices;
        var host = playback.Session.Host;
        controls = ReplayBar.Build(host);
        host.Scenes.SceneLoaded += OnSceneLoaded;
        // A match is loaded at once, before this was made; a race comes through its loading screen later.
        OnSceneLoaded(host.Scenes.ActiveScene);
    }

    /// <summary>Once the recorded match's scene is up, the broadcast camera watches its ball or its vehicle.</summary>
    private void OnSceneLoaded(Scene scene)
    {
        var host = playback.Session.Host;
        if (controls.broadcast != null) return;
        if (host.Scenes.FindObjectOfType<GameManager>() is { } match)
            controls.broadcast = BroadcastCamera.OverCourt(host, () => match.ballScript?.Transform ?? match.player?.Transform);
        else if (host.Scenes.FindObjectOfType<GameController>() is { })
            controls.broadcast = BroadcastCamera.OverTrack(host, () => WorldLoading.CarInScene?.Transform);
    }

    public void BeforeFrame()
    {
        var host = playback.Session.Host;
        devices.Poll(live, host.Time.RealTime);
        controls.Read(live);
        if (controls.CloseAsked)
        {
            host.Quit();
            return;
        }
        next = null;
        var player = playback.Player;
        if (!player.Started)
        {
            next = -1f;
            return;
        }
        if (over) return;
        var frames = controls.FramesNow();
        for (var i = 0; i < frames; i++)
        {
            if (!player.Next(out var seconds))
            {
                over = true;
                controls.Finished();
                break;
            }
            // All but the last run here; the window runs the last, then draws.
            if (i < frames - 1) playback.Session.Step(seconds);
            else next = seconds;
        }
        if (next == null) host.Ui.RefreshLayout(controls.GetComponent<UiRect>()!);
    }

    /// <summary>The seconds of the frame the window runs now: the recorded ones, the measured ones before the match began, or none.</summary>
    public float? FrameSeconds(float measured) => next is { } s ? s < 0f ? measured : s : null;
}
