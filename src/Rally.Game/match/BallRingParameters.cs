namespace Rally.Game.Match;

/// <summary>The ring drawn under the ball: it stands still while the ball is held.</summary>
public static class BallRingParameters
{
    public const string Paused = "Paused";
}
