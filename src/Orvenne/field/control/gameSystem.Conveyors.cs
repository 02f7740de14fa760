/*
 * Moves the characters held in two slots by setting a new target gchr_object_x/y, leaving the
 * current position gchr_x/y alone. Both steps, jidou_yuka_mov_chk and ice_yuka_mov_chk, take up a
 * character only when target and current position agree, so one carried move has to finish before
 * the next is chosen. The slot's offset mov_yuka_x/y outlives the move and tells the next call
 * that a carry is under way. Conveyors and ice share that offset; the KnockBack flag marks a
 * conveyor ride and SlidingOnIce an ice slide.
 */
namespace Orvenne;

// Floors that move characters by themselves: conveyors carry a standing character one cell in the
// direction their part shows, ice keeps a character sliding until something stops it. They act on
// two moving-floor slots; slot 0 is the player's. The parts come from the per-image tables
// MyukaTbl (conveyors) and KyukaTbl (ice); a row whose first value is -1 is a placeholder.
public partial class gameSystem
{
    /// <summary>
    /// Marks a free slot. The steps do not compare with it: a free slot is passed over by their
    /// range test against GCHR_MAX, so raising GCHR_MAX above 230 would make free slots look like
    /// character 230.
    /// </summary>
    public const short MOV_YUKA_FREE = 230;

    public partial class FieldWork
    {
        /// <summary>1 while a conveyor has just started moving a character, 2 when an ice slide has ended.</summary>
        public sbyte mov_yuka_wait;
    }

    /// <summary>Both slots free, then slot 0 the player's (at every map load).</summary>
    public void mov_yuka_chk_init(GameLib app)
    {
        for (int s = 0; s < 2; s++)
        {
            app.Field.mov_yuka_chk_chr[s] = MOV_YUKA_FREE;
            app.Field.mov_yuka_x[s] = app.Field.mov_yuka_y[s] = 0;
        }
        app.Field.mov_yuka_chk_chr[0] = (short)app.plyIdx;
    }

    public int mov_yuka_ctrl_idx_get(GameLib app, int cidx) => cidx < 0 ? -1 : Array.IndexOf(app.Field.mov_yuka_chk_chr, (short)cidx);

    /// <summary>Puts cidx into its slot, else the first free one; -1 when both are taken by others.</summary>
    public int mov_yuka_ctrl_chr_set(GameLib app, int cidx)
    {
        if (cidx < 0) return -1;
        int k = mov_yuka_ctrl_idx_get(app, cidx);
        if (k < 0) k = Array.IndexOf(app.Field.mov_yuka_chk_chr, MOV_YUKA_FREE);
        // A character that already has a slot keeps it, and its running offset is left untouched.
        if (k >= 0) app.Field.mov_yuka_chk_chr[k] = (short)cidx;
        return k;
    }

    /// <summary>Frees the slot of cidx and zeroes its offsets; the slot, or -1.</summary>
    public int mov_yuka_ctrl_chr_clr(GameLib app, int cidx)
    {
        int k = mov_yuka_ctrl_idx_get(app, cidx);
        if (k < 0) return -1;
        app.Field.mov_yuka_chk_chr[k] = MOV_YUKA_FREE;
        // The offset goes with the slot, so the next character to take it starts idle. The flags
        // of the character that leaves are not cleared here.
        app.Field.mov_yuka_x[k] = app.Field.mov_yuka_y[k] = 0;
        return k;
    }

    /// <summary>
    /// An image index outside the table (-1 included, through the unsigned compare) or a null entry
    /// gives no rows, so the callers' loops simply find nothing.
    /// </summary>
    private short[][] FloorRows(short[][][] table) => (uint)gameLibWork.map_png_idx < (uint)table.Length ? table[gameLibWork.map_png_idx] ?? [] : [];

    /// <summary>
    /// Idle means that no carry is in progress, not that the character stands still: between two
    /// cells of a ride it stands for a moment while the offset is still set.
    /// </summary>
    private static bool SlotIdle(GameLib app, int s) => app.Field.mov_yuka_x[s] == 0 && app.Field.mov_yuka_y[s] == 0;

    /// <summary>The direction of part num in a conveyor row; -1 when the row does not hold it.</summary>
    public int getVecMyuka(int num, short[] mtbl)
    {
        // A row of four values names a single part, with its direction in the last value. Other
        // rows give a first and last part whose directions repeat every four parts: in a row from
        // 40 to 47, part 46 gives (46 - 40) & 3 = 2, left.
        if (mtbl.Length == 0) return -1;
        if (mtbl.Length == 4) return num == mtbl[0] ? mtbl[3] : -1;
        return mtbl.Length >= 2 && num >= mtbl[0] && num <= mtbl[1] ? (num - mtbl[0]) & 3 : -1;
    }

    private static int RowLayer(short[] row, int at) => row.Length > at ? row[at] : 0;

    /// <summary>1 when cidx stands on a conveyor or ice part or is still being moved.</summary>
    public int mov_yuka_chk(GameLib app, int cidx)
    {
        if ((uint)cidx >= GCHR_MAX || app.scr_hensu[ScrVar.Map] < 1) return 0;
        if (cidx == app.plyIdx && IsFuyuuShoesOn(app)) return 0;
        int s = cidx == app.plyIdx ? 0 : Math.Max(0, mov_yuka_ctrl_idx_get(app, cidx));
        bool idle = SlotIdle(app, s);
        int x = app.Field.gchr_x[cidx], y = app.Field.gchr_y[cidx];
        // The parts are looked up only when the character is exactly on a cell corner. They decide
        // the answer only for an idle slot with the target reached, because the last line returns
        // 1 for a busy slot or an open move anyway.
        if (x % 60 == 0 && y % 60 == 0)
        {
            foreach (short[] row in FloorRows(MyukaTbl))
            {
                if (row.Length == 0 || (row[0] == -1 && idle)) continue;
                int part = map_ptn_no_get(app, x, y, RowLayer(row, 2));
                if (row.Length == 4 ? part == row[0] : part - row[0] is >= 0 and <= 3) return 1;
            }
            foreach (short[] row in FloorRows(KyukaTbl))
            {
                if (row.Length == 0 || (row[0] == -1 && idle)) continue;
                if (map_ptn_no_get(app, x, y, RowLayer(row, 1)) == row[0]) return 1;
            }
        }
        return !idle || app.Field.gchr_object_x[cidx] != x || app.Field.gchr_object_y[cidx] != y ? 1 : 0;
    }

    /// <summary>The conveyors' step: each standing character of a slot on a conveyor part is carried one cell.</summary>
    public void jidou_yuka_mov_chk(GameLib app)
    {
        if (app.scr_hensu[ScrVar.Map] < 1) return;
        for (int s = 0; s < 2; s++)
        {
            int c = app.Field.mov_yuka_chk_chr[s];
            if ((uint)c >= GCHR_MAX || app.Field.gchr_object_x[c] != app.Field.gchr_x[c] || app.Field.gchr_object_y[c] != app.Field.gchr_y[c]) continue;
            if (c == app.plyIdx && IsFuyuuShoesOn(app)) continue;
            jidou_yuka_mov_chk_sub(app, c, s);
        }
    }

    /// <summary>
    /// Finds the conveyor part under the character, first lines the character up with the belt,
    /// then sets the target one cell on. When a ride leaves the last belt part, the offset and
    /// flags are cleared instead.
    /// </summary>
    public void jidou_yuka_mov_chk_sub(GameLib app, int c, int s)
    {
        if (app.map_png_idx == -1) return;
        int r = -1;
        foreach (short[] row in FloorRows(MyukaTbl))
        {
            if (row.Length == 0 || row[0] == -1) continue;
            // Adding 30 samples the middle of the 60-pixel box, so a character standing across two
            // cells counts for the one that holds its centre. The first row that knows the part
            // wins.
            r = getVecMyuka(map_ptn_no_get(app, app.Field.gchr_x[c] + 30, app.Field.gchr_y[c] + 30, RowLayer(row, 2)), row);
            if (r >= 0) break;
        }
        bool idle = SlotIdle(app, s);
        if (r < 0 && idle) return;
        route_ctrl_init(app, 1);
        ply_next_pos_init(app);
        bool directionSet = false;
        if (idle)
        {
            // On boarding, the axis across the belt is rounded to the nearest cell: on a belt to
            // the right, y = 130 gives (130 + 30) / 60 * 60 = 120. The slot stays idle and the
            // method returns below until the character has arrived there; only then does the belt
            // take it.
            if (r is 0 or 2) app.Field.gchr_object_y[c] = (short)((app.Field.gchr_y[c] + 30) / 60 * 60);
            else app.Field.gchr_object_x[c] = (short)((app.Field.gchr_x[c] + 30) / 60 * 60);
            if ((r is 0 or 2 ? app.Field.gchr_y[c] : app.Field.gchr_x[c]) % 60 != 0) return;
        }
        if (r >= 0)
        {
            (app.Field.mov_yuka_x[s], app.Field.mov_yuka_y[s]) = CellOffset(r);
            app.Field.gchr_move_muki[c] = (sbyte)r;
            directionSet = true;
        }
        else if (app.Field.gchr_flg[c].Has(CharFlags.KnockBack))
        {
            // No belt part lies under a character that was being carried, so the ride ends. With
            // the offset at zero, the idle test below returns before a new target is set.
            app.Field.mov_yuka_x[s] = app.Field.mov_yuka_y[s] = 0;
            app.Field.gchr_flg[c] &= ~(CharFlags.NoWalkAnim | CharFlags.KnockBack);
            if (app.Field.fairy_narabi[0] >= 0 && app.scr_flg[ScrFlg.Riding] == 0) fairy_init(app);
        }
        // The offset then belongs to an ice slide, which is left to the ice step; a belt part
        // under the character takes precedence over the slide.
        if (app.Field.gchr_flg[c].Has(CharFlags.SlidingOnIce) && !directionSet) return;
        if (SlotIdle(app, s)) return;
        // Rounding keeps the target on the cell grid: from 120, an offset of 60 gives 210 / 60 *
        // 60 = 180.
        app.Field.gchr_object_x[c] = (short)((app.Field.gchr_object_x[c] + app.Field.mov_yuka_x[s] + 30) / 60 * 60);
        app.Field.gchr_object_y[c] = (short)((app.Field.gchr_object_y[c] + app.Field.mov_yuka_y[s] + 30) / 60 * 60);
        app.Field.gchr_spd[c] = (short)(2 * StepSize());
        // KnockBack is still clear only on the first cell of a ride, so this test has to come
        // before the flag is set below. Later cells put mov_yuka_wait back to 0.
        if (!app.Field.gchr_flg[c].Has(CharFlags.KnockBack))
        {
            app.Field.mov_yuka_wait = 1;
            if (app.scr_flg[ScrFlg.FairyLeave] != 0) app.Script.fairy_end_flg = 1;
        }
        else app.Field.mov_yuka_wait = 0;
        app.Field.gchr_flg[c] |= CharFlags.NoWalkAnim | CharFlags.KnockBack;
        if (c == app.plyIdx)
        {
            app.sftKeyChg = app.sftKeyChg2 = 0;
            battle.jidou_muki = -1;
        }
    }

    /// <summary>
    /// Directions run 0 right, 1 up, 2 left, 3 down, with y growing downward. The diagonals 4 to 7
    /// keep only their horizontal half.
    /// </summary>
    private static (short X, short Y) CellOffset(int d) => d switch
    {
        0 => (60, 0),
        1 => (0, -60),
        2 => (-60, 0),
        3 => (0, 60),
        4 or 7 => (60, 0),
        _ => (-60, 0),
    };

    /// <summary>
    /// Only the player can be exempt from ice; other characters slide regardless.
    /// </summary>
    private bool IceSlotSkipped(GameLib app, int c) => c == app.plyIdx && soubi_kouka_chk(app, -1, 125, 0, -1) != 0;

    /// <summary>The ice floors' step: a standing character on an ice part keeps sliding in its direction.</summary>
    public void ice_yuka_mov_chk(GameLib app)
    {
        if (app.scr_hensu[ScrVar.Map] < 1 || (app.mnuFlg & MenuFlags.TopMenu) != 0) return;
        for (int s = 0; s < 2; s++)
        {
            int c = app.Field.mov_yuka_chk_chr[s];
            if ((uint)c >= GCHR_MAX || app.Field.gchr_object_x[c] != app.Field.gchr_x[c] || app.Field.gchr_object_y[c] != app.Field.gchr_y[c] || IceSlotSkipped(app, c)) continue;
            ice_yuka_mov_chk_sub(app, c, s);
        }
    }

    /// <summary>
    /// Ends a slide when the ice is left; otherwise looks for the longest passable offset in the
    /// direction of movement and sets the target from it. A diagonal that is blocked falls back to
    /// its horizontal part, then to its vertical one.
    /// </summary>
    public void ice_yuka_mov_chk_sub(GameLib app, int c, int s)
    {
        bool idle = SlotIdle(app, s), examined = false, matched = false;
        foreach (short[] row in FloorRows(KyukaTbl))
        {
            if (row.Length == 0 || (row[0] == -1 && idle)) continue;
            examined = true;
            // A row starting with 0 matches whatever part lies under the character.
            if (row[0] == 0 || row[0] == map_ptn_no_get(app, app.Field.gchr_x[c] + 30, app.Field.gchr_y[c] + 30, RowLayer(row, 1)))
            {
                matched = true;
                break;
            }
        }
        if (!matched)
        {
            // Without a row to compare, examined stays false and a running slide is not ended
            // here.
            if (examined && app.Field.gchr_flg[c].Has(CharFlags.SlidingOnIce))
            {
                app.Field.mov_yuka_x[s] = app.Field.mov_yuka_y[s] = 0;
                app.Field.gchr_flg[c] &= ~(CharFlags.NoWalkAnim | CharFlags.SlidingOnIce);
                app.Field.ply_old_x = app.Field.gchr_object_x[c];
                app.Field.ply_old_y = app.Field.gchr_object_y[c];
                IceSlideEnded(app);
            }
            return;
        }
        route_ctrl_init(app, 1);
        ply_next_pos_init(app);
        int d = app.Field.gchr_move_muki[c] & 7;
        var (ox, oy) = CellOffset(d);
        if (d >= 4) oy = 0;
        bool found = IceShorten(app, c, d, ref ox, ref oy);
        if (!found && d >= 4)
        {
            // The row for a diagonal holds its horizontal and vertical direction and their signs:
            // 4, up and right, gives directions 0 and 1 with signs 1 and -1. A single step is
            // tested to pick the axis, then the offset restarts at a full cell, since the failed
            // search has used it up.
            var (hd, vd, xs, ys) = d switch { 4 => (0, 1, 1, -1), 5 => (2, 1, -1, -1), 6 => (2, 3, -1, 1), _ => (0, 3, 1, 1) };
            int st = StepSize();
            if (HitPassable(app, mov_hit_chk(app, c, app.Field.gchr_x[c] + xs * st, app.Field.gchr_y[c], hd, 0)))
            {
                app.Field.gchr_move_muki[c] = (sbyte)hd;
                (ox, oy) = ((short)(60 * xs), (short)0);
                found = IceShorten(app, c, hd, ref ox, ref oy);
            }
            else if (HitPassable(app, mov_hit_chk(app, c, app.Field.gchr_x[c], app.Field.gchr_y[c] + ys * st, vd, 0)))
            {
                app.Field.gchr_move_muki[c] = (sbyte)vd;
                (ox, oy) = ((short)0, (short)(60 * ys));
                found = IceShorten(app, c, vd, ref ox, ref oy);
            }
        }
        // A diagonal that passed the first search becomes plain right or left, so the rounding
        // below works on the x axis.
        if (app.Field.gchr_move_muki[c] >= 4)
        {
            app.Field.gchr_move_muki[c] = (sbyte)(app.Field.gchr_move_muki[c] is 4 or 7 ? 0 : 2);
            oy = 0;
        }
        if (!found)
        {
            IceStop(app, c, s);
            return;
        }
        app.Field.mov_yuka_x[s] = ox;
        app.Field.mov_yuka_y[s] = oy;
        // During a conveyor ride the offset is stored but the target stays with the belt.
        if (app.Field.gchr_flg[c].Has(CharFlags.KnockBack) || (ox == 0 && oy == 0)) return;
        int tx = app.Field.gchr_object_x[c] + ox, ty = app.Field.gchr_object_y[c] + oy;
        // Only the axis of movement is rounded. An offset shortened to 20 from 120 gives 170 / 60
        // * 60 = 120, the place where the character already stands, and the slide stops below.
        if (app.Field.gchr_move_muki[c] is 0 or 2) tx = (tx + 30) / 60 * 60;
        else ty = (ty + 30) / 60 * 60;
        app.Field.gchr_object_x[c] = (short)tx;
        app.Field.gchr_object_y[c] = (short)ty;
        if (tx == app.Field.gchr_x[c] && ty == app.Field.gchr_y[c])
        {
            IceStop(app, c, s);
            return;
        }
        app.Field.gchr_flg[c] |= CharFlags.NoWalkAnim | CharFlags.SlidingOnIce;
        app.sftKeyChg = app.sftKeyChg2 = 0;
        app.joy_wait = 5;
    }

    // Shortens the offset step by step toward 0 until the step test passes (at most cel_move_cnt tries).
    private bool IceShorten(GameLib app, int c, int d, ref short ox, ref short oy)
    {
        int st = StepSize();
        // With a step of 10 the tries run 60, 50, 40 and so on. At least one try is made even if
        // cel_move_cnt is 0, and the offset is held at 0 rather than changing sign; reaching 0
        // counts as blocked, so true always comes with a non-zero offset.
        for (int t = 0; t < Math.Max(1, (int)cel_move_cnt); t++)
        {
            if (ox == 0 && oy == 0) return false;
            if (HitPassable(app, mov_hit_chk(app, c, app.Field.gchr_x[c] + ox, app.Field.gchr_y[c] + oy, d, 0))) return true;
            ox = (short)(ox > 0 ? Math.Max(0, ox - st) : Math.Min(0, ox + st));
            oy = (short)(oy > 0 ? Math.Max(0, oy - st) : Math.Min(0, oy + st));
        }
        return false;
    }

    private void IceStop(GameLib app, int c, int s)
    {
        app.Field.route_key_wait = 0;
        app.Field.mov_yuka_x[s] = app.Field.mov_yuka_y[s] = 0;
        // The flag is read before it is cleared, so a character that was blocked before it began
        // to slide does not report an ended slide.
        if (app.Field.gchr_flg[c].Has(CharFlags.SlidingOnIce)) IceSlideEnded(app);
        app.Field.gchr_flg[c] &= ~(CharFlags.NoWalkAnim | CharFlags.SlidingOnIce);
    }

    private static void IceSlideEnded(GameLib app)
    {
        app.Field.mov_yuka_wait = 2;
        // The 2 remains only while FairyLeave is set; otherwise the wait is 0 at once.
        if (app.scr_flg[ScrFlg.FairyLeave] != 0) app.Script.fairy_end_flg = 1;
        else app.Field.mov_yuka_wait = 0;
    }

    /// <summary>Whether a slot's character stands on an ice part.</summary>
    public bool ice_yuka_chk(GameLib app)
    {
        if (app.scr_hensu[ScrVar.Map] < 1 || (app.mnuFlg & MenuFlags.TopMenu) != 0) return false;
        for (int s = 0; s < 2; s++)
        {
            int c = app.Field.mov_yuka_chk_chr[s];
            // There is no test for standing still here, so a character in the middle of a slide
            // also counts, by the cell under its centre. One match in either slot is enough.
            if ((uint)c >= GCHR_MAX || IceSlotSkipped(app, c)) continue;
            bool idle = SlotIdle(app, s);
            foreach (short[] row in FloorRows(KyukaTbl))
            {
                if (row.Length == 0 || (row[0] == -1 && idle)) continue;
                if (map_ptn_no_get(app, app.Field.gchr_x[c] + 30, app.Field.gchr_y[c] + 30, RowLayer(row, 1)) == row[0]) return true;
            }
        }
        return false;
    }
}
