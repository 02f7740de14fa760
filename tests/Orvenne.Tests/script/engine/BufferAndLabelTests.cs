/*
 * Checks how script bytes become a runnable buffer: loading, label positions, operand decoding,
 * bounded reads and writes, and the state reset on load. ScriptFixture assembles text or takes raw
 * bytes, loads them as a common part and a map part, and the tests then inspect the buffer and
 * tables without running a frame. A label marker is FF FC and a number byte, and the label's
 * position is the byte after it.
 */
namespace Orvenne.Tests.Script.Engine;

[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class BufferAndLabelTests
{
    [Fact]
    public void Execution_starts_at_the_first_marker_and_a_map_part_redefines_a_label()
    {
        // With three bytes a marker and one a yield, label 7 points at 3, label 0 at 7 and the
        // common part's label 5 at 10. Execution starts at 3, so the first marker counts, not the
        // number 0.
        var f = ScriptFixture.Of("label 7\nyield\nlabel 0\nlabel 5\nyield", "label 5\nyield");
        var app = f.App;
        Assert.Equal(3, app.Script.scr_idx);
        Assert.Equal(3, app.scr_label[7]);
        Assert.True(app.scr_label[5] > app.scr_label[0], "label 5 of the map part wins");
        Assert.True(app.scr_label[5] >= app.Script.all_scr_size - 1);
    }

    [Fact]
    public void A_marker_beyond_the_label_table_is_ignored()
    {
        var f = new ScriptFixture();
        using var log = Orvenne.Engine.EngineLog.Capture();
        // 0xC8 is 200, too high for the table, yet execution still starts after that marker at 3.
        // The marker at bytes 4 to 6 puts label 1 at 7.
        f.Load([0xFF, 0xFC, 0xC8, 0x00, 0xFF, 0xFC, 0x01, 0x00], []);
        Assert.Equal(3, f.App.Script.scr_idx);
        Assert.Equal(7, f.App.scr_label[1]);
        Assert.Contains(log.Lines, l => l.Contains("label marker 200"));
    }

    [Theory]
    [InlineData(new byte[] { 0xFD, 0x03 }, 2, -1, 259)] // reference 259 is outside the table
    [InlineData(new byte[] { 0xFE, 0x10 }, 2, -1, 528)]
    [InlineData(new byte[] { 0xFF, 0x12 }, 0, 255, -1)]
    [InlineData(new byte[] { 0x34, 0x12 }, 2, -1, -1)]
    [InlineData(new byte[] { 0x34, 0x12 }, 1, 0x1234, -1)]
    [InlineData(new byte[] { 0xFC, 0x0A }, 3, 0x0AFC, -1)]
    [InlineData(new byte[] { 0xFC, 0x0B }, 2, -1, 11)] // label 11 is not defined
    public void Operand_decoding(byte[] operand, int mode, int expected, int lidx)
    {
        // In modes that take references, FC, FD and FE add 0, 256 and 512 to the next byte: FD 03
        // is 259 and FE 10 is 528. Mode 3 returns the raw word even when it looks like a
        // reference.
        var f = new ScriptFixture();
        f.Load([.. operand, 0, 0], []);
        f.App.Script.get_lidx = -1;
        Assert.Equal(expected, f.G.get_scr_code(f.App, 0, mode));
        Assert.Equal(lidx, f.App.Script.get_lidx);
    }

    [Fact]
    public void An_indirect_value_reads_the_cell_at_the_label()
    {
        var f = ScriptFixture.Of("yield\nlabel 10\nword 0x1234");
        // This overwrites the yield and the first byte of label 10's marker. The reference still
        // resolves because the label table was filled during the load.
        f.App.scr_data[0] = unchecked((sbyte)0xFC);
        f.App.scr_data[1] = 10;
        Assert.Equal(0x1234, f.G.get_scr_code(f.App, 0, 1));
        Assert.Equal(0x34, f.G.get_scr_code(f.App, 0, 0));
    }

    [Fact]
    public void Short_reads_and_cell_writes_keep_inside_the_buffer()
    {
        var f = new ScriptFixture();
        f.Load([0x34, 0x12], []);
        Assert.Equal(0x1234, f.G.getScrShortData(f.App, 0));
        Assert.Equal(0, f.G.getScrShortData(f.App, 279_998));
        Assert.False(f.G.isScrLabelData(f.App, 279_998));
        // Only the low 16 bits are kept, low byte first, so 0x12345 is stored as 45 23.
        f.G.set_scr_work(f.App, 0, 0x12345);
        Assert.Equal([0x45, 0x23], new[] { (byte)f.App.scr_data[0], (byte)f.App.scr_data[1] });
        using var log = Orvenne.Engine.EngineLog.Capture();
        f.G.set_scr_work(f.App, -1, 7);
        f.G.set_scr_work(f.App, 279_999, 7);
        Assert.Equal(2, log.Lines.Count);
    }

    [Fact]
    public void Set_up_resets_the_script_state_and_carries_the_skip_switch()
    {
        var f = new ScriptFixture();
        f.App.scr_hensu[439] = 1;
        f.App.scr_flg[36] = 1;
        f.App.Script.ret_cnt = 3;
        // Must be set before the load, which copies it to variable 465 and then clears it.
        f.App.m_IsEnableScriptSkip = true;
        f.Load(ScriptFixture.Bytes("label 0\nyield"), []);
        Assert.Equal(9999, f.App.scr_hensu[439]);
        Assert.Equal(1, f.App.scr_hensu[465]);
        Assert.Equal(0, f.App.scr_flg[36]);
        Assert.Equal(0, f.App.Script.ret_cnt);
        Assert.False(f.App.m_IsEnableScriptSkip);
    }
}
