using System.Globalization;
using Rally.Engine;

namespace Rally.Game.Replays;

/// <summary>
/// The replays folder of the data folder: the last <see cref="RecentCount"/> matches, and in its "kept" folder
/// every match the player chose to keep. Saving a new match removes the oldest recent one beyond the count.
/// </summary>
public sealed class ReplayLibrary
{
    public const string FolderName = "replays";
    public const string KeptFolderName = "kept";
    public const string Extension = ".rallyreplay";
    public const int RecentCount = 20;

    private readonly DiagnosticLog log;

    // The saves asked for off the frame, one after another in the order asked: the last one.
    private Task<string?> lastSave = Task.FromResult<string?>(null);

    public ReplayLibrary(string dataDirectory, DiagnosticLog log)
    {
        Folder = Path.Combine(dataDirectory, FolderName);
        KeptFolder = Path.Combine(Folder, KeptFolderName);
        this.log = log;
    }

    public string Folder { get; }
    public string KeptFolder { get; }

    /// <summary>Writes a match's replay under a name of its moment and scene; its path, or null (logged) when it could not be written.</summary>
    public string? Save(Replay replay)
    {
        try
        {
            PlainFiles.MakeFolder(Folder);
            var stem = replay.RecordedUtc.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture) + "-" + Slug(replay.Scene);
            var path = Path.Combine(Folder, stem + Extension);
            for (var n = 2; File.Exists(path); n++) path = Path.Combine(Folder, $"{stem}-{n}{Extension}");
            // Written aside, then moved into place: a crash leaves no half replay under a replay's name.
            var part = path + ".part";
            using (var file = new FileStream(part, FileMode.Create, FileAccess.Write)) replay.WriteTo(file);
            File.Move(part, path, overwrite: false);
            Prune();
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The match's replay couldn't be saved in {Folder}: {e.Message}");
            return null;
        }
    }

    /// <summary>
    /// Writes a match's replay on a worker, after every save asked for before it, so the frame that ends a match
    /// does not wait for the disk (nor for the folder's pruning). The task gives its path, or null when it could not
    /// be written, which is logged as <see cref="Save"/> logs it. Reading or changing the folder waits for it.
    /// </summary>
    public Task<string?> SaveInBackground(Replay replay) =>
        lastSave = lastSave.ContinueWith(_ => SaveOrLog(replay), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);

    /// <summary>Waits for the saves under way: before the folder is read or changed, and as the game ends.</summary>
    public void FinishSaving() => lastSave.Wait();

    private string? SaveOrLog(Replay replay)
    {
        try { return Save(replay); }
        catch (Exception e)
        {
            log.Error($"The match's replay couldn't be saved in {Folder}: {e}");
            return null;
        }
    }

    /// <summary>The replays on disk, newest first; files that cannot be read are left out with a log line.</summary>
    public List<ReplayEntry> List(string gameVersion)
    {
        FinishSaving();
        var entries = new List<ReplayEntry>();
        foreach (var (folder, kept) in new[] { (Folder, false), (KeptFolder, true) })
        {
            if (!Directory.Exists(folder)) continue;
            foreach (var path in Directory.GetFiles(folder, "*" + Extension))
            {
                try { entries.Add(new ReplayEntry(path, kept, Replay.Read(File.ReadAllBytes(path), gameVersion))); }
                catch (ReplayFormatException e) { log.Info($"Replay {Path.GetFileName(path)} is not listed: {e.Message}."); }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException) { log.Info($"Replay {Path.GetFileName(path)} couldn't be read: {e.Message}"); }
            }
        }
        entries.Sort((a, b) => b.Replay.RecordedUtc.CompareTo(a.Replay.RecordedUtc));
        return entries;
    }

    /// <summary>Moves a recent replay to the kept ones, which are never removed; the new path, or null.</summary>
    public string? Keep(string path)
    {
        FinishSaving();
        if (!IsRecent(path)) return IsKept(path) ? path : null;
        try
        {
            PlainFiles.MakeFolder(KeptFolder);
            var kept = Path.Combine(KeptFolder, Path.GetFileName(path));
            File.Move(path, kept, overwrite: false);
            return kept;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The replay couldn't be kept: {e.Message}");
            return null;
        }
    }

    /// <summary>Removes one replay of this library; false (logged) when it could not be.</summary>
    public bool Delete(string path)
    {
        FinishSaving();
        if (!IsRecent(path) && !IsKept(path)) return false;
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The replay couldn't be deleted: {e.Message}");
            return false;
        }
    }

    /// <summary>Removes the oldest recent replays beyond the count; kept ones stay.</summary>
    public void Prune()
    {
        if (!Directory.Exists(Folder)) return;
        var recent = Directory.GetFiles(Folder, "*" + Extension);
        // Names begin with their moment, so the name order is the age order.
        Array.Sort(recent, StringComparer.Ordinal);
        for (var i = 0; i < recent.Length - RecentCount; i++)
        {
            try { File.Delete(recent[i]); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { log.Info($"An old replay couldn't be removed: {e.Message}"); }
        }
    }

    private bool IsRecent(string path) => Path.GetDirectoryName(Path.GetFullPath(path)) == Path.GetFullPath(Folder) && path.EndsWith(Extension, StringComparison.Ordinal);
    private bool IsKept(string path) => Path.GetDirectoryName(Path.GetFullPath(path)) == Path.GetFullPath(KeptFolder) && path.EndsWith(Extension, StringComparison.Ordinal);

    private static string Slug(string scene)
    {
        var chars = scene.ToLowerInvariant().Select(c => char.IsAsciiLetterOrDigit(c) ? c : '-').ToArray();
        return new string(chars).Trim('-');
    }
}

/// <summary>A replay on disk: where, whether kept, and what it holds.</summary>
public sealed record ReplayEntry(string Path, bool Kept, Replay Replay);
