using System.Numerics;
using Orvenne.Engine.Graphics;
using Orvenne.Engine.Scene;

namespace Orvenne.Engine.Ui;

/// <summary>Where the drawing pass puts its quads: logical screen coordinates (y down), texels, an optional clip.</summary>
public interface IUiDrawTarget
{
    void Quad(int layer, Texture? texture, BlendMode blend, RectI? clip,
        in QuadVertex topLeft, in QuadVertex topRight, in QuadVertex bottomRight, in QuadVertex bottomLeft);
}

/// <summary>Draws into the engine's quad batch (keep one: a target made per frame is garbage).</summary>
public sealed class BatchDrawTarget : IUiDrawTarget
{
    private readonly QuadBatch _batch;

    public BatchDrawTarget(QuadBatch batch) => _batch = batch;

    public QuadBatch Batch => _batch;

    public void Quad(int layer, Texture? texture, BlendMode blend, RectI? clip,
        in QuadVertex topLeft, in QuadVertex topRight, in QuadVertex bottomRight, in QuadVertex bottomLeft)
    {
        if (_batch.Clip != clip) _batch.SetClip(clip);
        _batch.Add(layer, texture, blend, topLeft, topRight, bottomRight, bottomLeft);
    }
}

/// <summary>What a graphic needs to draw itself: its rectangle and matrix, the alpha and clip of its place in the tree.</summary>
public readonly ref struct UiDrawContext
{
    internal readonly IUiDrawTarget Target;
    public readonly int Layer;
    /// <summary>Height of the device screen (world y is flipped into the batch's y-down coordinates).</summary>
    public readonly float ScreenHeight;
    public readonly Matrix3x2 World;
    /// <summary>The graphic's rectangle relative to its pivot.</summary>
    public readonly UiRectF Rect;
    /// <summary>The product of the canvas-group alphas above the graphic.</summary>
    public readonly float Alpha;
    public readonly RectI? Clip;

    internal UiDrawContext(IUiDrawTarget target, int layer, float screenHeight, in Matrix3x2 world, UiRectF rect, float alpha, RectI? clip)
    {
        Target = target;
        Layer = layer;
        ScreenHeight = screenHeight;
        World = world;
        Rect = rect;
        Alpha = alpha;
        Clip = clip;
    }

    /// <summary>
    /// A quad given by two local corners (lower left, upper right) and texel coordinates (u0, v0 at the top
    /// left of the picture); skipped when it lies wholly outside the clip.
    /// </summary>
    public void Quad(Texture? texture, BlendMode blend, float x0, float y0, float x1, float y1,
        float u0, float v0, float u1, float v1, Color32 color)
    {
        var bl = Vector2.Transform(new Vector2(x0, y0), World);
        var tl = Vector2.Transform(new Vector2(x0, y1), World);
        var tr = Vector2.Transform(new Vector2(x1, y1), World);
        var br = Vector2.Transform(new Vector2(x1, y0), World);
        float h = ScreenHeight;
        if (Clip is { } c)
        {
            float minX = MathF.Min(MathF.Min(bl.X, tl.X), MathF.Min(tr.X, br.X));
            float maxX = MathF.Max(MathF.Max(bl.X, tl.X), MathF.Max(tr.X, br.X));
            float minY = h - MathF.Max(MathF.Max(bl.Y, tl.Y), MathF.Max(tr.Y, br.Y));
            float maxY = h - MathF.Min(MathF.Min(bl.Y, tl.Y), MathF.Min(tr.Y, br.Y));
            if (maxX <= c.X || minX >= c.Right || maxY <= c.Y || minY >= c.Bottom) return;
        }
        Target.Quad(Layer, texture, blend, Clip,
            new QuadVertex(tl.X, h - tl.Y, u0, v0, color), new QuadVertex(tr.X, h - tr.Y, u1, v0, color),
            new QuadVertex(br.X, h - br.Y, u1, v1, color), new QuadVertex(bl.X, h - bl.Y, u0, v1, color));
    }
}

/// <summary>The drawing pass: the active tree in sibling order (a later sibling lies in front), clipped by masks.</summary>
public static class UiDraw
{
    public static void Draw(UiCanvas canvas, IUiDrawTarget target)
    {
        canvas.UpdateLayout();
        var root = canvas.Object.GetComponent<LayoutRect>();
        if (root == null || !canvas.Object.ActiveInHierarchy) return;
        var screen = canvas.ScreenSize;
        var onTop = canvas.OnTopScratch;
        onTop.Clear();
        Visit(root, target, canvas.DrawLayer, screen.Y, 1f, null, onTop, null);
        DrawOnTopItems(onTop, target, canvas.DrawLayer, screen.Y);
    }

    private static void DrawOnTopItems(List<LayoutRect> onTop, IUiDrawTarget target, int layer, float screenH)
    {
        if (onTop.Count == 0) return;
        // Stable by order: insertion sort keeps tree order among equals (and allocates nothing).
        for (int i = 1; i < onTop.Count; i++)
        {
            var x = onTop[i];
            int j = i - 1;
            while (j >= 0 && onTop[j].OnTop!.Order > x.OnTop!.Order)
            {
                onTop[j + 1] = onTop[j];
                j--;
            }
            onTop[j + 1] = x;
        }
        for (int i = 0; i < onTop.Count; i++)
        {
            var r = onTop[i];
            if (!r.Object.ActiveInHierarchy) continue;
            float alpha = CanvasGroup.EffectiveAlpha(r.Object.Parent);
            if (alpha > 0f) Visit(r, target, layer, screenH, alpha, null, null, r);
        }
    }

    private static void Visit(LayoutRect r, IUiDrawTarget target, int layer, float screenH, float alpha, RectI? clip,
        List<LayoutRect>? onTop, LayoutRect? drawingTop)
    {
        var o = r.Object;
        if (!o.ActiveSelf || o.IsDestroyed) return;
        if (r != drawingTop && r.OnTop != null)
        {
            onTop?.Add(r);
            return;
        }
        r.Extras(out var group, out var mask, out var graphic);
        if (group is { Enabled: true })
        {
            alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
            if (alpha <= 0f) return;
        }
        if (mask is { Enabled: true })
        {
            var w = mask.WorldClip();
            var mc = new RectI((int)MathF.Floor(w.X), (int)MathF.Floor(screenH - w.YMax),
                (int)MathF.Ceiling(w.XMax) - (int)MathF.Floor(w.X), (int)MathF.Ceiling(screenH - w.Y) - (int)MathF.Floor(screenH - w.YMax));
            clip = clip is { } outer ? Intersect(outer, mc) : mc;
        }
        if (graphic is { Enabled: true })
        {
            var ctx = new UiDrawContext(target, layer, screenH, r.ComputedWorld, r.LocalRect, alpha, clip);
            graphic.Populate(ctx);
        }
        var children = o.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var cr = children[i].GetComponent<LayoutRect>();
            if (cr != null) Visit(cr, target, layer, screenH, alpha, clip, onTop, drawingTop);
        }
    }

    internal static RectI Intersect(RectI a, RectI b)
    {
        int x0 = Math.Max(a.X, b.X), y0 = Math.Max(a.Y, b.Y);
        int x1 = Math.Min(a.Right, b.Right), y1 = Math.Min(a.Bottom, b.Bottom);
        return new RectI(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    /// <summary>The first graphic on an object, or null.</summary>
    public static Graphic? GraphicOf(SceneObject o) => o.GetComponent<Graphic>();
}
