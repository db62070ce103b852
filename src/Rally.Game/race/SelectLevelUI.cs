using System.Globalization;
using Rally.Engine;
using Rally.Game.Profile;
using Rally.Game.UI;

namespace Rally.Game.Race;

/// <summary>
/// A level's entry in the level panel: "Level n", whether it is open, its price or the level that opens it, and the best
/// stars earned on it.
/// </summary>
public sealed class SelectLevelUI : LevelLogics
{
    [NotCopied] public LevelPreset? CurrentLevelPreset;
    public int CurrentLevelIndex;
    public StyledTextLabel? LevelIndex;

    /// <summary>The entry's gold stars, lit up to the best the level has earned.</summary>
    public SceneObject?[] BestStars = [];
    public Action<LevelPreset>? OnSelectLevelAction;

    public static SelectLevelUI? Inctance
    {
        get => LiveInstance.Of<SelectLevelUI>();
        private set => LiveInstance.Set(EngineHost.Current, value);
    }

    protected override void OnCreate() => Inctance = this;

    protected override void OnStart() => SetLevelUI(CurrentLevelIndex);

    public void SetLevelUI(int index)
    {
        CurrentLevelIndex = index;
        var levels = B.GameSettings.Levels;
        // An entry with no level behind it hides: with 5 levels, index 5 is already out of range.
        if (index < 0 || index >= levels.Count)
        {
            SceneObject.SetActive(false);
            return;
        }
        SelectTrack(levels[index]!);
    }

    public void SelectTrack(LevelPreset level)
    {
        CurrentLevelPreset = level;
        RefreshButtonState(level);
        if (level.Index == PlayerProfile.Get(StoredKeys.CurrentIndex)) SelectedHolder?.SetActive(true);
        if (LevelIndex != null) LevelIndex.Text = string.Format(CultureInfo.InvariantCulture, "Level {0}", level.Index + 1);
        var best = PlayerProfile.Get(StoredKeys.RaceStars.For(level.Name));
        for (var i = 0; i < BestStars.Length; i++) BestStars[i]?.SetActive(i < best);
    }

    /// <summary>Shows the entry again, after a purchase or a choice elsewhere in the panel.</summary>
    public void Refresh()
    {
        if (CurrentLevelPreset != null) SelectTrack(CurrentLevelPreset);
    }

    public override void OnSelect()
    {
        if (CurrentLevelPreset == null) return;
        if (OnSelectLevelAction != null)
        {
            OnSelectLevelAction.SafeInvoke(CurrentLevelPreset);
            return;
        }
        PlayerProfile.Set(StoredKeys.CurrentIndex, CurrentLevelPreset.Index);
        WorldLoading.LoadingTrack = CurrentLevelPreset;
        LoadingScreenUI.LoadScene(CurrentLevelPreset.SceneName, WorldLoading.RegimeSettings?.RegimeSceneName ?? "");
    }

    protected override void Bought(LevelPreset level)
    {
        base.Bought(level);
        SelectTrack(level);
    }
}
