namespace Rally.Game.Match;

/// <summary>The after-point cut scene's figures: which celebration (0-5) plays.</summary>
public static class CelebrationParameters
{
    public const string Type = "Type";
}
