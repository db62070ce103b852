namespace Rally.Content.Scenes;

/// <summary>What makes one match scene itself: its rival, its look, its length, and whether it is the bonus match.</summary>
public sealed record MatchSetup(string SceneName, string Rival, ArenaLook Look, int PointsToWin, bool Bonus = false)
{
    /// <summary>One spawn attempt after a point in this many places a power-up.</summary>
    public int PowerupChance { get; init; } = 4;

    /// <summary>Steps up the tournament, 0 for the first court: later courts field a quicker opponent that meets shorter balls.</summary>
    public int Round { get; init; }

    /// <summary>Bonus matches: the goal grows by one per bonus match up to this many diamonds.</summary>
    public int MaxBonusTargets { get; init; }

    /// <summary>Bonus matches: balls the user serves, each played out to its rally's end.</summary>
    public int BonusBalls { get; init; } = 1;
}
