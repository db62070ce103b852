/*
 * Checks that store changes reach the SQLite file whole and in order, wait while the file refuses
 * them, and are undone when their body throws. A refusal is started by RefuseByTrigger or
 * HoldWriteLock, and disposing the returned handle ends it. Rows reads the file over its own
 * connection, so it sees what was committed rather than what the store holds in memory. WaitUntil
 * polls for saves that happen later, without a call from the test.
 */
using System.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Rally.Engine.Tests.Storage;

/// <summary>Changes the file refuses for a while are kept and land later, in order and whole; changes that throw are undone.</summary>
public class StoreSavingTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "rally-saving-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Closes pooled connections first, as an open database file can block deleting the folder.
        SqliteConnection.ClearAllPools();
        if (Directory.Exists(dir)) Directory.Delete(dir, true);
    }

    /// <summary>Ways another program keeps the file from taking changes, and how to let it go again.</summary>
    public sealed class Refusal(string name, SaveProblem problem, Func<string, IDisposable> start)
    {
        public SaveProblem Problem { get; } = problem;
        /// <summary>
        /// The caller owns the returned handle; the file stays closed to changes until it is
        /// disposed.
        /// </summary>
        public IDisposable Start(string path) => start(path);
        /// <summary>
        /// Gives the test case a readable name in the results.
        /// </summary>
        public override string ToString() => name;
    }

    /// <summary>
    /// Each case pairs a way of refusing with the problem the store must report for it, since a
    /// busy file and a rejected row are told apart.
    /// </summary>
    public static TheoryData<Refusal> Refusals => new()
    {
        new Refusal("a trigger that refuses every row", SaveProblem.Refused, RefuseByTrigger),
        new Refusal("another program's write lock", SaveProblem.InUseByAnotherProgram, HoldWriteLock),
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void Changes_the_file_refuses_are_kept_and_land_in_order_once_it_takes_them(Refusal refusal)
    {
        using var t = new TestHost(dir);
        var store = t.Host.Store;
        // Saved before the refusal starts, so 5 is what the file must go on showing.
        store.SetInt("Coins", 5);
        using (refusal.Start(store.FilePath!))
        {
            store.Change(() =>
            {
                store.SetInt("Coins", 6);
                store.SetFloat("Volume", 0.75f);
            });
            store.SetString("Nickname", "Ace");
            store.DeleteKey("Coins");
            store.SetInt("Coins", 9);
            Assert.Equal(refusal.Problem, store.SaveProblem);
            // A Change block counts once however many keys it sets: the block, the nickname, the
            // delete and the last Coins make 4.
            Assert.Equal(4, store.UnsavedChanges);
            Assert.Equal("5", StoreTests.Query(store.FilePath!, "SELECT value FROM entries WHERE key = 'Coins'"));
            // Reads answer from the store's own state, so the game sees the new value while the
            // file still lacks it.
            Assert.Equal(0.75f, store.GetFloat("Volume"));
        }
        // Nothing here asks for a save: once the refusal ends, the store has to try again by
        // itself.
        WaitUntil(() => store.UnsavedChanges == 0);
        Assert.Equal(SaveProblem.None, store.SaveProblem);
        // One error for the whole refusal, not one for each waiting change or repeated attempt.
        Assert.Equal(1, t.Host.Log.ErrorCount);
        store.SetInt("Coins", 10);
        Assert.Equal(0, store.FinishSaving());
        Assert.Equal(
            ["Coins=10", "Nickname=Ace", "Volume=0.75"],
            Rows(store.FilePath!));
    }

    [Fact]
    public void Changes_still_refused_at_the_end_are_counted_as_lost_and_the_file_keeps_its_last_whole_state()
    {
        using var t = new TestHost(dir);
        var store = t.Host.Store;
        store.SetInt("Coins", 5);
        // The handle is not kept, so the triggers stay in the file and the refusal lasts to the
        // end of the test.
        RefuseByTrigger(store.FilePath!);
        store.Change(() =>
        {
            store.SetInt("Coins", 6);
            store.SetInt("Gems", 1);
        });
        store.SetInt("Coins", 7);
        // The block with two keys and the single SetInt make two changes, and FinishSaving returns
        // how many it could not save.
        Assert.Equal(2, store.FinishSaving());
        Assert.Equal(2, store.UnsavedChanges);
        Assert.Contains("2 change(s)", t.Host.Log.Lines[^1].Text);
        // Neither Coins=6 nor Gems=1 may appear, as either would mean that part of a change had
        // been written.
        Assert.Equal(["Coins=5"], Rows(store.FilePath!));
    }

    [Fact]
    public void After_each_change_the_file_alone_holds_it_within_a_second()
    {
        using var t = new TestHost(dir);
        var store = t.Host.Store;
        var copies = Path.Combine(dir, "copies");
        Directory.CreateDirectory(copies);
        for (var round = 1; round <= 3; round++)
        {
            // A copy for this round, because a lambda captures the loop variable itself and not
            // its current value.
            var r = round;
            store.Change(() =>
            {
                store.SetInt("Coins", 100 * r);
                store.SetInt("Gems", r);
            });
            var copy = Path.Combine(copies, $"copy{round}.db");
            WaitUntil(() =>
            {
                // The file alone, as a backup tool or a sync folder takes it, without the log beside it.
                File.Copy(store.FilePath!, copy, overwrite: true);
                // Reading a copy can leave side files next to it. A log left from an earlier
                // attempt could lend the new copy rows that its own file does not hold.
                foreach (var extra in new[] { copy + "-wal", copy + "-shm" }) File.Delete(extra);
                // The values differ in each round, so the state of the round before cannot satisfy
                // the check.
                try { return Rows(copy).SequenceEqual([$"Coins={100 * r}", $"Gems={r}"]); }
                catch (SqliteException) { return false; } // not yet folded back: the table is still in the log

            }, seconds: 1.5);
        }
    }

    [Fact]
    public void A_change_whose_body_throws_is_undone_in_the_store_and_the_file()
    {
        using var t = new TestHost(dir);
        var store = t.Host.Store;
        store.SetInt("Coins", 5);
        // The body changes, adds and deletes keys before it throws, so undoing has to cover all
        // three. The exception itself must still reach the caller.
        var e = Assert.Throws<InvalidOperationException>(() => store.Change(() =>
        {
            store.SetInt("Coins", 55);
            store.SetString("Nickname", "Ace");
            store.DeleteKey("Coins");
            throw new InvalidOperationException("the interface fell over");
        }));
        Assert.Equal("the interface fell over", e.Message);
        Assert.Equal(5, store.GetInt("Coins"));
        Assert.False(store.HasKey("Nickname"));
        // A further change shows that the store still saves after the undo, and that this save
        // does not carry 55 or the nickname along.
        store.SetInt("Gems", 1);
        Assert.Equal(["Coins=5", "Gems=1"], Rows(store.FilePath!));
    }

    [Fact]
    public void Nested_changes_reach_the_file_when_the_outermost_ends_and_an_inner_one_that_throws_undoes_only_itself()
    {
        using var t = new TestHost(dir);
        var store = t.Host.Store;
        var path = store.FilePath!;
        store.Change(() =>
        {
            store.SetInt("Coins", 1);
            store.Change(() => store.SetInt("Gems", 2));
            // The inner change has ended but the outer one is still open, so the file must hold
            // nothing yet.
            Assert.Empty(Rows(path));
            // The exception is caught inside the outer body; if it escaped, the outer change would
            // be undone as well.
            try
            {
                store.Change(() =>
                {
                    store.SetInt("Coins", 99);
                    store.SetInt("Diamonds", 3);
                    throw new InvalidOperationException("inner");
                });
            }
            catch (InvalidOperationException) { }
            // Coins goes back to the 1 set by the outer change, not to the state before it, where
            // the key did not exist.
            Assert.Equal(1, store.GetInt("Coins"));
            Assert.False(store.HasKey("Diamonds"));
        });
        Assert.Equal(["Coins=1", "Gems=2"], Rows(path));
    }

    [Fact]
    public void A_change_that_throws_in_a_hook_is_undone_and_reported_once()
    {
        using var t = new TestHost(dir);
        t.Host.Store.SetInt("Coins", 5);
        new SceneObject("winner").AddComponent<ThrowingWin>();
        // Several frames give a hook that wrongly ran again the chance to log a second error.
        t.Frames(3);
        Assert.Equal(5, t.Host.Store.GetInt("Coins"));
        Assert.Contains("dressing failed", Assert.Single(t.Host.Log.Lines, l => l.Level == LogLevel.Error).Text);
        Assert.Equal(["Coins=5"], Rows(t.Host.Store.FilePath!));
    }

    private sealed class ThrowingWin : Behaviour
    {
        /// <summary>
        /// The exception leaves Change after the undo and goes on into the engine, which logs it
        /// instead of letting it end the frame loop.
        /// </summary>
        protected internal override void OnStart() => Host.Store.Change(() =>
        {
            Host.Store.SetInt("Coins", 55);
            throw new InvalidOperationException("dressing failed");
        });
    }

    private static IDisposable RefuseByTrigger(string path)
    {
        // A save may insert, update or delete, so each needs its own trigger. ABORT makes the
        // statement fail with an error while reads of the table go on working.
        StoreTests.Sql(path,
            "CREATE TRIGGER refuse_insert BEFORE INSERT ON entries BEGIN SELECT RAISE(ABORT, 'refused'); END;" +
            "CREATE TRIGGER refuse_update BEFORE UPDATE ON entries BEGIN SELECT RAISE(ABORT, 'refused'); END;" +
            "CREATE TRIGGER refuse_delete BEFORE DELETE ON entries BEGIN SELECT RAISE(ABORT, 'refused'); END;");
        return new Release(() => StoreTests.Sql(path, "DROP TRIGGER refuse_insert; DROP TRIGGER refuse_update; DROP TRIGGER refuse_delete;"));
    }

    private static IDisposable HoldWriteLock(string path)
    {
        var other = new SqliteConnection($"Data Source={path};Pooling=False");
        other.Open();
        using (var hold = other.CreateCommand())
        {
            // IMMEDIATE takes the write lock at once, without waiting for a first write. The
            // transaction is never committed, so disposing the connection rolls it back and frees
            // the lock, which is also why pooling is off.
            hold.CommandText = "BEGIN IMMEDIATE";
            hold.ExecuteNonQuery();
        }
        return other;
    }

    private sealed class Release(Action release) : IDisposable
    {
        public void Dispose() => release();
    }

    /// <summary>
    /// Returns the rows as "key=value", sorted by key so that the order of writing does not matter.
    /// The invariant culture keeps 0.75 from being printed with a comma.
    /// </summary>
    private static string[] Rows(string path)
    {
        using var c = new SqliteConnection($"Data Source={path};Pooling=False");
        c.Open();
        using var command = c.CreateCommand();
        command.CommandText = "SELECT key, value FROM entries ORDER BY key";
        using var r = command.ExecuteReader();
        var rows = new List<string>();
        while (r.Read()) rows.Add($"{r.GetString(0)}={Convert.ToString(r.GetValue(1), System.Globalization.CultureInfo.InvariantCulture)}");
        return rows.ToArray();
    }

    private static void WaitUntil(Func<bool> condition, double seconds = 20)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            // The limit is tested only after the condition has failed, so a condition that holds
            // at the last poll still passes.
            Assert.True(clock.Elapsed.TotalSeconds < seconds, $"not within {seconds} s");
            Thread.Sleep(20);
        }
    }
}
