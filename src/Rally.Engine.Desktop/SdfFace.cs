namespace Rally.Engine.Desktop;

/// <summary>The glyphs of one font (regular or bold) in the shared atlas.</summary>
internal sealed class SdfFace
{
    private readonly Dictionary<char, SdfGlyph> glyphs;
    private readonly SdfGlyph fallback;

    public SdfFace(Dictionary<char, SdfGlyph> glyphs)
    {
        this.glyphs = glyphs;
        fallback = glyphs.TryGetValue('?', out var q) ? q : default;
    }

    public IReadOnlyDictionary<char, SdfGlyph> Glyphs => glyphs;

    /// <summary>The glyph of a character; a question mark for one the atlas lacks.</summary>
    public SdfGlyph this[char c] => glyphs.TryGetValue(c, out var g) ? g : fallback;
}
