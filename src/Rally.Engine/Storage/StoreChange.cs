namespace Rally.Engine;

internal enum StoreOp : byte { Upsert, Delete, Clear }

/// <summary>One step of a change to the file: a row written, a row deleted, or every row cleared.</summary>
internal readonly struct StoreChange(StoreOp op, StoredEntry entry)
{
    public StoreOp Op { get; } = op;

    /// <summary>The row written; for a delete, only its key counts.</summary>
    public StoredEntry Entry { get; } = entry;
}
