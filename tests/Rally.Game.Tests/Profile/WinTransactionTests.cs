/*
 * Checks against a real SQLite file that a win or a purchase is stored whole or not at all. Each
 * test seeds a store, plants a trigger that refuses one key, lets the game write, closes the
 * fixture and reopens the file to see what was kept. The running game moves on with the new values
 * and logs one error, while the file keeps the old ones.
 */
using Microsoft.Data.Sqlite;
using Rally.Engine;
using Rally.Game.Profile;

namespace Rally.Game.Tests.Profile;

/// <summary>A win's prize and tournament step, and a purchase, reach the profile file together or not at all.</summary>
public sealed class WinTransactionTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "rally-win-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Pooled connections can hold the file open after they are closed, which would make
        // deleting the directory fail on Windows.
        SqliteConnection.ClearAllPools();
        if (Directory.Exists(dir)) Directory.Delete(dir, true);
    }

    [Theory]
    [InlineData("Gems")]
    [InlineData("Match")]
    [InlineData("Tournament Match Number")]
    [InlineData("Tournament")]
    public void A_win_the_file_refuses_halfway_leaves_the_stored_profile_as_it_was(string refusedKey)
    {
        using (var f = new ResultsFixture(dataDir: dir))
        {
            f.Store.SetInt("Money", 7);
            f.Store.SetInt("Gems", 2);
            f.Store.SetInt("Match", 10);
            f.Store.SetInt("Tournament Match Number", 2);
            f.Store.SetInt("Tournament", 4);
            // The trigger fires on updates only, so all five keys need their rows before it is
            // planted.
            Refuse(f.Store.FilePath!, refusedKey);
            f.Open(won: true).Frames(2);
            // The tournament's third win: the match's prize and the tournament's.
            Assert.Equal(7 + DanceScene.WinCoins + TournamentPrize.For(4).Coins, f.Store.GetInt("Money"));
            Assert.Equal(5, f.Store.GetInt("Tournament"));
            Assert.Equal(1, f.Host.Log.ErrorCount);
        }

        using var log = new DiagnosticLog { WriteToConsole = false };
        using var stored = KeyValueStore.Open(Path.Combine(dir, GameFiles.StoreFileName), log);
        // The default of -1 tells a missing key from a stored value.
        Assert.Equal([7, 2, 10, 2, 4], new[] { "Money", "Gems", "Match", "Tournament Match Number", "Tournament" }.Select(k => stored.GetInt(k, -1)));
    }

    [Fact]
    public void A_purchase_the_file_refuses_halfway_leaves_the_diamonds_and_the_characters_as_they_were()
    {
        using (var s = new ShopScene(store: st => { st.SetInt("Diamonds", 50); st.SetInt("Player", 1); }, dataDir: dir))
        {
            // Character 5 costs 50, exactly the diamonds in the purse, so the running shop drops
            // to 0 while the file must stay at 50.
            Refuse(s.Store.FilePath!, "Player");
            s.Show(5);
            s.Shop.Unlock();
            Assert.Equal(0, s.Store.GetInt("Diamonds"));
            Assert.Equal(1, s.Host.Log.ErrorCount);
        }

        using var log = new DiagnosticLog { WriteToConsole = false };
        using var stored = KeyValueStore.Open(Path.Combine(dir, GameFiles.StoreFileName), log);
        Assert.Equal(50, stored.GetInt("Diamonds"));
        Assert.Equal(1, stored.GetInt("Player"));
        // The trigger does not refuse this key, so its absence shows that the purchase was dropped
        // as a whole.
        Assert.False(stored.HasKey("Unlocked5"));
    }

    /// <summary>
    /// ABORT undoes only the refused statement and leaves earlier writes of the same transaction
    /// standing, so the old values survive only if the store rolls back. The trigger lives in the
    /// database file and therefore acts on the game's own connection too.
    /// </summary>
    private static void Refuse(string path, string key)
    {
        using var other = new SqliteConnection($"Data Source={path};Pooling=False");
        other.Open();
        using var refuse = other.CreateCommand();
        // The keys are the test's own constants, without quotes.
        refuse.CommandText = $"CREATE TRIGGER refuse BEFORE UPDATE ON entries WHEN NEW.key = '{key}' BEGIN SELECT RAISE(ABORT, 'refused'); END;";
        refuse.ExecuteNonQuery();
    }
}
