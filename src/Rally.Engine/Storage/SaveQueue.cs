using System.Runtime.InteropServices;
using SQLitePCL;

namespace Rally.Engine;

/// <summary>
/// Gets the store's changes into its file. A change goes in at once while the file takes changes; one it
/// refuses (a full disk, another program's lock) is kept, with every change after it, and the store's own
/// thread tries them again in order, whole, with a growing pause, until the file takes them. After changes
/// land the same thread folds the write-ahead log back into the file, so the file alone holds them.
/// </summary>
internal sealed class SaveQueue
{
    private const int FirstPauseMilliseconds = 250, LongestPauseMilliseconds = 8000;

    /// <summary>Changes that land close together share one fold of the log.</summary>
    private const int CheckpointGatherMilliseconds = 100;

    private readonly EntryWriter writer;
    private readonly DiagnosticLog log;
    private readonly string? path;
    private readonly Queue<StoreChange[]> pending = new();
    private readonly object gate = new();
    private Thread? thread;
    private bool stopping, checkpointWanted;
    private volatile SaveProblem problem;

    public SaveQueue(EntryWriter writer, DiagnosticLog log, string? path)
    {
        this.writer = writer;
        this.log = log;
        this.path = path;
        if (path != null) RequestCheckpoint();
    }

    public SaveProblem Problem => problem;

    /// <summary>Changes kept because the file has not taken them yet.</summary>
    public int Unsaved
    {
        get { lock (gate) return pending.Count; }
    }

    /// <summary>Saves one whole change, or keeps it for the next try when the file refuses it or older ones still wait.</summary>
    public void Save(List<StoreChange> change)
    {
        lock (gate)
        {
            if (pending.Count > 0)
            {
                pending.Enqueue(change.ToArray());
                return;
            }
        }
        // Only this thread adds changes, and the queue is empty: the writer is this thread's until it is not.
        var error = writer.Apply(CollectionsMarshal.AsSpan(change), out var code);
        if (error == null)
        {
            RequestCheckpoint();
            return;
        }
        problem = ProblemOf(code);
        log.Error($"The profile could not be saved ({error}); the change is kept and saving is tried again until it works.");
        lock (gate)
        {
            pending.Enqueue(change.ToArray());
            StartThread();
            Monitor.PulseAll(gate);
        }
    }

    private void RequestCheckpoint()
    {
        if (path == null) return;
        lock (gate)
        {
            checkpointWanted = true;
            StartThread();
            Monitor.PulseAll(gate);
        }
    }

    private void StartThread()
    {
        if (thread != null || stopping) return;
        thread = new Thread(Run) { IsBackground = true, Name = "Profile store" };
        thread.Start();
    }

    private void Run()
    {
        var pause = FirstPauseMilliseconds;
        using var checkpointer = path != null ? Checkpointer.Open(path) : null;
        while (true)
        {
            bool retry, checkpoint;
            lock (gate)
            {
                if (!stopping && pending.Count == 0 && !checkpointWanted) Monitor.Wait(gate);
                else if (!stopping && pending.Count > 0) Monitor.Wait(gate, pause);
                if (stopping) return;
                retry = pending.Count > 0;
                checkpoint = checkpointWanted && !retry;
            }
            if (retry)
            {
                pause = TrySavingKept() ? FirstPauseMilliseconds : Math.Min(pause * 2, LongestPauseMilliseconds);
                continue;
            }
            if (!checkpoint) continue;
            Thread.Sleep(CheckpointGatherMilliseconds);
            lock (gate) checkpointWanted = false;
            checkpointer?.Run();
        }
    }

    /// <summary>Tries the kept changes oldest first; true once none is left.</summary>
    private bool TrySavingKept()
    {
        var saved = 0;
        while (true)
        {
            StoreChange[] head;
            lock (gate)
            {
                if (pending.Count == 0) break;
                head = pending.Peek();
            }
            if (writer.Apply(head, out var code) is { } error)
            {
                problem = ProblemOf(code);
                return false;
            }
            saved++;
            lock (gate)
            {
                pending.Dequeue();
                // The last kept change is in: from now on changes go straight in again.
                if (pending.Count == 0) problem = SaveProblem.None;
            }
        }
        if (saved > 0)
        {
            log.Info($"The profile is saved again: {saved} kept change(s) went in.");
            lock (gate) checkpointWanted = path != null;
        }
        return true;
    }

    /// <summary>
    /// Stops the store's thread and gives the kept changes one last try; returns how many are still not saved,
    /// said in one line when there are any.
    /// </summary>
    public int Finish()
    {
        Thread? running;
        lock (gate)
        {
            stopping = true;
            running = thread;
            Monitor.PulseAll(gate);
        }
        running?.Join();
        if (Unsaved == 0) return 0;
        writer.WaitLonger();
        TrySavingKept();
        var lost = Unsaved;
        if (lost > 0)
            log.Error($"{lost} change(s) to the profile could not be saved ({Describe(problem)}) and are lost.");
        return lost;
    }

    private static SaveProblem ProblemOf(int code) => (code & 0xff) switch
    {
        raw.SQLITE_FULL => SaveProblem.DiskFull,
        raw.SQLITE_BUSY or raw.SQLITE_LOCKED => SaveProblem.InUseByAnotherProgram,
        raw.SQLITE_READONLY or raw.SQLITE_PERM or raw.SQLITE_CANTOPEN or raw.SQLITE_AUTH => SaveProblem.NotWritable,
        _ => SaveProblem.Refused,
    };

    private static string Describe(SaveProblem p) => p switch
    {
        SaveProblem.DiskFull => "the disk is full",
        SaveProblem.InUseByAnotherProgram => "another program holds the file",
        SaveProblem.NotWritable => "the file cannot be written",
        _ => "the file refused them",
    };

    /// <summary>A connection of the store's thread that folds the write-ahead log back into the file.</summary>
    private sealed class Checkpointer : IDisposable
    {
        private readonly sqlite3 db;
        private readonly sqlite3_stmt checkpoint;

        private Checkpointer(sqlite3 db, sqlite3_stmt checkpoint)
        {
            this.db = db;
            this.checkpoint = checkpoint;
        }

        public static Checkpointer? Open(string path)
        {
            if (raw.sqlite3_open_v2(path, out var db, raw.SQLITE_OPEN_READWRITE, null) != raw.SQLITE_OK
                || raw.sqlite3_prepare_v2(db, "PRAGMA wal_checkpoint(PASSIVE)", out var statement) != raw.SQLITE_OK)
            {
                db.Dispose();
                return null;
            }
            return new Checkpointer(db, statement);
        }

        /// <summary>
        /// Copies every committed change from the log into the file, without waiting for anyone; one it cannot
        /// copy now (a full disk) is copied at the next try, and the log keeps it meanwhile.
        /// </summary>
        public void Run()
        {
            raw.sqlite3_step(checkpoint);
            raw.sqlite3_reset(checkpoint);
        }

        public void Dispose()
        {
            checkpoint.Dispose();
            db.Dispose();
        }
    }
}
