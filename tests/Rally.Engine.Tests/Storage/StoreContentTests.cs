
/*
 * Seeds a store file with rows whose kind or value does not fit and checks what the typed reads
 * return and how often the log warns. Seed writes the table by plain SQL before a TestHost opens
 * the folder, as rows are checked when the store loads. Later tests cover values read as another
 * kind, their conversion at the next write, and reads limited to a range.
 */
namespace Rally.Engine.Tests.Storage;

/// <summary>Rows another program or an old build left in the store: each bad one costs its own key, never the profile.</summary>
public class StoreContentTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "rally-rows-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        if (Directory.Exists(dir)) Directory.Delete(dir, true);
    }

    // The kind column: 0 whole number, 1 number, 2 text. The table is seeded without the column types, as an
    // older or foreign program might have made it.
    [Theory]
    [InlineData("0, NULL", 0)]
    [InlineData("0, '250'", 250)]
    [InlineData("0, ' -40 '", -40)]
    [InlineData("0, 'lots'", 0)]
    [InlineData("0, 99999999999", int.MaxValue)]
    [InlineData("0, -99999999999", int.MinValue)]
    [InlineData("0, 2.5", 3)]
    [InlineData("0, x'00ff'", 0)]
    [InlineData("NULL, 250", 250)]
    [InlineData("7, 250", 250)]
    [InlineData("'0', 250", 250)]
    public void A_bad_whole_number_row_costs_only_its_key_with_a_warning_naming_it(string kindAndValue, int read)
    {
        // The case is spliced in as SQL, so its quotes decide the stored type: '250' is text, 250
        // a number and x'00ff' a blob. Gems and nn are sound neighbours that must come through
        // unharmed.
        Seed($"INSERT INTO entries VALUES ('Money', {kindAndValue}), ('Gems', 0, 5), ('nn', 2, 'Ace');");
        using var t = new TestHost(dir);
        // Text that holds a number is parsed, a value beyond int is held at its limit, 2.5 rounds
        // away from zero to 3, and what cannot be read gives 0.
        Assert.Equal(read, t.Host.Store.GetInt("Money"));
        Assert.Equal(5, t.Host.Store.GetInt("Gems"));
        Assert.Equal("Ace", t.Host.Store.GetString("nn"));
        Assert.Null(t.Host.Store.MovedAsidePath);
        // Exactly one warning is expected even where the value could be recovered, as with '250'.
        var warning = Assert.Single(t.Host.Log.Lines, l => l.Level == LogLevel.Warning);
        Assert.Contains("'Money'", warning.Text);
    }

    [Theory]
    [InlineData("1, NULL", "Volume")]
    [InlineData("1, 'loud'", "Volume")]
    [InlineData("1, 9e999", "Volume")]
    [InlineData("2, NULL", "nn")]
    [InlineData("2, 12", "nn")]
    public void A_bad_number_or_text_row_reads_as_its_default(string kindAndValue, string key)
    {
        // SQLite reads 9e999 as infinity, which is refused like a missing value. The number 12
        // under kind 2 is refused too, since that kind must hold text.
        Seed($"INSERT INTO entries VALUES ('{key}', {kindAndValue}), ('Gems', 0, 5);");
        using var t = new TestHost(dir);
        Assert.False(t.Host.Store.HasKey(key));
        Assert.Equal(5, t.Host.Store.GetInt("Gems"));
        Assert.Contains($"'{key}'", Assert.Single(t.Host.Log.Lines, l => l.Level == LogLevel.Warning).Text);
    }

    [Fact]
    public void A_number_stored_as_text_is_kept_as_a_number_at_the_next_write()
    {
        Seed("INSERT INTO entries VALUES ('Money', 0, '250');");
        // The read turns the text '250' into 250 and the write stores 300 as a real number, so the
        // second host has nothing to warn about.
        using (var t = new TestHost(dir)) t.Host.Store.SetInt("Money", t.Host.Store.GetInt("Money") + 50);
        using (var t = new TestHost(dir))
        {
            Assert.Equal(300, t.Host.Store.GetInt("Money"));
            Assert.Equal(0, t.Host.Log.WarningCount);
        }
    }

    // Values written under another kind (by an older build or another program): each reads as what it means,
    // with one warning naming the key however often it is read.
    [Theory]
    [InlineData("1, 5000.0", "int", 5000)]
    [InlineData("2, '5000'", "int", 5000)]
    [InlineData("2, ' 4999.5 '", "int", 5000)]
    [InlineData("1, -2.5", "int", -3)]
    [InlineData("1, 1e20", "int", int.MaxValue)]
    [InlineData("2, 'lots'", "int", 7)]
    [InlineData("0, 3", "float", 3f)]
    [InlineData("2, '0.25'", "float", 0.25f)]
    [InlineData("2, 'loud'", "float", 7f)]
    [InlineData("0, 42", "string", "42")]
    [InlineData("1, 0.5", "string", "0.5")]
    public void A_value_of_another_kind_reads_as_what_it_means_with_one_warning(string kindAndValue, string wanted, object read)
    {
        Seed($"INSERT INTO entries VALUES ('Money', {kindAndValue});");
        using var t = new TestHost(dir);
        var s = t.Host.Store;
        // Reading three times shows that the result stays the same and that the warning is not
        // repeated.
        for (var i = 0; i < 3; i++)
        {
            // The default of 7 marks values that cannot be converted, such as 'lots'. The target
            // type object keeps each result boxed in its own type, so an int is not widened to
            // float before the comparison.
            object value = wanted switch { "int" => s.GetInt("Money", 7), "float" => s.GetFloat("Money", 7f), _ => s.GetString("Money", "7") };
            Assert.Equal(read, value);
        }
        Assert.Contains("'Money'", Assert.Single(t.Host.Log.Lines, l => l.Level == LogLevel.Warning).Text);
    }

    [Theory]
    [InlineData("1, 5000.0")]
    [InlineData("2, '5000'")]
    public void A_value_of_another_kind_is_stored_in_its_own_kind_at_the_next_change(string kindAndValue)
    {
        Seed($"INSERT INTO entries VALUES ('Money', {kindAndValue});");
        string path;
        using (var t = new TestHost(dir))
        {
            path = t.Host.Store.FilePath!;
            // Six wins of 50 on top of 5000 give the 5300 checked below; a later read that missed
            // the converted value would break the sum.
            for (var win = 0; win < 6; win++) t.Host.Store.SetInt("Money", t.Host.Store.GetInt("Money") + 50);
        }
        // Kind 0 and SQLite's own type must agree; otherwise the row would be odd again at the
        // next start.
        Assert.Equal("0 integer 5300", StoreTests.Query(path, "SELECT kind || ' ' || typeof(value) || ' ' || value FROM entries WHERE key = 'Money'"));
    }

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(7, 2)]
    [InlineData(int.MinValue, 0)]
    [InlineData(1, 1)]
    public void A_ranged_read_brings_the_value_into_range_and_warns_once_naming_the_key(int stored, int read)
    {
        using var t = new TestHost();
        t.Host.Store.SetInt("Round", stored);
        // The arguments are key, default, lowest and highest: -1 is raised to 0, 7 lowered to 2,
        // and 1 passes unchanged without a warning.
        Assert.Equal(read, t.Host.Store.GetInt("Round", 0, 0, 2));
        Assert.Equal(read, t.Host.Store.GetInt("Round", 0, 0, 2));
        Assert.Equal(stored == read ? 0 : 1, t.Host.Log.WarningCount);
        if (stored != read) Assert.Contains("'Round'", t.Host.Log.Lines[^1].Text);
    }

    /// <summary>
    /// Must run before a host opens the folder. Columns without a declared type make SQLite keep
    /// each value as written; an INTEGER column would turn '250' into a number and spoil the case.
    /// </summary>
    private void Seed(string rows)
    {
        Directory.CreateDirectory(dir);
        StoreTests.Sql(Path.Combine(dir, new EngineOptions().StoreFileName),
            "CREATE TABLE entries (key TEXT PRIMARY KEY NOT NULL, kind, value) WITHOUT ROWID;" + rows);
    }
}
