using Rally.Engine;

namespace Rally.Game.UI;

/// <summary>Makes the switches below it behave as radio buttons; optionally all of them may be off.</summary>
public class ToggleSwitchGroupManager : Behaviour
{
    /// <summary>Switched on at start when no member is on; the first member when empty.</summary>
    public ToggleSwitch? initialToggleSwitch;

    /// <summary>Clicking the lit member may leave every member off.</summary>
    public bool allCanBeToggledOff;

    [NotCopied] private readonly List<ToggleSwitch> toggleSwitches = new();

    public IReadOnlyList<ToggleSwitch> Members => toggleSwitches;

    protected override void OnCreate()
    {
        foreach (var member in GetComponentsInChildren<ToggleSwitch>()) RegisterToggleButtonToGroup(member);
    }

    protected override void OnStart()
    {
        if (toggleSwitches.Exists(static s => s.CurrentValue)) return;
        if (allCanBeToggledOff) return;
        var first = initialToggleSwitch ?? (toggleSwitches.Count > 0 ? toggleSwitches[0] : null);
        first?.ToggleByGroupManager(true);
    }

    private void RegisterToggleButtonToGroup(ToggleSwitch toggleSwitch)
    {
        if (toggleSwitches.Contains(toggleSwitch)) return;
        toggleSwitches.Add(toggleSwitch);
        toggleSwitch.SetupForManager(this);
    }

    /// <summary>A member was clicked: light it and darken the rest, or darken all when that is allowed.</summary>
    public void ToggleGroup(ToggleSwitch toggleSwitch)
    {
        if (toggleSwitches.Count < 2) return;
        if (allCanBeToggledOff && toggleSwitch.CurrentValue)
        {
            foreach (var member in toggleSwitches)
                if (member.IsAlive()) member.ToggleByGroupManager(false);
            return;
        }
        foreach (var member in toggleSwitches)
            if (member.IsAlive()) member.ToggleByGroupManager(member == toggleSwitch);
    }
}
