using System.Globalization;

namespace Rally.Engine;

/// <summary>
/// One stored key's declaration: its name exactly as stored, and what an absent or odd value reads as. The game
/// declares each key once; <see cref="KeyValueStore"/> reads and writes a value only through its declaration.
/// </summary>
public abstract class StoredKey
{
    private protected StoredKey(string name) => Name = name;

    /// <summary>The key as the store spells it.</summary>
    public string Name { get; }

    public override string ToString() => Name;
}

/// <summary>
/// A whole number: reads as <see cref="Default"/> when absent, and inside <see cref="Min"/>..<see cref="Max"/>
/// (the store warns once when a stored value lies outside). A currency is a purse the displays watch. A key
/// that stores only changes skips a write of the value it already reads as, so an untouched profile keeps no
/// row for it.
/// </summary>
public sealed class IntKey : StoredKey
{
    public IntKey(string name, int defaultValue = 0, int min = int.MinValue, int max = int.MaxValue, bool currency = false, bool onlyChanges = false)
        : base(name)
    {
        if (min > max) throw new ArgumentException($"The range of '{name}' is empty.", nameof(max));
        Default = defaultValue;
        Min = min;
        Max = max;
        IsCurrency = currency;
        StoresOnlyChanges = onlyChanges;
    }

    /// <summary>A purse: never below 0, and arithmetic on it stops at its ends instead of wrapping to a debt.</summary>
    public static IntKey Currency(string name, bool onlyChanges = false) => new(name, 0, 0, int.MaxValue, currency: true, onlyChanges);

    public int Default { get; }
    public int Min { get; }
    public int Max { get; }
    public bool IsCurrency { get; }
    public bool StoresOnlyChanges { get; }

    /// <summary>Whether reads bring the value into a range narrower than every int.</summary>
    public bool IsRanged => Min != int.MinValue || Max != int.MaxValue;

    /// <summary>A sum worked out in 64 bits, stopped at the key's ends.</summary>
    public int Saturate(long sum) => (int)Math.Clamp(sum, Min, Max);
}

/// <summary>A number with a fraction (volumes, switch positions); reads as <see cref="Default"/> when absent.</summary>
public sealed class FloatKey(string name, float defaultValue) : StoredKey(name)
{
    public float Default { get; } = defaultValue;
}

/// <summary>A text; reads as <see cref="Default"/> when absent.</summary>
public sealed class TextKey(string name, string defaultValue = "") : StoredKey(name)
{
    public string Default { get; } = defaultValue;
}

/// <summary>A mark whose presence is what counts (a purchase, a finished level); it is stored as 0.</summary>
public sealed class MarkKey(string name) : StoredKey(name);

/// <summary>
/// Keys made from one pattern and a part (a character's index, a level's name): "Unlocked{0}" gives Unlocked12.
/// </summary>
public sealed class KeyFamily<TKey>(string pattern, Func<string, TKey> declare) where TKey : StoredKey
{
    /// <summary>The pattern, with {0} where the part goes.</summary>
    public string Pattern { get; } = pattern;

    public TKey For(int part) => For(part.ToString(CultureInfo.InvariantCulture));

    public TKey For(string part) => declare(string.Format(CultureInfo.InvariantCulture, Pattern, part));
}
