using System.Globalization;
using Rally.Engine;

namespace Rally.Game.Replays;

/// <summary>
/// How a replay is named in lists: the court or the level, the rival or the vehicle, then how it ended and when.
/// Each line is one whole text of the string tables, the day written in figures, so every language reads it.
/// </summary>
public static class ReplayWords
{
    public static string Title(Replay replay) => replay.Label("place") is { Length: > 0 } place ? place : replay.Scene;

    public static string Who(Replay replay) => replay.Label(replay.Label("kind") == "race" ? "vehicle" : "rival");

    public static string Detail(Replay replay)
    {
        var outcome = replay.Label("outcome");
        var when = replay.RecordedUtc.ToLocalTime().ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture);
        return outcome.Length == 0 ? when : $"{outcome} · {when}";
    }
}
