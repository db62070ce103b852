using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Rally.Engine;

/// <summary>
/// The statements that change <c>entries</c>, prepared once and run straight on the connection's native handle:
/// the managed command path builds a reader per run, and counters are written during play. A change goes in as
/// one transaction, so the file holds all of it or none.
/// </summary>
internal sealed class EntryWriter : IDisposable
{
    private const int KeyParameter = 1, KindParameter = 2, ValueParameter = 3;

    /// <summary>
    /// How long a write waits for a lock another program holds on the file: long enough for a backup tool's
    /// read, short enough that play does not freeze.
    /// </summary>
    private const int BusyMilliseconds = 250;

    /// <summary>How long the last try at the end of a run waits for such a lock: no frame is waiting on it.</summary>
    private const int LastTryBusyMilliseconds = 2000;

    private readonly sqlite3 db;
    private readonly sqlite3_stmt upsert, delete, clear, begin, commit, rollback;

    private EntryWriter(sqlite3 db, sqlite3_stmt[] statements)
    {
        this.db = db;
        (upsert, delete, clear, begin, commit, rollback) = (statements[0], statements[1], statements[2], statements[3], statements[4], statements[5]);
    }

    public static EntryWriter Prepare(SqliteConnection connection)
    {
        var db = connection.Handle ?? throw new InvalidOperationException("The store's connection is not open.");
        raw.sqlite3_busy_timeout(db, BusyMilliseconds);
        string[] sql =
        [
            "INSERT INTO entries (key, kind, value) VALUES (?1, ?2, ?3) ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, value = excluded.value",
            "DELETE FROM entries WHERE key = ?1",
            "DELETE FROM entries",
            "BEGIN IMMEDIATE",
            "COMMIT",
            "ROLLBACK",
        ];
        var statements = new List<sqlite3_stmt>(sql.Length);
        try
        {
            foreach (var text in sql) statements.Add(Compile(db, text));
            return new EntryWriter(db, statements.ToArray());
        }
        catch
        {
            foreach (var statement in statements) statement.Dispose();
            throw;
        }
    }

    /// <summary>From now on a write waits longer for another program's lock, as the last try of a run may.</summary>
    public void WaitLonger() => raw.sqlite3_busy_timeout(db, LastTryBusyMilliseconds);

    /// <summary>
    /// Writes the change's rows in one transaction; null once committed, or why the file refused it
    /// (<paramref name="code"/> is SQLite's result code), with nothing of it left in the file.
    /// </summary>
    public string? Apply(ReadOnlySpan<StoreChange> change, out int code)
    {
        var error = Run(begin, out code);
        for (var i = 0; error == null && i < change.Length; i++)
        {
            ref readonly var step = ref change[i];
            error = step.Op switch
            {
                StoreOp.Upsert => Store(step.Entry, out code),
                StoreOp.Delete => Delete(step.Entry.KeyUtf8, out code),
                _ => Run(clear, out code),
            };
        }
        if (error == null) error = Run(commit, out code);
        if (error != null && raw.sqlite3_get_autocommit(db) == 0) Run(rollback, out _);
        return error;
    }

    private static sqlite3_stmt Compile(sqlite3 db, string sql)
    {
        var rc = raw.sqlite3_prepare_v2(db, sql, out var statement);
        if (rc == raw.SQLITE_OK) return statement;
        var message = raw.sqlite3_errmsg(db).utf8_to_string();
        statement?.Dispose();
        throw new SqliteException($"SQLite Error {rc}: '{message}'.", rc);
    }

    private string? Store(in StoredEntry entry, out int code)
    {
        BindText(upsert, KeyParameter, entry.KeyUtf8);
        raw.sqlite3_bind_int64(upsert, KindParameter, (long)entry.Kind);
        switch (entry.Kind)
        {
            case StoredKind.Integer: raw.sqlite3_bind_int64(upsert, ValueParameter, entry.Integer); break;
            case StoredKind.Float: raw.sqlite3_bind_double(upsert, ValueParameter, entry.Float); break;
            default: BindText(upsert, ValueParameter, StoredEntry.Encode(entry.Text!)); break;
        }
        return Run(upsert, out code);
    }

    private string? Delete(byte[] keyUtf8, out int code)
    {
        BindText(delete, KeyParameter, keyUtf8);
        return Run(delete, out code);
    }

    /// <summary>
    /// Binds zero-terminated UTF-8 by its length, so a NUL inside the text keeps what follows it; empty text is
    /// bound through its terminator, as text rather than NULL.
    /// </summary>
    private static void BindText(sqlite3_stmt statement, int parameter, byte[] zeroTerminatedUtf8)
    {
        if (zeroTerminatedUtf8.Length > 1) raw.sqlite3_bind_text(statement, parameter, zeroTerminatedUtf8.AsSpan(0, zeroTerminatedUtf8.Length - 1));
        else raw.sqlite3_bind_text(statement, parameter, utf8z.FromSpan(zeroTerminatedUtf8));
    }

    private string? Run(sqlite3_stmt statement, out int code)
    {
        code = raw.sqlite3_step(statement);
        // The message is read before the reset, which may replace it.
        var error = code == raw.SQLITE_DONE ? null : $"{raw.sqlite3_errmsg(db).utf8_to_string()} ({code})";
        raw.sqlite3_reset(statement);
        return error;
    }

    public void Dispose()
    {
        upsert.Dispose();
        delete.Dispose();
        clear.Dispose();
        begin.Dispose();
        commit.Dispose();
        rollback.Dispose();
    }
}
