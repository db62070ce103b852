using System.Numerics;
using System.Runtime.Intrinsics;

namespace Rally.Engine;

/// <summary>
/// The pose: every channel any state of the controller animates, bound once to its object. Each frame starts
/// from the rest values (as they were at binding), so a state that leaves a channel alone shows it at rest.
/// </summary>
public sealed partial class Animator
{
    [NotCopied] private bool poseBound;
    // Shared with every animator of the controller (its pose layout): read only.
    [NotCopied] private IAnimatedChannel[] channels = [];
    [NotCopied] private TransformChannel?[] transformChannels = [];
    [NotCopied] private int[][] slotsByState = [];
    [NotCopied] private object?[] targets = [];
    // What a bound target hangs on, read once at binding, so each frame's check that it still exists is two field reads.
    [NotCopied] private SceneObject?[] targetObjects = [];
    [NotCopied] private Component?[] targetComponents = [];
    // For transform channels: the value written last and the transform's write count just after it. The same value
    // onto a transform nobody wrote since would change nothing, so it is skipped (most of a crowd's pose holds still).
    [NotCopied] private Vector4[] written = [];
    [NotCopied] private int[] writesAfter = [];
    [NotCopied] private Vector4[] restValues = [], pose = [];

    private void UnbindPose()
    {
        poseBound = false;
        channels = [];
        targets = [];
        targetObjects = [];
        targetComponents = [];
        transformChannels = [];
        written = [];
        writesAfter = [];
        restValues = pose = [];
        slotsByState = [];
    }

    private void BindPose()
    {
        poseBound = true;
        var layout = PoseLayout.Of(controller!);
        var count = layout.Count;
        slotsByState = layout.SlotsByState;
        channels = layout.Channels;
        transformChannels = layout.TransformChannels;
        targets = new object?[count];
        targetObjects = new SceneObject?[count];
        targetComponents = new Component?[count];
        written = new Vector4[count];
        writesAfter = new int[count];
        restValues = new Vector4[count];
        pose = new Vector4[count];
        for (var slot = 0; slot < count; slot++)
        {
            var path = layout.Paths[slot];
            var channel = channels[slot];
            var target = path.Length == 0 ? SceneObject : Transform.Find(path)?.SceneObject;
            var bound = target == null ? null : channel.Bind(target);
            if (bound == null)
            {
                WarnOnce("path:" + path, $"Animator on '{Name}' ({controller!.Name}): nothing to animate at '{path}'.");
                continue;
            }
            targets[slot] = bound;
            (targetObjects[slot], targetComponents[slot]) = bound switch
            {
                Component c => (c.SceneObject, c),
                Transform t => (t.SceneObject, null),
                SceneObject o => (o, null),
                _ => ((SceneObject?)null, (Component?)null),
            };
            restValues[slot] = channel.Read(bound);
            writesAfter[slot] = -1;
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
            if (target == null || !StillThere(i)) continue;
            if (transformChannels[i] is { } part)
            {
                var t = (Transform)target;
                if (writesAfter[i] == part.Writes(t) && SameBits(written[i], pose[i])) continue;
                part.Write(t, pose[i]);
                written[i] = pose[i];
                writesAfter[i] = part.Writes(t);
                continue;
            }
            channels[i].Write(target, pose[i]);
        }
    }

    private void Sample(AnimatorState state, float seconds, float weight)
    {
        if (state.Motion == null) return;
        var length = state.LengthSeconds;
        var t = state.Loop ? seconds % length : MathF.Min(seconds, length);
        var tracks = state.Motion.TrackArray;
        var slots = slotsByState[state.Index];
        for (var k = 0; k < tracks.Length; k++)
        {
            var slot = slots[k];
            var v = tracks[k].Evaluate(t);
            pose[slot] = weight >= 1f ? v : Vector4.Lerp(pose[slot], v, weight);
        }
    }

    private static bool SameBits(Vector4 a, Vector4 b) => a.AsVector128().AsInt32() == b.AsVector128().AsInt32();

    /// <summary>A bound component, transform or object that has not been destroyed (anything else always is there).</summary>
    private bool StillThere(int slot) =>
        targetComponents[slot] is not { IsDestroyed: true } && targetObjects[slot] is not { IsDestroyed: true };
}
