using System.Numerics;

namespace Orvenne.Engine.Ui;

/// <summary>A rectangle in a parent's space: x, y of its lower-left corner relative to the pivot, width and height.</summary>
public readonly record struct UiRectF(float X, float Y, float Width, float Height)
{
    public float XMax => X + Width;
    public float YMax => Y + Height;
    public Vector2 Center => new(X + Width / 2, Y + Height / 2);
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(X + Width, Y + Height);
    public bool Contains(Vector2 p) => p.X >= X && p.X <= X + Width && p.Y >= Y && p.Y <= Y + Height;
    public static readonly UiRectF Zero = new(0, 0, 0, 0);

    // Field by field as the record's own equality (NaN equals NaN), without the runtime's comparers: the first comparison
    // of the program's run (a scroll view's first step) makes nothing.
    public bool Equals(UiRectF other) => X.Equals(other.X) && Y.Equals(other.Y) && Width.Equals(other.Width) && Height.Equals(other.Height);
    public override int GetHashCode() => HashCode.Combine(X, Y, Width, Height);
}

/// <summary>
/// The layout rectangle of a UI object: where it lies in its parent's rectangle. Anchors (fractions of the
/// parent's rectangle) fix a reference area, the size delta widens it, the pivot is the point the anchored
/// position places and about which scale and rotation apply. Units are the canvas's; y grows upwards.
/// World space is the device screen in pixels, origin at the lower left. Setters mark the layout changed;
/// positions are computed in a layout pass (at once when read).
/// </summary>
public sealed class LayoutRect : UiComponent
{
    private Vector2 _anchorMin = new(0.5f), _anchorMax = new(0.5f), _pivot = new(0.5f);
    private Vector2 _anchoredPosition, _sizeDelta = new(100, 100);
    private Vector3 _localScale = Vector3.One;
    private float _rotation, _localZ;

    // Results of the layout pass.
    internal bool Dirty = true;
    internal Vector2 ComputedSize;
    internal Vector2 ComputedLocalPosition;
    internal Matrix3x2 ComputedWorld = Matrix3x2.Identity;
    internal long PassVersion = -1;

    // Companion components of the same object, looked up again when the component count changes.
    private int _companionCount = -1;
    private LayoutGroup? _group;
    private ContentFitter? _fitter;
    private UiCanvas? _canvas;
    private CanvasGroup? _canvasGroup;
    private RectMask? _mask;
    private Graphic? _graphic;
    private DrawOnTop? _onTop;

    public Vector2 AnchorMin { get => _anchorMin; set => Set(ref _anchorMin, value); }
    public Vector2 AnchorMax { get => _anchorMax; set => Set(ref _anchorMax, value); }
    public Vector2 Pivot { get => _pivot; set => Set(ref _pivot, value); }
    public Vector2 AnchoredPosition { get => _anchoredPosition; set => Set(ref _anchoredPosition, value); }
    public Vector2 SizeDelta { get => _sizeDelta; set => Set(ref _sizeDelta, value); }
    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            if (_localScale == value) return;
            _localScale = value;
            MarkDirty();
        }
    }
    /// <summary>Turn about the view axis in degrees, counter-clockwise.</summary>
    public float Rotation
    {
        get => _rotation;
        set
        {
            if (_rotation == value) return;
            _rotation = value;
            MarkDirty();
        }
    }

    /// <summary>Both anchors at once.</summary>
    public void SetAnchors(Vector2 min, Vector2 max)
    {
        AnchorMin = min;
        AnchorMax = max;
    }

    /// <summary>The lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => _anchoredPosition - _sizeDelta * _pivot;
        set
        {
            var offset = value - OffsetMin;
            SizeDelta = _sizeDelta - offset;
            AnchoredPosition = _anchoredPosition + offset * (Vector2.One - _pivot);
        }
    }

    /// <summary>The upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => _anchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var offset = value - OffsetMax;
            SizeDelta = _sizeDelta + offset;
            AnchoredPosition = _anchoredPosition + offset * _pivot;
        }
    }

    /// <summary>Sets the size along one axis (0 x, 1 y) relative to the anchors, as the size delta would need it.</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        EnsureLayout();
        var parentSize = ParentSize();
        var d = _sizeDelta;
        if (axis == 0) d.X = size - parentSize.X * (_anchorMax.X - _anchorMin.X);
        else d.Y = size - parentSize.Y * (_anchorMax.Y - _anchorMin.Y);
        SizeDelta = d;
    }

    /// <summary>The pivot's position in the parent's space (z is kept as given).</summary>
    public Vector3 LocalPosition
    {
        get
        {
            EnsureLayout();
            return new Vector3(ComputedLocalPosition, _localZ);
        }
        set
        {
            EnsureLayout();
            var delta = new Vector2(value.X, value.Y) - ComputedLocalPosition;
            _localZ = value.Z;
            AnchoredPosition = _anchoredPosition + delta;
        }
    }

    /// <summary>Width and height in the object's own units.</summary>
    public Vector2 Size
    {
        get
        {
            EnsureLayout();
            return ComputedSize;
        }
    }

    /// <summary>The rectangle relative to the pivot (x, y of the lower-left corner, width, height).</summary>
    public UiRectF LocalRect
    {
        get
        {
            var s = Size;
            return new UiRectF(-_pivot.X * s.X, -_pivot.Y * s.Y, s.X, s.Y);
        }
    }

    /// <summary>Local space to world (device pixels, y up).</summary>
    public Matrix3x2 WorldMatrix
    {
        get
        {
            EnsureLayout();
            return ComputedWorld;
        }
    }

    /// <summary>The pivot in world space (z is the local z).</summary>
    public Vector3 Position
    {
        get
        {
            var m = WorldMatrix;
            return new Vector3(m.Translation, _localZ);
        }
        set
        {
            var parent = ParentRect();
            var target = new Vector2(value.X, value.Y);
            Vector2 local = target;
            if (parent != null && Matrix3x2.Invert(parent.WorldMatrix, out var inv)) local = Vector2.Transform(target, inv);
            else if (Object.Parent == null && Object.GetComponent<UiCanvas>() is { } c) local = (target - c.ScreenSize / 2) / c.ScaleFactor;
            LocalPosition = new Vector3(local, value.Z);
        }
    }

    /// <summary>The world scale of one local unit (the length of the transformed x axis).</summary>
    public float LossyScale
    {
        get
        {
            var m = WorldMatrix;
            return MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
        }
    }

    /// <summary>Writes the four world corners: lower left, upper left, upper right, lower right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4) throw new ArgumentException("needs room for four corners", nameof(corners));
        var r = LocalRect;
        var m = ComputedWorld;
        corners[0] = new Vector3(Vector2.Transform(new Vector2(r.X, r.Y), m), 0);
        corners[1] = new Vector3(Vector2.Transform(new Vector2(r.X, r.YMax), m), 0);
        corners[2] = new Vector3(Vector2.Transform(new Vector2(r.XMax, r.YMax), m), 0);
        corners[3] = new Vector3(Vector2.Transform(new Vector2(r.XMax, r.Y), m), 0);
    }

    /// <summary>The axis-aligned world rectangle around the four corners.</summary>
    public UiRectF WorldBounds
    {
        get
        {
            Span<Vector3> c = stackalloc Vector3[4];
            GetWorldCorners(c);
            return BoundsOf(c);
        }
    }

    internal static UiRectF BoundsOf(ReadOnlySpan<Vector3> c)
    {
        float x0 = MathF.Min(MathF.Min(c[0].X, c[1].X), MathF.Min(c[2].X, c[3].X));
        float x1 = MathF.Max(MathF.Max(c[0].X, c[1].X), MathF.Max(c[2].X, c[3].X));
        float y0 = MathF.Min(MathF.Min(c[0].Y, c[1].Y), MathF.Min(c[2].Y, c[3].Y));
        float y1 = MathF.Max(MathF.Max(c[0].Y, c[1].Y), MathF.Max(c[2].Y, c[3].Y));
        return new UiRectF(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>A world point in the local space of this rectangle (relative to its pivot); false when the matrix is singular.</summary>
    public bool WorldToLocal(Vector2 world, out Vector2 local)
    {
        if (Matrix3x2.Invert(WorldMatrix, out var inv))
        {
            local = Vector2.Transform(world, inv);
            return true;
        }
        local = default;
        return false;
    }

    /// <summary>The parent's layout rectangle, or null at the top of a UI tree.</summary>
    public LayoutRect? ParentRect() => Object.Parent?.GetComponent<LayoutRect>();

    private Vector2 ParentSize() => ParentRect() is { } p ? p.Size : Vector2.Zero;

    /// <summary>Brings the computed values up to date (a layout pass over the tree when anything changed).</summary>
    public void EnsureLayout()
    {
        var root = this;
        for (var p = ParentRect(); p != null; p = p.ParentRect()) root = p;
        if (root.PassVersion != UiLayout.Version) UiLayout.Run(root);
    }

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value) return;
        field = value;
        MarkDirty();
    }

    /// <summary>Marks this rectangle for recomputation.</summary>
    public void MarkDirty()
    {
        Dirty = true;
        UiLayout.Touch();
    }

    internal void Companions(out LayoutGroup? group, out ContentFitter? fitter, out UiCanvas? canvas)
    {
        Refresh();
        group = _group;
        fitter = _fitter;
        canvas = _canvas;
    }

    internal void Extras(out CanvasGroup? group, out RectMask? mask, out Graphic? graphic)
    {
        Refresh();
        group = _canvasGroup;
        mask = _mask;
        graphic = _graphic;
    }

    private void Refresh()
    {
        var list = Object.Components;
        if (list.Count == _companionCount) return;
        _companionCount = list.Count;
        _group = Object.GetComponent<LayoutGroup>();
        _fitter = Object.GetComponent<ContentFitter>();
        _canvas = Object.GetComponent<UiCanvas>();
        _canvasGroup = Object.GetComponent<CanvasGroup>();
        _mask = Object.GetComponent<RectMask>();
        _graphic = Object.GetComponent<Graphic>();
        _onTop = Object.GetComponent<DrawOnTop>();
    }

    /// <summary>The object is drawn over the rest of its canvas.</summary>
    internal DrawOnTop? OnTop
    {
        get
        {
            Refresh();
            return _onTop is { Enabled: true } t ? t : null;
        }
    }

    /// <summary>Forgets the remembered companion components (one was removed and another added).</summary>
    internal void ForgetCompanions() => _companionCount = -1;

    /// <summary>Computes size, local position and world matrix inside a parent of the given size and pivot.</summary>
    internal void Compute(Vector2 parentSize, Vector2 parentPivot, in Matrix3x2 parentWorld)
    {
        var parentMin = -parentPivot * parentSize;
        var aMin = parentMin + parentSize * _anchorMin;
        var aMax = parentMin + parentSize * _anchorMax;
        ComputedSize = aMax - aMin + _sizeDelta;
        ComputedLocalPosition = aMin + (aMax - aMin) * _pivot + _anchoredPosition;
        ComputedWorld = LocalMatrix(ComputedLocalPosition) * parentWorld;
        Dirty = false;
    }

    internal Matrix3x2 LocalMatrix(Vector2 position)
    {
        var m = Matrix3x2.CreateScale(_localScale.X, _localScale.Y);
        if (_rotation != 0) m *= Matrix3x2.CreateRotation(_rotation * (MathF.PI / 180f));
        m.M31 += position.X;
        m.M32 += position.Y;
        return m;
    }

    protected internal override void OnCloned(CloneMap map)
    {
        Dirty = true;
        PassVersion = -1;
        _companionCount = -1;
        _group = null;
        _fitter = null;
        _canvas = null;
        _canvasGroup = null;
        _mask = null;
        _graphic = null;
        _onTop = null;
        UiLayout.Touch();
    }
}
