namespace Rally.Game.Players;

/// <summary>The serve's power bar: up while serving, a pulse near the top.</summary>
public static class PowerBarParameters
{
    public const string Active = "Active", Max = "Max";
}
