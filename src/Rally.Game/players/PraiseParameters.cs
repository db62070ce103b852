namespace Rally.Game.Players;

/// <summary>The praise word after a serve.</summary>
public static class PraiseParameters
{
    public const string Show = "Show";
}
