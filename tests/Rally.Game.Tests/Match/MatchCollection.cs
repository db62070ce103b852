namespace Rally.Game.Tests.Match;

/// <summary>The match controller keeps static state (its single instance, the last result); its tests run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class MatchCollection
{
    public const string Name = "Match controller";
}
