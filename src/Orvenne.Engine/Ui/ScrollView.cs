/*
 * Scrolls by writing the AnchoredPosition of the content rectangle; drag, wheel, scroll bar and
 * normalised-position input all end in such a write. UpdateBounds first measures content and view
 * in the view's local space, and Offset turns those bounds into the correction that brings the
 * content back to its edges, so bounds must be fresh before Offset is asked. LateUpdate then runs
 * the spring or the coasting, samples drag speed, and refreshes the bars and raises OnValueChanged
 * when something differs from the last report. Cloning parks the scroll bars until Awake, which
 * attaches them through the property setters.
 */
using System.Numerics;

namespace Orvenne.Engine.Ui;

/// <summary>
/// Elastic and Clamped use the same correction from Offset. LateUpdate eases it in over several
/// frames for Elastic and applies it whole for Clamped, while a wheel step stops at the edge in
/// both.
/// </summary>
public enum MovementType
{
    /// <summary>The content can be moved anywhere.</summary>
    Unrestricted,
    /// <summary>The content can be pulled past its edges and springs back.</summary>
    Elastic,
    /// <summary>The content stays inside its edges.</summary>
    Clamped,
}

/// <summary>
/// A view over a content rectangle larger than itself, moved by dragging (with inertia and an elastic
/// edge), the wheel and assignable scroll bars. Positions are normalised: 0 to 1 per axis, 1 at the top for
/// the vertical axis. Value-changed listeners hear every move; drag begin and end can be listened to.
/// </summary>
public sealed class ScrollView : UiComponent, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler,
    IEndDragHandler, IScrollHandler
{
    private LayoutRect? _content, _viewport;
    private Scrollbar? _hBar, _vBar;
    private Action<float>? _hBarListener, _vBarListener;
    /// <summary>
    /// _pointerStart is in the view's local space and _contentStart is an AnchoredPosition; both
    /// are set in OnBeginDrag and stay fixed for the whole drag.
    /// </summary>
    private Vector2 _velocity, _pointerStart, _contentStart;
    private bool _dragging;
    private UiRectF _viewBounds, _contentBounds, _prevView, _prevContent;
    /// <summary>
    /// NaN compares unequal to everything, so the first LateUpdate with content always reports, and
    /// no drag speed is taken from a position that was never recorded.
    /// </summary>
    private Vector2 _prevPosition = new(float.NaN);
    /// <summary>
    /// True while UpdateScrollbars writes to the bars, so that their listeners don't feed the value
    /// back into the content.
    /// </summary>
    private bool _updatingBars;

    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; } = true;
    public MovementType MovementType { get; set; } = MovementType.Elastic;
    /// <summary>Seconds the elastic edge takes to spring back (roughly).</summary>
    public float Elasticity { get; set; } = 0.1f;
    /// <summary>
    /// When false, LateUpdate zeroes the speed instead of coasting and takes no speed from drags;
    /// the elastic spring still works.
    /// </summary>
    public bool Inertia { get; set; } = true;
    /// <summary>The share of the speed left after one second of coasting.</summary>
    public float DecelerationRate { get; set; } = 0.135f;
    /// <summary>Units moved per wheel step.</summary>
    public float ScrollSensitivity { get; set; } = 40f;

    public UiEvent<Vector2> OnValueChanged { get; set; } = new();
    public UiEvent<PointerEventData> OnBeginDragEvent { get; private set; } = new();
    public UiEvent<PointerEventData> OnEndDragEvent { get; private set; } = new();

    public LayoutRect? Content { get => _content; set => _content = value; }
    /// <summary>The visible area (the view's own rectangle when not set).</summary>
    public LayoutRect? Viewport { get => _viewport; set => _viewport = value; }
    private LayoutRect? View => _viewport ?? Rect;

    public Scrollbar? HorizontalScrollbar
    {
        get => _hBar;
        set
        {
            // The delegate is kept in a field because removal needs the very instance that was
            // added. It must come off the old bar before _hBar is replaced, or that bar would go
            // on moving this content.
            if (_hBar != null && _hBarListener != null) _hBar.OnValueChanged.RemoveListener(_hBarListener);
            _hBar = value;
            _hBarListener = v => { if (!_updatingBars) SetNormalized(0, v); };
            _hBar?.OnValueChanged.AddListener(_hBarListener);
            UpdateScrollbars(Vector2.Zero);
        }
    }

    public Scrollbar? VerticalScrollbar
    {
        get => _vBar;
        set
        {
            if (_vBar != null && _vBarListener != null) _vBar.OnValueChanged.RemoveListener(_vBarListener);
            _vBar = value;
            _vBarListener = v => { if (!_updatingBars) SetNormalized(1, v); };
            _vBar?.OnValueChanged.AddListener(_vBarListener);
            UpdateScrollbars(Vector2.Zero);
        }
    }

    /// <summary>Speed of the content in units per second.</summary>
    public Vector2 Velocity { get => _velocity; set => _velocity = value; }
    public bool IsDragging => _dragging;

    public void StopMovement() => _velocity = Vector2.Zero;

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
        }
    }

    public float HorizontalNormalizedPosition
    {
        // Reads below 0 or above 1 while larger content is pulled past an edge, as nothing clamps
        // it.
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    private float GetNormalized(int axis)
    {
        UpdateBounds();
        float c = axis == 0 ? _contentBounds.Width : _contentBounds.Height;
        float v = axis == 0 ? _viewBounds.Width : _viewBounds.Height;
        float cMin = axis == 0 ? _contentBounds.X : _contentBounds.Y, vMin = axis == 0 ? _viewBounds.X : _viewBounds.Y;
        // Content no larger than the view has no scroll range, so the answer is just 0 or 1; this
        // also keeps the division below from a zero divisor.
        if (c <= v) return vMin > cMin ? 1 : 0;
        return (vMin - cMin) / (c - v);
    }

    private void SetNormalized(int axis, float value)
    {
        if (_content == null) return;
        UpdateBounds();
        float c = axis == 0 ? _contentBounds.Width : _contentBounds.Height;
        float v = axis == 0 ? _viewBounds.Width : _viewBounds.Height;
        float cMin = axis == 0 ? _contentBounds.X : _contentBounds.Y, vMin = axis == 0 ? _viewBounds.X : _viewBounds.Y;
        // Solves GetNormalized's formula for the content's lower edge. With a view from 0 to 100,
        // content 300 long and value 0.25, the edge belongs at 0 - 0.25 * 200 = -50; if it is at
        // -100 now, delta is 50.
        float newMin = vMin - value * (c - v);
        float delta = newMin - cMin;
        if (MathF.Abs(delta) < 0.001f) return;
        var p = _content.AnchoredPosition;
        if (axis == 0) p.X += delta; else p.Y += delta;
        // Written directly, not through SetContentPosition, so it also moves an axis whose
        // Horizontal or Vertical flag is off.
        _content.AnchoredPosition = p;
        UpdateBounds();
    }

    /// <summary>Content and view rectangles in the view's local space.</summary>
    private void UpdateBounds()
    {
        var view = View;
        if (view == null || _content == null) return;
        _viewBounds = view.LocalRect;
        Span<System.Numerics.Vector3> c = stackalloc System.Numerics.Vector3[4];
        _content.GetWorldCorners(c);
        // A view matrix with no inverse, such as one with zero scale, leaves the previous content
        // bounds in place.
        if (!Matrix3x2.Invert(view.WorldMatrix, out var inv)) return;
        for (int i = 0; i < 4; i++)
        {
            var p = Vector2.Transform(new Vector2(c[i].X, c[i].Y), inv);
            c[i] = new System.Numerics.Vector3(p, 0);
        }
        // The box around all four corners, so content that is rotated or scaled relative to the
        // view is still measured along the view's axes.
        _contentBounds = LayoutRect.BoundsOf(c);
    }

    /// <summary>How far the content must move (by axis) to come back inside its edges, after a move of <paramref name="delta"/>.</summary>
    private Vector2 Offset(Vector2 delta)
    {
        var off = Vector2.Zero;
        if (MovementType == MovementType.Unrestricted) return off;
        float cx0 = _contentBounds.X + delta.X, cx1 = _contentBounds.XMax + delta.X;
        float cy0 = _contentBounds.Y + delta.Y, cy1 = _contentBounds.YMax + delta.Y;
        if (Horizontal)
        {
            if (cx0 > _viewBounds.X) off.X = _viewBounds.X - cx0;
            else if (cx1 < _viewBounds.XMax) off.X = MathF.Min(_viewBounds.XMax - cx1, _viewBounds.X - cx0);
        }
        if (Vertical)
        {
            if (cy1 < _viewBounds.YMax) off.Y = _viewBounds.YMax - cy1;
            else if (cy0 > _viewBounds.Y) off.Y = MathF.Max(_viewBounds.Y - cy0, _viewBounds.YMax - cy1);
        }
        return off;
    }

    private void SetContentPosition(Vector2 p)
    {
        if (_content == null) return;
        var cur = _content.AnchoredPosition;
        if (!Horizontal) p.X = cur.X;
        if (!Vertical) p.Y = cur.Y;
        if (p != cur)
        {
            _content.AnchoredPosition = p;
            UpdateBounds();
        }
    }

    protected override void LateUpdate()
    {
        if (_content == null) return;
        // Unscaled time keeps the spring and coasting independent of the clock's time scale.
        float dt = Object.Scene.Clock.UnscaledDeltaTime;
        UpdateBounds();
        var offset = Offset(Vector2.Zero);
        if (!_dragging && (offset != Vector2.Zero || _velocity != Vector2.Zero))
        {
            var pos = _content.AnchoredPosition;
            for (int axis = 0; axis < 2; axis++)
            {
                float o = axis == 0 ? offset.X : offset.Y;
                float v = axis == 0 ? _velocity.X : _velocity.Y;
                float p = axis == 0 ? pos.X : pos.Y;
                if (MovementType == MovementType.Elastic && o != 0)
                {
                    // The target is the resting position at the edge, and v carries over between
                    // frames, so a fling that passes the edge runs into the spring without a jump.
                    p = SmoothDamp(p, p + o, ref v, Elasticity, dt);
                    if (MathF.Abs(v) < 1) v = 0;
                }
                else if (Inertia)
                {
                    // Raising the rate to dt makes the decay independent of frame rate: at 0.135,
                    // a speed of 1000 falls to 135 after one second however many frames that
                    // takes. Speeds under 1 are cut to 0 so that coasting ends.
                    v *= MathF.Pow(DecelerationRate, dt);
                    if (MathF.Abs(v) < 1) v = 0;
                    p += v * dt;
                }
                else v = 0;
                if (axis == 0) { pos.X = p; _velocity.X = v; } else { pos.Y = p; _velocity.Y = v; }
            }
            if (MovementType == MovementType.Clamped)
            {
                // Offset works from the bounds measured before this move, so it is given the
                // planned move as a delta.
                var o2 = Offset(pos - _content.AnchoredPosition);
                pos += o2;
            }
            SetContentPosition(pos);
        }
        if (_dragging && Inertia && dt > 0 && !float.IsNaN(_prevPosition.X))
        {
            // Must run before _prevPosition is overwritten below. Blending by dt * 10, capped at
            // 1, smooths uneven pointer moves, and the result is the speed the content coasts with
            // after release.
            var fresh = (_content.AnchoredPosition - _prevPosition) / dt;
            _velocity = Vector2.Lerp(_velocity, fresh, MathF.Min(1f, dt * 10));
        }
        if (_viewBounds != _prevView || _contentBounds != _prevContent || _content.AnchoredPosition != _prevPosition)
        {
            UpdateScrollbars(Offset(Vector2.Zero));
            OnValueChanged.Invoke(NormalizedPosition);
            // Recorded after the listeners have run, so a move they make through
            // NormalizedPosition is not reported again next frame.
            _prevView = _viewBounds;
            _prevContent = _contentBounds;
            _prevPosition = _content.AnchoredPosition;
        }
    }

    private void UpdateScrollbars(Vector2 offset)
    {
        if (_content == null) return;
        UpdateBounds();
        _updatingBars = true;
        try
        {
            if (_hBar != null)
            {
                // The handle shrinks while the content is pulled past its edge: a view of 100 over
                // content of 400 gives 0.25, but with an offset of 20 it gives (100 - 20) / 400 =
                // 0.2. Empty content gives a full-size handle.
                _hBar.Size = _contentBounds.Width > 0 ? Math.Clamp((_viewBounds.Width - MathF.Abs(offset.X)) / _contentBounds.Width, 0, 1) : 1;
                _hBar.Value = GetNormalized(0);
            }
            if (_vBar != null)
            {
                _vBar.Size = _contentBounds.Height > 0 ? Math.Clamp((_viewBounds.Height - MathF.Abs(offset.Y)) / _contentBounds.Height, 0, 1) : 1;
                _vBar.Value = GetNormalized(1);
            }
        }
        finally
        {
            // Cleared even if a bar or its listener throws; otherwise the bars would stop moving
            // the content.
            _updatingBars = false;
        }
    }

    /// <summary>
    /// A critically damped spring step, with a polynomial standing in for the exponential decay.
    /// From 0 towards 20 at rest, with smoothTime 0.1 and dt 0.016, omega is 20 and x 0.32, giving
    /// a position near 0.83 and a velocity near 93. A dt of 0 changes nothing.
    /// </summary>
    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime, x = omega * dt;
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        float result = target + (change + temp) * exp;
        // True when the step has reached or crossed the target from either side; it then lands
        // exactly there with zero velocity, so the spring doesn't swing past.
        if (target - current > 0 == result > target)
        {
            result = target;
            velocity = (result - target) / MathF.Max(dt, 0.0001f);
        }
        return result;
    }

    /// <summary>
    /// Resistance that grows with the pull and stays below viewSize: 100 past the edge of a view of
    /// 100 gives (1 - 1 / 1.55) * 100, about 35.5. The sign follows over.
    /// </summary>
    private static float RubberDelta(float over, float viewSize) =>
        viewSize <= 0 ? 0 : (1 - 1 / (MathF.Abs(over) * 0.55f / viewSize + 1)) * viewSize * MathF.Sign(over);

    private bool Local(Vector2 world, out Vector2 local)
    {
        local = default;
        return View is { } v && v.WorldToLocal(world, out local);
    }

    public void OnInitializePotentialDrag(PointerEventData e) => _velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData e)
    {
        // From where the press began, so that the content follows the pointer exactly once the drag starts.
        if (_content == null || !Local(e.PressPosition, out _pointerStart)) return;
        UpdateBounds();
        _contentStart = _content.AnchoredPosition;
        _dragging = true;
        OnBeginDragEvent.Invoke(e);
    }

    public void OnDrag(PointerEventData e)
    {
        if (!_dragging || _content == null || !Local(e.Position, out var local)) return;
        UpdateBounds();
        // Computed from the drag's start, not from the last position, so rounding and edge
        // corrections don't build up.
        var pos = _contentStart + (local - _pointerStart);
        var offset = Offset(pos - _content.AnchoredPosition);
        pos += offset;
        if (MovementType == MovementType.Elastic)
        {
            // The offset has just put the content on its edge, and it points against the pull, so
            // subtracting the damped amount lets the content go part of the way past again.
            if (offset.X != 0) pos.X -= RubberDelta(offset.X, _viewBounds.Width);
            if (offset.Y != 0) pos.Y -= RubberDelta(offset.Y, _viewBounds.Height);
        }
        SetContentPosition(pos);
    }

    public void OnEndDrag(PointerEventData e)
    {
        if (!_dragging) return;
        // The speed is left as it is, so the next LateUpdate can coast or spring back from it.
        _dragging = false;
        OnEndDragEvent.Invoke(e);
    }

    public void OnScroll(PointerEventData e)
    {
        if (_content == null) return;
        UpdateBounds();
        var d = e.ScrollDelta;
        // One wheel axis scrolls whichever axis the view has.
        if (Vertical && !Horizontal) d = new Vector2(0, d.Y != 0 ? d.Y : d.X);
        else if (Horizontal && !Vertical) d = new Vector2(d.Y != 0 ? d.Y : d.X, 0);
        // Y is negated because a lower content position shows more of the top: a wheel step of +1
        // at sensitivity 40 moves the content down by 40.
        var pos = _content.AnchoredPosition + new Vector2(d.X, -d.Y) * ScrollSensitivity;
        if (MovementType == MovementType.Clamped || MovementType == MovementType.Elastic) pos += Offset(pos - _content.AnchoredPosition);
        SetContentPosition(pos);
        // Stops any coasting, which would otherwise carry on after the wheel step.
        _velocity = Vector2.Zero;
    }

    protected internal override void OnCloned(CloneMap map)
    {
        _content = map.Map(_content);
        _viewport = map.Map(_viewport);
        var h = map.Map(_hBar);
        var v = map.Map(_vBar);
        // Cleared through the fields, not the properties, so no listener is removed from a bar
        // here and the setters find nothing to detach in Awake.
        _hBar = _vBar = null;
        _hBarListener = _vBarListener = null;
        // New events keep listeners registered on the source from hearing the clone.
        OnValueChanged = new UiEvent<Vector2>();
        OnBeginDragEvent = new UiEvent<PointerEventData>();
        OnEndDragEvent = new UiEvent<PointerEventData>();
        _velocity = Vector2.Zero;
        _dragging = false;
        _prevPosition = new Vector2(float.NaN);
        _pendingBars = (h, v);
    }

    /// <summary>
    /// Holds the mapped bars between OnCloned and Awake, and is null otherwise. Awake has to run
    /// after OnCloned for a clone's bars to be attached.
    /// </summary>
    private (Scrollbar? H, Scrollbar? V)? _pendingBars;

    protected override void Awake()
    {
        if (_pendingBars is { } bars)
        {
            _pendingBars = null;
            // Assigned through the property, so the listener it creates captures this instance and
            // the bar is brought up to date at once.
            if (bars.H != null) HorizontalScrollbar = bars.H;
            if (bars.V != null) VerticalScrollbar = bars.V;
        }
    }
}
