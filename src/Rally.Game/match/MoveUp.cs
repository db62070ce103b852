using Rally.Engine;

namespace Rally.Game.Match;

/// <summary>Drifts the object along its own up axis (rising texts and sparks).</summary>
public sealed class MoveUp : Component
{
    /// <summary>World units per second.</summary>
    public float speed;

    protected override void OnUpdate() => Transform.Position += Transform.Up * (speed * Time.DeltaTime);
}
