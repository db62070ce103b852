using Rally.Engine;

namespace Rally.Content.Arena;

/// <summary>What the arena builder made, for the match scene to wire into its components.</summary>
public sealed class Arena
{
    public required ArenaMaterials Materials { get; init; }
    public required SceneObject Root { get; init; }
    public required BoxCollider NetVolume { get; init; }
    public required BoxCollider UserHalfVolume { get; init; }
    public required BoxCollider OpponentHalfVolume { get; init; }
    public required IReadOnlyList<BoxCollider> OutsideVolumes { get; init; }

    /// <summary>Seats of the stands, front rows first, each facing the court.</summary>
    public required IReadOnlyList<Transform> Seats { get; init; }

    public required Transform RefereeSeat { get; init; }
    public required IReadOnlyList<MeshRenderer> Billboards { get; init; }
}
