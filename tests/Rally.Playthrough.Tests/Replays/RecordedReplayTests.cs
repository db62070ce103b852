using System.Runtime.CompilerServices;
using System.Text.Json;
using Rally.Engine;
using Rally.Game.Replays;

namespace Rally.Playthrough.Tests.Replays;

/// <summary>
/// Matches recorded once and kept beside this file, each with the points (or the race) it gave: played back they
/// must give them again, so a change of the rules or the tuning shows as a changed file in review, never as a
/// surprise. When such a change is meant, record them again:
///     RALLY_RECORD_REPLAYS=1 dotnet test Rally.slnx --filter RecordedReplayTests
/// </summary>
public sealed class RecordedReplayTests
{
    private static readonly JsonSerializerOptions Json = new() { WriteIndented = true, PropertyNamingPolicy = JsonNamingPolicy.CamelCase };

    /// <summary>The recorded matches: a file's name, then the scene and seed it was played with by the bot.</summary>
    public static TheoryData<string, string, int> Recorded => new()
    {
        { "opening-court", "Game scene", 1 },
        { "court-3", "Game scene 3", 2 },
        { "bonus-court", "Game scene 6", 3 },
        { "race-level-2", "Race level 2", 4 },
    };

    private static string Folder([CallerFilePath] string here = "") => Path.Combine(Path.GetDirectoryName(here)!, "Recorded");

    [Theory]
    [MemberData(nameof(Recorded))]
    public void A_recorded_match_plays_back_to_its_recorded_points(string name, string scene, int seed)
    {
        var file = Path.Combine(Folder(), name + ReplayLibrary.Extension);
        var expected = Path.Combine(Folder(), name + ".json");
        if (Environment.GetEnvironmentVariable("RALLY_RECORD_REPLAYS") == "1") RecordAgain(file, expected, scene, seed);

        var replay = ReplayPlayback.Read(file, out var unreadable);
        Assert.True(replay != null, $"{unreadable} Record the replays again: RALLY_RECORD_REPLAYS=1 dotnet test Rally.slnx --filter RecordedReplayTests");
        var options = CommandLine.Parse(["--headless", "--replay", file], out _)!;
        var playback = ReplayPlayback.Start(options, replay!, new RecordingPlatform());
        using var session = playback.Session;
        playback.RunHeadless();
        Assert.Null(playback.Outcome());
        Assert.Equal(File.ReadAllText(expected), Outcome(session));
    }

    private static string Outcome(GameSession session) =>
        JsonSerializer.Serialize(new { points = session.Report.Matches.Points, races = session.Report.Races.Races }, Json) + "\n";

    /// <summary>The bot plays the scene's first match or race; its replay and what it gave become the recording.</summary>
    private static void RecordAgain(string file, string expected, string scene, int seed)
    {
        using var dir = new TempDataDir();
        using (var session = Sessions.Start(dir.Path, scene, seed, autoplay: true))
        {
            var host = session.Host;
            for (var i = 0; i < 20000 && host.Scenes.ActiveScene.Name == scene || i < 120; i++) session.Step(GameSession.HeadlessStepSeconds);
        }
        var saved = Directory.GetFiles(Path.Combine(dir.Path, ReplayLibrary.FolderName), "*" + ReplayLibrary.Extension).Order(StringComparer.Ordinal).First();
        Directory.CreateDirectory(Folder());
        File.Copy(saved, file, overwrite: true);
        var replay = ReplayPlayback.Read(file, out _)!;
        var playback = ReplayPlayback.Start(CommandLine.Parse(["--headless", "--replay", file], out _)!, replay, new RecordingPlatform());
        using var played = playback.Session;
        playback.RunHeadless();
        File.WriteAllText(expected, Outcome(played));
    }
}
