namespace Rally.Engine;

/// <summary>
/// Where a fill starts. Horizontal fills use Left or Right (others mean Left), vertical fills Bottom or Top
/// (others mean Bottom), radial fills start at the middle of the named side.
/// </summary>
public enum FillOrigin
{
    Left,
    Right,
    Bottom,
    Top,
}
