/*
 * Exercises a replay library on a temporary folder: saving directly and on the worker, keeping,
 * listing, pruning and deleting. Each test gets its own directory and log, because xUnit creates a
 * new instance of the class for every test. Replays are told apart by the minute they were
 * recorded.
 */
using Rally.Engine;
using Rally.Game.Replays;

namespace Rally.Game.Tests.Replays;

/// <summary>The replays folder keeps the last twenty matches and every one the player kept.</summary>
public sealed class ReplayLibraryTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "rally-replays-" + Guid.NewGuid().ToString("N"));
    private readonly DiagnosticLog log = new() { WriteToConsole = false };
    private readonly ReplayLibrary library;

    public ReplayLibraryTests() => library = new ReplayLibrary(dir, log);

    public void Dispose()
    {
        log.Dispose();
        if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
    }

    /// <summary>
    /// The minute gives both identity and order, and has to stay within 0 to 59 for DateTime to
    /// accept it.
    /// </summary>
    private static Replay Match(int minute) => new()
    {
        GameVersion = GameVersion.Text, Scene = "Game scene", RecordedUtc = new DateTime(2027, 1, 4, 10, minute, 0, DateTimeKind.Utc),
        Start = new ReplayStart(), Frames = [0, 1], FrameCount = 1,
    };

    [Fact]
    public void Saving_beyond_twenty_removes_the_oldest_recent_ones_but_never_a_kept_one()
    {
        var first = library.Save(Match(0))!;
        var kept = library.Keep(first)!;
        var saved = Enumerable.Range(1, 23).Select(m => library.Save(Match(m))!).ToList();

        var listed = library.List(GameVersion.Text);
        Assert.Equal(ReplayLibrary.RecentCount, listed.Count(e => !e.Kept));
        // Of minutes 1 to 23 the last twenty, 4 to 23, remain and are listed newest first. The
        // kept match of minute 0 comes on top of the twenty.
        Assert.Equal(saved.TakeLast(ReplayLibrary.RecentCount).Reverse(), listed.Where(e => !e.Kept).Select(e => e.Path));
        Assert.Equal(kept, Assert.Single(listed, e => e.Kept).Path);
        Assert.Equal(23, listed[0].Replay.RecordedUtc.Minute);
    }

    [Fact]
    public void Saves_handed_to_the_worker_are_written_in_order_and_pruned_before_the_folder_is_read()
    {
        var saving = Enumerable.Range(0, 23).Select(m => library.SaveInBackground(Match(m))).ToList();

        // List has to wait for the queued saves: right after it returns, all 23 tasks are
        // finished, so reading Result below does not block.
        var listed = library.List(GameVersion.Text);
        Assert.All(saving, s => Assert.True(s.IsCompletedSuccessfully));
        Assert.Equal(saving.TakeLast(ReplayLibrary.RecentCount).Select(s => s.Result).Reverse(), listed.Select(e => e.Path));
        Assert.All(listed, e => Assert.True(File.Exists(e.Path)));
    }

    [Fact]
    public async Task A_save_the_worker_cannot_write_gives_no_path_and_says_why_in_the_log()
    {
        Directory.CreateDirectory(dir);
        // A file with the folder's name keeps the folder from being created, which makes the save
        // fail.
        File.WriteAllText(Path.Combine(dir, ReplayLibrary.FolderName), "a file where the folder belongs");

        // The failure arrives as a null path and a warning, not as an exception from the awaited
        // task.
        Assert.Null(await library.SaveInBackground(Match(1)));
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("replay couldn't be saved"));
        // A later save still runs after the failed one.
        File.Delete(Path.Combine(dir, ReplayLibrary.FolderName));
        Assert.NotNull(await library.SaveInBackground(Match(2)));
    }

    [Fact]
    public void Delete_removes_only_replays_of_the_library()
    {
        var path = library.Save(Match(1))!;
        // The file lies in the library's parent directory, outside the replay folder, so Delete
        // must refuse it and return false.
        var stranger = Path.Combine(dir, "profile.db");
        File.WriteAllText(stranger, "not a replay");

        Assert.False(library.Delete(stranger));
        Assert.True(File.Exists(stranger));
        Assert.True(library.Delete(path));
        Assert.Empty(library.List(GameVersion.Text));
    }

    [Fact]
    public void A_damaged_file_in_the_folder_is_left_out_of_the_list()
    {
        library.Save(Match(1));
        // The file has the right extension, so its name does not rule it out; its three bytes are
        // no readable replay, and the good one must still be listed.
        File.WriteAllBytes(Path.Combine(library.Folder, "broken" + ReplayLibrary.Extension), [1, 2, 3]);
        Assert.Single(library.List(GameVersion.Text));
    }
}
