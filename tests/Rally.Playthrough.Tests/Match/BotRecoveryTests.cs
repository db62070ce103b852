/*
 * Plays a seeded autoplay match headless, interrupts it from outside the bot, once by pausing the
 * manager directly and once by opening a message box, and then only runs frames. No test code
 * clears the interruption, so the later checks pass only if the session's autoplay deals with it.
 */
using Rally.Game.Match;
using Rally.Game.UI;

namespace Rally.Playthrough.Tests.Match;

/// <summary>The bot gets a stopped match going again, as a person would, and plays on.</summary>
public sealed class BotRecoveryTests
{
    [Fact]
    public void The_bot_resumes_a_paused_match_and_plays_on()
    {
        using var dir = new TempDataDir();
        using var session = Sessions.Start(dir.Path, "Game scene", seed: 3, autoplay: true);
        var host = session.Host;
        var manager = host.Scenes.FindObjectOfType<GameManager>()!;
        session.RunHeadless(240);
        manager.Pause();
        Assert.True(manager.pausePanel!.GetBool(PausePanelParameters.Show));

        session.RunHeadless(300);
        Assert.False(manager.pausePanel.GetBool(PausePanelParameters.Show));
        Assert.Equal(1f, host.Time.TimeScale);
        // Counted after the resume has been checked, so points decided earlier can't satisfy the
        // last assertion: at least one more has to fall within the next 1200 frames.
        var points = session.Report.Matches.Points.Count;
        session.RunHeadless(1200);
        Assert.True(session.Report.Matches.Points.Count > points, "the match goes on");
    }

    [Fact]
    public void The_bot_answers_a_question_asked_during_a_match_by_staying()
    {
        using var dir = new TempDataDir();
        using var session = Sessions.Start(dir.Path, "Game scene", seed: 3, autoplay: true);
        session.RunHeadless(240);
        MessageBox.Show("Leave this match?", "Question", () => { }, null, "Stay");
        session.RunHeadless(300);
        Assert.Null(session.Host.Scenes.FindObjectOfType<MessageBox>());
        Assert.Equal("Game scene", session.Host.Scenes.ActiveScene.Name);
    }
}
