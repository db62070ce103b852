namespace Rally.Engine;

/// <summary>
/// The folder a run keeps its store and log in, claimed for the whole run: a second game started on the same
/// folder is refused, so two runs never write one profile over each other.
/// </summary>
public sealed class DataFolder : IDisposable
{
    // The system's answer to a lock another process holds (EWOULDBLOCK), which .NET passes on as the error's HResult.
    private const int WouldBlockLinux = 11, WouldBlockBsd = 35;
    private const int NoSpace = 28, ReadOnlyFileSystem = 30;

    private readonly FileStream claim;

    private DataFolder(string path, FileStream claim)
    {
        Path = path;
        this.claim = claim;
    }

    public string Path { get; }

    /// <summary>
    /// Creates the folder if need be and claims it by holding <paramref name="lockFileName"/> in it locked; throws
    /// <see cref="StorageUnavailableException"/> when it cannot.
    /// </summary>
    public static DataFolder Claim(string path, string lockFileName)
    {
        var shown = LogText.Quote(path);
        if (File.Exists(path)) throw new StorageUnavailableException($"The data folder {shown} names a file, not a folder.");
        try
        {
            Directory.CreateDirectory(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new StorageUnavailableException($"The data folder {shown} cannot be created: {Reason(e)}.", e);
        }

        var lockPath = System.IO.Path.Combine(path, lockFileName);
        try
        {
            PlainFiles.RemoveLink(lockPath);
            // The claim is an exclusive lock on this file, released by the system when the process ends, even by a kill.
            return new DataFolder(path, new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException e) when (e.HResult is WouldBlockLinux or WouldBlockBsd)
        {
            throw new StorageUnavailableException($"Another game is already running on the data folder {shown}; close it first, or give this one another folder.", e);
        }
        catch (Exception e) when ((e is IOException or UnauthorizedAccessException) && (File.Exists(lockPath) || Directory.Exists(lockPath)))
        {
            // The lock file is there but cannot be opened: the player has to deal with that file, not the folder.
            var why = Directory.Exists(lockPath) ? "it is a folder" : Reason(e);
            throw new StorageUnavailableException(
                $"The lock file {LogText.Quote(lockPath)} cannot be opened ({why}); it keeps two games off one profile. If no game is running on this folder, remove the file or make it writable, and start again.", e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new StorageUnavailableException($"The data folder {shown} cannot be written to: {Reason(e)}.", e);
        }
    }

    /// <summary>The system's reason for a file error in a few words, without the path it repeats.</summary>
    public static string Reason(Exception e) => e switch
    {
        UnauthorizedAccessException => "permission denied",
        PathTooLongException => "the path is too long",
        DirectoryNotFoundException => "a part of the path is missing or is not a folder",
        FileNotFoundException => "the place does not take new files",
        _ when e.HResult == NoSpace => "the disk is full",
        _ when e.HResult == ReadOnlyFileSystem => "the file system is read-only",
        _ when e.Message.Contains("already exists", StringComparison.Ordinal) => "a part of the path is a file",
        _ => e.Message,
    };

    public void Dispose() => claim.Dispose();
}
