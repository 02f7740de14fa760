using Orvenne.Engine.Imaging;
using Orvenne.Patterns;
using Orvenne.Platform;
using Orvenne.Tests.App;

namespace Orvenne.Tests.Platform.Draw;

/// <summary>The shipped packed map sheets, drawn as the field draws them: every part reads the pixels of its painted cell.</summary>
[Collection(CoreStateCollection.Name)]
public class MapSheetCellsLoadTests
{
    /// <summary>
    /// Every part of the world map's upper sheet (sprites, slot 51) and base sheet (map buffer writes,
    /// slot 50), whole and as the edge piece of a scrolled view, cuts in the packed sheet the pixels of
    /// its cell in the painted layout (the table's unpacked picture).
    /// </summary>
    [Theory]
    [InlineData("w0_mapk_png", 51)]
    [InlineData("w0_map_png", 50)]
    public void Every_part_draws_the_pixels_of_its_painted_cell(string picture, int slot)
    {
        var store = sysFile.Resources;
        RgbaImage png = PngCodec.Decode(store.LoadBuiltin(picture)!);
        MapSheetCells? cells = SheetPacks.Cells(picture, png.Width, png.Height);
        if (slot == 50 && cells == null) return; // a sheet dense enough stays as painted
        Assert.NotNull(cells);
        byte[] painted = cells!.Unpack(png.Pixels);

        var f = new DrawFixture();
        f.Core.draw_device = new Draw2DDevice(f.Graphics, f.Core.draw_device!.Font, store.BuiltinExists, store.LoadBuiltin, null, f.Sink);
        int tex = f.Core.image_set_png(f.App, picture, slot);
        Assert.True(tex >= 0);
        f.App.Field.map_haba = 34;
        foreach (var (ox, oy, w, h) in new[] { (0, 0, 60, 60), (17, 41, 43, 19) })
            for (int part = 0; part < cells.Columns * cells.Rows; part++)
            {
                f.Core.req_init();
                if (slot == 50) f.Core.drawImageMap(f.App, part, 100, 100, ox, oy, w, h);
                else f.Core.drawImageMapUP(f.App, part, 100, 100, ox, oy, w, h, slot);
                Assert.Equal(1, f.Core.req_cnt);
                var uv = f.Core.req_uv[0];
                int u = (int)MathF.Round(MathF.Min(uv[0].X, uv[1].X) * png.Width), v = (int)MathF.Round((1 - MathF.Max(uv[0].Y, uv[3].Y)) * png.Height);
                int pu = part % 34 * 60 + ox, pv = part / 34 * 60 + oy;
                for (int y = 0; y < h; y++)
                    if (!png.Pixels.AsSpan(((v + y) * png.Width + u) * 4, w * 4).SequenceEqual(painted.AsSpan(((pv + y) * cells.PaintedWidth + pu) * 4, w * 4)))
                        Assert.Fail($"{picture} part {part} (cut {ox},{oy} {w}x{h}) row {y} differs from its painted cell");
            }
    }

    [Fact]
    public void A_picture_of_another_size_than_its_cell_table_is_cut_as_it_stands()
    {
        Assert.NotNull(SheetPacks.Cells("w0_mapk_png", MapSheetCellsSize().W, MapSheetCellsSize().H));
        Assert.Null(SheetPacks.Cells("w0_mapk_png", 2040, 1620));
        Assert.Null(SheetPacks.Cells("no_such_map_png", 2040, 1620));
    }

    private static (int W, int H) MapSheetCellsSize()
    {
        RgbaImage png = PngCodec.Decode(sysFile.Resources.LoadBuiltin("w0_mapk_png")!);
        return (png.Width, png.Height);
    }
}
