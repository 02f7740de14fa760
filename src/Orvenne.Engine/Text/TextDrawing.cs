using Orvenne.Engine.Graphics;

namespace Orvenne.Engine.Text;

/// <summary>Extra look of a drawn string.</summary>
public enum TextEffect
{
    None,
    /// <summary>A ring of the effect colour around every glyph.</summary>
    Outline,
    /// <summary>A copy in the effect colour offset down and to the right, behind the text.</summary>
    Shadow,
    /// <summary>The face drawn twice, one step apart.</summary>
    Bold,
}

/// <summary>Text drawing through the quad batch.</summary>
public static class TextDrawing
{
    private static readonly (float X, float Y)[] Ring =
    {
        (-1, -1), (0, -1), (1, -1), (-1, 0), (1, 0), (-1, 1), (0, 1), (1, 1),
    };

    /// <summary>
    /// Draws a string with the top of its line at <paramref name="y"/> and its left edge at <paramref name="x"/>;
    /// <paramref name="size"/> is the line height in logical pixels. A '\n' starts a new line. Characters the
    /// font lacks take no room. Returns the width drawn (the same as <see cref="FontFace.Measure"/>).
    /// </summary>
    public static float DrawText(this Graphics2D g, int layer, FontFace font, ReadOnlySpan<char> text, float x, float y,
        float size, Color32 color, TextEffect effect = TextEffect.None, Color32 effectColor = default,
        BlendMode blend = BlendMode.Alpha)
    {
        if (text.IsEmpty || size <= 0) return 0;
        font.Prepare(text);
        var atlas = font.Atlas;
        if (atlas == null) return font.Measure(text, size);
        float step = MathF.Max(1f, MathF.Round(size / 16f));
        var fx = effectColor.ScaleAlpha(color.A / 255f);
        switch (effect)
        {
            case TextEffect.Outline:
                foreach (var (ox, oy) in Ring)
                    Pass(g, layer, font, atlas, text, x + ox * step, y + oy * step, size, fx, blend);
                break;
            case TextEffect.Shadow:
                Pass(g, layer, font, atlas, text, x + step, y + step, size, fx, blend);
                break;
            case TextEffect.Bold:
                Pass(g, layer, font, atlas, text, x + step, y, size, color, blend);
                break;
        }
        return Pass(g, layer, font, atlas, text, x, y, size, color, blend);
    }

    /// <summary>Draws the string centred on <paramref name="centerX"/>; returns its width.</summary>
    public static float DrawTextCentered(this Graphics2D g, int layer, FontFace font, ReadOnlySpan<char> text, float centerX,
        float y, float size, Color32 color, TextEffect effect = TextEffect.None, Color32 effectColor = default)
    {
        float w = font.Measure(text, size);
        return g.DrawText(layer, font, text, centerX - w / 2f, y, size, color, effect, effectColor);
    }

    private static float Pass(Graphics2D g, int layer, FontFace font, Texture atlas, ReadOnlySpan<char> text,
        float x, float y, float size, Color32 color, BlendMode blend)
    {
        // Pen steps come from the font's own metrics; bitmaps from the face made for this size if any.
        var face = font.ForSize(size);
        if (face != font)
        {
            face.Prepare(text);
            atlas = face.Atlas ?? atlas;
        }
        float scale = size / font.PixelSize, gscale = size / face.PixelSize;
        float pen = x, top = y, widest = 0;
        int prev = 0;
        for (int i = 0; i < text.Length; i++)
        {
            int cp = FontFace.NextCodepoint(text, ref i);
            if (cp == '\n')
            {
                widest = MathF.Max(widest, pen - x);
                pen = x;
                top += size;
                prev = 0;
                continue;
            }
            if (!font.TryGetGlyph(cp, out var metrics)) continue;
            pen += FontFace.PairSpace(prev, cp, size);
            prev = cp;
            if (face.TryGetGlyph(cp, out var gl) && gl.HasImage)
            {
                float gx = pen + gl.OffsetX * gscale, gy = top + gl.OffsetY * gscale;
                // A face of this very size is drawn a texel to a pixel, unfiltered: on whole pixels (half a pixel
                // off, a one-dot stroke falls on texel edges and is lost).
                if (face != font)
                {
                    gx = MathF.Round(gx);
                    gy = MathF.Round(gy);
                }
                float gw = gl.Width * gscale, gh = gl.Height * gscale;
                float u0 = gl.AtlasX, v0 = gl.AtlasY, u1 = u0 + gl.Width, v1 = v0 + gl.Height;
                g.Batch.Add(layer, atlas, blend,
                    new QuadVertex(gx, gy, u0, v0, color), new QuadVertex(gx + gw, gy, u1, v0, color),
                    new QuadVertex(gx + gw, gy + gh, u1, v1, color), new QuadVertex(gx, gy + gh, u0, v1, color));
            }
            pen += metrics.Advance * scale;
        }
        return MathF.Max(widest, pen - x);
    }
}
