using Rally.Engine;
using Rally.Game.Profile;

namespace Rally.Game.UI;

/// <summary>
/// The settings window's difficulty: one switch per level (easy, normal, hard) in a radio group on this object.
/// The group starts on the stored level, and lighting a switch stores its level.
/// </summary>
public sealed class DifficultySwitches : Behaviour
{
    public ToggleSwitch[] levels = [];

    protected override void OnCreate()
    {
        for (var i = 0; i < levels.Length; i++)
        {
            var level = i;
            levels[i].onToggleOn.AddListener(() => PlayerProfile.Set(StoredKeys.Difficulty, level));
        }
        var current = PlayerProfile.Get(StoredKeys.Difficulty);
        if (GetComponent<ToggleSwitchGroupManager>() is { } group && current < levels.Length) group.initialToggleSwitch = levels[current];
    }
}
