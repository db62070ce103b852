/*
 * Records play in one session, then plays the saved files back in sessions of their own and
 * compares what the two reported. The recording session is disposed before its files are listed,
 * and its points or races are copied out first. Each playback must also have no outcome message,
 * besides giving equal records.
 */
using Rally.Engine;
using Rally.Game.Match;
using Rally.Game.Replays;

namespace Rally.Playthrough.Tests.Replays;

/// <summary>Every match the bot plays is kept as a replay, and each plays back to the same points and races.</summary>
public sealed class ReplayPlaybackTests
{
    /// <summary>
    /// A command line or file that cannot be read throws with its message. The playback is returned
    /// already run to its end, and the caller must dispose its Session.
    /// </summary>
    private static ReplayPlayback Play(string file)
    {
        var options = CommandLine.Parse(["--headless", "--replay", file], out var error) ?? throw new InvalidOperationException(error);
        var replay = ReplayPlayback.Read(file, out var unreadable) ?? throw new InvalidOperationException(unreadable);
        var playback = ReplayPlayback.Start(options, replay, new RecordingPlatform());
        playback.RunHeadless();
        return playback;
    }

    /// <summary>
    /// Ordinal order of the file names stands for the order of play: one test joins the points in
    /// this order, the others take the first file as the first match or race.
    /// </summary>
    private static string[] Saved(string dataDir) =>
        Directory.GetFiles(Path.Combine(dataDir, ReplayLibrary.FolderName), "*" + ReplayLibrary.Extension).Order(StringComparer.Ordinal).ToArray();

    [Theory]
    [InlineData(2)]
    [InlineData(11)]
    public void A_run_of_matches_plays_back_point_for_point(int seed)
    {
        using var dir = new TempDataDir();
        List<MatchRecorder.PointRecord> original;
        using (var session = Sessions.Start(dir.Path, seed: seed, autoplay: true))
        {
            session.RunHeadless(12000);
            original = session.Report.Matches.Points.ToList();
        }
        var replays = Saved(dir.Path);
        Assert.True(replays.Length >= 3, $"several matches were recorded ({replays.Length})");
        var played = new List<MatchRecorder.PointRecord>();
        foreach (var file in replays)
        {
            var playback = Play(file);
            using var session = playback.Session;
            Assert.Null(playback.Outcome());
            played.AddRange(session.Report.Matches.Points);
        }
        // The points of the files are joined in turn, so a missing, extra or reordered point in
        // any match fails here.
        Assert.Equal(original, played);
    }

    [Fact]
    public void A_practice_match_plays_back_as_practice()
    {
        using var dir = new TempDataDir();
        List<MatchRecorder.PointRecord> original;
        using (var session = Sessions.Start(dir.Path, seed: 6, autoplay: true))
        {
            // Practice is switched on before the load, so the match in the new scene starts with
            // it on.
            PracticeMatch.Of(session.Host).Active = true;
            session.Host.Scenes.LoadNow("Game scene 2");
            session.RunHeadless(2400);
            original = session.Report.Matches.Points.ToList();
        }
        Assert.NotEmpty(original);
        var playback = Play(Saved(dir.Path)[0]);
        using var played = playback.Session;
        Assert.True(PracticeMatch.Of(played.Host).Active);
        Assert.Null(playback.Outcome());
        // The playback may give further points after the recorded ones, but fewer or different
        // ones fail.
        Assert.Equal(original, played.Report.Matches.Points.Take(original.Count));
    }

    [Fact]
    public void A_race_plays_back_to_the_same_finish()
    {
        using var dir = new TempDataDir();
        List<RaceRecorder.RaceRecord> original;
        using (var session = Sessions.Start(dir.Path, "Race level 2", seed: 4, autoplay: true))
        {
            session.RunHeadless(2400);
            original = session.Report.Races.Races.ToList();
        }
        Assert.NotEmpty(original);
        var playback = Play(Saved(dir.Path)[0]);
        using var played = playback.Session;
        Assert.Null(playback.Outcome());
        // The recording session may have finished several races; the first file must give back
        // only the first of them.
        Assert.Equal(original[0], Assert.Single(played.Report.Races.Races));
    }
}
