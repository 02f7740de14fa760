/*
 * Decides a step by walking the leading corners of the character's box, chosen by direction, and
 * comparing each corner's terrain, height and occupants with its target cell. The first corner
 * that blocks returns at once, so later corners are neither tested nor recorded. The test also
 * changes state whatever mod is: EnterDeck can switch on the multi-level crossing, which changes
 * the height used for the remaining corners, and the slide lock and ply_hit_mst may be set. Corner
 * order therefore matters, and a call is not a plain query.
 */
namespace Orvenne;

// The step test every field character asks before it moves: may its box stand at the next position,
// and if not, does terrain or a character stop it. The hit code is an attribute code with bit
// 0x2000 when a character (or a key warp) stands in the way; passable is a code below the walk
// limit without that bit.
public partial class gameSystem
{
    /// <summary>
    /// It is combined with the terrain code, so 12 becomes 0x200C; test it with a mask. Map cells
    /// carry the same bit, which run_scr_work_clr removes from unmarked cells.
    /// </summary>
    public const int HIT_CHARACTER = 0x2000;

    public partial class FieldWork
    {
        /// <summary>Set by the step test when the player's straight step met a character.</summary>
        public int ply_hit_mst;
    }

    /// <summary>True for a hit code that lets the step be taken.</summary>
    public static bool HitPassable(GameLib app, int g) => (g & HIT_CHARACTER) == 0 && g < app.Field.atrWlk[1];

    /// <summary>The hit code for character num stepping to (x, y) in direction vec; mod 0 also keeps the corner heights.</summary>
    public int mov_hit_chk(GameLib app, int num, int x, int y, int vec, int mod)
    {
        // The unsigned cast also catches negative numbers; these cases return 0 without any
        // terrain or character test.
        if ((uint)num >= GCHR_MAX || app.Field.gchr_move_type[num] == 5) return 0;
        short[] wlk = app.Field.atrWlk;
        int limit = wlk[1];
        sbyte[] corners = GDAT.move_point_tbl[vec & 7];
        // One slot per corner, so a direction's row may hold at most three corners.
        Span<int> codes = stackalloc int[3], heights = stackalloc int[3];
        bool step = IsGchrHeightStep(num), offDeck = false;
        bool player = num == app.plyIdx;
        int result = 0;
        for (int ci = 0; ci < corners.Length; ci++)
        {
            int c = corners[ci];
            var (dx, dy) = BoxCorner(app, num, x, y, c);
            var (sx, sy) = BoxCorner(app, num, app.Field.gchr_object_x[num], app.Field.gchr_object_y[num], c);
            // This must come before the division: -30 / 60 truncates to 0 and would pass as the
            // first cell.
            if (dx < 0 || dy < 0) return limit;
            int mx = dx / 60, my = dy / 60;
            if (map_over_chk(app, num, mx, my)) return limit;
            // map_hit_base is read straight after the call because the next map_hit_get may
            // replace it.
            int m = map_hit_get(app, num, mx, my, 0), u = app.Field.map_hit_base;
            int e = MapCellLevel(app, mx, my);
            int h = app.Field.gchr_height[num]![c];
            // An active crossing overrides the stored corner height, even when an earlier corner
            // of this same call switched it on.
            if (m_IsMultiLevelCrossing) h = m_HeiMultiLevelCrossing;
            else if (IsOnMLCData(mx, my) || (vec is 6 or 7 && step)) h = GetGchrHeightLow(num);
            if (player && app.scr_flg[ScrFlg.Riding] is 2 or 3)
            {
                if (e == 15)
                {
                    m_IsLockNuruMoveCheck = true;
                    return limit;
                }
                // Taking the cell's own level makes the difference below 0, so height cannot stop
                // the player in these riding states.
                h = e;
            }
            if (app.Field.gchr_move_type[num] != 11)
            {
                // Positive means down, negative up: from height 5 to level 3 gives 2, from 3 to 5
                // gives -2. Beyond 13 either way, a cell that is not on a crossing blocks.
                int d = h - e;
                bool blocked = false;
                if (d is >= 1 and <= 13)
                {
                    if (IsOnMLCData(sx / 60, sy / 60))
                    {
                        m_IsLockNuruMoveCheck = true;
                        blocked = true;
                    }
                    else if (IsTotiKaidan(m, num, mx, my) && !m_IsMultiLevelCrossing) h = e;
                    else blocked = true;
                }
                else if (d > 13) blocked = true;
                else if (d < 0)
                {
                    int smx = sx / 60, smy = sy / 60;
                    // For a climb the code is read again from the cell being left, and the later
                    // checks use that code instead of the target's.
                    m = map_hit_get(app, num, smx, smy, 0);
                    u = app.Field.map_hit_base;
                    bool g = IsOnMLCData(mx, my);
                    if (!m_IsOnStairs && vec >= 4 && -d <= 13 && !m_IsMultiLevelCrossing)
                    {
                        blocked = EnterDeck(app, num, h, vec, step, mx, my);
                        if (!g) offDeck = true;
                    }
                    else if (!g)
                    {
                        if (-d > 13) blocked = true;
                        else if (IsTotiKaidan(m, num, mx, my) && !m_IsMultiLevelCrossing) h = e;
                        else blocked = true;
                    }
                    else if (!m_IsMultiLevelCrossing) blocked = EnterDeck(app, num, h, vec, step, mx, my);
                }
                // Raising the code to the limit lets the shared exit below reject the corner,
                // unless the crossing check finds a deck at exactly height h.
                if (blocked) m = u = limit;
            }
            if (app.Field.gchr_char_type[num] == 4 && (m < wlk[23] || u < wlk[23])) return m | HIT_CHARACTER;
            if (m >= limit && app.Field.map_dat_heightMLC[mx]![my] != 0 && app.Field.map_dat_heightMLC[mx]![my] == h) m = move_ok_hit_get(app);
            if (m > wlk[22] && (m & HIT_CHARACTER) == 0)
            {
                int hedge = wlk[11] != 0 ? wlk[11] : wlk[10] != 0 ? wlk[10] : wlk[9];
                int r = m;
                if (m <= hedge && app.Field.atrCnt_hedge_hit >= 1) r = hedge_hit_chk(app, m, c, sx, sy, dx, dy, mx, my);
                else if (m <= wlk[15] && app.Field.atrCnt_L_hit >= 1) r = L_hit_chk(app, m, c, sx, sy, dx, dy, mx, my);
                else if (m <= wlk[19] && app.Field.atrCnt_blk_hit >= 1) r = blk_hit_chk(app, m, c, x, y, app.Field.gchr_atr_size_x[num] - 1, app.Field.gchr_atr_size_y[num] - 1, mx, my);
                // A negative answer from the shape test means the corner misses the obstacle; bit
                // 0x2000 is clear here, so the code becomes 0.
                if (r < 0) m &= HIT_CHARACTER;
            }
            codes[ci] = m;
            heights[ci] = h;
            if ((m & HIT_CHARACTER) != 0 || m >= limit)
            {
                // On a straight step the first corner may meet a wall while the second meets a
                // character, so the second is probed here to report the character instead of the
                // terrain.
                if (vec <= 3 && ci == 0 && (m & HIT_CHARACTER) == 0 && app.Field.gchr_char_type[num] == 0)
                {
                    var (qx, qy) = BoxCorner(app, num, x, y, corners[1]);
                    int n = chr_hit_chk_sub(app, num, (short)qx, (short)qy, 0, 0, -1, m_IsMultiLevelCrossing);
                    if (n >= 1)
                    {
                        app.Field.ply_hit_mst = 1;
                        return HIT_CHARACTER;
                    }
                    if (gctrl_ex_worp_hit_chk(app, num, (short)qx, (short)qy) == 0) m |= HIT_CHARACTER;
                }
                return m & ~0x4000;
            }
            int who = chr_hit_chk_sub(app, num, (short)dx, (short)dy, 2, 0, -1, m_IsMultiLevelCrossing);
            if (who >= 0)
            {
                // Diagonal steps reach this too, but here only a character of type 1 sets the
                // flag.
                if (player && app.Field.gchr_char_type[who] == 1) app.Field.ply_hit_mst = 1;
                return (m | HIT_CHARACTER) & ~0x4000;
            }
            if (gctrl_ex_worp_hit_chk(app, num, (short)dx, (short)dy) == 0) return (m | HIT_CHARACTER) & ~0x4000;
            result = m;
        }
        // Corners that all pass singly can still disagree: if the first and another both have
        // codes from wlk[23] up but different heights, 63 replaces the result.
        for (int j = 1; j < corners.Length; j++)
            if (codes[0] >= wlk[23] && codes[j] >= wlk[23] && heights[0] != heights[j]) result = 63;
        // Heights are stored only once no corner has returned early, so a refused corner leaves
        // the old ones whole.
        if (mod == 0)
            for (int ci = 0; ci < corners.Length; ci++) app.Field.gchr_height[num]![corners[ci]] = (sbyte)heights[ci];
        // Applied after the heights are stored, so a step refused here has already updated them
        // when mod is 0.
        if (offDeck && result < limit) result |= HIT_CHARACTER;
        return result & ~0x4000;
    }

    // The character steps onto a crossing's deck; true when this corner is blocked by it.
    private bool EnterDeck(GameLib app, int num, int h, int vec, bool step, int mx, int my)
    {
        // Set before the checks, so the crossing stays active even when the corner is then
        // blocked; only the level 15 case below takes the flag back.
        m_IsMultiLevelCrossing = true;
        m_HeiMultiLevelCrossing = h;
        app.scr_hensu[ScrVar.CrossingHeight] = (short)h;
        if (vec < 4) return false;
        if (step || m_IsOnStairs)
        {
            gchr_hig_set(app, num, h);
            return true;
        }
        if ((byte)app.Field.map_dat_height[mx]![my] == 15)
        {
            m_IsMultiLevelCrossing = false;
            return true;
        }
        return false;
    }
}
