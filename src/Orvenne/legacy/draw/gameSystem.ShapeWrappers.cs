namespace Orvenne;

// Fills, polygons and round shapes of the older screens in their colour codes and percentages: the
// ARGB fill by percent, the half-transparent or additive fill by the alpha mode, one-colour triangles,
// lines, ellipse outlines of 18-degree chords and pies of 20 triangles shaded from the top. Sines and
// cosines are the 16.16 values of the angle table (65,536 = 1.0).
public partial class gameSystem
{
    private readonly float[] tri_points = new float[6];
    private readonly int[] tri_colour = new int[1];

    public void fillRectRgba(GameLib app, int x, int y, int z, int wh, int ht, int color, int alpha) =>
        fillRectRGB(x, y, wh, ht, argb_of_percent(color, alpha), 0, 0);

    /// <summary>Half-transparent while the alpha mode is 0, opaque additive while it is 1, nothing in any other mode.</summary>
    public void fillRectHalf(GameLib app, int x, int y, int z, int wh, int ht, int color) =>
        fillRectPoly(x, y, z, wh, ht, color, shared_data.alpha_mode == 0 ? 1 : shared_data.alpha_mode == 1 ? 2 : 3);

    public void fillRectPoly(int x, int y, int z, int wh, int ht, int color, int flg)
    {
        tri_colour[0] = color;
        drawPoly_col(x, y, wh, ht, 0, tri_colour, 1, flg);
    }

    public void fillTrianglePoly(float x1, float y1, float x2, float y2, float x3, float y3, int z, int color, int flg)
    {
        var p = tri_points;
        p[0] = x1; p[1] = y1; p[2] = x2; p[3] = y2; p[4] = x3; p[5] = y3;
        tri_colour[0] = color;
        drawTriangle_col(p, 3, 0, tri_colour, 1, flg);
    }

    /// <summary>
    /// A line in the RGB colour. It is drawn opaque: a line at opacity 0 (what the colour setter of this
    /// member was once written with) shows nothing at all, so every outline built of these would be invisible.
    /// </summary>
    public void drawLinePoly(int x, int y, int x2, int y2, int z, int color, int flg)
    {
        setColor(color);
        drawLine(x, y, x2, y2);
    }

    public static int cos_of(int deg) => sin_get(450 - deg);

    /// <summary>An ellipse outline of 18-degree chords from <paramref name="fast_angle"/> while the angle is at most <paramref name="angle_max"/> (0 at the right, clockwise).</summary>
    public void drawCirclePoly(int rx, int ry, int cen_x, int cen_y, int z, int color, int fast_angle, int angle_max, int flg)
    {
        for (int t = fast_angle; t <= angle_max; t += 18)
        {
            int x0 = cen_x + rx * cos_of(t) / 65536, y0 = cen_y + ry * sin_get(t) / 65536;
            int x1 = cen_x + rx * cos_of(t + 18) / 65536, y1 = cen_y + ry * sin_get(t + 18) / 65536;
            drawLinePoly(x0, y0, x1, y1, z, color, flg);
        }
    }

    /// <summary>
    /// A pie of 20 triangles from <paramref name="fast_angle"/> to <paramref name="angle_max"/> (0 straight up,
    /// clockwise), shaded from <paramref name="col"/> in the first to <paramref name="col2"/> past the last.
    /// An empty pie (both angles equal) draws its one zero-width triangle instead of looping on a zero step.
    /// </summary>
    public void fillCirclePoly2(int rx, int ry, float cen_x, float cen_y, int z, int col, int col2, float fast_angle, float angle_max, int flg)
    {
        float start = fast_angle - 90, end = angle_max - 90;
        if (start > end) return;
        float step = (end - start) / 20;
        int r1 = (col >> 16) & 255, g1 = (col >> 8) & 255, b1 = col & 255;
        int r2 = (col2 >> 16) & 255, g2 = (col2 >> 8) & 255, b2 = col2 & 255;
        for (int i = 0; i <= 20; i++)
        {
            float a = start + i * step;
            if (a > end) break;
            int a0 = (int)a, a1 = (int)MathF.Min(a + step, end);
            int rgb = (r1 + i * (r2 - r1) / 20) << 16 | (g1 + i * (g2 - g1) / 20) << 8 | (b1 + i * (b2 - b1) / 20);
            fillTrianglePoly(cen_x + rx * cos_of(a0) / 65536, cen_y + ry * sin_get(a0) / 65536,
                cen_x + rx * cos_of(a1) / 65536, cen_y + ry * sin_get(a1) / 65536, cen_x, cen_y, z, rgb, flg);
            if (step <= 0) break;
        }
    }
}
