using Orvenne.ContentBuilder.Art;
using Orvenne.ContentBuilder.FieldArt;
using Orvenne.Patterns;

namespace Orvenne.ContentBuilder.Portraits;

/// <summary>
/// A portrait picture (1024 x 1024) in the speaker-portrait layout: the body with its calm eyes and
/// mouth (the 180-pixel painting drawn four times larger), then each of the 18 faces and 18 mouths cut
/// from the same picture painted with that expression, so a piece laid over the body at its place
/// changes only the eyes or the mouth.
/// </summary>
public static class PortraitSheet
{
    public const int SheetSize = 1024, Scale = PortraitFigure.Scale;

    public static PixelCanvas Paint(PortraitLook look, FieldPalette pal, Dictionary<string, SpriteGrid> grids)
    {
        var figure = new PortraitFigure(look, pal, grids);
        var sheet = new PixelCanvas(SheetSize, SheetSize);
        short[] ptn = SystemPatterns.bup00_ptn;
        PortraitCanvas body = figure.Render(1, 1);
        Cut(sheet, body, ptn[0] - ptn[0], 0, ptn[2], ptn[3], ptn[0], ptn[1]);
        if (!look.HasFace) return sheet;
        for (int f = 1; f <= PortraitFigure.Faces; f++)
            Piece(sheet, figure.Render(f, 1, PieceBox(look.FaceX, look.FaceY, ptn, f)), look.FaceX, look.FaceY, ptn, f);
        for (int m = 1; m <= PortraitFigure.Mouths; m++)
            Piece(sheet, figure.Render(1, m, PieceBox(look.MouthX, look.MouthY, ptn, 18 + m)), look.MouthX, look.MouthY, ptn, 18 + m);
        return sheet;
    }

    /// <summary>The native pixels a piece is cut from.</summary>
    private static Box PieceBox(int x, int y, short[] ptn, int k) =>
        new(x / Scale, y / Scale, (x + ptn[k * 4 + 2]) / Scale + 1, (y + ptn[k * 4 + 3]) / Scale + 1);

    /// <summary>Copies the full-size rectangle (x, y, w, h) of the body, read from its native painting, to piece k.</summary>
    private static void Piece(PixelCanvas sheet, PortraitCanvas small, int x, int y, short[] ptn, int k) =>
        Cut(sheet, small, x, y, ptn[k * 4 + 2], ptn[k * 4 + 3], ptn[k * 4], ptn[k * 4 + 1]);

    private static void Cut(PixelCanvas sheet, PortraitCanvas small, int x, int y, int w, int h, int dx, int dy)
    {
        for (int v = 0; v < h; v++)
            for (int u = 0; u < w; u++)
            {
                Rgba c = small[(x + u) / Scale, (y + v) / Scale];
                if (c.A != 0) sheet.Set(dx + u, dy + v, c);
            }
    }
}
