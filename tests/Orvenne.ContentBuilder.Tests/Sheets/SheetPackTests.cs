using System.Text;
using Orvenne.ContentBuilder.Art;
using Orvenne.ContentBuilder.Sheets;
using Orvenne.Patterns;

namespace Orvenne.ContentBuilder.Tests.Sheets;

public class SheetPackTests
{
    /// <summary>The packed sheets as the build paints and packs them: painted layout, width, tables.</summary>
    private static (PixelCanvas Painted, int Width, short[][] Tables) Source(string name) => name switch
    {
        "set_011" => (SystemSheet.Paint(), SystemSheet.PackedWidth, SystemSheet.Tables),
        _ => throw new ArgumentException($"{name} is not packed", nameof(name)),
    };

    /// <summary>
    /// Every pattern of every table of a packed sheet lies inside the packed sheet and reads there the
    /// pixels it read in the painted layout, with the margin around it (what filtering and edge cuts
    /// read); no painted pixel lies outside the tables' patterns (it would be dropped).
    /// </summary>
    [Theory]
    [InlineData("set_011")]
    public void EveryPatternOfAPackedSheetReadsThePaintedPixels(string name)
    {
        var (painted, width, tables) = Source(name);
        var (sheet, written) = SheetPacker.Pack(painted, width, tables);
        SheetPack pack = SheetPack.Parse(written.Write())!;
        Assert.Null(SheetPacker.Outside(painted, tables));
        const int M = SheetPack.Margin;
        foreach (short[] table in tables)
        {
            short[] moved = pack.Moved(table);
            for (int k = 0; k * 4 + 3 < table.Length; k++)
            {
                int x = table[k * 4], y = table[k * 4 + 1], w = table[k * 4 + 2], h = table[k * 4 + 3];
                if (w <= 0 || h <= 0) continue;
                int nx = moved[k * 4], ny = moved[k * 4 + 1];
                Assert.True(pack.TryMove(x, y, w, h, out _, out _), $"{name} pattern {k}: not in the pack");
                Assert.True(nx - M >= 0 && ny - M >= 0 && nx + w + M <= sheet.Width && ny + h + M <= sheet.Height, $"{name} pattern {k} lies outside the packed sheet");
                for (int j = -M; j < h + M; j++)
                    for (int i = -M; i < w + M; i++)
                        if (painted.Get(x + i, y + j) != sheet.Get(nx + i, ny + j))
                            Assert.Fail($"{name} pattern {k} ({x}, {y}, {w} x {h}): pixel ({i}, {j}) differs in the packed sheet");
                Assert.Equal(table[k * 4 + 2], moved[k * 4 + 2]);
                Assert.Equal(table[k * 4 + 3], moved[k * 4 + 3]);
            }
        }
        // The point of it: the packed sheet is a part of the painted one.
        Assert.True(sheet.Width * sheet.Height < painted.Width * painted.Height, $"{sheet.Width} x {sheet.Height}");
    }

    /// <summary>A small painted sheet: two drawn patterns side by side (sharing the gap), an empty one and a repeated rectangle.</summary>
    [Fact]
    public void PackingKeepsNeighboursInTheMarginAndEmptyPatternsShareOneClearBlock()
    {
        var painted = new PixelCanvas(200, 100);
        painted.FillRect(10, 10, 8, 8, Rgba.Hex(0xFF0000));
        painted.FillRect(19, 10, 8, 8, Rgba.Hex(0x00FF00)); // one pixel right of the first: inside its margin
        short[] table = [10, 10, 8, 8, 19, 10, 8, 8, 100, 60, 30, 20, 10, 10, 8, 8, 150, 5, 4, 4];
        var (sheet, pack) = SheetPacker.Pack(painted, 64, table);
        short[] moved = pack.Moved(table);
        Assert.Equal(moved[0..2], moved[12..14]);          // the same rectangle twice: one place
        Assert.Equal(moved[8..10], moved[16..18]);         // both empty patterns: the shared clear block
        Assert.Equal(Rgba.Hex(0x00FF00), sheet.Get(moved[0] + 9, moved[1]));  // the neighbour's first column, in the margin
        Assert.Equal(Rgba.Hex(0xFF0000), sheet.Get(moved[4] - 2, moved[5] + 7));
        for (int j = 0; j < 20; j++)
            for (int i = 0; i < 30; i++) Assert.Equal(0, sheet.Get(moved[8] + i, moved[9] + j).A);
        Assert.True(sheet.Width <= 64);
        Assert.Null(SheetPacker.Outside(painted, table));
        painted.Set(60, 60, Rgba.Hex(0x0000FF));
        Assert.Equal((1, (60, 60)), SheetPacker.Outside(painted, table));

        Assert.Null(SheetPack.Parse("size 64 40\n1 2 3 4 5\n"));
        Assert.Null(SheetPack.Parse("size 64 40\n1 2 3 4 5 -6\n"));
        Assert.Null(SheetPack.Parse("1 2 3 4 5 6\n")); // no size: not a pack of this builder
        var back = SheetPack.Parse(Encoding.UTF8.GetString(Encoding.UTF8.GetBytes(pack.Write())))!;
        Assert.Equal(moved, back.Moved(table));
        Assert.Equal((sheet.Width, sheet.Height), (back.Width, back.Height));
    }
}
