using Rally.Engine;
using Rally.Game.Profile;
using Rally.Game.UI;

namespace Rally.Game.Race;

/// <summary>The level panel: its entries choose a level, and start loads the chosen one with the race scene over it.</summary>
public sealed class LevelUI : WindowShowHide
{
    public Action? OnSelectLevelAction;
    public Button? m_Start;
    public SelectLevelUI?[] entries = [];

    public LevelUI()
    {
        DellayFirstShow = 0.3f;
        DellayToDesableGO = 0.3f;
    }

    protected override void OnCreate()
    {
        m_Start?.OnClick.AddListener(OnSelect);
        foreach (var entry in entries)
            if (entry != null) entry.OnSelectLevelAction = Choose;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Money may have changed since the panel was last open (a race won, a vehicle bought).
        foreach (var entry in entries) entry?.Refresh();
    }

    /// <summary>An entry was tapped: that level is the one start will load.</summary>
    public void Choose(LevelPreset level)
    {
        PlayerProfile.Set(StoredKeys.CurrentIndex, level.Index);
        WorldLoading.LoadingTrack = level;
        foreach (var entry in entries) entry?.Refresh();
        OnSelectLevelAction.SafeInvoke();
    }

    public void OnSelect()
    {
        var level = WorldLoading.LoadingTrack;
        if (level is not { IsUnlocked: true })
        {
            var levels = B.GameSettings.Levels;
            var stored = PlayerProfile.Get(StoredKeys.CurrentIndex);
            level = stored >= 0 && stored < levels.Count && levels[stored]!.IsUnlocked ? levels[stored] : levels.Find(l => l!.IsUnlocked);
            if (level == null) return;
            WorldLoading.LoadingTrack = level;
        }
        LoadingScreenUI.LoadScene(level.SceneName, WorldLoading.RegimeSettings?.RegimeSceneName ?? "");
    }
}
