
namespace Rally.Engine.Tests.Physics;

/// <summary>Counts reports without keeping anything, for measuring what a step allocates.</summary>
internal sealed class ReportCounter : Component
{
    public int Triggers, Collisions;

    protected internal override void OnTriggerEnter(Collider other) => Triggers++;
    protected internal override void OnCollisionEnter(Collision collision) => Collisions++;
}
