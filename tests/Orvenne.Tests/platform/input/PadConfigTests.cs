/*
 * Checks how pad buttons, and the keyboard keys that act as them, become key words. Events set
 * flags in icade_button_selected, indexed by button number, and lookup tables built from the
 * assignment bytes in sys_save turn the flags into key bits. Some tests send events through whole
 * frames; others set flags or call the core directly to reach one step. The rig has already filled
 * in the assignment, built the tables and switched the pad on, so each test starts from there.
 */
using Orvenne.Engine.Input;
using Orvenne.Tests.App;

namespace Orvenne.Tests.Platform.Input;

[Collection(CoreStateCollection.Name)]
public class PadConfigTests
{
    [Fact]
    public void Any_zero_assignment_byte_resets_the_whole_assignment()
    {
        using var rig = new InputRig();
        var s = rig.App.sys_save;
        // One zero byte is enough for the check to ask for a reset, and the reset rewrites all
        // seven bytes: the 5 put in byte 102 is lost and becomes 9 again.
        s[104] = 0;
        s[102] = 5;
        Assert.True(rig.Core.icade_btn_data_init_chk());
        rig.Core.icade_btn_data_init();
        Assert.Equal([9, 11, 4, 8, 10, 7, 5], s[102..109].Select(b => (int)b));
        Assert.False(rig.Core.icade_btn_data_init_chk());
        // The lookup tables are built from the assignment bytes, so they have to be set again
        // after the bytes change. They are indexed by button number: byte 102 holds 9, so entry 9
        // carries the decide function.
        rig.Core.icade_joy_data_work_set();
        Assert.Equal(4, rig.Core.icade_joy_data_idx[9]);   // F decides
        Assert.Equal(5, rig.Core.icade_joy_data_idx[11]);  // H returns
        Assert.Equal(1, rig.Core.icade_joy_act_chk[8]);    // E: an action kind
    }

    [Fact]
    public void Pad_a_decides_on_press_from_the_first_press_on()
    {
        using var rig = new InputRig();
        long trg = 0;
        foreach (int press in new[] { 1, 2 })
        {
            // the press makes the cursor decide (state 1, taken up at once) and the decide word, the
            // first press of the run too: it wakes the pad and counts
            rig.H.Input.PadDown(PadButton.A);
            rig.Frame(c => { trg = c.gameLibWork.joyTrg; });
            Assert.True(rig.Core.icade_button_selected[9]);
            Assert.Equal(2, rig.Core.sys_menu_csr_select);
            Assert.Equal(99999, rig.Core.icade_btn_on_cnt);
            Assert.True((trg & gameSystem._KEY_DIR_SELECT) != 0, $"press {press}");
            // The button is still down in this frame, so the missing bit shows that the trigger
            // lasts one frame only.
            rig.Frame(c => { trg = c.gameLibWork.joyTrg; });
            Assert.Equal(0, trg & gameSystem._KEY_DIR_SELECT);
            rig.H.Input.PadUp(PadButton.A);
            // The release needs frames to be taken, so that the second round starts with a new
            // press.
            rig.Frames(3);
        }
    }

    /// <summary>
    /// The keyboard makes several events in one frame (an arrow let go as Enter goes down, which the
    /// direction's release reaches a frame late): each is taken, one a frame, and the decide is not lost.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Enter_pressed_as_an_arrow_is_let_go_still_decides(int gap)
    {
        using var rig = new InputRig();
        rig.H.Hold(Key.Up);
        rig.Frames(4);
        rig.H.Release(Key.Up);
        // With a gap of 0 no frame runs here, and the arrow's release and Enter's press reach the
        // same snapshot; with 1 they are a frame apart.
        rig.Frames(gap);
        rig.H.Hold(Key.Enter);
        var held = new List<long>();
        rig.Frames(6, c => held.Add(c.gameLibWork.joy));
        Assert.Contains(held, j => (j & gameSystem._KEY_DIR_SELECT) != 0);
        // The first two words may still carry the up bit, because the arrow's release can arrive
        // late.
        Assert.DoesNotContain(held.Skip(2), j => (j & gameSystem._KEY_DIR_UP) != 0);
        rig.H.Release(Key.Enter);
        rig.Frames(4);
        Assert.False(rig.Core.icade_button_selected[0] || rig.Core.icade_button_selected[9]);
        // The arrow works again at once.
        rig.H.Hold(Key.Up);
        var up = new List<long>();
        rig.Frames(3, c => up.Add(c.gameLibWork.joy));
        Assert.Contains(up, j => (j & gameSystem._KEY_DIR_UP) != 0);
    }

    [Fact]
    public void Pad_b_is_the_back_key_from_the_pad()
    {
        using var rig = new InputRig();
        rig.App.menu_return[0] = 1;
        rig.App.soft_label[0] = "キャンセル";
        rig.H.Input.PadPress(PadButton.B);
        var trg = new List<long>();
        rig.Frames(4, c => trg.Add(c.gameLibWork.joyTrg));
        // Contains compares whole words, so one frame must have soft key 1 as its only trigger
        // bit.
        Assert.Contains(gameSystem._KEY_DIR_SOFT1, trg);
    }

    [Fact]
    public void With_the_pad_off_its_events_are_ignored()
    {
        using var rig = new InputRig();
        rig.Core.icade_active = false;
        rig.H.Input.PadDown(PadButton.A);
        rig.Frames(3);
        // The press must neither set the button's flag nor switch the pad back on.
        Assert.False(rig.Core.icade_button_selected[9]);
        Assert.False(rig.Core.icade_active);
    }

    [Fact]
    public void A_missed_release_is_released_later_without_an_event()
    {
        using var rig = new InputRig();
        var c = rig.Core;
        c.icade_button_type_now = 1;
        // The state is a bit mask, so 1 << 11 is button 11. No event stands behind it, and the
        // check below clears the flag by itself.
        c.icade_setState(true, 1 << 11);
        Assert.True(c.icade_button_selected[11]);
        c.icade_key_err_release_chk();
        Assert.False(c.icade_button_selected[11]);
    }

    [Fact]
    public void Joy_data_reports_held_buttons_unless_blocked_and_action_buttons_need_a_request()
    {
        using var rig = new InputRig();
        var c = rig.Core;
        c.icade_button_selected[0] = true;
        c.icade_button_selected[9] = true;
        c.icade_button_selected[8] = true; // action kind, nothing pending
        // Asked for 12, the call combines the words of the held buttons; asked for a button
        // number, it gives that button's word alone. Button 8 adds nothing until a request is set
        // for it.
        Assert.Equal(gameSystem._KEY_DIR_UP | gameSystem._KEY_DIR_SELECT, c.icade_joy_data_get(12));
        c.icase_joy_act_req_set(8, 1);
        Assert.Equal(gameSystem._KEY_DIR_SOFT2, c.icade_joy_data_get(8));
        c.icade_button_selected[11] = true;
        // The return button is called for its side effect, the raised code_escape_on flag.
        c.icade_joy_data_get(11);
        Assert.True(c.code_escape_on);
        c.icade_not_flip_flg = 1;
        Assert.Equal(0, c.icade_joy_data_get(12));
    }

    [Theory]
    [InlineData(2, 11, true, 11, 9)]  // return's button to the decide row: the rows swap
    [InlineData(2, 4, false, 9, 11)]  // a button no other row holds: nothing changes
    [InlineData(3, 9, true, 11, 9)]
    public void Assigning_a_button_only_swaps_two_rows(int option, int button, bool swapped, int decide, int ret)
    {
        using var rig = new InputRig();
        var c = rig.Core;
        // Option 2 is the decide row, kept in byte 102, and option 3 the return row in byte 103.
        // They start as 9 and 11, so giving 11 to row 2 hands the old 9 to row 3, and giving 9 to
        // row 3 ends in the same pair.
        c.icade_opt_chg_num = option;
        c.icade_opt_chg_btn = button;
        Assert.Equal(swapped, c.icade_opt_assign());
        Assert.Equal((decide, ret), (rig.App.sys_save[102], rig.App.sys_save[103]));
    }

    [Fact]
    public void Blink_tables()
    {
        using var rig = new InputRig();
        // The value falls from 99 at step 0 to 51 at step 20 and is back at 99 by step 44.
        Assert.Equal(99, rig.Core.b_icade_col_par_get_sub(2, 0));
        Assert.Equal(51, rig.Core.b_icade_col_par_get_sub(2, 20));
        Assert.Equal(99, rig.Core.b_icade_col_par_get_sub(2, 44));
        rig.App.sysTim = 9;
        Assert.Equal(0x808080, rig.Core.icade_fnt_col_get());
    }
}
