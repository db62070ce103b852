namespace Rally.Engine;

/// <summary>
/// Plays a recording back into a fresh host: its stored values before the scene is built, its draws,
/// clocks and input as the scene comes alive, then each recorded frame with its own real seconds. At every
/// recorded state hash the host's own is compared; the first that differs stops the playback as drifted.
/// </summary>
public sealed class ReplayPlayer : IInputSource
{
    private readonly EngineHost host;
    private readonly ReplayFrameReader reader;

    public ReplayPlayer(EngineHost host, Replay replay)
    {
        this.host = host;
        Replay = replay;
        reader = new ReplayFrameReader(replay.Frames, replay.Start, replay.StartedPaused);
    }

    public Replay Replay { get; }

    /// <summary>Recorded frames played so far.</summary>
    public int Frame { get; private set; }

    /// <summary>The frame at which the playback parted from the recording, if it did.</summary>
    public int? DriftedAt { get; private set; }

    /// <summary>The recorded scene has come alive and the recorded frames are playing.</summary>
    public bool Started { get; private set; }

    public bool Finished => DriftedAt != null || (Started && Frame >= Replay.FrameCount);

    /// <summary>Fills the store and takes over the input; then load <see cref="Replay.Scene"/> the usual way.</summary>
    public void Prepare()
    {
        Replay.Start.RestoreProfile(host);
        host.Input.Source = this;
        host.Scenes.SceneActivating += OnSceneActivating;
    }

    private void OnSceneActivating(Scene scene)
    {
        if (Started || scene.Name != Replay.Scene) return;
        Started = true;
        host.Scenes.SceneActivating -= OnSceneActivating;
        Replay.Start.RestoreRun(host);
        if (Replay.StartedPaused) host.SetPaused(true);
    }

    /// <summary>
    /// Reads the next recorded frame and gives its real seconds, for the host's next frame; false when the
    /// recording is over, has drifted, or its scene never came.
    /// </summary>
    public bool Next(out float realDeltaSeconds)
    {
        realDeltaSeconds = 0f;
        if (!Started || Finished || !reader.Next()) return false;
        Frame++;
        realDeltaSeconds = reader.Delta;
        host.Input.ScreenSize = reader.Screen;
        if (reader.Paused != host.ApplicationPaused) host.SetPaused(reader.Paused);
        return true;
    }

    void IInputSource.Poll(InputFrame frame, float realTime)
    {
        InputFrames.Copy(reader.Frame, frame);
        if (reader.Checkpoint is { } recorded && recorded != ReplayCheckpoint.Hash(host)) DriftedAt = Frame;
    }
}
