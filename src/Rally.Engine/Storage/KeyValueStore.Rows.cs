using System.Globalization;

namespace Rally.Engine;

/// <summary>
/// Reading the file's rows into the cache. A row whose value does not fit its kind costs that key alone: a
/// warning naming it, and the key reads as its default. Values that still say what was meant (a number kept
/// as text, a count beyond 32 bits) are read as that number, with a warning.
/// </summary>
public sealed partial class KeyValueStore
{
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
            if (note != null) log.Warning($"The stored value of {LogText.Quote(key)} {note}.");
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
                if (WholeNumber(value) is not { } whole)
                {
                    note = $"is not a whole number ({Describe(value)}); it reads as its default";
                    return null;
                }
                var clamped = (int)Math.Clamp(whole, int.MinValue, int.MaxValue);
                if (clamped != whole || value is not long)
                    note = $"was {Describe(value)}; it reads as {clamped.ToString(CultureInfo.InvariantCulture)}";
                return StoredEntry.OfInt(keyUtf8, clamped);
            case long k when k == (long)StoredKind.Float:
                if (value is not (long or double) || !float.IsFinite(Convert.ToSingle(value, CultureInfo.InvariantCulture)))
                {
                    note = $"is not a number ({Describe(value)}); it reads as its default";
                    return null;
                }
                return StoredEntry.OfFloat(keyUtf8, Convert.ToSingle(value, CultureInfo.InvariantCulture));
            case long k when k == (long)StoredKind.Text:
                if (value is string text) return StoredEntry.OfText(keyUtf8, text);
                note = $"is not text ({Describe(value)}); it reads as its default";
                return null;
            default:
                note = $"has a kind the game does not know ({Describe(kind)}); it reads as its default";
                return null;
        }
    }

    private static long? WholeNumber(object value) => value switch
    {
        long l => l,
        string s when long.TryParse(s.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var parsed) => parsed,
        _ => null,
    };

    private static string Describe(object value) => value switch
    {
        DBNull => "empty",
        string s => "text " + LogText.Quote(s),
        byte[] b => $"{b.Length} bytes",
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };
}
