namespace Orvenne;

// Registering a movement command's steps in the route table (set-up pass only): the route of the
// character (or view), the suffix marks, the steps appended after the route's own, jump steps moved
// into the map area they land in, and a character made in another area re-based into the current one.
public partial class gameSystem
{
    private void MoveRouteRegister(GameLib app, RouteParse c)
    {
        if (c.badSlot || c.steps == 0) return;
        int chr = c.slot + app.wk_scr_ofs_chr;
        MoveRouteRegisterFor(app, c, chr, c.range);
        // The leader's steps are also given to field character 0, unless the leader is that character.
        int chr0 = app.wk_scr_ofs_chr;
        if (c.num == 256 && chr0 != chr) MoveRouteRegisterFor(app, c, chr0, -1);
    }

    private void MoveRouteRegisterFor(GameLib app, RouteParse c, int chr, int range)
    {
        bool view = chr is 230 or 231 or 232;
        if (!view && (uint)chr >= 229) return;
        int r = move_chr_make_idx_get(app, chr, range);
        if ((uint)r >= 64) return;
        MoveRouteArrays(app, r);
        if (c.aftEve) app.move_aft_eve = chr;
        if (c.act) app.move_act_flg |= 1;
        app.move_lop_flg[r] = c.loop ? 1 : 0;
        if (c.loop) app.move_lop_chr = chr;
        app.move_wait_time[r] = 0;
        app.move_pos_idx[r] = 0;
        int have = Math.Clamp(app.move_pos_cnt[r], 0, RouteSteps);
        int sx = 0, sy = 0;
        if (have > 0)
        {
            sx = app.move_pos_x[r]![have - 1] - c.baseX;
            sy = app.move_pos_y[r]![have - 1] - c.baseY;
        }
        if (chr is 230 or 231) app.scr_flg[ScrFlg.ViewLock] = 1; // the view is held by the script
        // The speed to return to is the one from before the route, kept from its first registration.
        else if (!view && have == 0) app.move_chr_spd_mem[r] = app.gchr_spd[chr];
        bool ply = chr == app.plyIdx;
        if (!view && !ply)
        {
            app.gchr_x[chr] = app.gchr_object_x[chr] = (short)(app.gchr_x[chr] - app.gchr_make_base_x[chr] + app.map_move_ofs_x);
            app.gchr_y[chr] = app.gchr_object_y[chr] = (short)(app.gchr_y[chr] - app.gchr_make_base_y[chr] + app.map_move_ofs_y);
            app.gchr_make_base_x[chr] = app.map_move_ofs_x;
            app.gchr_make_base_y[chr] = app.map_move_ofs_y;
            app.gchr_make_flg[chr] = 0;
        }
        int eve = app.eve_chr_num;
        bool differs = false;
        int n = have;
        for (int k = 0; k < c.steps && n < RouteSteps; k++, n++)
        {
            MoveStepCopy(app, r, n, k);
            int x = app.wk_move_pos_x[k] + sx + app.wk_scr_ofs_x, y = app.wk_move_pos_y[k] + sy + app.wk_scr_ofs_y;
            if (app.wk_move_jmp[k] != 0 && (ply || chr is 230 or 231))
            {
                x -= app.map_move_ofs_x;
                y -= app.map_move_ofs_y;
                chk_area_move(app, 0, x, y, -1);
                x += app.map_move_ofs_x;
                y += app.map_move_ofs_y;
            }
            app.move_pos_x[r]![n] = (short)x;
            app.move_pos_y[r]![n] = (short)y;
            app.move_muki[r]![n] = c.mukiMode switch
            {
                0 => app.wk_move_muki[k],
                3 when (uint)eve < 229 => app.gchr_muki[eve],
                _ => 127,
            };
            if (!view && (app.move_pos_x[r]![n] != app.gchr_x[chr] || app.move_pos_y[r]![n] != app.gchr_y[chr])) differs = true;
        }
        app.move_pos_cnt[r] = n;
        if (n >= 2 || differs) mvMoved = true;
    }

    /// <summary>Copies step k of the step record into step n of route r (the position and facing are set by the caller).</summary>
    private static void MoveStepCopy(GameLib app, int r, int n, int k)
    {
        app.move_spd[r]![n] = app.wk_move_spd[k];
        app.move_wait[r]![n] = app.wk_move_wait[k];
        app.move_jmp[r]![n] = app.wk_move_jmp[k];
        app.move_height[r]![n] = app.wk_move_height[k];
        app.move_ang[r]![n] = app.wk_move_ang[k];
        app.move_ang_cnt[r]![n] = app.wk_move_ang_cnt[k];
        app.move_muki_cnt[r]![n] = app.wk_gchr_muki_cnt[k];
        app.move_muki_wait[r]![n] = app.wk_move_muki_wait[k];
        app.move_pyon_cnt[r]![n] = app.wk_move_pyon_cnt[k];
        app.move_pyon_wait[r]![n] = app.wk_move_pyon_wait[k];
        app.move_pyon_rot[r]![n] = app.wk_move_pyon_rot[k];
        app.move_pyon_rot_cnt[r]![n] = app.wk_move_pyon_rot_cnt[k];
        app.move_pyon_rot_frame[r]![n] = app.wk_move_pyon_rot_frame[k];
        app.move_furu_dat[r]![n] = app.wk_move_furu_dat[k];
        app.move_kubifuri_cnt[r]![n] = app.wk_move_kubifuri_cnt[k];
        app.move_kubifuri_wait[r]![n] = app.wk_move_kubifuri_wait[k];
        app.move_kubifuri_img[r]![n] = app.wk_move_kubifuri_img[k];
        app.move_draw_ofx[r]![n] = app.wk_move_draw_ofx[k];
        app.move_draw_ofy[r]![n] = app.wk_move_draw_ofy[k];
        app.move_pru_cnt[r]![n] = app.wk_move_pru_cnt[k];
        app.move_ptn_num[r]![n] = app.wk_move_ptn_num[k];
        app.move_ptn_spd[r]![n] = app.wk_move_ptn_spd[k];
        app.move_alpha[r]![n] = app.wk_move_alpha[k];
        app.move_alpha_time[r]![n] = app.wk_move_alpha_time[k];
        app.move_blend_add[r]![n] = app.wk_move_blend_add[k];
        app.move_blend_add_cnt[r]![n] = app.wk_move_blend_add_cnt[k];
        app.move_blend_add_time[r]![n] = app.wk_move_blend_add_time[k];
        app.move_pos_z[r]![n] = app.wk_move_pos_z[k];
        app.move_zspd[r]![n] = app.wk_move_zspd[k];
        app.move_scaleW[r]![n] = app.wk_gchr_scaleW[k];
        app.move_scaleH[r]![n] = app.wk_gchr_scaleH[k];
        app.move_scale_time[r]![n] = app.wk_gchr_scale_time[k];
        app.move_color[r]![n] = app.wk_gchr_color[k];
        app.move_color_time[r]![n] = app.wk_gchr_color_time[k];
        app.move_flg_set[r]![n] = app.wk_move_flg_set[k];
        app.move_flg_clr[r]![n] = app.wk_move_flg_clr[k];
        app.move_flg2_set[r]![n] = app.wk_move_flg2_set[k];
        app.move_flg2_clr[r]![n] = app.wk_move_flg2_clr[k];
        app.wk_move_efe_para[k]!.CopyTo(app.move_efe_para[r]![n]!, 0);
        app.wk_move_snd_para[k]!.CopyTo(app.move_snd_para[r]![n]!, 0);
        app.move_pefe_req[r]![n] = app.wk_move_pefe_req[k];
        app.move_pefe_x[r]![n] = app.wk_move_pefe_x[k];
        app.move_pefe_y[r]![n] = app.wk_move_pefe_y[k];
        app.move_pefe_id[r]![n] = app.wk_move_pefe_id[k];
        app.move_pefe_chr[r]![n] = app.wk_move_pefe_chr[k];
        app.wk_move_fset_para[k]![0]!.CopyTo(app.move_fset_para[r]![n]![0]!, 0);
        app.wk_move_hset_para[k]![0]!.CopyTo(app.move_hset_para[r]![n]![0]!, 0);
        app.wk_move_cmd_para[k]![0]!.CopyTo(app.move_cmd_para[r]![n]![0]!, 0);
    }
}
