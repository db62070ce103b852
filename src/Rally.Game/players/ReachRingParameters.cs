namespace Rally.Game.Players;

/// <summary>The reach ring under the user's player: shown while the ball can be struck.</summary>
public static class ReachRingParameters
{
    public const string Show = "Show";
}
