using System.Globalization;

namespace Rally.Game.UI;

/// <summary>
/// One language's texts, keyed by the English text. A key may hold numbered places ("Day {0}") that a shown text
/// fills; the translation holds the same places, in whatever order its language needs them.
/// </summary>
public sealed class StringTable
{
    public StringTable(string code, string name, NumberFormatInfo numbers, IReadOnlyDictionary<string, string> texts)
    {
        Code = code;
        Name = name;
        Numbers = numbers;
        Texts = texts;
    }

    /// <summary>The code stored under "Language": "en", "es", "de".</summary>
    public string Code { get; }

    /// <summary>The language's own name for itself, as the settings show it.</summary>
    public string Name { get; }

    /// <summary>How the language writes numbers (the game carries no culture data, so each table says it).</summary>
    public NumberFormatInfo Numbers { get; }

    /// <summary>Numbers written with these group and decimal separators, with or without a space before a percent sign.</summary>
    public static NumberFormatInfo NumberStyle(string group, string decimalPoint, bool spacedPercent) => NumberFormatInfo.ReadOnly(new NumberFormatInfo
    {
        NumberGroupSeparator = group,
        NumberDecimalSeparator = decimalPoint,
        PercentGroupSeparator = group,
        PercentDecimalSeparator = decimalPoint,
        PercentPositivePattern = spacedPercent ? 0 : 1,
    });

    /// <summary>English text to this language's text.</summary>
    public IReadOnlyDictionary<string, string> Texts { get; }

    /// <summary>The numbered places a text holds ("{0}", "{1}"), in ascending order, each once.</summary>
    public static IReadOnlyList<int> Places(string text)
    {
        var found = new SortedSet<int>();
        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] != '{') continue;
            var end = text.IndexOf('}', i);
            if (end > i + 1 && int.TryParse(text.AsSpan(i + 1, end - i - 1), NumberStyles.None, CultureInfo.InvariantCulture, out var n)) found.Add(n);
        }
        return [.. found];
    }
}
