using System.Globalization;

namespace Rally.Engine;

/// <summary>
/// Reading the file's rows into the cache, and the typed reads of the cache. A value stored under another kind
/// reads as what it means: a number kept as a float or as text is that number (rounded where a whole number is
/// wanted), a number read as text is its digits, and a text that is no number reads as the default; each such
/// key is named in one warning a run, and the next write of it stores it in its proper kind. A row that holds
/// nothing usable costs that key alone.
/// </summary>
public sealed partial class KeyValueStore
{
    /// <summary>Keys already named in a warning this run for a value of the wrong kind.</summary>
    private readonly HashSet<string> kindWarned = new(StringComparer.Ordinal);

    public int GetInt(string key, int defaultValue)
    {
        if (!cache.TryGetValue(key, out var e)) return defaultValue;
        if (e.Kind == StoredKind.Integer) return e.Integer;
        var number = e.Kind == StoredKind.Float ? e.Float : Number(e.Text!);
        var whole = WholeNumber(number);
        if (kindWarned.Add(key))
            log.Warning(whole is { } w
                ? $"The stored value of {LogText.Quote(key)} is {Describe(e)}, not a whole number; it reads as {w.ToString(CultureInfo.InvariantCulture)}."
                : $"The stored value of {LogText.Quote(key)} is {Describe(e)}, not a number; it reads as {defaultValue.ToString(CultureInfo.InvariantCulture)}.");
        return whole ?? defaultValue;
    }

    public float GetFloat(string key, float defaultValue)
    {
        if (!cache.TryGetValue(key, out var e)) return defaultValue;
        if (e.Kind == StoredKind.Float) return e.Float;
        var number = e.Kind == StoredKind.Integer ? e.Integer : Number(e.Text!);
        var fits = number is { } n && float.IsFinite((float)n);
        if (kindWarned.Add(key))
            log.Warning(fits
                ? $"The stored value of {LogText.Quote(key)} is {Describe(e)}; it reads as the number {((float)number!.Value).ToString(CultureInfo.InvariantCulture)}."
                : $"The stored value of {LogText.Quote(key)} is {Describe(e)}, not a number; it reads as {defaultValue.ToString(CultureInfo.InvariantCulture)}.");
        return fits ? (float)number!.Value : defaultValue;
    }

    public string GetString(string key, string defaultValue)
    {
        if (!cache.TryGetValue(key, out var e)) return defaultValue;
        if (e.Kind == StoredKind.Text) return e.Text!;
        var text = e.Kind == StoredKind.Integer ? e.Integer.ToString(CultureInfo.InvariantCulture) : e.Float.ToString(CultureInfo.InvariantCulture);
        if (kindWarned.Add(key)) log.Warning($"The stored value of {LogText.Quote(key)} is {Describe(e)}, not text; it reads as {LogText.Quote(text)}.");
        return text;
    }

    /// <summary>The number a text says, or null when it says none.</summary>
    private static double? Number(string text) =>
        double.TryParse(text.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var n) && double.IsFinite(n) ? n : null;

    /// <summary>The nearest whole number within 32 bits, or null for no number.</summary>
    private static int? WholeNumber(double? number) => number is { } n && double.IsFinite(n)
        ? (int)Math.Clamp(Math.Round(n, MidpointRounding.AwayFromZero), int.MinValue, int.MaxValue)
        : null;

    private static string Describe(in StoredEntry e) => e.Kind switch
    {
        StoredKind.Integer => "the whole number " + e.Integer.ToString(CultureInfo.InvariantCulture),
        StoredKind.Float => "the number " + e.Float.ToString(CultureInfo.InvariantCulture),
        _ => "the text " + LogText.Quote(e.Text!),
    };

    private void LoadAll()
    {
        using var cmd = connection.CreateCommand();
        cmd.CommandText = "SELECT key, kind, value FROM entries";
        using var r = cmd.ExecuteReader();
        while (r.Read())
        {
            if (r.GetValue(0) is not string key)
            {
                log.Warning("The profile store holds a row without a text key; it was left out.");
                continue;
            }
            if (Read(key, r.GetValue(1), r.GetValue(2), out var note) is { } entry) cache[key] = entry;
            if (note == null) continue;
            kindWarned.Add(key);
            log.Warning($"The stored value of {LogText.Quote(key)} {note}.");
        }
    }

    /// <summary>The row as an entry, or null when it says nothing usable; <paramref name="note"/> says what was wrong with it.</summary>
    private static StoredEntry? Read(string key, object kind, object value, out string? note)
    {
        note = null;
        var keyUtf8 = StoredEntry.Encode(key);
        switch (kind)
        {
            case long k when k == (long)StoredKind.Integer:
                if (WholeNumber(RowNumber(value)) is not { } whole)
                {
                    note = $"is not a number ({DescribeRow(value)}); it reads as its default";
                    return null;
                }
                if (value is not long l || l != whole)
                    note = $"was {DescribeRow(value)}; it reads as {whole.ToString(CultureInfo.InvariantCulture)}";
                return StoredEntry.OfInt(keyUtf8, whole);
            case long k when k == (long)StoredKind.Float:
                if (RowNumber(value) is not { } number || !float.IsFinite((float)number))
                {
                    note = $"is not a number ({DescribeRow(value)}); it reads as its default";
                    return null;
                }
                if (value is string) note = $"was {DescribeRow(value)}; it reads as that number";
                return StoredEntry.OfFloat(keyUtf8, (float)number);
            case long k when k == (long)StoredKind.Text:
                if (value is string text) return StoredEntry.OfText(keyUtf8, text);
                note = $"is not text ({DescribeRow(value)}); it reads as its default";
                return null;
            default:
                // The kind column says nothing the game knows: the value's own kind tells.
                note = $"has a kind the game does not know ({DescribeRow(kind)})";
                switch (value)
                {
                    case long integer:
                        return StoredEntry.OfInt(keyUtf8, (int)Math.Clamp(integer, int.MinValue, int.MaxValue));
                    case double d when float.IsFinite((float)d):
                        return StoredEntry.OfFloat(keyUtf8, (float)d);
                    case string s:
                        return StoredEntry.OfText(keyUtf8, s);
                }
                note += $" and no usable value ({DescribeRow(value)}); it reads as its default";
                return null;
        }
    }

    private static double? RowNumber(object value) => value switch
    {
        long l => l,
        double d when double.IsFinite(d) => d,
        string s => Number(s),
        _ => null,
    };

    private static string DescribeRow(object value) => value switch
    {
        DBNull => "empty",
        string s => "text " + LogText.Quote(s),
        byte[] b => $"{b.Length} bytes",
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };
}
