using Orvenne.ContentBuilder.Art;
using Orvenne.Patterns;

namespace Orvenne.ContentBuilder.Sheets;

/// <summary>
/// The help pages' picture sheets "set_004", "set_014", "set_015" and "set_016": two columns of 34 picture
/// strips of 512 x 30, one per help pattern (<see cref="SystemPatterns.help_ptn"/>, 1024 x 1020 in all; the
/// pictures are painted on one tall column of strips and then folded into the two). A page shows strip k at the
/// left of its row k, so a run of strips on consecutive rows makes one picture beside the text (which
/// starts at the row's offset). Each run is painted as a small game window left of that offset: a screen
/// of the topic (field, menu, battle, list) with one numbered-less mark per row, or a column of icons.
/// No picture carries text, so one sheet serves both languages.
/// </summary>
public static class HelpPictureArt
{
    public const int Width = 512, StripHeight = 30;
    public static readonly int[] SheetNumbers = [4, 14, 15, 16];

    public enum Kind { Field, Menu, Icons, Battle }

    /// <summary>A picture: its sheet, first strip, strip count, width (left of the text) and look.</summary>
    public readonly record struct Picture(int Sheet, int First, int Count, int W, Kind Look);

    /// <summary>Every picture the help pages draw.</summary>
    public static readonly Picture[] Pictures =
    [
        new(4, 0, 10, 480, Kind.Field), new(4, 10, 15, 500, Kind.Menu), new(4, 25, 7, 480, Kind.Icons), new(4, 34, 3, 500, Kind.Battle),
        new(14, 0, 7, 410, Kind.Battle), new(14, 19, 5, 360, Kind.Icons), new(14, 24, 7, 300, Kind.Icons), new(14, 32, 2, 300, Kind.Icons),
        new(14, 34, 2, 300, Kind.Icons), new(14, 36, 9, 300, Kind.Icons), new(14, 47, 5, 340, Kind.Battle), new(14, 52, 5, 340, Kind.Battle),
        new(14, 57, 5, 340, Kind.Battle), new(14, 62, 3, 300, Kind.Icons),
        new(15, 0, 7, 440, Kind.Menu), new(15, 7, 6, 410, Kind.Menu), new(15, 13, 8, 410, Kind.Menu), new(15, 21, 8, 440, Kind.Menu),
        new(15, 34, 7, 400, Kind.Menu), new(15, 41, 6, 400, Kind.Menu), new(15, 47, 6, 400, Kind.Field), new(15, 53, 6, 390, Kind.Menu),
        new(16, 38, 6, 400, Kind.Battle),
    ];

    private static readonly Rgba[] Marks =
        [Palette.Ember, Palette.Sky, Palette.Grass, Palette.Gold, Palette.Ice, Palette.Crimson, Palette.Leaf, Palette.Plum, Palette.Wood];

    /// <summary>The sheet's image name ("set_004" ...).</summary>
    public static string Name(int sheet) => $"set_{sheet:000}";

    /// <summary>Where strip k lies on a sheet (its top-left corner), as the help patterns cut it.</summary>
    public static (int X, int Y) StripAt(int k) => (SystemPatterns.help_ptn[k * 4], SystemPatterns.help_ptn[k * 4 + 1]);

    /// <summary>Paints one sheet with all of its pictures.</summary>
    public static PixelCanvas Paint(int sheet)
    {
        int strips = SystemPatterns.help_ptn.Length / 4;
        var column = new PixelCanvas(Width, strips * StripHeight);
        foreach (Picture p in Pictures)
            if (p.Sheet == sheet) PaintPicture(column, p);
        int w = 0, h = 0;
        for (int k = 0; k < strips; k++)
        {
            var (x, y) = StripAt(k);
            (w, h) = (Math.Max(w, x + Width), Math.Max(h, y + StripHeight));
        }
        var c = new PixelCanvas(w, h);
        for (int k = 0; k < strips; k++)
        {
            var (x, y) = StripAt(k);
            c.Blit(column, 0, k * StripHeight, Width, StripHeight, x, y);
        }
        return c;
    }

    private static void PaintPicture(PixelCanvas c, Picture p)
    {
        int x = 8, y = p.First * StripHeight + 1, w = p.W - 16, h = p.Count * StripHeight - 2;
        if (p.Look == Kind.Icons) { Icons(c, p, x, y); return; }
        Frame(c, x, y, w, h);
        switch (p.Look)
        {
            case Kind.Field: Field(c, x + 3, y + 3, w - 6, h - 6, p.First); break;
            case Kind.Battle: Battle(c, x + 3, y + 3, w - 6, h - 6, p); break;
            default: Menu(c, x + 3, y + 3, w - 6, h - 6, p); break;
        }
    }

    // The game's window: a dark frame with a light rim, night-blue inside.
    private static void Frame(PixelCanvas c, int x, int y, int w, int h)
    {
        c.FillRect(x, y, w, h, Palette.Ink);
        c.FillRect(x + 1, y + 1, w - 2, h - 2, Palette.Silver);
        c.FillRect(x + 2, y + 2, w - 4, h - 4, Palette.Ink);
        c.FillRect(x + 3, y + 3, w - 6, h - 6, Palette.Night);
    }

    // A field: grass with trees, a path, the hero, a chest and a slime; a cursor where a click walks to.
    private static void Field(PixelCanvas c, int x, int y, int w, int h, int seed)
    {
        for (int j = 0; j < h; j++)
            for (int i = 0; i < w; i++)
                c.Set(x + i, y + j, PixelCanvas.Noise(i / 2, j / 2, seed) < 40 ? Palette.Grass : Palette.Leaf.Scale(0.8f));
        int py = y + h / 2 - 8;
        c.FillRect(x, py, w, 16, Palette.Wood);
        for (int i = 0; i < w; i += 6) c.FillRect(x + i, py + (i % 12 == 0 ? 3 : 10), 2, 2, Palette.Bark);
        for (int t = 0; t * 48 + 40 < w; t++) Big(c, x + t * 48 + 4, y + 2, SpriteArt.Tree, 2);
        Big(c, x + w / 3, py - 16, SpriteArt.HeroDown0, 2);
        Big(c, x + w * 2 / 3, py - 16, SpriteArt.Cursor, 2);
        if (h > 120) { Big(c, x + w / 2, y + h - 36, SpriteArt.ChestClosed, 2); Big(c, x + 10, y + h - 36, SpriteArt.Slime0, 2); }
    }

    // A menu: a header bar, then one row per strip (a mark and a bar) and a side panel.
    private static void Menu(PixelCanvas c, int x, int y, int w, int h, Picture p)
    {
        c.FillRect(x, y, w, 8, Palette.Royal);
        c.FillRect(x, y + 8, w, 1, Palette.Gold);
        int listW = w * 3 / 5;
        for (int k = 0; k < p.Count; k++)
        {
            int ry = y + k * StripHeight + 10;
            if (ry + 14 > y + h) break;
            c.FillRect(x + 6, ry, listW - 12, 16, k == 0 ? Palette.Royal : Palette.Steel);
            Gem(c, x + 10, ry + 2, Marks[(k + p.First) % Marks.Length]);
            c.FillRect(x + 28, ry + 6, (listW - 50) * (3 + (k * 5 + p.First) % 5) / 8, 4, Palette.Silver);
        }
        int sx = x + listW, sw = w - listW - 6;
        c.FillRect(sx, y + 14, sw, h - 20, Palette.Steel);
        c.FillRect(sx + 1, y + 15, sw - 2, h - 22, Palette.Ink);
        Big(c, sx + sw / 2 - 16, y + 22, (p.First % 2 == 0) ? SpriteArt.ChestClosed : SpriteArt.Crown, 2);
        for (int k = 0; k * 12 + 62 < h - 8; k++) c.FillRect(sx + 8, y + 62 + k * 12, (sw - 16) * (4 + k % 3) / 6, 3, Palette.Slate);
    }

    // A battle: foes above, the party's gauges and the command column below.
    private static void Battle(PixelCanvas c, int x, int y, int w, int h, Picture p)
    {
        int top = h * 3 / 5;
        for (int j = 0; j < top; j++)
            c.FillRect(x, y + j, w, 1, Rgba.Lerp(Palette.Night, Palette.Pine, j / (float)Math.Max(1, top)));
        int foes = Math.Min(3, Math.Max(1, w / 110));
        for (int f = 0; f < foes; f++)
            Big(c, x + (f + 1) * w / (foes + 1) - 16, y + Math.Max(2, top - 36), f % 2 == 0 ? SpriteArt.Slime0 : SpriteArt.Slime1, 2);
        Big(c, x + 8, y + Math.Max(2, top - 36), SpriteArt.HeroDown0, 2);
        int by = y + top, bh = h - top;
        c.FillRect(x, by, w, bh, Palette.Ink);
        c.FillRect(x, by, w, 1, Palette.Silver);
        for (int m = 0; m < 3 && m * 10 + 6 < bh; m++)
        {
            int gy = by + 4 + m * 10;
            c.FillRect(x + 6, gy, w / 2 - 12, 5, Palette.Steel);
            c.FillRect(x + 6, gy, (w / 2 - 12) * (9 - m * 2 - p.First % 3) / 10, 5, m == 0 ? Palette.Grass : m == 1 ? Palette.Sky : Palette.Gold);
        }
        int cmds = Math.Max(1, Math.Min(p.Count, (bh - 4) / 8));
        for (int k = 0; k < cmds; k++)
        {
            int cy = by + 3 + k * ((bh - 4) / cmds);
            c.FillRect(x + w / 2 + 4, cy, w / 2 - 10, Math.Max(3, (bh - 4) / cmds - 2), k == 0 ? Palette.Royal : Palette.Steel);
            c.FillRect(x + w / 2 + 7, cy + 1, 3, Math.Max(1, (bh - 4) / cmds - 4), Marks[(k + p.First) % Marks.Length]);
        }
    }

    // A column of icons, one per strip: a framed gem in the row's colour with a small rise/fall arrow.
    private static void Icons(PixelCanvas c, Picture p, int x, int y)
    {
        for (int k = 0; k < p.Count; k++)
        {
            int ry = p.First * StripHeight + k * StripHeight + 3;
            int ix = p.W - 60;
            c.FillRect(ix, ry, 26, 24, Palette.Ink);
            c.FillRect(ix + 1, ry + 1, 24, 22, Palette.Steel);
            Rgba m = Marks[(k + p.First) % Marks.Length];
            Gem(c, ix + 4, ry + 3, m);
            if ((k + p.First) % 3 != 2)
            {
                bool up = (k + p.First) % 3 == 0;
                for (int r = 0; r < 4; r++)
                    c.FillRect(ix + 30 + (up ? 3 - r : r), ry + 8 + r, 2 + (up ? r : 3 - r) * 2, 1, up ? Palette.Leaf : Palette.Crimson);
            }
            c.FillRect(x, ry + 11, ix - x - 6, 2, Palette.Slate);
        }
    }

    // A round gem of 12 x 12 with its outline and a light spot.
    private static void Gem(PixelCanvas c, int x, int y, Rgba m)
    {
        for (int j = 0; j < 12; j++)
            for (int i = 0; i < 12; i++)
            {
                int dx = i * 2 - 11, dy = j * 2 - 11;
                int d = dx * dx + dy * dy;
                if (d > 121) continue;
                Rgba col = d > 81 ? Palette.Ink : (dx < -2 && dy < -2) ? Palette.White : m;
                c.Set(x + i, y + j, col);
            }
    }

    private static void Big(PixelCanvas c, int x, int y, string[] rows, int scale)
    {
        var s = new PixelCanvas(16, 16);
        s.Sprite(0, 0, rows, Palette.Keys);
        c.Blit(s, 0, 0, 16, 16, x, y, scale);
    }
}
