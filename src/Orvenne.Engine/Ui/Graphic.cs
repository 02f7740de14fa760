using System.Numerics;
using Orvenne.Engine.Graphics;

namespace Orvenne.Engine.Ui;

/// <summary>
/// A picture cut from a texture: a rectangle in texels (x, y from the top-left corner), a pivot, a scale
/// (pixels per unit, 100 meaning one canvas unit per texel) and an optional border for nine-slice drawing
/// (left, bottom, right, top in texels). A sprite without a texture draws as a plain colour.
/// </summary>
public sealed class UiSprite
{
    public UiSprite(Texture? texture, float x, float y, float width, float height, string? name = null)
    {
        Texture = texture;
        Rect = new UiRectF(x, y, width, height);
        Name = name ?? texture?.Name ?? "";
    }

    public string Name { get; set; }
    public Texture? Texture { get; }
    /// <summary>The texel rectangle, x and y from the top-left corner of the texture.</summary>
    public UiRectF Rect { get; }
    public Vector2 Pivot { get; init; } = new(0.5f);
    public float PixelsPerUnit { get; init; } = 100f;
    public Vector4 Border { get; init; }

    /// <summary>A sprite over the whole texture.</summary>
    public static UiSprite Whole(Texture texture, string? name = null) => new(texture, 0, 0, texture.Width, texture.Height, name);

    /// <summary>A sprite from a rectangle whose y counts from the bottom of the texture.</summary>
    public static UiSprite FromBottomLeft(Texture texture, float x, float y, float width, float height, string? name = null) =>
        new(texture, x, texture.Height - y - height, width, height, name);

    /// <summary>The size in canvas units.</summary>
    public Vector2 NativeSize => new Vector2(Rect.Width, Rect.Height) * (100f / MathF.Max(0.0001f, PixelsPerUnit));

    public override string ToString() => Name;
}

/// <summary>How a picture is laid over what is behind it (a material of the toolkit).</summary>
public sealed class UiMaterial
{
    public UiMaterial(string name, BlendMode blend)
    {
        Name = name;
        Blend = blend;
    }

    public string Name { get; }
    public BlendMode Blend { get; }

    public static readonly UiMaterial Default = new("default", BlendMode.Alpha);
    public static readonly UiMaterial Additive = new("additive", BlendMode.Additive);
    public static readonly UiMaterial Multiply = new("multiply", BlendMode.Multiply);
}

/// <summary>
/// Something drawn on a UI object: a colour, a material, and whether touches can hit it. The hit area is the
/// rectangle shrunk by <see cref="RaycastPadding"/> (left, bottom, right, top; negative values widen it).
/// </summary>
public abstract class Graphic : UiComponent
{
    private Color32 _color = Color32.White;

    public Color32 Color
    {
        get => _color;
        set => _color = value;
    }

    /// <summary>Colour as four floats 0..1.</summary>
    public Vector4 ColorF
    {
        get => new(_color.R / 255f, _color.G / 255f, _color.B / 255f, _color.A / 255f);
        set => _color = Color32.FromFloats(value.X, value.Y, value.Z, value.W);
    }

    /// <summary>A second colour multiplied in (what a control's colour transition sets), white by default.</summary>
    public Color32 Tint { get; set; } = Color32.White;
    public UiMaterial? Material { get; set; }
    public bool RaycastTarget { get; set; } = true;
    public Vector4 RaycastPadding { get; set; }

    protected BlendMode Blend => (Material ?? UiMaterial.Default).Blend;

    /// <summary>The final colour of a vertex: colour × tint × the alpha of the groups above.</summary>
    protected Color32 FinalColor(Color32 c, in UiDrawContext ctx)
    {
        var t = Tint;
        return new Color32((byte)(c.R * t.R / 255), (byte)(c.G * t.G / 255), (byte)(c.B * t.B / 255),
            (byte)Math.Clamp((int)(c.A * t.A / 255 * ctx.Alpha + 0.5f), 0, 255));
    }

    /// <summary>Puts the graphic's quads into the pass.</summary>
    public abstract void Populate(in UiDrawContext ctx);

    /// <summary>Whether a point of the local space (relative to the pivot) hits the graphic.</summary>
    public virtual bool HitTest(Vector2 local)
    {
        var rect = Rect;
        if (rect == null) return false;
        var r = rect.LocalRect;
        var p = RaycastPadding;
        return local.X >= r.X + p.X && local.X <= r.XMax - p.Z && local.Y >= r.Y + p.Y && local.Y <= r.YMax - p.W;
    }

    /// <summary>The size the graphic would like (a fitter uses it).</summary>
    public virtual Vector2 PreferredSize => Vector2.Zero;
}

public enum ImageType { Simple, Sliced, Filled }
public enum FillMethod { Horizontal, Vertical }

/// <summary>
/// A sprite stretched over the rectangle: whole, nine-sliced by the sprite's border, or filled to a fraction
/// (a gauge: from the left or right, bottom or top). Without a sprite it is a plain colour.
/// </summary>
public sealed class Image : Graphic
{
    private float _fill = 1f;

    public UiSprite? Sprite { get; set; }
    public ImageType Type { get; set; }
    public FillMethod FillMethod { get; set; }
    /// <summary>Horizontal: 0 fills from the left, 1 from the right. Vertical: 0 from the bottom, 1 from the top.</summary>
    public int FillOrigin { get; set; }
    /// <summary>0..1; values outside are clamped.</summary>
    public float FillAmount
    {
        get => _fill;
        set => _fill = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }
    public bool FillCenter { get; set; } = true;
    /// <summary>Keep the sprite's proportions inside the rectangle (centred).</summary>
    public bool PreserveAspect { get; set; }

    public override Vector2 PreferredSize => Sprite?.NativeSize ?? Vector2.Zero;

    /// <summary>Sizes the rectangle to the sprite's native size.</summary>
    public void SetNativeSize()
    {
        if (Sprite != null && Rect is { } r) r.SizeDelta = Sprite.NativeSize;
    }

    public override void Populate(in UiDrawContext ctx)
    {
        var r = ctx.Rect;
        if (r.Width == 0 || r.Height == 0) return;
        var color = FinalColor(Color, ctx);
        if (color.A == 0) return;
        var s = Sprite;
        var tex = s?.Texture;
        var blend = Blend;
        float u0 = 0, v0 = 0, u1 = 0, v1 = 0;
        if (s != null)
        {
            u0 = s.Rect.X; v0 = s.Rect.Y; u1 = s.Rect.XMax; v1 = s.Rect.YMax;
        }
        float x0 = r.X, y0 = r.Y, x1 = r.XMax, y1 = r.YMax;
        if (PreserveAspect && s != null && s.Rect.Width > 0 && s.Rect.Height > 0)
        {
            float aspect = s.Rect.Width / s.Rect.Height;
            if (r.Width / r.Height > aspect)
            {
                float w = r.Height * aspect;
                x0 = r.X + (r.Width - w) / 2; x1 = x0 + w;
            }
            else
            {
                float h = r.Width / aspect;
                y0 = r.Y + (r.Height - h) / 2; y1 = y0 + h;
            }
        }
        switch (Type)
        {
            case ImageType.Filled:
                if (_fill <= 0f) return;
                if (FillMethod == FillMethod.Horizontal)
                {
                    float w = (x1 - x0) * _fill, uw = (u1 - u0) * _fill;
                    if (FillOrigin == 1) { x0 = x1 - w; u0 = u1 - uw; }
                    else { x1 = x0 + w; u1 = u0 + uw; }
                }
                else
                {
                    float h = (y1 - y0) * _fill, vh = (v1 - v0) * _fill;
                    if (FillOrigin == 1) { y0 = y1 - h; v1 = v0 + vh; }
                    else { y1 = y0 + h; v0 = v1 - vh; }
                }
                ctx.Quad(tex, blend, x0, y0, x1, y1, u0, v0, u1, v1, color);
                break;
            case ImageType.Sliced when s != null && s.Border != Vector4.Zero:
                Sliced(ctx, s, tex, blend, x0, y0, x1, y1, color);
                break;
            default:
                ctx.Quad(tex, blend, x0, y0, x1, y1, u0, v0, u1, v1, color);
                break;
        }
    }

    private void Sliced(in UiDrawContext ctx, UiSprite s, Texture? tex, BlendMode blend, float x0, float y0, float x1, float y1, Color32 color)
    {
        float k = 100f / MathF.Max(0.0001f, s.PixelsPerUnit);
        var b = s.Border; // left, bottom, right, top in texels
        float l = b.X * k, bo = b.Y * k, ri = b.Z * k, t = b.W * k;
        // Borders shrink together when the rectangle is smaller than they are.
        float sx = MathF.Min(1f, (x1 - x0) / MathF.Max(0.0001f, l + ri)), sy = MathF.Min(1f, (y1 - y0) / MathF.Max(0.0001f, bo + t));
        l *= sx; ri *= sx; bo *= sy; t *= sy;
        Span<float> xs = [x0, x0 + l, x1 - ri, x1];
        Span<float> ys = [y0, y0 + bo, y1 - t, y1];
        var sr = s.Rect;
        Span<float> us = [sr.X, sr.X + b.X, sr.XMax - b.Z, sr.XMax];
        Span<float> vs = [sr.YMax, sr.YMax - b.Y, sr.Y + b.W, sr.Y]; // bottom to top
        for (int j = 0; j < 3; j++)
        for (int i = 0; i < 3; i++)
        {
            if (i == 1 && j == 1 && !FillCenter) continue;
            if (xs[i + 1] <= xs[i] || ys[j + 1] <= ys[j]) continue;
            ctx.Quad(tex, blend, xs[i], ys[j], xs[i + 1], ys[j + 1], us[i], vs[j + 1], us[i + 1], vs[j], color);
        }
    }
}

/// <summary>A whole texture (or a part of it, <see cref="UvRect"/> in 0..1 from the lower left) over the rectangle.</summary>
public sealed class RawImage : Graphic
{
    public Texture? Texture { get; set; }
    public UiRectF UvRect { get; set; } = new(0, 0, 1, 1);

    public override Vector2 PreferredSize => Texture != null ? new Vector2(Texture.Width * UvRect.Width, Texture.Height * UvRect.Height) : Vector2.Zero;

    public override void Populate(in UiDrawContext ctx)
    {
        var r = ctx.Rect;
        var color = FinalColor(Color, ctx);
        if (color.A == 0 || r.Width == 0 || r.Height == 0) return;
        var t = Texture;
        float tw = t?.Width ?? 0, th = t?.Height ?? 0;
        var uv = UvRect;
        float u0 = uv.X * tw, u1 = uv.XMax * tw;
        float v0 = (1 - uv.YMax) * th, v1 = (1 - uv.Y) * th;
        ctx.Quad(t, Blend, r.X, r.Y, r.XMax, r.YMax, u0, v0, u1, v1, color);
    }
}
