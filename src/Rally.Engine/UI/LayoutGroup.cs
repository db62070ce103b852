using System.Numerics;

namespace Rally.Engine;

/// <summary>
/// Places the active children of its element (anchored at its top-left) each layout; can grow its own element
/// to fit them along the direction it stacks them (scrolling lists).
/// </summary>
public abstract class LayoutGroup : Component
{
    protected LayoutGroup() : base(UiRole.Layout) { }

    private UiPadding padding = UiPadding.None;
    private bool fitContent;

    public UiPadding Padding { get => padding; set => Set(ref padding, value); }

    /// <summary>Sets the element's size along the stacking direction to what the children need.</summary>
    public bool FitContent { get => fitContent; set => Set(ref fitContent, value); }

    /// <summary>A setting of the group changed: its element and children are placed again at the next layout.</summary>
    private protected void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        SceneObject?.Transform.uiRect?.Invalidate();
    }

    /// <summary>Called before the element itself is placed, so a fitting group can set its own size first.</summary>
    internal abstract void FitSelf(UiRect self);

    /// <summary>Places the children inside a laid-out element.</summary>
    internal abstract void Arrange(UiRect self);

    /// <summary>Puts a child with its top-left corner at (x, y) from the content's top-left (y down), with a size.</summary>
    internal static void PlaceChild(UiRect child, float x, float y, Vector2 size)
    {
        var corner = new Vector2(0f, 1f);
        child.SetAnchors(corner, corner);
        child.SizeDelta = size;
        child.AnchoredPosition = new Vector2(x + child.Pivot.X * size.X, -y - (1f - child.Pivot.Y) * size.Y);
    }

    /// <summary>The active children that have a rectangle, in order.</summary>
    internal void CollectChildren(List<UiRect> into)
    {
        into.Clear();
        var children = Transform.children;
        for (var i = 0; i < children.Count; i++)
        {
            var o = children[i].SceneObject;
            if (!o.ActiveSelf) continue;
            var r = o.GetComponent<UiRect>();
            if (r != null) into.Add(r);
        }
    }
}
