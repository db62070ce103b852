using System.Numerics;
using Rally.Engine;

namespace Rally.Game.UI;

/// <summary>
/// A decorative loop (a breathing highlight) that holds still at its rest while reduced motion is on, and moves
/// again when it is switched off.
/// </summary>
public sealed class StillUnderReducedMotion : Behaviour
{
    [RequiredReference] public Animator? loop;

    protected override void OnEnable()
    {
        AccessOptions.Changed += Follow;
        Follow();
    }

    protected override void OnDisable() => AccessOptions.Changed -= Follow;

    private void Follow()
    {
        if (loop == null) return;
        var still = AccessOptions.ReducedMotion;
        if (loop.Enabled == !still) return;
        loop.Enabled = !still;
        if (still) loop.Transform.LocalScale = Vector3.One;
    }
}
