namespace Rally.Game.Match;

/// <summary>The match camera's zoom after a point.</summary>
public static class CameraZoomParameters
{
    public const string Zoom = "zoom";
}
