namespace Rally.Game.Match;

/// <summary>The ball's own controller: it grows when it catches fire.</summary>
public static class BallParameters
{
    public const string Grow = "Grow";
}
