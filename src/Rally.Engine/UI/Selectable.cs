namespace Rally.Engine;

/// <summary>
/// Base of the controls: can be switched off (<see cref="Interactable"/>, also by a parent canvas group),
/// tints its target graphic by state, takes the selection focus when pressed.
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler
{
    [NotCopied] private bool pressed;
    [NotCopied] private Color tintFrom = Color.White;
    [NotCopied] private Color tintTo = Color.White;
    [NotCopied] private float tintElapsed, tintSeconds;
    [NotCopied] private bool tintStarted;

    public bool Interactable { get; set; } = true;
    public ColorSet Colors { get; set; } = ColorSet.Default;
    public SelectableTransition Transition { get; set; } = SelectableTransition.ColorTint;
    public NavigationMode Navigation { get; set; } = NavigationMode.Automatic;

    private UiGraphic? targetGraphic;

    /// <summary>The graphic tinted by state; the graphic on the same object when not set.</summary>
    public UiGraphic? TargetGraphic
    {
        get => targetGraphic.IsAlive() ? targetGraphic : GetComponent<UiGraphic>();
        set => targetGraphic = value;
    }

    /// <summary>Interactable itself and under every parent canvas group.</summary>
    public bool IsInteractable()
    {
        if (!Interactable) return false;
        var rect = GetComponent<UiRect>();
        return rect == null || rect.interactableInGroups;
    }

    public bool IsPressed => pressed && IsInteractable();

    public bool IsSelected => Host.Ui.Selected == SceneObject;

    public SelectionState State
    {
        get
        {
            if (!IsInteractable()) return SelectionState.Disabled;
            if (pressed) return SelectionState.Pressed;
            if (IsSelected) return SelectionState.Selected;
            return Host.Ui.Hovered == SceneObject ? SelectionState.Highlighted : SelectionState.Normal;
        }
    }

    /// <summary>Gives this control the selection focus.</summary>
    public void Select() => Host.Ui.SetSelected(SceneObject);

    public virtual void OnPointerDown(PointerEventData data)
    {
        if (IsInteractable()) pressed = true;
    }

    public virtual void OnPointerUp(PointerEventData data) => pressed = false;

    protected internal override void OnEnable() => Host.Ui.Register(this);

    protected internal override void OnDisable()
    {
        pressed = false;
        Host.Ui.Unregister(this);
        if (TargetGraphic.IsAlive()) TargetGraphic!.StateTint = Color.White;
        tintStarted = false;
    }

    /// <summary>Moves the target graphic's tint toward the colour of the current state (real time).</summary>
    internal void UpdateTint(float realDelta)
    {
        var graphic = TargetGraphic;
        if (!graphic.IsAlive()) return;
        if (Transition == SelectableTransition.None)
        {
            graphic!.StateTint = Color.White;
            return;
        }
        var c = Colors;
        var target = State switch
        {
            SelectionState.Disabled => c.Disabled,
            SelectionState.Pressed => c.Pressed,
            SelectionState.Selected => c.Selected,
            SelectionState.Highlighted => c.Highlighted,
            _ => c.Normal,
        };
        var m = c.ColorMultiplier;
        target = new Color(Math.Min(1f, target.R * m), Math.Min(1f, target.G * m), Math.Min(1f, target.B * m), Math.Min(1f, target.A * m));
        if (!tintStarted)
        {
            tintStarted = true;
            tintFrom = tintTo = target;
            tintElapsed = tintSeconds = 0f;
        }
        else if (target != tintTo)
        {
            tintFrom = graphic!.StateTint;
            tintTo = target;
            tintElapsed = 0f;
            tintSeconds = c.FadeSeconds;
        }
        tintElapsed += realDelta;
        graphic!.StateTint = tintSeconds <= 0f ? tintTo : Color.Lerp(tintFrom, tintTo, tintElapsed / tintSeconds);
    }
}
