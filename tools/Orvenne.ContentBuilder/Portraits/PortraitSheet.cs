using Orvenne.ContentBuilder.Art;
using Orvenne.Patterns;

namespace Orvenne.ContentBuilder.Portraits;

/// <summary>
/// A portrait picture (1024 x 1024) in the speaker-portrait layout: the body with its calm eyes and
/// mouth, then each of the 18 faces and 18 mouths cut from the same picture painted with that
/// expression, so a piece laid over the body at its place changes only the eyes or the mouth.
/// </summary>
public static class PortraitSheet
{
    public const int SheetSize = 1024, Scale = 2;

    public static PixelCanvas Paint(PortraitLook look)
    {
        var figure = new PortraitFigure(look);
        var sheet = new PixelCanvas(SheetSize, SheetSize);
        short[] ptn = SystemPatterns.bup00_ptn;
        PixelCanvas body = Render(figure, 1, 1);
        sheet.Blit(body, 0, 0, ptn[2], ptn[3], ptn[0], ptn[1]);
        if (!look.HasFace) return sheet;
        for (int f = 1; f <= PortraitFeatures.Faces; f++)
            Cut(sheet, RenderSmall(figure, f, 1), look.FaceX, look.FaceY, ptn, f);
        for (int m = 1; m <= PortraitFeatures.Mouths; m++)
            Cut(sheet, RenderSmall(figure, 1, m), look.MouthX, look.MouthY, ptn, 18 + m);
        return sheet;
    }

    /// <summary>The whole body at full size with eyes `face` and mouth `mouth`.</summary>
    public static PixelCanvas Render(PortraitFigure figure, int face, int mouth)
    {
        PixelCanvas small = RenderSmall(figure, face, mouth);
        var big = new PixelCanvas(722, 722);
        big.Blit(small, 0, 0, PortraitFigure.Size, PortraitFigure.Size, 0, 0, Scale);
        return big;
    }

    /// <summary>The body at its painting resolution (half size) with eyes `face` and mouth `mouth`.</summary>
    private static PixelCanvas RenderSmall(PortraitFigure figure, int face, int mouth)
    {
        var small = PortraitPainter.Copy(figure.Back);
        var p = new PortraitPainter(small);
        if (figure.Look.HasFace)
        {
            PortraitFeatures.Eyes(figure, p, face);
            PortraitFeatures.Mouth(figure, p, mouth);
        }
        PortraitPainter.Over(small, figure.Front);
        return small;
    }

    /// <summary>Copies the full-size rectangle (x, y, w, h) of the body, read from its half-size painting, to piece k.</summary>
    private static void Cut(PixelCanvas sheet, PixelCanvas small, int x, int y, short[] ptn, int k)
    {
        int dx = ptn[k * 4], dy = ptn[k * 4 + 1], w = ptn[k * 4 + 2], h = ptn[k * 4 + 3];
        for (int v = 0; v < h; v++)
            for (int u = 0; u < w; u++)
            {
                Rgba c = small.Get((x + u) / Scale, (y + v) / Scale);
                if (c.A != 0) sheet.Set(dx + u, dy + v, c);
            }
    }
}
