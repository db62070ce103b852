/*
 * Plays whole matches with the autoplay bot, stepping one frame at a time so that state can be
 * sampled between steps. In ordinary matches the appearance of a MatchInfo object marks the
 * decision and ends the loop; the bonus match is over when its scene is left. The frame cap only
 * keeps a stuck match from running for ever, and the assertions after each loop tell which way it
 * ended.
 */
using Rally.Engine;
using Rally.Game.Match;
using Rally.Game.Profile;

namespace Rally.Playthrough.Tests.Match;

/// <summary>The real match scenes played by the autoplay bot: every point ends in time, and every match is decided.</summary>
public sealed class MatchPlaythroughTests
{
    /// <summary>Ten minutes of game time is far more than any match needs; a match still running then is stuck.</summary>
    private const int FrameCap = 60 * 60 * 10;

    /// <summary>From the next serve to the decision, a rally of the bot's never lasts longer than this.</summary>
    private const float LongestRallySeconds = 30f;

    [Theory]
    [InlineData("Game scene", 1)]
    [InlineData("Game scene 3", 2)]
    [InlineData("Game scene 5", 3)]
    public void The_bot_plays_an_ordinary_match_until_one_side_has_won(string scene, int seed)
    {
        using var dir = new TempDataDir();
        using var session = Sessions.Start(dir.Path, scene, seed, autoplay: true);
        var host = session.Host;
        var rallies = new List<float>();
        var manager = host.Scenes.FindObjectOfType<GameManager>()!;
        var rallyStart = 0f;
        var wasResetting = false;
        // Fires inside a step, so it measures against the start noted after an earlier step. The
        // first rally counts from game time zero.
        manager.PointDecided += _ => rallies.Add(host.Time.GameTime - rallyStart);
        for (var frame = 0; frame < FrameCap && host.Scenes.FindObjectOfType<MatchInfo>() == null; frame++)
        {
            session.Step(GameSession.HeadlessStepSeconds);
            // A rally starts on the frame where resetting goes from true to false, so the pause
            // between points is not counted in its length.
            if (wasResetting && !manager.resetting) rallyStart = host.Time.GameTime;
            wasResetting = manager.resetting;
        }

        var record = host.Scenes.FindObjectOfType<MatchInfo>();
        Assert.NotNull(record);
        // The winner's score must equal the target exactly, so a point counted after the decision
        // would fail here too.
        Assert.Equal(manager.pointsToWin, Math.Max(manager.playerPoints, manager.opponentPoints));
        Assert.All(rallies, seconds => Assert.InRange(seconds, 0f, LongestRallySeconds));
    }

    /// <summary>The player's figure: feet, head and both shoulders, from its position.</summary>
    private static readonly System.Numerics.Vector3[] FigurePoints =
        [new(0f, 0f, 0f), new(0f, 0.7f, 0f), new(-0.25f, 0.45f, 0f), new(0.25f, 0.45f, 0f)];

    [Theory]
    [InlineData("Game scene", 5)]
    [InlineData("Game scene 4", 6)]
    public void The_camera_keeps_the_whole_player_and_the_ball_in_frame_without_jumps(string scene, int seed)
    {
        using var dir = new TempDataDir();
        using var session = Sessions.Start(dir.Path, scene, seed, autoplay: true);
        var host = session.Host;
        var manager = host.Scenes.FindObjectOfType<GameManager>()!;
        var player = manager.player!;
        var camera = host.Rendering.MainCamera!;
        var screen = host.Input.ScreenSize;
        bool OnScreen(System.Numerics.Vector3 world)
        {
            // A point behind the camera can still project to coordinates within the screen, so
            // depth has to be positive as well.
            var p = camera.WorldToScreenPoint(world);
            return p.Z > 0f && p.X >= 0f && p.X <= screen.X && p.Y >= 0f && p.Y <= screen.Y;
        }
        var framesWatched = 0;
        var largestStep = 0f;
        var last = camera.Transform.Position;
        var watchedBefore = false;
        for (var frame = 0; frame < FrameCap && host.Scenes.FindObjectOfType<MatchInfo>() == null; frame++)
        {
            session.Step(GameSession.HeadlessStepSeconds);
            var step = (camera.Transform.Position - last).Length();
            // Updated on unwatched frames too, so the next step is measured from the previous
            // frame and not from where watching last stopped.
            last = camera.Transform.Position;
            var watched = manager.cameraMovement!.Enabled && !manager.goalCutScene!.ActiveSelf && host.Scenes.FindObjectOfType<MatchInfo>() == null;
            // Needs two watched frames in a row. The first one after a cutscene is left out,
            // because the camera's move back into play is a cut and would count as a jump.
            if (!watched || !watchedBefore)
            {
                watchedBefore = watched;
                continue;
            }
            framesWatched++;
            largestStep = MathF.Max(largestStep, step);
            foreach (var point in FigurePoints)
                Assert.True(OnScreen(player.Transform.Position + point), $"The player's figure left the frame at {player.Transform.Position + point}, frame {frame}.");
            var ball = manager.ballScript;
            if (ball.IsAlive() && !ball!.inactive)
                Assert.True(OnScreen(ball.Transform.Position), $"The ball left the frame at {ball.Transform.Position}, frame {frame}.");
        }
        // Keeps the test from passing with nothing checked: 600 frames are ten seconds of play at
        // 60 frames a second.
        Assert.True(framesWatched > 600, $"Only {framesWatched} frames of play were watched.");
        // Distance moved in a single frame; 0.12 at 60 frames a second is 7.2 units a second.
        Assert.InRange(largestStep, 0f, 0.12f);
    }

    [Fact]
    public void The_bonus_match_ends_with_its_first_decided_point_and_returns_to_the_first_match()
    {
        using var dir = new TempDataDir();
        using var session = Sessions.Start(dir.Path, "Game scene 6", seed: 4, autoplay: true);
        var host = session.Host;
        // The scene changing is the only sign of the end used here; if the cap runs out first, the
        // scene name check below fails.
        for (var frame = 0; frame < FrameCap && host.Scenes.ActiveScene.Name == "Game scene 6"; frame++)
            session.Step(GameSession.HeadlessStepSeconds);

        Assert.Equal("Game scene", host.Scenes.ActiveScene.Name);
        Assert.Equal(1, host.Store.GetInt(StoredKeys.BonusMax.Name, 0));
    }
}
