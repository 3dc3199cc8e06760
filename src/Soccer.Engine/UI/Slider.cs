namespace Soccer.Engine.UI;

public enum SliderDirection { LeftToRight, RightToLeft, BottomToTop, TopToBottom }

// A value between a minimum and a maximum, shown by a fill stretched from the start of its area
// and a handle at the value. The pointer sets it by pressing or dragging anywhere on the slider.
// Values are clamped, rounded when whole numbers are asked for, and a NaN reads as the minimum.
public sealed class Slider : Selectable, IDragHandler
{
    private float _min, _max = 1f, _value;
    private bool _whole;

    private RectTransform? _fill, _handle;
    private SliderDirection _direction;

    public RectTransform? FillRect { get => _fill; set { _fill = value; UpdateVisuals(); } }
    public RectTransform? HandleRect { get => _handle; set { _handle = value; UpdateVisuals(); } }
    public SliderDirection Direction { get => _direction; set { _direction = value; UpdateVisuals(); } }

    public UiEvent<float> OnValueChanged { get; } = new();

    public float MinValue { get => _min; set { _min = Finite(value, 0f); Set(_value, false); } }
    public float MaxValue { get => _max; set { _max = Finite(value, 1f); Set(_value, false); } }
    public bool WholeNumbers { get => _whole; set { _whole = value; Set(_value, false); } }

    public float Value { get => _value; set => Set(value, true); }

    /// <summary>The value as a fraction of the range; 0 when the range is empty.</summary>
    public float NormalizedValue
    {
        get => _max == _min ? 0f : Mathx.Clamp01((_value - _min) / (_max - _min));
        set => Value = _min + (_max - _min) * Mathx.Clamp01(Finite(value, 0f));
    }

    public void SetValueWithoutNotify(float value) => Set(value, false);

    private bool Horizontal => Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
    private bool Reversed => Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    private float Clamp(float v)
    {
        v = Finite(v, _min);
        float lo = MathF.Min(_min, _max), hi = MathF.Max(_min, _max);
        v = Math.Clamp(v, lo, hi);
        return _whole ? MathF.Round(v) : v;
    }

    private void Set(float v, bool notify)
    {
        if (!float.IsFinite(v)) Log.Warn($"Slider '{GameObject.Name}' was given {v}; it shows its minimum.");
        v = Clamp(v);
        bool changed = v != _value;
        _value = v;
        UpdateVisuals();
        if (changed && notify) OnValueChanged.Invoke(v);
    }

    protected override void Awake() => UpdateVisuals();

    // The fill spans from the start to the value; the handle sits at the value across the full height.
    private void UpdateVisuals()
    {
        float t = NormalizedValue;
        int axis = Horizontal ? 0 : 1;
        if (_fill != null)
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            if (Reversed) Set(ref min, axis, 1f - t); else Set(ref max, axis, t);
            _fill.AnchorMin = min;
            _fill.AnchorMax = max;
        }
        if (_handle != null)
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            float at = Reversed ? 1f - t : t;
            Set(ref min, axis, at);
            Set(ref max, axis, at);
            _handle.AnchorMin = min;
            _handle.AnchorMax = max;
        }
    }

    private static void Set(ref Vector2 v, int axis, float x)
    {
        if (axis == 0) v.X = x; else v.Y = x;
    }

    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        if (IsInteractable) FollowPointer(e.Position);
    }

    public void OnDrag(PointerEventData e)
    {
        if (IsInteractable && IsActiveAndEnabled) FollowPointer(e.Position);
    }

    private void FollowPointer(Vector2 screen)
    {
        var area = FillRect?.ParentRect ?? HandleRect?.ParentRect ?? UiObjects.RectOf(GameObject);
        if (!area.TryScreenToLocal(screen, out var local)) return;
        var r = area.Rect;
        float span = Horizontal ? r.Width : r.Height;
        if (span <= 0f) return;
        float t = Mathx.Clamp01(((Horizontal ? local.X - r.X : local.Y - r.Y)) / span);
        NormalizedValue = Reversed ? 1f - t : t;
    }

    private static float Finite(float v, float fallback) => float.IsFinite(v) ? v : fallback;
}
