namespace Rally.Engine;

/// <summary>Where text sits in its rectangle: one of nine anchors.</summary>
public enum TextAlign
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}
