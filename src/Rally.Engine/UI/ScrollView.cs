using System.Numerics;

namespace Rally.Engine;

/// <summary>
/// Shows a part of a larger content through a viewport that clips it; dragging moves the content, which then
/// glides to a stop; the mouse wheel moves it a step a notch. <see cref="NormalizedPosition"/> is 0..1 per axis: x 0 shows the content's left edge,
/// y 0 its bottom edge. The content is expected to be a child of the viewport.
/// </summary>
public sealed class ScrollView : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    public ScrollView() : base(UiRole.Scroll) { }

    [NotCopied] private Vector2 velocity;
    [NotCopied] private bool dragging;

    public UiRect? Content { get; set; }

    /// <summary>The clipping window; the scroll view's own rectangle when not set.</summary>
    public UiRect? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; } = true;
    public bool Inertia { get; set; } = true;

    /// <summary>How far one wheel notch moves the content, in the viewport's units.</summary>
    public float ScrollSensitivity { get; set; } = 80f;

    /// <summary>The share of the glide speed kept after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    public UiEvent<Vector2> OnValueChanged { get; private set; } = new();

    /// <summary>Glide speed in the viewport's units per second.</summary>
    public Vector2 Velocity { get => velocity; set => velocity = value; }

    public Vector2 NormalizedPosition
    {
        get
        {
            if (!TryGetExtent(out var view, out var contentMin, out var range)) return Vector2.Zero;
            return new Vector2(
                range.X > 0f ? Math.Clamp((view.XMin - contentMin.X) / range.X, 0f, 1f) : 0f,
                range.Y > 0f ? Math.Clamp((view.YMin - contentMin.Y) / range.Y, 0f, 1f) : 1f);
        }
        set => SetNormalized(value);
    }

    public void OnBeginDrag(PointerEventData data)
    {
        dragging = true;
        velocity = Vector2.Zero;
    }

    public void OnDrag(PointerEventData data)
    {
        var viewport = ViewportRect;
        if (viewport == null || !Content.IsAlive()) return;
        var scale = viewport.Transform.LossyScale;
        var delta = new Vector2(data.Delta.X / MathF.Max(1e-6f, scale.X), data.Delta.Y / MathF.Max(1e-6f, scale.Y));
        MoveContent(delta);
        var dt = Time.UnscaledDeltaTime;
        if (dt > 0f) velocity = Vector2.Lerp(velocity, delta / dt, 0.5f);
    }

    public void OnEndDrag(PointerEventData data) => dragging = false;

    /// <summary>A notch up shows what lies above (or, scrolling only sideways, to the left).</summary>
    public void OnScroll(PointerEventData data)
    {
        velocity = Vector2.Zero;
        var step = data.ScrollDelta * ScrollSensitivity;
        MoveContent(Vertical ? new Vector2(0f, -step) : new Vector2(step, 0f));
    }

    protected internal override void OnUpdate()
    {
        if (dragging || !Inertia || velocity == Vector2.Zero) return;
        var dt = Time.UnscaledDeltaTime;
        velocity *= MathF.Pow(Math.Clamp(DecelerationRate, 0f, 1f), dt);
        if (velocity.LengthSquared() < 1f) velocity = Vector2.Zero;
        if (!MoveContent(velocity * dt)) velocity = Vector2.Zero;
    }

    internal UiRect? ViewportRect => Viewport.IsAlive() ? Viewport : GetComponent<UiRect>();

    /// <summary>Moves the content within its limits; false when it did not move.</summary>
    private bool MoveContent(Vector2 delta)
    {
        if (!Horizontal) delta.X = 0f;
        if (!Vertical) delta.Y = 0f;
        var before = NormalizedPosition;
        if (!TryGetExtent(out var view, out var contentMin, out var range)) return false;
        var min = contentMin + delta;
        // The content's left edge may go from view.XMin down to view.XMin - range.X; likewise bottom.
        min.X = range.X > 0f ? Math.Clamp(min.X, view.XMin - range.X, view.XMin) : view.XMin;
        min.Y = range.Y > 0f ? Math.Clamp(min.Y, view.YMin - range.Y, view.YMin) : view.YMin - range.Y;
        var shift = min - contentMin;
        if (shift == Vector2.Zero) return false;
        Content!.AnchoredPosition += shift;
        var after = NormalizedPosition;
        if (after != before) OnValueChanged.Invoke(after);
        return true;
    }

    private void SetNormalized(Vector2 n)
    {
        if (!TryGetExtent(out var view, out var contentMin, out var range)) return;
        var target = contentMin;
        if (range.X > 0f) target.X = view.XMin - Math.Clamp(n.X, 0f, 1f) * range.X;
        if (range.Y > 0f) target.Y = view.YMin - Math.Clamp(n.Y, 0f, 1f) * range.Y;
        var shift = target - contentMin;
        if (shift == Vector2.Zero) return;
        Content!.AnchoredPosition += shift;
        OnValueChanged.Invoke(NormalizedPosition);
    }

    /// <summary>The viewport rectangle and the content's lower-left corner in the viewport's units, and the scroll range.</summary>
    private bool TryGetExtent(out Rect view, out Vector2 contentMin, out Vector2 range)
    {
        view = default;
        contentMin = default;
        range = default;
        var viewport = ViewportRect;
        var content = Content;
        if (viewport == null || !content.IsAlive()) return false;
        view = viewport.LocalRect;
        var local = content!.Transform.LocalPosition;
        var offset = content.Transform.Parent == viewport.Transform
            ? new Vector2(local.X, local.Y)
            : ToViewport(viewport, content);
        var cr = content.LocalRect;
        contentMin = offset + cr.Min;
        range = new Vector2(cr.Width - view.Width, cr.Height - view.Height);
        return true;
    }

    private static Vector2 ToViewport(UiRect viewport, UiRect content)
    {
        var world = content.Transform.Position;
        var p = viewport.Transform.InverseTransformPoint(world);
        return new Vector2(p.X, p.Y);
    }
}
