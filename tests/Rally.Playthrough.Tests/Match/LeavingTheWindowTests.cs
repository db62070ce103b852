/*
 * Drives the host's own pause switch, as leaving and returning to the window would, and checks
 * that the match's pause panel and time scale follow it only one way: leaving pauses the match,
 * returning does not resume it.
 */
using Rally.Game.Match;

namespace Rally.Playthrough.Tests.Match;

/// <summary>A player who leaves the window in the middle of a match (focus lost, minimised) comes back to it paused.</summary>
public sealed class LeavingTheWindowTests
{
    [Fact]
    public void Leaving_pauses_the_match_and_coming_back_keeps_it_paused_until_the_player_continues()
    {
        using var dir = new TempDataDir();
        using var session = Sessions.Start(dir.Path, "Game scene", seed: 2, autoplay: true);
        var host = session.Host;
        var manager = host.Scenes.FindObjectOfType<GameManager>()!;
        session.RunHeadless(180);
        Assert.Equal(1f, host.Time.TimeScale);

        host.SetPaused(true);
        session.RunHeadless(60);
        Assert.True(manager.pausePanel!.GetBool(PausePanelParameters.Show));
        Assert.Equal(0f, host.Time.TimeScale);

        host.SetPaused(false);
        session.RunHeadless(60);
        // The host runs again and audio is no longer paused, yet game time still stands at zero.
        Assert.Equal(0f, host.Time.TimeScale);
        Assert.False(host.Audio.ApplicationPaused);

        // Leaving again while the panel is already up must not toggle it away.
        host.SetPaused(true);
        session.RunHeadless(2);
        Assert.True(manager.pausePanel.GetBool(PausePanelParameters.Show));
    }
}
