namespace Rally.Engine;

/// <summary>Fades, disables or lets the pointer through a whole panel: applies to its object and everything below it.</summary>
public sealed class CanvasGroup : Component
{
    public CanvasGroup() : base(UiRole.Group) { }

    private float alpha = 1f;
    private bool interactable = true, blocksRaycasts = true;

    /// <summary>Multiplies the alpha of every graphic below; kept within 0..1.</summary>
    public float Alpha { get => alpha; set => UiRect.Change(ref alpha, float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f), this); }

    public bool Interactable { get => interactable; set => UiRect.Change(ref interactable, value, this); }

    /// <summary>When false the pointer passes through the panel to what lies beneath.</summary>
    public bool BlocksRaycasts { get => blocksRaycasts; set => UiRect.Change(ref blocksRaycasts, value, this); }
}
