using System.Text;

namespace Orvenne.ContentBuilder.Art;

/// <summary>A named rectangle of a pattern sheet.</summary>
public readonly record struct SheetCell(string Name, int X, int Y, int W, int H);

/// <summary>
/// The engine's own 256×256 pattern sheet: a few sprites, map tiles, a window frame set and a cursor on a
/// transparent background. <see cref="Cells"/> lists where each picture lies; the same list ships as the
/// text resource "engine_sheet_cells" (one cell per line: name x y w h).
/// </summary>
public static class EngineSheet
{
    public const int Size = 256;

    /// <summary>The cells of the sheet, in sheet order.</summary>
    public static readonly SheetCell[] Cells =
    [
        new("hero_down_0", 0, 0, 16, 16),
        new("hero_down_1", 16, 0, 16, 16),
        new("slime_0", 32, 0, 16, 16),
        new("slime_1", 48, 0, 16, 16),
        new("chest_closed", 64, 0, 16, 16),
        new("chest_open", 80, 0, 16, 16),
        new("tree", 96, 0, 16, 16),
        new("cursor", 112, 0, 8, 8),
        new("grass", 0, 16, 16, 16),
        new("flowers", 16, 16, 16, 16),
        new("water_0", 32, 16, 16, 16),
        new("water_1", 48, 16, 16, 16),
        new("stone", 64, 16, 16, 16),
        new("win_tl", 0, 32, 8, 8),
        new("win_t", 8, 32, 8, 8),
        new("win_tr", 16, 32, 8, 8),
        new("win_l", 0, 40, 8, 8),
        new("win_c", 8, 40, 8, 8),
        new("win_r", 16, 40, 8, 8),
        new("win_bl", 0, 48, 8, 8),
        new("win_b", 8, 48, 8, 8),
        new("win_br", 16, 48, 8, 8),
        new("slime_king", 0, 64, 32, 32),
        new("hero_big", 32, 64, 32, 32),
    ];

    public static SheetCell Cell(string name) => Cells.First(c => c.Name == name);

    public static PixelCanvas Paint()
    {
        var c = new PixelCanvas(Size, Size);
        var k = Palette.Keys;
        Put(c, "hero_down_0", SpriteArt.HeroDown0);
        Put(c, "hero_down_1", SpriteArt.HeroDown1);
        Put(c, "slime_0", SpriteArt.Slime0);
        Put(c, "slime_1", SpriteArt.Slime1);
        Put(c, "chest_closed", SpriteArt.ChestClosed);
        Put(c, "chest_open", SpriteArt.ChestOpen);
        Put(c, "tree", SpriteArt.Tree);
        Put(c, "cursor", SpriteArt.Cursor);

        Tiles.Grass(c, Cell("grass"));
        Tiles.Flowers(c, Cell("flowers"));
        Tiles.Water(c, Cell("water_0"), 0);
        Tiles.Water(c, Cell("water_1"), 4);
        Tiles.Stone(c, Cell("stone"));
        WindowFrame.Paint(c, Cell("win_tl").X, Cell("win_tl").Y);

        // Large pictures: pixel-doubled sprites with extra detail on top.
        SheetCell king = Cell("slime_king");
        SheetCell slime = Cell("slime_0");
        c.Blit(c, slime.X, slime.Y, 16, 16, king.X, king.Y, 2);
        c.Sprite(king.X + 12, king.Y + 2, SpriteArt.Crown, k);
        SheetCell big = Cell("hero_big");
        SheetCell hero = Cell("hero_down_0");
        c.Blit(c, hero.X, hero.Y, 16, 16, big.X, big.Y, 2);
        // A sword at the hero's side.
        c.FillRect(big.X + 27, big.Y + 8, 2, 14, Palette.Silver);
        c.FillRect(big.X + 28, big.Y + 8, 1, 14, Palette.White);
        c.FillRect(big.X + 24, big.Y + 21, 8, 2, Palette.Gold);
        c.FillRect(big.X + 27, big.Y + 23, 2, 4, Palette.Bark);
        c.Outline(big.X + 23, big.Y + 7, 10, 21, Palette.Ink);
        return c;
    }

    private static void Put(PixelCanvas c, string cell, string[] rows)
    {
        SheetCell s = Cell(cell);
        c.Sprite(s.X, s.Y, rows, Palette.Keys);
    }

    /// <summary>The cell list as text, one "name x y w h" line per cell.</summary>
    public static byte[] CellsText()
    {
        var sb = new StringBuilder();
        sb.Append("# engine_sheet cells: name x y w h (pixels, origin top-left)\n");
        foreach (SheetCell s in Cells) sb.Append($"{s.Name} {s.X} {s.Y} {s.W} {s.H}\n");
        return Encoding.UTF8.GetBytes(sb.ToString());
    }
}

/// <summary>Procedural 16×16 map tiles.</summary>
public static class Tiles
{
    public static void Grass(PixelCanvas c, SheetCell s)
    {
        c.FillRect(s.X, s.Y, s.W, s.H, Palette.Grass);
        for (int y = 0; y < s.H; y++)
            for (int x = 0; x < s.W; x++)
            {
                int n = PixelCanvas.Noise(x, y, 11);
                if (n < 22) c.Set(s.X + x, s.Y + y, Palette.Pine);
                else if (n > 236) c.Set(s.X + x, s.Y + y, Palette.Leaf);
            }
        // A few blades: a dark stroke with a light tip.
        foreach (var (x, y) in new[] { (3, 4), (10, 2), (6, 11), (13, 9) })
        {
            c.Set(s.X + x, s.Y + y, Palette.Leaf);
            c.Set(s.X + x, s.Y + y + 1, Palette.Pine);
            c.Set(s.X + x - 1, s.Y + y + 1, Palette.Pine);
        }
    }

    public static void Flowers(PixelCanvas c, SheetCell s)
    {
        Grass(c, s);
        foreach (var (x, y, col) in new[] { (4, 4, Palette.Crimson), (11, 6, Palette.Gold), (7, 12, Palette.White) })
        {
            c.Set(s.X + x, s.Y + y - 1, col);
            c.Set(s.X + x - 1, s.Y + y, col);
            c.Set(s.X + x + 1, s.Y + y, col);
            c.Set(s.X + x, s.Y + y + 1, col);
            c.Set(s.X + x, s.Y + y, Palette.Gold);
        }
    }

    /// <summary>Water with two rows of light wave crests; <paramref name="shift"/> moves them (animation).</summary>
    public static void Water(PixelCanvas c, SheetCell s, int shift)
    {
        c.FillRect(s.X, s.Y, s.W, s.H, Palette.Royal);
        for (int y = 0; y < s.H; y++)
            for (int x = 0; x < s.W; x++)
                if (((x + y * 3 + shift) & 7) == 0 && (y & 1) == 0) c.Set(s.X + x, s.Y + y, Palette.Night);
        foreach (int row in new[] { 3, 11 })
        {
            int off = (row == 3 ? shift : shift + 8) & 15;
            for (int i = 0; i < 4; i++)
            {
                int x = (off + i) & 15;
                c.Set(s.X + x, s.Y + row - (i is 1 or 2 ? 1 : 0), i is 1 or 2 ? Palette.Ice : Palette.Sky);
            }
        }
    }

    public static void Stone(PixelCanvas c, SheetCell s)
    {
        c.FillRect(s.X, s.Y, s.W, s.H, Palette.Slate);
        // Two rows of bricks, offset by half a brick.
        for (int y = 0; y < s.H; y++)
            for (int x = 0; x < s.W; x++)
            {
                int row = y / 8;
                int bx = (x + (row & 1) * 4) % 8;
                bool mortar = y % 8 == 7 || bx == 7;
                bool light = !mortar && (y % 8 == 0 || bx == 0);
                var col = mortar ? Palette.Steel : light ? Palette.Silver : Palette.Slate;
                if (!mortar && !light && PixelCanvas.Noise(x, y, 5) < 30) col = Palette.Steel;
                c.Set(s.X + x, s.Y + y, col);
            }
    }
}

/// <summary>A 3×3 set of 8×8 window-frame tiles: a rounded white border on deep blue with a faint dither.
/// The centre tile and the inner halves of the edge tiles repeat every 4 pixels, so they tile seamlessly.</summary>
public static class WindowFrame
{
    /// <summary>Paints the 24×24 block whose top-left is (x, y).</summary>
    public static void Paint(PixelCanvas c, int x, int y)
    {
        const int n = 24;
        for (int j = 0; j < n; j++)
            for (int i = 0; i < n; i++)
            {
                // Distance into the frame from the nearest edge; corners are rounded by 2 pixels.
                int dx = Math.Min(i, n - 1 - i), dy = Math.Min(j, n - 1 - j);
                int d = Math.Min(dx, dy);
                bool corner = dx < 3 && dy < 3 && dx + dy < 3;
                Rgba col;
                if (corner && dx + dy < 2) col = Rgba.Clear;
                else if (d == 0 || (corner && dx + dy == 2)) col = Palette.Ink;
                else if (d == 1) col = Palette.White;
                else if (d == 2) col = Palette.Silver;
                else if (d == 3) col = Palette.Ink;
                else col = ((i + j) & 3) == 0 && ((j & 1) == 0) ? Palette.Royal.Scale(0.6f) : Palette.Night;
                c.Set(x + i, y + j, col);
            }
    }
}
