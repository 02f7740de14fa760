/*
 * Turns a move request into a target and walks the character there over frames. gchr_move resolves
 * the direction, tests the destination and, if it is free, stores the target and takes the first
 * step itself. gchr_move_add must then be called once a frame until it returns 2. The two share
 * the target, speed and position arrays, and the walk-end bits: 0x2 for a started player move, 0x4
 * for an ended one.
 */
namespace Orvenne;

// Moving a field character: the script's one-command move by a direction and distance with its
// blocking rules, and the per-frame step of the position toward the target (eased while flag 168
// is set, fast-forwarded by the event skip).
public partial class gameSystem
{
    public partial class FieldWork
    {
        /// <summary>
        /// While set, the player keeps its facing when moving; gchr_move clears it once the player
        /// stands on its target.
        /// </summary>
        public bool next_dir_unlock;
    }

    /// <summary>Moves character num movesize pixels in direction code at speed (the script's single-step movement).</summary>
    public void gchr_move(GameLib app, int num, int code, int movesize, int flg, int speed, int chrSiz)
    {
        if ((uint)num >= GCHR_MAX) return;
        if (code < 0)
        {
            // Any negative code repeats the last accepted direction; -2 also zeroes the speed, so
            // the call only refreshes direction and facing.
            if (code == -2)
            {
                movesize = 0;
                speed = 0;
            }
            code = app.Field.gchr_old_move[num];
        }
        app.Field.gchr_spd[num] = (short)speed;
        int x = app.Field.gchr_x[num], y = app.Field.gchr_y[num];
        bool turnOnly = (code & 0x10) != 0;
        int low = code & 0x0F;
        if (!turnOnly && low <= 7)
        {
            x += MukiDx[low] * movesize;
            y += MukiDy[low] * movesize;
        }
        // Diagonals face sideways: 4 and 7 become 0, 5 and 6 become 2. Only this reduced value is
        // remembered, so repeating a diagonal move goes straight.
        int d = low switch { 4 or 7 => 0, 5 or 6 => 2, _ => low };
        app.Field.gchr_move_muki[num] = (sbyte)d;
        bool player = num == app.plyIdx;
        if (player)
        {
            if (!app.Field.gchr_flg[num].Has(CharFlags.FixedFacing) && !app.Field.next_dir_unlock) app.Field.gchr_muki[num] = (sbyte)d;
            // Cleared after the facing test, so the call that clears it still leaves the facing
            // alone.
            if (app.Field.gchr_x[num] == app.Field.gchr_object_x[num] && app.Field.gchr_y[num] == app.Field.gchr_object_y[num]) app.Field.next_dir_unlock = false;
        }
        if (speed == 0 || turnOnly) return;
        if (chrSiz <= 1)
        {
            int r = hit_chk(app, x, y, 0, 0);
            if (player && app.scr_flg[ScrFlg.Riding] != 0)
            {
                bool blocked;
                if (app.scr_flg[ScrFlg.Riding] is 1 or 4)
                {
                    int c = chr_idx_search(app, num, x, y, 0);
                    blocked = (uint)c < GCHR_MAX && app.Field.gchr_char_type[c] is not (2 or 11 or 12)
                        || hit_chk2(app, x, y, 0, 0) is < 47 or > 136;
                }
                else blocked = hit_chk2(app, x, y, 0, 0) == 60;
                // The vehicle's verdict replaces hit_chk's, and its 256 stops even a PassThrough
                // character below.
                r = blocked ? 256 : 0;
            }
            if (r != 0)
            {
                if (!app.Field.gchr_flg[num].Has(CharFlags.PassThrough))
                {
                    if (app.Field.gchr_stp_cnt[num] < 80) app.Field.gchr_stp_cnt[num]++;
                    if (player)
                    {
                        app.Script.movKey = 0;
                        if (app.worpWalk != 0)
                        {
                            // A blocked warp walk still raises the ended bit, as arrival would.
                            app.worpWalk = 1;
                            app.Script.player_walk_end_flg |= 0x4;
                        }
                    }
                    return;
                }
                if (r == 256) return;
            }
        }
        if (player) app.Script.player_walk_end_flg |= 0x2;
        app.Field.gchr_old_move[num] = (sbyte)d;
        app.Field.gchr_object_x[num] = (short)x;
        app.Field.gchr_object_y[num] = (short)y;
        gchr_move_add(app, num);
        // Reached only when the first step already covers the whole distance; longer moves skip
        // this check.
        if (player && app.Field.gchr_x[num] == app.Field.gchr_object_x[num] && app.Field.gchr_y[num] == app.Field.gchr_object_y[num] && mov_yuka_chk(app, num) == 0)
            CheckEncounter(app);
    }

    /// <summary>One frame of character num toward its target: 255 while off it (or waiting to be pushed), 2 on it.</summary>
    public int gchr_move_add(GameLib app, int num)
    {
        if ((uint)num >= GCHR_MAX) return 2;
        // A count of 3 holds the character for three calls; the fourth moves it.
        if (num == app.Field.pshChr && app.Field.gchr_think_cnt[num] > 0)
        {
            app.Field.gchr_think_cnt[num]--;
            return 255;
        }
        int s = app.Field.gchr_spd[num];
        int tx = app.Field.gchr_object_x[num], ty = app.Field.gchr_object_y[num];
        int x = app.Field.gchr_x[num], y = app.Field.gchr_y[num];
        // Clamping prevents overshoot: from 156 to 160 at speed 8 the step is 4.
        int mx = (short)Math.Clamp(tx - x, -Math.Abs(s), Math.Abs(s)), my = (short)Math.Clamp(ty - y, -Math.Abs(s), Math.Abs(s));
        if (app.scr_flg[ScrFlg.CurveMoves] != 0)
        {
            if (x != tx || y != ty)
            {
                int time = app.Field.gchr_curve_time[num];
                float p = time == 0 ? 1f : Math.Min(1f, app.Field.gchr_curve_count[num] / (float)time);
                float v = Math.Clamp(AnimationCurveTable.GetValue(app.Field.gchr_curve_mode[num], p), 0f, 1f);
                app.Field.gchr_curve_count[num]++;
                int sx = app.Field.gchr_start_x[num], sy = app.Field.gchr_start_y[num];
                // Measured from the start point, not the last step, so truncation does not
                // accumulate: start 100, target 160, v 0.5 gives 130, and from 120 a step of 10.
                mx = (int)(sx + v * (tx - sx)) - x;
                my = (int)(sy + v * (ty - sy)) - y;
            }
            else mx = my = 0;
        }
        x += mx;
        y += my;
        if (app.scr_hensu[ScrVar.EventSkip] != 0 && s != 0)
        {
            // Lands one pixel past the target, judged from the still unwritten old position: 100
            // to 160 gives 161 and returns 255. Without a curve, the next call steps back and
            // returns 2, which needs a nonzero speed.
            if (x != tx) x = tx + Math.Sign(tx - app.Field.gchr_x[num]);
            if (y != ty) y = ty + Math.Sign(ty - app.Field.gchr_y[num]);
        }
        app.Field.gchr_x[num] = (short)x;
        app.Field.gchr_y[num] = (short)y;
        // Must follow the writes above, since it derives the fixed-point position and corner
        // heights of slots 0 and 1 from them.
        gctrl_play_pos_set(app, num);
        if (x != tx || y != ty) return 255;
        if (num == app.plyIdx) app.Script.player_walk_end_flg |= 0x4;
        return 2;
    }
}
