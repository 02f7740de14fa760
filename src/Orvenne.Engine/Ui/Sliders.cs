/*
 * Converts pointer positions into values and values into anchors for a slider and a scroll bar.
 * Both send value changes through a private Set that clamps, snaps, redraws and then raises the
 * event if the value changed and notification is wanted. SlideMath holds the shared geometry: the
 * axis, the reversed directions and the fraction of a point along an area. Anchors are fractions
 * of the parent rectangle, so fills and handles are measured against their parents.
 */
using System.Numerics;

namespace Orvenne.Engine.Ui;

/// <summary>Which way a slider or scroll bar grows.</summary>
public enum SlideDirection { LeftToRight, RightToLeft, BottomToTop, TopToBottom }

internal static class SlideMath
{
    /// <summary>
    /// 0 stands for X and 1 for Y.
    /// </summary>
    public static int Axis(SlideDirection d) => d is SlideDirection.LeftToRight or SlideDirection.RightToLeft ? 0 : 1;
    public static bool Reversed(SlideDirection d) => d is SlideDirection.RightToLeft or SlideDirection.TopToBottom;

    /// <summary>The fraction (0..1 along the direction) of a world point inside a rectangle.</summary>
    public static float FractionAt(LayoutRect area, Vector2 world, SlideDirection d)
    {
        // A point that cannot be brought into the area's local space counts as 0, as does an area
        // without length.
        if (!area.WorldToLocal(world, out var local)) return 0;
        var r = area.LocalRect;
        int axis = Axis(d);
        float len = axis == 0 ? r.Width : r.Height;
        if (len <= 0) return 0;
        // Measured from the rectangle's lower edge on the axis. With X = -50 and a width of 200, a
        // local X of 0 gives 50 / 200 = 0.25, or 0.75 for RightToLeft.
        float f = axis == 0 ? (local.X - r.X) / len : (local.Y - r.Y) / len;
        f = Math.Clamp(f, 0f, 1f);
        return Reversed(d) ? 1 - f : f;
    }

    /// <summary>
    /// Covers min to max on the given axis and the full parent on the other. Only the anchors are
    /// written.
    /// </summary>
    public static void SetAnchors(LayoutRect r, int axis, float min, float max)
    {
        var a0 = r.AnchorMin;
        var a1 = r.AnchorMax;
        if (axis == 0)
        {
            a0 = new Vector2(min, 0);
            a1 = new Vector2(max, 1);
        }
        else
        {
            a0 = new Vector2(0, min);
            a1 = new Vector2(1, max);
        }
        r.AnchorMin = a0;
        r.AnchorMax = a1;
    }
}

/// <summary>
/// A value between a minimum and a maximum set by dragging a handle or tapping the track. The fill
/// rectangle stretches from the start to the value and the handle sits at the value.
/// </summary>
public sealed class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    private float _min, _max = 1, _value;

    public UiEvent<float> OnValueChanged { get; set; } = new();
    public LayoutRect? FillRect { get; set; }
    public LayoutRect? HandleRect { get; set; }
    public SlideDirection Direction { get; set; } = SlideDirection.LeftToRight;
    public bool WholeNumbers { get; set; }

    /// <summary>
    /// Moving a bound clamps the value again but raises no event, even if the value changes.
    /// </summary>
    public float MinValue { get => _min; set { _min = value; Set(_value, false); } }
    public float MaxValue { get => _max; set { _max = value; Set(_value, false); } }
    public float Value { get => _value; set => Set(value, true); }

    public float NormalizedValue
    {
        // Equal bounds would divide by zero, so they read as 0.
        get => _max == _min ? 0 : (_value - _min) / (_max - _min);
        set => Value = _min + (_max - _min) * Math.Clamp(value, 0f, 1f);
    }

    public void SetValueWithoutNotify(float v) => Set(v, false);

    private void Set(float v, bool notify)
    {
        // Math.Clamp throws when its minimum exceeds its maximum, so the bounds are ordered first.
        // This lets a caller set MinValue to 5 while MaxValue is still 1.
        float lo = MathF.Min(_min, _max), hi = MathF.Max(_min, _max);
        // NaN would pass through the clamp, so it becomes the lower bound.
        v = Math.Clamp(float.IsNaN(v) ? lo : v, lo, hi);
        // Halves round to the even neighbour: 2.5 becomes 2 and 3.5 becomes 4.
        if (WholeNumbers) v = MathF.Round(v);
        bool changed = v != _value;
        _value = v;
        // Runs even for an unchanged value, because a moved bound shifts its fraction.
        UpdateVisuals();
        if (changed && notify) OnValueChanged.Invoke(v);
    }

    /// <summary>
    /// FillRect, HandleRect and Direction do not redraw when set, so call this after changing them
    /// unless a value or bound is set afterwards.
    /// </summary>
    public void UpdateVisuals()
    {
        int axis = SlideMath.Axis(Direction);
        bool rev = SlideMath.Reversed(Direction);
        float n = NormalizedValue;
        // At 0.25 the fill spans 0 to 0.25; reversed, it spans 0.75 to 1 and the handle sits at
        // 0.75.
        if (FillRect != null) SlideMath.SetAnchors(FillRect, axis, rev ? 1 - n : 0, rev ? 1 : n);
        if (HandleRect != null) SlideMath.SetAnchors(HandleRect, axis, rev ? 1 - n : n, rev ? 1 - n : n);
    }

    /// <summary>
    /// The handle's parent is the track, or the fill's parent when there is no handle; the
    /// control's own rectangle serves if that gives none.
    /// </summary>
    private LayoutRect? Area => (HandleRect ?? FillRect)?.ParentRect() ?? Rect;

    private void Track(PointerEventData e)
    {
        if (!IsInteractable() || Area is not { } area) return;
        NormalizedValue = SlideMath.FractionAt(area, e.Position, Direction);
    }

    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        Track(e);
    }

    public void OnDrag(PointerEventData e) => Track(e);

    /// <summary>
    /// Drops the drag threshold so that the value follows even a small movement.
    /// </summary>
    public void OnInitializePotentialDrag(PointerEventData e) => e.UseDragThreshold = false;

    protected internal override void OnCloned(CloneMap map)
    {
        base.OnCloned(map);
        FillRect = map.Map(FillRect);
        HandleRect = map.Map(HandleRect);
        OnValueChanged = new UiEvent<float>();
    }
}

/// <summary>
/// A scroll position 0..1 with a handle whose length is <see cref="Size"/> of its track (the handle's
/// parent). Dragging the handle moves the value; tapping the track beside it moves one page.
/// </summary>
public sealed class Scrollbar : Selectable, IBeginDragHandler, IDragHandler, IInitializePotentialDragHandler
{
    private float _value, _size = 0.2f;
    private int _steps;
    private LayoutRect? _handle;
    /// <summary>
    /// From the handle's centre to the pointer in world space, taken when the drag begins.
    /// </summary>
    private Vector2 _grabOffset;

    public UiEvent<float> OnValueChanged { get; set; } = new();
    public SlideDirection Direction { get; set; } = SlideDirection.LeftToRight;

    public LayoutRect? HandleRect
    {
        get => _handle;
        set
        {
            _handle = value;
            UpdateVisuals();
        }
    }

    public float Value { get => _value; set => Set(value, true); }

    public float Size
    {
        get => _size;
        set
        {
            _size = Math.Clamp(float.IsNaN(value) ? 0 : value, 0f, 1f);
            UpdateVisuals();
        }
    }

    /// <summary>0 or 1: free; otherwise the value snaps to that many positions.</summary>
    public int NumberOfSteps { get => _steps; set { _steps = Math.Max(0, value); Set(_value, true); } }

    public void SetValueWithoutNotify(float v) => Set(v, false);

    private void Set(float v, bool notify)
    {
        v = Math.Clamp(float.IsNaN(v) ? 0 : v, 0f, 1f);
        // Five steps leave four gaps: 0.3 * 4 = 1.2 rounds to 1 and gives 0.25.
        if (_steps > 1) v = MathF.Round(v * (_steps - 1)) / (_steps - 1);
        bool changed = v != _value;
        _value = v;
        UpdateVisuals();
        if (changed && notify) OnValueChanged.Invoke(v);
    }

    public void UpdateVisuals()
    {
        if (_handle == null) return;
        int axis = SlideMath.Axis(Direction);
        float v = SlideMath.Reversed(Direction) ? 1 - _value : _value;
        // The handle travels only the part of the track it does not cover. With size 0.2, value
        // 0.5 spans 0.4 to 0.6 and value 1 spans 0.8 to 1.
        float min = v * (1 - _size);
        SlideMath.SetAnchors(_handle, axis, min, min + _size);
    }

    private LayoutRect? Track => _handle?.ParentRect();

    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        if (!IsInteractable() || Track is not { } track || _handle == null) return;
        // A press on the handle itself only prepares a drag and must not page.
        if (_handle.WorldToLocal(e.Position, out var l) && _handle.LocalRect.Contains(l)) return;
        // A tap beside the handle moves one page towards it.
        float f = SlideMath.FractionAt(track, e.Position, Direction);
        // A handle of size 0 would give a page of no length, so a tenth is used.
        float step = _size > 0 ? _size : 0.1f;
        Value = f > _value ? _value + step : _value - step;
    }

    public void OnInitializePotentialDrag(PointerEventData e) => e.UseDragThreshold = false;

    public void OnBeginDrag(PointerEventData e)
    {
        if (_handle == null) return;
        var b = _handle.WorldBounds;
        // Without this offset the handle's centre would jump to the pointer on the first drag
        // step.
        _grabOffset = e.Position - b.Center;
    }

    public void OnDrag(PointerEventData e)
    {
        if (!IsInteractable() || Track is not { } track || _handle == null) return;
        var tb = track.WorldBounds;
        int axis = SlideMath.Axis(Direction);
        float len = (axis == 0 ? tb.Width : tb.Height) * (1 - _size);
        // A handle that fills its track has nowhere to go, and the division below needs a positive
        // length.
        if (len <= 0) return;
        var p = e.Position - _grabOffset;
        float handleLen = (axis == 0 ? tb.Width : tb.Height) * _size;
        // Inverts UpdateVisuals. On a track from 0 to 100 with size 0.2 the handle is 20 long and
        // travels 80, so a centre at 50 gives (50 - 10) / 80 = 0.5. Set clamps results beyond the
        // ends.
        float f = axis == 0 ? (p.X - tb.X - handleLen / 2) / len : (p.Y - tb.Y - handleLen / 2) / len;
        Value = SlideMath.Reversed(Direction) ? 1 - f : f;
    }

    protected internal override void OnCloned(CloneMap map)
    {
        base.OnCloned(map);
        // Written to the field, not the property, so cloning does not redraw the handle.
        _handle = map.Map(_handle);
        OnValueChanged = new UiEvent<float>();
    }
}
