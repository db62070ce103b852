using System.Globalization;
using Rally.Engine;

namespace Rally.Game.Replays;

/// <summary>How a replay is named in lists: the court or level and the rival or vehicle, then the outcome and the day.</summary>
public static class ReplayWords
{
    public static string Title(Replay replay)
    {
        var place = replay.Label("place");
        if (place.Length == 0) place = replay.Scene;
        var who = replay.Label(replay.Label("kind") == "race" ? "vehicle" : "rival");
        return who.Length == 0 ? place : $"{place} · {who}";
    }

    public static string Detail(Replay replay)
    {
        var outcome = replay.Label("outcome");
        var when = replay.RecordedUtc.ToLocalTime().ToString("d MMM yyyy, HH:mm", CultureInfo.InvariantCulture);
        return outcome.Length == 0 ? when : $"{outcome} · {when}";
    }
}
