/*
 * Keeps an on/off state whose changes all pass through Set, whether they come from a click, a
 * submit or code. A toggle belongs to its group's list only while enabled, and the group switches
 * the others off when one lights.
 */
namespace Rally.Engine;

/// <summary>An on/off control: a click flips it (within a group, switches it on and the others off).</summary>
public sealed class Toggle : Selectable, IPointerClickHandler, ISubmitHandler
{
    private bool isOn;
    private ToggleGroup? group;

    public UiEvent<bool> OnValueChanged { get; private set; } = new();

    private UiGraphic? checkmark;

    /// <summary>Shown while on (a check mark or a knob).</summary>
    public UiGraphic? Checkmark { get => checkmark; set { checkmark = value; UpdateCheckmark(); } }

    public ToggleGroup? Group
    {
        get => group;
        set
        {
            if (group == value) return;
            group?.Remove(this);
            group = value;
            // A disabled toggle only remembers its group; OnEnable joins it later.
            if (IsActiveAndEnabled) group?.Add(this);
        }
    }

    public bool IsOn { get => isOn; set => Set(value, notify: true); }

    public void SetIsOnWithoutNotify(bool on) => Set(on, notify: false);

    public void OnPointerClick(PointerEventData data) => Flip();

    public void OnSubmit() => Flip();

    protected internal override void OnEnable()
    {
        base.OnEnable();
        group?.Add(this);
        UpdateCheckmark();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        group?.Remove(this);
    }

    private void Flip()
    {
        if (!IsInteractable()) return;
        // Only user input is held back here; code can still set IsOn to false and leave none lit.
        if (isOn && group != null && !group.AllowSwitchOff) return;
        IsOn = !isOn;
    }

    private void Set(bool on, bool notify)
    {
        if (isOn == on) return;
        isOn = on;
        // The others raise their own OnValueChanged here, before this one does, even when notify
        // is false.
        if (on) group?.TurnOthersOff(this);
        UpdateCheckmark();
        if (notify) OnValueChanged.Invoke(on);
    }

    private void UpdateCheckmark()
    {
        if (Checkmark.IsAlive()) Checkmark!.Enabled = isOn;
    }
}
