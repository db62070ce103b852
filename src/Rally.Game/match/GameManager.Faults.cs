using Rally.Engine;
using Rally.Game.Players;

namespace Rally.Game.Match;

public sealed partial class GameManager
{
    /// <summary>Seconds the fault call stands before the second serve.</summary>
    private const float FaultPauseSeconds = 1.2f;

    /// <summary>Longest wait for the server to walk back to the middle before the second serve.</summary>
    private const float WalkBackSeconds = 1.5f;

    /// <summary>The first serve was a fault: the ball is dead, the call stands a moment, then the same server serves again.</summary>
    private void CallFault()
    {
        if (ballScript.IsAlive()) ballScript!.inactive = true;
        umpire?.Say(PointCall.Fault, !userServing, "Second serve");
        StartSequence(SecondServe(userServing));
    }

    internal IEnumerator<Wait> SecondServe(bool userServes)
    {
        yield return Wait.Seconds(Paced(FaultPauseSeconds));
        ClearForNextBall();
        if (!userServes)
        {
            StartSequence(OpponentServe(secondServe: true));
            yield break;
        }
        yield return Wait.For(StartSequence(UserServesAgain()));
    }

    /// <summary>The spent ball goes and both players head back to the middle.</summary>
    private void ClearForNextBall()
    {
        if (ballScript.IsAlive()) Destroy(ballScript!.SceneObject);
        player!.target = AtCentreLine(player.Transform.Position);
        player.rangeCircle?.SetBool(ReachRingParameters.Show, false);
        opponent!.target = AtCentreLine(opponent.Transform.Position);
    }

    /// <summary>The power bar comes back once the player stands at the serve spot again.</summary>
    private IEnumerator<Wait> UserServesAgain()
    {
        for (var left = WalkBackSeconds; left > 0f && player!.moving; left -= Time.DeltaTime) yield return Wait.Frame;
        player!.showBar = true;
    }
}
