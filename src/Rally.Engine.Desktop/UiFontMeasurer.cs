namespace Rally.Engine.Desktop;

/// <summary>Glyph advances of the atlas's fonts at size 1, so wrapping matches what is drawn.</summary>
internal sealed class UiFontMeasurer(SdfAtlas atlas) : ITextMeasurer
{
    public float LineHeight => 1.17f;

    public float Advance(char c, bool isBold)
    {
        var glyph = (isBold ? atlas.Bold : atlas.Regular)[c];
        return glyph.PenStep / SdfAtlas.BaseSize;
    }
}
