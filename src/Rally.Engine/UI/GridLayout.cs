using System.Numerics;

namespace Rally.Engine;

/// <summary>
/// Places children in cells of one size, row by row from the top-left. <see cref="ConstraintCount"/> fixes the
/// number of columns; 0 fits as many columns as the width allows.
/// </summary>
public sealed class GridLayout : LayoutGroup
{
    [NotCopied] private readonly List<UiRect> children = new();

    private Vector2 cellSize = new(100, 100);
    private Vector2 spacing;
    private int constraintCount;

    public Vector2 CellSize { get => cellSize; set => Set(ref cellSize, value); }
    public Vector2 Spacing { get => spacing; set => Set(ref spacing, value); }
    public int ConstraintCount { get => constraintCount; set => Set(ref constraintCount, value); }

    /// <summary>Columns for an element of the given width.</summary>
    public int ColumnsFor(float width)
    {
        if (ConstraintCount > 0) return ConstraintCount;
        var inner = width - Padding.Left - Padding.Right;
        return Math.Max(1, (int)MathF.Floor((inner + Spacing.X) / MathF.Max(1f, CellSize.X + Spacing.X)));
    }

    internal override void FitSelf(UiRect self)
    {
        if (!FitContent) return;
        CollectChildren(children);
        var columns = ColumnsFor(self.Size.X);
        var rows = (children.Count + columns - 1) / columns;
        var height = Padding.Top + Padding.Bottom + rows * CellSize.Y + Math.Max(0, rows - 1) * Spacing.Y;
        self.SizeDelta = self.SizeDelta with { Y = height };
        self.SetAnchors(self.AnchorMin with { Y = self.AnchorMax.Y }, self.AnchorMax);
    }

    internal override void Arrange(UiRect self)
    {
        CollectChildren(children);
        var columns = ColumnsFor(self.Size.X);
        for (var i = 0; i < children.Count; i++)
        {
            var col = i % columns;
            var row = i / columns;
            PlaceChild(children[i], Padding.Left + col * (CellSize.X + Spacing.X), Padding.Top + row * (CellSize.Y + Spacing.Y), CellSize);
        }
    }
}
