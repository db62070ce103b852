using System.Numerics;

namespace Rally.Engine;

public sealed partial class PhysicsWorld
{
    private readonly List<RigidBody> shownBetweenSteps = new();

    /// <summary>
    /// For drawing only (the backend's <see cref="Backend.DrawOnly.ShowDrawnPoses"/>): puts every moving body where it
    /// stands between its last two steps, by the share of a step that has passed since the last one. A body that was
    /// moved, frozen or created outside the step is drawn where it is. Dispose to put every body back.
    /// </summary>
    internal DrawnPoses ShowDrawnPoses()
    {
        var t = Host.Time.StepFraction;
        for (var i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            var tr = b.Transform;
            if (!b.IsDynamic || !b.stepPose.StillAt(tr)) continue;
            shownBetweenSteps.Add(b);
            tr.Position = Vector3.Lerp(b.stepPose.FromPosition, b.stepPose.ToPosition, t);
            tr.Rotation = Quaternion.Slerp(b.stepPose.FromRotation, b.stepPose.ToRotation, t);
        }
        return new DrawnPoses(this);
    }

    internal void RestorePoses()
    {
        foreach (var b in shownBetweenSteps)
        {
            b.Transform.Position = b.stepPose.ToPosition;
            b.Transform.Rotation = b.stepPose.ToRotation;
        }
        shownBetweenSteps.Clear();
    }

    /// <summary>While it lives, the bodies stand where they are drawn.</summary>
    public readonly struct DrawnPoses(PhysicsWorld world) : IDisposable
    {
        public void Dispose() => world.RestorePoses();
    }
}
