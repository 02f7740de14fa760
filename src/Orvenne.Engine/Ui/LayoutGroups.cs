/*
 * Places the children of a UI object, and sizes the object itself, by writing to their
 * `LayoutRect`s. `Arrange` works top down: it reads the group's `ComputedSize`, which must already
 * be up to date, and sends each arranged child through `Place`. `PreferredSize` works the other
 * way and sums up what the children need; where a linear group controls child sizes, it recurses
 * into nested groups through `Preferred`. `ContentFitter` turns that need into the size delta of
 * its own rectangle. The property setters call `UiLayout.Touch`, so a changed setting counts as a
 * layout change.
 */
using System.Numerics;
using Orvenne.Engine.Scene;

namespace Orvenne.Engine.Ui;

/// <summary>Inner margins of a layout group.</summary>
public record struct UiPadding(float Left, float Right, float Top, float Bottom);

/// <summary>Where a group's children sit inside it when they do not fill it.</summary>
public enum BoxAlign { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

/// <summary>
/// Arranges the active children of its object (in sibling order) during the layout pass. Children are
/// anchored at the group's upper-left corner; their sizes are their own unless the group controls them.
/// </summary>
public abstract class LayoutGroup : UiComponent
{
    private UiPadding _padding;
    private BoxAlign _align;

    public UiPadding Padding { get => _padding; set { _padding = value; UiLayout.Touch(); } }
    public BoxAlign ChildAlignment { get => _align; set { _align = value; UiLayout.Touch(); } }

    /// <summary>Arranges the children inside <paramref name="self"/> (whose size is already computed).</summary>
    internal abstract void Arrange(LayoutRect self);

    /// <summary>The size the children need, padding included.</summary>
    public abstract Vector2 PreferredSize(LayoutRect self);

    /// <summary>
    /// Both anchors go to the parent's upper-left corner, so the size delta is the full size.
    /// `left` and `top` measure inwards from that corner; y grows upwards, hence the minus sign.
    /// The child keeps its pivot, which the position must allow for: left 10, top 20, size 100 x 40
    /// and pivot (0.5, 0.5) give (60, -40). Setters ignore equal values, so placing a child where
    /// it already is marks nothing dirty.
    /// </summary>
    protected static void Place(LayoutRect child, float left, float top, float w, float h)
    {
        child.AnchorMin = new Vector2(0, 1);
        child.AnchorMax = new Vector2(0, 1);
        child.SizeDelta = new Vector2(w, h);
        var p = child.Pivot;
        child.AnchoredPosition = new Vector2(left + w * p.X, -(top + h * (1 - p.Y)));
    }

    /// <summary>A child's rectangle when the group arranges that child (shown, not destroyed, not ignored), else null.</summary>
    protected static LayoutRect? Arranged(SceneObject c) =>
        !c.ActiveSelf || c.IsDestroyed || c.GetComponent<LayoutIgnore>() != null ? null : c.GetComponent<LayoutRect>();

    /// <summary>How many children the group arranges. The groups walk their children in place (no list of them is kept).</summary>
    protected static int CountArranged(LayoutRect self)
    {
        int n = 0;
        var children = self.Object.Children;
        for (int i = 0; i < children.Count; i++)
            if (Arranged(children[i]) != null) n++;
        return n;
    }

    /// <summary>
    /// Share of the free width that goes to the left of the content.
    /// </summary>
    protected static float Horizontal(BoxAlign a) => a switch
    {
        BoxAlign.UpperCenter or BoxAlign.MiddleCenter or BoxAlign.LowerCenter => 0.5f,
        BoxAlign.UpperRight or BoxAlign.MiddleRight or BoxAlign.LowerRight => 1f,
        _ => 0f,
    };

    /// <summary>
    /// Share of the free height that goes above the content. It is measured from the top, as
    /// `Place` does, so the lower alignments give 1.
    /// </summary>
    protected static float Vertical(BoxAlign a) => a switch
    {
        BoxAlign.MiddleLeft or BoxAlign.MiddleCenter or BoxAlign.MiddleRight => 0.5f,
        BoxAlign.LowerLeft or BoxAlign.LowerCenter or BoxAlign.LowerRight => 1f,
        _ => 0f,
    };

    /// <summary>The child's own preferred size when the group sizes it, else its current size.</summary>
    protected static Vector2 ChildSize(LayoutRect c)
    {
        var s = c.SizeDelta;
        // With separate anchors the size delta is only the difference from the stretched area: -20
        // in a parent 300 wide means 280, which the computed size holds. `Place` makes the anchors
        // equal, so once a child has been arranged its size delta is read instead.
        if (c.AnchorMin != c.AnchorMax)
            s = c.ComputedSize;
        return s;
    }

    /// <summary>
    /// A nested group's needs come first, then the graphic's preferred size, then the current size.
    /// </summary>
    protected static Vector2 Preferred(LayoutRect c)
    {
        c.Companions(out var g, out _, out _);
        if (g != null) return g.PreferredSize(c);
        return c.Object.GetComponent<Graphic>()?.PreferredSize ?? ChildSize(c);
    }

}

/// <summary>A child the layout groups leave where it is.</summary>
public sealed class LayoutIgnore : UiComponent { }

/// <summary>Children in a column (or a row), one after the other with a spacing.</summary>
public abstract class LinearLayout : LayoutGroup
{
    private float _spacing;
    /// <summary>
    /// An expand flag acts only together with the control flag of the same axis; without control
    /// the child keeps its own size there.
    /// </summary>
    private bool _controlW, _controlH, _expandW, _expandH;

    public float Spacing { get => _spacing; set { _spacing = value; UiLayout.Touch(); } }
    /// <summary>The group sets the children's widths (to the room when expanding, else to their preferred widths).</summary>
    public bool ChildControlWidth { get => _controlW; set { _controlW = value; UiLayout.Touch(); } }
    public bool ChildControlHeight { get => _controlH; set { _controlH = value; UiLayout.Touch(); } }
    public bool ChildForceExpandWidth { get => _expandW; set { _expandW = value; UiLayout.Touch(); } }
    public bool ChildForceExpandHeight { get => _expandH; set { _expandH = value; UiLayout.Touch(); } }

    protected abstract bool IsVertical { get; }

    /// <summary>
    /// Expanding fills the room across the line for each child, but along the line only for a
    /// single child, since several would each take all of it. In a column with 200 x 300 inside and
    /// both axes controlled and expanding, three children get width 200 and their preferred
    /// heights; one child gets 200 x 300. `count` must be the number of arranged children.
    /// </summary>
    private Vector2 SizeOf(LayoutRect c, Vector2 inner, int count)
    {
        var s = ChildSize(c);
        var pref = Preferred(c);
        if (_controlW) s.X = _expandW && (IsVertical || count == 1) ? inner.X : pref.X;
        if (_controlH) s.Y = _expandH && (!IsVertical || count == 1) ? inner.Y : pref.Y;
        return s;
    }

    internal override void Arrange(LayoutRect self)
    {
        int n = CountArranged(self);
        if (n == 0) return;
        var children = self.Object.Children;
        var p = Padding;
        var size = self.ComputedSize;
        var inner = new Vector2(size.X - p.Left - p.Right, size.Y - p.Top - p.Bottom);
        // The start position depends on the total length, so the children are measured in one walk
        // and placed in a second.
        float total = 0;
        for (int i = 0; i < children.Count; i++)
        {
            if (Arranged(children[i]) is not { } c) continue;
            var s = SizeOf(c, inner, n);
            total += IsVertical ? s.Y : s.X;
        }
        total += _spacing * (n - 1);
        // Three children 40 high with spacing 10 take 140; in 200 of room, middle alignment starts
        // them at 30, then 80 and 130. When the content is too long the offset stays 0, so it
        // starts at the padding and overflows at the far end only.
        float main = IsVertical ? MathF.Max(0, inner.Y - total) * Vertical(ChildAlignment) : MathF.Max(0, inner.X - total) * Horizontal(ChildAlignment);
        float pos = main;
        for (int i = 0; i < children.Count; i++)
        {
            if (Arranged(children[i]) is not { } c) continue;
            var s = SizeOf(c, inner, n);
            if (IsVertical)
            {
                // Not clamped, unlike the offset along the line: a centred child 140 wide in 100
                // of room starts at -20 and sticks out equally on both sides.
                float x = p.Left + (inner.X - s.X) * Horizontal(ChildAlignment);
                Place(c, x, p.Top + pos, s.X, s.Y);
                pos += s.Y + _spacing;
            }
            else
            {
                float y = p.Top + (inner.Y - s.Y) * Vertical(ChildAlignment);
                Place(c, p.Left + pos, y, s.X, s.Y);
                pos += s.X + _spacing;
            }
        }
    }

    /// <summary>
    /// Reads only the children and the settings, not the group's own computed size, and leaves the
    /// expand flags out of account.
    /// </summary>
    public override Vector2 PreferredSize(LayoutRect self)
    {
        int n = 0;
        var children = self.Object.Children;
        var p = Padding;
        float main = 0, cross = 0;
        for (int i = 0; i < children.Count; i++)
        {
            if (Arranged(children[i]) is not { } c) continue;
            n++;
            var s = _controlW || _controlH ? Preferred(c) : ChildSize(c);
            // An axis the group does not control counts with the child's current size, as it will
            // be placed.
            if (!_controlW) s.X = ChildSize(c).X;
            if (!_controlH) s.Y = ChildSize(c).Y;
            main += IsVertical ? s.Y : s.X;
            cross = MathF.Max(cross, IsVertical ? s.X : s.Y);
        }
        // Without the check an empty group would lose one spacing; it asks for its padding alone.
        if (n > 1) main += _spacing * (n - 1);
        return IsVertical
            ? new Vector2(cross + p.Left + p.Right, main + p.Top + p.Bottom)
            : new Vector2(main + p.Left + p.Right, cross + p.Top + p.Bottom);
    }

    protected internal override void OnCloned(CloneMap map)
    {
        UiLayout.Touch();
    }
}

public sealed class VerticalLayout : LinearLayout
{
    protected override bool IsVertical => true;
}

public sealed class HorizontalLayout : LinearLayout
{
    protected override bool IsVertical => false;
}

public enum GridConstraint { Flexible, FixedColumnCount, FixedRowCount }

/// <summary>Children in cells of one size, filled row by row from the upper left.</summary>
public sealed class GridLayout : LayoutGroup
{
    private Vector2 _cell = new(100, 100), _spacing;
    private GridConstraint _constraint;
    /// <summary>
    /// Columns or rows, depending on the constraint; `Flexible` ignores it.
    /// </summary>
    private int _count = 2;
    public Vector2 CellSize { get => _cell; set { _cell = value; UiLayout.Touch(); } }
    public Vector2 Spacing { get => _spacing; set { _spacing = value; UiLayout.Touch(); } }
    public GridConstraint Constraint { get => _constraint; set { _constraint = value; UiLayout.Touch(); } }
    /// <summary>
    /// Kept at 1 or more because `Columns` divides by it and `Arrange` divides by the column count.
    /// </summary>
    public int ConstraintCount { get => _count; set { _count = Math.Max(1, value); UiLayout.Touch(); } }

    private int Columns(LayoutRect self, int n)
    {
        switch (_constraint)
        {
            case GridConstraint.FixedColumnCount: return _count;
            // Rounded up, which makes the row count an upper limit: with 3 rows, 7 children get 3
            // columns and fill 3 rows, but 4 children get 2 columns and fill only 2.
            case GridConstraint.FixedRowCount: return Math.Max(1, (n + _count - 1) / _count);
            default:
                float inner = self.ComputedSize.X - Padding.Left - Padding.Right;
                // k columns need k cells and k - 1 gaps, so one spacing is added to the room
                // before dividing: 320 of room with cells of 100 and spacing 10 gives 330 / 110 =
                // 3. The small extra keeps an exact fit from being rounded down to one column
                // fewer. A room too narrow for one cell still gets one column.
                return Math.Max(1, (int)MathF.Floor((inner + _spacing.X + 0.001f) / (_cell.X + _spacing.X)));
        }
    }

    internal override void Arrange(LayoutRect self)
    {
        int n = CountArranged(self);
        if (n == 0) return;
        int cols = Columns(self, n);
        int rows = (n + cols - 1) / cols;
        var p = Padding;
        var size = self.ComputedSize;
        // Alignment moves the whole block of columns, including empty ones: two cells of 100 in a
        // room of 520 without spacing count as five columns, so centring shifts them by 10.
        float usedW = cols * _cell.X + (cols - 1) * _spacing.X, usedH = rows * _cell.Y + (rows - 1) * _spacing.Y;
        float ox = p.Left + MathF.Max(0, size.X - p.Left - p.Right - usedW) * Horizontal(ChildAlignment);
        float oy = p.Top + MathF.Max(0, size.Y - p.Top - p.Bottom - usedH) * Vertical(ChildAlignment);
        var children = self.Object.Children;
        // `k` walks all the children while `i` counts the arranged ones, so a skipped child leaves
        // no empty cell.
        for (int k = 0, i = 0; k < children.Count; k++)
        {
            if (Arranged(children[k]) is not { } c) continue;
            int col = i % cols, row = i / cols;
            Place(c, ox + col * (_cell.X + _spacing.X), oy + row * (_cell.Y + _spacing.Y), _cell.X, _cell.Y);
            i++;
        }
    }

    public override Vector2 PreferredSize(LayoutRect self)
    {
        int n = CountArranged(self);
        // A flexible grid asks for a single row, since its real column count depends on the width
        // still to be decided.
        int cols = _constraint == GridConstraint.Flexible ? Math.Max(1, n) : Columns(self, Math.Max(1, n));
        int rows = n == 0 ? 0 : (n + cols - 1) / cols;
        // Columns that would stay empty are not asked for: 2 children under a fixed count of 4
        // need two cells of width. With no children the result is one cell wide and has only the
        // padding as height.
        cols = Math.Min(cols, Math.Max(n, 1));
        var p = Padding;
        return new Vector2(p.Left + p.Right + cols * _cell.X + Math.Max(0, cols - 1) * _spacing.X,
            p.Top + p.Bottom + rows * _cell.Y + Math.Max(0, rows - 1) * _spacing.Y);
    }

    protected internal override void OnCloned(CloneMap map)
    {
        UiLayout.Touch();
    }
}

public enum FitMode { Unconstrained, PreferredSize }

/// <summary>Sizes its object to what its content asks (its layout group's needs, or its graphic's preferred size).</summary>
public sealed class ContentFitter : UiComponent
{
    private FitMode _h, _v;

    public FitMode HorizontalFit { get => _h; set { _h = value; UiLayout.Touch(); } }
    public FitMode VerticalFit { get => _v; set { _v = value; UiLayout.Touch(); } }

    internal void Fit(LayoutRect r)
    {
        if (_h == FitMode.Unconstrained && _v == FitMode.Unconstrained) return;
        r.Companions(out var group, out _, out _);
        var pref = group != null ? group.PreferredSize(r) : Object.GetComponent<Graphic>()?.PreferredSize ?? r.SizeDelta;
        // Read without starting a layout pass, so the parent must be computed before its fitted
        // child. Without a parent the anchors contribute nothing.
        var parentSize = r.ParentRect()?.ComputedSize ?? Vector2.Zero;
        var d = r.SizeDelta;
        // Reverses `LayoutRect.Compute`, which adds the anchored share of the parent to the size
        // delta. With anchors 0 to 1 in a parent 400 wide, a preferred width of 250 gives -150;
        // with equal anchors it is the preferred width itself.
        if (_h == FitMode.PreferredSize) d.X = pref.X - parentSize.X * (r.AnchorMax.X - r.AnchorMin.X);
        if (_v == FitMode.PreferredSize) d.Y = pref.Y - parentSize.Y * (r.AnchorMax.Y - r.AnchorMin.Y);
        r.SizeDelta = d;
    }
}
