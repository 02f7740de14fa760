/*
 * Checks script names, redirection records, image sets, damage floors and map size limits through
 * static GDAT methods. Record and image cases pass in small tables, with a delegate that reads a
 * variable by number, so each answer can be worked out from the rows beside it. The size tests
 * change static EngineLog state, so they restore it in a finally block and the class joins the
 * log's collection.
 */
using Orvenne.Engine;
using Orvenne.GDATA;

namespace Orvenne.Tests.Data.SystemTables;

[Collection(EngineLogCollection.Name)]
public sealed class MapFileTableTests
{
    private static int NoVars(int v) => 0;

    [Theory]
    [InlineData(0, true, "", "mstr_000")]
    [InlineData(7, false, "", "emstr_007")]
    [InlineData(123, true, "_b", "mstr_123_b")]
    public void Script_file_names_take_the_language_prefix_and_three_digits(int n, bool ja, string suffix, string name) =>
        Assert.Equal(name, GDAT.ScriptFileName(n, ja, suffix));

    [Fact]
    public void A_field_off_the_script_table_loads_script_file_1()
    {
        Assert.Equal(1, GDAT.ScriptFileNumber(-1));
        Assert.Equal(1, GDAT.ScriptFileNumber(10000));
        Assert.Equal("emstr_001", GDAT.ScriptFileName(GDAT.ScriptFileNumber(-1), false));
    }

    [Fact]
    public void The_later_script_record_wins_and_the_earlier_redirection_wins()
    {
        // Variable 10 holds 5 and variable 11 holds 9, so script 3 meets limits 1 and 2 but not
        // 99, and the later match "_b" wins. In the map rows, 20 and 21 both match and the first
        // is taken; file 9 has no row and keeps its own number.
        var vars = new Dictionary<int, int> { [10] = 5, [11] = 9 };
        int V(int v) => vars.GetValueOrDefault(v);
        GDAT.ScrChgRecord[] recs = [new(3, 10, 1, "_a"), new(3, 11, 2, "_b"), new(3, 10, 99, "_c"), new(4, 10, 0, "_d")];
        Assert.Equal("_b", GDAT.ScriptSuffix(recs, 3, V));
        Assert.Equal("", GDAT.ScriptSuffix(recs, 5, V));
        short[][] chg = [[8, 10, 1, 20], [8, 11, 1, 21], [8, 10, 6, 22]];
        Assert.Equal(20, GDAT.MapLoadFileChg(chg, 8, V));
        Assert.Equal(9, GDAT.MapLoadFileChg(chg, 9, V));
    }

    [Fact]
    public void As_built_nothing_is_redirected()
    {
        Assert.Equal(12, GDAT.MapPngChg(GDAT.FieldMapKey(12, 1), 12));
        Assert.Equal(6, GDAT.MapLoadFileChg(6, NoVars));
        Assert.False(GDAT.IsWriteMapScrlStop(-1, 1));
        Assert.False(GDAT.IsWriteMapScrlStop(0, 0));
        Assert.Equal("", GDAT.ScriptSuffix(1, NoVars));
    }

    [Fact]
    public void A_main_image_in_no_image_row_has_no_set_and_no_damage_floors()
    {
        // Column 1 names the main image, and the set is the index of the image row holding that
        // name: "cave" gives 2. An unknown name, an empty row and an index past the end give -1.
        string[][] atr = [["a0", "world", "w2", "mini"], ["a1", "cave", ""], ["a2", "nowhere", ""], []];
        string[][] png = [["world"], ["town"], ["cave"]];
        Assert.Equal(0, GDAT.MapImageSet(atr, png, 0));
        Assert.Equal(2, GDAT.MapImageSet(atr, png, 1));
        Assert.Equal(-1, GDAT.MapImageSet(atr, png, 2));
        Assert.Equal(-1, GDAT.MapImageSet(atr, png, 3));
        Assert.Equal(-1, GDAT.MapImageSet(atr, png, 40));
        short[][] floors = [[-1, -1, 0], [100, 110, 1]];
        Assert.True(GDAT.IsDamagePart(floors, 1, 105));
        Assert.False(GDAT.IsDamagePart(floors, 0, 105));
        // The row of -1 bounds must not match part -1, although -1 lies numerically between them.
        Assert.False(GDAT.IsDamagePart(floors, 0, -1));
    }

    [Fact]
    public void A_map_file_over_the_limit_is_refused_with_a_log_line()
    {
        var log = new List<string>();
        EngineLog.Sink = log.Add;
        try
        {
            // The limit is inclusive: 524288 bytes pass and one more is refused.
            Assert.True(GDAT.IsMapFileSizeOk("m.map", 524288));
            Assert.False(GDAT.IsMapFileSizeOk("big.map", 524289));
        }
        finally
        {
            EngineLog.Sink = null;
        }
        Assert.Contains(log, l => l.Contains("big.map"));
    }

    /// <summary>
    /// The data starts with two little-endian 16-bit sizes, width then height, followed by the
    /// cells. A 2 by 2 layer of 2-byte cells needs 4 + 8 = 12 bytes. A refusal reports both sizes
    /// as 0.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 2, 0, 2, 0, 1, 0, 2, 0, 3, 0, 4, 0 }, 2, true, 2, 2)]
    [InlineData(new byte[] { 2, 0, 2, 0, 1, 0, 2, 0, 3, 0 }, 2, false, 0, 0)]        // one cell short
    [InlineData(new byte[] { 0xFF, 0xFF, 1, 0, 0, 0 }, 2, false, 0, 0)]              // 65535 wide, 6 bytes
    [InlineData(new byte[] { 0xFF, 0xFF, 1, 0 }, 2, false, 0, 0)]
    [InlineData(new byte[] { 3, 0 }, 2, false, 0, 0)]
    [InlineData(new byte[] { 0, 0, 0, 0 }, 2, true, 0, 0)]
    public void Layer_sizes_are_checked_against_the_data_before_any_cell_is_read(byte[] data, int cell, bool ok, int w, int h)
    {
        bool quiet = EngineLog.Quiet;
        EngineLog.Quiet = true;
        try
        {
            Assert.Equal(ok, GDAT.TryMapLayerSize("layer", data, cell, false, out int width, out int height));
            Assert.Equal((w, h), (width, height));
        }
        finally
        {
            EngineLog.Quiet = quiet;
        }
    }

    /// <summary>
    /// Read as signed, the width is -1, so the cells would need -2 bytes and a length comparison
    /// alone would pass.
    /// </summary>
    [Fact]
    public void A_signed_layer_with_a_negative_size_is_refused() =>
        Assert.False(GDAT.TryMapLayerSize("ex", new byte[] { 0xFF, 0xFF, 1, 0, 9, 9 }, 2, true, out _, out _));
}
