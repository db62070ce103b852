namespace Rally.Engine;

/// <summary>Makes its toggles act as radio buttons: at most one is on.</summary>
public sealed class ToggleGroup : Component
{
    [NotCopied] private readonly List<Toggle> members = new();

    /// <summary>When set, clicking the lit toggle switches it off and leaves none on.</summary>
    public bool AllowSwitchOff { get; set; }

    public IReadOnlyList<Toggle> Toggles => members;

    internal void Add(Toggle t)
    {
        if (members.Contains(t)) return;
        members.Add(t);
        if (t.IsOn) TurnOthersOff(t);
    }

    internal void Remove(Toggle t) => members.Remove(t);

    internal void TurnOthersOff(Toggle on)
    {
        for (var i = 0; i < members.Count; i++)
            if (members[i] != on && members[i].IsOn) members[i].IsOn = false;
    }
}
