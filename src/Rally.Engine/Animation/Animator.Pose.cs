using System.Numerics;
using System.Runtime.Intrinsics;

namespace Rally.Engine;

/// <summary>
/// The pose: every channel any state of the controller animates, bound once to its object. Each frame starts
/// from the rest values (as they were at binding), so a state that leaves a channel alone shows it at rest.
/// </summary>
public sealed partial class Animator
{
    /// <summary>
    /// One bound channel: where it writes and what it wrote. Kept side by side in one array, so a crowd of
    /// animators each reads two arrays a frame rather than one per field.
    /// </summary>
    private struct BoundSlot
    {
        public IAnimatedChannel Channel;
        public TransformChannel? Part;
        /// <summary>What the channel writes to; null when nothing was found at its path.</summary>
        public object? Target;
        // What the target hangs on, read once at binding, so each frame's check that it still exists is two field reads.
        public SceneObject? TargetObject;
        public Component? TargetComponent;
        public Vector4 Rest;
        // For transform channels: the value written last and the transform's write count just after it. The same value
        // onto a transform nobody wrote since would change nothing, so it is skipped (most of a crowd's pose holds still).
        public Vector4 Written;
        public int WritesAfter;

        /// <summary>A bound component, transform or object that has not been destroyed (anything else always is there).</summary>
        public readonly bool StillThere => TargetComponent is not { IsDestroyed: true } && TargetObject is not { IsDestroyed: true };
    }

    [NotCopied] private bool poseBound;
    [NotCopied] private BoundSlot[] slots = [];
    [NotCopied] private Vector4[] pose = [];
    // Shared with every animator of the controller (its pose layout): read only.
    [NotCopied] private int[][] slotsByState = [];
    // The state and clock the pose array was last sampled at, outside a cross-fade: the same again samples the same
    // pose (a finished one-shot, a state without motion), so only the writing is left to do.
    [NotCopied] private AnimatorState? sampledState;
    [NotCopied] private float sampledTime;

    private void UnbindPose()
    {
        poseBound = false;
        slots = [];
        pose = [];
        slotsByState = [];
    }

    /// <summary>
    /// Takes the parameter values and the pose's room ahead (when its scene starts, or for a copy made before it is
    /// needed), so the first step allocates nothing. The pose is still bound at the first step: it reads its rest
    /// values, and takes own materials, from the hierarchy as it stands then.
    /// </summary>
    internal void Prepare()
    {
        EnsureInitialised();
        if (poseBound || controller == null || slots.Length > 0) return;
        var count = PoseLayout.Of(controller).Count;
        slots = new BoundSlot[count];
        pose = new Vector4[count];
    }

    private void BindPose()
    {
        poseBound = true;
        sampledState = null;
        var layout = PoseLayout.Of(controller!);
        var count = layout.Count;
        slotsByState = layout.SlotsByState;
        if (slots.Length == count) Array.Clear(slots);
        else slots = new BoundSlot[count];
        if (pose.Length != count) pose = new Vector4[count];
        for (var i = 0; i < count; i++)
        {
            ref var slot = ref slots[i];
            var path = layout.Paths[i];
            var channel = layout.Channels[i];
            slot.Channel = channel;
            var target = path.Length == 0 ? SceneObject : Transform.Find(path)?.SceneObject;
            var bound = target == null ? null : channel.Bind(target);
            if (bound == null)
            {
                WarnOnce("path:" + path, $"Animator on '{Name}' ({controller!.Name}): nothing to animate at '{path}'.");
                continue;
            }
            slot.Target = bound;
            (slot.TargetObject, slot.TargetComponent) = bound switch
            {
                Component c => (c.SceneObject, c),
                Transform t => (t.SceneObject, null),
                SceneObject o => (o, null),
                _ => ((SceneObject?)null, (Component?)null),
            };
            slot.Rest = channel.Read(bound);
            slot.Part = layout.TransformChannels[i];
            slot.WritesAfter = -1;
        }
    }

    private void ApplyPose(AnimatorState from, float fromSeconds, AnimatorState? to, float toSeconds, float weight)
    {
        if (pose.Length == 0) return;
        var time = SampleTime(from, fromSeconds);
        if (to != null || from != sampledState || BitConverter.SingleToInt32Bits(time) != BitConverter.SingleToInt32Bits(sampledTime))
        {
            for (var i = 0; i < pose.Length; i++) pose[i] = slots[i].Rest;
            Sample(from, time, 1f);
            if (to != null) Sample(to, SampleTime(to, toSeconds), weight);
            sampledState = to == null ? from : null;
            sampledTime = time;
        }
        for (var i = 0; i < pose.Length; i++)
        {
            ref var slot = ref slots[i];
            var target = slot.Target;
            if (target == null || !slot.StillThere) continue;
            if (slot.Part is { } part)
            {
                var t = (Transform)target;
                if (slot.WritesAfter == part.Writes(t) && SameBits(slot.Written, pose[i])) continue;
                part.Write(t, pose[i]);
                slot.Written = pose[i];
                slot.WritesAfter = part.Writes(t);
                continue;
            }
            slot.Channel.Write(target, pose[i]);
        }
    }

    /// <summary>Where on its motion a state's clock stands: wrapped for a loop, held at the end for a one-shot.</summary>
    private static float SampleTime(AnimatorState state, float seconds)
    {
        var length = state.LengthSeconds;
        return state.Loop ? seconds % length : MathF.Min(seconds, length);
    }

    private void Sample(AnimatorState state, float t, float weight)
    {
        if (state.Motion == null) return;
        var tracks = state.Motion.TrackArray;
        var into = slotsByState[state.Index];
        for (var k = 0; k < tracks.Length; k++)
        {
            var slot = into[k];
            var v = tracks[k].Evaluate(t);
            pose[slot] = weight >= 1f ? v : Vector4.Lerp(pose[slot], v, weight);
        }
    }

    private static bool SameBits(Vector4 a, Vector4 b) => a.AsVector128().AsInt32() == b.AsVector128().AsInt32();
}
