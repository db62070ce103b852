namespace Rally.Engine;

/// <summary>A texture shown as it is: a camera's render texture (character pictures) or a plain image.</summary>
public sealed class RawImage : UiGraphic
{
    /// <summary>A camera's output; drawn in preference to <see cref="Picture"/>.</summary>
    public RenderTexture? Texture { get; set; }

    public Texture2D? Picture { get; set; }

    /// <summary>The part of the texture shown, in 0..1 of its size, origin top-left.</summary>
    public Rect UvRect { get; set; } = new(0, 0, 1, 1);
}
