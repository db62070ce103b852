using Rally.Engine;

namespace Rally.Game.Profile;

/// <summary>Where the two base character templates live in the resources.</summary>
public static class CharacterTemplates
{
    public const string PlayerPath = "Character prefabs/Player base prefab";
    public const string OpponentPath = "Character prefabs/Opponent base prefab";
    public const string MissingWarning = "No player/opponent prefab in resources";

    /// <summary>Loads both templates; false (with the warning logged) when either is missing.</summary>
    public static bool TryLoad(EngineHost host, out SceneObject? player, out SceneObject? opponent)
    {
        player = host.Resources.Load<SceneObject>(PlayerPath);
        opponent = host.Resources.Load<SceneObject>(OpponentPath);
        if (player != null && opponent != null) return true;
        host.Log.Warning(MissingWarning);
        return false;
    }
}
