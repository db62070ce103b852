using Rally.Engine;

namespace Rally.Game.UI;

/// <summary>
/// The graphics quality choice: one switch per level in a radio group on this object. The group starts on the
/// level in use, and lighting a switch picks its level (picking the one in use stores nothing).
/// </summary>
public sealed class QualitySwitches : Behaviour
{
    /// <summary>The switches from the plainest level up.</summary>
    public ToggleSwitch[] levels = [];

    protected override void OnCreate()
    {
        for (var i = 0; i < levels.Length; i++)
        {
            var level = i;
            levels[i].onToggleOn.AddListener(() => GameOptions.CurrentQuality = level);
        }
        var current = GameOptions.CurrentQuality;
        if (GetComponent<ToggleSwitchGroupManager>() is { } group && current >= 0 && current < levels.Length)
            group.initialToggleSwitch = levels[current];
    }
}
