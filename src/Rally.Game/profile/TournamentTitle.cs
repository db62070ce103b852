using Rally.Engine;

namespace Rally.Game.Profile;

/// <summary>One tournament's name on the results screen and the colour it is written in.</summary>
public sealed class TournamentTitle
{
    public string name = "";
    public Color textColor = Color.White;
}
