namespace Orvenne;

// Where a thrown character lands: the box of the thrown character walks step by step from the thrower along the
// thrower's facing, its two leading corners tested against walls, partial walls, other characters and the floor
// levels, until it is stopped or runs out of steps.
public partial class gameSystem
{
    /// <summary>Throw results besides 1 (landed): off the map, stopped after a one-level rise, too short or not moved.</summary>
    public const int THROW_OFF_MAP = -1, THROW_RISE_BLOCKED = -4, THROW_NO_MOVE = -5;

    /// <summary>
    /// The throw of num by the player over masu cells; on success the landing position goes to the player's action
    /// targets (entries 2 num + 2, 2 num + 3 for the two heroes, else entries 0 and 1).
    /// </summary>
    public int chr_throw_chk(GameLib app, int num, int masu, int ofsy)
    {
        int r = chr_throw_chk_sub(app, num, masu, ofsy, app.plyIdx);
        if (r == 1)
        {
            int i = num is 0 or 1 ? 2 * num + 2 : 0;
            app.Field.ply_act_mov_pos[i] = app.Field.throw_chk_pos[0];
            app.Field.ply_act_mov_pos[i + 1] = app.Field.throw_chk_pos[1];
        }
        return r;
    }

    // The nearest multiple of 30, a remainder of 15 rounding up.
    private static int RoundToHalfCell(int v) => (int)Math.Floor((v + 15) / 30.0) * 30;

    /// <summary>1 with the landing position in throw_chk_pos, or THROW_OFF_MAP, THROW_RISE_BLOCKED, THROW_NO_MOVE.</summary>
    public int chr_throw_chk_sub(GameLib app, int num, int masu, int ofsy, int oya)
    {
        if ((uint)num >= GCHR_MAX || (uint)oya >= GCHR_MAX) return THROW_OFF_MAP;
        int startX = RoundToHalfCell(app.Field.gchr_object_x[oya]), startY = RoundToHalfCell(app.Field.gchr_object_y[oya] + ofsy);
        int e = app.Field.gchr_muki[oya] & 3;
        if (num is 0 or 1 && masu == 0)
        {
            app.Field.throw_chk_pos[0] = app.Field.gchr_x[oya];
            app.Field.throw_chk_pos[1] = app.Field.gchr_y[oya];
            return 1;
        }
        short[] wlk = app.Field.atrWlk;
        sbyte[] throwerH = app.Field.gchr_height[oya] ?? new sbyte[4];
        int step = StepSize(), limit = 6 * masu + 2, l = 0, t = 0, descent = 0;
        int goodX = startX, goodY = startY, finalX = startX, finalY = startY;
        bool rise = false;
        Span<int> rememberedH = [throwerH[GDAT.move_point_tbl2[e][0]], throwerH[GDAT.move_point_tbl2[e][1]]];
        Span<int> attr = stackalloc int[2], level = stackalloc int[2];
        bool stopped = false;
        while (l < limit)
        {
            int d = Math.Min(step * (l + t), 60 * Math.Max(masu, 0));
            int curX = startX + MukiDx[e] * d, curY = startY + MukiDy[e] * d;
            bool blocked = false, overHigher = false, riseMark = false, descending = false;
            for (int k = 0; k < 2; k++)
            {
                int c = GDAT.move_point_tbl2[e][k];
                var (sx, sy) = BoxCorner(app, num, goodX, goodY, c);
                var (dx, dy) = BoxCorner(app, num, curX, curY, c);
                attr[k] = level[k] = 0;
                if (dx < 0 || dy < 0 || map_over_chk(app, num, dx / 60, dy / 60))
                {
                    if (t == 0) return THROW_OFF_MAP;
                    blocked = true;
                    continue;
                }
                int mx = dx / 60, my = dy / 60;
                int a = MapBaseCode(app, mx, my);
                attr[k] = a;
                level[k] = MapCellLevel(app, mx, my);
                bool cornerBlocked = a > wlk[20] && !PartialWallLetsPass(app, num, a, c, sx, sy, dx, dy, curX, curY, mx, my);
                if (!cornerBlocked && l >= 1)
                {
                    int hit = chr_hit_chk_sub(app, num, (short)dx, (short)dy, 1, 1, -1, false);
                    bool ignored = num is not (0 or 1) && hit >= 0
                        && (hit == oya || hit == app.Field.ply_sub_num || app.Field.gchr_char_type[hit] == 1);
                    if (hit >= 0 && !ignored) cornerBlocked = true;
                }
                if (!rise && !blocked && !cornerBlocked && level[k] != throwerH[c])
                {
                    int diff = level[k] - throwerH[c];
                    if (diff < 0)
                    {
                        descent = 0;
                        descending = true;
                        if (mx != app.Field.oldMapX[k] || my != app.Field.oldMapY[k])
                        {
                            (app.Field.oldMapX[k], app.Field.oldMapY[k]) = (mx, my);
                            int before = rememberedH[k];
                            rememberedH[k] = level[k];
                            if (limit - l < 6 && level[k] != before) cornerBlocked = true;
                        }
                    }
                    else
                    {
                        bool walkable = a < wlk[1] || a > wlk[20];
                        if (walkable) cornerBlocked = !(diff == 1 && l < 2);
                        else if (e is 0 or 2 || limit - l < 6) cornerBlocked = true;
                        else overHigher = true;
                        if (diff == 1) riseMark = true;
                    }
                }
                blocked |= cornerBlocked;
            }
            bool low = !blocked && (attr[0] < wlk[23] || attr[1] < wlk[23]);
            if (riseMark)
            {
                rise = true;
                if (!blocked) limit = 7;
            }
            // The counter runs from the pass a corner dropped to lower ground; landings count again after five passes.
            if (descending) descent++;
            else if (descent > 0) descent++;
            if (level[0] == level[1])
            {
                if (blocked)
                {
                    if (rise) return THROW_RISE_BLOCKED;
                    (finalX, finalY, stopped) = (goodX, goodY, true);
                    break;
                }
                if (!overHigher && descent is < 1 or > 5) (goodX, goodY) = (curX, curY);
            }
            else if (limit - l < 6 || (attr[0] < wlk[23] && attr[1] < wlk[23]))
            {
                if (blocked || !low)
                {
                    if (rise) return THROW_RISE_BLOCKED;
                    (finalX, finalY, stopped) = (goodX, goodY, true);
                    break;
                }
            }
            else if (blocked)
            {
                if (rise) return THROW_RISE_BLOCKED;
                (finalX, finalY, stopped) = (goodX, goodY, true);
                break;
            }
            if (overHigher && e is 1 or 3)
            {
                t++;
                limit--;
            }
            else
            {
                l++;
                if (rise) limit = 7;
            }
        }
        if (!stopped) (finalX, finalY) = (goodX, goodY);
        if (limit * step < 60 || (finalX == app.Field.gchr_object_x[oya] && finalY == app.Field.gchr_object_y[oya])) return THROW_NO_MOVE;
        app.Field.throw_chk_pos[0] = (short)finalX;
        app.Field.throw_chk_pos[1] = (short)finalY;
        return 1;
    }

    // Whether the partial wall of a cell (hedge, L-shaped wall or block) lets the corner through.
    private bool PartialWallLetsPass(GameLib app, int num, int a, int c, int sx, int sy, int dx, int dy, int boxX, int boxY, int mx, int my)
    {
        short[] wlk = app.Field.atrWlk;
        if (a <= wlk[22]) return false;
        int r = a;
        if (a <= wlk[11]) r = hedge_hit_chk(app, a, c, sx, sy, dx, dy, mx, my);
        else if (a <= wlk[15]) r = L_hit_chk(app, a, c, sx, sy, dx, dy, mx, my);
        else if (a <= wlk[19]) r = blk_hit_chk(app, a, c, boxX, boxY, app.Field.gchr_atr_size_x[num] - 1, app.Field.gchr_atr_size_y[num] - 1, mx, my);
        return r == -1;
    }
}
