
/*
 * Checks that the key-value store keeps its data across a restart of the host, and how it treats
 * its files. Most tests write through one TestHost, dispose it, then open another on the same
 * folder and read back, so the values must come from disk and not from memory. The folder belongs
 * to a single test case, because xunit builds a new instance of the class for each one. Sql and
 * Query reach a store file over a connection of their own, beside the host.
 */
namespace Rally.Engine.Tests.Storage;

public class StoreTests : IDisposable
{
    /// <summary>
    /// Only the name is made here. The folder appears when a host or a test creates it, so Dispose
    /// checks that it exists.
    /// </summary>
    private readonly string dir = Path.Combine(Path.GetTempPath(), "rally-store-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Pooled connections keep the database file open after they are closed, and on Windows an
        // open file would make the delete below fail.
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        if (Directory.Exists(dir)) Directory.Delete(dir, true);
    }

    [Fact]
    public void Values_survive_a_restart_with_their_types()
    {
        using (var t = new TestHost(dir))
        {
            t.Host.Store.SetInt("Coins", 150);
            t.Host.Store.SetFloat("Volume", 0.25f);
            // The quote and bracket would end a literal if the value were pasted into SQL, so
            // reading it back unchanged shows it is handled as plain data.
            t.Host.Store.SetString("Nickname", "Ace'); DROP TABLE entries; --");
            t.Host.Store.SetInt("Gone", 1);
            t.Host.Store.DeleteKey("Gone");
        }
        using (var t = new TestHost(dir))
        {
            var s = t.Host.Store;
            Assert.Equal(150, s.GetInt("Coins"));
            Assert.Equal(0.25f, s.GetFloat("Volume"));
            Assert.Equal("Ace'); DROP TABLE entries; --", s.GetString("Nickname"));
            Assert.False(s.HasKey("Gone"));
            // The key held 1 before it was deleted, so getting 7 shows that the caller's default
            // is used and no old value remains.
            Assert.Equal(7, s.GetInt("Gone", 7));
            // A float read as a whole number is rounded, not the default.
            Assert.Equal(0, s.GetInt("Volume", 3));
        }
    }

    [Fact]
    public void A_new_file_and_a_reopened_one_both_keep_changes_in_the_write_ahead_log_and_flush_it_as_usual()
    {
        // The first pass creates the file and writes 1, the second reopens it and writes 2. Each
        // host is disposed at the end of its pass, before the next one opens the folder.
        for (var start = 0; start < 2; start++)
        {
            using var t = new TestHost(dir);
            Assert.Equal("wal", t.Host.Store.Pragma("journal_mode"));
            Assert.Equal("1", t.Host.Store.Pragma("synchronous"));
            t.Host.Store.SetInt("Starts", start + 1);
        }
        using var again = new TestHost(dir);
        Assert.Equal(2, again.Host.Store.GetInt("Starts"));
    }

    [Fact]
    public void The_store_the_log_and_the_folder_lock_take_the_file_names_the_options_give()
    {
        using (var host = new EngineHost(new EngineOptions { LogToConsole = false, DataDirectory = dir, LogFileName = "game-run.log", StoreFileName = "saved.db", LockFileName = "in-use.lock" }))
        {
            host.Store.SetInt("Coins", 5);
            host.Log.Info("started");
        }
        // Listed after the host is disposed: the lock file stays, while the write-ahead log's side
        // files must be gone. The names are sorted because GetFiles promises no order.
        Assert.Equal(["game-run.log", "in-use.lock", "saved.db"], Directory.GetFiles(dir).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void A_garbage_file_is_moved_aside_with_a_warning_and_a_fresh_store_starts()
    {
        Directory.CreateDirectory(dir);
        var path = Path.Combine(dir, new EngineOptions().StoreFileName);
        // SQLite recognises a database by its header, which this text lacks.
        File.WriteAllText(path, "this is not a database, just some bytes that a crash left behind");
        using var t = new TestHost(dir);
        Assert.Equal(1, t.Host.Log.WarningCount);
        var aside = t.Host.Store.MovedAsidePath!;
        Assert.True(File.Exists(aside));
        Assert.StartsWith("this is not a database", File.ReadAllText(aside));
        t.Host.Store.SetInt("Coins", 5);
        Assert.Equal(5, t.Host.Store.GetInt("Coins"));
    }

    /// <summary>
    /// Each row is the value written first, then the one that replaces it. Some rows change the
    /// kind as well, so 2.5f followed by 0 must come back as the int 0.
    /// </summary>
    public static TheoryData<object, object> Rewrites => new()
    {
        { 1, int.MinValue },
        { 0.5f, -1234.875f },
        { "first", "Ünïcødé ✓" },
        { "", "before\0after" },
        { 3, "three" },
        { "three", 3.25f },
        { 2.5f, 0 },
    };

    [Theory]
    [MemberData(nameof(Rewrites))]
    public void A_rewritten_key_comes_back_as_its_last_value_and_kind(object first, object last)
    {
        using (var t = new TestHost(dir))
        {
            Set(t.Host.Store, "Key", first);
            Set(t.Host.Store, "Key", last);
        }
        using (var t = new TestHost(dir))
        {
            var s = t.Host.Store;
            // The fallbacks differ from the values in the rows, so a lost key cannot pass as a
            // stored one: 0 is read with -1 as its default.
            object read = last switch { int => s.GetInt("Key", -1), float => s.GetFloat("Key", -1f), _ => s.GetString("Key", "none") };
            Assert.Equal(last, read);
            // A typed getter may convert, as GetInt does with a float, so the stored kind is
            // checked through the snapshot too.
            Assert.Equal(last, s.Snapshot()["Key"]);
        }
    }

    [Fact]
    public void Keys_that_differ_only_past_a_NUL_or_are_empty_keep_rows_of_their_own()
    {
        // Cutting keys at the NUL would merge the last three into "a". The values 10 to 13 tell
        // the four rows apart.
        string[] keys = { "", "a", "a\0b", "a\0c" };
        using (var t = new TestHost(dir))
            for (var i = 0; i < keys.Length; i++) t.Host.Store.SetInt(keys[i], 10 + i);
        using (var t = new TestHost(dir))
        {
            for (var i = 0; i < keys.Length; i++) Assert.Equal(10 + i, t.Host.Store.GetInt(keys[i], -1));
            t.Host.Store.DeleteKey("a\0b");
        }
        using (var t = new TestHost(dir))
        {
            Assert.False(t.Host.Store.HasKey("a\0b"));
            Assert.Equal(3, t.Host.Store.Keys.Count);
        }
    }

    /// <summary>
    /// Picks the setter by the runtime type of the value. Anything but an int or a float is cast to
    /// string, so another type throws.
    /// </summary>
    private static void Set(KeyValueStore store, string key, object value)
    {
        switch (value)
        {
            case int i: store.SetInt(key, i); break;
            case float f: store.SetFloat(key, f); break;
            default: store.SetString(key, (string)value); break;
        }
    }

    /// <summary>Another program's change to the file.</summary>
    internal static void Sql(string path, string sql)
    {
        using var other = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={path};Pooling=False");
        other.Open();
        using var command = other.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>Another program's look at the file: the first column of the first row, as text.</summary>
    internal static string? Query(string path, string sql)
    {
        // Read-only mode fails on a missing file instead of creating one. The result is null when
        // the query gives no row.
        using var other = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={path};Mode=ReadOnly;Pooling=False");
        other.Open();
        using var command = other.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar()?.ToString();
    }
}
