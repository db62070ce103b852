namespace Rally.Engine;

/// <summary>How a host is set up: random seed, data folder, platform services.</summary>
public sealed class EngineOptions
{
    public int Seed { get; init; } = System.Environment.TickCount;

    /// <summary>Folder of the key-value store and the log; null keeps both in memory (tests).</summary>
    public string? DataDirectory { get; init; }

    /// <summary>The log's file name inside <see cref="DataDirectory"/>; the product chooses it.</summary>
    public string LogFileName { get; init; } = "game.log";

    /// <summary>
    /// The log file's first line (the product's version, the system, the runtime, who draws), which may still be
    /// in the making on another thread as the file opens: the start does not wait for it, and lines logged
    /// meanwhile follow it into the file. No header when null.
    /// </summary>
    public Task<string>? LogHeader { get; init; }

    /// <summary>The key-value store's file name inside <see cref="DataDirectory"/>; the product chooses it.</summary>
    public string StoreFileName { get; init; } = "store.db";

    /// <summary>
    /// The file inside <see cref="DataDirectory"/> a running game holds locked, so a second game on the same folder
    /// is refused; the product chooses it.
    /// </summary>
    public string LockFileName { get; init; } = "game.lock";

    public IPlatformServices? Platform { get; init; }
    public bool LogToConsole { get; init; } = true;

    /// <summary>
    /// The game has its process to itself: when a scene replaces another, the collector compacts the heap at once
    /// (a short pause while the screen changes anyway), and once behind the first scene, after its first frame;
    /// this keeps the memory held in play down. Off where several games share a process, as tests do, since a
    /// collection stops them all.
    /// </summary>
    public bool CompactOnSceneChange { get; init; }
}
