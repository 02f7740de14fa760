/*
 * Checks the three portrait slots: what bup_set stores when it shows, replaces, clears or refuses
 * a portrait, and what bup_slots_draw then draws. A portrait number is one above its picture
 * number, and slot n keeps its sheet in image slot 5 + n. Position 3 stands for all slots and is
 * accepted only with number 0. The fixture records each picture read in Loaded, so the tests can
 * tell a fresh load from a reuse.
 */
using Orvenne.Engine;
using Orvenne.Menu;

namespace Orvenne.Tests.Script.Portraits;

[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class SlotTests
{
    private readonly BustupFixture f = new();

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(5)]
    public void Every_portrait_stands_whole_below_the_top_strip_of_the_screen(int num)
    {
        for (int slot = 0; slot < 3; slot++)
        {
            f.G.bup_set(f.App, num, slot, -1);
            Assert.True(f.App.bupPosY[slot] >= 40, $"portrait {num} in slot {slot} starts at y {f.App.bupPosY[slot]}: its head is cut off");
        }
    }

    [Fact]
    public void Showing_a_portrait_loads_its_picture_once_and_stands_it_below_the_screen()
    {
        f.G.screen_ofy = 20;
        f.G.bup_set(f.App, 3, 1, -1);
        // Portrait 3 reads picture 2, since file names count from 0.
        Assert.Equal(["set1_002"], f.Loaded);
        Assert.True(f.G.shared_data.all_img[6] >= 0);
        Assert.Equal(1752, f.App.bupNum[1]);
        Assert.Equal(2, f.App.bupChr[1]);
        Assert.Equal((3, 3), (f.App.bupImg[1], f.App.bupOldNum[1]));
        // The portrait is centred on x 176 by half its width: 176 - 361 = -185.
        Assert.Equal(176 - 722 / 2, f.App.bupPosX[1]);
        Assert.Equal(40 + 20 - 640 + 640, f.App.bupPosY[1]);   // a body 640 high stands 40 below the screen
        Assert.Equal(1, f.App.Message.bup_active_pos);
        Assert.Equal(OverlayParts.Portraits, f.App.Message.cptDrw & OverlayParts.Portraits);
        Assert.True(f.G.m_IsBupKeep);
        Assert.Equal((2, 1), (f.App.bup_read_idx, (int)f.App.Message.bup_read_img_idx));
        Assert.Equal(174, f.G.get_ptn_width(f.App, 1752 + 1));
        Assert.Equal(104, f.G.get_ptn_width(f.App, 1752 + 19));

        // Showing the same portrait again must not read the file, yet it must still make its slot
        // the active one.
        f.App.Message.bup_active_pos = 0;
        f.G.bup_set(f.App, 3, 1, -1);
        Assert.Single(f.Loaded);
        Assert.Equal(1, f.App.Message.bup_active_pos);

        f.G.bup_set(f.App, 4, 1, -1);
        Assert.Equal(["set1_002", "set1_003"], f.Loaded);
        // Picture 3 starts at 1644 + 54 * 3 = 1806.
        Assert.Equal(1806, f.App.bupNum[1]);
    }

    [Fact]
    public void Clearing_keeps_the_protected_slot_and_drops_the_speaker()
    {
        for (int s = 0; s < 3; s++) f.G.bup_set(f.App, s + 1, s, -1);
        f.G.msg_name_last = 12;

        // Number 0 clears, position 3 means all slots, and the last argument names the slot to
        // spare.
        f.G.bup_set(f.App, 0, 3, 2);
        Assert.Equal([0, 0, 1752], f.App.bupNum.Select(v => (int)v));
        // 30 is the character value of an empty slot; a 0 there would be a real picture.
        Assert.Equal([30, 30, 2], f.App.bupChr.Select(v => (int)v));
        Assert.Equal((-1, -1), (f.App.bupOpt1Num[0], f.App.bupOpt2PosY[1]));
        Assert.Equal(-1, f.G.shared_data.all_img[5]);
        Assert.True(f.G.shared_data.all_img[7] >= 0);
        // Forgetting the last speaker goes with the clear even though slot 2 keeps its portrait.
        Assert.Equal(-1, f.G.msg_name_last);
        Assert.Equal(2, f.App.Message.bup_active_pos);
        Assert.Equal(OverlayParts.Portraits, f.App.Message.cptDrw & OverlayParts.Portraits);

        // The spared slot survives even when it is the very one to be cleared; only -1 as the last
        // argument lifts the protection.
        f.G.bup_set(f.App, 0, 2, 2);
        Assert.Equal(1752, f.App.bupNum[2]);
        f.G.bup_set(f.App, 0, 2, -1);
        Assert.Equal(0, f.App.bupNum[2]);
        Assert.Equal(-1, f.App.Message.bup_active_pos);
        // The portrait layer is switched off only once the last slot is empty.
        Assert.Equal(OverlayParts.None, f.App.Message.cptDrw & OverlayParts.Portraits);
    }

    /// <summary>
    /// Position 3 is valid for clearing but not for showing, so (5, 3) is refused, as is clearing
    /// position 7.
    /// </summary>
    [Theory]
    [InlineData(16, 0)]
    [InlineData(-1, 1)]
    [InlineData(5, 3)]
    [InlineData(5, -1)]
    [InlineData(0, 7)]
    public void A_bad_number_or_slot_only_asks_for_a_redraw(int num, int pos)
    {
        f.G.bup_set(f.App, 2, 1, -1);
        // The flag is lowered after the first portrait, so only the refused call can raise it
        // again.
        f.App.map_rewrite_flg = false;
        f.G.bup_set(f.App, num, pos, -1);
        Assert.True(f.App.map_rewrite_flg);
        Assert.Equal([0, 1698, 0], f.App.bupNum.Select(v => (int)v));
        Assert.Single(f.Loaded);
    }

    [Fact]
    public void Number_99_only_sets_the_default_slot()
    {
        f.G.bup_set(f.App, 99, 2, -1);
        Assert.Equal(2, f.G.defBustupPosion);
        // Number 99 returns without asking for a redraw, unlike a refused number.
        Assert.False(f.App.map_rewrite_flg);
        Assert.Empty(f.Loaded);
    }

    [Fact]
    public void A_reset_empties_the_slots_and_their_expressions()
    {
        f.G.bup_set(f.App, 5, 0, -1);
        f.App.face_type[0] = 3; f.App.tere_type[0] = 1; f.App.mouth_sub_type[0] = 2;
        f.G.bup_init(f.App);
        Assert.Equal((0, 0, 0, 30), (f.App.bupNum[0], f.App.bupImg[0], f.App.bupOldNum[0], f.App.bupChr[0]));
        Assert.Equal((0, 0, 0), (f.App.face_type[0], f.App.tere_type[0], f.App.mouth_sub_type[0]));
        Assert.Equal((99, -1), (f.App.Message.bup_active_num, f.App.Message.bup_active_pos));
    }

    [Fact]
    public void The_reload_triple_names_the_layout_first_pattern_and_picture()
    {
        var (ptn, first, pic) = f.G.get_bup_data_tbl(14);
        Assert.Same(Orvenne.Patterns.SystemPatterns.bup00_ptn, ptn);
        // The argument here is the picture number counted from 0, not the portrait number: 1644 +
        // 54 * 14 = 2400.
        Assert.Equal((1644 + 54 * 14, 14), (first, pic));
    }

    [Fact]
    public void Portraits_count_as_shown_only_while_a_message_or_script_holds_them()
    {
        f.G.bup_set(f.App, 1, 0, -1);
        Assert.False(f.G.bup_disp_chk(f.App));
        f.App.Script.scr_msg_wait = 1;
        Assert.True(f.G.bup_disp_chk(f.App));
        // The message is still waiting, so it is the emptied slots that turn the answer to false.
        f.G.bup_set(f.App, 0, 3, -1);
        Assert.False(f.G.bup_disp_chk(f.App));
    }

    [Fact]
    public void A_missing_picture_is_logged_and_its_slot_draws_nothing()
    {
        f.Missing.Add("set1_004");
        using var log = EngineLog.Capture();
        f.G.bup_set(f.App, 5, 0, -1);
        f.G.bup_set(f.App, 2, 2, -1);
        Assert.Contains(log.Lines, l => l.Contains("set1_004") && l.Contains("slot 0"));
        // The slot still records its portrait, 1644 + 54 * 4 = 1860, so drawing has to skip it for
        // want of a sheet.
        Assert.Equal(1860, f.App.bupNum[0]);

        var drawn = f.Draw(() => f.G.bup_slots_draw(f.App));
        Assert.NotEmpty(drawn);
        // Image slot 7 belongs to portrait slot 2, the only one with a loaded picture.
        Assert.All(drawn, p => Assert.Equal(7, p.Slot));
    }

    [Fact]
    public void A_picture_replaced_in_another_slot_is_not_drawn_with_the_wrong_sheet()
    {
        f.G.bup_set(f.App, 5, 0, -1);
        f.G.bup_set(f.App, 5, 1, -1);   // the same bust-up's patterns now cut slot 6's sheet
        f.G.bup_set(f.App, 6, 1, -1);   // slot 6 shows another picture
        var drawn = f.Draw(() => f.G.bup_slots_draw(f.App));
        Assert.Contains(drawn, p => p.Slot == 6);
        // Slot 0 is recognised by its x. Its patterns now point to sheet 6, which holds portrait
        // 6, so it is left out rather than drawn from that sheet.
        Assert.DoesNotContain(drawn, p => p.X == f.App.bupPosX[0]);
    }
}
