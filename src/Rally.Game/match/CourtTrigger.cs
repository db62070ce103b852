using Rally.Engine;
using Rally.Game.Profile;

namespace Rally.Game.Match;

/// <summary>A volume over one half of the court, or over the net, that ends the rally when an active ball enters it.</summary>
public sealed class CourtTrigger : Behaviour
{
    public GameManager? manager;
    public bool net;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.SceneObject.CompareTag("Ball")) return;
        var ball = other.SceneObject.GetComponent<Ball>();
        if (ball == null || ball.inactive) return;
        var store = Host.Store;
        store.SetInt(StoredKeys.TotalMatchCount, store.GetInt(StoredKeys.TotalMatchCount, 0) + 1);
        manager!.CourtTriggered(net);
    }
}
