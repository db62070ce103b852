using System.Numerics;

namespace Rally.Engine;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> shown by a fill and a handle and set by
/// pressing or dragging along the slider. The fill's right (or top) anchor and the handle's anchors follow the value.
/// </summary>
public sealed class Slider : Selectable, IDragHandler
{
    private float minValue, maxValue = 1f, value;
    private bool wholeNumbers;

    public UiEvent<float> OnValueChanged { get; private set; } = new();

    private UiRect? fillRect, handleRect;
    private SliderDirection direction = SliderDirection.LeftToRight;

    /// <summary>Stretched from the start of its parent to the value.</summary>
    public UiRect? FillRect { get => fillRect; set { fillRect = value; UpdateVisuals(); } }

    /// <summary>Placed at the value inside its parent, which is the area the pointer slides over.</summary>
    public UiRect? HandleRect { get => handleRect; set { handleRect = value; UpdateVisuals(); } }

    public SliderDirection Direction { get => direction; set { direction = value; UpdateVisuals(); } }

    public float MinValue { get => minValue; set { minValue = value; Set(this.value, notify: true); } }
    public float MaxValue { get => maxValue; set { maxValue = value; Set(this.value, notify: true); } }
    public bool WholeNumbers { get => wholeNumbers; set { wholeNumbers = value; Set(this.value, notify: true); } }

    /// <summary>Clamped to the range (and rounded when <see cref="WholeNumbers"/>); a change raises <see cref="OnValueChanged"/>.</summary>
    public float Value { get => value; set => Set(value, notify: true); }

    public float NormalizedValue
    {
        get => MathF.Abs(maxValue - minValue) < 1e-9f ? 0f : Math.Clamp((value - minValue) / (maxValue - minValue), 0f, 1f);
        set => Value = float.Lerp(minValue, maxValue, value);
    }

    public void SetValueWithoutNotify(float v) => Set(v, notify: false);

    /// <summary>Share of the range one press of an arrow key moves the value (a whole step with <see cref="WholeNumbers"/>).</summary>
    public float KeyStep { get; set; } = 0.05f;

    /// <summary>While focused, the arrow keys along the slider move its value, as dragging does.</summary>
    internal void ProcessKeys(Input input)
    {
        if (!IsInteractable()) return;
        var vertical = Direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
        var reversed = Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;
        var sign = input.GetKeyDown(vertical ? Key.Up : Key.Right) ? 1 : input.GetKeyDown(vertical ? Key.Down : Key.Left) ? -1 : 0;
        if (sign == 0) return;
        if (reversed) sign = -sign;
        Value += sign * (wholeNumbers ? 1f : KeyStep * (maxValue - minValue));
    }

    public override void OnPointerDown(PointerEventData data)
    {
        base.OnPointerDown(data);
        if (IsInteractable()) SetFromPointer(data.Position);
    }

    public void OnDrag(PointerEventData data)
    {
        if (IsInteractable()) SetFromPointer(data.Position);
    }

    private void Set(float v, bool notify)
    {
        var lo = MathF.Min(minValue, maxValue);
        var hi = MathF.Max(minValue, maxValue);
        v = float.IsNaN(v) ? lo : Math.Clamp(v, lo, hi);
        if (wholeNumbers) v = MathF.Round(v);
        var old = value;
        value = v;
        UpdateVisuals();
        if (notify && old != v) OnValueChanged.Invoke(v);
    }

    private void SetFromPointer(Vector2 screen)
    {
        var area = (HandleRect ?? FillRect)?.Transform.Parent?.SceneObject.GetComponent<UiRect>() ?? GetComponent<UiRect>();
        if (area == null) return;
        var local = area.ScreenToLocal(screen);
        var r = area.LocalRect;
        var t = Direction switch
        {
            SliderDirection.LeftToRight => (local.X - r.XMin) / MathF.Max(1e-6f, r.Width),
            SliderDirection.RightToLeft => (r.XMax - local.X) / MathF.Max(1e-6f, r.Width),
            SliderDirection.BottomToTop => (local.Y - r.YMin) / MathF.Max(1e-6f, r.Height),
            _ => (r.YMax - local.Y) / MathF.Max(1e-6f, r.Height),
        };
        NormalizedValue = Math.Clamp(t, 0f, 1f);
    }

    private void UpdateVisuals()
    {
        var t = NormalizedValue;
        var vertical = Direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
        var reversed = Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;
        if (FillRect.IsAlive())
        {
            Vector2 min = Vector2.Zero, max = Vector2.One;
            if (vertical)
            {
                if (reversed) min.Y = 1f - t; else max.Y = t;
            }
            else if (reversed) min.X = 1f - t;
            else max.X = t;
            FillRect!.SetAnchors(min, max);
        }
        if (HandleRect.IsAlive())
        {
            var p = reversed ? 1f - t : t;
            var min = vertical ? new Vector2(0f, p) : new Vector2(p, 0f);
            var max = vertical ? new Vector2(1f, p) : new Vector2(p, 1f);
            HandleRect!.SetAnchors(min, max);
        }
    }
}
