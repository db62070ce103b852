using System.Collections.Immutable;
using System.Numerics;

namespace Rally.Content.Arena;

/// <summary>
/// Where the court and its volumes lie. The length runs along z: the user's baseline at z = -3.75, the
/// opponent's at +3.75 (a ball of the user's landing beyond it is out), x across, y up.
/// </summary>
public static class CourtLayout
{
    public const float Baseline = 3.75f;
        public const float DoublesHalfWidth = 1.75f;
    public const float ServiceLine = 2.05f;
    public const float ServiceHalfWidth = 1.35f;
    public const float NetHeight = 0.34f;
    public const float NetHalfWidth = 2.1f;
    public const float LineWidth = 0.04f;

    /// <summary>Run-off area in the court colour around the lines.</summary>
    public static readonly Vector2 SurfaceHalfSize = new(3.2f, 6.4f);

    /// <summary>
    /// The lines that count: the doubles sidelines and the baselines, and nothing else is painted along the court.
    /// A ball that touches a line is in: the court volumes reach to the lines' outer edges less the ball's radius,
    /// the volumes outside start the radius beyond them, so a ball overlaps one or the other, never both.
    /// </summary>
    public const float HalfWidth = DoublesHalfWidth;

    private const float BallRadius = 0.07f;
    private const float SlabY = 0.05f, SlabHeight = 0.3f, Far = 12f;
    private const float InsideX = HalfWidth + LineWidth / 2f - BallRadius, OutsideX = HalfWidth + LineWidth / 2f + BallRadius;
    private const float InsideZ = Baseline + LineWidth * 0.75f - BallRadius, OutsideZ = Baseline + LineWidth * 0.75f + BallRadius;

    /// <summary>
    /// The rally is played in the air: a ball that comes down on a half ends the point for the side that hit it
    /// last. The volumes are thin slabs over the floor, inside the lines.
    /// </summary>
    public static readonly (Vector3 Center, Vector3 Size) OpponentHalfVolume = Slab(-InsideX, InsideX, 0.05f, InsideZ);

    /// <summary>
    /// The user's slab stops this far short of the net. A shot of the user's that drops before the net comes
    /// down on the bare floor there and skids on into the net, as on a real court; it can never land on the
    /// user's own slab, which would count it as the user's.
    /// </summary>
    public const float UserHalfGapToNet = 1.6f;

    public static readonly (Vector3 Center, Vector3 Size) UserHalfVolume = Slab(-InsideX, InsideX, -InsideZ, -UserHalfGapToNet);

    /// <summary>Beyond the lines, where the side that touched the ball last loses the point: both sides, both ends.</summary>
    public static readonly ImmutableArray<(Vector3 Center, Vector3 Size)> OutsideVolumes =
    [
        Slab(-Far, -OutsideX, -Far, Far),
        Slab(OutsideX, Far, -Far, Far),
        Slab(-OutsideX, OutsideX, OutsideZ, Far),
        Slab(-OutsideX, OutsideX, -Far, -OutsideZ),
    ];

    /// <summary>Whether outside volume <paramref name="index"/> lies beside a sideline (the first two) rather than behind a baseline.</summary>
    public static bool IsBesideSideline(int index) => index < 2;

    private static (Vector3 Center, Vector3 Size) Slab(float x0, float x1, float z0, float z1) =>
        (new Vector3((x0 + x1) / 2f, SlabY, (z0 + z1) / 2f), new Vector3(x1 - x0, SlabHeight, z1 - z0));

    /// <summary>The net from the floor to the tape, with its posts.</summary>
    public static readonly Vector3 NetVolumeCenter = new(0, NetHeight / 2f, 0);
    public static readonly Vector3 NetVolumeSize = new(NetHalfWidth * 2f + 0.16f, NetHeight, 0.08f);

    public static readonly Vector3 PlayerStart = new(0, 0, -Baseline - 0.35f);
    public static readonly Vector3 OpponentStart = new(0, 0, Baseline + 0.35f);
    public static readonly Vector3 RefereeChair = new(2.55f, 0, 0);
}
