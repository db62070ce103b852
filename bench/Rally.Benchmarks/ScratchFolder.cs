namespace Rally.Benchmarks;

/// <summary>
/// A data folder of a bench's own under the temporary folder, removed with all it holds when disposed; the
/// store's pooled connections are let go first, so none holds a file in it open.
/// </summary>
public sealed class ScratchFolder : IDisposable
{
    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "rally-bench-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        if (Directory.Exists(Path)) Directory.Delete(Path, true);
    }
}
