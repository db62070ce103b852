namespace Rally.Engine;

public sealed partial class KeyValueStore
{
    // Reads and writes through a key's declaration: its default, its range and its kind come from there, never
    // from the caller, so a key reads the same wherever it is read.

    public int Read(IntKey key) => Read(key, key.Default);

    /// <summary>The stored value, or <paramref name="whenAbsent"/> when the key was never written; in the key's range either way.</summary>
    public int Read(IntKey key, int whenAbsent) =>
        key.IsRanged ? GetInt(key.Name, whenAbsent, key.Min, key.Max) : GetInt(key.Name, whenAbsent);

    public float Read(FloatKey key) => GetFloat(key.Name, key.Default);

    public string Read(TextKey key) => GetString(key.Name, key.Default);

    /// <summary>Whether the key holds a value at all (a mark is set, a choice was made).</summary>
    public bool Holds(StoredKey key) => HasKey(key.Name);

    public void Write(IntKey key, int value) => SetInt(key.Name, value);

    public void Write(FloatKey key, float value) => SetFloat(key.Name, value);

    public void Write(TextKey key, string value) => SetString(key.Name, value);

    /// <summary>Sets a mark: its presence is what counts, so it is stored as 0.</summary>
    public void Write(MarkKey key) => SetInt(key.Name, 0);

    public void Delete(StoredKey key) => DeleteKey(key.Name);
}
