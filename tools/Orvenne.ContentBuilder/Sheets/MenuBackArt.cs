using Orvenne.ContentBuilder.Art;
using Orvenne.ContentBuilder.Build;

namespace Orvenne.ContentBuilder.Sheets;

/// <summary>
/// The menu background laid over the dimmed field while the top menu or a screen opened from the field
/// is up: two halves, "set_012" (the left one, drawn with its right edge at the screen's centre) and
/// "set_008" (the right one, the left half mirrored), each 693 x 740 so that together they cover the
/// widest screen from 50 px above its top. A deep blue wash darkening toward the edges, faint diagonal
/// lattice lines and a thin gold rim at the outer edge; the core draws them at half opacity.
/// </summary>
public static class MenuBackArt
{
    public const int Width = 693, Height = 740;

    public static PixelCanvas Left()
    {
        var s = new PixelCanvas(Width, Height);
        for (int y = 0; y < Height; y++)
        for (int x = 0; x < Width; x++)
        {
            // Darker toward the outer (left) edge and the bottom; lighter toward the centre.
            float t = x / (float)(Width - 1), v = y / (float)(Height - 1);
            Rgba c = Rgba.Lerp(Palette.Ink, Palette.Night, 0.35f + 0.55f * t - 0.25f * v);
            // The lattice: thin diagonals every 48 px in both directions.
            int d1 = (x + y) % 48, d2 = (x - y + 4800) % 48;
            if (d1 == 0 || d2 == 0) c = Rgba.Lerp(c, Palette.Royal, 0.35f);
            if ((x + y) % 96 == 48 && (x - y + 4800) % 96 == 0) c = Rgba.Lerp(c, Palette.Ice, 0.5f);
            if (PixelCanvas.Noise(x, y, 12) % 23 == 0) c = c.Scale(1.08f);
            s.Set(x, y, c);
        }
        for (int y = 0; y < Height; y++)
        {
            s.Set(0, y, Palette.Ink);
            s.Set(1, y, Palette.Gold.Scale(0.6f));
            s.Set(2, y, Palette.Ink);
        }
        return s;
    }

    public static PixelCanvas Right()
    {
        PixelCanvas left = Left();
        var s = new PixelCanvas(Width, Height);
        for (int y = 0; y < Height; y++)
        for (int x = 0; x < Width; x++) s.Set(x, y, left.Get(Width - 1 - x, y));
        return s;
    }
}

/// <summary>The two halves of the menu background.</summary>
public sealed class MenuBackStep : IBuildStep
{
    public string Name => "menu background";

    public void Run(BuildContext ctx)
    {
        ctx.AddGenerated("set_012", ".png", MenuBackArt.Left().ToPng());
        ctx.AddGenerated("set_008", ".png", MenuBackArt.Right().ToPng());
    }
}
