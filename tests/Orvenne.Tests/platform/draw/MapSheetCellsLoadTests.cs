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
        f.App.orven1_flg = true; // the art's sheets, as the first game loads them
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

    /// <summary>
    /// Each game's world map loads sheets of its own, cut down to the parts it shows from the whole art (kept
    /// under its art name for the tools): every part it can draw (each cell of its layers at every animation
    /// frame, the filler outside its scroll limits, the part of empty base cells, the hidden floor's stand-in)
    /// reads there the pixels the art holds, and the sheet is smaller than the art's.
    /// </summary>
    [Theory]
    [InlineData(true, "w0_map_png", "w0_mapk_png")]
    [InlineData(false, "og2_w0_map_png", "og2_w0_mapk_png")]
    public void Each_games_world_map_draws_every_part_it_shows_from_its_own_smaller_sheets(bool firstGame, string baseSheet, string upperSheet)
    {
        var store = new Orvenne.Engine.Resources.ResourceStore(Orvenne.Engine.Resources.ResourceStore.DefaultContentDir());
        var f = new Orvenne.Tests.Field.MapData.MapFixture();
        f.App.orven1_flg = firstGame;
        f.G.game_data_tbl_init(f.App, firstGame ? 0 : 1, true);
        f.G.mapFileSource = n => store.BuiltinExists(n) ? store.LoadBuiltin(n) : null;
        f.Load(0);
        Assert.True(f.App.map_size_x > 100, $"the world map is {f.App.map_size_x} cells wide");
        Assert.Equal(upperSheet, f.G.image_name_candidates(f.App, "w0_mapk_png").First(store.BuiltinExists));
        Assert.Equal(baseSheet, f.G.image_name_candidates(f.App, "w0_map_png").First(store.BuiltinExists));

        var g = f.G;
        int image = g.gctrl_map_png_idx_get(f.App);
        (HashSet<int> Base, HashSet<int> Upper) held = ([], []);
        for (int x = 0; x < f.App.map_size_x; x++)
            for (int y = 0; y < f.App.map_size_y; y++)
            {
                int b = f.App.Field.map_data_put[x]![y] & 0xFFFF;
                if (b != 0xFFFF) held.Base.Add(b);
                foreach (short[]?[] layer in new[] { f.App.Field.map_ex_data, f.App.Field.map_ex_data2, f.App.Field.map_ex2_data })
                    if (layer[x]![y] >= 0) held.Upper.Add(layer[x]![y]);
            }
        short[] nulls = Orvenne.GDATA.GDAT.map_null_parts_idx_tbl;
        if ((uint)f.App.null_parts_map_num < (uint)nulls.Length && nulls[f.App.null_parts_map_num] >= 0) held.Base.Add(nulls[f.App.null_parts_map_num]);
        for (int t = 0; t < 320; t++)
        {
            short[] over = g.map_over_ptn_tbl[0];
            for (int i = 0; i + 1 < over.Length; i += 2)
                if (g.MapFillerPartGet(0, over[i], t) is >= 0 and var p) held.Base.Add(p);
        }
        if ((uint)image < (uint)g.kakusi_yuka_tbl.Length && g.kakusi_yuka_tbl[image] is { Length: >= 3 } k && k[1] >= 0 && (k[2] == 0 ? held.Base : held.Upper).Contains(k[0]))
            (k[2] == 0 ? held.Base : held.Upper).Add(k[1]);
        foreach (var (parts, layer) in new[] { (held.Base, 0), (held.Upper, 1) })
            foreach (int p in parts.ToArray())
                for (int t = 0; t < 320; t++) parts.Add(g.MapAniPartGet(image, layer, p, t));

        foreach (var (art, own, parts) in new[] { ("w0_map_png", baseSheet, held.Base), ("w0_mapk_png", upperSheet, held.Upper) })
        {
            var (artPixels, artCells) = Painted(store, MapSheetCells.ArtName(art));
            var (ownPixels, ownCells) = Painted(store, own);
            Assert.True(ownCells.Height < artCells.Height, $"{own}: {ownCells.Width} x {ownCells.Height}, the art's {artCells.Width} x {artCells.Height}");
            foreach (int p in parts)
                for (int y = 0; y < 60; y++)
                {
                    int at = ((p / 34 * 60 + y) * artCells.PaintedWidth + p % 34 * 60) * 4;
                    if (!ownPixels.AsSpan(at, 240).SequenceEqual(artPixels.AsSpan(at, 240))) Assert.Fail($"{own}: part {p} row {y} differs from the art's");
                }
            // The surface normals' twin is cut alike.
            var (artNormals, _) = Painted(store, MapSheetCells.ArtName(art) + "_n", MapSheetCells.ArtName(art));
            var (ownNormals, _) = Painted(store, own + "_n", own);
            foreach (int p in parts)
                for (int y = 0; y < 60; y++)
                {
                    int at = ((p / 34 * 60 + y) * artCells.PaintedWidth + p % 34 * 60) * 4;
                    if (!ownNormals.AsSpan(at, 240).SequenceEqual(artNormals.AsSpan(at, 240))) Assert.Fail($"{own}_n: part {p} row {y} differs from the art's");
                }
        }
    }

    private static (byte[] Painted, MapSheetCells Cells) Painted(Orvenne.Engine.Resources.ResourceStore store, string picture, string? cellsOf = null)
    {
        RgbaImage png = PngCodec.Decode(store.LoadBuiltin(picture)!);
        MapSheetCells cells = MapSheetCells.Parse(System.Text.Encoding.UTF8.GetString(store.LoadBuiltin(MapSheetCells.ResourceName(cellsOf ?? picture))!))!;
        Assert.Equal((cells.Width, cells.Height), (png.Width, png.Height));
        return (cells.Unpack(png.Pixels), cells);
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
