/*
 * Tests the settings screen where the player moves the on-screen pad and changes opacity, by
 * feeding key masks to the core one frame at a time. While selGrp is 1 the pad is being moved,
 * with its x offset in Field.selEqu and its y offset in genCnt. Leaving the screen stores the
 * offsets in shared data and in record 0. The last test runs the same screen through the command
 * mailbox in Glb.Wk instead of calling it directly.
 */
using Orvenne.Engine.Imaging;
using Orvenne.Platform;
using Orvenne.Tests.App;
using Orvenne.Tests.Platform.Draw;
using Orvenne.Tests.Platform.Saves;
using static Orvenne.gameSystem;

namespace Orvenne.Tests.Menu;

/// <summary>
/// xUnit runs the classes of one collection one after another, which matters here because the
/// mailbox is static.
/// </summary>
[Collection(CoreStateCollection.Name)]
public sealed class PadPositionTests
{
    /// <summary>
    /// The limits depend on the picture's size: the largest x is 426 - 120 = 306 and the largest y
    /// is 270 - 100 = 170.
    /// </summary>
    private const int PadW = 120, PadH = 100;

    // A core whose pad picture (control image 2) is PadW x PadH, at the normal pad size.
    private static DrawFixture WithPad()
    {
        var f = new DrawFixture();
        f.Core.tex_slot_set(76, f.Graphics.CreateTexture("pad", new RgbaImage(PadW, PadH, new byte[PadW * PadH * 4])));
        f.Core.shared_data.sys_tex_font[2] = 76;
        f.App.sys_save[SysSave.MoveMode] = 2;
        f.App.sys_save[SysSave.KeyLayout] = 0;
        return f;
    }

    /// <summary>
    /// Sets all three key masks, so nothing carries over from the frame before. The result is 0
    /// while the screen stays open and 1 when it is left.
    /// </summary>
    private static int Frame(DrawFixture f, long held, long trg = 0, long released = 0)
    {
        (f.App.joy, f.App.joyTrg, f.App.joyOldOffTrg) = (held, trg, released);
        return f.Core.menu_setting_ctrl(f.App, false);
    }

    [Theory]
    // start x, start y, held key -> offsets after one step
    [InlineData(5, 0, 0x80L, 0, 0)]                   // left past the area's left edge: 0
    [InlineData(300, 0, 0x40L, 426 - PadW, 0)]        // right past 470: 426 minus the width
    [InlineData(0, -165, 0x01L, 0, -170)]             // above y 170: -170
    [InlineData(0, 200, 0x08L, 0, 270 - PadH)]        // below 610: 270 minus the height
    [InlineData(100, 0, 0x40L, 110, 0)]               // inside: moves by 10
    public void The_pad_stays_inside_its_area(int x, int y, long key, int wantX, int wantY)
    {
        var f = WithPad();
        f.Core.menu_setting_init(f.App);
        (f.Core.battle.selGrp, f.App.Field.selEqu, f.App.genCnt) = (1, x, y);
        Assert.Equal(0, Frame(f, key));
        // The step is taken first and then limited: 300 + 10 = 310 becomes 306, and -165 - 10 =
        // -175 becomes -170.
        Assert.Equal((wantX, wantY), (f.App.Field.selEqu, f.App.genCnt));
    }

    [Fact]
    public void Holding_a_direction_speeds_up_by_a_pixel_a_frame_to_twenty()
    {
        var f = WithPad();
        (f.Core.battle.selGrp, f.App.Field.selEqu, f.Core.battle.selUse) = (1, 0, 0);
        var steps = new List<int>();
        for (int i = 0; i < 13; i++)
        {
            int before = f.App.Field.selEqu;
            Frame(f, 0x40);
            steps.Add(f.App.Field.selEqu - before);
            // The thirteen steps add up to 205, short of the limit of 306, so no step is cut
            // short. Going back to 0 keeps it that way if more frames are added.
            if (f.App.Field.selEqu > 200) f.App.Field.selEqu = 0;
        }
        Assert.Equal([10, 11, 12, 13, 14, 15, 16, 17, 18, 19, 20, 20, 20], steps);
        // A frame without a direction clears the hold counter, so the next hold starts again at 10
        // pixels.
        Frame(f, 0);
        Assert.Equal(0, f.Core.battle.selUse);
    }

    [Theory]
    [InlineData(PAD_ALPHA_KEY, SysSave.OverlayOpacity, 100, 10, 0)]
    [InlineData(KEYS_ALPHA_KEY, SysSave.FieldIconOpacity, 50, 60, 1)]
    public void An_opacity_button_steps_its_byte_by_ten_wrapping_past_100_and_writes_the_record(int key, int b, int from, int to, int pos)
    {
        using var save = new SaveFolder();
        var f = WithPad();
        f.App.sys_save[b] = (sbyte)from;
        f.Core.battle.selGrp = 1;
        // The button acts on release, at the bit numbered by its key. Going past 100 starts again
        // at 10, not 0, and pressing it also ends the moving.
        Frame(f, 0, released: 1L << key);
        Assert.Equal(to, f.App.sys_save[b]);
        Assert.Equal(pos, f.Core.battle.selPos);
        Assert.Equal(0, f.Core.battle.selGrp);
        // The opacity has the same index in record 0 as in sys_save.
        Assert.Equal(to, (sbyte)File.ReadAllBytes(save.PathOf(0))[b]);
    }

    [Fact]
    public void Leaving_stores_the_place_in_the_record_and_the_next_start_reads_it_back()
    {
        using var save = new SaveFolder();
        var f = WithPad();
        f.Core.menu_setting_init(f.App);
        Assert.Equal(0, Frame(f, 0, trg: 0x80));          // left wakes the moving
        Assert.Equal(1, f.Core.battle.selGrp);
        (f.App.Field.selEqu, f.App.genCnt) = (0, -150);
        Assert.Equal(1, Frame(f, 0, released: 1L << 8)); // back without a hardware pad leaves
        f.Core.menu_setting_ret(f.App);
        Assert.Equal((0, -150), (f.Core.shared_data.key_disp_ofs[0]!.ofsX, f.Core.shared_data.key_disp_ofs[0]!.ofsY));
        Assert.Equal(((short)0, (short)-150), StoredPadOffset(f.App));
        byte[] rec = File.ReadAllBytes(save.PathOf(0));
        // Bytes 200 to 203 hold x and y as little-endian shorts: 6A FF is 0xFF6A, which is -150.
        Assert.Equal([0, 0, 0x6A, 0xFF], rec[200..204]);
        Assert.Equal(0, f.Core.battle.selGrp);

        // With a hardware pad the back key only ends the moving.
        f.App.sys_save[SysSave.KeyPadMode] = 1;
        f.Core.battle.selGrp = 1;
        Assert.Equal(0, Frame(f, 0, released: 1L << 8));
        Assert.Equal(0, f.Core.battle.selGrp);
    }

    [Fact]
    public void The_settings_command_runs_the_pad_until_back_and_then_empties_the_mailbox()
    {
        using var save = new SaveFolder();
        var f = WithPad();
        Glb.Wk.gui_command = Glb.GCOM.GUICOM_SETTING;
        Glb.Wk.gui_command_mode = 0;
        // The first call with mode 0 only prepares the screen and sets the mode to 1; later calls
        // each run one frame of it.
        f.Core.GuiCommandProc(f.App);
        Assert.Equal(1, Glb.Wk.gui_command_mode);
        (f.App.joy, f.App.joyTrg, f.App.joyOldOffTrg) = (0, 0, 0);
        f.Core.GuiCommandProc(f.App);
        Assert.Equal(Glb.GCOM.GUICOM_SETTING, Glb.Wk.gui_command);
        // Bit 8 is the back key. Its release ends the screen, which writes record 0 and empties
        // the mailbox.
        f.App.joyOldOffTrg = 1L << 8;
        f.Core.GuiCommandProc(f.App);
        Assert.Equal(Glb.GCOM.GUICOM_NONE, Glb.Wk.gui_command);
        Assert.True(File.Exists(save.PathOf(0)));
    }
}
