using Rally.Engine;
using Rally.Game.Profile;
using Rally.Game.UI;

namespace Rally.Game.Race;

/// <summary>Starts a race straight from a level's scene name, as the level panel would.</summary>
public static class RaceLauncher
{
    /// <summary>True when <paramref name="sceneName"/> is a race level: its race is then being loaded.</summary>
    public static bool TryStart(EngineHost host, string sceneName)
    {
        host.MakeCurrent();
        var level = B.GameSettings.Levels.Find(l => l!.SceneName == sceneName);
        if (level == null) return false;
        PlayerProfile.LevelIndex = level.Index;
        WorldLoading.LoadingTrack = level;
        host.Scenes.LoadNow(B.GameSettings.MainMenuSceneName);
        LoadingScreenUI.LoadScene(level.SceneName, WorldLoading.RegimeSettings?.RegimeSceneName ?? "");
        return true;
    }
}
