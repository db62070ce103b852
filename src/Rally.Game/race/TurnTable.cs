using System.Numerics;
using Rally.Engine;

namespace Rally.Game.Race;

/// <summary>Turns its object slowly about the vertical, as a vehicle on a showroom stand.</summary>
public sealed class TurnTable : Component
{
    public float DegreesPerSecond = 30f;

    protected override void OnUpdate() =>
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, DegreesPerSecond * MathUtil.Deg2Rad * Time.UnscaledDeltaTime) * Transform.Rotation;
}
