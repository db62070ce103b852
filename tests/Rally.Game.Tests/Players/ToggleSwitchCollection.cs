namespace Rally.Game.Tests.Players;

/// <summary>The last created toggle switch is a single instance for the whole run; its tests run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ToggleSwitchCollection
{
    public const string Name = "Toggle switch instance";
}
