using Orvenne.App;

namespace Orvenne;

// The map resource routine: over three logic steps it loads the map's picture and tables, the
// common script and the map's script, resets the per-map state and clears the way for the field.
public partial class gameSystem
{
    public partial class GameLib
    {
        public int null_parts_map_num, OldmapNum, mini_map_put_size_x, mini_map_put_size_y, enco_chk_flg, niku_reset_cancel_flg;
    }

    public IEnumerator<object?> coroutine_map_res_read(GameLib app)
    {
        var v = app.scr_hensu;
        var f = app.scr_flg;
        int cellsX = (screen_width + 59) / 60, cellsY = (screen_height + 59) / 60;
        yield return null;

        // Second part: the map picture (when another map), both scripts and the per-map state.
        if (coroutine_pha == 1)
        {
            if (app.fldNum != v[ScrVar.Map] || app.plaNum != v[ScrVar.Floor])
            {
                app.map_put_size_x = app.map_cel_line_x = cellsX;
                app.Script.map_cel_size = 60;
                app.map_put_size_y = cellsY;
                app.mini_map_put_size_x = app.mini_map_put_size_y = v[ScrVar.Map] > 0 ? 48 : 24;
                mov_yuka_chk_init(app);
                app.enco_chk_flg = 0;
                gctrl_map_png_set(app, v[ScrVar.Map], v[ScrVar.Floor]);
                map_emy_tbl_get(app, v[ScrVar.Map], v[ScrVar.Floor]);
                app.fldNum = v[ScrVar.Map];
                app.plaNum = v[ScrVar.Floor];
                battle.BtlEndDataReset(2);
                // The battle models kept from the map left behind stay only where this map's battles can use them.
                battle.BtlKeptAssetsKeepFor(app, v[ScrVar.Map]);
            }
            else if (map_op_del_flg) battle.BtlEndDataReset(0);
            if (shared_data.all_img[50] == -1)
            {
                gctrl_map_png_set(app, v[ScrVar.Map], v[ScrVar.Floor]);
                char_font_set(app, 96);
            }
        }
        coroutine_pha = 2;
        app.MapParticleManager?.AllDelete();
        app.mapNum = v[ScrVar.Floor] + 4 * v[ScrVar.Map];
        gctrl_gchr_init(app);
        gchr_init(app);
        // The common script, then (unless variable 421 is 999) the map's own script behind it.
        LoadMapScript(app, ScriptStore, japan);
        effect_work_init();
        app.Script.air_ship_ofy = 0;
        app.Script.air_ship_addy = 0;
        if (f[ScrFlg.AirshipBoard] != 0 && v[ScrVar.Map] < 1)
        {
            app.Script.air_ship_ofy = 96;
            f[ScrFlg.AirshipBoard] = 0;
            f[ScrFlg.Riding] = (sbyte)airship_typ_get(app);
            f[ScrFlg.AirshipPlaced] = 0;
            if (f[ScrFlg.MessageWarpState] == 3)
            {
                efe_set(app, 11, 8, 568, 320, 0);
                f[ScrFlg.MessageWarpState] = 0;
            }
        }
        if (v[ScrVar.Map] == 0)
        {
            if (f[ScrFlg.Riding] is >= 2 and <= 4)
            {
                world_flg_ride_map_set(app, 2, 0);
                app.Script.air_ship_ofy = 96;
            }
            else if (f[ScrFlg.Riding] == 1) world_flg_ride_map_set(app, 1, 0);
        }
        if (app.continue_flg != 0)
        {
            if (f[ScrFlg.Riding] is 2 or 3) app.Script.air_ship_ofy = 96;
            if (f[ScrFlg.MapEntryFade] != 0) app.map_name_cancel = 1;
            if (v[ScrVar.EncounterWalk] == 0 && v[ScrVar.LureSteps] == 0 && v[ScrVar.EncounterPeriod] <= 3) v[ScrVar.EncounterWalk] = (short)(srnd(app) % 4 + 1);
        }
        else
        {
            for (int i = 40; i <= 59; i++)
                if (app.niku_reset_cancel_flg == 0 || i > 41) v[i] = 0;
            app.encounter_init_flg = 1;
            sp_chr_init(app);
        }
        v[ScrVar.MenuLock] = 0;
        app.mnuFlg = 0;
        app.selMnu = 0;
        app.map_rewrite_flg = true;
        app.joy_wait = 8;
        app.Script.map_effect_mode = 0;
        app.null_parts_map_num = v[ScrVar.Map];
        app.OldmapNum = app.mapNum;
        int floor = v[ScrVar.Floor] & 15;
        gctrl_map_ptn_tbl_get(app, v[ScrVar.Map], floor);
        map_ex_ptn_tbl_get(app, v[ScrVar.Map], floor);
        app.scr_min_x = app.scr_min_y = app.Script.scr_min_base_x = app.Script.scr_min_base_y = 0;
        app.scr_max_x = app.Script.scr_max_base_x = app.map_size_x * 60;
        app.scr_max_y = app.Script.scr_max_base_y = app.map_size_y * 60;
        ModelSlots.res_unload_req_flg = 1;
        yield return null;

        // Third part: scroll views, the map's height, stop and warp tables, the screen cover.
        if (v[ScrVar.ViewCount] != 0)
        {
            v2_scr_cnt_set(app, 1);
            for (int view = 0; view < 2; view++)
            {
                gctrl_v2_scr_data_set(app, view, view, view * (screen_width / 2), 0, (cellsX + 1) / 2, cellsY, screen_width / 2, screen_height);
                gctrl_v2_scr_stop_set(app, view, app.scr_min_x, app.scr_min_y, app.scr_max_x, app.scr_max_y);
            }
        }
        else
        {
            gctrl_v2_scr_data_set(app, 0, v[ScrVar.PlayerSlot], 0, 0, cellsX, cellsY, screen_width, screen_height);
            gctrl_v2_scr_stop_set(app, 0, app.scr_min_x, app.scr_min_y, app.scr_max_x, app.scr_max_y);
        }
        gctrl_v2_scr_push(app, 0);
        gctrl_map_height_get(app, v[ScrVar.Map], floor);
        gctrl_map_stop_get(app, v[ScrVar.Map], floor);
        gctrl_map_worp_get(app, v[ScrVar.Map], floor);
        f[ScrFlg.ScreenCover] = (sbyte)(f[ScrFlg.MapEntryFade] == 1 ? 1 : f[ScrFlg.MapEntryFade] != 0 ? 3 : 0);
        f[ScrFlg.MapEntryFade] = 0;
        app.scr_btl_field = -1;
        MapNameEffectClear(app);
        map_name_ctrl(app);
        if (f[ScrFlg.MessageWarpState] > 1)
        {
            efe_set(app, 11, 8, 568, 320, 0);
            f[ScrFlg.MessageWarpState] = 0;
        }
        app.niku_reset_cancel_flg = 0;
        cock_half_wait_init(app);
        map_top_obj_init(app);
        coroutine_pha = 0;
        // The load's end: what the last map and the load left behind is collected under the load, and every picture
        // leaves the device, the last map's drawn ones too: its people and objects sheets no longer waited beside
        // the new map's sheets for the release a while later (the world map's first stay: 6 MiB). The sheets both
        // maps draw go up again at the new map's first draws, on the black frames before it fades in.
        GSYS.RequestSceneChangeCollection();
        if (v[ScrVar.LureSteps] < 0) v[ScrVar.LureSteps] = 0;
        if (v[ScrVar.HiddenFloorSteps] < 0) v[ScrVar.HiddenFloorSteps] = 0;
        ImageEffectRset(app);
        app.map_png_idx = gctrl_map_png_idx_get(app);
    }
}
