/*
 * Moves a field character to a new pixel position and resets the state tied to its old one.
 * Scripts come in through chara_worp, which either parks the target while an effect waits or
 * settles the facing and calls gctrl_chara_worp; that writes the position and, for the slot in
 * ScrVar.PlayerSlot, lets WarpViewFollows move the views. A turn from facing 1 to 3 starts a key
 * lock held in two FieldWork fields, which reverse_warp_delete_move_key counts down. The airship
 * warp stands apart: it takes its state from gameLibWork and updates variables, flags and the
 * vehicle store.
 */
namespace Orvenne;

// Placing a field character after a warp (and the player for scripts), the warp target of the next
// player creation, the short lock of the move keys after a warp that reverses the player's facing,
// and the airship warp.
public partial class gameSystem
{
    public partial class FieldWork
    {
        public int add_scr_x, add_scr_y, view_char = -1, draw_fall_line, chr_eve_fal_siz = -1, player_walk_end_flg_bk;
        public short now_chr_worp_flg;
        /// <summary>
        /// The flag is the lock itself; the time below is only its minimum length, so the flag can
        /// outlast a count of 0.
        /// </summary>
        public bool reverse_warp_delete_move_key_flg;
        public int reverse_warp_delete_move_key_time;
    }

    /// <summary>Places field character num at pixel (chipx, chipy) facing muki.</summary>
    public void gctrl_chara_worp(GameLib app, int num, short chipx, short chipy, short muki)
    {
        if ((uint)num >= GCHR_MAX) return;
        // Three tests differ here: player is the character at plyIdx, slot is character 0 or 1,
        // which alone have the per-slot entries, and the views follow ScrVar.PlayerSlot.
        bool player = num == app.plyIdx, slot = num is 0 or 1;
        short[] v = app.scr_hensu;
        if (player)
        {
            fukidasi_ctrl(app, -1);
            chk_area_move(app, 0, chipx, chipy, num);
            app.Field.gchr_make_base_x[num] = app.Script.map_move_ofs_x;
            app.Field.gchr_make_base_y[num] = app.Script.map_move_ofs_y;
        }
        if (slot)
        {
            app.Field.ply_dam[num] = 0;
            app.Field.old_speed = -1;
            app.Field.chr_ptn_lock_wait[num] = 0;
            if (player) app.Field.first_suberi_flg = 0;
        }
        v[ScrVar.PlayerStateBits] &= ~0x20;
        app.Field.next_sroll_init = 2;
        app.scr_x = app.scr_y = -9999;
        if (!app.Field.map_loop_worp_flg) app.Field.map_jamp_flg = 1;
        app.Field.add_scr_x = app.Field.add_scr_y = 0;
        if (player) spc_key_init(app);
        app.Field.gchr_x[num] = app.Field.gchr_object_x[num] = chipx;
        app.Field.gchr_y[num] = app.Field.gchr_object_y[num] = chipy;
        if (slot)
        {
            app.Field.ply_fmov_x[num] = chipx * FIXED_ONE;
            app.Field.ply_fmov_y[num] = chipy * FIXED_ONE;
            // With bit 0x800 set, stored values replace the caller's position and facing, except
            // for the ply_sub_num slot while bit 0x2 is set. Slot 0 reads variables 4593 and 4595,
            // slot 1 reads 4594 and 4596.
            if ((v[ScrVar.PlayerStateBits] & 0x800) != 0 && !((v[ScrVar.PlayerStateBits] & 0x2) != 0 && num == app.Field.ply_sub_num))
            {
                app.Field.gchr_x[num] = app.Field.gchr_object_x[num] = app.Field.gchr_old_x[num] = app.Field.gchr_make_x[num] = v[4593 + num];
                app.Field.gchr_y[num] = app.Field.gchr_object_y[num] = app.Field.gchr_old_y[num] = app.Field.gchr_make_y[num] = v[4595 + num];
                // One byte per slot, slot 0 in the low one: 0x0103 gives slot 0 facing 3 and slot
                // 1 facing 1.
                muki = (short)((v[ScrVar.WarpFacings] >> (8 * num)) & 0xFF);
            }
        }
        // Must run before gchr_muki is overwritten, since it compares the old facing with the
        // final new one.
        if (muki == 3 && app.Field.gchr_muki[num] == 1)
            reverse_warp_delete_move_key_set(app);
        app.Field.gchr_muki[num] = app.Field.gchr_move_muki[num] = (sbyte)muki;
        chr_height_set(app, num);
        if (num == v[ScrVar.PlayerSlot]) WarpViewFollows(app, num, (sbyte)muki);
        if (num == 0)
        {
            if (v[ScrVar.PlayerSlot] == 0)
            {
                // Cleared only after WarpViewFollows, which still tests ply_efe_num for 5.
                app.Field.ply_efe_num = app.Field.ply_efe_cnt = -1;
                app.Field.gchr_flg[0] &= ~CharFlags.FlingMark;
            }
            if ((v[ScrVar.PlayerStateBits] & 0xC) != 0) v[ScrVar.PlayerStateBits] &= ~(0x4 | 0x8 | 0x400);
        }
        app.Field.draw_fall_line = 0;
        app.Field.chr_eve_fal_siz = -1;
        if (slot) app.Field.draw_fall_line_fall[num] = 0;
        app.Field.now_chr_worp_flg = 1;
        if (player) map_top_obj_chk(app);
    }

    // The slot under control: the views jump to it, the view and the event characters are reset.
    private void WarpViewFollows(GameLib app, int num, sbyte muki)
    {
        short[] v = app.scr_hensu;
        // The other slot's view is switched first, so that the position and view left in force are
        // those of num.
        if (v[ScrVar.ViewCount] != 0)
        {
            int other = num == 0 ? 1 : 0;
            app.Field.scr_now_x = app.Field.gchr_x[other];
            app.Field.scr_now_y = app.Field.gchr_y[other];
            gctrl_char_view_change(app, other);
        }
        app.Field.scr_now_x = app.Field.gchr_x[num];
        app.Field.scr_now_y = app.Field.gchr_y[num];
        gctrl_char_view_change(app, num);
        app.Script.player_walk_end_flg = app.Field.player_walk_end_flg_bk;
        app.Field.player_walk_end_flg_bk = 0;
        app.map_rewrite_flg = true;
        app.Field.view_char = -1;
        app.scr_flg[ScrFlg.ViewLock] = 0;
        ClearViewMove();
        app.Field.flo_ply_sub_flg = 0;
        app.Field.ply_slw_cnt[0] = app.Field.ply_slw_cnt[1] = 0;
        app.Message.cptDrw |= OverlayParts.MenuMessage;
        if (app.Field.ply_efe_num == 5) app.worpWalk = app.Field.worpWalkOld = 0;
        if (app.scr_flg[ScrFlg.VehiclesHeld] == 0)
        {
            // Active characters of type 1 return to their creation position, and their height is
            // worked out again from it. A count of 0 starts the loop at -1 and skips it.
            for (int n = Math.Min(app.eveChrCnt, GCHR_MAX) - 1; n >= 0; n--)
            {
                if (app.Field.gchr_char_type[n] != 1 || !app.Field.gchr_flg[n].Has(CharFlags.Active)) continue;
                app.Field.gchr_x[n] = app.Field.gchr_object_x[n] = app.Field.gchr_make_x[n];
                app.Field.gchr_y[n] = app.Field.gchr_object_y[n] = app.Field.gchr_make_y[n];
                chr_height_set(app, n);
            }
        }
        CheckClearMoveKeyWorpOut(app, muki);
    }

    /// <summary>Places the player for scripts at pixel (chipx, chipy); while a screen effect waits, only stores the target.</summary>
    public void chara_worp(GameLib app, int chipx, int chipy, int muki)
    {
        if (app.scr_hensu[ScrVar.MenuLock] == 0) app.Field.q_save_flg = 1;
        // Returns before the character, tap target or encounter steps are touched; q_save_flg may
        // already be set.
        if (app.efe_wait_pha == 1)
        {
            app.Script.efe_wait_worp_x = (short)chipx;
            app.Script.efe_wait_worp_y = (short)chipy;
            app.Script.efe_wait_worp_muki = (sbyte)muki;
            return;
        }
        if ((uint)app.plyIdx >= GCHR_MAX) return;
        // A muki outside 0 to 7, such as -1, passes on the current facing.
        int m = muki is >= 0 and <= 7 ? muki : app.Field.gchr_muki[app.plyIdx];
        gctrl_chara_worp(app, app.plyIdx, (short)chipx, (short)chipy, (short)m);
        ply_next_pos_init(app);
        fairy_init(app);
        app.scr_flg[ScrFlg.EncounterSteps] = 16;
    }

    /// <summary>The next creation of a player slot takes the warp target.</summary>
    public void worp_char_make_set(GameLib app)
    {
        app.Field.chr_make_pos_typ = 1;
        route_ctrl_init(app, 1);
        ply_next_pos_init(app);
    }

    /// <summary>Each frame: the key lock after a reversing warp lasts 5 frames, then until up is released.</summary>
    public void reverse_warp_delete_move_key(GameLib app)
    {
        if (!app.Field.reverse_warp_delete_move_key_flg) return;
        app.Field.reverse_warp_delete_move_key_time--;
        if (app.Field.reverse_warp_delete_move_key_time <= 0)
        {
            app.Field.reverse_warp_delete_move_key_time = 0;
            // joy is tested before it is zeroed below. From 5, the fifth call reaches 0 and may
            // drop the flag, yet that call still swallows the input, and all keys are lost, not
            // just up.
            if ((app.joy & 0x1) == 0) app.Field.reverse_warp_delete_move_key_flg = false;
        }
        app.joyCnt = 0;
        app.joy = 0;
        app.joyTrg = 0;
    }

    /// <summary>Puts the airship at the new map's airship warp position.</summary>
    public void changeCharAirShipWorp2Char()
    {
        GameLib app = gameLibWork;
        short[] v = app.scr_hensu;
        int m = v[ScrVar.Map];
        app.Script.air_ship_addy = 0;
        app.Script.air_ship_ofy = 0;
        app.scr_flg[ScrFlg.AirshipFacing] = 3;
        app.scr_flg[ScrFlg.AirshipPlaced] = 1;
        // A map outside the table, a null row or a -1 leaves the airship variables as they were,
        // and those values go to the vehicle store. Otherwise cells become pixels: (12, 7) gives
        // (720, 420).
        short[] pos = (uint)m < (uint)air_ship_worp_pos_tbl.Length ? air_ship_worp_pos_tbl[m] ?? [] : [];
        if (pos.Length >= 2 && pos[0] != -1 && pos[1] != -1)
        {
            v[ScrVar.AirshipX] = (short)(pos[0] * 60);
            v[ScrVar.AirshipY] = (short)(pos[1] * 60);
        }
        // The airship is number 2 for the ride flag but mode 1 in the vehicle store.
        world_flg_ride_map_set(app, 2, 1);
        world_ride_pos_set(app, 1, 0, v[ScrVar.AirshipX]);
        world_ride_pos_set(app, 1, 1, v[ScrVar.AirshipY]);
        world_ride_pos_set(app, 1, 2, app.scr_flg[ScrFlg.AirshipFacing]);
        // Riding has to be read here, before the next line sets it to on foot.
        if (app.scr_flg[ScrFlg.Riding] is >= 2 and <= 4) fairy_init(app);
        app.scr_flg[ScrFlg.Riding] = 0;
    }

    /// <summary>
    /// Starts the lock, or restarts its count at 5 if it is already running.
    /// </summary>
    public void reverse_warp_delete_move_key_set(GameLib app)
    {
        app.Field.reverse_warp_delete_move_key_flg = true;
        app.Field.reverse_warp_delete_move_key_time = 5;
    }
}
