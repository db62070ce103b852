namespace Rally.Engine;

/// <summary>A light of the scene: directional (along the object's forward) or a point fading out at its range.</summary>
public sealed class Light : Component
{
    public LightKind Kind { get; set; } = LightKind.Directional;
    public Color Color { get; set; } = Color.White;
    public float Intensity { get; set; } = 1f;

    /// <summary>World units at which a point light has faded to nothing.</summary>
    public float Range { get; set; } = 10f;

    protected internal override void OnEnable() => Host.Rendering.Add(this);
    protected internal override void OnDisable() => Host.Rendering.Remove(this);
}
