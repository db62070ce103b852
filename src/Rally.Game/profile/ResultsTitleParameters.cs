namespace Rally.Game.Profile;

/// <summary>The results screen's title: the winner's look or the loser's.</summary>
public static class ResultsTitleParameters
{
    public const string Won = "Won";
}
