using Orvenne.ContentBuilder.Art;
using Orvenne.ContentBuilder.FieldArt;
using Orvenne.Patterns;

namespace Orvenne.ContentBuilder.Tests.FieldArt;

public class MapSheetPackTests
{
    private const int C = MapSheetCells.Cell;

    // Every cut a map draw makes: a whole part, each 30-pixel quarter, and a few pieces of the edge cells of a scrolled view.
    private static readonly (int X, int Y, int W, int H)[] Cuts =
        [(0, 0, 60, 60), (0, 0, 30, 30), (30, 0, 30, 30), (0, 30, 30, 30), (30, 30, 30, 30), (17, 0, 43, 60), (0, 41, 60, 19), (45, 52, 15, 8)];

    /// <summary>
    /// The world map's two sheets and a town's upper sheet (and its quarter form) as the build paints and
    /// packs them: every cut of every cell, moved by the parsed cell table, reads in the packed sheet the
    /// pixels it read as painted, in the colour sheet and in its "_n" twin; the packed sheet is smaller.
    /// </summary>
    [Fact]
    public void EveryCutOfEveryCellReadsThePaintedPixels()
    {
        var pal = FieldPalette.Load(Repo.Content);
        var sets = FieldSets.All(pal, Repo.Content);
        TileSet w0 = sets.First(s => s.Prefix == "w0"), h0 = sets.First(s => s.Prefix == "h0");
        PixelCanvas townUp = h0.Upper.Paint();
        foreach (var (name, painted) in new[] { ("w0_mapk_png", w0.Upper.Paint()), ("w0_map_png", w0.Base.Paint()), ("h0_mapk_png", townUp), ("og2_h0_mapk_png", QuarterSheet.From(townUp)) })
        {
            MapSheetCells? planned = MapSheetPacker.Plan(painted);
            if (name == "w0_mapk_png") Assert.NotNull(planned);
            if (planned == null) continue;
            MapSheetCells cells = MapSheetCells.Parse(planned.Write())!;
            Assert.True(cells.Height < painted.Height, $"{name}: packed {cells.Width} x {cells.Height}, painted {painted.Width} x {painted.Height}");
            foreach (var (from, twin) in new[] { (painted, ""), (NormalMap.From(painted), "_n") })
                SameCuts(name + twin, from, MapSheetPacker.Apply(from, cells), cells);
        }
    }

    private static void SameCuts(string name, PixelCanvas painted, PixelCanvas packed, MapSheetCells cells)
    {
        Assert.Equal((cells.Width, cells.Height), (packed.Width, packed.Height));
        for (int r = 0; r < cells.Rows; r++)
            for (int c = 0; c < cells.Columns; c++)
                foreach (var (cx, cy, w, h) in Cuts)
                {
                    int u = c * C + cx, v = r * C + cy;
                    cells.Move(ref u, ref v);
                    for (int y = 0; y < h; y++)
                        for (int x = 0; x < w; x++)
                            if (painted.Get(c * C + cx + x, r * C + cy + y) != packed.Get(u + x, v + y))
                                Assert.Fail($"{name}: cell {c},{r} cut {cx},{cy} {w}x{h} differs at {x},{y}");
                }
    }

    /// <summary>
    /// A small sheet: painted cells keep their order after the one clear cell every empty cell reads; a
    /// cell with a clear-looking but coloured pixel is kept; a full sheet is not packed; the table unpacks
    /// the sheet to its painted layout.
    /// </summary>
    [Fact]
    public void ASmallSheetPacksItsDrawnCellsAfterOneClearCell()
    {
        var painted = new PixelCanvas(4 * C, 3 * C);
        painted.Set(2 * C + 5, 7, new Rgba(9, 8, 7));
        painted.Set(1 * C + 59, 2 * C + 59, new Rgba(1, 2, 3, 0));
        MapSheetCells cells = MapSheetPacker.Plan(painted)!;
        Assert.Equal((4 * C, C), (cells.Width, cells.Height));
        Assert.Equal((C, 0), cells.To(2, 0));
        Assert.Equal((2 * C, 0), cells.To(1, 2));
        Assert.Equal((0, 0), cells.To(0, 0));
        Assert.Equal((0, 0), cells.To(3, 2));
        PixelCanvas packed = MapSheetPacker.Apply(painted, cells);
        Assert.Equal(painted.Pixels, cells.Unpack(packed.Pixels));

        var full = new PixelCanvas(2 * C, 2 * C);
        for (int k = 0; k < 4; k++) full.Set(k % 2 * C, k / 2 * C, new Rgba(1, 1, 1));
        Assert.Null(MapSheetPacker.Plan(full));
    }

    [Theory]
    [InlineData("painted 120 60\nsize 60 60\n0 0 0 0\n")] // a cell not listed
    [InlineData("painted 120 60\nsize 60 60\n0 0 0 0\n1 0 30 0\n")] // a cell outside the packed sheet
    [InlineData("painted 120 60\nsize 60 60\n0 0 0 0\n1 0 0\n")] // three numbers
    [InlineData("painted 110 60\nsize 60 60\n0 0 0 0\n1 0 0 0\n")] // not whole cells
    [InlineData("size 60 60\n0 0 0 0\n")] // no painted size
    [InlineData("painted 120 60\nsize 60 60\n0 0 0 0\n1 0 x 0\n")]
    public void ADamagedCellTableIsRefused(string text) => Assert.Null(MapSheetCells.Parse(text));

    [Fact]
    public void AGoodCellTableRoundTrips()
    {
        var t = MapSheetCells.Parse("# a\npainted 120 60\nsize 60 60\n0 0 0 0\n1 0 0 0\n")!;
        Assert.Equal(t.Write(), MapSheetCells.Parse(t.Write())!.Write());
        int u = 75, v = 31;
        t.Move(ref u, ref v);
        Assert.Equal((15, 31), (u, v));
    }
}
