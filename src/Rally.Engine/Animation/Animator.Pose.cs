using System.Numerics;

namespace Rally.Engine;

/// <summary>
/// The pose: every channel any state of the controller animates, bound once to its object. Each frame starts
/// from the rest values (as they were at binding), so a state that leaves a channel alone shows it at rest.
/// </summary>
public sealed partial class Animator
{
    [NotCopied] private bool poseBound;
    [NotCopied] private IAnimatedChannel[] channels = [];
    [NotCopied] private object?[] targets = [];
    [NotCopied] private Vector4[] restValues = [], pose = [];
    [NotCopied] private int[][] slotsByState = [];

    private void UnbindPose()
    {
        poseBound = false;
        channels = [];
        targets = [];
        restValues = pose = [];
        slotsByState = [];
    }

    private void BindPose()
    {
        poseBound = true;
        var slotOf = new Dictionary<(string Path, IAnimatedChannel Channel), int>();
        var states = controller!.States;
        slotsByState = new int[states.Count][];
        for (var s = 0; s < states.Count; s++)
        {
            var tracks = states[s].Motion?.Tracks ?? [];
            var slots = new int[tracks.Count];
            for (var k = 0; k < tracks.Count; k++)
            {
                var key = (tracks[k].Path, tracks[k].Channel);
                if (!slotOf.TryGetValue(key, out var slot)) slotOf[key] = slot = slotOf.Count;
                slots[k] = slot;
            }
            slotsByState[s] = slots;
        }

        channels = new IAnimatedChannel[slotOf.Count];
        targets = new object?[slotOf.Count];
        restValues = new Vector4[slotOf.Count];
        pose = new Vector4[slotOf.Count];
        foreach (var ((path, channel), slot) in slotOf)
        {
            channels[slot] = channel;
            var target = path.Length == 0 ? SceneObject : Transform.Find(path)?.SceneObject;
            var bound = target == null ? null : channel.Bind(target);
            if (bound == null)
            {
                WarnOnce("path:" + path, $"Animator on '{Name}' ({controller.Name}): nothing to animate at '{path}'.");
                continue;
            }
            targets[slot] = bound;
            restValues[slot] = channel.Read(bound);
        }
    }

    private void ApplyPose(AnimatorState from, float fromSeconds, AnimatorState? to, float toSeconds, float weight)
    {
        if (!poseBound) BindPose();
        if (pose.Length == 0) return;
        Array.Copy(restValues, pose, pose.Length);
        Sample(from, fromSeconds, 1f);
        if (to != null) Sample(to, toSeconds, weight);
        for (var i = 0; i < pose.Length; i++)
        {
            var target = targets[i];
            if (target == null || !StillThere(target)) continue;
            channels[i].Write(target, pose[i]);
        }
    }

    private void Sample(AnimatorState state, float seconds, float weight)
    {
        if (state.Motion == null) return;
        var length = state.LengthSeconds;
        var t = state.Loop ? seconds % length : MathF.Min(seconds, length);
        var tracks = state.Motion.Tracks;
        var slots = slotsByState[state.Index];
        for (var k = 0; k < tracks.Count; k++)
        {
            var slot = slots[k];
            var v = tracks[k].Evaluate(t);
            pose[slot] = weight >= 1f ? v : Vector4.Lerp(pose[slot], v, weight);
        }
    }

    private static bool StillThere(object target) => target switch
    {
        Component c => c.IsAlive(),
        Transform t => t.IsAlive(),
        SceneObject o => o.IsAlive(),
        _ => true,
    };
}
