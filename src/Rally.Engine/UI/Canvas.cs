using System.Numerics;
using Rally.Engine.Backend;

namespace Rally.Engine;

/// <summary>
/// The root of an interface: lays its elements out against a reference resolution scaled to the screen and
/// draws them over the 3D view. Canvases with a higher <see cref="SortOrder"/> draw on top and take the pointer first.
/// Its transform is placed at the screen centre with the scale factor, so element transforms are in screen pixels.
/// </summary>
public sealed class Canvas : Component
{
    public Vector2 ReferenceResolution { get; set; } = new(720, 1280);
    public CanvasScaleMode ScaleMode { get; set; } = CanvasScaleMode.MatchWidthOrHeight;

    /// <summary>0 matches the width, 1 the height, 0.5 blends both.</summary>
    public float MatchWidthOrHeight { get; set; } = 0.5f;

    public int SortOrder { get; set; }

    // Where the layout numbered laidWalk listed this canvas's graphics, and the measurer its texts were wrapped with.
    [NotCopied] internal int laidWalk = -1, laidStart, laidCount;
    [NotCopied] internal ITextMeasurer? laidMeasurer;
    [NotCopied] internal Vector2 laidScreen;
    [NotCopied] internal int laidTextStyle = -1;
    public CanvasRenderMode RenderMode { get; set; } = CanvasRenderMode.Overlay;

    /// <summary>Screen pixels per reference pixel, as of the last layout.</summary>
    public float ScaleFactor { get; internal set; } = 1f;

    /// <summary>The scale factor for a screen size.</summary>
    public float ScaleFor(Vector2 screen)
    {
        var fx = screen.X / MathF.Max(1f, ReferenceResolution.X);
        var fy = screen.Y / MathF.Max(1f, ReferenceResolution.Y);
        if (fx <= 0f || fy <= 0f) return 1f;
        return ScaleMode switch
        {
            CanvasScaleMode.SmallerFactor => MathF.Min(fx, fy),
            _ => MathF.Pow(2f, float.Lerp(MathF.Log2(fx), MathF.Log2(fy), Math.Clamp(MatchWidthOrHeight, 0f, 1f))),
        };
    }

    protected internal override void OnCreate()
    {
        if (GetComponent<UiRect>() == null) SceneObject.AddComponent<UiRect>();
    }

    protected internal override void OnEnable() => Host.Ui.Register(this);
    protected internal override void OnDisable() => Host.Ui.Unregister(this);
}
