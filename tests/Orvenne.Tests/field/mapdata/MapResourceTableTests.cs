/*
 * Pins the map resource tables to known rows and checks the lookups that read them. The table
 * tests compare literal names and row counts, so an inserted or shifted row shows up as a
 * mismatch. The other tests go through a fixture or call the image-set lookup directly, covering
 * maps with a missing file, an index past the table and an image name that matches nothing.
 */
using Orvenne.GDATA;
using Orvenne.Tests.App;

namespace Orvenne.Tests.Field.MapData;

[Collection(CoreStateCollection.Name)]
public class MapResourceTableTests
{
    [Fact]
    public void Rows_pair_each_map_with_its_image_set_and_files()
    {
        Assert.Equal(52, ORVEN1.map_atr_file_table.Length);
        Assert.All(ORVEN1.map_atr_file_table, r => Assert.Equal(5, r.Length));
        Assert.Equal(["w0_map_cel_mp", "w0_map_png", "w0_mapk_png", "mini0", " "], ORVEN1.map_atr_file_table[0]);
        Assert.Equal(["m0_map_cel_mp", "m0_map_png", "m0_mapk_png", "mini34", " "], ORVEN1.map_atr_file_table[37]);
        // The range end is exclusive, so rows 47 to 50 must repeat row 16 while row 51 has names
        // of its own, checked next.
        Assert.All(ORVEN1.map_atr_file_table[47..51], r => Assert.Equal(ORVEN1.map_atr_file_table[16], r));
        // The Sealed Brand Cave in the far north: the caves' image set, a map and mini map of its own.
        Assert.Equal(["d0_map_cel_mp", "d0_map_png", "d0_mapk_png", "mini35", " "], ORVEN1.map_atr_file_table[51]);
        Assert.Equal("d0_map03_ms_mp", ORVEN1.map_ptn_file_tbl[51][5]);
        // Empty strings hold the place of absent files, because a name is found by its position in
        // the row.
        Assert.Equal(["w0_map_mp", "w0_map_1_mp", "w0_map_2_mp", "w0_map_st_mp", "", "w0_map_ms_mp", "w0_map_3_mp", "", "w0_map_4_mp", "", "", ""],
            ORVEN1.map_ptn_file_tbl[0]);
        Assert.Equal("m0_map08_MLC_mp", ORVEN1.map_ptn_file_tbl[37][9]);
        Assert.Equal(9, ORVEN1.map_png_name_tbl.Length);
        Assert.All(ORVEN1.map_dmg_ptn_tbl, r => Assert.Equal(new short[][] { [-1, -1, 0] }, r));
        Assert.Equal(53, ORVEN1.map_null_parts_idx_tbl.Length);
        // This table has 53 entries against the 52 map rows, so the scan runs to index 52.
        Assert.Equal([10, 11, 12, 21, 44, 51], Enumerable.Range(0, 53).Where(i => ORVEN1.map_null_parts_idx_tbl[i] == 34));
    }

    [Theory]
    [InlineData(0, 4)]     // the world map has no warp file
    [InlineData(1, 5)]     // a town has no encounter map
    [InlineData(37, 5)]
    [InlineData(3, 12)]    // no first-game map has quarter-part files
    [InlineData(3, 17)]
    [InlineData(60, 0)]    // past the table
    public void A_missing_entry_reports_no_file_without_reading(int idx, int type)
    {
        var f = new MapFixture();
        // A result of 1 means there was no file to load.
        Assert.Equal(1, f.G.map_data_read(f.App, type, idx, f.App.any_buff));
    }

    [Fact]
    public void Second_entries_keep_their_own_names_and_image_sets()
    {
        var f = new MapFixture();
        Assert.Equal("m0_map00_ms_mp", f.G.map_file_name(f.App, 5, 38));
        Assert.Equal("", f.G.map_file_name(f.App, 5, 1));
        Assert.Equal(("s0_map02_mp", "t0_map_png"), (ORVEN1.map_ptn_file_tbl[30][0], ORVEN1.map_atr_file_table[30][1]));
        // Variable 460 selects the current map; its image name t0_map_png must resolve to set 8,
        // the last index of the nine names.
        f.App.scr_hensu[460] = 30;
        Assert.Equal(8, f.G.gctrl_map_png_idx_get(f.App));
    }

    [Fact]
    public void An_image_name_in_no_set_gives_set_minus_one_and_no_damage_floors()
    {
        Assert.Equal(-1, GDAT.MapImageSet([["q_map_cel_mp", "q_map_png"]], ORVEN1.map_png_name_tbl, 0));
        // Index 52 is one past the last row, and must give -1 instead of throwing.
        Assert.Equal(-1, GDAT.MapImageSet(ORVEN1.map_atr_file_table, ORVEN1.map_png_name_tbl, 52));
    }
}
