/*
 * Checks the two characters that dance on the results screen: where they stand, which animator
 * controller each plays, and that the scene holds references to both. ResultsFixture builds the
 * screen, with or without character templates, and one frame after Open is enough for the dancers
 * to exist.
 */
using Rally.Engine;
using Rally.Game.Players;

namespace Rally.Game.Tests.Profile;

/// <summary>The two dancers of the results scene.</summary>
public sealed class DanceSetupTests
{
    [Fact]
    public void Both_dancers_stand_on_their_marks_with_their_dances_and_are_handed_to_the_screen()
    {
        using var f = new ResultsFixture();
        f.Open(true).Frames(1);

        var player = f.Scene.player!;
        var opponent = f.Scene.opponent!;
        Assert.Same(f.Dance, player.Controller);
        Assert.Same(f.OpponentDance, opponent.Controller);
        Assert.Equal(f.Dancers.playerPosition!.Position, player.Transform.Position);
        Assert.Equal(f.Dancers.opponentPosition!.Position, opponent.Transform.Position);
        Assert.False(player.GetComponent<Player>()!.Enabled);
        Assert.False(opponent.GetComponent<Opponent>()!.Enabled);
        // The characters bring their particle effects along, which must stay still while they
        // dance.
        Assert.False(player.GetComponentInChildren<ParticleSystem>()!.IsPlaying);
        Assert.False(opponent.GetComponentInChildren<ParticleSystem>()!.IsPlaying);
    }

    [Fact]
    public void Without_a_template_no_dancer_is_made()
    {
        using var f = new ResultsFixture(withTemplates: false);
        f.Open(false).Frames(2);
        Assert.Null(f.Scene.player);
        Assert.Null(f.Scene.opponent);
        Assert.Empty(f.Host.Scenes.FindObjectsOfType<Player>());
        // The screen still shows its result title when no dancer could be made.
        Assert.Equal("Keep trying!", f.Scene.title!.Text);
    }
}
