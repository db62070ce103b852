/*
 * Plays the "Game scene" with the bot serving, from a fixed seed, and checks what the serve puts
 * on screen and how the ball leaves. Both tests step the session until their event appears, a
 * praise flag or a ball, then step a fixed number of frames before they assert, so the expected
 * timing is counted from the event and not from the start of the match.
 */
using Rally.Engine;
using Rally.Game.Players;

namespace Rally.Playthrough.Tests.Match;

/// <summary>The user's player in a real match calls out the praise word of its serve's bar level.</summary>
public sealed class ServePraiseTests
{
    /// <summary>
    /// 18,000 steps at most: if the awaited event never comes, the test fails instead of hanging.
    /// </summary>
    private const int FrameCap = 60 * 60 * 5;

    [Fact]
    public void A_good_serve_shows_the_word_and_colour_of_its_level_on_screen()
    {
        using var dir = new TempDataDir();
        using var session = Sessions.Start(dir.Path, "Game scene", seed: 5, autoplay: true);
        var host = session.Host;
        var player = host.Scenes.FindObjectOfType<Player>()!;
        var praise = player.encouragingTexts;
        Assert.NotNull(praise);
        Assert.True(praise.SceneObject.ActiveInHierarchy);

        var frame = 0;
        while (frame++ < FrameCap && !praise.anim!.GetBool(PraiseParameters.Show)) session.Step(GameSession.HeadlessStepSeconds);
        Assert.True(praise.anim!.GetBool(PraiseParameters.Show), "no serve was praised");
        // The flag only begins the showing; the text, colour and full opacity are read 30 steps
        // later.
        for (var i = 0; i < 30; i++) session.Step(GameSession.HeadlessStepSeconds);

        // Takes the last state whose minimum lies strictly below the bar's fill, which relies on
        // the states being in rising order. With minimums of, say, 0, 0.5 and 0.8, a fill of 0.6
        // gives the second.
        var level = praise.states.Last(s => s.min < player.lastFillAmount);
        Assert.Contains(praise.label!.Text, level.texts);
        Assert.Equal(level.color, praise.label.Color);
        Assert.Equal(1f, praise.SceneObject.GetComponent<CanvasGroup>()!.Alpha, 2);
    }

    [Fact]
    public void The_toss_hangs_where_it_was_made_for_the_swing_and_then_flies()
    {
        using var dir = new TempDataDir();
        using var session = Sessions.Start(dir.Path, "Game scene", seed: 5, autoplay: true);
        var host = session.Host;
        var manager = host.Scenes.FindObjectOfType<Rally.Game.Match.GameManager>()!;
        var frame = 0;
        while (frame++ < FrameCap && manager.ballScript == null) session.Step(GameSession.HeadlessStepSeconds);
        var ball = manager.ballScript!.Transform;
        var tossed = ball.Position;

        for (var i = 0; i < 15; i++) session.Step(GameSession.HeadlessStepSeconds);
        // Exact equality: the ball may not drift at all during the 15 steps, yet 10 more must
        // carry it over 0.3 forward in Z.
        Assert.Equal(tossed, ball.Position);
        for (var i = 0; i < 10; i++) session.Step(GameSession.HeadlessStepSeconds);
        Assert.True(ball.Position.Z > tossed.Z + 0.3f, $"the serve has not left: {ball.Position}");
    }
}
