/*
 * Drives the game-over phase of a battle rig one frame at a time, feeding it key and click bits
 * and checking the state it leaves. The menu tests start from Lost, which enters the phase through
 * PhaBtlGameOverInit and lets it reach its question. From there Frame runs one control step plus
 * any running fade, and Choose chains frames to pick an entry and confirm it. The hint tests skip
 * the menu and call the draw directly on a fresh rig.
 */
using Orvenne.GDATA;
using Orvenne.Tests.App;

namespace Orvenne.Tests.Battle.Results;

/// <summary>The game-over menu, its confirmation and the three choices, the retry and the hints.</summary>
[Collection(CoreStateCollection.Name)]
public class GameOverTests
{
    // A lost normal battle of two members at the game-over screen with its question shown.
    private static BattleRig Lost()
    {
        var rig = new BattleRig();
        rig.Slots([10, 10], [10]);
        var app = rig.App;
        // With 1 here and flag 73 clear, entry 0 opens its confirmation; 999 or a set flag 73
        // gives a message instead, so the paid continue depends on this value.
        app.scr_hensu[478] = 1;
        rig.Core.battle.btl_chr_hp[0] = rig.Core.battle.btl_chr_hp[1] = 0;
        rig.Core.battle.zenmetu_flg = true;
        app.gamPha = gameSystem.PHA_BTL_GAMEOVER_INIT;
        rig.Core.battle.PhaBtlGameOverInit();
        for (int f = 0; f < 6; f++) Frame(rig, 0);
        return rig;
    }

    /// <summary>
    /// Both inputs are overwritten on every call, so a press or a click lasts exactly one frame and
    /// a call with 0 releases it.
    /// </summary>
    private static void Frame(BattleRig rig, long keys, long released = 0)
    {
        rig.App.joyTrg = keys;
        rig.App.joyOldOffTrg = released;
        rig.Core.battle.PhaBtlGameOverCtrl();
        // The drawing advances a running fade as the screen's drawing would (the rig draws nothing).
        if (rig.App.efe_draw_flg != 0 && (rig.App.efe_draw_flg & 0x80) == 0) rig.Core.disp_efe_ctrl(rig.App);
    }

    // Confirms menu entry e with "Yes" and runs frames until the fade-out has carried it out.
    private static void Choose(BattleRig rig, int e)
    {
        // Each 0x8 press moves the cursor one entry down, so this needs the cursor on entry 0,
        // where Lost leaves it.
        for (int i = 0; i < e; i++) Frame(rig, 0x8);
        Frame(rig, gameSystem.KeyDecide);
        // q_active2 holds the entry plus one while its confirmation is open and 0 when none is, so
        // entry 0 reads 1.
        Assert.Equal(e + 1, rig.Core.battle.q_active2);
        Frame(rig, 0x1);   // "No" is preselected: up to "Yes"
        Frame(rig, gameSystem.KeyDecide);
        // Ends at the first phase change; after 60 frames without one it gives up and the caller's
        // phase assertion fails.
        for (int f = 0; f < 60 && rig.App.gamPha == gameSystem.PHA_BTL_GAMEOVER; f++) Frame(rig, 0);
    }

    [Fact]
    public void The_three_hints_of_the_shipped_table_always_differ()
    {
        using var rig = new BattleRig();
        foreach (int progress in new[] { 0, 60, 200 })
        {
            // The hint count is read from this progress cell: 0, 60 and 200 each reach a different
            // tier of the table.
            rig.V[1] = (short)progress;
            int count = rig.Core.battle.BtlGameOverHintCount();
            Assert.Equal(progress switch { 0 => 11, 60 => 19, _ => 25 }, count);
            for (int seed = 1; seed <= 200; seed++)
            {
                rig.Core.set_seed(rig.App, 0, seed);
                rig.Core.battle.BtlGameOverHintSet();
                var h = rig.Core.battle.btlGameOverHintIdx;
                Assert.Equal(3, h.Distinct().Count());
                Assert.All(h, x => Assert.InRange(x, 0, count - 1));
            }
        }
    }

    /// <summary>
    /// Three different hints cannot exist here, so the draw has to accept a repeat instead of
    /// looking for another one; with two unlocked, both must still appear.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(1)]
    public void With_fewer_than_three_hints_unlocked_the_draw_still_ends(int unlocked)
    {
        using var rig = new BattleRig();
        // t is the shared table itself, not a copy, so the cloned contents must go back in the
        // finally block even when an assertion throws.
        int[] t = GDAT.zenmetuHintMsgMaxTbl, keep = (int[])t.Clone();
        try
        {
            // Rows are three cells wide and the last cell is the hint count, so the first row
            // alone sets how many can be drawn.
            int[] fixture = [0, 0, unlocked, 0, short.MaxValue, 19, 0, short.MaxValue, 25];   // the later rows never unlock
            fixture.CopyTo(t, 0);
            rig.Core.battle.BtlGameOverHintSet();
            var h = rig.Core.battle.btlGameOverHintIdx;
            Assert.All(h, x => Assert.InRange(x, 0, unlocked - 1));
            Assert.Equal(unlocked, h.Distinct().Count());
        }
        finally
        {
            keep.CopyTo(t, 0);
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_click_on_an_entry_opens_its_confirmation_wherever_the_cursor_was(int entry)
    {
        using var rig = Lost();
        Assert.Equal(0, rig.App.selAsk);
        // Entries 1 and 2 answer to bits 15 and 16. Bit 15 means "No" once a confirmation is open,
        // so the same click acts differently by state.
        Frame(rig, 0, 1L << (14 + entry));
        Assert.Equal((entry, entry + 1), (rig.App.selAsk, rig.Core.battle.q_active2));
        Frame(rig, 0, 1L << 15);                            // "No" of the confirmation
        Assert.Equal(0, rig.Core.battle.q_active2);
        Frame(rig, 0, 1L << (14 + entry));                  // the same entry again, the cursor on it
        Assert.Equal(entry + 1, rig.Core.battle.q_active2);
    }

    [Theory]
    [InlineData(999, 0)]
    [InlineData(1, 73)]
    public void Without_a_continue_entry_0_only_shows_the_not_enough_message(int group, int flag)
    {
        using var rig = Lost();
        // Orbs are in stock, so the refusal comes from the group or the flag and not from an empty
        // bag.
        rig.Core.item_set(rig.App, BattleSystem.ITEM_RECOVERY_ORB, 5, false);
        rig.V[478] = (short)group;
        if (flag != 0) rig.F[flag] = 1;
        Frame(rig, gameSystem.KeyDecide);
        Assert.Equal((0, 89), (rig.Core.battle.q_active2, rig.Core.battle.gameOverErrMsgTime));
    }

    [Fact]
    public void With_119_stones_and_1_found_the_continue_is_paid_from_what_the_battle_found()
    {
        using var rig = Lost();
        var app = rig.App;
        // Adding the difference brings the balance to exactly 119 whatever the rig started with.
        rig.Core.kakin_point_add(app, 119 - rig.Core.GetKakinPoint(app), false);
        rig.Core.battle.btl_shouhi_agp_num = 1;
        Choose(rig, 0);
        // The price of 120 comes off the battle's own counter: 1 - 120 = -119.
        Assert.Equal((gameSystem.PHA_BTL_MAIN, 5, -119), (app.gamPha, app.btl_pha, rig.Core.battle.btl_shouhi_agp_num));
        Assert.Equal((0x80, 0x80), (rig.Core.battle.btl_chr_flg3[0] & 0x80, rig.Core.battle.btl_chr_flg3[1] & 0x80));
        Assert.True(app.battle_flg);
        Assert.False(rig.Core.battle.zenmetu_flg);
    }

    [Fact]
    public void A_retry_restores_the_script_arrays_byte_for_byte_and_keeps_nothing_gained()
    {
        using var rig = Lost();
        var app = rig.App;
        // The snapshot has to be taken before the scrambling below, because the retry copies it
        // back over the live arrays.
        Array.Copy(app.scr_hensu, app.mem_hensu_btl, app.scr_hensu.Length);
        Array.Copy(app.scr_flg, app.mem_flg_btl, app.scr_flg.Length);
        var rnd = new Random(5);
        for (int i = 0; i < 500; i++)
        {
            app.scr_hensu[rnd.Next(app.scr_hensu.Length)] = (short)rnd.Next(short.MinValue, short.MaxValue);
            app.scr_flg[rnd.Next(app.scr_flg.Length)] = (sbyte)rnd.Next(sbyte.MinValue, sbyte.MaxValue);
        }
        rig.Core.battle.btl_get_exp = 50;
        rig.Core.battle.get_item_cnt = 3;
        rig.Core.battle.btl_shouhi_agp_num = 2;
        // Read before the choice, so the two found stones show up as a difference once their
        // counter is back at 0.
        int balance = rig.Core.GetKakinPoint(app);
        Choose(rig, 1);
        Assert.Equal(gameSystem.PHA_BTL_RETRY_INIT, app.gamPha);
        Assert.Equal(app.mem_hensu_btl, app.scr_hensu);
        Assert.Equal(app.mem_flg_btl, app.scr_flg);
        Assert.Equal((1, 0, 0, 0), ((int)rig.Core.battle.btl_retry_flg, rig.Core.battle.btl_get_exp, rig.Core.battle.get_item_cnt, rig.Core.battle.btl_shouhi_agp_num));
        Assert.Equal(balance + 2, rig.Core.GetKakinPoint(app));   // the stones found are kept
    }

    [Theory]
    [InlineData(true, 0, gameSystem.PHA_TITLE_RESET)]   // a normal battle: back to the last automatic save
    [InlineData(false, 0, gameSystem.PHA_BTL_END_INIT)] // a story battle of no kind: back to the map
    [InlineData(false, 2, gameSystem.PHA_BTL_END_INIT)]
    public void Giving_up_restarts_from_the_auto_save_or_returns_to_the_map(bool normal, int kind, int phase)
    {
        using var rig = Lost();
        var app = rig.App;
        rig.Core.battle.normalBtlMode = normal;
        (rig.V[437], rig.V[438]) = ((short)(kind == 0 ? 0 : 1), (short)kind);
        Choose(rig, 2);
        Assert.Equal(phase, app.gamPha);
        // The restart flag goes up for the title reset and stays down on the way back to the map.
        Assert.Equal(phase == gameSystem.PHA_TITLE_RESET, rig.Core.isAutoSaveRestart);
        rig.Core.isAutoSaveRestart = false;
    }
}
