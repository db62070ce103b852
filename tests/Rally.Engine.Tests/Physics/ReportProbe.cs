/*
 * Stores what its object is told, by the name of the other collider and in order of arrival.
 * Triggers and collisions go to separate lists and also, prefixed, into Order, which lets a test
 * check the sequence across both kinds.
 */
using System.Numerics;

namespace Rally.Engine.Tests.Physics;

/// <summary>Counts the trigger and collision reports its object receives, naming the other side.</summary>
internal sealed class ReportProbe : Component
{
    public readonly List<string> Triggers = new();
    public readonly List<string> Collisions = new();
    public readonly List<string> Order = new();
    public Vector3 LastNormal;

    protected internal override void OnTriggerEnter(Collider other)
    {
        Triggers.Add(other.Name);
        Order.Add("trigger:" + other.Name);
    }

    protected internal override void OnCollisionEnter(Collision collision)
    {
        Collisions.Add(collision.Collider.Name);
        Order.Add("collision:" + collision.Collider.Name);
        LastNormal = collision.Normal;
    }
}
