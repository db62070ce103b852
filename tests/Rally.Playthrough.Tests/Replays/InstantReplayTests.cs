/*
 * Lets the bot play until the instant replay is offered, presses the replay's button, and checks
 * what the replay shows and what it leaves behind. The player's pose, the point count and the game
 * time are read before the press and compared once the replay has ended. The same session then
 * plays on, which shows that the match can resume from the restored state.
 */
using System.Numerics;
using Rally.Game.Match;
using Rally.Game.Replays;

namespace Rally.Playthrough.Tests.Replays;

/// <summary>The point just played, shown again from the broadcast camera while the match's clock waits.</summary>
public sealed class InstantReplayTests
{
    [Fact]
    public void A_replay_shows_the_point_again_with_the_clock_stopped_then_puts_the_match_back_as_it_was()
    {
        using var dir = new TempDataDir();
        using var session = Sessions.Start(dir.Path, "Game scene", seed: 5, autoplay: true);
        var host = session.Host;
        var replay = host.Scenes.FindObjectOfType<InstantReplay>()!;
        var match = host.Scenes.FindObjectOfType<GameManager>()!;
        for (var i = 0; i < 3000 && !replay.Offered; i++) session.Step(GameSession.HeadlessStepSeconds);
        Assert.True(replay.offer!.ActiveSelf, "the after-point scene offers the replay");

        var player = match.player!.Transform;
        // The pose is compared at the end without tolerance, so the replay has to put back these
        // exact values.
        var held = (player.Position, player.Rotation);
        var points = session.Report.Matches.Points.Count;
        var gameTime = host.Time.GameTime;
        replay.offerButton!.OnClick.Invoke();
        Assert.True(replay.Running);
        Assert.Equal(0f, host.Time.TimeScale);
        Assert.NotNull(host.Rendering.ViewCamera);
        Assert.False(match.goalCutScene!.ActiveSelf, "the court shows, not the podium");

        // The bot is left out while the replay plays: a person watches it.
        var moved = false;
        var sawSlowMotion = false;
        // The frame cap allows for LongestReplay running wholly at SlowMotion speed at 60 frames a
        // second, plus 60 spare frames.
        var frames = host.RunUntil(() =>
        {
            // Both flags latch with |= because the player ends where it began and the label may
            // show only briefly, so a look after the loop would miss them.
            moved |= Vector3.Distance(player.Position, held.Position) > 0.05f;
            sawSlowMotion |= replay.slowLabel!.ActiveInHierarchy;
            return !replay.Running;
        }, maxFrames: (int)(60 * InstantReplay.LongestReplay / InstantReplay.SlowMotion) + 60);

        Assert.True(moved, "the players run through the point again");
        Assert.True(sawSlowMotion, "the last shot comes in slow motion");
        Assert.True(frames > 30, $"it lasts ({frames} frames)");
        Assert.Equal(1f, host.Time.TimeScale);
        Assert.Null(host.Rendering.ViewCamera);
        Assert.True(match.goalCutScene.ActiveSelf, "the after-point scene is back");
        Assert.Equal(held, (player.Position, player.Rotation));
        Assert.Equal(gameTime, host.Time.GameTime);
        Assert.Equal(points, session.Report.Matches.Points.Count);

        session.RunHeadless(1200);
        Assert.True(session.Report.Matches.Points.Count > points, "the match goes on");
    }
}
