using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Rally.Engine;

/// <summary>
/// The persistent key-value store: one row per key holding an integer, a float or a string. Every write is
/// committed at once, or, inside a <see cref="Batch"/>, together with the batch's other writes. Opening a file
/// is in the partial beside this one; reading its rows, with their checks, in the other.
/// </summary>
public sealed partial class KeyValueStore : IDisposable
{
    private readonly SqliteConnection connection;
    private readonly DiagnosticLog log;
    private readonly Dictionary<string, StoredEntry> cache = new(StringComparer.Ordinal);
    private readonly EntryWriter writer;
    private readonly HashSet<string> rangeWarned = new(StringComparer.Ordinal);
    private int batchDepth;

    private KeyValueStore(SqliteConnection connection, DiagnosticLog log, string? path)
    {
        this.connection = connection;
        this.log = log;
        FilePath = path;
        Execute("CREATE TABLE IF NOT EXISTS entries (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value) WITHOUT ROWID");
        writer = EntryWriter.Prepare(connection);
        try
        {
            if (path != null) ProbeWrite();
            LoadAll();
        }
        catch
        {
            writer.Dispose();
            throw;
        }
    }

    /// <summary>The store's file; null for an in-memory store.</summary>
    public string? FilePath { get; }

    /// <summary>Where a damaged file was moved on opening, if it was.</summary>
    public string? MovedAsidePath { get; private set; }

    /// <summary>
    /// Set once the file refused a write: from then on values are kept for this run only, so the file keeps the
    /// last whole state it had rather than a mix of old and new.
    /// </summary>
    public bool MemoryOnly { get; private set; }

    public static KeyValueStore InMemory(DiagnosticLog log)
    {
        var c = new SqliteConnection("Data Source=:memory:");
        c.Open();
        return new KeyValueStore(c, log, null);
    }

    private void Execute(string sql)
    {
        using var cmd = connection.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }

    public bool HasKey(string key) => cache.ContainsKey(key);

    public int GetInt(string key) => GetInt(key, 0);
    public int GetInt(string key, int defaultValue) => cache.TryGetValue(key, out var e) && e.Kind == StoredKind.Integer ? e.Integer : defaultValue;

    /// <summary>
    /// The stored integer brought into <paramref name="min"/>..<paramref name="max"/> (the nearer end), for values
    /// the game indexes or counts with; the first time a key is out of range this run, a warning names it.
    /// </summary>
    public int GetInt(string key, int defaultValue, int min, int max)
    {
        var value = GetInt(key, defaultValue);
        if (value >= min && value <= max) return value;
        var inRange = Math.Clamp(value, min, max);
        if (rangeWarned.Add(key))
            log.Warning($"The stored {LogText.Quote(key)} is {value.ToString(CultureInfo.InvariantCulture)}, outside {min.ToString(CultureInfo.InvariantCulture)}..{max.ToString(CultureInfo.InvariantCulture)}; it counts as {inRange.ToString(CultureInfo.InvariantCulture)}.");
        return inRange;
    }

    public float GetFloat(string key) => GetFloat(key, 0f);
    public float GetFloat(string key, float defaultValue) => cache.TryGetValue(key, out var e) && e.Kind == StoredKind.Float ? e.Float : defaultValue;

    public string GetString(string key) => GetString(key, "");
    public string GetString(string key, string defaultValue) => cache.TryGetValue(key, out var e) && e.Kind == StoredKind.Text ? e.Text! : defaultValue;

    public void SetInt(string key, int value)
    {
        var known = cache.TryGetValue(key, out var old);
        if (known && old.Kind == StoredKind.Integer && old.Integer == value) return;
        Write(key, StoredEntry.OfInt(known ? old.KeyUtf8 : StoredEntry.Encode(key), value));
    }

    public void SetFloat(string key, float value)
    {
        var known = cache.TryGetValue(key, out var old);
        if (known && old.Kind == StoredKind.Float && old.Float.Equals(value)) return;
        Write(key, StoredEntry.OfFloat(known ? old.KeyUtf8 : StoredEntry.Encode(key), value));
    }

    public void SetString(string key, string value)
    {
        value ??= "";
        var known = cache.TryGetValue(key, out var old);
        if (known && old.Kind == StoredKind.Text && old.Text == value) return;
        Write(key, StoredEntry.OfText(known ? old.KeyUtf8 : StoredEntry.Encode(key), value));
    }

    public void DeleteKey(string key)
    {
        if (!cache.Remove(key, out var old) || MemoryOnly) return;
        var error = writer.Delete(old.KeyUtf8);
        if (error != null) Refused($"delete '{key}'", error);
    }

    public void DeleteAll()
    {
        cache.Clear();
        if (MemoryOnly) return;
        try { Execute("DELETE FROM entries"); }
        catch (SqliteException e) { Refused("clear the profile", e.Message); }
    }

    /// <summary>Every write is committed already; kept for callers that save at checkpoints.</summary>
    public void Save() { }

    /// <summary>
    /// Opens a change of several keys that belong together:
    /// the writes until the batch is disposed reach the file in one transaction, so a crash keeps all or none.
    /// Batches may nest; the outermost one commits. Reads inside a batch see its writes at once.
    /// </summary>
    public Batch BeginBatch()
    {
        if (batchDepth++ == 0 && !MemoryOnly && writer.Begin() is { } error) Refused("start a change", error);
        return new Batch(this);
    }

    private void EndBatch()
    {
        if (batchDepth == 0 || --batchDepth > 0 || MemoryOnly) return;
        if (writer.Commit() is { } error) Refused("commit a change", error);
    }

    /// <summary>An open <see cref="BeginBatch"/>; disposing it commits. Dispose it once.</summary>
    public readonly struct Batch : IDisposable
    {
        private readonly KeyValueStore? store;

        internal Batch(KeyValueStore store) => this.store = store;

        public void Dispose() => store?.EndBatch();
    }

    public IReadOnlyCollection<string> Keys => cache.Keys;

    /// <summary>Every key with its value (int, float or string), for reports.</summary>
    public SortedDictionary<string, object> Snapshot()
    {
        var all = new SortedDictionary<string, object>(StringComparer.Ordinal);
        foreach (var (key, entry) in cache) all[key] = entry.BoxedValue;
        return all;
    }

    /// <summary>The cache takes the value even when the file refuses it, so this run plays on with its progress.</summary>
    private void Write(string key, in StoredEntry entry)
    {
        cache[key] = entry;
        if (MemoryOnly) return;
        if (writer.Store(entry) is { } error) Refused($"store '{key}'", error);
    }

    /// <summary>
    /// The file refused a write: an open change is undone in the file as a whole, and the run goes on from
    /// memory, said once.
    /// </summary>
    private void Refused(string what, string error)
    {
        writer.Rollback();
        MemoryOnly = true;
        log.Error($"Could not {what} in the profile store: {error}. This run's progress from now on is kept in memory only and will not be saved.");
    }

    public void Dispose()
    {
        // The statements go first: a connection closed under live statements stays open until they are collected.
        writer.Dispose();
        connection.Dispose();
    }
}
