namespace Rally.Game.Match;

/// <summary>The count down before a serve.</summary>
public static class CountdownParameters
{
    public const string Countdown = "Countdown";
}
