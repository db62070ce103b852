namespace Rally.Game.Match;

/// <summary>A spectator's controller: which idle (0-4), and the cheer or the groan.</summary>
public static class CrowdParameters
{
    public const string Type = "Type", CheeringType = "CheeringType", SadType = "SadType", Cheer = "Cheer", Sad = "Sad";
}
