/*
 * Runs one autoplay session per input device from the start of the game until the match has been
 * left, stepping frame by frame so that two things can be watched on the way: whether the pointer
 * was ever held, and how many strokes the user's side played. The session's report then shows
 * which scenes were entered and that a match result was recorded.
 */
using Rally.Game.Match;

namespace Rally.Playthrough.Tests.Match;

/// <summary>The bot plays from the menu through a whole match with each device's own input, the pointer untouched by the keys and the controller.</summary>
public sealed class DevicePlaythroughTests
{
    private const int FrameCap = 60 * 60 * 10;

    [Theory]
    [InlineData("keyboard", 3)]
    [InlineData("gamepad", 4)]
    [InlineData("mouse", 5)]
    public void From_the_menu_a_whole_match_is_played_and_decided_with_one_device(string device, int seed)
    {
        using var dir = new TempDataDir();
        using var session = Sessions.Start(dir.Path, seed: seed, autoplay: true, autoplayInput: device);
        var host = session.Host;
        var hand = session.Autoplay!.Input;
        var pointerUsed = false;
        var userStrokes = 0;
        GameManager? manager = null;
        // Skips the first scene entered, whatever its name, and stops at the first later one that
        // is neither the menu nor the match.
        for (var frame = 0; frame < FrameCap && !session.Report.ScenesEntered.Skip(1).Any(s => s != "Game scene" && s != "MainMenu"); frame++)
        {
            session.Step(GameSession.HeadlessStepSeconds);
            pointerUsed |= hand.IsPointerHeld;
            // Subscribes once per manager instance; doing so on each frame would count one stroke
            // many times.
            if (GameManager.Instance is { } m && m != manager)
            {
                manager = m;
                m.ShotPlayed += (byUser, _) => userStrokes += byUser ? 1 : 0;
            }
        }

        Assert.Contains("Game scene", session.Report.ScenesEntered);
        Assert.NotEmpty(session.Report.Matches.Results);
        Assert.True(userStrokes > 0, "the user never struck the ball");
        // Checks both ways: the mouse run must have held the pointer in some frame, the other two
        // in none.
        Assert.Equal(device == "mouse", pointerUsed);
        Assert.True(host.Log.WarningCount + host.Log.ErrorCount == 0, Sessions.Problems(host));
    }
}
