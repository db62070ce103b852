using Rally.Engine;
using Rally.Game.Profile;
using Rally.Game.UI;

namespace Rally.Game.Race;

/// <summary>Starts a race straight from a level's scene name, as the level panel would.</summary>
public static class RaceLauncher
{
    /// <summary>
    /// True when <paramref name="sceneName"/> is a race level, or the race screen (which races the stored level):
    /// that race is then being loaded.
    /// </summary>
    public static bool TryStart(EngineHost host, string sceneName)
    {
        var levels = B.GameSettings.Levels;
        var level = levels.Find(l => l!.SceneName == sceneName);
        if (level == null && levels.Count > 0 && sceneName == WorldLoading.RegimeSettings?.RegimeSceneName)
            level = levels[Math.Clamp(PlayerProfile.Get(StoredKeys.CurrentIndex), 0, levels.Count - 1)];
        if (level == null) return false;
        PlayerProfile.Set(StoredKeys.CurrentIndex, level.Index);
        WorldLoading.LoadingTrack = level;
        host.Scenes.LoadNow(B.GameSettings.MainMenuSceneName);
        LoadingScreenUI.LoadScene(level.SceneName, WorldLoading.RegimeSettings?.RegimeSceneName ?? "");
        return true;
    }
}
