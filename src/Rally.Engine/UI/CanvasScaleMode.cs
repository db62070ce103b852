namespace Rally.Engine;

/// <summary>How a canvas scales its reference resolution to the screen.</summary>
public enum CanvasScaleMode
{
    /// <summary>A logarithmic blend of the width and height factors, weighted by <see cref="Canvas.MatchWidthOrHeight"/>.</summary>
    MatchWidthOrHeight,

    /// <summary>The smaller of the width and height factors: the whole reference area always fits.</summary>
    SmallerFactor,
}
