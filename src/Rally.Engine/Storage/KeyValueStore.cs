using Microsoft.Data.Sqlite;

namespace Rally.Engine;

/// <summary>
/// The persistent key-value store: one row per key holding an integer, a float or a string. Every write is
/// committed at once. A file that is corrupt or cannot be opened is moved aside, never deleted.
/// </summary>
public sealed class KeyValueStore : IDisposable
{
    private enum Kind : long { Integer = 0, Float = 1, Text = 2 }

    private readonly SqliteConnection connection;
    private readonly DiagnosticLog log;
    private readonly Dictionary<string, (Kind Kind, object Value)> cache = new(StringComparer.Ordinal);
    private readonly SqliteCommand upsert, delete;

    private KeyValueStore(SqliteConnection connection, DiagnosticLog log, string? path)
    {
        this.connection = connection;
        this.log = log;
        FilePath = path;
        Execute("CREATE TABLE IF NOT EXISTS entries (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value) WITHOUT ROWID");
        upsert = connection.CreateCommand();
        upsert.CommandText = "INSERT INTO entries (key, kind, value) VALUES ($key, $kind, $value) ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, value = excluded.value";
        upsert.Parameters.Add("$key", SqliteType.Text);
        upsert.Parameters.Add("$kind", SqliteType.Integer);
        upsert.Parameters.Add("$value", SqliteType.Blob);
        delete = connection.CreateCommand();
        delete.CommandText = "DELETE FROM entries WHERE key = $key";
        delete.Parameters.Add("$key", SqliteType.Text);
        LoadAll();
    }

    /// <summary>The store's file; null for an in-memory store.</summary>
    public string? FilePath { get; }

    /// <summary>Where a damaged file was moved on opening, if it was.</summary>
    public string? MovedAsidePath { get; private set; }

    public static KeyValueStore InMemory(DiagnosticLog log)
    {
        var c = new SqliteConnection("Data Source=:memory:");
        c.Open();
        return new KeyValueStore(c, log, null);
    }

    /// <summary>Opens the store file, or moves a damaged one aside with a warning and starts afresh.</summary>
    public static KeyValueStore Open(string path, DiagnosticLog log)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        try
        {
            return OpenChecked(path, log);
        }
        catch (Exception e) when (e is SqliteException or InvalidOperationException or IOException)
        {
            var aside = $"{path}.damaged-{DateTime.UtcNow:yyyyMMdd-HHmmss}";
            SqliteConnection.ClearAllPools();
            try
            {
                File.Move(path, aside);
                log.Warning($"The profile store '{path}' could not be read ({e.Message}); it was moved to '{aside}' and a fresh profile was started.");
            }
            catch (Exception moveError)
            {
                log.Error($"The profile store '{path}' could not be read and could not be moved aside ({moveError.Message}); this run keeps its progress in memory only.");
                return InMemory(log);
            }
            var store = OpenChecked(path, log);
            store.MovedAsidePath = aside;
            return store;
        }
    }

    private static KeyValueStore OpenChecked(string path, DiagnosticLog log)
    {
        var builder = new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadWriteCreate, Pooling = false };
        var c = new SqliteConnection(builder.ToString());
        try
        {
            c.Open();
            using (var check = c.CreateCommand())
            {
                check.CommandText = "PRAGMA quick_check";
                var result = check.ExecuteScalar() as string;
                if (result != "ok") throw new InvalidOperationException($"integrity check said '{result}'");
            }
            return new KeyValueStore(c, log, path);
        }
        catch
        {
            c.Dispose();
            throw;
        }
    }

    private void Execute(string sql)
    {
        using var cmd = connection.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }

    private void LoadAll()
    {
        using var cmd = connection.CreateCommand();
        cmd.CommandText = "SELECT key, kind, value FROM entries";
        using var r = cmd.ExecuteReader();
        while (r.Read())
        {
            var kind = (Kind)r.GetInt64(1);
            object value = kind switch
            {
                Kind.Integer => (int)r.GetInt64(2),
                Kind.Float => (float)r.GetDouble(2),
                _ => r.IsDBNull(2) ? "" : r.GetString(2),
            };
            cache[r.GetString(0)] = (kind, value);
        }
    }

    public bool HasKey(string key) => cache.ContainsKey(key);

    public int GetInt(string key) => GetInt(key, 0);
    public int GetInt(string key, int defaultValue) => cache.TryGetValue(key, out var e) && e.Kind == Kind.Integer ? (int)e.Value : defaultValue;

    public float GetFloat(string key) => GetFloat(key, 0f);
    public float GetFloat(string key, float defaultValue) => cache.TryGetValue(key, out var e) && e.Kind == Kind.Float ? (float)e.Value : defaultValue;

    public string GetString(string key) => GetString(key, "");
    public string GetString(string key, string defaultValue) => cache.TryGetValue(key, out var e) && e.Kind == Kind.Text ? (string)e.Value : defaultValue;

    public void SetInt(string key, int value) => Write(key, Kind.Integer, value);
    public void SetFloat(string key, float value) => Write(key, Kind.Float, value);
    public void SetString(string key, string value) => Write(key, Kind.Text, value ?? "");

    public void DeleteKey(string key)
    {
        if (!cache.Remove(key)) return;
        delete.Parameters["$key"].Value = key;
        delete.ExecuteNonQuery();
    }

    public void DeleteAll()
    {
        cache.Clear();
        Execute("DELETE FROM entries");
    }

    /// <summary>Every write is committed already; kept for callers that save at checkpoints.</summary>
    public void Save() { }

    public IReadOnlyCollection<string> Keys => cache.Keys;

    /// <summary>Every key with its value (int, float or string), for reports.</summary>
    public SortedDictionary<string, object> Snapshot()
    {
        var all = new SortedDictionary<string, object>(StringComparer.Ordinal);
        foreach (var (key, entry) in cache) all[key] = entry.Value;
        return all;
    }

    private void Write(string key, Kind kind, object value)
    {
        if (cache.TryGetValue(key, out var old) && old.Kind == kind && old.Value.Equals(value)) return;
        cache[key] = (kind, value);
        upsert.Parameters["$key"].Value = key;
        upsert.Parameters["$kind"].Value = (long)kind;
        upsert.Parameters["$value"].SqliteType = kind switch { Kind.Integer => SqliteType.Integer, Kind.Float => SqliteType.Real, _ => SqliteType.Text };
        upsert.Parameters["$value"].Value = kind == Kind.Float ? (double)(float)value : value;
        try
        {
            upsert.ExecuteNonQuery();
        }
        catch (SqliteException e)
        {
            log.Error($"Could not store '{key}': {e.Message}");
        }
    }

    public void Dispose()
    {
        upsert.Dispose();
        delete.Dispose();
        connection.Dispose();
    }
}
