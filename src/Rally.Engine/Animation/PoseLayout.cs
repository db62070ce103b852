namespace Rally.Engine;

/// <summary>
/// Which channels a controller's states animate, numbered once for every animator playing it: the slot of each
/// (path, channel) pair and, per state, the slot of each of its tracks. Built again when the controller changes.
/// </summary>
internal sealed class PoseLayout
{
    private readonly int version;
    private readonly MotionTrack[][] tracksByState;

    private PoseLayout(AnimatorController controller)
    {
        version = controller.Version;
        var slotOf = new Dictionary<(string Path, IAnimatedChannel Channel), int>();
        var paths = new List<string>();
        var channels = new List<IAnimatedChannel>();
        var states = controller.States;
        tracksByState = new MotionTrack[states.Count][];
        SlotsByState = new int[states.Count][];
        for (var s = 0; s < states.Count; s++)
        {
            var tracks = TracksOf(states[s]);
            var slots = new int[tracks.Length];
            for (var k = 0; k < tracks.Length; k++)
            {
                var key = (tracks[k].Path, tracks[k].Channel);
                if (!slotOf.TryGetValue(key, out var slot))
                {
                    slotOf[key] = slot = paths.Count;
                    paths.Add(key.Path);
                    channels.Add(key.Channel);
                }
                slots[k] = slot;
            }
            tracksByState[s] = tracks;
            SlotsByState[s] = slots;
        }
        Paths = paths.ToArray();
        Channels = channels.ToArray();
        TransformChannels = Array.ConvertAll(Channels, static c => c as TransformChannel);
    }

    /// <summary>Per slot: the path below the animator and the channel there.</summary>
    public string[] Paths { get; }
    public IAnimatedChannel[] Channels { get; }
    public TransformChannel?[] TransformChannels { get; }

    /// <summary>Per state (by index), the slot each of its tracks writes.</summary>
    public int[][] SlotsByState { get; }

    public int Count => Paths.Length;

    /// <summary>The controller's layout, built when first asked for and again after the controller or a motion changed.</summary>
    public static PoseLayout Of(AnimatorController controller)
    {
        var layout = controller.poseLayout;
        if (layout == null || !layout.Fits(controller)) controller.poseLayout = layout = new PoseLayout(controller);
        return layout;
    }

    private static MotionTrack[] TracksOf(AnimatorState state) => state.Motion?.TrackArray ?? Array.Empty<MotionTrack>();

    private bool Fits(AnimatorController controller)
    {
        var states = controller.States;
        if (version != controller.Version || states.Count != tracksByState.Length) return false;
        for (var s = 0; s < states.Count; s++)
            if (!ReferenceEquals(TracksOf(states[s]), tracksByState[s])) return false;
        return true;
    }
}
