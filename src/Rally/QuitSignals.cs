using System.Runtime.InteropServices;
using Rally.Engine;

namespace Rally;

/// <summary>
/// SIGTERM (a logout, kill) and SIGINT (Ctrl+C) end the game as its exit button does: the frame finishes, the
/// profile is saved and closed, the report and the window's place are written, and the exit code is 0. A second
/// signal ends the process at once, for a game that no longer answers.
/// </summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration[] registrations;
    private readonly object gate = new();
    private EngineHost? host;
    private bool asked;

    private QuitSignals()
    {
        registrations =
        [
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal),
            PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal),
        ];
    }

    public static QuitSignals Listen() => new();

    /// <summary>The game the signals end; one asked for before it existed ends it now.</summary>
    public void QuitWith(EngineHost game)
    {
        lock (gate)
        {
            host = game;
            if (asked) game.Quit();
        }
    }

    private void OnSignal(PosixSignalContext context)
    {
        lock (gate)
        {
            if (asked) return;
            asked = true;
            context.Cancel = true;
            host?.Quit();
        }
    }

    public void Dispose()
    {
        foreach (var r in registrations) r.Dispose();
    }
}
