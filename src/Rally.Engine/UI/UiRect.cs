using System.Numerics;

namespace Rally.Engine;

/// <summary>
/// The rectangle of an interface element, placed inside its parent's rectangle by anchors (fractions of the
/// parent), a pivot (fraction of itself), an anchored position and a size delta, all in reference pixels.
/// The layout writes the element's transform (local position in the parent's units), so moving the transform
/// moves the element too: the next layout reads the moved position back into <see cref="AnchoredPosition"/>.
/// An element is placed again only after something it depends on changed (<see cref="Invalidate"/>).
/// </summary>
public sealed class UiRect : Component
{
    public UiRect() : base(UiRole.Rect) { }

    private Vector2 anchorMin = new(0.5f), anchorMax = new(0.5f), pivot = new(0.5f);
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta = new(100, 100);

    // Results of the last layout.
    [NotCopied] private Vector2 anchorReference;
    [NotCopied] private Vector2 writtenLocal;
    [NotCopied] private bool placed;
    [NotCopied] private Vector2 size;
    [NotCopied] private Rect screenRect;
    [NotCopied] internal bool interactableInGroups = true;
    [NotCopied] internal int clipWalk;

    // Placed by a layout and unchanged since; a new element or a copy is not.
    [NotCopied] internal bool laidOut;

    // A layout group of this element arranged its children at the last layout.
    [NotCopied] internal bool arrangesChildren;

    // Something a layout reads changed on this element or below it since the last walk over it; on a canvas's root,
    // the walk cannot keep the canvas's last list of what to draw.
    [NotCopied] internal bool treeChanged = true;

    // Placed last as a canvas root (on the screen whatever carries it), and, while placing, its own writes.
    [NotCopied] internal bool placedAsRoot, placingAsRoot;
    [NotCopied] private Matrix4x4 rootWorld;

    public Vector2 AnchorMin { get => anchorMin; set => Set(ref anchorMin, value); }
    public Vector2 AnchorMax { get => anchorMax; set => Set(ref anchorMax, value); }
    public Vector2 Pivot { get => pivot; set => Set(ref pivot, value); }
    public Vector2 SizeDelta { get => sizeDelta; set => Set(ref sizeDelta, value); }

    /// <summary>The pivot's offset from the anchor reference point, in the parent's reference pixels.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            SyncFromTransform();
            return anchoredPosition;
        }
        set
        {
            Set(ref anchoredPosition, value);
            if (placed) WriteLocal(anchorReference + value);
        }
    }

    /// <summary>Width and height in reference pixels, as of the last layout.</summary>
    public Vector2 Size => size;

    /// <summary>The rectangle in its own units, relative to the pivot.</summary>
    public Rect LocalRect => new(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);

    /// <summary>Bounds on screen in pixels (origin bottom-left), as of the last layout.</summary>
    public Rect Rect => screenRect;

    public void SetAnchors(Vector2 min, Vector2 max)
    {
        Set(ref anchorMin, min);
        Set(ref anchorMax, max);
    }

    /// <summary>Fills the parent: anchors at its corners, no offset, no extra size.</summary>
    public void Stretch()
    {
        SetAnchors(Vector2.Zero, Vector2.One);
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }

    /// <summary>
    /// Marks the element, and so everything below it, to be placed again at the next layout; a parent whose layout
    /// group stacks its children is marked too, since the others move. Changes to the rectangle, its transform, its
    /// place among its siblings and its interface parts call it; call it after changing anything else a layout reads.
    /// </summary>
    public void Invalidate()
    {
        laidOut = false;
        NoteChanged(Transform);
        if (Transform.Parent?.uiRect is { arrangesChildren: true, laidOut: true } parent) parent.Invalidate();
    }

    /// <summary>
    /// Tells every element from <paramref name="at"/> up to its canvas's root that something a layout reads changed
    /// there (a placement, a fade, a text), so the next layout walks that canvas again.
    /// </summary>
    internal static void NoteChanged(Transform? at)
    {
        for (var t = at; t != null; t = t.Parent)
            if (t.uiRect is { } rect) rect.treeChanged = true;
    }

    /// <summary>Sets a field of an interface part that a layout reads; a new value tells the part's canvas.</summary>
    internal static void Change<T>(ref T field, T value, Component part)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        NoteChanged(part.SceneObject?.Transform);
    }

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value) return;
        field = value;
        Invalidate();
    }

    /// <summary>A screen point in the rectangle's own units (relative to the pivot); honours scale and rotation.</summary>
    public Vector2 ScreenToLocal(Vector2 screen)
    {
        var p = Transform.InverseTransformPoint(new Vector3(screen, 0f));
        return new Vector2(p.X, p.Y);
    }

    public bool ContainsScreenPoint(Vector2 screen)
    {
        if (!screenRect.Contains(screen)) return false;
        var local = ScreenToLocal(screen);
        return LocalRect.Contains(local);
    }

    /// <summary>Places the element inside a parent of the given size and pivot (both in the parent's units).</summary>
    internal void Place(Vector2 parentSize, Vector2 parentPivot)
    {
        var parentMin = -parentPivot * parentSize;
        var aMin = parentMin + anchorMin * parentSize;
        var aMax = parentMin + anchorMax * parentSize;
        SyncFromTransform();
        anchorReference = aMin + (aMax - aMin) * pivot;
        var was = size;
        size = aMax - aMin + sizeDelta;
        // What fits itself to its own last size (a grid's columns) looks again at the next layout.
        if (size != was)
        {
            laidOut = false;
            NoteChanged(Transform);
        }
        placed = true;
        placedAsRoot = false;
        WriteLocal(anchorReference + anchoredPosition);
        UpdateScreenRect();
    }

    private static float NonZero(float v) => MathF.Abs(v) < 1e-6f ? 1f : v;

    /// <summary>Places a canvas root: centred on the screen with the canvas scale.</summary>
    internal bool PlaceAsRoot(Vector2 screen, float scale)
    {
        var t = Transform;
        placedAsRoot = true;
        placingAsRoot = true;
        try { SetRootTransform(t, screen, scale); }
        finally { placingAsRoot = false; }
        Pivot = new Vector2(0.5f);
        var was = size;
        size = screen / scale;
        if (size != was)
        {
            laidOut = false;
            treeChanged = true;
        }
        placed = false;
        UpdateScreenRect();
        var world = t.LocalToWorld;
        if (SamePlacing(world, rootWorld)) return false;
        rootWorld = world;
        return true;
    }

    /// <summary>
    /// Whether a root stands on the screen as it stood: putting it back at the screen's centre under a carrier that
    /// moved leaves the last bits of its matrix astir, far below a pixel (a thousandth), which places nothing again.
    /// </summary>
    private static bool SamePlacing(in Matrix4x4 a, in Matrix4x4 b)
    {
        const float turn = 1e-6f, shift = 1e-3f;
        return Near(a.M11, b.M11, turn) && Near(a.M12, b.M12, turn) && Near(a.M13, b.M13, turn) && Near(a.M14, b.M14, turn) &&
               Near(a.M21, b.M21, turn) && Near(a.M22, b.M22, turn) && Near(a.M23, b.M23, turn) && Near(a.M24, b.M24, turn) &&
               Near(a.M31, b.M31, turn) && Near(a.M32, b.M32, turn) && Near(a.M33, b.M33, turn) && Near(a.M34, b.M34, turn) &&
               Near(a.M41, b.M41, shift) && Near(a.M42, b.M42, shift) && Near(a.M43, b.M43, shift) && Near(a.M44, b.M44, turn);
    }

    private static bool Near(float a, float b, float within) => MathF.Abs(a - b) <= within;

    private static void SetRootTransform(Transform t, Vector2 screen, float scale)
    {
        var position = new Vector3(screen * 0.5f, 0f);
        if (t.Position != position) t.Position = position;
        // A canvas carried by a moving object (a player's power bar) still faces the screen square-on.
        var parentScale = t.Parent?.LossyScale ?? Vector3.One;
        var s = new Vector3(scale / NonZero(parentScale.X), scale / NonZero(parentScale.Y), 1f / NonZero(parentScale.Z));
        if (Vector3.DistanceSquared(t.LocalScale, s) > 1e-10f) t.LocalScale = s;
        if (MathF.Abs(Quaternion.Dot(t.Rotation, Quaternion.Identity)) < 0.999999f) t.Rotation = Quaternion.Identity;
    }

    private void SyncFromTransform()
    {
        if (!placed) return;
        var local = Transform.LocalPosition;
        var xy = new Vector2(local.X, local.Y);
        if (xy != writtenLocal) anchoredPosition = xy - anchorReference;
    }

    private void WriteLocal(Vector2 xy)
    {
        writtenLocal = xy;
        var t = Transform;
        var local = t.LocalPosition;
        if (local.X != xy.X || local.Y != xy.Y) t.LocalPosition = new Vector3(xy, local.Z);
    }

    private void UpdateScreenRect()
    {
        var m = Transform.LocalToWorld;
        var r = LocalRect;
        var a = Vector2.Transform(r.Min, m);
        var b = Vector2.Transform(new Vector2(r.XMax, r.YMin), m);
        var c = Vector2.Transform(r.Max, m);
        var d = Vector2.Transform(new Vector2(r.XMin, r.YMax), m);
        screenRect = Rect.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }
}
