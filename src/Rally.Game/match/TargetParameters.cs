namespace Rally.Game.Match;

/// <summary>A bonus target's controller: the hit when a return takes it.</summary>
public static class TargetParameters
{
    public const string Hit = "Hit";
}
