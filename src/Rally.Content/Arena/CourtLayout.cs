using System.Numerics;

namespace Rally.Content.Arena;

/// <summary>
/// Where the court and its volumes lie. The length runs along z: the user's baseline at z = -3.75, the
/// opponent's at +3.75 (a ball of the user's landing beyond it is out), x across, y up.
/// </summary>
public static class CourtLayout
{
    public const float Baseline = 3.75f;
    public const float SinglesHalfWidth = 1.35f;
    public const float DoublesHalfWidth = 1.75f;
    public const float ServiceLine = 2.05f;
    public const float NetHeight = 0.34f;
    public const float NetHalfWidth = 2.1f;
    public const float LineWidth = 0.04f;

    /// <summary>Run-off area in the court colour around the lines.</summary>
    public static readonly Vector2 SurfaceHalfSize = new(3.2f, 6.4f);

    /// <summary>
    /// The rally is played in the air: a ball that comes down on a half ends the point for the side that
    /// hit it last. The volumes are thin slabs over the floor. The opponent's slab stops at its baseline,
    /// so a ball of the user's that lands beyond it touches the bare floor and is out; the user's slab
    /// runs far behind the user, so every ball the user lets pass ends the point.
    /// </summary>
    public static readonly (Vector3 Center, Vector3 Size) OpponentHalfVolume = (new Vector3(0, 0.05f, (0.05f + Baseline) / 2f), new Vector3(12, 0.3f, Baseline - 0.05f));

    /// <summary>
    /// The user's slab stops this far short of the net. A shot of the user's that drops before the net comes
    /// down on the bare floor there and skids on into the net, as on a real court; it can never land on the
    /// user's own slab, which would count it as the user's. The opponent's returns come down far behind it.
    /// </summary>
    public const float UserHalfGapToNet = 1.6f;

    public static readonly (Vector3 Center, Vector3 Size) UserHalfVolume = (new Vector3(0, 0.05f, (-12f - UserHalfGapToNet) / 2f), new Vector3(12, 0.3f, 12f - UserHalfGapToNet));

    /// <summary>The net from the floor to the tape, with its posts.</summary>
    public static readonly Vector3 NetVolumeCenter = new(0, NetHeight / 2f, 0);
    public static readonly Vector3 NetVolumeSize = new(NetHalfWidth * 2f + 0.16f, NetHeight, 0.08f);

    public static readonly Vector3 PlayerStart = new(0, 0, -Baseline - 0.35f);
    public static readonly Vector3 OpponentStart = new(0, 0, Baseline + 0.35f);
    public static readonly Vector3 RefereeChair = new(2.55f, 0, 0);
}
