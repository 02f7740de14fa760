using Orvenne.App;

namespace Orvenne;

// Phase 71: the way back from a battle to the field.
public partial class gameSystem
{
    /// <summary>Premium stones a lure battle called at a statue costs when its flag is still set on the way back.</summary>
    public const int LureBattleFee = 10;

    /// <summary>
    /// Black steps while <c>genCnt</c> counts down; then what the battle let go is collected, the field is rebuilt, faded in after a retry, the
    /// heat haze switched off, the menu state cleared, the field zoom of before the battle restored, the keys
    /// and the map's bloom row forgotten, the premium stones booked and, after a normal battle, the player put
    /// back on its cell.
    /// </summary>
    public void PhaBtlReturn(GameLib app)
    {
        FillScreenBlack(app);
        if (app.genCnt > 0)
        {
            app.genCnt--;
            draw_now_loading(app, app.sysTim, 100);
            return;
        }
        if (map_op_del_flg) battle.BtlEndDataReset(0);
        // What the battle's end let go after its own collection (its screens, lists and stage, swept in the frames
        // since, and the effects' scene) is collected now, on the last black step: the field allocates nothing, so
        // nothing else would collect it while the party stays on this map.
        ModelSlots.res_unload_req_flg = 2;
        if (app.scr_hensu[ScrVar.MenuLock] == 2)
        {
            app.scr_hensu[ScrVar.MenuLock] = 0;
            efe_set(app, 13, 10, 0, 0, 0);
        }
        if (heatFog is { } fog) fog.Enabled = false;
        app.selMnu = 0;
        app.map_rewrite_flg = true;
        app.mnuFlg = 0;
        app.gamPha = PHA_FIELD;
        app.bk_gamPha = PHA_FIELD;
        shared_data.key_spr_not_draw = 0;
        shared_data.sys_window_flg &= ~SysWindow.Window;
        if (app.bk_layer_zoom != 0)
        {
            layer_zoom[1] = app.bk_layer_zoom;
            app.bk_layer_zoom = 0;
            cameraReset();
            camResetCount = 5;
        }
        key_buf_clear();
        cameraBloomTblIdx = -1;
        if (battle.btl_shouhi_agp_num != 0)
        {
            kakin_point_add(app, battle.btl_shouhi_agp_num, true);
            battle.btl_shouhi_agp_num = 0;
        }
        if (app.scr_flg[ScrFlg.LureBattle] != 0)
        {
            kakin_point_add(app, -LureBattleFee, false);
            not_flip_cnt = 5;
        }
        if (battle.normalBtlMode && (uint)app.plyIdx < (uint)app.Field.gchr_x.Length)
        {
            int p = app.plyIdx;
            app.Field.gchr_x[p] = app.Field.gchr_object_x[p];
            app.Field.gchr_y[p] = app.Field.gchr_object_y[p];
            app.Field.next_sroll_init = 1;
            app.Field.route_key_wait = 5;
            clearKeyData();
            gctrl_play_pos_set(app, p);
        }
    }
}
