namespace Rally.Engine;

/// <summary>Fades, disables or lets the pointer through a whole panel: applies to its object and everything below it.</summary>
public sealed class CanvasGroup : Component
{
    public CanvasGroup() : base(UiRole.Group) { }

    private float alpha = 1f;
    private bool interactable = true, blocksRaycasts = true;

    /// <summary>Multiplies the alpha of every graphic below; kept within 0..1.</summary>
    public float Alpha
    {
        get => alpha;
        set
        {
            var kept = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            if (kept == alpha) return;
            alpha = kept;
            NoteChanged();
        }
    }

    public bool Interactable
    {
        get => interactable;
        set
        {
            if (interactable == value) return;
            interactable = value;
            NoteChanged();
        }
    }

    /// <summary>When false the pointer passes through the panel to what lies beneath.</summary>
    public bool BlocksRaycasts
    {
        get => blocksRaycasts;
        set
        {
            if (blocksRaycasts == value) return;
            blocksRaycasts = value;
            NoteChanged();
        }
    }

    private void NoteChanged() => UiRect.NoteChanged(SceneObject?.Transform);
}
