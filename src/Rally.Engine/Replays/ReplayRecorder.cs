namespace Rally.Engine;

/// <summary>
/// Records a scene as it is played: where it began, then each frame's real seconds and input, with a state hash
/// every second so that a playback that drifts is caught. Recording a frame allocates nothing.
/// </summary>
public sealed class ReplayRecorder : IInputWatcher
{
    /// <summary>Frames between state hashes: a second at the game's pace.</summary>
    public const int CheckpointFrames = 60;

    private readonly EngineHost host;
    private readonly ReplayBuffer buffer = new(64 * 1024);
    private readonly ReplayFrameWriter writer;
    private ReplayStart? start;
    private string scene = "";
    private DateTime began;
    private bool startedPaused;

    public ReplayRecorder(EngineHost host)
    {
        this.host = host;
        writer = new ReplayFrameWriter(buffer);
    }

    public bool Recording => start != null;

    /// <summary>Frames recorded so far.</summary>
    public int Frames => writer.Frames;

    /// <summary>Starts a recording here, as <paramref name="sceneName"/> comes alive; a recording under way is dropped.</summary>
    public void Begin(string sceneName)
    {
        start = ReplayStart.Capture(host);
        scene = sceneName;
        began = host.Services.Get<WallClock>().Now.UtcDateTime;
        startedPaused = host.ApplicationPaused;
        writer.Begin(start.Input, start.ScreenSize, startedPaused);
        host.Input.Watcher = this;
    }

    /// <summary>Ends the recording and gives it, labelled; null when none was under way.</summary>
    public Replay? End(string gameVersion, IReadOnlyDictionary<string, string>? labels = null)
    {
        if (start == null) return null;
        writer.Finish();
        var replay = new Replay
        {
            GameVersion = gameVersion, Scene = scene, RecordedUtc = began, Start = start, StartedPaused = startedPaused,
            Frames = buffer.Written.ToArray(), FrameCount = writer.Frames,
            Labels = labels == null ? new(StringComparer.Ordinal) : new(labels.ToDictionary(p => p.Key, p => p.Value), StringComparer.Ordinal),
        };
        Cancel();
        return replay;
    }

    public void Cancel()
    {
        start = null;
        if (host.Input.Watcher == this) host.Input.Watcher = null;
    }

    void IInputWatcher.Polled(InputFrame frame)
    {
        if (start == null) return;
        uint? checkpoint = (writer.Frames + 1) % CheckpointFrames == 0 ? ReplayCheckpoint.Hash(host) : null;
        writer.Write(host.Time.UnscaledDeltaTime, frame, host.Input.ScreenSize, host.ApplicationPaused, checkpoint);
    }
}

/// <summary>Sees each frame's input once the devices (or a script) have filled it.</summary>
public interface IInputWatcher
{
    void Polled(InputFrame frame);
}
