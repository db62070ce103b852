namespace Rally.Game.Match;

/// <summary>The pause panel, shown while the match is paused.</summary>
public static class PausePanelParameters
{
    public const string Show = "Show";
}
