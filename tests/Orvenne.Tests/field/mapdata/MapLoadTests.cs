/*
 * Checks that map_data_load turns map files held in memory into layers, scroll stops, warps,
 * heights and an encounter map, and that it refuses or cuts files that do not fit. World and Town
 * build fixtures for maps 0 and 1 of the first game; a test swaps or removes files, loads the map
 * by number and reads the work arrays, often with the log captured around the load. Some tests
 * load twice or plant values first, because the arrays outlive a load and a cell left alone must
 * be told from one written.
 */
using Orvenne.Engine;
using Orvenne.Tests.App;

namespace Orvenne.Tests.Field.MapData;

/// <summary>
/// The fixture works on class-wide tables, and xUnit does not run tests of one collection in
/// parallel, so this class must stay in the collection.
/// </summary>
[Collection(CoreStateCollection.Name)]
public class MapLoadTests
{
    // Attribute codes of the world fixture: 0 floor -> 0, 1 water -> 3, 2 kind-20 wall -> 4, 3 ship water -> 2.
    internal static MapFixture World()
    {
        var f = new MapFixture();
        f.File("w0_map_cel_mp", MapBytes.Attributes(0, 3, 20, 21));
        // The test for column 5 comes first, so (5, 3) is water and the wall fills row 3 only from
        // x = 0 to 4.
        f.File("w0_map_mp", MapBytes.Layer16(6, 4, (x, y) => x == 5 ? 1 : y == 3 ? 2 : 0));
        // Only (5, 1) holds an extra part, number 0; 0xFFFF marks a cell without one. Part 0 and
        // no part must stay distinct, as 0 and -1.
        f.File("w0_map_1_mp", MapBytes.Layer16(6, 4, (x, y) => (x, y) == (5, 1) ? 0 : 0xFFFF));
        f.File("w0_map_2_mp", MapBytes.Layer16(6, 4, (_, _) => 0xFFFF));
        f.File("w0_map_ms_mp", MapBytes.Layer8(6, 4, (x, _) => x / 2));
        f.File("w0_map_3_mp", MapBytes.Layer8(6, 4, (x, y) => x + y));
        f.File("w0_map_st_mp", MapBytes.Stops((0, 0, 6, 4)));
        // planted, but the world map's row lists no warp file: never read
        f.File("w0_map_wp_mp", MapBytes.Counted(MapBytes.Warp(1, 1, 0, 1, 1, 0, 2, 2, 1, 1)));
        return f;
    }

    internal static MapFixture Town()
    {
        var f = new MapFixture();
        f.File("m0_map_cel_mp", MapBytes.Attributes(0, 1, 23));
        f.File("m0_map00_mp", MapBytes.Layer16(5, 5, (x, y) => x == 0 || y == 0 ? 1 : 0));
        // The first warp has a destination 3 cells wide, the second a destination of size 0 and
        // level 2, so the two cover a landing with an offset and one without.
        f.File("m0_map00_wp_mp", MapBytes.Counted(MapBytes.Warp(2, 4, 3, 1, 1, 0, 1, 3, 3, 1), MapBytes.Warp(4, 2, 0, 1, 2, 2, 4, 4, 0, 0)));
        // The byte depends on the column alone, so any row serves to check a height.
        f.File("m0_map00_3_mp", MapBytes.Layer8(5, 5, (x, y) => new[] { 0, 12, 13, 255, 5 }[x]));
        f.File("m0_map00_st_mp", MapBytes.Stops((0, 0, 5, 5), (1, 1, 3, 3)));
        // a town's row lists no encounter map: this file is never read
        f.File("m0_map00_ms_mp", MapBytes.Layer8(5, 5, (_, _) => 1));
        return f;
    }

    [Fact]
    public void The_world_map_loads_its_layers_wraps_and_is_never_converted()
    {
        var f = World();
        f.Load(0);
        var a = f.App;
        Assert.Equal((6, 4), (a.map_size_x, a.map_size_y));
        Assert.Equal(1, a.Field.scr_loop_flg);
        Assert.Equal((0, 3, 4), (f.Data(0, 0), f.Data(5, 0), f.Data(0, 3)));
        Assert.Equal((0, -1), (a.Field.map_ex_data[5]![1], a.Field.map_ex_data[0]![0]));
        Assert.Equal(0, a.map_png_idx);
        // the first game asks for quarter-part files and has none
        Assert.False(a.Field.map_convert_flg);
        Assert.Null(a.Field.map_dat_put_parts);
        Assert.Null(a.Field.map_dat_put_k_parts);
        // Stops are given in cells and kept in pixels, 60 to a cell here: 6 * 60 = 360 and 4 * 60
        // = 240.
        Assert.Equal(new short[] { 0, 0, 360, 240 }, a.Field.scr_stop[0]);
        Assert.Equal(1, a.map_emy_flg);
        Assert.Equal((0, 0, 6, 4), (a.map_emy_data_x_st, a.map_emy_data_y_st, a.map_emy_data_x_ed, a.map_emy_data_y_ed));
        // The encounter layer holds x / 2 in whole numbers, so column 5 reads 2.
        Assert.Equal(2, a.map_emy_data[5]![0]);
        Assert.Equal(0, a.Script.map_worp_cnt);
        Assert.Equal(-1, a.Script.scr_stop_idx);
    }

    [Fact]
    public void A_town_has_no_encounter_map_and_loads_heights_stops_and_warps()
    {
        var f = Town();
        // A leftover bound is planted so that the zero checked below proves the load resets it,
        // and is not just the value of a fresh core.
        f.App.map_emy_data_x_ed = 9;
        f.Load(1);
        var a = f.App;
        Assert.Equal(0, a.Field.scr_loop_flg);
        Assert.Equal(0, a.map_emy_flg);
        Assert.Equal((0, 0, 0, 0), (a.map_emy_data_x_st, a.map_emy_data_y_st, a.map_emy_data_x_ed, a.map_emy_data_y_ed));
        Assert.Equal(2, a.Field.scr_stop_cnt);
        Assert.Equal(new short[] { 60, 60, 180, 180 }, a.Field.scr_stop[1]);
        Assert.Equal(2, a.Script.map_worp_cnt);
        // The load keeps the 15 bytes of a record as they stand in the file; worp_make_ctrl turns
        // them into pixels later.
        Assert.Equal(MapBytes.Warp(4, 2, 0, 1, 2, 2, 4, 4, 0, 0), a.Field.map_worp[1]!.Select(b => (byte)b));
        Assert.False(a.Script.map_worp_make_flg);
        Assert.Equal(1, f.G.gctrl_map_png_idx_get(a));
    }

    /// <summary>
    /// The needed sizes follow from the header or count: 140 + 3 kinds = 143, 1 + 2 * 15 = 31 for
    /// warps, 1 + 2 * 8 = 17 for stops, and 4 + 5 * 5 = 29 for heights. A file of one byte still
    /// holds its count of 2, so the line can name the size it needs.
    /// </summary>
    [Theory]
    // file, how many bytes are left, what the line says
    [InlineData("m0_map_cel_mp", 141, "map file m0_map_cel_mp: 3 parts need 143 bytes, the file has 141; no cell of the map can be walked")]
    [InlineData("m0_map_cel_mp", 142, "map file m0_map_cel_mp: 3 parts need 143 bytes, the file has 142")]
    [InlineData("m0_map00_wp_mp", 1, "map file m0_map00_wp_mp: 2 warps need 31 bytes, the file has 1; none loaded")]
    [InlineData("m0_map00_wp_mp", 30, "map file m0_map00_wp_mp: 2 warps need 31 bytes, the file has 30; none loaded")]
    [InlineData("m0_map00_st_mp", 1, "map file m0_map00_st_mp: 2 scroll stops need 17 bytes, the file has 1; none loaded")]
    [InlineData("m0_map00_3_mp", 1, "map file m0_map00_3_mp: 1 byte holds no header")]
    [InlineData("m0_map00_mp", 1, "map file m0_map00_mp: 1 byte holds no header")]
    [InlineData("m0_map00_3_mp", 30, "map file m0_map00_3_mp: 5 x 5 cells need 29 bytes, the file has 30")] // one byte too many
    public void A_file_cut_short_or_made_longer_is_refused_with_a_line_naming_it(string name, int length, string line)
    {
        var f = Town();
        byte[] good = f.Files[name];
        // A length above the good one pads the file with zeros, so the extra byte alone causes the
        // refusal.
        f.File(name, length <= good.Length ? good[..length] : [.. good, .. new byte[length - good.Length]]);
        IReadOnlyList<string> log;
        using (var c = EngineLog.Capture())
        {
            f.Load(1);
            log = c.Lines;
        }
        Assert.Contains(log, l => l.Contains(line, StringComparison.Ordinal));
        var a = f.App;
        // Cell (2, 2) is floor in the good map. Without attributes it must read at or above the
        // walk limit, so a damaged file blocks the player instead of opening walls.
        if (name.Contains("_cel_", StringComparison.Ordinal))
            Assert.True(f.G.map_data_get(a, 2, 2, 0) >= gameSystem.map_walk_limit(a), "a floor cell is walkable without its attributes");
        // Refusal is all or nothing: the cut to 30 bytes still holds one whole warp, and none is
        // kept.
        if (name.Contains("_wp_", StringComparison.Ordinal)) Assert.Equal(0, a.Script.map_worp_cnt);
        if (name.Contains("_st_", StringComparison.Ordinal)) Assert.Equal(0, a.Field.scr_stop_cnt);
    }

    /// <summary>
    /// Both shapes have 24 cells and so the same file length, which means only comparing the sizes
    /// in the headers can tell them apart. The base layer sets the size of the map, so when it is
    /// the swapped one, the warning falls on the layers that follow.
    /// </summary>
    [Fact]
    public void A_layer_whose_width_and_height_were_swapped_is_cut_to_the_map_with_a_line_naming_both_files()
    {
        // The 6 x 4 world map: its extra layer 4 x 6 (the same length), then its base layer 4 x 6 under the others.
        var f = World().File("w0_map_1_mp", MapBytes.Layer16(4, 6, (_, _) => 0xFFFF));
        using (var c = EngineLog.Capture())
        {
            f.Load(0);
            Assert.Contains("[warn] map file w0_map_1_mp: 4 x 6 cells on the 6 x 4 map of map file w0_map_mp; cut to the map", c.Lines);
        }
        f = World().File("w0_map_mp", MapBytes.Layer16(4, 6, (_, _) => 0));
        using (var c = EngineLog.Capture())
        {
            f.Load(0);
            Assert.Contains(c.Lines, l => l.Contains("6 x 4 cells on the 4 x 6 map of map file w0_map_mp", StringComparison.Ordinal));
        }
    }

    [Fact]
    public void A_part_attribute_file_of_an_older_build_or_another_kind_is_refused_by_name()
    {
        // Each file is 143 bytes long, the right length for three parts, so only the header can
        // give it away: no mark at all, another mark, or another version in byte 4.
        foreach (var (bytes, line) in new[]
                 {
                     ((byte[])[.. new byte[140], 0, 1, 23], "its header holds no part count"),
                     ((byte[])[.. "OVPB"u8, .. MapBytes.Attributes(0, 1, 23)[4..]], "not a part attribute file"),
                     ((byte[])[.. MapBytes.Attributes(0, 1, 23)[..4], 2, .. MapBytes.Attributes(0, 1, 23)[5..]], "version 2, not 1"),
                 })
        {
            var f = Town().File("m0_map_cel_mp", bytes);
            using var c = EngineLog.Capture();
            f.Load(1);
            Assert.Contains(c.Lines, l => l.Contains("map file m0_map_cel_mp: " + line, StringComparison.Ordinal));
        }
    }

    /// <summary>
    /// Cell (290, 290) would fit the 300 x 300 field, so the check has to be against the loaded
    /// map. On a map 5 cells wide, x = 5 is the first column outside.
    /// </summary>
    [Fact]
    public void A_warp_off_its_map_is_left_out_with_a_line_and_the_others_are_kept()
    {
        // The 5 x 5 town: one warp lands on (290, 290), one starts on (5, 0), the third stays on the map.
        var f = Town().File("m0_map00_wp_mp", MapBytes.Counted(MapBytes.Warp(2, 4, 3, 1, 1, 0, 290, 290, 1, 1),
            MapBytes.Warp(5, 0, 3, 1, 1, 0, 1, 1, 1, 1), MapBytes.Warp(4, 2, 0, 1, 2, 2, 4, 4, 0, 0)));
        IReadOnlyList<string> log;
        using (var c = EngineLog.Capture())
        {
            f.Load(1);
            log = c.Lines;
        }
        Assert.Equal(1, f.App.Script.map_worp_cnt);
        // The warp that is kept moves up to slot 0, so the slots stay without gaps and no longer
        // match the record numbers in the log.
        Assert.Equal(MapBytes.Warp(4, 2, 0, 1, 2, 2, 4, 4, 0, 0), f.App.Field.map_worp[0]!.Select(b => (byte)b));
        Assert.Equal(
            ["[warn] map file m0_map00_wp_mp: warp 0 from cell (2, 4) to cell (290, 290) lies outside the 5 x 5 map; left out",
             "[warn] map file m0_map00_wp_mp: warp 1 from cell (5, 0) to cell (1, 1) lies outside the 5 x 5 map; left out"],
            log.Where(l => l.Contains("_wp_mp", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The column picks the byte: 0, 12, 13, 255 and 5 for x from 0 to 4. Bytes 12 and 13 give a
    /// height and a crossing level, 0 and 255 give heights 14 and 15, and 5 stays as it is.
    /// </summary>
    [Theory]
    [InlineData(0, 14, 0)]
    [InlineData(1, 2, 1)]
    [InlineData(2, 3, 2)]
    [InlineData(3, 15, 0)]
    [InlineData(4, 5, 0)]
    public void Height_bytes_give_floor_height_and_crossing_level(int x, int height, int level)
    {
        var f = Town();
        f.Load(1);
        Assert.Equal((height, level), ((int)f.App.Field.map_dat_height[x]![2], (int)f.App.Field.map_dat_heightMLC[x]![2]));
    }

    [Fact]
    public void A_warp_record_with_a_3_by_1_destination_lands_60_pixels_right_on_the_top_edge()
    {
        var f = Town();
        f.Load(1);
        var a = f.App;
        // The load only stores the records. With the counter at 0, this one call fills the working
        // values of both warps.
        a.Script.makWorpCnt = 0;
        f.G.worp_make_ctrl(a);
        Assert.Equal((2 * 60, 4 * 60, 3), (a.Field.worp_x[0], a.Field.worp_y[0], a.Field.worp_muki[0]));
        // The destination is 3 cells wide, so the landing point is its middle cell, one cell of 60
        // pixels right of cell 1. The height of 1 adds nothing to y.
        Assert.Equal((1 * 60 + 60, 3 * 60), (a.Field.worp_para[0]![0], a.Field.worp_para[0]![1]));
        Assert.Equal((180, 60), (a.Field.worp_target_atr_size_x[0], a.Field.worp_target_atr_size_y[0]));
        Assert.Equal((4 * 60, 4 * 60, 2), (a.Field.worp_para[1]![0], a.Field.worp_para[1]![1], a.Field.worp_height[1]));
    }

    [Fact]
    public void Empty_and_unknown_parts_take_the_rules_attributes_and_bad_parts_log_once_per_file()
    {
        var f = World();
        // base: 0xFFFF (no part), 4999, 5000 (bad) on row 0; extra: -1, -2 (no part), 3843 and 3844 (bad)
        f.File("w0_map_mp", MapBytes.Layer16(4, 1, (x, _) => new[] { 0xFFFF, 2, 5000, 5001 }[x]));
        f.File("w0_map_1_mp", MapBytes.Layer16(4, 1, (x, _) => new[] { 0xFFFF, 0xFFFE, 3843, 3844 }[x]));
        var a = f.App;
        // Marks show what a refused part does: its base cell and its extra hit value keep what
        // they held before, here 77 and 55.
        a.Field.map_data[2]![0] = a.Field.map_data[3]![0] = 77;
        a.Field.map_ex_data_hit[3]![0] = 55;
        IReadOnlyList<string> log;
        using (var c = EngineLog.Capture())
        {
            f.Load(0);
            log = c.Lines;
        }
        Assert.Equal((-1, 4, 77, 77), (f.Data(0, 0), f.Data(1, 0), f.Data(2, 0), f.Data(3, 0)));
        // The part number is stored even when it is refused; only its hit value is left alone.
        // Both 0xFFFF and 0xFFFE end as -1.
        Assert.Equal(new short[] { -1, -1, 3843, 3844 }, Enumerable.Range(0, 4).Select(x => a.Field.map_ex_data[x]![0]));
        Assert.Equal(new short[] { 0, 0, -1, 55 }, Enumerable.Range(0, 4).Select(x => a.Field.map_ex_data_hit[x]![0]));
        Assert.Contains("[error] Basic MAP Parts err = 2 0 5000", log);
        Assert.Contains("[error] MAP Parts err = 3 0 3844", log);
    }

    [Fact]
    public void A_flood_of_bad_cells_logs_the_first_few_and_one_count()
    {
        var f = World();
        f.File("w0_map_mp", MapBytes.Layer16(20, 10, (_, _) => 6000));
        IReadOnlyList<string> log;
        using (var c = EngineLog.Capture())
        {
            f.Load(0);
            log = c.Lines;
        }
        var lines = log.Where(l => l.Contains("Basic MAP Parts err =")).ToList();
        // Of the 200 bad cells, the first five get a line each and the sixth line carries the
        // total.
        Assert.Equal(6, lines.Count);
        Assert.EndsWith("200 cells in all in map file w0_map_mp", lines[^1]);
    }

    [Fact]
    public void An_unreadable_base_layer_empties_the_map_with_one_log_line()
    {
        var f = World();
        // This good load comes first to leave data behind: part 0 at (5, 1), which the 7s of the
        // new extra layer would overwrite if they were not cut to the empty map.
        f.Load(0);
        f.Files.Remove("w0_map_mp");
        f.File("w0_map_1_mp", MapBytes.Layer16(6, 4, (_, _) => 7));
        IReadOnlyList<string> log;
        using (var c = EngineLog.Capture())
        {
            f.Load(0);
            log = c.Lines;
        }
        Assert.Equal((0, 0), (f.App.map_size_x, f.App.map_size_y));
        // Exactly one line may name the base file, so the layers cut to the empty map must not add
        // warnings that mention it.
        Assert.Single(log, l => l.Contains("w0_map_mp"));
        // every later layer is cut to the empty map
        Assert.Equal(0, f.App.Field.map_ex_data[5]![1]);
    }

    /// <summary>
    /// The files have the right length for their headers, so the size limit alone refuses them, for
    /// width and height separately.
    /// </summary>
    [Theory]
    [InlineData(301, 1)]
    [InlineData(1, 301)]
    public void Layers_over_300_cells_either_way_are_refused(int w, int h)
    {
        var f = World();
        f.File("w0_map_mp", MapBytes.Layer16(w, h, (_, _) => 0));
        using (EngineLog.Capture()) f.Load(0);
        Assert.Equal((0, 0), (f.App.map_size_x, f.App.map_size_y));
    }

    [Fact]
    public void An_extra_layer_larger_than_the_map_is_cut_to_the_map()
    {
        var f = World();
        f.File("w0_map_1_mp", MapBytes.Layer16(8, 5, (_, _) => 1));
        // The marks sit in the first column and the first row beyond the 6 x 4 map, where an uncut
        // 8 x 5 layer would write.
        f.App.Field.map_ex_data[6]![0] = 99;
        f.App.Field.map_ex_data[0]![4] = 99;
        f.Load(0);
        Assert.Equal((1, 99, 99), (f.App.Field.map_ex_data[5]![3], f.App.Field.map_ex_data[6]![0], f.App.Field.map_ex_data[0]![4]));
    }

    [Fact]
    public void An_extra_layer_the_next_map_lacks_leaves_no_parts_of_the_previous_map()
    {
        var f = World();
        f.File("w0_map_1_mp", MapBytes.Layer16(6, 4, (_, _) => 0));
        f.File("w0_map_2_mp", MapBytes.Layer16(6, 4, (_, _) => 3));
        f.Load(0);
        // The second load brings a layer 3 cells wide and one of 0 x 0, so column 3 and the whole
        // second layer must be emptied and not keep parts of the first load.
        f.File("w0_map_1_mp", MapBytes.Layer16(3, 4, (_, _) => 0));
        f.File("w0_map_2_mp", [0, 0, 0, 0]);
        f.Load(0);
        var a = f.App;
        Assert.Equal((0, -1, -1), (a.Field.map_ex_data[2]![0], a.Field.map_ex_data[3]![0], a.Field.map_ex2_data[0]![0]));
        // An emptied cell has the hit value of part 0, not -1. The query below still gives -1,
        // because it goes by the missing part.
        Assert.Equal(a.Field.chgWlk[0], a.Field.map_ex_data_hit[3]![0]);
        Assert.Equal(-1, f.G.getMapExDataHit(3, 0));
    }

    [Fact]
    public void Counts_beyond_the_bytes_read_load_nothing_though_the_buffer_holds_an_older_file()
    {
        var f = Town();
        byte[] three = MapBytes.Counted(MapBytes.Warp(1, 1, 0, 1, 1, 0, 2, 2, 1, 1), MapBytes.Warp(1, 2, 0, 1, 1, 0, 2, 2, 1, 1), MapBytes.Warp(1, 3, 0, 1, 1, 0, 2, 2, 1, 1));
        // the same records, but the file ends after the first; the buffer still holds the others
        f.File("m0_map00_wp_mp", three);
        f.Load(1);
        // The count byte still says 3, but 16 bytes hold one record; the stops likewise keep a
        // count of 2 with one whole record. All these warps lie on the map, so the count check
        // alone drops them.
        f.File("m0_map00_wp_mp", three[..16]);
        f.File("m0_map00_st_mp", MapBytes.Stops((0, 0, 5, 5), (1, 1, 3, 3))[..12]);
        using (EngineLog.Capture()) f.Load(1);
        Assert.Equal((0, 0), (f.App.Script.map_worp_cnt, f.App.Field.scr_stop_cnt));
    }
}
