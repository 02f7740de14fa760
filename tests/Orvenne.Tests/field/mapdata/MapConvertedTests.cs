/*
 * Checks how the loader handles a map of the second game that comes with quarter-part tables.
 * Converted puts the map files in memory, and Tables swaps in name tables whose row 3 leads to
 * those files and whose row 4 names a plain map. The tests load map 3 and read the tables, layers,
 * scroll stops and crossing it leaves, load map 4 after it to see them dropped, or cut a quarter
 * table short to see it refused. The fixture must exist before Tables is called, since its
 * constructor initialises the same class-wide tables.
 */
using Orvenne.Engine;
using Orvenne.Tests.App;

namespace Orvenne.Tests.Field.MapData;

/// <summary>A converted map of the second game: quarter-part tables, 30-pixel scroll stops, crossings.</summary>
[Collection(CoreStateCollection.Name)]
public class MapConvertedTests
{
    /// <summary>
    /// The position in the row tells the loader what a file is, so the order must stay. The empty
    /// entry keeps its slot and becomes an empty name instead of a bare "c3".
    /// </summary>
    private static readonly string[] Suffixes =
    [
        "_mp", "_1_mp", "_2_mp", "_st_mp", "_wp_mp", "_ms_mp", "_3_mp", "", "_4_mp", "_MLC_mp", "_5_mp", "_6_mp",
        "_cnv_parts_mp", "_1_cnv_parts_mp", "_2_cnv_parts_mp", "_4_cnv_parts_mp", "_5_cnv_parts_mp", "_6_cnv_parts_mp",
    ];

    internal static MapTablesScope Tables()
    {
        string[][] ptn = [[], [], [], Array.ConvertAll(Suffixes, s => s.Length == 0 ? "" : "c3" + s), ["p4_mp"]];
        string[][] atr = [[], [], [], ["c_map_cel_cnv_mp", "c_map_png", "c_mapk_png", "mini3", ""], ["c_map_cel_cnv_mp", "c_map_png", "c_mapk_png"]];
        var nullParts = new short[55];
        nullParts[3] = 9;
        // The caller must dispose the scope: its constructor overwrites class-wide tables, and
        // only Dispose puts the former ones back for later tests.
        return new MapTablesScope(ptn, atr, [["x_map_png"], ["c_map_png"]], nullParts);
    }

    internal static MapFixture Converted()
    {
        var f = new MapFixture();
        f.App.orven1_flg = false;
        // Row 3 holds two filler pairs, (2, 40) and (5, 41). The second number of each becomes a
        // part whose four quarters are all that number.
        f.G.map_over_ptn_tbl = [[-1], [-1], [-1], [2, 40, 5, 41]];
        f.File("c_map_cel_cnv_mp", MapBytes.Attributes(0, 1, 23));
        // the second game's variant of a name is read first
        f.File("og2_c3_mp", MapBytes.Layer16(4, 4, (x, _) => x == 3 ? 1 : 0));
        f.File("c3_mp", MapBytes.Layer16(2, 2, (_, _) => 1));
        f.File("c3_cnv_parts_mp", MapBytes.Quarters([1, 2, 3, 4], [5, 6, 7, -1]));
        f.File("c3_1_cnv_parts_mp", MapBytes.Quarters([8, 8, 8, 8]));
        // Columns 0 and 1 lie on either side of the part limit: with the base of 1200, 3799 gives
        // 4999 and 3800 gives 5000.
        f.File("c3_1_mp", MapBytes.Layer16(4, 4, (x, _) => x switch { 0 => 3799, 1 => 3800, _ => 0xFFFF }));
        f.File("c3_st_mp", MapBytes.Stops((0, 0, 4, 4)));
        // The value differs in each cell, so the height of 5 in the crossing can only come from
        // cell (1, 1): 1 + 4 * 1.
        f.File("c3_3_mp", MapBytes.Layer8(4, 4, (x, y) => x + 4 * y));
        f.File("c3_MLC_mp", [1, 1, 1, 2, 1]);
        f.File("c3_5_mp", MapBytes.Layer16(4, 4, (_, _) => 21));
        f.File("c3_6_mp", MapBytes.Layer16(4, 4, (_, _) => 22));
        f.File("c3_5_cnv_parts_mp", MapBytes.Quarters([30, 31, 32, 33]));
        f.File("p4_mp", MapBytes.Layer16(3, 3, (_, _) => 0));
        return f;
    }

    [Fact]
    public void A_converted_map_reads_its_quarter_tables_and_scroll_stops_in_half_cells()
    {
        var f = Converted();
        using var _ = Tables();
        IReadOnlyList<string> log;
        using (var c = EngineLog.Capture())
        {
            f.Load(3);
            log = c.Lines;
        }
        var a = f.App;
        Assert.Equal((4, 4), (a.map_size_x, a.map_size_y));
        Assert.True(a.Field.map_convert_flg);
        // own entries, then the filler pairs' parts (last pair first) and the null part
        Assert.Equal(new short[][] { [1, 2, 3, 4], [5, 6, 7, -1], [41, 41, 41, 41], [40, 40, 40, 40], [9, 9, 9, 9] }, a.Field.map_dat_put_parts);
        Assert.Equal(new short[][] { [8, 8, 8, 8] }, a.Field.map_dat_put_k_parts);
        Assert.Null(a.Field.map_dat_put_k2_parts);
        Assert.Equal(new short[] { 0, 0, 120, 120 }, a.Field.scr_stop[0]);
        // extra-layer parts start at code base 1200 here: 3799 is the last, 3800 is refused
        Assert.Equal(a.Field.chgWlk[4999], a.Field.map_ex_data_hit[0]![0]);
        Assert.Contains("[error] MAP Parts err = 1 0 3800", log);
        // a crossing rectangle: its layers are read and it takes its first cell's height
        var m = Assert.Single(f.G.MLCDataTbl!);
        Assert.Equal((1, 1, 2, 1, 5), (m.mapX, m.mapY, m.sizX, m.sizY, m.height));
        Assert.Equal((21, 22), (f.G.map_data_MLC1[3]![3], f.G.map_data_MLC2[3]![3]));
        Assert.Equal(new short[][] { [30, 31, 32, 33] }, a.Field.map_dat_put_mlc1_parts);
    }

    [Fact]
    public void The_next_plain_map_drops_every_quarter_table_and_crossing()
    {
        var f = Converted();
        using var _ = Tables();
        f.Load(3);
        using (EngineLog.Capture()) f.Load(4);
        var a = f.App;
        Assert.False(a.Field.map_convert_flg);
        Assert.All(new[] { a.Field.map_dat_put_parts, a.Field.map_dat_put_k_parts, a.Field.map_dat_put_k2_parts, a.Field.map_dat_put_k3_parts, a.Field.map_dat_put_mlc1_parts, a.Field.map_dat_put_mlc2_parts }, Assert.Null);
        Assert.Null(f.G.MLCDataTbl);
        Assert.False(f.G.IsThereMLCData());
    }

    [Fact]
    public void A_quarter_table_whose_count_runs_past_the_file_is_refused()
    {
        var f = Converted();
        using var _ = Tables();
        // Two entries need 2 + 2 * 8 = 18 bytes. The cut leaves 14, so the first entry is whole,
        // yet the table is refused altogether and the map counts as not converted.
        f.File("c3_cnv_parts_mp", MapBytes.Quarters([1, 2, 3, 4], [5, 6, 7, 8])[..14]);
        using (EngineLog.Capture()) f.Load(3);
        Assert.False(f.App.Field.map_convert_flg);
        Assert.Null(f.App.Field.map_dat_put_parts);
    }
}
