using System.Numerics;

namespace Rally.Engine;

/// <summary>A text label with an outline and a drop shadow, for headings and counters over busy backgrounds.</summary>
public sealed class StyledTextLabel : TextLabel
{
    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>In reference pixels; 0 draws no outline.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>A shadow is drawn when its alpha is above 0.</summary>
    public Color ShadowColor { get; set; } = Color.Clear;

    /// <summary>In reference pixels, y up (a shadow below the text has a negative y).</summary>
    public Vector2 ShadowOffset { get; set; } = new(3f, -3f);
}
