namespace Orvenne;

// The field of one frame: for every active view the map in its passes with the characters, the
// effects, crossings, balloons and top-layer objects between and over them; then, on the next layer,
// the mini map and the split view's divider.
public partial class gameSystem
{
    /// <summary>Whether the map light control had to flush its lights this frame.</summary>
    public bool isMapLigthFlash;

    /// <summary>Draws the field of one frame.</summary>
    public void gctrl_v2_ctrl_draw(GameLib app)
    {
        top_draw_chr_init(app);
        int views = Math.Clamp((int)app.scr_hensu[ScrVar.ViewCount], 0, 1);
        for (int idx = 0; idx <= views; idx++)
        {
            app.Script.v2_scr_chr = app.scr_hensu[ScrVar.ViewChar] + idx;
            v2_scr_push(app, idx);
            bool clipOff = IsMapViewZoomed();
            if (clipOff) clip_enable_flg = false;
            int c = (uint)app.Script.v2_scr_chr < GCHR_MAX ? app.Script.v2_scr_chr : 0;
            gctrl_scroll_map(app, app.Field.gchr_x[c], app.Field.gchr_y[c], 0, 0, views == 1 ? screen_width / 2 : screen_width, screen_height, 0);
            if (app.scr_flg[ScrFlg.ScreenCover] != 0 || app.menuBackDrawFlg != 0) fillRectRGB(0, 0, 1, 1, unchecked((int)0xFF000000), 0, 1);
            else FieldViewDraw(app, app.Field.v2_scr_ofs_x[idx], app.Field.v2_scr_ofs_y[idx]);
            if (clipOff) clip_enable_flg = true;
            v2_scr_pop(app, idx);
        }
        isMapLigthFlash = CheckCameraMapLightCtrl();
        req_flush(1, false, 0);
        g2d_req_init(layer_zoom[Math.Clamp(cam_layer, 1, 11)], -1);
        FieldMiniMapDraw(app);
        if (views == 1) fillRectRGB(app.Field.v2_scr_ofs_x[1] - 1, app.Field.v2_scr_ofs_y[1], 2, app.Field.v2_scr_put_dot_size_y[1], unchecked((int)0xFFFFFFFF), 0, 1);
    }

    // Steps 1 to 13 of one view, from the base layer to the characters queued on top.
    private void FieldViewDraw(GameLib app, int x, int y)
    {
        gctrl_scr_map_write(app, x, y, 0);
        char_disp_sub2(app);
        gctrl_scr_map_write(app, x, y, 2);
        ImageEffect.Draw();
        char_disp(app);
        gctrl_scr_map_write(app, x, y, 1);
        DrawCharOnMapMLC();
        app.Field.map_dat_put_k2_png_flg = app.Field.map_convert_flg;
        gctrl_scr_map_write(app, x, y, 3);
        app.Field.map_dat_put_k2_png_flg = false;
        if (!m_IsDrawMapMLC) char_disp_sub(app);
        FieldTapMarkerDraw(app);
        fukidasi_draw(app);
        map_top_obj_chk(app);
        map_top_obj_draw(app);
        top_draw_chr_disp(app);
    }

    // The tap-move target: pattern 573 pulsing between alpha 40 and 101 every 91 frames.
    private void FieldTapMarkerDraw(GameLib app)
    {
        if (app.Field.ply_next_pos_disp_x < 0 || app.Field.ply_next_pos_disp_y < 0 || app.Field.ply_next_talk_id == 9999) return;
        int x = app.Field.ply_next_pos_disp_x + app.Field.map_write_ofx + app.Field.map_stop_err_ofx - app.scr_x - screen_ofx + 4;
        int y = app.Field.ply_next_pos_disp_y + app.Field.map_write_ofy - app.scr_y - screen_ofy + 32;
        int alpha = 40 + (int)(61 * Math.Sin(2 * (app.sysTim % 91) * Math.PI / 180));
        draw_ptn_sub2(app, 573, x, y, 100, 100, 0, alpha, 100);
    }

    // The mini map, tried once per view that follows the player (last view first) and drawn two frames
    // more after its own rule stops drawing it. The ending's tour shows the towns without it.
    private void FieldMiniMapDraw(GameLib app)
    {
        if (app.endingScene >= 0)
        {
            app.mini_map_draw_time = 0;
            return;
        }
        if (app.gamPha == PHA_FIELD_MENU || (app.mnuFlg != 0 && app.gamPha == PHA_FIELD) || (app.mnuFlg == 0 && app.gamPha == PHA_FIELD && app.scr_flg[ScrFlg.ScreenTint] != 0)
            || app.scr_hensu[ScrVar.ShopRequest] != 0 || ((Scr_lock_chk(app) || app.Script.scr_msg_wait != 0) && app.scr_hensu[ScrVar.EventKind] is not (26 or 27 or 40 or 41)))
        {
            FieldMiniMapAfter(app);
            return;
        }
        bool drew = false;
        int views = Math.Clamp((int)app.scr_hensu[ScrVar.ViewCount], 0, 1);
        for (int v = views; v >= 0; v--)
        {
            if (app.scr_hensu[452 + v] != app.plyIdx) continue;
            drew = mini_map_draw(app, false);
            if (drew && app.mini_map_draw_time < 2) app.mini_map_draw_time = 2;
        }
        if (!drew) FieldMiniMapAfter(app);
    }

    private void FieldMiniMapAfter(GameLib app)
    {
        if (app.mini_map_draw_time == 0) return;
        mini_map_draw(app, false);
        app.mini_map_draw_time--;
    }
}
