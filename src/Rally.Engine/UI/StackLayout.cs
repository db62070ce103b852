
/*
 * Lays children one after another along the axis that Vertical picks, using each child's SizeDelta
 * as its length. FitSelf sizes the group to its content and Arrange places the children; both
 * count padding and spacing alike, so a fitted group ends just after its last child.
 */
namespace Rally.Engine;

/// <summary>Stacks children in a row or a column with spacing; can stretch them across.</summary>
public abstract class StackLayout : LayoutGroup
{
    [NotCopied] private readonly List<UiRect> children = new();

    private float spacing;
    private bool stretchAcross = true;

    public float Spacing { get => spacing; set => Set(ref spacing, value); }

    /// <summary>Stretches each child across the group (its width in a column, its height in a row).</summary>
    public bool StretchAcross { get => stretchAcross; set => Set(ref stretchAcross, value); }

    protected abstract bool Vertical { get; }

    /// <summary>
    /// Three children 40 high with spacing 10 and padding 5 at top and bottom give 10 + 120 + 20 =
    /// 150; with no children only the padding remains.
    /// </summary>
    internal override void FitSelf(UiRect self)
    {
        if (!FitContent) return;
        CollectChildren(children);
        var total = Vertical ? Padding.Top + Padding.Bottom : Padding.Left + Padding.Right;
        for (var i = 0; i < children.Count; i++)
            total += (Vertical ? children[i].SizeDelta.Y : children[i].SizeDelta.X) + (i > 0 ? Spacing : 0f);
        var d = self.SizeDelta;
        self.SizeDelta = Vertical ? d with { Y = total } : d with { X = total };
        // Anchors that differ along the stacking axis would add the parent's length to SizeDelta,
        // so they are collapsed to one: the upper in a column, the left in a row.
        if (Vertical) self.SetAnchors(self.AnchorMin with { Y = self.AnchorMax.Y }, self.AnchorMax);
        else self.SetAnchors(self.AnchorMin, self.AnchorMax with { X = self.AnchorMin.X });
    }

    internal override void Arrange(UiRect self)
    {
        CollectChildren(children);
        var size = self.Size;
        var innerW = size.X - Padding.Left - Padding.Right;
        var innerH = size.Y - Padding.Top - Padding.Bottom;
        var cursor = Vertical ? Padding.Top : Padding.Left;
        for (var i = 0; i < children.Count; i++)
        {
            var c = children[i];
            // A copy: stretching changes only the size handed to PlaceChild, and lengths along the
            // stack are not shrunk to fit.
            var s = c.SizeDelta;
            if (Vertical)
            {
                if (StretchAcross) s.X = innerW;
                PlaceChild(c, Padding.Left, cursor, s);
                cursor += s.Y + Spacing;
            }
            else
            {
                if (StretchAcross) s.Y = innerH;
                PlaceChild(c, cursor, Padding.Top, s);
                cursor += s.X + Spacing;
            }
        }
    }
}
