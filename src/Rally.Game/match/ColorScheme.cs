using Rally.Engine;

namespace Rally.Game.Match;

/// <summary>One look of the arena: the colours the floor, the stadium backdrop and the court take.</summary>
public sealed record ColorScheme
{
    public Color floor = Color.White;
    public Color background = Color.White;
    public Color court = Color.White;
}
