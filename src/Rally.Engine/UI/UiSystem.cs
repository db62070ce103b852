using System.Numerics;
using System.Runtime.CompilerServices;
using Rally.Engine.Backend;

namespace Rally.Engine;

/// <summary>
/// The interface: lays out the active canvases once a frame, after the late step (placing again only the elements
/// marked changed, <see cref="UiRect.Invalidate"/>, and everything below them), routes the primary pointer to
/// the topmost control drawn under it, keeps the selection focus and hands the backend what to draw, in order.
/// </summary>
public sealed class UiSystem
{
    private enum Dispatch { Down, Up, Click, BeginDrag, Drag, EndDrag, Submit, Scroll }

    private readonly List<Canvas> canvases = new();
    private readonly List<Selectable> selectables = new();
    // What the last layout listed, and the one before it: a canvas left unchanged copies its run from the older list.
    private List<UiDrawItem> drawItems = new(), lastDrawItems = new();
    private readonly PointerEventData pointer = new();
    private SceneObject? selected, hovered, pressObject, dragObject;
    private bool pressActive, pressOverInterface, dragging, eligibleForClick;
    private Vector2 lastPointer;
    private int walkId;
    private bool canvasesChanged;
    private ITextTranslator? translator;
    private float textScale = 1f, minimumTextPixels;

    /// <summary>Elements placed by the last layout; a tree left unchanged places none.</summary>
    internal int PlacedLastLayout { get; private set; }

    internal UiSystem(EngineHost host) { Host = host; }

    internal EngineHost Host { get; }

    /// <summary>Widths of glyphs for wrapping and fitting text; the backend sets its real font's.</summary>
    public ITextMeasurer TextMeasurer { get; set; } = ApproximateTextMeasurer.Instance;

    /// <summary>What every label's text is shown as (a language); null shows the texts as written.</summary>
    public ITextTranslator? Translator
    {
        get => translator;
        set
        {
            translator = value;
            TextStyleChanged();
        }
    }

    /// <summary>Multiplies every label's font size (a text size setting); a label grows only as far as its rectangle holds it.</summary>
    public float TextScale
    {
        get => textScale;
        set
        {
            textScale = MathF.Max(0.1f, value);
            TextStyleChanged();
        }
    }

    /// <summary>No text is drawn smaller than this many screen pixels, whatever the window's size (0: no floor).</summary>
    public float MinimumTextPixels
    {
        get => minimumTextPixels;
        set
        {
            minimumTextPixels = MathF.Max(0f, value);
            TextStyleChanged();
        }
    }

    /// <summary>
    /// Has every label shaped again at the next layout: the translator's own tables changed (another language).
    /// Setting <see cref="Translator"/>, <see cref="TextScale"/> or <see cref="MinimumTextPixels"/> does it too.
    /// </summary>
    public void TextStyleChanged() => TextStyleVersion++;

    /// <summary>Grows with every change of translator, text scale or smallest size; labels lay out again when it moved.</summary>
    internal int TextStyleVersion { get; private set; }

    /// <summary>Screen pixels per reference pixel of the canvas being laid out now.</summary>
    internal float LayoutScale { get; private set; } = 1f;

    /// <summary>Screen pixels the pointer must travel before a press turns into a drag of a scroll view.</summary>
    public float DragThresholdPixels { get; set; } = 10f;

    public IReadOnlyList<Canvas> Canvases => canvases;

    /// <summary>The control with the selection focus ("Submit" clicks it); null when none or destroyed.</summary>
    public SceneObject? Selected => selected.IsAlive() ? selected : null;

    /// <summary>The control under the pointer, as of the last input step.</summary>
    public SceneObject? Hovered => hovered.IsAlive() ? hovered : null;

    /// <summary>
    /// What to draw, bottom first, as the last layout left it: the backend draws exactly this list and lays out
    /// nothing itself. A graphic destroyed since the layout is still listed; skip it (<c>IsAlive</c>).
    /// </summary>
    internal IReadOnlyList<UiDrawItem> DrawItems => drawItems;

    /// <summary>How opaque <paramref name="graphic"/> was drawn after the last layout (its groups' fades included), or 0 when it was not drawn.</summary>
    public float ShownAlpha(UiGraphic graphic)
    {
        for (var i = drawItems.Count - 1; i >= 0; i--)
            if (drawItems[i].Graphic == graphic) return drawItems[i].Alpha;
        return 0f;
    }

    public void SetSelected(SceneObject? o)
    {
        var old = Selected;
        if (old == o) return;
        selected = o;
        old?.GetComponent<TextInput>()?.EndEdit();
    }

    /// <summary>Lays out an element and everything below it now, instead of at the next frame.</summary>
    public void RefreshLayout(UiRect rect)
    {
        ArgumentNullException.ThrowIfNull(rect);
        var canvas = rect.GetComponent<Canvas>();
        if (canvas != null && IsRootCanvas(canvas))
        {
            var screen = Host.Input.ScreenSize;
            canvas.ScaleFactor = canvas.ScaleFor(screen);
            rect.PlaceAsRoot(screen, canvas.ScaleFactor);
        }
        else
        {
            var parent = rect.Transform.Parent?.SceneObject.GetComponent<UiRect>();
            if (parent == null) return;
            Running<LayoutGroup>(rect.SceneObject)?.FitSelf(rect);
            rect.Place(parent.Size, parent.Pivot);
        }
        LayoutScale = RootCanvas(rect)?.ScaleFactor ?? 1f;
        Visit(rect.SceneObject, rect, 1f, default, Walk.Interactable | Walk.BlocksRaycasts | Walk.PlaceAll);
        // This walk listed nothing to draw: the next layout walks the canvas again.
        UiRect.NoteChanged(rect.Transform);
    }

    /// <summary>The topmost graphic that takes the pointer at a screen position, or null.</summary>
    public UiGraphic? Raycast(Vector2 screen)
    {
        for (var i = drawItems.Count - 1; i >= 0; i--)
        {
            var item = drawItems[i];
            if (!item.TakesPointer || !item.Graphic.RaycastTarget || !item.Graphic.IsAlive()) continue;
            if (item.Clipped && !item.Clip.Contains(screen)) continue;
            if (item.Rect.ContainsScreenPoint(screen)) return item.Graphic;
        }
        return null;
    }

    /// <summary>
    /// The texts of every label on screen now (drawn, not faded out, not clipped away), in reading order:
    /// top to bottom, then left to right. For reports and tests, not for every frame.
    /// </summary>
    public List<string> VisibleTexts()
    {
        LayOut();
        var screen = new Rect(0f, 0f, Host.Input.ScreenSize.X, Host.Input.ScreenSize.Y);
        var found = new List<(float Top, float Left, string Text)>();
        foreach (var item in drawItems)
        {
            if (item.Graphic is not TextLabel label || string.IsNullOrWhiteSpace(label.ShownText)) continue;
            if (item.Alpha * label.Color.A < 0.01f) continue;
            var area = item.Rect.Rect.Intersect(screen);
            if (item.Clipped) area = area.Intersect(item.Clip);
            if (area.Width <= 0f || area.Height <= 0f) continue;
            found.Add((MathF.Round(item.Rect.Rect.YMax), MathF.Round(item.Rect.Rect.XMin), label.ShownText));
        }
        // Screen y grows upwards: the top of the screen has the largest y.
        found.Sort((a, b) => a.Top != b.Top ? b.Top.CompareTo(a.Top) : a.Left.CompareTo(b.Left));
        return found.ConvertAll(f => f.Text);
    }

    internal void Register(Canvas c)
    {
        if (canvases.Contains(c)) return;
        canvases.Add(c);
        canvasesChanged = true;
    }

    internal void Unregister(Canvas c) => canvasesChanged |= canvases.Remove(c);

    /// <summary>A canvas came or went since the last layout (a scene loaded or left at the end of the frame).</summary>
    internal bool CanvasesChanged => canvasesChanged;

    internal void Register(Selectable s)
    {
        if (!selectables.Contains(s)) selectables.Add(s);
    }

    internal void Unregister(Selectable s) => selectables.Remove(s);

    /// <summary>Lays out every active canvas and lists its graphics in drawing order; the host runs it after the late step.</summary>
    internal void LayOut()
    {
        canvasesChanged = false;
        SortCanvases();
        (drawItems, lastDrawItems) = (lastDrawItems, drawItems);
        drawItems.Clear();
        walkId++;
        PlacedLastLayout = 0;
        var screen = Host.Input.ScreenSize;
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (!canvas.IsActiveAndEnabled || !IsRootCanvas(canvas)) continue;
            var rect = canvas.GetComponent<UiRect>();
            if (rect == null) continue;
            var scale = canvas.ScaleFor(screen);
            // Nothing on the canvas, nor the screen, changed since the last layout walked it: it draws what it drew then.
            var unchanged = rect.laidOut && !rect.treeChanged && canvas.laidWalk == walkId - 1 && canvas.laidScreen == screen &&
                            canvas.ScaleFactor.Equals(scale) && ReferenceEquals(canvas.laidMeasurer, TextMeasurer) &&
                            canvas.laidTextStyle == TextStyleVersion;
            canvas.ScaleFactor = scale;
            LayoutScale = scale;
            canvas.Transform.uiRect = rect;
            var first = drawItems.Count;
            if (unchanged)
            {
                for (var k = 0; k < canvas.laidCount; k++) drawItems.Add(lastDrawItems[canvas.laidStart + k]);
            }
            else
            {
                // A new screen size moves or scales the root, which marks it; what it carries is placed again when the
                // root stands differently on the screen, not each time its carrier moves.
                var moved = rect.PlaceAsRoot(screen, scale);
                var placeAll = !rect.laidOut || moved;
                rect.laidOut = true;
                if (placeAll) PlacedLastLayout++;
                Visit(canvas.SceneObject, rect, 1f, default, Walk.Interactable | Walk.BlocksRaycasts | Walk.Collect | (placeAll ? Walk.PlaceAll : Walk.None));
                canvas.laidMeasurer = TextMeasurer;
                canvas.laidTextStyle = TextStyleVersion;
                canvas.laidScreen = screen;
            }
            canvas.laidWalk = walkId;
            canvas.laidStart = first;
            canvas.laidCount = drawItems.Count - first;
        }
        // Both lists take the room at once, so the next layout's copy does not grow in play.
        if (lastDrawItems.Capacity < drawItems.Capacity) lastDrawItems.Capacity = drawItems.Capacity;
    }

    /// <summary>Routes the frame's pointer and keys against what the last layout placed: what the user saw.</summary>
    internal void ProcessInput()
    {
        // Canvases made between frames (a scene built before its first frame) have not been laid out yet.
        if (canvasesChanged) LayOut();
        var input = Host.Input;
        var position = input.PointerPosition;
        var hit = Raycast(position);
        hovered = hit != null ? FindPressHandler(hit.SceneObject) : null;
        pointer.Position = position;

        if (input.PointerDown) PressStarted(hit, position);
        else if (input.PointerHeld && pressActive) PressHeld(position);
        else if (!input.PointerHeld && pressActive) PressEnded(hit, position);
        else input.PointerOverInterface = hit != null;
        if (input.WheelMove != 0f && hit != null && FindHandler(hit.SceneObject, Dispatch.Scroll) is { } scrolled)
        {
            pointer.ScrollDelta = input.WheelMove;
            Send(scrolled, Dispatch.Scroll);
        }

        var current = Selected;
        if (current != null && current.ActiveInHierarchy)
        {
            if (input.GetButtonDown("Submit")) Send(current, Dispatch.Submit);
            current.GetComponent<TextInput>()?.ProcessTyping(input);
            current.GetComponent<Slider>()?.ProcessKeys(input);
        }

        var dt = Host.Time.UnscaledDeltaTime;
        for (var i = 0; i < selectables.Count; i++) selectables[i].UpdateTint(dt);
    }

    private void PressStarted(UiGraphic? hit, Vector2 position)
    {
        pressActive = true;
        pressOverInterface = hit != null;
        Host.Input.PointerOverInterface = pressOverInterface;
        lastPointer = position;
        dragging = false;
        pressObject = hit != null ? FindPressHandler(hit.SceneObject) : null;
        dragObject = hit != null ? FindHandler(hit.SceneObject, Dispatch.Drag) : null;
        eligibleForClick = pressObject != null;
        pointer.PressPosition = position;
        pointer.Delta = Vector2.Zero;
        pointer.Dragging = false;
        pointer.PressTarget = pressObject;

        var selectable = pressObject != null ? Running<Selectable>(pressObject) : null;
        SetSelected(selectable != null && selectable.IsInteractable() && selectable.Navigation != NavigationMode.None ? pressObject : null);
        if (pressObject != null) Send(pressObject, Dispatch.Down);
    }

    private void PressHeld(Vector2 position)
    {
        Host.Input.PointerOverInterface = pressOverInterface;
        pointer.Delta = position - lastPointer;
        lastPointer = position;
        if (!dragObject.IsAlive() || !dragObject!.ActiveInHierarchy) return;
        if (!dragging && (dragObject == pressObject || Vector2.Distance(position, pointer.PressPosition) >= DragThresholdPixels))
        {
            dragging = true;
            pointer.Dragging = true;
            Send(dragObject, Dispatch.BeginDrag);
            if (pressObject != null && pressObject != dragObject)
            {
                // The scroll view takes over: the button under the finger is let go without a click.
                Send(pressObject, Dispatch.Up);
                pressObject = null;
                eligibleForClick = false;
            }
        }
        if (dragging && pointer.Delta != Vector2.Zero) Send(dragObject, Dispatch.Drag);
    }

    private void PressEnded(UiGraphic? hit, Vector2 position)
    {
        Host.Input.PointerOverInterface = pressOverInterface;
        pointer.Delta = position - lastPointer;
        var press = pressObject;
        if (press.IsAlive())
        {
            Send(press!, Dispatch.Up);
            if (eligibleForClick && hit != null && FindPressHandler(hit.SceneObject) == press && press!.ActiveInHierarchy)
                Send(press, Dispatch.Click);
        }
        if (dragging && dragObject.IsAlive()) Send(dragObject!, Dispatch.EndDrag);
        pressActive = false;
        dragging = false;
        pressObject = dragObject = null;
        pointer.PressTarget = null;
        pointer.Dragging = false;
    }

    /// <summary>What the layout walk carries down to an element from the ones around it.</summary>
    [Flags]
    private enum Walk
    {
        None = 0,
        /// <summary>No canvas group above switched interaction off.</summary>
        Interactable = 1,
        /// <summary>No canvas group above lets the pointer through.</summary>
        BlocksRaycasts = 2,
        /// <summary>A mask or scroll view above clips the element to the walk's clip rectangle.</summary>
        Clipped = 4,
        /// <summary>The element was placed again, so its children are too, not only those marked changed.</summary>
        PlaceAll = 8,
        /// <summary>The walk lists what it passes for drawing.</summary>
        Collect = 16,
    }

    /// <summary>Walks an element for drawing, carrying the group, clip and placing state of its parents in <paramref name="walk"/>.</summary>
    private void Visit(SceneObject o, UiRect rect, float alpha, Rect clip, Walk walk)
    {
        // Cleared first: a change made during the walk has the next layout walk the canvas again.
        rect.treeChanged = false;
        var comps = o.components;
        CanvasGroup? group = null;
        UiGraphic? graphic = null;
        LayoutGroup? layout = null;
        ScrollView? scroll = null;
        var mask = false;
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.IsActiveAndEnabled) continue;
            switch (c.uiRole)
            {
                case UiRole.Group when group == null: group = Unsafe.As<CanvasGroup>(c); break;
                case UiRole.Graphic when graphic == null: graphic = Unsafe.As<UiGraphic>(c); break;
                case UiRole.Layout when layout == null: layout = Unsafe.As<LayoutGroup>(c); break;
                case UiRole.Scroll when scroll == null: scroll = Unsafe.As<ScrollView>(c); break;
                case UiRole.Mask: mask = true; break;
            }
        }
        if (group != null)
        {
            alpha *= group.Alpha;
            if (!group.Interactable) walk &= ~Walk.Interactable;
            if (!group.BlocksRaycasts) walk &= ~Walk.BlocksRaycasts;
        }
        rect.interactableInGroups = (walk & Walk.Interactable) != 0;
        rect.arrangesChildren = layout != null;
        if ((walk & Walk.PlaceAll) != 0) layout?.Arrange(rect);
        if (graphic != null)
        {
            graphic.PrepareLayout(this, rect);
            if ((walk & Walk.Collect) != 0)
                drawItems.Add(new UiDrawItem(graphic, rect, alpha, clip, (walk & Walk.Clipped) != 0, (walk & Walk.BlocksRaycasts) != 0));
        }
        var viewport = scroll?.ViewportRect;
        if (viewport != null) viewport.clipWalk = walkId;
        if (mask || rect.clipWalk == walkId)
        {
            clip = (walk & Walk.Clipped) != 0 ? clip.Intersect(rect.Rect) : rect.Rect;
            walk |= Walk.Clipped;
        }

        var children = o.Transform.children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].SceneObject;
            if (!child.ActiveSelf) continue;
            var childRect = RectOf(child);
            if (childRect == null) continue;
            child.Transform.uiRect = childRect;
            var place = (walk & Walk.PlaceAll) != 0 || !childRect.laidOut;
            if (place)
            {
                // Marked clean first: a change the placing itself makes is looked at again next frame.
                childRect.laidOut = true;
                PlacedLastLayout++;
                RunningLayout(child)?.FitSelf(childRect);
                childRect.Place(rect.Size, rect.Pivot);
            }
            Visit(child, childRect, alpha, clip, place ? walk | Walk.PlaceAll : walk & ~Walk.PlaceAll);
        }
    }

    private void Send(SceneObject o, Dispatch kind)
    {
        var comps = o.components;
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.IsActiveAndEnabled) continue;
            try
            {
                switch (kind)
                {
                    case Dispatch.Down when c is IPointerDownHandler h: h.OnPointerDown(pointer); break;
                    case Dispatch.Up when c is IPointerUpHandler h: h.OnPointerUp(pointer); break;
                    case Dispatch.Click when c is IPointerClickHandler h: h.OnPointerClick(pointer); break;
                    case Dispatch.BeginDrag when c is IBeginDragHandler h: h.OnBeginDrag(pointer); break;
                    case Dispatch.Drag when c is IDragHandler h: h.OnDrag(pointer); break;
                    case Dispatch.EndDrag when c is IEndDragHandler h: h.OnEndDrag(pointer); break;
                    case Dispatch.Submit when c is ISubmitHandler h: h.OnSubmit(); break;
                    case Dispatch.Scroll when c is IScrollHandler h: h.OnScroll(pointer); break;
                }
            }
            catch (Exception e)
            {
                Host.Log.Error($"{c}: {e}");
            }
        }
    }

    /// <summary>The nearest object from this one up that takes presses (pointer down or click handlers).</summary>
    private static SceneObject? FindPressHandler(SceneObject start) => FindHandler(start, Dispatch.Down);

    private static SceneObject? FindHandler(SceneObject start, Dispatch kind)
    {
        for (var t = start.Transform; t != null; t = t.Parent)
        {
            var comps = t.SceneObject.components;
            for (var i = 0; i < comps.Count; i++)
            {
                var c = comps[i];
                if (!c.IsActiveAndEnabled) continue;
                var handles = kind switch
                {
                    Dispatch.Down => c is IPointerDownHandler or IPointerClickHandler,
                    Dispatch.Drag => c is IDragHandler,
                    Dispatch.Scroll => c is IScrollHandler,
                    _ => false,
                };
                if (handles) return t.SceneObject;
            }
        }
        return null;
    }

    /// <summary>The object's first rectangle not destroyed, as <c>GetComponent&lt;UiRect&gt;</c> finds it.</summary>
    private static UiRect? RectOf(SceneObject o)
    {
        var comps = o.components;
        for (var i = 0; i < comps.Count; i++)
            if (comps[i] is { uiRole: UiRole.Rect, IsDestroyed: false } c) return Unsafe.As<UiRect>(c);
        return null;
    }

    private static LayoutGroup? RunningLayout(SceneObject o)
    {
        var comps = o.components;
        for (var i = 0; i < comps.Count; i++)
            if (comps[i] is { uiRole: UiRole.Layout, IsActiveAndEnabled: true } c) return Unsafe.As<LayoutGroup>(c);
        return null;
    }

    private static T? Running<T>(SceneObject o) where T : Component
    {
        var comps = o.components;
        for (var i = 0; i < comps.Count; i++)
            if (comps[i] is T t && t.IsActiveAndEnabled) return t;
        return null;
    }

    private static Canvas? RootCanvas(UiRect rect)
    {
        Canvas? root = null;
        for (var t = rect.Transform; t != null; t = t.Parent) root = t.SceneObject.GetComponent<Canvas>() ?? root;
        return root;
    }

    private static bool IsRootCanvas(Canvas c) => c.Transform.Parent?.SceneObject.GetComponentInParent<Canvas>() == null;

    /// <summary>Stable insertion sort by sort order (no allocation; the list is short and nearly sorted).</summary>
    private void SortCanvases()
    {
        for (var i = 1; i < canvases.Count; i++)
        {
            var c = canvases[i];
            var j = i - 1;
            while (j >= 0 && canvases[j].SortOrder > c.SortOrder)
            {
                canvases[j + 1] = canvases[j];
                j--;
            }
            canvases[j + 1] = c;
        }
    }
}
