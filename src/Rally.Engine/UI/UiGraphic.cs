namespace Rally.Engine;

/// <summary>Something an interface element draws: a colour, and whether it takes the pointer.</summary>
public abstract class UiGraphic : Component
{
    protected UiGraphic() : base(UiRole.Graphic) { }

    public Color Color { get; set; } = Color.White;

    /// <summary>When set, the pointer hits this element and the controls on it or above it.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The tint a control's state lays over the colour (pressed, disabled...); white when untouched.</summary>
    [NotCopied] private Color stateTint = Color.White;

    /// <summary>The tint its control's state (pressed, highlighted, disabled) lays over <see cref="Color"/>.</summary>
    public Color StateTint { get => stateTint; internal set => stateTint = value; }

    /// <summary>Brings cached layout (wrapped text lines) up to date before drawing or hit tests.</summary>
    internal virtual void PrepareLayout(UiSystem ui, UiRect rect) { }
}
