using System.Numerics;

namespace Rally.Engine;

/// <summary>
/// A trigger entry or a new solid contact found during a step, sent once the step's motion is done, in the order
/// the events happened within the step. For a trigger entry A is the trigger; for a contact A is the moving sphere
/// and the normal points from B toward A.
/// </summary>
internal readonly record struct PendingReport(bool IsTrigger, Collider A, Collider B, float Time, Vector3 Point, Vector3 Normal, Vector3 RelativeVelocity);
