using System.Numerics;

namespace Orvenne.Engine.Hosting;

/// <summary>
/// Where the logical screen lands in the window: scaled by the largest factor that fits
/// (s = min(window w / logical w, window h / logical h)) and centred, with equal bars on the two short sides.
/// </summary>
public readonly record struct Letterbox(
    int WindowWidth, int WindowHeight, int LogicalWidth, int LogicalHeight,
    float Scale, float X, float Y, float Width, float Height)
{
    public static Letterbox Compute(int windowWidth, int windowHeight, int logicalWidth, int logicalHeight)
    {
        int ww = Math.Max(1, windowWidth), wh = Math.Max(1, windowHeight);
        int lw = Math.Max(1, logicalWidth), lh = Math.Max(1, logicalHeight);
        float s = MathF.Min((float)ww / lw, (float)wh / lh);
        float w = s * lw, h = s * lh;
        return new Letterbox(ww, wh, lw, lh, s, (ww - w) / 2f, (wh - h) / 2f, w, h);
    }

    /// <summary>A window pixel as a logical point (may lie outside the logical screen, on a bar).</summary>
    public Vector2 WindowToLogical(Vector2 window) => new((window.X - X) / Scale, (window.Y - Y) / Scale);

    public Vector2 LogicalToWindow(Vector2 logical) => new(X + logical.X * Scale, Y + logical.Y * Scale);

    /// <summary>True when the logical point lies on the logical screen (not on a bar).</summary>
    public bool ContainsLogical(Vector2 p) => p.X >= 0 && p.Y >= 0 && p.X < LogicalWidth && p.Y < LogicalHeight;
}
