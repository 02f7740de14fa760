/*
 * Runs a byte-coded move list a little per call, with its progress kept in app.Script, so
 * chr_mov_ctrl has to be called with the same list start until it returns true. chr_mov_flg steers
 * it: 0 starts a list, 2 lets the next code be read, and 1 means a step has been handed out and
 * nothing more is read. Steps are only described here, as direction, speed, distance and target,
 * by MoveTailA and MoveFollow. The other methods are lookups and arithmetic that keep no state.
 */
namespace Orvenne;

// Scripted character movement: the move list that walks a character cell by cell, the direction
// between two points, the special character numbers of party members, the look-around tables and
// the oscillation that makes floating characters bob.
public partial class gameSystem
{
    /// <summary>Floating phases of a field character.</summary>
    public enum PhaseGchrFloating { Stop = 0, Start = 1, Active = 2, End = 3, Down = 4, Pause = 5 }


    /// <summary>The frame count of one cell's walk.</summary>
    public static short cel_move_cnt = 15;

    /// <summary>
    /// Codes 0x85-0x87 set this flag and the end code 0x80 clears it.
    /// </summary>
    private const CharFlags2 MovOnTop = CharFlags2.OnTop;

    /// <summary>One step of the move list at idx: true when it has ended.</summary>
    public bool chr_mov_ctrl(GameLib app, int idx)
    {
        if (app.Script.chr_mov_flg == 0)
        {
            app.Script.chr_mov_ply = 0;
            app.Script.chr_mov_idx = 0;
            app.Script.chr_mov_flg = 2;
            app.Script.chr_mov_num = (sbyte)app.plyIdx;
            // Pixels per frame for a 60-pixel cell: 15 frames give 60 / 15 = 4, and a count of 0
            // gives speed 0 instead of a division by zero.
            app.Script.chr_mov_spd = (sbyte)(cel_move_cnt == 0 ? 0 : 60 / cel_move_cnt);
            app.Script.chr_mov_dis = 60;
            if ((uint)app.Script.chr_mov_num < 229) app.Field.gchr_flg[app.Script.chr_mov_num] |= CharFlags.PassThrough;
            app.Script.chr_mov_x = app.Script.chr_mov_y = -1;
        }
        if (app.Script.chr_mov_flg == 1) return false;
        // Codes that take no time loop on to the next one within the same call; a step or a wait
        // leaves with false.
        while (true)
        {
            int n = app.Script.chr_mov_num;
            // A slot outside 0-228 ends the list; the cast makes negative numbers large, so they
            // fail too.
            if ((uint)n >= 229)
            {
                app.Script.chr_mov_flg = 0;
                return true;
            }
            int code = get_byte_code(app, idx + app.Script.chr_mov_idx);
            switch (code)
            {
                case 0x80:
                    // The list ends only when the character has reached its object position. Until
                    // then chr_mov_idx stays on this code, so a later call tests it again.
                    if (app.Field.gchr_x[n] == app.Field.gchr_object_x[n] && app.Field.gchr_y[n] == app.Field.gchr_object_y[n])
                    {
                        if (app.Script.chr_mov_ply != 0) app.Script.player_walk_end_flg = 7;
                        app.Field.gchr_flg[n] &= ~(CharFlags.PassThrough | CharFlags.Frozen);
                        app.Field.gchr_flg2[n] &= ~MovOnTop;
                        app.Script.chr_mov_flg = 0;
                        return true;
                    }
                    app.map_rewrite_flg = true;
                    return false;
                case 0x81:
                    // The old character is released before the number changes; the loop then reads
                    // n again, so later codes act on the new one.
                    app.Field.gchr_flg[n] &= ~(CharFlags.PassThrough | CharFlags.Frozen);
                    app.Script.chr_mov_num = (sbyte)get_byte_code(app, idx + app.Script.chr_mov_idx + 1);
                    if ((uint)app.Script.chr_mov_num < 229) app.Field.gchr_flg[app.Script.chr_mov_num] |= CharFlags.PassThrough;
                    app.Script.chr_mov_idx += 2;
                    continue;
                case 0x82:
                    app.Field.gchr_flg[n] |= CharFlags.Frozen;
                    app.Script.chr_mov_idx++;
                    continue;
                case 0x83:
                    app.Field.gchr_flg[n] &= ~(CharFlags.Frozen);
                    app.Script.chr_mov_idx++;
                    continue;
                case 0x84:
                {
                    // The view is pinned where it is, so it does not follow the character that now
                    // leaves it at double speed (2 * 60 / 15 = 8).
                    app.scr_flg[ScrFlg.ViewLock] = 1;
                    app.Field.view_object_x = app.scr_x;
                    app.Field.view_object_y = app.scr_y;
                    app.Script.chr_mov_spd = (sbyte)(cel_move_cnt == 0 ? 0 : 2 * 60 / cel_move_cnt);
                    int x = app.Field.gchr_x[n], y = app.Field.gchr_y[n];
                    // Distance out of the view in the direction of the last step: x 300 with scr_x
                    // 120 and direction 2 gives 300 - 120 + 60 = 240. Right and down use the
                    // screen size rounded up to whole cells.
                    int d = app.Script.chr_mov_cod switch
                    {
                        0 => (screen_width + 59) / 60 * 60 + app.scr_x - x,
                        1 => y - app.scr_y + 60,
                        2 => x - app.scr_x + 60,
                        3 => (screen_height + 59) / 60 * 60 + app.scr_y - y,
                        _ => app.Script.chr_mov_dis,
                    };
                    app.Script.chr_mov_dis = (short)d;
                    return MoveTailA(app, app.Script.chr_mov_cod);
                }
                case 0x85:
                case 0x86:
                case 0x87:
                    // MoveFollow may turn the character, so its direction is copied to chr_mov_cod
                    // only afterwards.
                    MoveFollow(app, n, code);
                    app.Field.gchr_flg2[n] |= MovOnTop;
                    app.Script.chr_mov_dis = 60;
                    app.Script.chr_mov_cod = app.Field.gchr_muki[n];
                    app.map_rewrite_flg = true;
                    app.Script.chr_mov_ply = 1;
                    app.Script.chr_mov_flg = 1;
                    app.Script.chr_mov_idx++;
                    return false;
                default:
                    return MoveTailA(app, code);
            }
        }
    }

    /// <summary>
    /// Hands out one step and moves the index past its code first, so that reading resumes at the
    /// next one. A step of the player sets chr_mov_ply, which makes 0x80 set player_walk_end_flg.
    /// </summary>
    private bool MoveTailA(GameLib app, int code)
    {
        app.map_rewrite_flg = true;
        if (app.Script.chr_mov_num == app.plyIdx) app.Script.chr_mov_ply = 1;
        app.Script.chr_mov_cod = (sbyte)code;
        app.Script.chr_mov_flg = 1;
        app.Script.chr_mov_idx++;
        return false;
    }

    /// <summary>Codes 0x85-0x87: a vehicle step, a step left, or a turn toward field character 1 or 2 and its target.</summary>
    private void MoveFollow(GameLib app, int n, int code)
    {
        int kind = app.scr_hensu[ScrVar.EventKind];
        int target = code == 0x85 ? 1 : 2;
        if (code == 0x85 && kind == 42)
        {
            app.Field.gchr_muki[n] = 2;
            return;
        }
        if (code == 0x85 && kind == 27 || code != 0x85 && kind is 41 or 29 or 30)
        {
            // The character, a script flag and a second slot all get the same direction 0-3: code
            // 0x86 with kind 41 uses flag 31 and slot 3, with kind 29 flag 40 and slot 2.
            int f = app.Field.gchr_muki[n] & 3;
            int flag = code == 0x85 ? 39 : kind == 41 ? 31 : 40, slot = code == 0x85 ? 1 : kind == 41 ? 3 : 2;
            app.scr_flg[flag] = (sbyte)f;
            app.Field.gchr_muki[n] = (sbyte)f;
            app.Field.gchr_muki[slot] = (sbyte)f;
            return;
        }
        if (app.Field.gchr_move_muki[n] != app.Field.gchr_muki[n] && (uint)app.plyIdx < 229)
            app.Field.gchr_muki[n] = (sbyte)move_muki_get(app, app.Field.gchr_x[app.plyIdx], app.Field.gchr_y[app.plyIdx], app.Field.gchr_x[target], app.Field.gchr_y[target]);
        app.Script.chr_mov_x = app.Field.gchr_object_x[target];
        app.Script.chr_mov_y = app.Field.gchr_object_y[target];
    }

    /// <summary>The direction 0-3 from a source position to a target.</summary>
    public int move_muki_get(GameLib app, int srcX, int srcY, int dstX, int dstY)
    {
        int dx = (short)(dstX - srcX), dy = (short)(dstY - srcY);
        // The longer axis decides and a tie goes to the horizontal one: from (100,100) to
        // (160,220) the result is 3, down. Equal points give 0.
        if (Math.Abs(dx) < Math.Abs(dy)) return (short)dstY > (short)srcY ? 3 : 1;
        return (short)dstX < (short)srcX ? 2 : 0;
    }

    /// <summary>The field-character slot of a character number (254-246 party members, 255 the called character).</summary>
    public int gchr_idx_chg(GameLib app, int idx)
    {
        short[] h = app.scr_hensu;
        int Slot(int m)
        {
            // The table row names the variable that holds the slot; a row outside 0-8 falls back
            // to row 0.
            int v = HenChrIdxChgTbl[(uint)m <= 8 ? m : 0][0];
            return h[v];
        }
        // A stored 99 selects def: for 252, h[5824] = 99 leads to Slot(2). With zeroDirect a
        // stored 0 is slot 0 without a table lookup.
        int Member(int v, int def, bool zeroDirect)
        {
            int m = h[v];
            if (zeroDirect && m == 0) return 0;
            return Slot(m == 99 ? def : m);
        }
        return idx switch
        {
            254 or 256 => Member(5822, 0, false),
            253 => Member(5823, 1, false),
            252 => Member(5824, 2, true),
            251 => Member(5825, 3, true),
            250 => Member(5826, 4, true),
            249 => Slot(5), 248 => Slot(6), 247 => Slot(7), 246 => Slot(8),
            255 => app.Script.wk_scr_gosub_chr,
            _ => idx,
        };
    }

    /// <summary>The look-around table for field character num's picture.</summary>
    public int[][] GetFuruTbl(GameLib app, int num) => (uint)num < 229 && app.Field.gchr_image_num[num] < 8 ? m_FuruTbl8 : m_FuruTbl4;

    /// <summary>An oscillating size between sizeMin and sizeMax with period ampTime seconds.</summary>
    public float getAmplitude(float sizeMin, float sizeMax, float ampTime, int mode, float cntTime)
    {
        float hi = Math.Max(sizeMin, sizeMax), lo = Math.Min(sizeMin, sizeMax);
        if (ampTime <= 0 || hi == lo) return hi;
        float t = cntTime >= 0 ? cntTime : mode != 0 ? clock.RealTimeSinceStart : timeAmplitude;
        // Whole periods are removed: time 9 with period 4 becomes 1.
        t -= MathF.Floor(t / ampTime) * ampTime;
        t = Math.Clamp(t, 0, ampTime);
        float s = MathF.Sin(2 * MathF.PI * t / ampTime);
        // Values close to a peak snap to it, so the limits are reached exactly even if no frame
        // falls on them.
        if (s >= 0.99f) s = 1;
        else if (s < -0.99f) s = -1;
        // Limits 10 and 20 with period 4 give 15 at t = 0, 20 at t = 1 and 10 at t = 3.
        return lo + (hi - lo) / 2 * (1 + s);
    }
}
