/*
 * Checks what the back, Escape and menu keys turn into. The theory calls onKeyEventBack directly:
 * a situation string picks the state to set up in a first switch and the side effects to verify in
 * a second, and between the two the key bits left in gameSystem.backKeyTrg are compared. The two
 * facts instead press keys on the rig's host and read joyTrg from a callback inside the frame, so
 * they cover the path from the device to the screens. Much of the state is static, which is why
 * single values are cleared by hand around the calls.
 */
using Orvenne.Tests.App;

namespace Orvenne.Tests.Platform.Input;

/// <summary>
/// xUnit runs the tests of one collection one after another. That matters here because backKeyChk,
/// backKeyTrg, dataDownLoadCancel and Glb.Wk are reached through types rather than through the
/// rig's core, so a test running in parallel could change them halfway.
/// </summary>
[Collection(CoreStateCollection.Name)]
public class BackKeyTests
{
    /// <summary>A situation, the bits the back key sends and a check of what else it changed.</summary>
    public static TheoryData<string, int, long> Situations => new()
    {
        { "nothing open, back allowed: the end dialog opens", 0, 0 },
        { "nothing open on the field: the menu key", 0, gameSystem._KEY_DIR_SOFT1 },
        { "soft key 1 labelled cancel", 0, gameSystem._KEY_DIR_SOFT1 },
        { "soft key 2 labelled back", 0, gameSystem._KEY_DIR_SOFT2 },
        { "field menu open", 0, 0 },
        { "dialog open", 0, gameSystem._KEY_DIR_SELECT },
        { "battle over in phase 39", 0, gameSystem._KEY_DIR_SELECT },
        { "battle over, view 1", 0, gameSystem._KEY_DIR_SOFT1 },
        { "history soft key", 0, gameSystem._KEY_DIR_SOFT2 },
        { "history soft key from the pad", 1, 0 },
        { "history soft key under a screen's back button (a shop a talk opened)", 0, gameSystem._KEY_DIR_SOFT1 },
        { "script can be skipped", 0, gameSystem._KEY_DIR_CANCEL },
        { "mini map full screen", 0, gameSystem._KEY_DIR_SOFT1 },
        { "routing set", 0, gameSystem._KEY_DIR_5 },
        { "automatic battle", 0, 0 },
        { "battle commands: no end dialog", 0, 0 },
        { "end dialog up: answers no", 0, 0 },
        { "download running", 0, 0 },
        { "download running, pad", 1, 0 },
        { "pad on the field never opens the end dialog", 1, 0 },
    };

    /// <summary>
    /// The situation text is the link between the data rows and both switches, so rewording a row
    /// means rewording its cases too. A row without a case in the first switch, such as "nothing
    /// open on the field: the menu key", runs on the default state alone.
    /// </summary>
    [Theory]
    [MemberData(nameof(Situations))]
    public void Back_key_decides_by_situation(string situation, int mode, long bits)
    {
        using var rig = new InputRig();
        var c = rig.Core;
        var a = rig.App;
        // Default state for the rows: back is allowed and the phase is 13. With nothing else set,
        // mode 0 yields _KEY_DIR_SOFT1 and mode 1, the pad, yields no bits.
        c.back_enable_flg = true;
        a.gamPha = 13;
        switch (situation)
        {
            case "nothing open, back allowed: the end dialog opens": a.gamPha = gameSystem.PHA_CLEAR_MESSAGE; break;
            case "soft key 1 labelled cancel": a.menu_return[0] = 1; break;
            case "soft key 2 labelled back": a.menu_return[1] = 1; break;
            case "field menu open": a.menu_open_flg = true; break;
            case "dialog open": a.dialogFlg = 1; break;
            case "battle over in phase 39": a.battle_end_flg = 1; a.gamPha = 39; a.genCnt2 = 3; break;
            case "battle over, view 1": a.battle_end_flg = 1; a.selView = 1; break;
            // Both rows share one setup and differ only in mode: 0 sends _KEY_DIR_SOFT2, while 1
            // sends nothing.
            case "history soft key" or "history soft key from the pad": a.c_menu_return[1] = 12; break;
            case "history soft key under a screen's back button (a shop a talk opened)":
                // Same 12 as in the plain history case, but with the one-time flag set the answer
                // changes from _KEY_DIR_SOFT2 to _KEY_DIR_SOFT1.
                a.c_menu_return[1] = 12;
                Glb.Wk.menu_soft_key_draw_onetime = true;
                break;
            case "script can be skipped": a.scr_hensu[254] = 4; a.Script.scr_msg_idx = 0; break;
            case "mini map full screen": a.sys_save[298] = 2; break;
            // A value waiting in backKeyChk is what comes out in backKeyTrg, here _KEY_DIR_5.
            case "routing set": gameSystem.backKeyChk = gameSystem._KEY_DIR_5; break;
            case "automatic battle": a.battle_flg = true; a.btl_auto_flg_keep = 1; break;
            case "battle commands: no end dialog": a.battle_flg = true; a.gamPha = gameSystem.PHA_BTL_MAIN; break;
            case "end dialog up: answers no": a.game_end_flg = 3; break;
            case "download running" or "download running, pad": a.gamPha = 61; a.gamMod = 1; break;
        }
        // Cleared first because the flag is static: a true left by the "download running" row
        // would fail the pad row, which expects it to stay false.
        gameSystem.dataDownLoadCancel = false;
        c.onKeyEventBack(mode);
        // Put back before the assertions, so a failing one cannot leave the flag set for later
        // tests.
        Glb.Wk.menu_soft_key_draw_onetime = false;
        Assert.Equal(bits, gameSystem.backKeyTrg);

        // Several rows expect 0 bits, so the bits alone cannot tell them apart. What separates a
        // closed menu, an opened end dialog and a cancelled download is the state checked here.
        switch (situation)
        {
            case "nothing open, back allowed: the end dialog opens":
                Assert.Equal(1, a.game_end_flg);
                Assert.Equal(3, a.joy_wait);
                Assert.Equal(1, c.not_flip_cnt);
                break;
            case "field menu open":
                Assert.False(a.menu_open_flg);
                Assert.Equal(10, a.menu_open_anime);
                break;
            case "battle over in phase 39": Assert.Equal(2, a.selAsk); break;
            case "automatic battle":
                Assert.Equal(1, c.sys_key_back_button);
                Assert.Equal(0, c.key_event_back_wait);
                break;
            case "end dialog up: answers no": Assert.Equal(4, a.game_end_flg); break;
            case "download running": Assert.True(gameSystem.dataDownLoadCancel); break;
            case "download running, pad": Assert.False(gameSystem.dataDownLoadCancel); break;
            case "pad on the field never opens the end dialog": Assert.Equal(0, a.game_end_flg); break;
            case "nothing open on the field: the menu key": Assert.Equal(0, a.game_end_flg); break;
            case "battle commands: no end dialog": Assert.Equal(0, a.game_end_flg); break;
        }
        // Even rows that send no bits leave the wait at 15. Automatic battle is the exception: its
        // case above expects 0 and sys_key_back_button at 1 instead.
        if (situation != "automatic battle") Assert.Equal(15, c.key_event_back_wait);
    }

    /// <summary>
    /// The second press comes in the tenth frame after the first, which is less than the 15 that
    /// key_event_back_wait is set to by a back key.
    /// </summary>
    [Fact]
    public void Esc_reaches_the_screens_as_a_tap_and_a_second_press_ten_frames_later_is_ignored()
    {
        using var rig = new InputRig();
        rig.App.menu_return[0] = 1;
        rig.App.soft_label[0] = "キャンセル";
        long trg = 0;
        rig.H.Press(Orvenne.Engine.Input.Key.Escape);
        rig.Frame(c => trg = c.gameLibWork.joyTrg);
        Assert.Equal(gameSystem._KEY_DIR_SOFT1, trg);
        rig.Frames(9);
        rig.H.Press(Orvenne.Engine.Input.Key.Escape);
        // The callback overwrites trg, so the 0 below belongs to the second press and is not a
        // leftover of the first.
        rig.Frame(c => trg = c.gameLibWork.joyTrg);
        Assert.Equal(0, trg);
    }

    [Fact]
    public void Menu_key_presses_what_was_set_up_once()
    {
        using var rig = new InputRig();
        rig.Core.shared_data.menuKeyChk = gameSystem._KEY_DIR_MENU;
        long trg = 0;
        rig.H.Press(Orvenne.Engine.Input.Key.Tab);
        rig.Frame(c => trg = c.gameLibWork.joyTrg);
        Assert.Equal(gameSystem._KEY_DIR_MENU, trg);
        // Back to 0 after one press: the request is used up, so the key has to be set up again
        // before it can send anything more.
        Assert.Equal(0, rig.Core.shared_data.menuKeyChk);
    }
}
