using Rally.Game.Match;

namespace Rally.Playthrough.Tests.Match;

/// <summary>On the real court the rival's serve that goes wrong drops into the net: a fault, and a second serve.</summary>
public sealed class RivalServeTests
{
    [Theory]
    [InlineData(1f, 1)]
    [InlineData(1f, 2)]
    [InlineData(1f, 3)]
    [InlineData(0f, 1)]
    [InlineData(0f, 2)]
    public void A_rival_serve_gone_wrong_is_a_fault_in_the_net_and_a_good_one_crosses_it(float faultChance, int seed)
    {
        using var dir = new TempDataDir();
        using var session = Sessions.Start(dir.Path, "Game scene", seed);
        session.RunHeadless(2);
        var manager = session.Host.Scenes.FindObjectOfType<GameManager>()!;
        var rival = manager.opponent!;
        manager.player!.showBar = false;
        rival.serveFaultChance = faultChance;

        // As the serve swing does: the ball tossed inside the rival's reach is not returned.
        rival.StartSequence(rival.JustHit());
        manager.Serve();
        rival.Serve(manager.opponentSpawnPos, secondServe: false);
        var ball = manager.ballScript!;
        var crossed = false;
        for (var frame = 0; frame < 300 && manager.umpire!.last == null; frame++)
        {
            session.RunHeadless(1);
            crossed |= ball.Transform.Position.Z < -0.5f;
        }

        Assert.Equal(faultChance > 0f, manager.umpire!.last == PointCall.Fault && !crossed);
        Assert.Equal(faultChance == 0f, crossed);
    }
}
