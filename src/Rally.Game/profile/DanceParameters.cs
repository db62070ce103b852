namespace Rally.Game.Profile;

/// <summary>The results screen's dancers: 0 disappointed, 1-7 a dance.</summary>
public static class DanceParameters
{
    public const string Type = "Type";
}
