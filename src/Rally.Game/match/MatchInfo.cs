using Rally.Engine;

namespace Rally.Game.Match;

/// <summary>The result of a finished match, carried across the scene change to the results scene.</summary>
public sealed class MatchInfo : Component
{
    public bool won;

    /// <summary>The final score, the user's points first, e.g. "3 - 1".</summary>
    public string scoreText = "";
}
