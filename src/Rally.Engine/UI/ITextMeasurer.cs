namespace Rally.Engine.Backend;

/// <summary>Glyph widths for wrapping and fitting text, given for a font size of 1 (the backend's real font).</summary>
public interface ITextMeasurer
{
    /// <summary>Horizontal advance of a character at font size 1.</summary>
    float Advance(char c, bool bold);

    /// <summary>Distance between baselines at font size 1.</summary>
    float LineHeight { get; }
}
