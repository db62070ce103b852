namespace Rally.Game.Players;

/// <summary>The parameters of a player's or opponent's figure controller: walking, facing, the swing and the serves.</summary>
public static class FigureParameters
{
    public const string Right = "Right", Moving = "Moving", HitRight = "Hit right", Serve = "Serve", PowerServe = "Power serve";
}
