/*
 * Checks what battle_phase_body does at PHA_BTL_RETURN, on a BattleRig that Returning puts at that
 * phase. A call that finds genCnt above zero only counts it down; the call that finds it at zero
 * does the whole return and moves on to PHA_FIELD. Tests that leave genCnt at 0 therefore need a
 * single call before comparing the app, field and core state. The last test covers the other end,
 * where PhaBtlInit sets aside the zoom that the return puts back.
 */
using Orvenne.App;
using Orvenne.Menu;
using Orvenne.Script;
using Orvenne.Tests.App;
using Orvenne.Tests.Battle;

namespace Orvenne.Tests.App.Phases;

/// <summary>Phase 71, the way back from a battle: black steps, then what the field gets back.</summary>
[Collection(CoreStateCollection.Name)]
public class BattleReturnTests
{
    // A rig standing at phase 71 after a normal battle: the player drawn at (5, 6) while its map object stands at (7, 8).
    private static BattleRig Returning(int genCnt = 0)
    {
        var rig = new BattleRig();
        var app = rig.App;
        app.gamPha = gameSystem.PHA_BTL_RETURN;
        app.genCnt = genCnt;
        rig.Core.battle.normalBtlMode = true;
        app.plyIdx = 0;
        (app.Field.gchr_x[0], app.Field.gchr_y[0]) = (5, 6);
        (app.Field.gchr_object_x[0], app.Field.gchr_object_y[0]) = (7, 8);
        return rig;
    }

    [Fact]
    public void The_black_steps_count_down_before_anything_returns()
    {
        using var rig = Returning(genCnt: 2);
        var app = rig.App;
        app.scr_hensu[ScrVar.MenuLock] = 2;
        // The flag is static, so a value left by earlier code could pass for this return's
        // request.
        ModelSlots.res_unload_req_flg = 0;
        // genCnt goes 2, 1, 0 over these two calls, and the phase stays the same after both.
        for (int step = 0; step < 2; step++)
        {
            Assert.True(rig.Core.battle_phase_body(app));
            Assert.Equal(gameSystem.PHA_BTL_RETURN, app.gamPha);
        }
        // The drawn x is still 5, not the map object's 7, and MenuLock is still 2: nothing has
        // been handed back yet.
        Assert.Equal((0, (short)2, 5, 0), (app.genCnt, app.scr_hensu[ScrVar.MenuLock], app.Field.gchr_x[0], ModelSlots.res_unload_req_flg));
        rig.Core.battle_phase_body(app);
        Assert.Equal(gameSystem.PHA_FIELD, app.gamPha);
        // The battle's end let its screens and stage go in the black steps: they are collected with the field's return.
        Assert.Equal(2, ModelSlots.res_unload_req_flg);
    }

    [Fact]
    public void After_a_retry_the_field_fades_in_over_ten_steps()
    {
        using var rig = Returning();
        var app = rig.App;
        // The only value added to the plain return here; it selects the fade and is back at 0 once
        // the step has used it.
        app.scr_hensu[ScrVar.MenuLock] = 2;
        rig.Core.battle_phase_body(app);
        Assert.Equal(0, app.scr_hensu[ScrVar.MenuLock]);
        Assert.Equal((13, 20), (app.efe_draw_flg, app.Script.efe_draw_st_time));
    }

    [Fact]
    public void The_field_gets_back_its_zoom_its_menu_state_and_the_players_cell()
    {
        using var rig = Returning();
        var app = rig.App;
        var core = rig.Core;
        // The field's zoom as kept during the battle, while layer_zoom[1] holds the battle's own.
        // The return copies it back and leaves 0, which marks that nothing is kept.
        app.bk_layer_zoom = 1.5f;
        core.layer_zoom[1] = 1f;
        core.cameraBloomTblIdx = 3;
        app.selMnu = 4;
        app.mnuFlg = MenuFlags.FieldScreen;
        app.map_rewrite_flg = false;
        // Keys held as the battle ends must not act on the field, so both are expected to be
        // cleared.
        app.joy = app.joyTrg = 0x800;
        core.battle_phase_body(app);
        Assert.Equal((1.5f, 0f, 5), (core.layer_zoom[1], app.bk_layer_zoom, core.camResetCount));
        Assert.Equal((-1, 0, (MenuFlags)0, true), (core.cameraBloomTblIdx, app.selMnu, app.mnuFlg, app.map_rewrite_flg));
        Assert.Equal((gameSystem.PHA_FIELD, gameSystem.PHA_FIELD), (app.gamPha, app.bk_gamPha));
        Assert.Equal((7, 8, 1, 5), (app.Field.gchr_x[0], app.Field.gchr_y[0], app.Field.next_sroll_init, app.Field.route_key_wait));
        // The movement position is the x of 7 with 16 fraction bits below it, which makes 458752.
        Assert.Equal((7 * 65536, 0L, 0L), (app.Field.ply_fmov_x[0], app.joy, app.joyTrg));
    }

    [Fact]
    public void A_battle_a_script_started_leaves_the_player_where_the_script_put_it()
    {
        using var rig = Returning();
        var app = rig.App;
        rig.Core.battle.normalBtlMode = false;
        // With no zoom kept, the current 2 must survive instead of being overwritten with 0.
        app.bk_layer_zoom = 0;
        rig.Core.layer_zoom[1] = 2f;
        rig.Core.battle_phase_body(app);
        Assert.Equal((5, 6, 2f), (app.Field.gchr_x[0], app.Field.gchr_y[0], rig.Core.layer_zoom[1]));
    }

    [Theory]
    [InlineData(0, 0, 100)]     // nothing booked: the balance stays
    [InlineData(25, 0, 125)]    // stones the battle booked come to the balance
    [InlineData(0, 1, 90)]      // a lure battle still marked pays its fee
    public void The_premium_stones_booked_in_the_battle_reach_the_balance(int booked, int lure, int balance)
    {
        using var rig = Returning();
        var app = rig.App;
        var core = rig.Core;
        core.kakin_dat_set(app, 100, 0);
        rig.Core.battle.btl_shouhi_agp_num = booked;
        app.scr_flg[ScrFlg.LureBattle] = (sbyte)lure;
        core.battle_phase_body(app);
        // The balance is read only after this call. From 100, a booking of 25 gives 125, and the
        // lure fee of 10 gives 90.
        core.KakinPendingBook(app);
        // The battle's booked amount must be back at 0, or a later return could add it again.
        Assert.Equal((balance, 0), (core.kakin_dat_get(app), rig.Core.battle.btl_shouhi_agp_num));
        Assert.Equal(lure == 0 ? 0 : 5, core.not_flip_cnt);
    }

    [Fact]
    public void A_zoomed_field_battles_at_its_own_size_and_keeps_the_zoom_for_the_way_back()
    {
        // Starts from a fresh rig, not from Returning, since this is the way into a battle.
        using var rig = new BattleRig();
        rig.Core.layer_zoom[1] = 1.5f;
        rig.Core.battle.PhaBtlInit();
        Assert.Equal((1f, 1.5f), (rig.Core.layer_zoom[1], rig.App.bk_layer_zoom));
    }
}
