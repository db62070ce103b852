using Microsoft.Data.Sqlite;

namespace Rally.Engine;

/// <summary>
/// A copy of a store file taken through SQLite's backup: consistent even while a game writes to it, and a
/// single file that opens on its own. The copy is made beside the destination and moved over it whole, so a
/// failed backup never leaves half a file under the destination's name.
/// </summary>
public static class StoreBackup
{
    /// <summary>Copies the store at <paramref name="storePath"/> to <paramref name="destination"/>; null when done, else why not, in one line.</summary>
    public static string? Write(string storePath, string destination)
    {
        var shown = LogText.Quote(storePath);
        if (!File.Exists(storePath)) return $"There is no profile store at {shown} to back up.";
        var partial = $"{destination}.partial-{Guid.NewGuid():N}";
        try
        {
            // Opened for writing though only read: the last connection to close folds its log back and removes it.
            using (var source = Open(storePath, SqliteOpenMode.ReadWrite))
            using (var copy = Open(partial, SqliteOpenMode.ReadWriteCreate))
            {
                source.BackupDatabase(copy);
                using var single = copy.CreateCommand();
                // The copy keeps no log beside it: everything is in the one file.
                single.CommandText = "PRAGMA journal_mode = DELETE";
                single.ExecuteNonQuery();
            }
            File.Move(partial, destination, overwrite: true);
            return null;
        }
        catch (SqliteException e)
        {
            return $"The profile store {shown} could not be backed up: {e.Message}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"The backup could not be written to {LogText.Quote(destination)}: {DataFolder.Reason(e)}.";
        }
        finally
        {
            foreach (var leftover in new[] { partial, partial + "-journal" })
                if (File.Exists(leftover)) File.Delete(leftover);
        }
    }

    private static SqliteConnection Open(string path, SqliteOpenMode mode)
    {
        var c = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Mode = mode, Pooling = false, DefaultTimeout = 2 }.ToString());
        c.Open();
        return c;
    }
}
