using Raylib_cs;

namespace Rally.Engine.Desktop;

/// <summary>Glyph advances of the loaded fonts at size 1, read once, so wrapping matches what is drawn.</summary>
internal sealed class UiFontMeasurer : ITextMeasurer
{
    private readonly Dictionary<char, float> regular = new();
    private readonly Dictionary<char, float> bold = new();
    private readonly Font regularFont, boldFont;

    public UiFontMeasurer(Font regularFont, Font boldFont)
    {
        this.regularFont = regularFont;
        this.boldFont = boldFont;
        for (var c = (char)32; c < 256; c++)
        {
            regular[c] = Measure(regularFont, c);
            bold[c] = Measure(boldFont, c);
        }
    }

    public float LineHeight => 1.17f;

    public float Advance(char c, bool isBold)
    {
        var table = isBold ? bold : regular;
        if (table.TryGetValue(c, out var w)) return w;
        w = Measure(isBold ? boldFont : regularFont, c);
        table[c] = w;
        return w;
    }

    private static float Measure(Font font, char c)
    {
        var glyph = Raylib.GetGlyphInfo(font, c);
        var advance = glyph.AdvanceX != 0 ? glyph.AdvanceX : Raylib.GetGlyphAtlasRec(font, c).Width;
        return advance / Math.Max(1, font.BaseSize);
    }
}
