using SQLitePCL;

namespace Rally.Engine;

/// <summary>How a row's value column is read back; the numbers are what the file holds.</summary>
internal enum StoredKind : long { Integer = 0, Float = 1, Text = 2 }

/// <summary>
/// One cached key's value, typed without boxing so a counter written every frame costs nothing managed.
/// Carries the key's zero-terminated UTF-8 bytes, made once per key and bound to every write of it.
/// </summary>
internal readonly struct StoredEntry
{
    private StoredEntry(byte[] keyUtf8, StoredKind kind, int integer, float @float, string? text)
    {
        KeyUtf8 = keyUtf8;
        Kind = kind;
        Integer = integer;
        Float = @float;
        Text = text;
    }

    public byte[] KeyUtf8 { get; }
    public StoredKind Kind { get; }
    public int Integer { get; }
    public float Float { get; }
    public string? Text { get; }

    public static byte[] Encode(string text) => utf8z.GetZeroTerminatedUTF8Bytes(text);

    public static StoredEntry OfInt(byte[] keyUtf8, int value) => new(keyUtf8, StoredKind.Integer, value, 0f, null);
    public static StoredEntry OfFloat(byte[] keyUtf8, float value) => new(keyUtf8, StoredKind.Float, 0, value, null);
    public static StoredEntry OfText(byte[] keyUtf8, string value) => new(keyUtf8, StoredKind.Text, 0, 0f, value);

    public object BoxedValue => Kind switch
    {
        StoredKind.Integer => Integer,
        StoredKind.Float => Float,
        _ => Text!,
    };
}
