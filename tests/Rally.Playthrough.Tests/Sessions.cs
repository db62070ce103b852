/*
 * Turns its arguments into a command line, has the game's own parser read it, and creates and
 * starts a session from the result. A failure to parse or to start becomes an exception with its
 * message, so callers only receive a started session, which they must dispose.
 */
using Rally.Engine;

namespace Rally.Playthrough.Tests;

/// <summary>Starts the real game headless in this process, as the program does with --headless.</summary>
public static class Sessions
{
    public static GameSession Start(string dataDir, string? scene = null, int seed = 1, bool autoplay = false, string? audioOut = null,
        string? autoplayInput = null, RecordingPlatform? platform = null)
    {
        var options = CommandLine.Parse(BuildArgs(dataDir, scene, seed, autoplay, audioOut, autoplayInput), out var error) ?? throw new InvalidOperationException(error);
        var session = GameSession.Create(options, platform ?? new RecordingPlatform(), logToConsole: false, enter: true);
        if (session.Start(out var startError)) return session;
        // The caller never receives a session that failed to start, so it is disposed here.
        session.Dispose();
        throw new InvalidOperationException(startError);
    }

    /// <summary>
    /// Null options are left out, so the game's own defaults hold for them.
    /// </summary>
    private static string[] BuildArgs(string dataDir, string? scene, int seed, bool autoplay, string? audioOut, string? autoplayInput)
    {
        var args = new List<string> { "--headless", "--data-dir", dataDir, "--seed", seed.ToString() };
        if (scene != null) args.AddRange(new[] { "--scene", scene });
        if (autoplay) args.Add("--autoplay");
        if (audioOut != null) args.AddRange(new[] { "--audio-out", audioOut });
        if (autoplayInput != null) args.AddRange(new[] { "--autoplay-input", autoplayInput });
        return args.ToArray();
    }

    /// <summary>
    /// Lists the log lines that are not Info, for use as a failure message; it is empty when there
    /// are none.
    /// </summary>
    public static string Problems(EngineHost host) =>
        string.Join("\n", host.Log.Lines.Where(l => l.Level != LogLevel.Info).Select(l => $"{l.Level}: {l.Text}"));
}
