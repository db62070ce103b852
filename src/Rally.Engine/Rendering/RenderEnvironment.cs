namespace Rally.Engine;

/// <summary>Scene-wide look: fog that fades distant surfaces into its colour, and the light that reaches everywhere.</summary>
public sealed class RenderEnvironment
{
    public bool Fog { get; set; }
    public Color FogColor { get; set; } = new(0.6f, 0.7f, 0.8f);

    /// <summary>Exponential-squared fog: visibility is exp(-(density x distance)^2).</summary>
    public float FogDensity { get; set; } = 0.02f;

    public Color AmbientColor { get; set; } = new(0.35f, 0.37f, 0.42f);
}
