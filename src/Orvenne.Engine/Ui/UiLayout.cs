using System.Numerics;
using Orvenne.Engine.Scene;

namespace Orvenne.Engine.Ui;

/// <summary>
/// The layout pass. Every change that can move a rectangle (a setter, a new parent, a new child, a text that
/// changes a fitted size) bumps <see cref="Version"/>; a tree is laid out again only when the version moved
/// since its last pass, and then only the rectangles that changed (and what lies under them) are recomputed.
/// Layout groups arrange their children and content fitters size their object during the pass.
/// </summary>
public static class UiLayout
{
    private static long _version = 1;

    /// <summary>Moves with every layout change and every change of the tree (shown, hidden, moved, added, removed).</summary>
    public static long Version => Interlocked.Read(ref _version) + SceneObject.TreeVersion;

    /// <summary>Something that affects layout changed.</summary>
    public static void Touch() => Interlocked.Increment(ref _version);

    /// <summary>Lays out the tree under <paramref name="root"/> (a canvas lays its root out over the screen).</summary>
    public static void Run(LayoutRect root)
    {
        root.Companions(out _, out _, out var canvas);
        if (canvas != null)
        {
            canvas.LayoutRoot(root);
        }
        else
        {
            ApplyFitter(root);
            bool changed = root.Dirty;
            if (changed) root.Compute(Vector2.Zero, Vector2.Zero, Matrix3x2.Identity);
            ArrangeAndRecurse(root, changed);
        }
        // Changes made by the pass itself (fitters, groups) are already laid out.
        root.PassVersion = Version;
    }

    /// <summary>Arranges a rectangle's children (layout group) and lays each out.</summary>
    internal static void ArrangeAndRecurse(LayoutRect r, bool changed)
    {
        r.Companions(out var group, out _, out _);
        if (group != null && group.Enabled) group.Arrange(r);
        var children = r.Object.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            // A row parked out of view is laid out again when it is shown (it is marked dirty then).
            if (child.IsDestroyed || child.Parked) continue;
            var cr = child.GetComponent<LayoutRect>();
            if (cr == null) continue;
            Visit(cr, changed, r);
        }
    }

    private static void Visit(LayoutRect r, bool parentChanged, LayoutRect parent)
    {
        // Hidden objects are laid out too, so that their sizes can be read (row templates, closed panels).
        ApplyFitter(r);
        bool changed = parentChanged || r.Dirty;
        if (changed) r.Compute(parent.ComputedSize, parent.Pivot, parent.ComputedWorld);
        ArrangeAndRecurse(r, changed);
    }

    private static void ApplyFitter(LayoutRect r)
    {
        r.Companions(out _, out var fitter, out _);
        if (fitter != null && fitter.Enabled) fitter.Fit(r);
    }

    /// <summary>The rectangle of an object, or null when it is not a UI object.</summary>
    public static LayoutRect? RectOf(SceneObject? o) => o?.GetComponent<LayoutRect>();
}
