/*
 * Turns the step record that the movement letters filled (the wk_ arrays of app.Field) into
 * entries of route slots. MoveRouteRegister works out the target character and calls
 * MoveRouteRegisterFor, which gets a slot, appends the steps after those it already holds and sets
 * position and facing; MoveStepCopy carries over the other values. The offsets in app.Message must
 * still be the ones the letters used, because some letters subtracted them and this code adds them
 * back.
 */
namespace Orvenne;

// Registering a movement command's steps in the route table (set-up pass only): the route of the
// character (or view), the suffix marks, the steps appended after the route's own, jump steps moved
// into the map area they land in, and a character made in another area re-based into the current one.
public partial class gameSystem
{
    private void MoveRouteRegister(GameLib app, RouteParse c)
    {
        if (c.badSlot || c.steps == 0) return;
        // The character offset is added to the parsed slot, so slot 5 with an offset of 10
        // registers for character 15.
        int chr = c.slot + app.Message.wk_scr_ofs_chr;
        MoveRouteRegisterFor(app, c, chr, c.range);
        // The leader's steps are also given to field character 0, unless the leader is that character.
        int chr0 = app.Message.wk_scr_ofs_chr;
        if (c.num == 256 && chr0 != chr) MoveRouteRegisterFor(app, c, chr0, -1);
    }

    private void MoveRouteRegisterFor(GameLib app, RouteParse c, int chr, int range)
    {
        bool view = chr is 230 or 231 or 232;
        // Valid targets are characters 0 to 228 and the three view numbers; the unsigned cast
        // turns a negative number into a huge one, so one comparison refuses both ends.
        if (!view && (uint)chr >= 229) return;
        int r = move_chr_make_idx_get(app, chr, range);
        if ((uint)r >= 64) return;
        MoveRouteArrays(app, r);
        if (c.aftEve) app.Field.move_aft_eve = chr;
        if (c.act) app.Field.move_act_flg |= 1;
        app.Field.move_lop_flg[r] = c.loop ? 1 : 0;
        if (c.loop) app.Field.move_lop_chr = chr;
        app.Field.move_wait_time[r] = 0;
        app.Field.move_pos_idx[r] = 0;
        int have = Math.Clamp(app.Field.move_pos_cnt[r], 0, RouteSteps);
        int sx = 0, sy = 0;
        // New steps carry on from the last one registered. With that step at x 600 and a base x of
        // 480, sx is 120, so a recorded x of 540 lands at 660 before the offset is added.
        if (have > 0)
        {
            sx = app.Field.move_pos_x[r]![have - 1] - c.baseX;
            sy = app.Field.move_pos_y[r]![have - 1] - c.baseY;
        }
        if (chr is 230 or 231) app.scr_flg[ScrFlg.ViewLock] = 1; // the view is held by the script
        // The speed to return to is the one from before the route, kept from its first registration.
        else if (!view && have == 0) app.Field.move_chr_spd_mem[r] = app.Field.gchr_spd[chr];
        bool ply = chr == app.plyIdx;
        if (!view && !ply)
        {
            // Swaps the old area base for the current one: x 700 under base 600 becomes 1300 when
            // the current offset is 1200. The base is updated afterwards, so a second registration
            // in the same area subtracts and adds the same amount and moves nothing.
            app.Field.gchr_x[chr] = app.Field.gchr_object_x[chr] = (short)(app.Field.gchr_x[chr] - app.Field.gchr_make_base_x[chr] + app.Script.map_move_ofs_x);
            app.Field.gchr_y[chr] = app.Field.gchr_object_y[chr] = (short)(app.Field.gchr_y[chr] - app.Field.gchr_make_base_y[chr] + app.Script.map_move_ofs_y);
            app.Field.gchr_make_base_x[chr] = app.Script.map_move_ofs_x;
            app.Field.gchr_make_base_y[chr] = app.Script.map_move_ofs_y;
            app.Field.gchr_make_flg[chr] = 0;
        }
        int eve = app.Script.eve_chr_num;
        bool differs = false;
        int n = have;
        // Stops at RouteSteps entries; further steps of the command are not registered.
        for (int k = 0; k < c.steps && n < RouteSteps; k++, n++)
        {
            MoveStepCopy(app, r, n, k);
            int x = app.Field.wk_move_pos_x[k] + sx + app.Message.wk_scr_ofs_x, y = app.Field.wk_move_pos_y[k] + sy + app.Message.wk_scr_ofs_y;
            if (app.Field.wk_move_jmp[k] != 0 && (ply || chr is 230 or 231))
            {
                // chk_area_move gets the landing point relative to the current area. x and y are
                // passed by value, but the offset is read afresh afterwards, so if the call
                // changes it from 1200 to 0, a step at 1500 goes in as 300 and is stored as 300.
                x -= app.Script.map_move_ofs_x;
                y -= app.Script.map_move_ofs_y;
                chk_area_move(app, 0, x, y, -1);
                x += app.Script.map_move_ofs_x;
                y += app.Script.map_move_ofs_y;
            }
            app.Field.move_pos_x[r]![n] = (short)x;
            app.Field.move_pos_y[r]![n] = (short)y;
            // Mode 0 keeps the recorded facing; mode 3 takes the event character's. Mode 3 without
            // a valid event character falls through to 127, as the other modes do.
            app.Field.move_muki[r]![n] = c.mukiMode switch
            {
                0 => app.Field.wk_move_muki[k],
                3 when (uint)eve < 229 => app.Field.gchr_muki[eve],
                _ => 127,
            };
            if (!view && (app.Field.move_pos_x[r]![n] != app.Field.gchr_x[chr] || app.Field.move_pos_y[r]![n] != app.Field.gchr_y[chr])) differs = true;
        }
        app.Field.move_pos_cnt[r] = n;
        // n includes the steps kept from before, so one old and one new step are enough; a single
        // step counts only if it leads a character away from where it stands.
        if (n >= 2 || differs) mvMoved = true;
    }

    /// <summary>Copies step k of the step record into step n of route r (the position and facing are set by the caller).</summary>
    private static void MoveStepCopy(GameLib app, int r, int n, int k)
    {
        app.Field.move_spd[r]![n] = app.Field.wk_move_spd[k];
        app.Field.move_wait[r]![n] = app.Field.wk_move_wait[k];
        app.Field.move_jmp[r]![n] = app.Field.wk_move_jmp[k];
        app.Field.move_height[r]![n] = app.Field.wk_move_height[k];
        app.Field.move_ang[r]![n] = app.Field.wk_move_ang[k];
        app.Field.move_ang_cnt[r]![n] = app.Field.wk_move_ang_cnt[k];
        app.Field.move_muki_cnt[r]![n] = app.Field.wk_gchr_muki_cnt[k];
        app.Field.move_muki_wait[r]![n] = app.Field.wk_move_muki_wait[k];
        app.Field.move_pyon_cnt[r]![n] = app.Field.wk_move_pyon_cnt[k];
        app.Field.move_pyon_wait[r]![n] = app.Field.wk_move_pyon_wait[k];
        app.Field.move_pyon_rot[r]![n] = app.Field.wk_move_pyon_rot[k];
        app.Field.move_pyon_rot_cnt[r]![n] = app.Field.wk_move_pyon_rot_cnt[k];
        app.Field.move_pyon_rot_frame[r]![n] = app.Field.wk_move_pyon_rot_frame[k];
        app.Field.move_furu_dat[r]![n] = app.Field.wk_move_furu_dat[k];
        app.Field.move_kubifuri_cnt[r]![n] = app.Field.wk_move_kubifuri_cnt[k];
        app.Field.move_kubifuri_wait[r]![n] = app.Field.wk_move_kubifuri_wait[k];
        app.Field.move_kubifuri_img[r]![n] = app.Field.wk_move_kubifuri_img[k];
        app.Field.move_draw_ofx[r]![n] = app.Field.wk_move_draw_ofx[k];
        app.Field.move_draw_ofy[r]![n] = app.Field.wk_move_draw_ofy[k];
        app.Field.move_pru_cnt[r]![n] = app.Field.wk_move_pru_cnt[k];
        app.Field.move_ptn_num[r]![n] = app.Field.wk_move_ptn_num[k];
        app.Field.move_ptn_spd[r]![n] = app.Field.wk_move_ptn_spd[k];
        app.Field.move_alpha[r]![n] = app.Field.wk_move_alpha[k];
        app.Field.move_alpha_time[r]![n] = app.Field.wk_move_alpha_time[k];
        app.Field.move_blend_add[r]![n] = app.Field.wk_move_blend_add[k];
        app.Field.move_blend_add_cnt[r]![n] = app.Field.wk_move_blend_add_cnt[k];
        app.Field.move_blend_add_time[r]![n] = app.Field.wk_move_blend_add_time[k];
        app.Field.move_pos_z[r]![n] = app.Field.wk_move_pos_z[k];
        app.Field.move_zspd[r]![n] = app.Field.wk_move_zspd[k];
        app.Field.move_scaleW[r]![n] = app.Field.wk_gchr_scaleW[k];
        app.Field.move_scaleH[r]![n] = app.Field.wk_gchr_scaleH[k];
        app.Field.move_scale_time[r]![n] = app.Field.wk_gchr_scale_time[k];
        app.Field.move_color[r]![n] = app.Field.wk_gchr_color[k];
        app.Field.move_color_time[r]![n] = app.Field.wk_gchr_color_time[k];
        app.Field.move_flg_set[r]![n] = app.Field.wk_move_flg_set[k];
        app.Field.move_flg_clr[r]![n] = app.Field.wk_move_flg_clr[k];
        app.Field.move_flg2_set[r]![n] = app.Field.wk_move_flg2_set[k];
        app.Field.move_flg2_clr[r]![n] = app.Field.wk_move_flg2_clr[k];
        // The parameter lists are arrays, so their contents are copied; storing the reference
        // would let a later change to the record alter steps already registered.
        app.Field.wk_move_efe_para[k]!.CopyTo(app.Field.move_efe_para[r]![n]!, 0);
        app.Field.wk_move_snd_para[k]!.CopyTo(app.Field.move_snd_para[r]![n]!, 0);
        app.Field.move_pefe_req[r]![n] = app.Field.wk_move_pefe_req[k];
        app.Field.move_pefe_x[r]![n] = app.Field.wk_move_pefe_x[k];
        app.Field.move_pefe_y[r]![n] = app.Field.wk_move_pefe_y[k];
        app.Field.move_pefe_id[r]![n] = app.Field.wk_move_pefe_id[k];
        app.Field.move_pefe_chr[r]![n] = app.Field.wk_move_pefe_chr[k];
        // Only entry 0 is carried over, as scr_eve_move_para_set stores no other entry index.
        // CopyTo throws if the target array is shorter than the source.
        app.Field.wk_move_fset_para[k]![0]!.CopyTo(app.Field.move_fset_para[r]![n]![0]!, 0);
        app.Field.wk_move_hset_para[k]![0]!.CopyTo(app.Field.move_hset_para[r]![n]![0]!, 0);
        app.Field.wk_move_cmd_para[k]![0]!.CopyTo(app.Field.move_cmd_para[r]![n]![0]!, 0);
    }
}
