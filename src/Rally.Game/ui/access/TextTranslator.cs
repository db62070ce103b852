using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Rally.Engine;

namespace Rally.Game.UI;

/// <summary>
/// Shows every label's English text in the chosen language. A text is looked up whole; a text made by filling a
/// key's places ("Day 3" from "Day {0}") is matched against the keys with places and rebuilt from the translation,
/// its numbers written the language's way and its filled words translated too. A text with letters that no table
/// knows is shown as it is and kept in <see cref="Missing"/>, which the tests read.
/// </summary>
public sealed class TextTranslator : ITextTranslator
{
    // Results per text: labels lay out again only when their text changes, but a counter's texts come back.
    private const int CacheLimit = 512;

    private readonly StringTable english;
    private readonly List<(Regex Pattern, string Key, int[] Places)> templates = new();
    private readonly Dictionary<string, string> cache = new(StringComparer.Ordinal);
    private readonly HashSet<string> missing = new(StringComparer.Ordinal);
    private readonly DiagnosticLog? log;

    public TextTranslator(StringTable english, StringTable table, DiagnosticLog? log = null)
    {
        this.english = english;
        Table = table;
        this.log = log;
        // The longest fixed text first, so "Level {0} completed" is tried before "Level {0}".
        foreach (var key in english.Texts.Keys.Where(k => StringTable.Places(k).Count > 0).OrderByDescending(FixedLength))
            templates.Add((PatternOf(key, out var places), key, places));
    }

    public StringTable Table { get; }

    /// <summary>Shown texts with letters that are neither a key nor a key's places filled: a text the tables lack.</summary>
    public IReadOnlyCollection<string> Missing => missing;

    public string Translate(string text)
    {
        if (cache.TryGetValue(text, out var known)) return known;
        var shown = Look(text);
        if (cache.Count >= CacheLimit) cache.Clear();
        cache[text] = shown;
        return shown;
    }

    private string Look(string text)
    {
        if (!HasLetters(text)) return LocalNumber(text);
        if (english.Texts.ContainsKey(text)) return Table.Texts.GetValueOrDefault(text, text);
        // A key whose places all hold numbers or known words wins over one that leaves a word unknown: "You got a
        // new player!" is "You got {0}!", not "You got {0} {1}!" with "a" as a number. Names are only ever unknown.
        string? fallback = null;
        foreach (var (pattern, key, places) in templates)
        {
            var match = pattern.Match(text);
            if (!match.Success) continue;
            var filled = new string[places.Max() + 1];
            var known = true;
            for (var i = 0; i < places.Length; i++)
            {
                var value = match.Groups[i + 1].Value;
                known &= !HasLetters(value) || english.Texts.ContainsKey(value);
                filled[places[i]] = Fill(value);
            }
            var shown = Place(Table.Texts.GetValueOrDefault(key, key), filled);
            if (known) return shown;
            fallback ??= shown;
        }
        if (fallback != null) return fallback;
        if (missing.Add(text)) log?.Info($"No {Table.Code} text for {LogText.Quote(text)}; it is shown as written.");
        return text;
    }

    /// <summary>A filled place: a number in the language's way, a known word translated, anything else (a name) as it is.</summary>
    private string Fill(string value) =>
        !HasLetters(value) ? LocalNumber(value) : english.Texts.ContainsKey(value) ? Table.Texts.GetValueOrDefault(value, value) : value;

    /// <summary>A text of digits alone ("1250", "+3", "45%") written the language's way; other texts as they are.</summary>
    private string LocalNumber(string text)
    {
        if (Table.Code == english.Code || text.Length == 0) return text;
        var body = text.AsSpan();
        var sign = body[0] is '+' or '-' ? body[..1].ToString() : "";
        body = body[sign.Length..];
        var percent = body.EndsWith("%");
        if (percent) body = body[..^1];
        if (body.IsEmpty || !decimal.TryParse(body, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var n)) return text;
        var decimals = body.IndexOf('.') is var dot and >= 0 ? body.Length - dot - 1 : 0;
        var written = n.ToString("N" + decimals.ToString(CultureInfo.InvariantCulture), Table.Numbers);
        if (!percent) return sign + written;
        return sign + written + (Table.Numbers.PercentPositivePattern == 0 ? "\u00a0%" : "%");
    }

    private static string Place(string format, string[] values)
    {
        var b = new StringBuilder(format.Length + 16);
        for (var i = 0; i < format.Length; i++)
        {
            var end = format[i] == '{' ? format.IndexOf('}', i) : -1;
            if (end > i + 1 && int.TryParse(format.AsSpan(i + 1, end - i - 1), NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n < values.Length)
            {
                b.Append(values[n]);
                i = end;
            }
            else b.Append(format[i]);
        }
        return b.ToString();
    }

    /// <summary>The key as a pattern whose groups capture its places, and the place each group fills, in the key's order.</summary>
    private static Regex PatternOf(string key, out int[] places)
    {
        var b = new StringBuilder("^");
        var last = 0;
        var found = new List<int>();
        foreach (System.Text.RegularExpressions.Match m in Regex.Matches(key, @"\{(\d+)\}"))
        {
            found.Add(int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture));
            b.Append(Regex.Escape(key[last..m.Index]));
            b.Append("(.+?)");
            last = m.Index + m.Length;
        }
        b.Append(Regex.Escape(key[last..])).Append('$');
        places = [.. found];
        return new Regex(b.ToString(), RegexOptions.CultureInvariant | RegexOptions.Singleline);
    }

    private static int FixedLength(string key) => Regex.Replace(key, @"\{\d+\}", "").Length;

    private static bool HasLetters(string text)
    {
        foreach (var c in text)
            if (char.IsLetter(c)) return true;
        return false;
    }
}
