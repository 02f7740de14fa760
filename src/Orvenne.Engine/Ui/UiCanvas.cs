using System.Numerics;
using Orvenne.Engine.Graphics;
using Orvenne.Engine.Scene;

namespace Orvenne.Engine.Ui;

/// <summary>
/// The camera a canvas is seen through. UI world space is the device screen in pixels (y up), so the
/// camera maps world points to screen points unchanged; its depth orders it among the game's camera
/// layers (a camera of depth d draws over the 2D layers up to d and under the ones above).
/// </summary>
public sealed class UiCamera : UiComponent
{
    private float _depth = 12;

    public float Depth
    {
        get => _depth;
        set => _depth = value;
    }

    /// <summary>The 2D layer of the engine's batch the canvases of this camera draw into.</summary>
    public int BatchLayer => Math.Clamp((int)MathF.Floor(_depth), 0, QuadBatch.MaxLayers - 1);

    public Vector3 WorldToScreenPoint(Vector3 world) => world;
    public Vector3 ScreenToWorldPoint(Vector3 screen) => screen;
}

/// <summary>How a canvas turns the device screen into canvas units.</summary>
public enum CanvasScaleMode
{
    /// <summary>One canvas unit per pixel, times <see cref="CanvasScaler.ScaleFactor"/>.</summary>
    ConstantPixelSize,
    /// <summary>The reference resolution stretched to the screen, matching width, height or between.</summary>
    ScaleWithScreenSize,
}

/// <summary>Sets the scale of a canvas from a reference resolution (on the canvas's object).</summary>
public sealed class CanvasScaler : UiComponent
{
    private CanvasScaleMode _mode = CanvasScaleMode.ScaleWithScreenSize;
    private Vector2 _reference = new(1136, 640);
    private float _match, _constant = 1f;

    public CanvasScaleMode Mode { get => _mode; set { _mode = value; UiLayout.Touch(); } }
    public Vector2 ReferenceResolution { get => _reference; set { _reference = value; UiLayout.Touch(); } }
    /// <summary>0 matches the width, 1 the height, values between blend them logarithmically.</summary>
    public float MatchWidthOrHeight { get => _match; set { _match = Math.Clamp(value, 0f, 1f); UiLayout.Touch(); } }
    /// <summary>The scale of <see cref="CanvasScaleMode.ConstantPixelSize"/>.</summary>
    public float ScaleFactor { get => _constant; set { _constant = value; UiLayout.Touch(); } }

    /// <summary>The scale for a screen of this size.</summary>
    public float ScaleFor(Vector2 screen)
    {
        if (_mode == CanvasScaleMode.ConstantPixelSize || _reference.X <= 0 || _reference.Y <= 0) return _constant;
        float lw = MathF.Log2(screen.X / _reference.X), lh = MathF.Log2(screen.Y / _reference.Y);
        return MathF.Pow(2, lw + (lh - lw) * _match);
    }
}

/// <summary>
/// Alpha and input switches for an object and everything under it. Alphas multiply down the tree;
/// <see cref="Interactable"/> and <see cref="BlocksRaycasts"/> are each true only when every group above
/// (up to one that ignores its parents) says so. A group that blocks raycasts but is not interactable
/// catches touches without reacting to them.
/// </summary>
public sealed class CanvasGroup : UiComponent
{
    public float Alpha { get; set; } = 1f;
    public bool Interactable { get; set; } = true;
    public bool BlocksRaycasts { get; set; } = true;
    public bool IgnoreParentGroups { get; set; }

    /// <summary>The product of the alphas of the groups on the object and above it.</summary>
    public static float EffectiveAlpha(SceneObject? o)
    {
        float a = 1f;
        for (; o != null; o = o.Parent)
        {
            var g = o.GetComponent<CanvasGroup>();
            if (g == null || !g.Enabled) continue;
            a *= g.Alpha;
            if (g.IgnoreParentGroups) break;
        }
        return a;
    }

    /// <summary>Every group on the object and above it allows interaction.</summary>
    public static bool AllowsInteraction(SceneObject? o)
    {
        for (; o != null; o = o.Parent)
        {
            var g = o.GetComponent<CanvasGroup>();
            if (g == null || !g.Enabled) continue;
            if (!g.Interactable) return false;
            if (g.IgnoreParentGroups) break;
        }
        return true;
    }
}

/// <summary>
/// Clips the drawing and the touches of everything under the object to its rectangle, shrunk by
/// <see cref="Padding"/> (left, bottom, right, top; negative values widen it).
/// </summary>
public sealed class RectMask : UiComponent
{
    public Vector4 Padding { get; set; }

    /// <summary>The clip area in world space (the bounds of the padded rectangle).</summary>
    public UiRectF WorldClip()
    {
        var rect = Object.GetComponent<LayoutRect>();
        if (rect == null) return UiRectF.Zero;
        var r = rect.LocalRect;
        var p = Padding;
        var m = rect.WorldMatrix;
        Span<Vector3> c = stackalloc Vector3[4];
        float x0 = r.X + p.X, y0 = r.Y + p.Y, x1 = r.XMax - p.Z, y1 = r.YMax - p.W;
        c[0] = new Vector3(Vector2.Transform(new Vector2(x0, y0), m), 0);
        c[1] = new Vector3(Vector2.Transform(new Vector2(x0, y1), m), 0);
        c[2] = new Vector3(Vector2.Transform(new Vector2(x1, y1), m), 0);
        c[3] = new Vector3(Vector2.Transform(new Vector2(x1, y0), m), 0);
        return LayoutRect.BoundsOf(c);
    }
}

/// <summary>
/// Draws its object (and what lies under it) after the rest of the canvas, over everything, and lets it take
/// touches first; it escapes the masks above it but keeps their groups' alpha. Opened lists use it.
/// </summary>
public sealed class DrawOnTop : UiComponent
{
    /// <summary>Among objects drawn on top, a higher order is drawn later.</summary>
    public int Order { get; set; }
}

/// <summary>
/// The top of a UI tree: lays its root rectangle over the device screen (scaled by a <see cref="CanvasScaler"/>
/// on the same object), draws the tree every frame into the engine's 2D batch and takes part in the
/// event system's raycasts. Several canvases may exist; their cameras' depths order them.
/// </summary>
public sealed class UiCanvas : UiComponent
{
    private static readonly List<UiCanvas> Live = new();

    private Vector2? _screen;
    // Room for the items a screen draws on top (a list's cursors and tabs): the first such screen of the run makes no larger list.
    internal List<LayoutRect> OnTopScratch = new(OnTopRoom);
    private const int OnTopRoom = 16;
    private BatchDrawTarget? _target;
    private Vector2 _laidScreen;
    private float _laidScale;

    /// <summary>The camera the canvas is seen through (depth, press camera); null: drawn on <see cref="BatchLayer"/>.</summary>
    public UiCamera? Camera { get; set; }
    /// <summary>The 2D layer drawn into when there is no camera.</summary>
    public int BatchLayer { get; set; } = 12;
    /// <summary>Orders canvases of one camera (higher is drawn later, hit first).</summary>
    public int SortOrder { get; set; }
    /// <summary>Draws itself into the engine's batch after the frame's updates (off for canvases drawn by hand).</summary>
    public bool AutoDraw { get; set; } = true;

    /// <summary>The device screen in pixels: set by hand, else the engine's logical screen, else 1136 x 640.</summary>
    public Vector2 ScreenSize
    {
        get
        {
            if (_screen is { } s) return s;
            var g = Object.Scene.Engine?.Graphics;
            return g != null ? new Vector2(g.LogicalWidth, g.LogicalHeight) : new Vector2(Graphics2D.DefaultLogicalWidth, Graphics2D.DefaultLogicalHeight);
        }
        set
        {
            _screen = value;
            UiLayout.Touch();
        }
    }

    public float ScaleFactor
    {
        get
        {
            var scaler = Object.GetComponent<CanvasScaler>();
            return scaler is { Enabled: true } ? scaler.ScaleFor(ScreenSize) : 1f;
        }
    }

    /// <summary>The layer drawn into.</summary>
    public int DrawLayer => Camera?.BatchLayer ?? Math.Clamp(BatchLayer, 0, QuadBatch.MaxLayers - 1);

    internal float Depth => Camera?.Depth ?? BatchLayer;

    /// <summary>Canvases that exist, in order of creation.</summary>
    public static IReadOnlyList<UiCanvas> All => Live;

    protected override void Awake()
    {
        if (!Live.Contains(this)) Live.Add(this);
    }

    protected override void OnDestroy() => Live.Remove(this);

    protected internal override void OnCloned(CloneMap map)
    {
        Camera = map.Map(Camera);
        _laidScale = 0;
        _target = null;
        OnTopScratch = new List<LayoutRect>(OnTopRoom);
    }

    /// <summary>Brings the layout of the tree up to date.</summary>
    public void UpdateLayout()
    {
        var root = Object.GetComponent<LayoutRect>();
        if (root == null) return;
        if (root.PassVersion != UiLayout.Version || _laidScreen != ScreenSize || _laidScale != ScaleFactor) UiLayout.Run(root);
    }

    internal void LayoutRoot(LayoutRect root)
    {
        var screen = ScreenSize;
        float scale = ScaleFactor;
        if (scale <= 0 || !float.IsFinite(scale)) scale = 1;
        bool changed = root.Dirty || screen != _laidScreen || scale != _laidScale;
        if (changed)
        {
            root.ComputedSize = screen / scale;
            // Whatever its pivot, the root rectangle covers the screen.
            root.ComputedLocalPosition = root.Pivot * screen;
            root.ComputedWorld = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(root.Pivot * screen);
            root.Dirty = false;
            _laidScreen = screen;
            _laidScale = scale;
        }
        UiLayout.ArrangeAndRecurse(root, changed);
    }

    protected override void LateUpdate()
    {
        if (!AutoDraw) return;
        var g = Object.Scene.Engine?.Graphics;
        if (g == null) return;
        if (_target?.Batch != g.Batch) _target = new BatchDrawTarget(g.Batch);
        UiDraw.Draw(this, _target);
    }

    /// <summary>Draws the canvas into a target (tests, or a canvas drawn by hand).</summary>
    public void Draw(IUiDrawTarget target) => UiDraw.Draw(this, target);
}
