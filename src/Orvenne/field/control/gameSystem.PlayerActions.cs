/*
 * Carries the controlled hero through a ledge jump and hands control over to the other hero.
 * ply_jump_chk_sub stores a landing in ply_act_mov_pos, ply_act_init then sets the rise top in
 * ply_act_mov_sub, and ply_act_go, called once per frame, moves the hero until JumpLanding snaps
 * it into place. That landing runs ply_act_end and, unless state bit 0x10 was set, ply_main_chg
 * and LandingCheck. ply_act_flg names the running action, and the script variables keep the
 * separation bits and the recorded map, position and hit points of the heroes.
 */
namespace Orvenne;

// The player's timed actions: the ledge test and the jump down from a ledge (a rise of one step,
// then a fall to the landing row, each phase at most 40 frames), the put-down after a fall, the
// separation record, the hero switch, the state bits of variable 4728 and the landing check.
public partial class gameSystem
{
    public partial class FieldWork
    {
        /// <summary>
        /// ply_act_flg holds ACT_JUMP or ACT_PUT_DOWN while an action runs and goes back to -1 in
        /// ply_act_end. ply_act_time_out counts ply_act_go calls and restarts at 0 when an action
        /// starts and again at the top of a jump, so rise and fall are timed separately.
        /// </summary>
        public int ply_act_flg = -1, old_ply_act_num = -1, ply_act_time_out, ply_fal_flg;
        public sbyte lif_thw_flg;
    }

    /// <summary>The sound requested for the next action step, -1 none.</summary>
    public int m_PlyActSeReqPool = -1;

    /// <summary>
    /// These are values of ply_act_flg, not the act numbers given to ply_act_init: act 10 stores 6
    /// here, while act 9 stores 9.
    /// </summary>
    private const int ACT_JUMP = 6, ACT_PUT_DOWN = 9;

    /// <summary>The ledge test for the player at (x, y) facing vec: 1 or 2 a jump (landing stored), 0 or -1 none, -2 blocked, -3 a character on the landing path.</summary>
    public int ply_jump_chk_sub(GameLib app, int x, int y, int vec, int mode)
    {
        // Compares the stored heights of the two lower corners of the player's box with the height
        // of the map cell under each. With mode 0 only direction 3 passes and a landing is stored;
        // another mode tests any direction and stores nothing.
        int p = app.plyIdx;
        if ((uint)p >= GCHR_MAX) return -1;
        if (vec != 3 && mode == 0) return -1;
        if (GetMLCData(x, y, false) != null) return -1;
        if (p == 0 && app.Field.ply_efe_num >= 0) return -1;
        short[] wlk = app.Field.atrWlk;
        int w = app.Field.gchr_atr_size_x[p], h = app.Field.gchr_atr_size_y[p];
        short[] hosei = GDAT.jmp_chk_hosei_tbl[vec & 3];
        // counter packs two tallies: units count corners lower than their cell that found a
        // landing, tens count corners higher than their cell. Units of 2 give result 1, and a
        // second higher corner after a first gives result 2, so one corner alone never allows a
        // jump.
        int result = -1, counter = 0, distance = 1, step = StepSize();
        Span<int> cornerHeight = stackalloc int[2];
        for (int i = 0; i < 2; i++)
        {
            // i = 0 is the bottom left corner and i = 1 the bottom right; the -1 keeps the point
            // on the last pixel inside the box.
            int cx = i == 0 ? x : x + w - 1, cy = y + h - 1;
            if (cx < 0 || cy < 0 || map_over_chk(app, p, cx / 60, cy / 60)) break;
            int mx = cx / 60, my = cy / 60;
            int a = app.Field.map_data[mx]![my] & 0xFFF;
            if (wlk[20] == 4999 || a > wlk[20]) return -2;
            int hc = app.Field.gchr_height[p]![i == 0 ? 2 : 3];
            cornerHeight[i] = hc;
            int level = app.Field.map_dat_height[mx]![my] & 0xF;
            int ty = my;
            if (hc > level)
            {
                // Tested before the addition, so it is true only for the second corner when the
                // first was higher too: counter goes 0, 10, then 20 with result 2.
                if (counter is >= 10 and <= 19) result = 2;
                counter += 10;
                distance = 1;
            }
            else if (hc < level)
            {
                if (a < wlk[1])
                {
                    result = -1;
                    continue;
                }
                int bx = app.Field.gchr_object_x[p] + hosei[0] * i, by = app.Field.gchr_object_y[p] + hosei[1] * i;
                int found = -1;
                // Looks one and then two cells down for the first one whose code is below wlk[1].
                // A code above wlk[20] blocks the jump at once, and so does finding nothing within
                // two cells.
                for (int k = 1; k <= 2 && found < 0; k++)
                {
                    int py = by + 60 * k;
                    if (bx < 0 || py < 0 || map_over_chk(app, p, bx / 60, py / 60)) return -2;
                    int code = map_data_get(app, bx / 60, py / 60, 0);
                    if (code < wlk[1]) found = k;
                    else if (code > wlk[20]) return -2;
                }
                if (found < 0) return -2;
                ty = (by + 60 * found) / 60;
                // The landing must lie at least one level below the corner: from height 3, a
                // landing of height 2 passes and one of height 3 does not.
                if ((app.Field.map_dat_height[bx / 60]![ty] & 0xF) > hc - 1)
                {
                    result = -1;
                    continue;
                }
                counter++;
                result = counter % 10 == 2 ? 1 : 0;
                distance = result == 1 ? found : 1;
            }
            else distance = 1;
            // Probes the whole 60 pixel landing row in strides of step for a character in the way.
            // A step of 0 would never end the loop, hence the guard.
            if (step > 0)
                for (int py = ty * 60; py < ty * 60 + 60; py += step)
                    if (chr_hit_chk_sub(app, p, (short)cx, (short)py, 0, 0, -1, false) >= 0) return -3;
        }
        // A result of 2 also needs both corners at the same height.
        if (result == 2 && cornerHeight[0] != cornerHeight[1]) result = -1;
        if (mode == 0 && result >= 1)
        {
            // Each hero owns an x, y pair, at 2 and 3 for hero 0 and at 4 and 5 for hero 1;
            // ply_act_init and ply_act_go use the same index. The landing y is cut down to a cell
            // edge: y 130 with distance 2 gives 250 / 60 * 60 = 240.
            app.Field.ply_act_mov_pos[2 * p + 2] = app.Field.gchr_x[p];
            app.Field.ply_act_mov_pos[2 * p + 3] = (short)((app.Field.gchr_y[p] + distance * 60) / 60 * 60);
        }
        return result;
    }

    /// <summary>Clears the map memory and the jump tops before a jump.</summary>
    public void ply_status_init(GameLib app)
    {
        // Call this before ply_act_init, which writes the jump top into ply_act_mov_sub. Clearing
        // it during a rise would make ply_act_go treat the jump as already falling, because a top
        // of 0 means just that.
        Array.Clear(app.Field.oldMapX);
        Array.Clear(app.Field.oldMapY);
        Array.Clear(app.Field.ply_act_mov_sub);
    }

    /// <summary>Starts action act (8 separation record, 9 put-down, 10 jump) for player num.</summary>
    public void ply_act_init(GameLib app, int num, int act)
    {
        // Only heroes 0 and 1 have actions. The key wait grows by 4 and the pending sound is
        // dropped even when the controlled hero has no hit points and no action starts.
        if ((uint)num > 1) return;
        m_PlyActSeReqPool = -1;
        shared_data.syswindow_key_on_wait += 4;
        if (num == app.plyIdx && app.Field.gchr_hp[num] == 0) return;
        app.Field.ply_act_time_out = 0;
        int k = 2 * num + 2;
        short[] v = app.scr_hensu;
        switch (act)
        {
            case 10:
                shared_data.syswindow_key_on_wait = Math.Max(shared_data.syswindow_key_on_wait, 22);
                m_PlyActSeReqPool = 31;
                app.Field.ply_act_flg = ACT_JUMP;
                app.Field.ply_act_mov_sub[k] = app.Field.gchr_x[num];
                // The top of the rise is one step above the start; ply_act_go climbs to it at 5
                // pixels a frame.
                app.Field.ply_act_mov_sub[k + 1] = (short)(app.Field.gchr_y[num] - StepSize());
                app.Field.gchr_spd_y[num] = -5;
                if (app.scr_flg[ScrFlg.FairyLeave] != 0) app.Script.fairy_end_flg = 1;
                break;
            case 9:
                app.Field.ply_act_flg = ACT_PUT_DOWN;
                break;
            case 8:
                // Records the accompanying hero as left behind here: both heroes get the current
                // map key, and that hero's hit points and position are saved. ply_act_flg is not
                // touched, so no timed action follows.
                int s = app.Field.ply_sub_num;
                if ((uint)s > 1) break;
                v[ScrVar.PlayerStateBits] |= 0x02;
                short key = MapKey(app);
                v[4591 + (app.plyIdx & 1)] = key;
                v[4591 + s] = key;
                int m = v[430 + s];
                if (m is 0 or 1) v[4579 + m] = app.Field.gchr_hp[s];
                v[4575 + s] = app.Field.gchr_object_x[s];
                v[4577 + s] = app.Field.gchr_object_y[s];
                break;
        }
    }

    /// <summary>
    /// Packs map and floor into one number, for example map 5 and floor 2 into 22. Floors 0 to 3
    /// keep the keys distinct, and only the low six bits of the map count.
    /// </summary>
    private static short MapKey(GameLib app) => (short)((app.scr_hensu[ScrVar.Map] & 63) * 4 + app.scr_hensu[ScrVar.Floor]);

    /// <summary>One frame of player num's action: 0 going on or ended, 1 nothing done, 2 the landing started an event; a normal landing gives 1 while separated, else 0.</summary>
    public int ply_act_go(GameLib app, int num)
    {
        if ((uint)num > 1) return 1;
        // While fairy_end_flg is set, the action waits: neither its timer nor its position
        // advances, and its sound is not yet requested.
        if (app.Script.fairy_end_flg != 0)
        {
            fairy_end_ctrl(app);
            if (app.Script.fairy_end_flg == 0) app.scr_flg[ScrFlg.FairyLeave] = 0;
            return 0;
        }
        if (num == app.plyIdx && app.Field.gchr_hp[num] == 0) return 1;
        app.Field.ply_act_time_out++;
        if (m_PlyActSeReqPool >= 0)
        {
            snd_req_sub(app, m_PlyActSeReqPool, 1);
            m_PlyActSeReqPool = -1;
        }
        int k = 2 * num + 2;
        switch (app.Field.ply_act_flg)
        {
            case ACT_JUMP:
                int y = app.Field.gchr_y[num] + app.Field.gchr_spd_y[num];
                app.Field.gchr_y[num] = app.Field.gchr_object_y[num] = (short)y;
                // Slides x towards the landing by at most 16 pixels a frame, which cannot
                // overshoot.
                int x = app.Field.gchr_x[num] + Math.Clamp(app.Field.ply_act_mov_pos[k] - app.Field.gchr_x[num], -16, 16);
                app.Field.gchr_x[num] = app.Field.gchr_object_x[num] = (short)x;
                app.Field.ply_fmov_x[num] = x << 16;
                // A nonzero top means rising, 0 means falling. With a step of 15, a start at 120
                // and a landing at 180, y reaches 105 in three frames, the speed turns from -5 to
                // 10, and the eighth falling frame reaches 185 and is snapped to 180. The time
                // limit forces the same snaps.
                if (app.Field.ply_act_mov_sub[k + 1] != 0)
                {
                    if (y <= app.Field.ply_act_mov_sub[k + 1] || app.Field.ply_act_time_out > 40)
                    {
                        app.Field.gchr_y[num] = app.Field.gchr_object_y[num] = app.Field.ply_act_mov_sub[k + 1];
                        app.Field.ply_act_mov_sub[k + 1] = 0;
                        app.Field.ply_act_time_out = 0;
                        app.Field.gchr_spd_y[num] = -2 * app.Field.gchr_spd_y[num];
                    }
                }
                else if (y >= app.Field.ply_act_mov_pos[k + 1] || app.Field.ply_act_time_out > 40)
                {
                    int r = JumpLanding(app, num, k);
                    fairy_init(app);
                    return r;
                }
                fairy_init(app);
                return 0;
            case ACT_PUT_DOWN:
                // The put-down takes a single frame: the hero drops by its speed, or by 5 when
                // that is 0, and the action ends at once.
                int d = app.Field.gchr_spd[num] == 0 ? 5 : app.Field.gchr_spd[num];
                app.Field.gchr_y[num] = app.Field.gchr_object_y[num] = (short)(app.Field.gchr_y[num] + d);
                app.Field.ply_act_time_out = 0;
                ply_act_end(app, num);
                return 0;
            default:
                return 0;
        }
    }

    private int JumpLanding(GameLib app, int num, int k)
    {
        app.Field.ply_act_time_out = 0;
        short lx = app.Field.ply_act_mov_pos[k], ly = app.Field.ply_act_mov_pos[k + 1];
        app.Field.gchr_x[num] = app.Field.gchr_object_x[num] = lx;
        app.Field.gchr_y[num] = app.Field.gchr_object_y[num] = ly;
        // The ply_fmov positions are fixed point with 16 fraction bits, so they must be set along
        // with the pixel positions.
        app.Field.ply_fmov_x[num] = lx << 16;
        app.Field.ply_fmov_y[num] = ly << 16;
        ply_next_pos_init(app);
        // Read before ply_act_end, which clears bits 0x10 and 0x20 for the controlled hero; read
        // later, the test below would miss them.
        int b = app.scr_hensu[ScrVar.PlayerStateBits];
        ply_act_end(app, num);
        if ((b & 0x10) != 0) return (b & 0x02) != 0 ? 1 : 0;
        // Set before the switch so that ply_main_chg leaves both heroes where they stand instead
        // of swapping their places.
        app.scr_hensu[ScrVar.PlayerStateBits] |= 0x02;
        ply_main_chg(app);
        return LandingCheck(app, num);
    }

    // What the hero that landed stands on: an event character starts its event, else the floor under it is stepped on.
    private int LandingCheck(GameLib app, int h)
    {
        int c = squ_hit_chk(app, h, app.Field.gchr_object_x[h], app.Field.gchr_object_y[h], 2);
        // The warp character does not count as something landed on. Indexes 0 and 1 are the
        // heroes, so events start from 2.
        if (c == app.Field.worp_chr_idx) c = -1;
        if (c >= 2 && app.Field.gchr_move_type[c] != 5)
        {
            // The character is passed over only if all three hold: fewer than two hits, a facing
            // of 127, and a centre out of reach.
            bool nothing = app.Field.squ_hit_cnt < 2 && app.Field.gchr_muki[c] == 127 && !chr_succes_chk(app, h, c, 0);
            if (!nothing)
            {
                if (map_floor_chk(app, h, app.Field.gchr_x[h], app.Field.gchr_y[h], app.Field.gchr_muki[h], 2) != 0) return 0;
                // The script variable names the landed hero while the event is started, and is
                // reset if no event starts.
                app.scr_hensu[ScrVar.TouchChar] = (short)h;
                if (TriggerCharacterEvent(app, c, 0)) return 2;
                app.scr_hensu[ScrVar.TouchChar] = 0;
                return 0;
            }
        }
        int sub = app.Field.ply_sub_num;
        app.Field.gchr_move_muki[h] = (uint)sub < GCHR_MAX ? app.Field.gchr_muki[sub] : app.Field.gchr_muki[h];
        // Raised just for the talk_chk call, so the flag must drop again right after it.
        app.Field.lif_thw_flg = 1;
        int a = talk_chk(app, h, app.Field.gchr_x[h], app.Field.gchr_y[h], app.Field.gchr_move_muki[h], 3);
        app.Field.lif_thw_flg = 0;
        if (a >= 0 && a <= app.Field.atrWlk[3] && h == 1) app.map_name_pha = 0;
        return 0;
    }

    /// <summary>Ends the action of player num.</summary>
    public void ply_act_end(GameLib app, int num)
    {
        if ((uint)num > 1) return;
        short[] v = app.scr_hensu;
        if (num == app.plyIdx)
        {
            shared_data.syswindow_key_on_wait += 2;
            if ((v[ScrVar.PlayerStateBits] & 0x10) != 0) app.joy_wait = 3;
            v[ScrVar.PlayerStateBits] &= ~0x30;
        }
        app.Field.gchr_spd_x[num] = app.Field.gchr_spd_y[num] = 0;
        chr_height_set(app, num);
        // Must come before ply_act_flg is reset, since that is how a finished jump is recognised.
        if (app.Field.ply_act_flg == ACT_JUMP) fairy_init(app);
        app.Field.gchr_flg[num] &= ~CharFlags.NoWalkAnim;
        app.Field.ply_act_flg = -1;
        app.worpWalk = app.Field.worpWalkOld = 0;
    }

    /// <summary>The hero switch: the other hero takes control (across a map load when they stand on different maps).</summary>
    public void ply_main_chg(GameLib app)
    {
        short[] v = app.scr_hensu;
        if (v[ScrVar.HeroSwitchLock] != 0) return;
        int p = app.plyIdx & 1, s = 1 - p;
        // Heroes on different maps switch in two passes. With continue_flg at 0, this one only
        // sets gamPha and continue_flg and changes no hero; a call with continue_flg set goes on,
        // requests the map of the other hero and completes the switch.
        if (app.continue_flg == 0 && v[ScrVar.HeroMap] != v[ScrVar.HeroMap2])
        {
            app.gamPha = 12;
            app.continue_flg = 2;
            return;
        }
        v[4591 + p] = MapKey(app);
        int m = v[430 + p];
        if (m is 0 or 1) v[4579 + m] = app.Field.gchr_hp[p];
        v[4575 + p] = app.Field.gchr_object_x[p];
        v[4577 + p] = app.Field.gchr_object_y[p];
        if (v[ScrVar.HeroMap] != v[ScrVar.HeroMap2])
        {
            v[ScrVar.EndRequest] = 6;
            app.continue_flg = 2;
            app.Script.worpMap = v[4591 + s];
        }
        // Separated heroes keep their places. Otherwise the two exchange position and facing, so
        // the hero taking control appears where the previous one stood.
        if ((v[ScrVar.PlayerStateBits] & 0x02) != 0) app.Field.gchr_muki[p] = 3;
        else
        {
            (short x0, short y0, short x1, short y1) = (app.Field.gchr_object_x[0], app.Field.gchr_object_y[0], app.Field.gchr_object_x[1], app.Field.gchr_object_y[1]);
            app.Field.gchr_x[0] = app.Field.gchr_object_x[0] = app.Field.gchr_old_x[0] = x1;
            app.Field.gchr_y[0] = app.Field.gchr_object_y[0] = app.Field.gchr_old_y[0] = y1;
            app.Field.gchr_x[1] = app.Field.gchr_object_x[1] = app.Field.gchr_old_x[1] = x0;
            app.Field.gchr_y[1] = app.Field.gchr_object_y[1] = app.Field.gchr_old_y[1] = y0;
            (app.Field.gchr_muki[0], app.Field.gchr_muki[1]) = (app.Field.gchr_muki[1], app.Field.gchr_muki[0]);
            (app.Field.gchr_move_muki[0], app.Field.gchr_move_muki[1]) = (app.Field.gchr_move_muki[1], app.Field.gchr_move_muki[0]);
            chr_height_set(app, s);
            app.Field.ply_fmov_x[0] = app.Field.gchr_x[0] << 16;
            app.Field.ply_fmov_y[0] = app.Field.gchr_y[0] << 16;
            app.Field.ply_fmov_muki[0] = app.Field.gchr_muki[0];
        }
        app.Field.gchr_spd[s] = (short)StepSize();
        int old = v[ScrVar.PlayerSlot];
        app.Field.ply_sub_num = old;
        v[ScrVar.PlayerSlot] = (short)(1 - old);
        int hero = v[ScrVar.PlayerSlot];
        // With a view count of 0 the first view simply follows the new hero. Otherwise, if neither
        // view shows that hero, the one showing the old hero is replaced, with the first view as
        // the fallback.
        if (v[ScrVar.ViewCount] == 0) v[ScrVar.ViewChar] = (short)hero;
        else if (v[ScrVar.ViewChar] != hero && v[ScrVar.ViewChar2] != hero)
        {
            if (v[ScrVar.ViewChar2] == old) v[ScrVar.ViewChar2] = (short)hero;
            else v[ScrVar.ViewChar] = (short)hero;
        }
        gctrl_char_view_change(app, hero);
        app.Message.cptDrw |= OverlayParts.MenuMessage;
        app.Field.ply_hit_mst = 0;
        // Changed this late, so the calls above still run with the old hero as plyIdx.
        app.plyIdx = hero;
        app.Field.ply_jmp_cnt = 0;
        // Uses the recorded positions, not the live ones. One hero outside the screen range, whose
        // upper limits are exclusive, is enough to request the scroll set-up.
        for (int n = 0; n < 2; n++)
        {
            int x = v[4575 + n], y = v[4577 + n];
            if (x < app.scr_min_x || x >= app.scr_max_x || y < app.scr_min_y || y >= app.scr_max_y)
            {
                app.Field.next_sroll_init = 3;
                break;
            }
        }
    }

    /// <summary>Bits of variable 4728 (low byte): 0 carried (0x04 or 0x08), 1 0x04, 2 0x08, 3 separated 0x02, 4 0x80.</summary>
    public bool ply_status_chk(GameLib app, int flg)
    {
        int b = app.scr_hensu[ScrVar.PlayerStateBits] & 0xFF;
        return flg switch
        {
            0 => (b & 0x0C) != 0,
            1 => (b & 0x04) != 0,
            2 => (b & 0x08) != 0,
            3 => (b & 0x02) != 0,
            4 => (b & 0x80) != 0,
            _ => false,
        };
    }

    /// <summary>The reach test of the landing check: the two box centres lie less than 34 pixels apart (|dx| + |dy|).</summary>
    public bool chr_succes_chk(GameLib app, int num, int idx, int mod)
    {
        if ((uint)num >= GCHR_MAX || (uint)idx >= GCHR_MAX) return false;
        // A size below 1 counts as half a 60 pixel cell, 30; a size of 60 gives 29.
        static int Half(int size) => size < 1 ? 30 : (size - 1) / 2;
        int ax = app.Field.gchr_x[num] + Half(app.Field.gchr_atr_size_x[num]), ay = app.Field.gchr_y[num] + Half(app.Field.gchr_atr_size_y[num]);
        int bx = app.Field.gchr_x[idx] + Half(app.Field.gchr_atr_size_x[idx]), by = app.Field.gchr_y[idx] + Half(app.Field.gchr_atr_size_y[idx]);
        // The limit is exclusive: offsets of 20 and 13 add up to 33 and are in reach, 20 and 14
        // are not.
        return Math.Abs(ax - bx) + Math.Abs(ay - by) < 34;
    }
}
