using Rally.Engine;
using Rally.Game.Profile;

namespace Rally.Game.Match;

/// <summary>
/// A volume over one half of the court, or over the net, that ends the rally when an active ball enters it. A volume
/// marked <see cref="outside"/> lies beyond the lines: like the net, the side that touched the ball last loses.
/// </summary>
public sealed class CourtTrigger : Behaviour
{
    [RequiredReference] public GameManager? manager;
    public bool net;
    public bool outside;

    /// <summary>What the umpire calls for a ball that comes down in this volume outside the lines: long past a baseline, wide past a sideline.</summary>
    public PointCall outsideCall = PointCall.Long;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.SceneObject.CompareTag("Ball")) return;
        var ball = other.SceneObject.GetComponent<Ball>();
        if (ball == null || ball.inactive) return;
        // A flaming ball wins wherever it lands; its landing on the floor says so, with its shake.
        if (ball.flames != null && ball.flames.ActiveSelf) return;
        PlayerProfile.Add(StoredKeys.TotalMatchCount, 1);
        if (outside) manager!.LandedOutside(outsideCall);
        else manager!.CourtTriggered(net);
    }
}
