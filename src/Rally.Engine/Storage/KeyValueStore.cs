using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Rally.Engine;

/// <summary>
/// The persistent key-value store: one row per key holding an integer, a float or a string. Every write is
/// saved at once, or, inside a <see cref="Change"/>, together with the change's other writes; a write the file
/// refuses is kept and saved later (<see cref="SaveQueue"/>), so a run never goes on unsaved without saying so.
/// Opening a file is in the partial beside this one; reading its rows and typed values, with their checks, in the other.
/// </summary>
public sealed partial class KeyValueStore : IDisposable
{
    private readonly SqliteConnection connection;
    private readonly DiagnosticLog log;
    private readonly Dictionary<string, StoredEntry> cache = new(StringComparer.Ordinal);
    private readonly EntryWriter writer;
    private readonly SaveQueue saving;
    private readonly HashSet<string> rangeWarned = new(StringComparer.Ordinal);

    /// <summary>The steps of the change being made, and what each key held before it, to undo it.</summary>
    private readonly List<StoreChange> steps = new();
    private readonly List<(string Key, bool Had, StoredEntry Before)> undo = new();
    private int changeDepth;
    private int? lost;

    private const string Schema = "CREATE TABLE IF NOT EXISTS entries (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value) WITHOUT ROWID";

    private KeyValueStore(SqliteConnection connection, DiagnosticLog log, string? path)
    {
        this.connection = connection;
        this.log = log;
        FilePath = path;
        Execute(Schema);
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
        saving = new SaveQueue(writer, log, path);
    }

    /// <summary>The store's file; null for an in-memory store.</summary>
    public string? FilePath { get; }

    /// <summary>Where a damaged file was moved on opening, if it was.</summary>
    public string? MovedAsidePath { get; private set; }

    /// <summary>Why changes are not reaching the file right now; <see cref="SaveProblem.None"/> while they are.</summary>
    public SaveProblem SaveProblem => saving.Problem;

    /// <summary>Changes the file has not taken yet; after <see cref="FinishSaving"/>, the changes that were lost.</summary>
    public int UnsavedChanges => lost ?? saving.Unsaved;

    public static KeyValueStore InMemory(DiagnosticLog log)
    {
        var c = new SqliteConnection("Data Source=:memory:");
        c.Open();
        return new KeyValueStore(c, log, null);
    }

    /// <summary>A setting of the store's connection, as SQLite names it (for the checks of how the file is kept).</summary>
    internal string? Pragma(string name)
    {
        using var cmd = connection.CreateCommand();
        cmd.CommandText = $"PRAGMA {name}";
        return cmd.ExecuteScalar()?.ToString();
    }

    private void Execute(string sql)
    {
        using var cmd = connection.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }

    public bool HasKey(string key) => cache.ContainsKey(key);

    public int GetInt(string key) => GetInt(key, 0);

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

    public string GetString(string key) => GetString(key, "");

    public void SetInt(string key, int value)
    {
        var known = cache.TryGetValue(key, out var old);
        if (known && old.Kind == StoredKind.Integer && old.Integer == value) return;
        Write(key, known, old, StoredEntry.OfInt(known ? old.KeyUtf8 : StoredEntry.Encode(key), value));
    }

    public void SetFloat(string key, float value)
    {
        var known = cache.TryGetValue(key, out var old);
        if (known && old.Kind == StoredKind.Float && old.Float.Equals(value)) return;
        Write(key, known, old, StoredEntry.OfFloat(known ? old.KeyUtf8 : StoredEntry.Encode(key), value));
    }

    public void SetString(string key, string value)
    {
        value ??= "";
        var known = cache.TryGetValue(key, out var old);
        if (known && old.Kind == StoredKind.Text && old.Text == value) return;
        Write(key, known, old, StoredEntry.OfText(known ? old.KeyUtf8 : StoredEntry.Encode(key), value));
    }

    public void DeleteKey(string key)
    {
        if (!cache.TryGetValue(key, out var old)) return;
        Remember(key, true, old);
        cache.Remove(key);
        Step(new StoreChange(StoreOp.Delete, old));
    }

    public void DeleteAll()
    {
        foreach (var (key, entry) in cache) Remember(key, true, entry);
        cache.Clear();
        Step(new StoreChange(StoreOp.Clear, default));
    }

    /// <summary>Every write is saved already; kept for callers that save at checkpoints.</summary>
    public void Save() { }

    /// <summary>
    /// Makes a change of several keys that belong together: the writes <paramref name="body"/> makes reach the
    /// file in one transaction when it returns, so a crash keeps all or none, and reads inside it see them at
    /// once. Changes may nest; the outermost one saves. A body that throws is undone (its writes in this store
    /// and in the file) and the exception goes on, to be reported where it is caught.
    /// </summary>
    public void Change(Action body)
    {
        var stepMark = steps.Count;
        var undoMark = undo.Count;
        changeDepth++;
        try
        {
            body();
        }
        catch
        {
            changeDepth--;
            Undo(stepMark, undoMark);
            throw;
        }
        if (--changeDepth == 0) SaveSteps();
    }

    private void Undo(int stepMark, int undoMark)
    {
        for (var i = undo.Count - 1; i >= undoMark; i--)
        {
            var (key, had, before) = undo[i];
            if (had) cache[key] = before;
            else cache.Remove(key);
        }
        undo.RemoveRange(undoMark, undo.Count - undoMark);
        steps.RemoveRange(stepMark, steps.Count - stepMark);
    }

    public IReadOnlyCollection<string> Keys => cache.Keys;

    /// <summary>Every key with its value (int, float or string), for reports.</summary>
    public SortedDictionary<string, object> Snapshot()
    {
        var all = new SortedDictionary<string, object>(StringComparer.Ordinal);
        foreach (var (key, entry) in cache) all[key] = entry.BoxedValue;
        return all;
    }

    private void Write(string key, bool known, in StoredEntry before, in StoredEntry entry)
    {
        Remember(key, known, before);
        cache[key] = entry;
        Step(new StoreChange(StoreOp.Upsert, entry));
    }

    /// <summary>Inside a change, what the key held before, in case the change is undone.</summary>
    private void Remember(string key, bool had, in StoredEntry before)
    {
        if (changeDepth > 0) undo.Add((key, had, before));
    }

    private void Step(in StoreChange step)
    {
        steps.Add(step);
        if (changeDepth == 0) SaveSteps();
    }

    private void SaveSteps()
    {
        if (steps.Count > 0) saving.Save(steps);
        steps.Clear();
        undo.Clear();
    }

    /// <summary>
    /// Ends saving: the store's thread stops and changes still kept get a last try. Returns how many were lost
    /// (0 when every change landed).
    /// </summary>
    public int FinishSaving() => lost ??= saving.Finish();

    public void Dispose()
    {
        FinishSaving();
        // The statements go first: a connection closed under live statements stays open until they are collected.
        writer.Dispose();
        connection.Dispose();
    }
}
