/*
 * Exercises the host's key-value store through real files: one test closes a host and opens
 * another on the same folder, the other plants a broken database before the first start. xUnit
 * builds a new instance of the class for each test, so each gets a folder of its own. Dispose then
 * removes it, once the hosts inside the test are closed.
 */
using Rally.Engine;

namespace Rally.Engine.Tests.Core;

public class StoreTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "rally-store-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Pooled connections can hold the database file open after a host is gone, which would
        // make the delete fail on Windows.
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
            Assert.Equal(7, s.GetInt("Gone", 7));
            // Volume holds a float, so an int read yields the given default 3 instead of
            // converting 0.25.
            Assert.Equal(3, s.GetInt("Volume", 3));
        }
    }

    [Fact]
    public void A_garbage_file_is_moved_aside_with_a_warning_and_a_fresh_store_starts()
    {
        Directory.CreateDirectory(dir);
        var path = Path.Combine(dir, "profile.db");
        File.WriteAllText(path, "this is not a database, just some bytes that a crash left behind");
        using var t = new TestHost(dir);
        Assert.Equal(1, t.Host.Log.WarningCount);
        var aside = t.Host.Store.MovedAsidePath!;
        Assert.True(File.Exists(aside));
        Assert.StartsWith("this is not a database", File.ReadAllText(aside));
        t.Host.Store.SetInt("Coins", 5);
        Assert.Equal(5, t.Host.Store.GetInt("Coins"));
    }
}
