/*
 * Checks how the game ends and what its profile store holds, running the built program as a
 * separate process for signals and backups and a session in this process for the rest. The profile
 * lies in Data under a scratch folder, with reports and copies beside it. Failed saves are brought
 * about by SQLite triggers added through a second connection, and stored values are read back
 * through a read-only one.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text.Json;
using Microsoft.Data.Sqlite;
using Rally.Game.Profile;
using Rally.Game.UI;

namespace Rally.Playthrough.Tests;

/// <summary>How a run ends: on a signal as on the exit button, with changes it could not save said and counted, and the profile copied whole.</summary>
public sealed class RunEndTests : IDisposable
{
    private readonly TempDataDir scratch = new();

    /// <summary>
    /// TempDataDir only chooses a path, so the folder is made here. xUnit builds a new instance for
    /// each test case, which gives each its own folder.
    /// </summary>
    public RunEndTests() => Directory.CreateDirectory(scratch.Path);

    public void Dispose() => scratch.Dispose();

    private string Data => Path.Combine(scratch.Path, "data");

    /// <summary>
    /// Calls the C library, so the signal test needs a Unix-like system; 0 means the signal was
    /// sent. Process.Kill would not do, as it sends SIGKILL there, which a program cannot handle.
    /// </summary>
    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);

    [Theory]
    [InlineData(15)] // SIGTERM
    [InlineData(2)] // SIGINT
    public async Task A_signal_ends_the_game_as_its_exit_button_does(int signal)
    {
        var report = Path.Combine(scratch.Path, "report.json");
        var info = new ProcessStartInfo(System.Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in new[] { Path.Combine(AppContext.BaseDirectory, "Rally.dll"), "--headless", "--data-dir", Data, "--report", report }) info.ArgumentList.Add(a);
        using var game = Process.Start(info)!;
        // Read alongside standard output, because a full error pipe would block the game while the
        // test waits for its lines.
        var errors = game.StandardError.ReadToEndAsync();
        // The signal waits for a line containing "loaded", so that it reaches a running game. The
        // loop also ends if the output closes early.
        while (game.StandardOutput.ReadLine() is { } line && !line.Contains("loaded", StringComparison.Ordinal)) { }
        Assert.Equal(0, kill(game.Id, signal));
        // The rest of the output is drained before the wait, so the game cannot hang on a full
        // pipe while it shuts down.
        await game.StandardOutput.ReadToEndAsync();
        await game.WaitForExitAsync(new CancellationTokenSource(60_000).Token);
        Assert.Equal(0, game.ExitCode);
        Assert.Equal("", await errors);
        using var written = JsonDocument.Parse(File.ReadAllText(report));
        Assert.Equal(0, written.RootElement.GetProperty("lostChanges").GetInt32());
        // The store was closed: its log was folded back and removed.
        Assert.False(File.Exists(Path.Combine(Data, GameFiles.StoreFileName + "-wal")));
    }

    [Fact]
    public void Changes_refused_until_the_end_are_lost_said_and_counted_with_exit_code_1_and_the_notice_shows_meanwhile()
    {
        var report = Path.Combine(scratch.Path, "report.json");
        using var session = GameSession.Create(CommandLine.Parse(["--headless", "--data-dir", Data, "--report", report], out _)!, new Rally.Engine.RecordingPlatform(), logToConsole: false, enter: true);
        Assert.True(session.Start(out _));
        session.RunHeadless(30);
        var notice = SavingNotice.TextOf(Rally.Engine.SaveProblem.Refused)!;
        Assert.DoesNotContain(notice, session.Host.Ui.VisibleTexts());
        // The triggers go in after a start that worked and a check that no notice shows, so the
        // notice seen later comes from the refused save.
        Refuse(session.Host.Store.FilePath!);
        // This is one change, whatever the amount, so the report and the log must both count 1,
        // not 50.
        PlayerProfile.Add(StoredKeys.Money, 50);
        session.RunHeadless(5);
        Assert.Contains(notice, session.Host.Ui.VisibleTexts());

        Assert.Equal(1, session.End());
        using var written = JsonDocument.Parse(File.ReadAllText(report));
        Assert.Equal(1, written.RootElement.GetProperty("lostChanges").GetInt32());
        Assert.Contains(session.Host.Log.Lines, l => l.Text.Contains("1 change(s) to the profile could not be saved", StringComparison.Ordinal));
    }

    [Fact]
    public void The_notice_goes_away_once_the_kept_changes_are_saved()
    {
        using var session = Sessions.Start(Data);
        session.RunHeadless(30);
        var path = session.Host.Store.FilePath!;
        Refuse(path);
        PlayerProfile.Add(StoredKeys.Money, 50);
        PlayerProfile.Add(StoredKeys.Gems, 5);
        session.RunHeadless(2);
        Assert.Contains(SavingNotice.TextOf(Rally.Engine.SaveProblem.Refused)!, session.Host.Ui.VisibleTexts());
        Sql(path, "DROP TRIGGER refuse_insert; DROP TRIGGER refuse_update;");
        // The store has to save the kept changes by itself; the loop only gives it frames, for up
        // to 20 seconds of real time.
        var clock = Stopwatch.StartNew();
        while (session.Host.Store.UnsavedChanges > 0 && clock.Elapsed.TotalSeconds < 20) session.RunHeadless(10);
        session.RunHeadless(2);
        Assert.DoesNotContain(session.Host.Ui.VisibleTexts(), t => t.StartsWith("Progress isn't being saved", StringComparison.Ordinal));
        Assert.Equal(0, session.End());
        // Descending key order puts Money before Gems, hence "50 5".
        Assert.Equal("50 5", Query(path, "SELECT group_concat(value, ' ') FROM (SELECT value FROM entries WHERE key IN ('Money', 'Gems') ORDER BY key DESC)"));
    }

    [Fact]
    public void A_backup_taken_while_a_game_plays_opens_alone_and_holds_what_was_saved()
    {
        using var session = Sessions.Start(Data);
        PlayerProfile.Add(StoredKeys.Money, 120);
        var copy = Path.Combine(scratch.Path, "copy.db");
        // The session is still open and no frame has been stepped since the change, so the backup
        // must find the 120 in a store that is in use.
        var run = BadPlacesTests.Run(["--data-dir", Data, "--backup", copy]);
        Assert.Equal(0, run.ExitCode);
        Assert.False(File.Exists(copy + "-wal"));
        Assert.Equal("120", Query(copy, "SELECT value FROM entries WHERE key = 'Money'"));
    }

    /// <summary>
    /// Both triggers are needed because a change may insert a new key or update an existing one.
    /// They live in the database file, so they also bind the game's own connection, and their names
    /// are used again to drop them.
    /// </summary>
    private static void Refuse(string path) => Sql(path,
        "CREATE TRIGGER refuse_insert BEFORE INSERT ON entries BEGIN SELECT RAISE(ABORT, 'refused'); END;" +
        "CREATE TRIGGER refuse_update BEFORE UPDATE ON entries BEGIN SELECT RAISE(ABORT, 'refused'); END;");

    private static void Sql(string path, string sql)
    {
        using var c = new SqliteConnection($"Data Source={path};Pooling=False");
        c.Open();
        using var command = c.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// Gives the first column of the first row as text, or null when no row matches.
    /// </summary>
    private static string? Query(string path, string sql)
    {
        using var c = new SqliteConnection($"Data Source={path};Mode=ReadOnly;Pooling=False");
        c.Open();
        using var command = c.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar()?.ToString();
    }
}
