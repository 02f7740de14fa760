/*
 * Drives the player's command turn of a battle one call at a time, with no frame loop except in
 * the held-key test. Each test has AtCommand build a battle waiting in phase 2, writes a choice or
 * key bits into the app's input fields, calls one phase handler and reads back the phase and
 * battle fields. Phase numbers carry the control flow: 2 is the command menu, 7 enemy selection, 8
 * and 9 the item and skill lists, 12 the escape attempt and 49 the retreat question. Input fields
 * keep what a test wrote unless the test or a handler changes them, so the order of writes and
 * calls matters.
 */
using Orvenne.GDATA;
using Orvenne.GTEXT1;
using Orvenne.Engine.Input;
using Orvenne.GKey;
using Orvenne.Tests.App;
using Orvenne.Tests.TestSupport;

namespace Orvenne.Tests.Battle.Commands;

/// <summary>
/// xUnit does not run tests of one collection in parallel with each other, which matters because
/// these tests set static state such as GKEY.source.
/// </summary>
[Collection(CoreStateCollection.Name)]
public class CommandInputTests
{
    // A party of one (slot 0) against the given enemies, slot 0 at the head of the queue in phase 2.
    private static BattleRig AtCommand(params int[] enemyAgl)
    {
        // Enemies occupy the slots from 4 up, so the slot bound is 4 plus their count: two enemies
        // give 6. The queue head is set before BtlActTblCopy runs, so the copy is made from a
        // queue that already starts with slot 0.
        var rig = new BattleRig();
        rig.Slots([20], enemyAgl);
        var app = rig.App;
        app.battle_flg = true;
        rig.Core.battle.btl_chr_max = 4 + enemyAgl.Length;
        rig.Core.battle.btl_act_que_tbl[0] = 0;
        app.btl_pha = 2;
        app.menu_chart_mode = -1;
        rig.Core.battle.BtlActTblCopy();
        return rig;
    }

    /// <summary>
    /// The half is rounded down: an average of 15 gives 15 + 7 + 10 = 32. An average of -40 gives
    /// -40 - 20 + 10 = -50, which is raised to 1.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 0, 10)]                 // no enemy left: the average is 0
    [InlineData(new[] { 10, 20 }, 2, 32)]           // average 15: 15 + 7 + 10
    [InlineData(new[] { -40, -40 }, 2, 1)]          // negative agility: the limit never falls below 1
    public void The_escape_limit_is_the_average_and_a_half_plus_ten_and_at_least_1(int[] agl, int emyMax, int limit)
    {
        // The rig is built with a placeholder agility of 10 for each enemy. The values under test,
        // negative ones included, are written afterwards straight into the slots from 4.
        var rig = AtCommand([.. agl.Select(_ => 10)]);
        var app = rig.App;
        for (int k = 0; k < agl.Length; k++) rig.Core.battle.btl_chr_agl[4 + k] = (short)agl[k];
        rig.Core.battle.btl_emy_max = emyMax;
        Assert.Equal(limit, rig.Core.battle.BtlEscapeLimit());
    }

    [Fact]
    public void An_actor_of_agility_11_always_escapes_enemies_of_average_0_and_nothing_is_won()
    {
        // Agility 11 is just above the limit of 10 that an enemy average of 0 gives. Twenty seeds
        // show that the outcome does not hang on one lucky draw.
        for (int seed = 1; seed <= 20; seed++)
        {
            var rig = AtCommand(0, 0);
            var app = rig.App;
            rig.Core.set_seed(app, 0, seed);
            rig.Core.battle.btl_chr_agl[0] = 11;
            rig.Core.battle.btl_chr_agl[4] = rig.Core.battle.btl_chr_agl[5] = 0;
            // Rewards start at 50 so that the zeros checked below prove they were cleared by the
            // escape and were not simply empty from the start.
            rig.Core.battle.btl_get_exp = rig.Core.battle.btl_get_gold = 50;
            app.btl_pha = 12;
            rig.Core.battle.BtlPlyEscapeCtrl();
            // In the mask 0x18, bit 0x8 stands for a successful escape and 0x10 for a failed one.
            // Exactly one of them may be set.
            Assert.Equal((0x8, 0, 0, 0), (rig.Core.battle.btl_chr_flg[0] & 0x18, rig.Core.battle.btl_emy_max, rig.Core.battle.btl_get_exp, rig.Core.battle.btl_get_gold));
            Assert.Equal(48, rig.Core.battle.btlCountTime);
            // The first call decided the outcome and started a wait of 48. Phase 16 has to be
            // reached within 48 further calls; the phase test in the loop stops the handler from
            // being called once it has moved on.
            for (int f = 0; f < 48 && app.btl_pha == 12; f++) rig.Core.battle.BtlPlyEscapeCtrl();
            Assert.Equal(16, app.btl_pha);
        }
    }

    [Fact]
    public void A_failed_escape_says_so_and_ends_the_action()
    {
        var rig = AtCommand(90, 90);
        var app = rig.App;
        // With an enemy average of 90 the limit is 90 + 45 + 10 = 145, far above this actor's
        // agility of 1.
        rig.Core.battle.btl_chr_agl[0] = 1;
        rig.Core.battle.btl_chr_agl[4] = rig.Core.battle.btl_chr_agl[5] = 90;
        app.btl_pha = 12;
        rig.Core.battle.BtlPlyEscapeCtrl();
        Assert.Equal(0x10, rig.Core.battle.btl_chr_flg[0] & 0x18);
        Assert.Equal(TEXT1.no[681] + TEXT1.no[682], rig.Core.battle.btl_msg_log_tbl);
        Assert.Equal(69, rig.Core.battle.btlCountTime);
        for (int f = 0; f < 69 && app.btl_pha == 12; f++) rig.Core.battle.BtlPlyEscapeCtrl();
        // When the wait of 69 runs out, the failure bit 0x10 must be gone again, together with
        // 0x4, so that neither carries over into phase 5.
        Assert.Equal((5, 0, 0), (app.btl_pha, rig.Core.battle.btlPhaEndChk, rig.Core.battle.btl_chr_flg[0] & 0x14));
    }

    // The turn begins with the key in the key word, or on a frame the battle's opening input wait blanks (the word
    // empty, the key still down on the keyboard); frames of the hold are blanked by a wait too.
    [Theory]
    [InlineData(true, Key.Down)]
    [InlineData(false, Key.Down)]
    [InlineData(false, Key.Left)]
    public void A_direction_key_held_from_the_walk_into_the_battle_leaves_the_cursor_on_Attack_until_pressed_again(bool inWord, Key key)
    {
        // Two views of the keyboard are kept apart here: GKEY reads the physical key through the
        // harness, while app.joy is the key word the test writes by hand. That lets a key be down
        // while the word is empty.
        var rig = AtCommand(10);
        var app = rig.App;
        using var h = GameHarness.Boot(new NoApp());
        GKEY.source = h.Engine.Input;
        try
        {
            long bit = key == Key.Down ? gameSystem.KEY_DOWN : gameSystem.KEY_LEFT;
            app.sys_save[31] = 1;                     // keys, not touch
            // The key has to be down, and seen by InputControl, before BtlInitEveryTurn starts the
            // turn; otherwise it would count as a new press and move the cursor.
            h.Hold(key);                              // the player was walking when the battle began
            h.RunFrames(1);
            GKEY.InputControl();
            app.joy = inWord ? bit : 0;
            rig.Core.battle.BtlInitEveryTurn();
            // hard_key_now counts from 1, so a command's place on the pad is its enum value plus
            // 1.
            Assert.Equal((int)BattleCommand.Attack + 1, app.hard_key_now);
            for (int f = 0; f < 40; f++)
            {
                // Frames 3, 10, 17, 24, 31 and 38 are blanked. A gap in the word must not pass for
                // a release, or the next frame with the bit set would move the cursor. Frame 24
                // would also be a repeat frame, and there the blank wins.
                bool blanked = f % 7 == 3;            // an input wait blanks the word, the key stays down
                app.joy = blanked ? 0 : bit;
                app.joyCnt = !blanked && f % 4 == 0 ? bit : 0;    // the held key repeats
                rig.Core.battle.BtlPlyCommandCtrl();
                Assert.Equal((int)BattleCommand.Attack + 1, app.hard_key_now);
            }
            // The release needs a command call of its own with the key up and the word empty.
            // Without that call the later press would still belong to the old hold.
            h.Release(key);                           // let go ...
            h.RunFrames(1);
            GKEY.InputControl();
            app.joy = app.joyCnt = 0;
            rig.Core.battle.BtlPlyCommandCtrl();
            app.joy = app.joyCnt = bit;               // ... and pressed again: the cursor moves
            rig.Core.battle.BtlPlyCommandCtrl();
            Assert.NotEqual((int)BattleCommand.Attack + 1, app.hard_key_now);
        }
        finally
        {
            // GKEY.source is static and outlives the test. It is detached even when an assertion
            // fails, and one more InputControl runs without a source so that the key state is
            // refreshed too.
            GKEY.source = null;
            GKEY.InputControl();
        }
    }

    /// <summary>
    /// An app that does nothing: the harness is booted only for its engine's keyboard.
    /// </summary>
    private sealed class NoApp : Orvenne.Engine.IGameApp
    {
        public void Start(Orvenne.Engine.GameEngine engine) { }
    }

    [Fact]
    public void Game_speed_cycles_1_2_3_1()
    {
        var rig = AtCommand(10);
        var app = rig.App;
        rig.Core.battle.ply_speed = 1;
        var seen = new List<float>();
        for (int i = 0; i < 4; i++)
        {
            // The key bit is written again before each call, so each pass counts as one press.
            // Starting from 1, the fourth press shows that the cycle goes on after it has wrapped
            // from 3 to 1.
            app.joyOldOffTrg = 0x800000;
            rig.Core.battle.BtlPlyCommandCtrl();
            seen.Add(rig.Core.battle.ply_speed);
        }
        Assert.Equal([2f, 3f, 1f, 2f], seen);
    }

    /// <summary>
    /// Two kinds of missing command are told apart: a button inside the table without a command
    /// gives -1, while a number beyond the table falls back to 0, which is Attack.
    /// </summary>
    [Theory]
    [InlineData(4, 0)]    // button 4 is Attack
    [InlineData(5, -1)]   // button 5 stands for nothing
    [InlineData(6, 8)]    // the game-speed key
    [InlineData(9, 7)]    // semi-auto
    [InlineData(12, 0)]   // outside the table
    public void Screen_buttons_map_through_the_convert_table(int button, int command)
    {
        var rig = AtCommand(10);
        rig.Core.SetBtlCommandSel(rig.App, button);
        Assert.Equal(command, rig.Core.battle.BtlComSel);
    }

    [Theory]
    [InlineData("bar")]
    [InlineData("key")]
    [InlineData("pad")]
    public void The_bar_a_command_key_and_the_pads_decide_choose_the_same_action(string source)
    {
        var rig = AtCommand(10);
        var app = rig.App;
        // Three ways in, one result: phase 49 asks the retreat question, with Escape recorded as
        // the selected command. The pad case needs its mode switched on, the cursor on Escape and
        // the decide key together.
        switch (source)
        {
            case "bar": rig.Core.SetBtlCommandSel(app, 7); break;           // the retreat button
            case "key": app.joyOldOffTrg = 0x100000; break;                  // the retreat's command key
            case "pad":
                app.sys_save[Orvenne.Platform.SysSave.KeyPadMode] = 1;
                app.hard_key_now = (int)BattleCommand.Escape + 1;             // the pad's cursor on it
                app.joyTrg = gameSystem.KeyDecide;
                break;
        }
        long word = app.joyOldOffTrg;
        rig.Core.battle.BtlPlyCommandCtrl();
        Assert.Equal((49, BattleCommand.Escape, 6), (app.btl_pha, rig.Core.battle.selBtl, rig.Core.battle.btl_com_dat));
        Assert.Equal(word, app.joyOldOffTrg);                                 // no key bit stands in for the choice
        // The choice is used up by the call that takes it, so a later frame cannot act on it a
        // second time.
        Assert.Null(rig.Core.battle.ChosenAction);
    }

    [Fact]
    public void An_action_chosen_for_another_member_is_not_taken()
    {
        var rig = AtCommand(10);
        var app = rig.App;
        // The action names slot 1 while slot 0 heads the queue. The handler must leave the phase
        // at 2 and the selection at -1, meaning no command.
        rig.Core.battle.ChooseAction(BattleAction.Of(BattleCommand.Escape, 1));
        rig.Core.battle.BtlPlyCommandCtrl();
        Assert.Equal((2, -1), (app.btl_pha, rig.Core.battle.BtlComSel));
    }

    [Fact]
    public void Attack_on_the_only_enemy_commits_on_the_first_frame_of_target_selection()
    {
        var rig = AtCommand(10);
        var app = rig.App;
        rig.Core.battle.ChooseCommand(BattleCommand.Attack);
        rig.Core.battle.BtlPlyCommandCtrl();
        // tap_key_select tells whether target selection waits for the player. With a single enemy
        // it is false, and the next call commits without a key.
        Assert.Equal((7, false), (app.btl_pha, rig.Core.battle.tap_key_select));
        rig.Core.battle.BtlEmySelectCtrl();
        Assert.Equal((4, 1, 1), (app.btl_pha, rig.Core.battle.btl_com_dat, rig.Core.battle.btlAction));
        // The target is stored as a battle slot, so the first enemy is 4 and not 0.
        Assert.Equal(4, rig.Core.battle.btl_tag_set_tbl[0]);
    }

    [Fact]
    public void With_two_enemies_the_player_picks_and_backing_out_returns_to_the_commands()
    {
        var rig = AtCommand(10, 10);
        var app = rig.App;
        rig.Core.battle.ChooseCommand(BattleCommand.Attack);
        rig.Core.battle.BtlPlyCommandCtrl();
        Assert.Equal((7, true), (app.btl_pha, rig.Core.battle.tap_key_select));
        rig.Core.battle.BtlEmySelectCtrl();
        Assert.Equal(7, app.btl_pha);             // waits for a choice
        app.joyCnt = 0x40;                        // right: the next row
        rig.Core.battle.BtlEmySelectCtrl();
        app.joyCnt = 0;
        app.joyOldOffTrg = 0x100;                 // back
        rig.Core.battle.BtlEmySelectCtrl();
        // Backing out leaves no return phase recorded: ret_btl_pha_idx is 0 once the commands are
        // reached.
        Assert.Equal((2, 0), (app.btl_pha, rig.Core.battle.ret_btl_pha_idx));
    }

    [Fact]
    public void The_target_cursor_passes_over_empty_cells_and_never_leaves_the_enemies()
    {
        // Two enemies side by side in the front row (cells 12 and 13): the row keys find nobody in the
        // other rows, the place keys go from one enemy to the other over the empty third place.
        var rig = AtCommand(10, 10);
        var app = rig.App;
        rig.Core.battle.ChooseCommand(BattleCommand.Attack);
        rig.Core.battle.BtlPlyCommandCtrl();
        rig.Core.battle.BtlEmySelectCtrl();
        var seen = new List<int>();
        // Bits 0x40 and 0x80 try to change rows and leave the cell alone. Bits 0x8 and 0x1 step
        // within the row and wrap: from 13, 0x8 passes the empty place and lands on 12; from 12,
        // 0x1 goes round the other way to 13.
        foreach (int key in new[] { 0x40, 0x80, 0x8, 0x8, 0x8, 0x1, 0x1, 0x40, 0x1 })
        {
            app.joyCnt = key;
            rig.Core.battle.BtlEmySelectCtrl();
            // A frame without a key follows each press, so the cell and its target must also hold
            // while the player does nothing.
            app.joyCnt = 0;
            rig.Core.battle.BtlEmySelectCtrl();
            Assert.Equal(7, app.btl_pha);
            Assert.True(rig.Core.battle.tag_set_idx_max == 1 && rig.Core.battle.btl_tag_set_tbl[0] is 4 or 5, $"key {key:x}: cell {rig.Core.battle.area_check}, {rig.Core.battle.tag_set_idx_max} targets");
            seen.Add(rig.Core.battle.area_check);
        }
        Assert.Equal([12, 12, 13, 12, 13, 12, 13, 13, 12], seen);
    }

    [Theory]
    [InlineData(0x8)]  // Down: the answers stand in two rows
    [InlineData(0x1)]  // Up
    [InlineData(0x40)] // Right
    [InlineData(0x80)] // Left
    public void Every_direction_moves_the_retreat_question_to_the_other_answer(long key)
    {
        var rig = AtCommand(10);
        var app = rig.App;
        app.btl_pha = 49;
        app.genFlg = 0;
        app.joyCnt = key;
        rig.Core.battle.BtlPlyEscapeAskCtrl();
        Assert.Equal((49, 1), (app.btl_pha, app.genFlg));
        // The key bit is still set, so this second call counts as another step and brings the
        // answer back to 0. With two answers, either direction is a toggle.
        rig.Core.battle.BtlPlyEscapeAskCtrl();
        Assert.Equal(0, app.genFlg);
    }

    [Fact]
    public void A_refused_command_holds_the_input_until_a_key_clears_its_message()
    {
        var rig = AtCommand(10);
        var app = rig.App;
        // Outside normal battle mode the retreat is refused: the phase stays at 2 and the message
        // goes up.
        rig.Core.battle.normalBtlMode = false;
        rig.Core.battle.ChooseCommand(BattleCommand.Escape);
        rig.Core.battle.BtlPlyCommandCtrl();
        Assert.Equal(2, app.btl_pha);
        Assert.Equal(TEXT1.no[676] + TEXT1.no[677], rig.Core.battle.btl_msg_log_tbl);
        rig.Core.battle.ChooseCommand(BattleCommand.Attack);
        rig.Core.battle.BtlPlyCommandCtrl();      // still held: the attack is not taken
        Assert.Equal(2, app.btl_pha);
        app.joyTrg = 0x800;
        // Attack is not chosen again before this call. The choice made while the message was up
        // has been kept, and it is taken in the same call that clears the message.
        rig.Core.battle.BtlPlyCommandCtrl();      // a key clears it and the command goes through
        Assert.Equal(7, app.btl_pha);
    }

    [Fact]
    public void A_revive_skill_is_refused_with_target_not_found_before_any_other_check()
    {
        var rig = AtCommand(10);
        var app = rig.App;
        int revive = GDAT.revival_skl_tbl[0];
        // Guards the test data: the first entry of the revival table must really carry effect code
        // 24, or the refusal below would prove nothing.
        Assert.Equal(24, GDAT.SkillCol(revive, GDAT.SKL_EFE1));
        rig.Core.battle.bcombo_ply_flg2 = true;            // a combo would otherwise allow every skill
        rig.Core.battle.btl_chr_sp_write[0] = 0;           // and the cost would refuse it with code 1
        Assert.False(rig.Core.battle.IsBtlSelectSkillUse(revive));
        Assert.Equal(3, rig.Core.battle.skl_use_err_code);
        // 9 is a marker no check in this test returns; finding it unchanged shows that the early
        // exit for a negative number writes no code.
        rig.Core.battle.skl_use_err_code = 9;
        Assert.False(rig.Core.battle.IsBtlSelectSkillUse(-1));
        Assert.Equal(9, rig.Core.battle.skl_use_err_code);  // a negative number leaves the code alone
    }

    [Fact]
    public void The_skill_preview_leaves_every_slot_as_it_was()
    {
        var rig = AtCommand(10, 30);
        var app = rig.App;
        rig.Core.battle.BtlActQueDataSet(0);
        // The arrays are cloned because the preview works on the live ones; comparing against
        // plain references would compare each array with itself.
        int[] q = (int[])rig.Core.battle.btl_act_que_time_cnt.Clone(), fl = (int[])rig.Core.battle.btl_chr_flg.Clone();
        short[] ag = (short[])rig.Core.battle.btl_chr_add_agl.Clone();
        rig.Core.battle.btl_chr_sp_write[0] = 99;
        rig.Core.battle.BtlActChgSkillWaitTempSet(1);
        Assert.Equal(q, rig.Core.battle.btl_act_que_time_cnt);
        Assert.Equal(fl, rig.Core.battle.btl_chr_flg);
        Assert.Equal(ag, rig.Core.battle.btl_chr_add_agl);
    }

    // The actor (slot 0) with nothing in the magic list and an empty bag.
    private static BattleRig WithEmptyLists()
    {
        var rig = AtCommand(10);
        var app = rig.App;
        // Learnt skills are stored by character number, not by battle slot, so the number is read
        // from the script variables first. Both lists are emptied so that no entry can be picked
        // in the list tests.
        int c = app.scr_hensu[1214];
        for (int s = 0; s <= 246; s++) GDAT.SetSkillLearnt(app.scr_hensu, c, s, false);
        for (int i = 0; i < 63; i++) rig.Core.item_set(app, i, 0, false);
        return rig;
    }

    [Theory]
    [InlineData((int)BattleCommand.Magic)]
    [InlineData((int)BattleCommand.Skill)]
    [InlineData((int)BattleCommand.Item)]
    public void The_back_key_leaves_a_list_for_the_commands(int cmd)
    {
        var rig = WithEmptyLists();
        var app = rig.App;
        rig.Core.battle.ChooseCommand((BattleCommand)cmd);
        rig.Core.battle.BtlPlyCommandCtrl();
        // Items open in phase 8, magic and skills share phase 9. btlListCommand is what tells the
        // two lists of phase 9 apart.
        Assert.Equal((cmd == (int)BattleCommand.Item ? 8 : 9, cmd), (app.btl_pha, rig.Core.battle.btlListCommand));
        // A frame with no key keeps it open; decide chooses nothing by itself (the list's screen does).
        app.joyTrg = app.joyOldOffTrg = 0;
        rig.Core.battle.BtlSelectItemAndSkillCtrl();
        app.joyTrg = 0x800;
        rig.Core.battle.BtlSelectItemAndSkillCtrl();
        Assert.Equal((cmd == (int)BattleCommand.Item ? 8 : 9, cmd), (app.btl_pha, rig.Core.battle.btlListCommand));
        app.joyTrg = 0x100;
        rig.Core.battle.BtlSelectItemAndSkillCtrl();
        // Leaving the list also resets btlListCommand to 0, along with the phase.
        Assert.Equal((2, 0), (app.btl_pha, rig.Core.battle.btlListCommand));
    }
}
