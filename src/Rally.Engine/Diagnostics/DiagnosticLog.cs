namespace Rally.Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>The game's diagnostic log: console, an optional file, and counts that reports and tests read.</summary>
public sealed class DiagnosticLog : IDisposable
{
    private readonly object gate = new();
    private StreamWriter? file;
    private List<string>? held;
    private readonly List<(LogLevel Level, string Text)> recent = new();

    public bool WriteToConsole { get; set; } = true;
    public int WarningCount { get; private set; }
    public int ErrorCount { get; private set; }

    /// <summary>Every line logged in this run, oldest first (kept for reports and tests).</summary>
    public IReadOnlyList<(LogLevel Level, string Text)> Lines => recent;

    public event Action<LogLevel, string>? LineLogged;

    /// <summary>The last lines logged, oldest first, copied so that another thread may read them (a crash report).</summary>
    public (LogLevel Level, string Text)[] Last(int count)
    {
        lock (gate) return recent.Skip(Math.Max(0, recent.Count - count)).ToArray();
    }

    /// <summary>
    /// Starts the log file afresh, with <paramref name="header"/> as its first line; the previous run's log is
    /// kept beside it as "<c>name.1</c>", so the evidence of a failed run survives the next start. A link in
    /// the file's place is replaced, never followed. Throws <see cref="StorageUnavailableException"/> when the
    /// file cannot be written.
    /// </summary>
    public void OpenFile(string path, string? header = null)
    {
        lock (gate)
        {
            CloseFile();
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
                KeepPrevious(path);
                file = new StreamWriter(PlainFiles.CreateFresh(path)) { AutoFlush = true };
                if (header != null) file.WriteLine(header);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                throw new StorageUnavailableException($"The log {LogText.Quote(path)} cannot be written: {DataFolder.Reason(e)}.", e);
            }
        }
    }

    private static void KeepPrevious(string path)
    {
        try
        {
            File.Move(path, path + ".1", overwrite: true);
        }
        catch (FileNotFoundException) { } // the first run in this folder
    }

    public void Info(string text) => Write(LogLevel.Info, text);
    public void Warning(string text) => Write(LogLevel.Warning, text);
    public void Error(string text) => Write(LogLevel.Error, text);

    /// <summary>
    /// Starts the log file afresh as <see cref="OpenFile(string, string?)"/> does, with a first line that may still
    /// be in the making: lines logged before it comes are held, and follow it into the file (or go in without it
    /// if the file closes first, or the header could not be made).
    /// </summary>
    public void OpenFile(string path, Task<string> header)
    {
        StreamWriter? opened;
        lock (gate)
        {
            OpenFile(path, header.IsCompletedSuccessfully ? header.Result : null);
            if (header.IsCompleted) return;
            held = new List<string>();
            opened = file;
        }
        header.ContinueWith(made => Begin(opened, made), TaskContinuationOptions.ExecuteSynchronously);
    }

    private void Begin(StreamWriter? opened, Task<string> header)
    {
        lock (gate)
        {
            if (file != opened || held is not { } lines) return;
            held = null;
            if (header.IsCompletedSuccessfully) WriteToFile(header.Result);
            foreach (var line in lines) WriteToFile(line);
        }
    }

    public void Write(LogLevel level, string text)
    {
        lock (gate)
        {
            if (level == LogLevel.Warning) WarningCount++;
            if (level == LogLevel.Error) ErrorCount++;
            recent.Add((level, text));
            var line = $"{DateTime.UtcNow:HH:mm:ss.fff} [{level.ToString().ToUpperInvariant()}] {text}";
            if (WriteToConsole)
            {
                if (level == LogLevel.Info) Console.Out.WriteLine(line);
                else Console.Error.WriteLine(line);
            }
            WriteToFile(line);
        }
        LineLogged?.Invoke(level, text);
    }

    /// <summary>A log file that stops taking lines (a full disk) is dropped, said once; the console goes on.</summary>
    private void WriteToFile(string line)
    {
        if (file == null) return;
        if (held != null)
        {
            held.Add(line);
            return;
        }
        try
        {
            file.WriteLine(line);
        }
        catch (IOException e)
        {
            CloseFile();
            WarningCount++;
            var warning = $"The log file stopped taking lines ({DataFolder.Reason(e)}); the rest of this run is logged to the console only.";
            recent.Add((LogLevel.Warning, warning));
            Console.Error.WriteLine($"{DateTime.UtcNow:HH:mm:ss.fff} [WARNING] {warning}");
        }
    }

    private void CloseFile()
    {
        if (held is { } lines)
        {
            held = null;
            foreach (var line in lines) WriteToFile(line);
        }
        try { file?.Dispose(); }
        catch (IOException) { } // the last lines could not be flushed; there is nowhere left to say so
        file = null;
    }

    public void Dispose()
    {
        lock (gate) CloseFile();
    }
}

/// <summary>Static entry to the running host's log, for code that has no component at hand.</summary>
public static class Log
{
    private static readonly DiagnosticLog Fallback = new();

    private static DiagnosticLog Current => EngineHost.CurrentOrNull?.Log ?? Fallback;

    public static void Info(string text) => Current.Info(text);
    public static void Warning(string text) => Current.Warning(text);
    public static void Error(string text) => Current.Error(text);
}
