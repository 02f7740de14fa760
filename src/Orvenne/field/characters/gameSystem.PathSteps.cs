/*
 * Copies step i of slot s out of the slot's move_* arrays into the character's gchr_* fields.
 * move_path_step writes the target first, then calls PathJump, PathFacing, PathFlags,
 * PathAnimations and PathEffects in that order, since later helpers read what earlier ones wrote.
 * Fades are only set up here, as a speed and a goal in the slot, and move_char_exec then advances
 * them. The helpers' results are joined into one busy result, to which PathEffects adds nothing.
 * The slot's arrays must already exist through MoveRouteArrays.
 */
namespace Orvenne;

// Applying one step of a move path to its character: the new target and speed, a jump, the facing
// (direct, toward the travel direction, or an animated turn that may pick its side), and whatever
// the step starts (flags, hops, spins, look-around, sprite spins, shakes, patterns, fades, lifts,
// screen effects, sounds, head shakes, particles, flag, variable and vibration commands).
public partial class gameSystem
{
    public partial class FieldWork
    {
        /// <summary>
        /// Set to 1 by PathJump when the player makes jump 1 while the MenuLock variable is 0.
        /// </summary>
        public int q_save_flg;
    }

    /// <summary>Applies step i of slot s to character num; true when the step started something that must finish.</summary>
    public bool move_path_step(GameLib app, int s, int i, int num)
    {
        if ((uint)s >= MOVE_SLOTS || (uint)i >= MOVE_STEPS || (uint)num >= GCHR_MAX) return false;
        // The position before any jump; PathJump overwrites gchr_x and gchr_y, and PathFacing
        // still needs the old values.
        int x = app.Field.gchr_x[num], y = app.Field.gchr_y[num];
        short tx = app.Field.move_pos_x[s]![i], ty = app.Field.move_pos_y[s]![i];
        int spd = app.Field.move_spd[s]![i];
        app.Field.gchr_object_x[num] = tx;
        app.Field.gchr_object_y[num] = ty;
        app.Field.gchr_start_x[num] = (short)x;
        app.Field.gchr_start_y[num] = (short)y;
        app.Field.gchr_curve_count[num] = 0;
        int cnt = app.Field.move_pos_cnt[s];
        // A path of one step is both first and last, so it is tested first and gets its own mode
        // 5; otherwise the first step gets 6, the last 7 and those between 0.
        app.Field.gchr_curve_mode[num] = (sbyte)(cnt == 1 ? 5 : i == 0 ? 6 : i == cnt - 1 ? 7 : 0);
        // Horizontal plus vertical distance over speed, in whole numbers: from (120,60) to
        // (180,60) at speed 12 gives 60 / 12 = 5. Speed 0 gives 0 instead of a division by zero.
        app.Field.gchr_curve_time[num] = spd == 0 ? 0 : (Math.Abs(tx - x) + Math.Abs(ty - y)) / spd;
        if (num == app.plyIdx)
        {
            app.Field.ply_old_x = tx;
            app.Field.ply_old_y = ty;
        }
        if (tx != x || ty != y) msg_bust_clr_flg = 1;

        int st = app.Field.move_scale_time[s]![i];
        // Time 0 leaves the scale alone. Otherwise the gap to the goal is split into equal shares:
        // from 1.0 to 2.0 in 10 counts adds 0.1 per count.
        if (st != 0)
        {
            app.Field.gchr_scaleW_cnt[num] = app.Field.gchr_scaleH_cnt[num] = st;
            app.Field.gchr_scaleW_add[num] = (app.Field.move_scaleW[s]![i] - app.Field.gchr_scaleW[num]) / st;
            app.Field.gchr_scaleH_add[num] = (app.Field.move_scaleH[s]![i] - app.Field.gchr_scaleH[num]) / st;
            app.Field.gchr_scale_wait_cnt[num] = 0;
        }
        int ct = app.Field.move_color_time[s]![i];
        if (ct != 0)
        {
            app.Field.gchr_color_cnt[num] = ct;
            app.Field.gchr_color_add[num] = (app.Field.move_color[s]![i] - app.Field.gchr_color[num]) / ct;
            app.Field.gchr_color_wait_cnt[num] = 0;
        }

        // Must run before the speed and height are set: for a character landing on x 0,
        // clearEffectMoveChar sets speed 12 and height 1, and for the player's jump 1,
        // resetCharMoveHeight rewrites the slot's remaining step heights. The lines below then put
        // the step's own values in force.
        bool busy = PathJump(app, s, i, num);
        app.Field.gchr_spd[num] = (short)spd;
        gchr_hig_set(app, num, app.Field.move_height[s]![i]);
        app.Field.gchr_ang[num] = app.Field.move_ang[s]![i];
        // The joins use |= so that each helper runs even when busy is already true; a
        // short-circuiting || would skip the rest of the step.
        busy |= PathFacing(app, s, i, num, x, y);
        app.Field.move_wait_time[s] = app.Field.move_wait[s]![i];
        busy |= PathFlags(app, s, i, num);
        busy |= PathAnimations(app, s, i, num);
        PathEffects(app, s, i, num);
        return busy;
    }

    // Step 4: a jump places the character at once; jump 1 also moves the view and renews the map name and music.
    private bool PathJump(GameLib app, int s, int i, int num)
    {
        int jmp = app.Field.move_jmp[s]![i];
        if (jmp == 0) return false;
        // From here on position and target are equal, which PathFacing reads as no travel left.
        app.Field.gchr_x[num] = app.Field.gchr_object_x[num];
        app.Field.gchr_y[num] = app.Field.gchr_object_y[num];
        app.Field.gchr_ofy_tim[num] = 0;
        app.Field.gchr_ofs_x[num] = app.Field.gchr_ofs_y[num] = 0;
        app.Field.gchr_ofy[num] = 0;
        gctrl_play_pos_set(app, num);
        bool busy = false;
        if (jmp == 1)
        {
            bool player = num == app.plyIdx;
            // Tested for the player whether or not the view has to change below.
            if (player && app.scr_hensu[ScrVar.MenuLock] == 0) app.Field.q_save_flg = 1;
            int view = v2_chr_view_chk(app, num);
            if (view >= 0)
            {
                int px = app.Field.gchr_x[num], py = app.Field.gchr_y[num];
                // The lower bounds belong to the view's area and the upper ones do not: with a
                // range of 0 to 1200, x 1200 is outside. A landing inside the area leaves the view
                // and its lock untouched and does not make the step busy.
                if (px < app.Field.v2_scr_min_x[view] || px >= app.Field.v2_scr_max_x[view] || py < app.Field.v2_scr_min_y[view] || py >= app.Field.v2_scr_max_y[view])
                {
                    app.scr_flg[ScrFlg.ViewLock] = 0;
                    gctrl_char_view_change(app, num);
                    busy = true;
                }
            }
            if (player)
            {
                map_name_idx2_reset(app);
                scrViewX = scrViewY = 9999;
                resetCharMoveHeight(num, s);
                app.Script.map_bgm_req_flg = true;
            }
        }
        // Tested after each kind of jump, and on x alone: x 0 counts as off the map, so the
        // effects are reset.
        if (app.Field.gchr_x[num] == 0) clearEffectMoveChar(num);
        return busy;
    }

    // Step 6: the facing, unless the character keeps its facing.
    private bool PathFacing(GameLib app, int s, int i, int num, int x, int y)
    {
        // A character with fixed facing ignores the step's direction unless TurnsWhenFixed is also
        // set.
        if (app.Field.gchr_flg[num].Has(CharFlags.FixedFacing) && !app.Field.gchr_flg2[num].Has(CharFlags2.TurnsWhenFixed)) return false;
        int f = app.Field.move_muki[s]![i];
        int m = app.Field.gchr_muki[num], t = app.Field.gchr_talk_flg[num];
        // Bit 0x10 asks for an animated turn and the low four bits name the direction, so 0x12
        // means turn to 2. The value 127 also contains that bit and has to be excluded first.
        if (f != 127 && (f & 0x10) != 0)
        {
            if (SetMukiHokan(num, s, f & 0x0F, app.Field.move_muki_wait[s]![i]))
            {
                gctrl_play_muki_set(app, num);
                return true;
            }
            // No animated turn was started, so the direction is read afresh from the step, which
            // picks up any value SetMukiHokan stored there.
            f = app.Field.move_muki[s]![i];
        }
        if (f == 127)
        {
            // 127 means face the way of travel. With no distance left, as after a jump, there is
            // no such way and the facing stays.
            if (app.Field.gchr_x[num] == app.Field.gchr_object_x[num] && app.Field.gchr_y[num] == app.Field.gchr_object_y[num]) return false;
            app.Field.gchr_muki[num] = (sbyte)GetMoveMuki(num, app.Field.gchr_x[num], app.Field.gchr_y[num], app.Field.gchr_object_x[num], app.Field.gchr_object_y[num], -1);
        }
        else
        {
            // A talk facing, when there is one, takes precedence over the character's own as the
            // start of the turn.
            int r = t != -1 ? t : m;
            // In place means no jump, no distance to travel and a start with both coordinates
            // nonzero; only then can the difference count as a turn.
            bool inPlace = app.Field.move_jmp[s]![i] == 0 && x != 0 && y != 0 && r != 127
                && app.Field.gchr_x[num] == app.Field.gchr_object_x[num] && app.Field.gchr_y[num] == app.Field.gchr_object_y[num];
            int d = inPlace ? Math.Abs(r - f) : 0;
            // Among directions 0 to 3 a difference of 2 is a half turn (0 and 2, 1 and 3), while 0
            // to 3 differs by 3 and is set directly. A turn already pending in gchr_object_muki
            // also rules out the side choice.
            if (d == 2 && app.scr_hensu[ScrVar.HalfTurnSide] != 0 && app.Field.gchr_object_muki[num] == -1)
            {
                HalfTurnThroughOneSide(app, num, r, f);
                return true;
            }
            app.Field.gchr_muki[num] = (sbyte)f;
        }
        // Keeps an active talk facing equal to the new one; otherwise the next step would start
        // its turn from the old direction.
        if (app.Field.gchr_talk_flg[num] != -1) app.Field.gchr_talk_flg[num] = app.Field.gchr_muki[num];
        gctrl_play_muki_set(app, num);
        return true;
    }

    // A half turn in place picks its side: away from a blocking cell, toward a character, else counter-clockwise.
    private void HalfTurnThroughOneSide(GameLib app, int num, int r, int f)
    {
        // A goal other than -1 marks the turn as pending, which chr_move_chk reports as movement
        // in its stricter mode.
        app.Field.gchr_object_muki[num] = (short)f;
        app.Field.gchr_object_muki_wait[num] = (sbyte)(app.scr_hensu[ScrVar.HalfTurnWait] & 0xFF);
        app.Field.gchr_object_muki_cnt[num] = 0;
        // Only directions 0 to 3 have two defined sides to compare; other values take the default
        // turn.
        if (r is < 0 or > 3)
        {
            app.Field.gchr_object_muki_add[num] = 1;
            return;
        }
        bool horizontal = r is 0 or 2;
        // Positions are divided by 60 to get cells, so x 150 lies in column 2.
        int cx = app.Field.gchr_x[num] / 60, cy = app.Field.gchr_y[num] / 60;
        // side A: above (horizontal facing) or left (vertical facing); side B: below or right
        int side = 0;
        // Looks outward one cell at a time, up to three, and stops at the first distance that
        // decides, so a near obstacle outweighs a farther one.
        for (int k = 1; k <= 3 && side == 0; k++)
        {
            var (ax, ay, bx, by) = horizontal ? (cx, cy - k, cx, cy + k) : (cx - k, cy, cx + k, cy);
            bool aBlock = spc_land_hit_chk(app, num, ax, ay) != 0, bBlock = spc_land_hit_chk(app, num, bx, by) != 0;
            if (aBlock || bBlock)
            {
                // Blocking cells are judged before characters. A alone blocked gives side B, B
                // alone gives side A, and both blocked give side A.
                side = aBlock && bBlock ? -1 : aBlock ? 1 : -1;
                continue;
            }
            bool aChr = chr_hit_chk2(app, num, ax * 60, ay * 60, false) != -1, bChr = chr_hit_chk2(app, num, bx * 60, by * 60, false) != -1;
            // Here the turn goes toward the character found: A alone gives -1, B alone 1, and
            // characters on both sides give B.
            if (aChr || bChr) side = aChr && bChr ? 1 : aChr ? -1 : 1;
        }
        // -1: through side A (up or left), 1: through side B (down or right), 0: counter-clockwise
        int add = side switch
        {
            -1 => r switch { 0 => 1, 2 => -1, 1 => 1, _ => -1 },
            1 => r switch { 0 => -1, 2 => 1, 1 => -1, _ => 1 },
            _ => 1,
        };
        // The sign depends on the start as well as the side. Facing 0 with goal 2 and a wall above
        // gives side 1 and add -1, so the turn passes through 3 (down); facing 2 needs +1 to pass
        // through the same direction.
        app.Field.gchr_object_muki_add[num] = (short)add;
    }

    // Step 9: flag changes.
    private bool PathFlags(GameLib app, int s, int i, int num)
    {
        bool busy = false;
        // Set bits are applied before cleared ones, so a bit present in both masks ends up
        // cleared.
        var set = (CharFlags)app.Field.move_flg_set[s]![i];
        var clr = (CharFlags)app.Field.move_flg_clr[s]![i];
        var set2 = (CharFlags2)app.Field.move_flg2_set[s]![i];
        var clr2 = (CharFlags2)app.Field.move_flg2_clr[s]![i];
        if (set != CharFlags.None)
        {
            app.Field.gchr_flg[num] |= set;
            // Of the bits set in the first flag word, only Invisible makes the step busy, whereas
            // clearing any bit does.
            busy |= set.Has(CharFlags.Invisible);
        }
        if (clr != CharFlags.None)
        {
            app.Field.gchr_flg[num] &= ~clr;
            busy = true;
            if (clr.Has(CharFlags.NoShadow)) gchr_hig_get(app, num, app.Field.gchr_x[num], app.Field.gchr_y[num]);
        }
        if (set2 != CharFlags2.None)
        {
            app.Field.gchr_flg2[num] |= set2;
            busy |= set2.Has(CharFlags2.HoldsStep);
            // Called after the flag is stored, just as EndGchrFloating is called after it is
            // removed.
            if (set2.Has(CharFlags2.Floating)) StartGchrFloating(num);
        }
        if (clr2 != CharFlags2.None)
        {
            app.Field.gchr_flg2[num] &= ~clr2;
            busy = true;
            if (clr2.Has(CharFlags2.Floating)) EndGchrFloating(num);
        }
        return busy;
    }

    // Steps 10 to 19: direction counter, hop or spin, look-around, offsets, sprite spin, shake, pattern, fades, lift.
    private bool PathAnimations(GameLib app, int s, int i, int num)
    {
        bool busy = false;
        int mc = app.Field.move_muki_cnt[s]![i];
        if (mc != 0)
        {
            app.Field.gchr_muki_add[num] = app.Field.gchr_muki_cnt[num] = mc;
            busy = true;
        }
        int hop = app.Field.move_pyon_cnt[s]![i], rot = app.Field.move_pyon_rot[s]![i];
        // Hop and spin share move_pyon_rot: with a hop it goes into gchr_bef_z, and only without
        // one does it start a spin of its own.
        if (hop != 0)
        {
            busy = true;
            if (IsEnableGchrFloating(num)) PauseGchrFloating(num);
            app.Field.gchr_old_z[num] = hop;
            // One table row per ten units of hop: 25 uses row 2. The clamp keeps negative and
            // large values inside the table.
            int row = Math.Clamp(hop / 10, 0, pyon_spd_tbl.Length - 1);
            app.Field.gchr_make_z[num] = app.Field.gchr_object_z[num] = pyon_spd_tbl[row][0];
            app.Field.gchr_bef_z[num] = rot;
            app.Field.gchr_pyon_wait[num] = app.Field.gchr_pyon_wait_add[num] = app.Field.move_pyon_wait[s]![i];
            int fr = app.Field.move_pyon_rot_frame[s]![i];
            app.Field.gchr_rot_add_frame[num] = (sbyte)(fr == 0 ? 1 : fr);
            app.Field.gchr_rot_add_frame_add[num] = 0;
            if (app.Field.gchr_talk_flg[num] != -1) app.Field.gchr_muki[num] = app.Field.gchr_talk_flg[num];
            // Cancels the direction counter that this same step may have set just above.
            app.Field.gchr_muki_cnt[num] = 0;
        }
        else if (rot != 0)
        {
            busy = true;
            app.Field.gchr_rot_add_cnt[num] = app.Field.move_pyon_rot_cnt[s]![i];
            // A spin value of 5 is stored as 0; the others are kept as they are.
            app.Field.gchr_rot_add[num] = (sbyte)(rot == 5 ? 0 : rot);
            if (app.Field.gchr_talk_flg[num] != -1) app.Field.gchr_muki[num] = app.Field.gchr_talk_flg[num];
            app.Field.gchr_rot_muki[num] = app.Field.gchr_muki[num];
            int fr = app.Field.move_pyon_rot_frame[s]![i];
            app.Field.gchr_rot_add_frame[num] = app.Field.gchr_rot_add_frame_add[num] = (sbyte)fr;
        }
        int q = app.Field.move_furu_dat[s]![i];
        if (q != 0)
        {
            busy = true;
            // Packs two numbers in one: above 99 the last two digits are the pause, otherwise the
            // last digit. So 305 is 3 cycles with pause 5, 42 is 4 with 2, and 7 is 0 cycles,
            // raised to 1 below, with pause 7.
            int cycles = q > 99 ? q / 100 : q / 10, pause = q > 99 ? q % 100 : q % 10;
            app.Field.gchr_furu_idx[num] = 0;
            app.Field.gchr_furu_cnt[num] = (sbyte)Math.Max(1, cycles);
            app.Field.gchr_furu_wait[num] = (sbyte)(Math.Max(1, pause) * m_FuruWaitCnt);
            app.Field.gchr_furu_wait_cnt[num] = 0;
            // The facing is saved before the next line replaces it with the first look direction.
            app.Field.gchr_furu_muki[num] = app.Field.gchr_muki[num];
            app.Field.gchr_muki[num] = (sbyte)GetFuruMuki(num, app.Field.gchr_muki[num], 0);
            app.Field.gchr_talk_flg[num] = app.Field.gchr_muki[num];
            // Used up on first use, so applying the same step again, as a looping path would,
            // starts no second look-around.
            app.Field.move_furu_dat[s]![i] = 0;
        }
        int ox = app.Field.move_draw_ofx[s]![i], oy = app.Field.move_draw_ofy[s]![i];
        if (ox != 0 || oy != 0)
        {
            // Offsets are added to the present ones, not set, so they build up over steps until a
            // jump resets them to 0.
            app.Field.gchr_ofs_x[num] += (sbyte)ox;
            app.Field.gchr_ofs_y[num] += (sbyte)oy;
            busy = true;
        }
        int angCnt = app.Field.move_ang_cnt[s]![i];
        if (angCnt != 0)
        {
            app.Field.gchr_ang_cnt[num] = (sbyte)angCnt;
            app.Field.gchr_ang_idx[num] = (sbyte)(app.Field.move_ang[s]![i] == 3 ? 2 : 1);
            // Replaces the angle that move_path_step has just set from the same step; here
            // move_ang only selects index 1 or 2.
            app.Field.gchr_ang[num] = 0;
            busy = true;
        }
        int pru = app.Field.move_pru_cnt[s]![i];
        if (pru != 0)
        {
            app.Field.gchr_add_pru_cnt[num] = (sbyte)pru;
            app.Field.gchr_add_pru[num] = 3;
            busy = true;
        }
        int ptn = app.Field.move_ptn_num[s]![i];
        // -1 leaves the pattern alone, 0 and other values below 1 release it, and 1 upward request
        // it.
        if (ptn != -1)
        {
            busy = true;
            if (ptn < 1) evePtnCtrl?.Free(num);
            else evePtnCtrl?.Request(num, ptn, app.Field.move_ptn_spd[s]![i]);
        }
        busy |= PathAlpha(app, s, i, num);
        busy |= PathBlend(app, s, i, num);
        if (app.Field.move_pos_z[s]![i] != 0)
        {
            app.Field.gchr_add_z[num] = app.Field.move_pos_z[s]![i];
            app.Field.gchr_add_zspd[num] = app.Field.move_zspd[s]![i];
            busy = true;
        }
        return busy;
    }

    /// <summary>
    /// Starts the slot's alpha fade. -1 leaves alpha and any running fade untouched; other values
    /// stop the running fade first. A time below 1 sets alpha at once, and an alpha already at its
    /// goal needs no fade, so both return false.
    /// </summary>
    private static bool PathAlpha(GameLib app, int s, int i, int num)
    {
        int a = app.Field.move_alpha[s]![i];
        if (a == -1) return false;
        app.Field.move_alpha_spd[s] = 0;
        int t = app.Field.move_alpha_time[s]![i];
        if (t < 1)
        {
            app.Field.gchr_alpha[num] = (sbyte)a;
            return false;
        }
        if (a == app.Field.gchr_alpha[num]) return false;
        // Times above 100 mean a fade that does not hold the path, with 100 taken off: 130 fades
        // over 30. Exactly 100 is still an ordinary fade.
        if (t > 100)
        {
            app.Field.gchr_flg2[num] |= CharFlags2.AsyncFade;
            t %= 100;
        }
        app.Field.move_alpha_obj[s] = a * 4096;
        app.Field.move_alpha_now[s] = app.Field.gchr_alpha[num] * 4096;
        // Values are scaled by 4096 to keep fractions in whole numbers. From 100 to 0 over 30
        // gives -409600 / 30 = -13653 per call; after 30 calls 10 is left, and the next call of
        // move_char_exec settles on the goal.
        app.Field.move_alpha_spd[s] = t == 0 ? 0 : (app.Field.move_alpha_obj[s] - app.Field.move_alpha_now[s]) / t;
        return true;
    }

    /// <summary>
    /// Sets up the blend fade with the same time coding as PathAlpha, starting from the character's
    /// present count. move_char_exec advances it only while the slot has no alpha fade, so with
    /// both in one step the blend waits for the alpha to end.
    /// </summary>
    private static bool PathBlend(GameLib app, int s, int i, int num)
    {
        int b = app.Field.move_blend_add[s]![i];
        if (b == -1) return false;
        app.Field.move_blend_add_base[s] = (sbyte)b;
        app.Field.move_blend_add_cnt_max[s] = app.Field.move_blend_add_cnt[s]![i] * 4096;
        app.Field.move_blend_add_cnt_now[s] = 0;
        app.Field.move_blend_add_spd[s] = 0;
        int t = app.Field.move_blend_add_time[s]![i];
        if (t < 1)
        {
            app.Field.gchr_blend_add_cnt[num] = app.Field.move_blend_add_cnt[s]![i];
            app.Field.gchr_blend_add_num[num] = (sbyte)b;
            return false;
        }
        if (t > 100)
        {
            app.Field.gchr_flg2[num] |= CharFlags2.AsyncFade;
            t %= 100;
        }
        app.Field.move_blend_add_cnt_now[s] = app.Field.gchr_blend_add_cnt[num] * 4096;
        app.Field.move_blend_add_spd[s] = t == 0 ? 0 : (app.Field.move_blend_add_cnt_max[s] - app.Field.move_blend_add_cnt_now[s]) / t;
        return true;
    }

    // Steps 20 to 24: screen effect, sound, head shake, particle effect and commands.
    private void PathEffects(GameLib app, int s, int i, int num)
    {
        sbyte[] e = app.Field.move_efe_para[s]![i]!;
        int k = (byte)e[0];
        // Wait mode 2 suppresses only the screen effect; the sound, particles and commands below
        // still run.
        if (k != 0 && app.scr_flg[ScrFlg.EventWaitMode] != 2)
        {
            int p1 = (byte)e[1], p2 = (byte)e[2], p3 = (byte)e[3], p4 = (byte)e[4], p5 = (byte)e[5], p6 = (byte)e[6];
            // The parameters are bytes read as 0 to 255, and some effects join them into larger
            // numbers. For 11 and 12, p2 = 44 with p5 = 1 gives speed 44 + 256 = 300; for 17 the
            // third value spans three bytes.
            var (speed, back) = k switch
            {
                11 or 12 => (p2 + 256 * p5, p3 + 256 * p6),
                17 => (p2, p3 + 256 * p5 + 65536 * p6),
                _ => (p2, p3),
            };
            efe_set(app, k, p1, speed, back, p4);
        }
        sbyte[] snd = app.Field.move_snd_para[s]![i]!;
        // 99 in the first entry stands for no sound.
        if (snd[0] != 99) scr_snd_req(app, snd[0], snd[1]);
        if (app.Field.move_kubifuri_cnt[s]![i] > 0)
        {
            app.Field.gchr_image_num[num] = app.Field.move_kubifuri_img[s]![i];
            app.Field.gchr_kubifuri_cnt[num] = app.Field.move_kubifuri_cnt[s]![i];
            app.Field.gchr_kubifuri_wait[num] = app.Field.move_kubifuri_wait[s]![i];
        }
        PathParticle(app, s, i);
        short[] fs = app.Field.move_fset_para[s]![i]![0]!, hs = app.Field.move_hset_para[s]![i]![0]!, cmd = app.Field.move_cmd_para[s]![i]![0]!;
        // In the flag and variable entries -1 means nothing to set. Both are written after the
        // step's movement and effects have been set up.
        if (fs[0] != -1) scr_flg_set(app, fs[0], fs[1]);
        if (hs[0] != -1) scr_hensu_set(app, hs[0], hs[1]);
        // Only command 86 is acted on here; other codes pass without effect.
        if (cmd[0] == 86) vib_time_set(app, cmd[1]);
    }

    /// <summary>
    /// A request of -1 means no particle effect. The character passed on comes from the step's own
    /// data, not from the character walking the path.
    /// </summary>
    private void PathParticle(GameLib app, int s, int i)
    {
        int e = app.Field.move_pefe_req[s]![i];
        if (e != -1) tefe_particle_req(app, app.Field.move_pefe_id[s]![i], e, app.Field.move_pefe_chr[s]![i], app.Field.move_pefe_x[s]![i], app.Field.move_pefe_y[s]![i]);
    }
}
