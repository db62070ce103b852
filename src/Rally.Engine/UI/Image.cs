namespace Rally.Engine;

/// <summary>A sprite (or a plain colour without one) stretched over the element, optionally partly filled.</summary>
public sealed class Image : UiGraphic
{
    private float fillAmount = 1f;

    public Sprite? Sprite { get; set; }
    public ImageFill FillMethod { get; set; } = ImageFill.None;
    public FillOrigin FillOrigin { get; set; } = FillOrigin.Left;

    /// <summary>Radial fills run clockwise from their origin unless this is false.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>The shown part, 0..1; values outside are clamped.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Keeps the sprite's width to height ratio, centred in the element.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Draws a sprite's border unstretched and stretches its middle (panels, buttons).</summary>
    public bool Sliced { get; set; } = true;
}
