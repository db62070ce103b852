using System.Collections.Immutable;
using System.Globalization;
using System.Text;

namespace Rally.Engine;

/// <summary>
/// The characters the interface draws: Latin with its accents, modern Greek and Cyrillic, and the few symbols
/// the screens use. The font atlas is built from exactly these, and typed text (a nickname) is held to them, so
/// nothing the player types is drawn as a question mark.
/// </summary>
public static class UiCharacters
{
    private static readonly ImmutableArray<(int First, int Last)> Ranges =
    [
        (0x20, 0x7E), (0xA0, 0x17F), (0x218, 0x21B),
        (0x370, 0x3FF), (0x400, 0x45F), (0x490, 0x4FF),
        (0x2013, 0x2014), (0x2018, 0x2019), (0x201C, 0x201D), (0x2022, 0x2022), (0x2026, 0x2026),
        (0x20AC, 0x20AC), (0x2190, 0x2190), (0x2192, 0x2192), (0x2605, 0x2605), (0x2713, 0x2713),
    ];

    /// <summary>Every code point drawn, in order; the ranges' unassigned code points are left out.</summary>
    public static int[] All()
    {
        var list = new List<int>();
        foreach (var (first, last) in Ranges)
            for (var c = first; c <= last; c++)
                if (CharUnicodeInfo.GetUnicodeCategory(c) != UnicodeCategory.OtherNotAssigned) list.Add(c);
        return list.ToArray();
    }

    public static bool CanDraw(Rune rune)
    {
        if (CharUnicodeInfo.GetUnicodeCategory(rune.Value) == UnicodeCategory.OtherNotAssigned) return false;
        foreach (var (first, last) in Ranges)
            if (rune.Value >= first && rune.Value <= last) return true;
        return false;
    }

    /// <summary>The characters of a text that the interface cannot draw, each once, in the order they come.</summary>
    public static string Undrawable(string text)
    {
        var seen = new HashSet<int>();
        var missing = new StringBuilder();
        foreach (var rune in text.EnumerateRunes())
            if (!CanDraw(rune) && seen.Add(rune.Value)) missing.Append(rune.ToString());
        return missing.ToString();
    }

    /// <summary>
    /// The position (from 1, counting characters as a reader does) of the first character of a text the interface
    /// cannot draw; 0 when it draws them all. A position, since the character itself could only be shown as "?".
    /// </summary>
    public static int FirstUndrawable(string text)
    {
        var elements = StringInfo.GetTextElementEnumerator(text);
        for (var position = 1; elements.MoveNext(); position++)
            foreach (var rune in elements.GetTextElement().EnumerateRunes())
                if (!CanDraw(rune)) return position;
        return 0;
    }
}
