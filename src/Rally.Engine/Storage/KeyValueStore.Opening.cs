using System.Collections.Immutable;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Rally.Engine;

/// <summary>
/// Opening the store's file. A file that really cannot be read (not a database, corrupt, laid out otherwise)
/// is moved aside, never deleted, and a fresh profile starts. A file that is only in the way for now (locked
/// by another program, read-only, on a full disk, a folder in its place) is left as it is and the run is
/// refused with <see cref="StorageUnavailableException"/>, so a healthy profile never disappears from view.
/// </summary>
public sealed partial class KeyValueStore
{
    /// <summary>How long opening waits for another program to let go of the file before giving up.</summary>
    private const int OpenBusySeconds = 2;

    private static readonly ImmutableArray<string> CompanionSuffixes = ["-journal", "-wal", "-shm"];

    /// <summary>Opens the store file, or moves a damaged one aside with a warning and starts afresh.</summary>
    public static KeyValueStore Open(string path, DiagnosticLog log)
    {
        var shown = LogText.Quote(path);
        if (Directory.Exists(path))
            throw new StorageUnavailableException($"The profile store {shown} is a folder, not a file; move it out of the way and start again.");
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            return OpenChecked(path, log);
        }
        catch (Exception e) when (Damage(e) is { } reason)
        {
            var aside = MoveAside(path, shown, reason, e);
            log.Warning($"The profile store {shown} could not be read ({reason}); it was moved to {LogText.Quote(aside)} and a fresh profile was started.");
            try
            {
                var store = OpenChecked(path, log);
                store.MovedAsidePath = aside;
                return store;
            }
            catch (Exception again) when (again is SqliteException or IOException or UnauthorizedAccessException)
            {
                throw Unavailable(shown, again);
            }
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            throw Unavailable(shown, e);
        }
    }

    private static KeyValueStore OpenChecked(string path, DiagnosticLog log)
    {
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
            DefaultTimeout = OpenBusySeconds,
        };
        var fresh = !File.Exists(path) || new FileInfo(path).Length == 0;
        var c = new SqliteConnection(builder.ToString());
        try
        {
            c.Open();
            using (var check = c.CreateCommand())
            {
                check.CommandText = "PRAGMA quick_check";
                var result = check.ExecuteScalar() as string;
                if (result != "ok") throw new DamagedStoreException($"its integrity check said {LogText.Quote(result)}");
            }
            if (fresh) CreateUnsynced(c);
            UseWriteAheadLog(c);
            return new KeyValueStore(c, log, path);
        }
        catch
        {
            c.Dispose();
            throw;
        }
    }

    /// <summary>
    /// A commit appends to the write-ahead log without waiting for the disk: the counters written during play
    /// cost microseconds instead of a flush each. A batch still lands whole or not at all, and a crash of the game
    /// loses nothing; only a power cut may take back the last commits before the log is next flushed.
    /// </summary>
    private static void UseWriteAheadLog(SqliteConnection c)
    {
        using var pragma = c.CreateCommand();
        pragma.CommandText = "PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL";
        pragma.ExecuteNonQuery();
    }

    /// <summary>
    /// Lays out a new file without waiting for the disk: a profile that holds nothing yet has nothing to lose,
    /// and one cut short by a power cut is moved aside and started afresh at the next start like any damaged file.
    /// Its commits wait as usual from then on.
    /// </summary>
    private static void CreateUnsynced(SqliteConnection c)
    {
        using var create = c.CreateCommand();
        create.CommandText = $"PRAGMA synchronous = OFF; PRAGMA journal_mode = WAL; {Schema}";
        create.ExecuteNonQuery();
    }

    /// <summary>
    /// Writes and undoes one row before play, so that a read-only file or folder, a full disk, another
    /// program's lock or a table laid out otherwise shows at the start instead of at the first win.
    /// </summary>
    private void ProbeWrite()
    {
        Execute("BEGIN IMMEDIATE");
        try
        {
            Execute("INSERT INTO entries (key, kind, value) VALUES (char(1), 0, 0) ON CONFLICT(key) DO UPDATE SET value = excluded.value");
        }
        finally
        {
            if (raw.sqlite3_get_autocommit(connection.Handle) == 0) Execute("ROLLBACK");
        }
    }

    /// <summary>Why the file cannot be read as a store at all, or null when it is only in the way for now.</summary>
    private static string? Damage(Exception e) => e switch
    {
        DamagedStoreException d => d.Message,
        SqliteException { SqliteErrorCode: raw.SQLITE_CORRUPT or raw.SQLITE_NOTADB } s => s.Message,
        // A table of another layout: its upsert cannot be compiled, or its key takes no text.
        SqliteException { SqliteErrorCode: raw.SQLITE_ERROR or raw.SQLITE_MISMATCH } s => $"it is not laid out as a profile store: {s.Message}",
        _ => null,
    };

    private static StorageUnavailableException Unavailable(string shown, Exception e)
    {
        var message = e switch
        {
            SqliteException { SqliteErrorCode: raw.SQLITE_BUSY or raw.SQLITE_LOCKED } =>
                $"The profile store {shown} is in use by another program; close it and start again. Nothing was changed.",
            SqliteException { SqliteErrorCode: raw.SQLITE_READONLY } =>
                $"The profile store {shown} is read-only; make it and its folder writable, or use another folder.",
            SqliteException { SqliteErrorCode: raw.SQLITE_FULL } =>
                $"The disk holding the profile store {shown} is full; free some space and start again.",
            SqliteException { SqliteErrorCode: raw.SQLITE_CANTOPEN or raw.SQLITE_PERM or raw.SQLITE_AUTH } =>
                $"The profile store {shown} cannot be opened for writing; check that it and its folder are writable.",
            SqliteException s => $"The profile store {shown} cannot be used: {s.Message}",
            _ => $"The profile store {shown} cannot be used: {DataFolder.Reason(e)}.",
        };
        return new StorageUnavailableException(message, e);
    }

    /// <summary>Moves the damaged file, and the journal SQLite would replay into a fresh one, under a name not yet taken.</summary>
    private static string MoveAside(string path, string shown, string reason, Exception cause)
    {
        SqliteConnection.ClearAllPools();
        var stem = $"{path}.damaged-{DateTime.UtcNow:yyyyMMdd-HHmmss}";
        try
        {
            var aside = stem;
            for (var n = 2; File.Exists(aside) || Directory.Exists(aside); n++) aside = $"{stem}-{n}";
            File.Move(path, aside);
            foreach (var suffix in CompanionSuffixes)
                if (File.Exists(path + suffix)) File.Move(path + suffix, aside + suffix);
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new StorageUnavailableException(
                $"The profile store {shown} could not be read ({reason}) and could not be moved aside ({DataFolder.Reason(e)}); it was left as it is.", cause);
        }
    }

    private sealed class DamagedStoreException(string reason) : Exception(reason);
}
