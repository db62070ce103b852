namespace Rally.Game.UI;

/// <summary>What the command line's --debug asks for, one per game: test buttons on the screens that have them.</summary>
public sealed class DebugOptions
{
    public bool Enabled { get; set; }
}
