/*
 * Opens hosts on data folders that are unusable, already in use, or hold a foreign or damaged
 * store, and checks the refusal or the recovery. Each test prepares the folder first, since the
 * TestHost constructor is where the lock, log and store are opened and where a refusal is thrown.
 * Tests of a recovery then write a value to show that the store left in place can save.
 */
using System.Diagnostics;

namespace Rally.Engine.Tests.Storage;

/// <summary>
/// Data folders, logs and store files that cannot be used: a clear refusal before play with nothing moved, or,
/// for a store that really cannot be read, a move aside with the reason kept.
/// </summary>
public class DataFolderTests : IDisposable
{
    /// <summary>
    /// A name of its own for each test instance, so tests running side by side do not meet. The
    /// folder is not created here; some tests leave that to the host.
    /// </summary>
    private readonly string dir = Path.Combine(Path.GetTempPath(), "rally-folder-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Default options, used just for the file names, which must match those the host under test
    /// uses.
    /// </summary>
    private static readonly EngineOptions Names = new();
    private string StorePath => Path.Combine(dir, Names.StoreFileName);

    public void Dispose()
    {
        // Pooled connections keep the database file open, which can block deleting the folder, so
        // they are closed first.
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        if (Directory.Exists(dir)) Directory.Delete(dir, true);
    }

    /// <summary>
    /// The place is a path under the test folder, or is used as it stands if it begins with a
    /// slash. The second value is a fragment of the expected message. The name of 300 characters
    /// exceeds the 255 that common file systems allow.
    /// </summary>
    public static TheoryData<string, string> BadPlaces => new()
    {
        { "file", "names a file" },
        { "file/under", "a part of the path is missing or is not a folder" },
        { "/dev/null", "names a file" },
        { "/proc/rally-data", "cannot be created" },
        { "long/" + new string('d', 300), "too long" },
        { "store-folder", "is a folder, not a file" },
        { "log-folder", "log" },
        { "lock-folder", ".lock' cannot be opened (it is a folder); it keeps two games off one profile. If no game is running on this folder, remove" },
    };

    [Theory]
    [MemberData(nameof(BadPlaces))]
    public void A_data_folder_that_cannot_be_used_is_refused_in_one_line(string place, string reason)
    {
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, "file"), "a file");
        var data = place.StartsWith('/') ? place : Path.Combine(dir, place);
        // These three rows put a folder where the host expects one of its files.
        if (place == "store-folder") Directory.CreateDirectory(Path.Combine(data, Names.StoreFileName));
        if (place == "log-folder") Directory.CreateDirectory(Path.Combine(data, Names.LogFileName));
        if (place == "lock-folder") Directory.CreateDirectory(Path.Combine(data, Names.LockFileName));

        var e = Assert.Throws<StorageUnavailableException>(() => new TestHost(data));
        Assert.Contains(reason, e.Message);
        Assert.DoesNotContain('\n', e.Message);
        // A constructor that throws must not leave its host as the current one, or later tests
        // would find it.
        Assert.Null(EngineHost.CurrentOrNull);
    }

    [Fact]
    public void A_second_game_on_the_same_folder_is_refused_and_the_first_plays_on()
    {
        using var first = new TestHost(dir);
        first.Host.Store.SetInt("Money", 250);
        var e = Assert.Throws<StorageUnavailableException>(() => new TestHost(dir));
        Assert.Contains("Another game", e.Message);
        // Saving again after the refusal shows that the failed second start took neither the lock
        // nor the store from the first game.
        first.Host.Store.SetInt("Money", 300);
        Assert.Equal(SaveProblem.None, first.Host.Store.SaveProblem);
    }

    [Fact]
    public void A_store_another_program_holds_locked_is_refused_after_a_short_wait_and_left_in_place()
    {
        // This host is disposed before the other connection opens, so the value is in the file and
        // the lock below is the only one on it.
        using (var t = new TestHost(dir)) t.Host.Store.SetInt("Money", 250);
        // Without pooling, Close really ends the connection and with it the lock; a pooled one
        // could stay open.
        using var other = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={StorePath};Pooling=False");
        other.Open();
        using (var hold = other.CreateCommand())
        {
            hold.CommandText = "BEGIN EXCLUSIVE";
            hold.ExecuteNonQuery();
        }
        var clock = Stopwatch.StartNew();
        var e = Assert.Throws<StorageUnavailableException>(() => new TestHost(dir));
        // The upper bound is generous: it shows that the wait ends, not how long it takes.
        Assert.InRange(clock.Elapsed.TotalSeconds, 0, 20);
        Assert.Contains("in use by another program", e.Message);
        // A store that is merely busy must not be taken for a damaged one, so nothing has been
        // moved aside.
        Assert.Empty(Directory.GetFiles(dir, Names.StoreFileName + ".damaged-*"));
        other.Close();
        using var after = new TestHost(dir);
        Assert.Equal(250, after.Host.Store.GetInt("Money"));
    }

    [Theory]
    [InlineData("CREATE TABLE entries (key INTEGER PRIMARY KEY, kind, value); INSERT INTO entries VALUES (1, 0, 5);", "not laid out")]
    [InlineData("CREATE TABLE entries (name TEXT, amount);", "not laid out")]
    public void A_store_of_another_layout_is_moved_aside_with_the_reason(string sql, string reason)
    {
        Directory.CreateDirectory(dir);
        // The file is a valid database with an entries table, but its columns do not fit, so the
        // layout is what rejects it.
        StoreTests.Sql(StorePath, sql);
        using var t = new TestHost(dir);
        Assert.NotNull(t.Host.Store.MovedAsidePath);
        Assert.Contains(reason, Assert.Single(t.Host.Log.Lines, l => l.Level == LogLevel.Warning).Text);
        t.Host.Store.SetInt("Money", 5);
        Assert.Equal(SaveProblem.None, t.Host.Store.SaveProblem);
    }

    [Fact]
    public void A_damaged_store_whose_usual_name_aside_is_taken_is_moved_under_another()
    {
        Directory.CreateDirectory(dir);
        File.WriteAllText(StorePath, "not a database, only the bytes a crash left behind");
        // The names for this second and the next are taken already.
        var now = DateTime.UtcNow;
        // The name aside carries a time stamp to the second. The host may open the store in this
        // second or the next, so both names are occupied.
        foreach (var t in new[] { now, now.AddSeconds(1) }) File.WriteAllText($"{StorePath}.damaged-{t:yyyyMMdd-HHmmss}", "older");
        using var host = new TestHost(dir);
        var aside = host.Host.Store.MovedAsidePath!;
        Assert.StartsWith("not a database", File.ReadAllText(aside));
        // The two older files are still there beside the newly moved one, so neither was
        // overwritten.
        Assert.Equal(3, Directory.GetFiles(dir, Names.StoreFileName + ".damaged-*").Length);
        host.Host.Store.SetInt("Money", 5);
        Assert.Equal(SaveProblem.None, host.Host.Store.SaveProblem);
    }

    [Fact]
    public void The_log_replaces_a_link_in_its_place_and_leaves_the_link_target_alone()
    {
        Directory.CreateDirectory(dir);
        var target = Path.Combine(dir, "precious.txt");
        File.WriteAllText(target, "keep me");
        var log = Path.Combine(dir, Names.LogFileName);
        File.CreateSymbolicLink(log, target);
        // Disposing the host closes the log before the files are read below.
        using (var t = new TestHost(dir)) t.Host.Log.Info("a line");
        Assert.Equal("keep me", File.ReadAllText(target));
        // LinkTarget is null for an ordinary file, so the link itself was replaced rather than
        // written through.
        Assert.Null(new FileInfo(log).LinkTarget);
        Assert.Contains("a line", File.ReadAllText(log));
    }
}
