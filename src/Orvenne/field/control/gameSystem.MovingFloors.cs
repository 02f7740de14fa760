/*
 * Gives floor characters their motion on top of the ordinary step code. mov_flor_init matches a
 * new floor to a behaviour row by map key and creation order, and stores the row index, speed,
 * wait and turning point in the character's own fields. From then on gctrl_gchr_move steps it like
 * other characters: MoveStepTake calls mov_flor_hit_chk before the floor moves, to carry the
 * riders, and mov_flor_think afterwards, to reverse it at an end. mov_flor_flg_chk restarts a
 * floor halted by its flag, and mov_flo_dis_chk finds the floor under a character.
 */
namespace Orvenne;

// Floors (characters of movement type 5): a movable floor shuttles between two cells along one
// axis, waits at each end, may be switched on by a script flag and carries whoever stands on it;
// its place is kept in script variables 4598 + o (x), 4599 + o (y), 4600 + o (direction). A floor
// the behaviour table has no row for becomes a fixed floor.
public partial class gameSystem
{
    public partial class FieldWork
    {
        /// <summary>
        /// Set to 2 just before a floor carries the player character, so it is already in place
        /// while that nested step runs.
        /// </summary>
        public int flo_ply_sub_flg;
    }

    /// <summary>The behaviour rows of movable floors ({-1, ...} ends them).</summary>
    public short[][] flo_thk_tbl = GDAT.flo_thk_tbl;

    /// <summary>
    /// The index was put in gchr_think_val by mov_flor_init. The unsigned compare also rejects a
    /// negative index, and callers do nothing on null or on a row of fewer than 8 entries.
    /// </summary>
    private short[]? FloorRow(GameLib app, int num)
    {
        int r = app.Field.gchr_think_val[num];
        return (uint)r < (uint)flo_thk_tbl.Length ? flo_thk_tbl[r] : null;
    }

    /// <summary>
    /// Column 2 picks the axis: 0 is x, anything else y. Columns 3 and 4 are the two end cells on
    /// that axis.
    /// </summary>
    private static bool FloorVertical(short[] row) => row[2] != 0;

    /// <summary>Sets up floor character num at its creation: its behaviour row, direction, turning point and saved place.</summary>
    public void mov_flor_init(GameLib app, int num)
    {
        if ((uint)num >= GCHR_MAX) return;
        // Map 3, floor 2 gives 3 * 4 + 2 = 14. Only the low six bits of the map number count, so
        // maps 3 and 67 share their keys.
        int key = (app.scr_hensu[ScrVar.Map] & 63) * 4 + app.scr_hensu[ScrVar.Floor];
        int r = -1;
        for (int i = 0; i < flo_thk_tbl.Length; i++)
        {
            short[] t = flo_thk_tbl[i];
            if (t.Length == 0 || t[0] == -1) break;
            // Column 1 is the floor's ordinal among the movable floors set up so far. flo_idx_max
            // grows only at the end of this method, so a floor that becomes fixed uses up no
            // ordinal.
            if (t.Length >= 8 && t[0] == key && t[1] == app.flo_idx_max)
            {
                r = i;
                break;
            }
        }
        if (r < 0)
        {
            kotei_flo_req(app, num);
            return;
        }
        short[] row = flo_thk_tbl[r];
        app.Field.gchr_think_val[num] = (short)r;
        app.Field.gchr_think_cnt[num] = (sbyte)(row[5] & 0xFF);
        app.Field.gchr_bas_spd[num] = app.Field.gchr_spd[num] = (short)(2 * row[6]);
        app.Field.gchr_flg[num] |= CharFlags.FixedFacing;
        // 999 means the floor has no switch. While the flag is 0 only gchr_spd is zeroed;
        // gchr_bas_spd keeps the speed that mov_flor_flg_chk restores.
        if (row[7] != 999 && (uint)row[7] < (uint)app.scr_flg.Length && app.scr_flg[row[7]] == 0) app.Field.gchr_spd[num] = 0;
        bool vertical = FloorVertical(row);
        // The first run goes from row[3] toward row[4]: ends 4 and 9 on the x axis give direction
        // 0 (right) with turning cell 9, ends 9 and 4 give direction 2 (left).
        int dir = vertical ? (row[4] < row[3] ? 1 : 3) : (row[4] < row[3] ? 2 : 0);
        int turn = row[4];
        int o = app.flo_start_idx + app.flo_idx_max;
        short[] v = app.scr_hensu;
        // Without room for its state the floor still runs, from the place it was created at. A
        // direction entry below 256 or an x of -1 means nothing was saved yet, so the starting
        // place is recorded.
        if (o < 0 || 4600 + o >= v.Length) EngineLog.WarnOnce($"movable floor {o} of map key {key} has no place to keep its state");
        else if (v[4600 + o] < 256 || v[4598 + o] == -1)
        {
            v[4598 + o] = app.Field.gchr_object_x[num];
            v[4599 + o] = app.Field.gchr_object_y[num];
        }
        else
        {
            app.Field.gchr_x[num] = app.Field.gchr_object_x[num] = v[4598 + o];
            app.Field.gchr_y[num] = app.Field.gchr_object_y[num] = v[4599 + o];
            // The low byte is the direction; the part from 256 up only marks the entry as saved,
            // so 258 resumes leftward. If that differs from the first heading, the floor was on
            // its way back and must turn at row[3].
            int saved = v[4600 + o] & 0xFF;
            app.Field.gchr_think_cnt[num] = 0;
            if (saved != dir) turn = row[3];
            dir = saved;
        }
        app.Field.gchr_move_muki[num] = app.Field.gchr_muki[num] = (sbyte)dir;
        if (vertical) app.Field.gchr_bef_y[num] = (short)(turn * 60);
        else app.Field.gchr_bef_x[num] = (short)(turn * 60);
        app.flo_idx_max++;
    }

    /// <summary>After a floor's step to (x, y): turns it at its turning point.</summary>
    public void mov_flor_think(GameLib app, int num, int x, int y)
    {
        if ((uint)num >= GCHR_MAX || FloorRow(app, num) is not { Length: >= 8 } row) return;
        bool vertical = FloorVertical(row);
        int dir = app.Field.gchr_move_muki[num];
        int b = vertical ? app.Field.gchr_bef_y[num] : app.Field.gchr_bef_x[num];
        // An end counts when reached or passed, since a step need not land on it exactly.
        bool turn = vertical ? (dir == 1 && b >= y) || (dir == 3 && y >= b) : (dir == 2 && b >= x) || (dir == 0 && x >= b);
        if (!turn) return;
        // Snapping to the end drops any overshoot; otherwise the floor would drift off its cells
        // with each run. Moving right with the end at 540 and x at 542, it is set to 540.
        if (vertical) app.Field.gchr_y[num] = app.Field.gchr_object_y[num] = (short)b;
        else app.Field.gchr_x[num] = app.Field.gchr_object_x[num] = (short)b;
        // The other end becomes the goal: with ends 4 and 9, b = 540 is cell 9, so the next
        // turning point is 4 * 60 = 240.
        int next = (b / 60 == row[3] ? row[4] : row[3]) * 60;
        if (vertical) app.Field.gchr_bef_y[num] = (short)next;
        else app.Field.gchr_bef_x[num] = (short)next;
        app.Field.gchr_think_cnt[num] = (sbyte)(row[5] & 0xFF);
        app.Field.gchr_move_muki[num] = app.Field.gchr_muki[num] = (sbyte)((dir + 2) & 3);
    }

    /// <summary>Mode 0 carries the characters standing on floor num along its step (0); any other mode: 1 when someone stands on it.</summary>
    public int mov_flor_hit_chk(GameLib app, int num, int x, int y, int mode)
    {
        if ((uint)num >= GCHR_MAX) return 0;
        int fx = app.Field.gchr_x[num], fy = app.Field.gchr_y[num], s = StepSize();
        // Riders take their own gctrl_gchr_move from in here. The nesting stops at one level
        // because characters of movement type 5 are skipped.
        for (int c = Math.Min(app.eveChrCnt, GCHR_MAX) - 1; c >= 0; c--)
        {
            if (c == num || c == app.Field.ply_act_num || app.Field.gchr_move_type[c] == 5) continue;
            if (c == app.Field.ply_sub_num && (app.scr_hensu[ScrVar.PlayerStateBits] & 0x02) == 0) continue;
            if (!gchr_chk_life(app, c) || app.Field.gchr_flg[c].Has(CharFlags.Invisible)) continue;
            if (c == 0 && app.Field.ply_efe_num == 1 && app.Field.ply_efe_cnt > 0) break;
            int cx = app.Field.gchr_x[c], cy = app.Field.gchr_y[c] + 60 - s;
            // The rider's middle (x + 30) must lie in the 60 pixels from fx, and his foot line,
            // one step above the lower edge of his cell, in the 60 from fy. The floor counts as
            // one cell here whatever its box size.
            if (!(cx <= fx + 29 && fx <= cx + 30 && cy <= fy + 59 && fy <= cy)) continue;
            if (mode != 0) return 1;
            app.Field.now_mov_flg = 4;
            // Fixed facing keeps the rider from being turned to the floor's direction while he is
            // carried.
            app.Field.gchr_flg[c] |= CharFlags.FixedFacing;
            if (c == app.plyIdx) app.Field.flo_ply_sub_flg = 2;
            // Mode 4 skips the rounding of speed to the step grid, so the rider is asked to move
            // exactly as far as the floor.
            gctrl_gchr_move(app, c, app.Field.gchr_move_muki[num], app.Field.gchr_spd[num], 4, app.Field.gchr_spd[num], 0);
            app.Field.gchr_flg[c] &= ~CharFlags.FixedFacing;
            if (c == 0) break;
        }
        return 0;
    }

    /// <summary>Switches a halted floor on when its flag is set; 1 when it did.</summary>
    public int mov_flor_flg_chk(GameLib app, int num)
    {
        if ((uint)num >= GCHR_MAX || FloorRow(app, num) is not { Length: >= 8 } row) return 0;
        if (row[7] == 999 || app.Field.gchr_spd[num] != 0 || (uint)row[7] >= (uint)app.scr_flg.Length || app.scr_flg[row[7]] == 0) return 0;
        app.Field.gchr_spd[num] = app.Field.gchr_bas_spd[num];
        return 1;
    }

    /// <summary>The floor character under character num (tested at the offset), or -1.</summary>
    public int mov_flo_dis_chk(GameLib app, int num, int ofsx, int ofsy)
    {
        if ((uint)num >= GCHR_MAX) return -1;
        int x = app.Field.gchr_x[num], y = app.Field.gchr_y[num], w = app.Field.gchr_atr_size_x[num], h = app.Field.gchr_atr_size_y[num], s = StepSize();
        int gx = ofsx + x + w / 2, gy, d;
        // Probing sideways or down uses a point one step above the bottom edge; probing up uses
        // the top edge. There d = -1 lets the player's extra bottom-edge test pass for a floor on
        // the map.
        if (ofsy >= 0)
        {
            gy = ofsy + y + h - s;
            d = y + h;
        }
        else
        {
            gy = ofsy + y;
            d = -1;
        }
        for (int f = Math.Min(app.eveChrCnt, GCHR_MAX) - 1; f >= 0; f--)
        {
            if (app.Field.gchr_move_type[f] != 5 || !gchr_chk_life(app, f)) continue;
            int l = app.Field.gchr_x[f], t = app.Field.gchr_y[f], fw = app.Field.gchr_atr_size_x[f], fh = app.Field.gchr_atr_size_y[f];
            bool holds;
            if (num == app.plyIdx)
            {
                int bottom = t + fh;
                holds = gx >= l && gx <= l + fw && gy >= t && gy <= t + fh && (app.Field.now_mov_flg != 0 ? bottom + s >= d : bottom + 3 * s >= d);
            }
            else if (app.Field.lif_thw_flg != 0) holds = gx > l && gx < l + fw && gy > t && gy < t + fh;
            else if (gx < l || gx > l + fw) holds = false;
            else if (num == app.Field.ply_sub_num && ofsx == 0 && ofsy == 0 && t + fh / 2 < gy) holds = !(gy - s < t || t + fh / 2 + 2 * s < gy - s);
            else holds = gy + s >= t && t + fh >= gy + s;
            if (holds) return f;
        }
        return -1;
    }
}
