namespace Orvenne;

// Whether a character's collision box may stand at a position: its four corners against the cells
// they fall in, the levels under them (a level changes only on stairs, or onto a crossing's deck),
// the partial-cell shapes and the map and view bounds. Every cell read is bounded by the map.
public partial class gameSystem
{
    /// <summary>Unit steps of the direction codes (0 right, 1 up, 2 left, 3 down, 4 up-right, 5 up-left, 6 down-left, 7 down-right).</summary>
    public static readonly int[] MukiDx = [1, 0, -1, 0, 1, -1, -1, 1], MukiDy = [0, -1, 0, 1, -1, -1, 1, 1];

    /// <summary>The floor level (0-15) of a cell; 0 off the map.</summary>
    public static int MapCellLevel(GameLib app, int mx, int my) =>
        MapCellInside(app, mx, my) ? app.Field.map_dat_height[mx]![my] & 0xF : 0;

    public static bool MapCellInside(GameLib app, int mx, int my) =>
        mx >= 0 && my >= 0 && mx < app.map_size_x && my < app.map_size_y && mx < MAP_CELL_MAX && my < MAP_CELL_MAX;

    /// <summary>The base attribute code (low 12 bits) of a cell; the walk limit off the map.</summary>
    public static int MapBaseCode(GameLib app, int mx, int my) =>
        MapCellInside(app, mx, my) ? app.Field.map_data[mx]![my] & 0xFFF : map_walk_limit(app);

    // Corner c of the box of num placed at (x, y): 0 top-left, 1 top-right, 2 bottom-left, 3 bottom-right.
    private static (int X, int Y) BoxCorner(GameLib app, int num, int x, int y, int c) =>
        (x + ((c & 1) != 0 ? app.Field.gchr_atr_size_x[num] - 1 : 0), y + ((c & 2) != 0 ? app.Field.gchr_atr_size_y[num] - 1 : 0));

    private int StepSize() => cel_move_cnt == 0 ? 0 : 60 / cel_move_cnt;

    /// <summary>0 when the box of num cannot stand at (x, y), 1 when it can, 2 when it can and a corner lies on a level-15 cell.</summary>
    public int land_hit_chk(GameLib app, int num, int x, int y, int nuru_vec)
    {
        if ((uint)num >= GCHR_MAX) return 0;
        short[] wlk = app.Field.atrWlk;
        int dir = app.Field.gchr_move_muki[num];
        bool stairsBlocked = false, level15 = false;
        foreach (int c in GDAT.move_point_tbl2[dir & 3])
        {
            var (dx, dy) = BoxCorner(app, num, x, y, c);
            var (sx, sy) = BoxCorner(app, num, app.Field.gchr_x[num], app.Field.gchr_y[num], c);
            if (dx < 0 || dy < 0) return 0;
            int mx = dx / 60, my = dy / 60;
            if (map_over_chk(app, num, mx, my)) return 0;
            int g = map_hit_get(app, num, mx, my, 0);
            int own = MapCellLevel(app, mx, my), l = own;
            int m = app.Field.gchr_height[num]![c];
            bool f = false;
            if (m_IsMultiLevelCrossing && IsOnMLCData(mx, my))
            {
                l = m_HeiMultiLevelCrossing;
                f = l < own;
            }
            if (dir >= 4 && nuru_vec is 1 or 3)
            {
                if (IsTotiKaidan(g, num, mx, my))
                {
                    if (Math.Abs(l - m) <= 1) m = l;
                }
                else if (IsGchrHeightStep(num)) m = GetGchrHeightLow(num) + (nuru_vec == 1 ? 1 : 0);
                else if (l == m + 1 && !m_IsMultiLevelCrossing && app.Field.map_dat_heightMLC[mx]![my] == m)
                {
                    m_IsMultiLevelCrossing = true;
                    m_HeiMultiLevelCrossing = m;
                    app.scr_hensu[ScrVar.CrossingHeight] = (short)m;
                    f = true;
                    l = m;
                }
            }
            int o = map_hit_get(app, num, sx / 60, sy / 60, 0);
            if (o >= wlk[23] && g >= wlk[23] && l != m) return 0;
            if (l == 15)
            {
                if (IsStairsCode(app, g)) stairsBlocked = true;
            }
            else if (g > wlk[22])
            {
                int r = g;
                if (g <= wlk[11]) r = hedge_hit_chk(app, g, c, sx, sy, dx, dy, mx, my);
                else if (g <= wlk[15]) r = L_hit_chk(app, g, c, sx, sy, dx, dy, mx, my);
                else if (g <= wlk[19]) r = blk_hit_chk(app, g, c, x, y, app.Field.gchr_atr_size_x[num] - 1, app.Field.gchr_atr_size_y[num] - 1, mx, my);
                if (r == -1) g = 0;
            }
            if (f && g >= wlk[1]) g = move_ok_hit_get(app);
            if (g >= wlk[1]) return 0;
            if (l == 15) level15 = true;
        }
        return stairsBlocked ? 0 : level15 ? 2 : 1;
    }

    private static bool IsStairsCode(GameLib app, int code) => code >= app.Field.atrWlkStiStart && code < app.Field.atrWlk[23];

    // The four strips of a hedge or L-shaped wall in cell (cx, cy): whether a corner sweeping the
    // span between sou and dis crosses them (the right strip is 2s wide, the others s).
    private bool StripTop(int point, int minY, int maxY, int cy, int s) =>
        (maxY >= cy && minY <= cy + s) || ((point & 2) != 0 && minY - cy - s <= 60);

    private bool StripBottom(int point, int minY, int maxY, int cy) =>
        (minY <= cy + 60 && maxY >= cy + 30) || ((point & 2) == 0 && cy + 30 - minY <= 60);

    private bool StripLeft(int point, int minX, int maxX, int cx, int s) =>
        (maxX >= cx && minX <= cx + s) || ((point & 1) != 0 && minX - cx - s <= 60);

    private bool StripRight(int point, int minX, int maxX, int cx, int s) =>
        (minX <= cx + 60 && maxX >= cx + 60 - 2 * s) || ((point & 1) == 0 && cx + 60 - minX - 2 * s <= 60);

    /// <summary>toti when the hedge of the cell stops corner point moving from sou to dis, else -1.</summary>
    public int hedge_hit_chk(GameLib app, int toti, int point, int souX, int souY, int disX, int disY, int mapX, int mapY)
    {
        int s = StepSize(), cx = mapX * 60, cy = mapY * 60;
        int minX = Math.Min(souX, disX), maxX = Math.Max(souX, disX), minY = Math.Min(souY, disY), maxY = Math.Max(souY, disY);
        for (int g = 0; g < 4; g++)
        {
            if (app.Field.atrWlk[8 + g] < toti || app.Field.atrWlkCnt[8 + g] <= 0) continue;
            bool crossed = g switch
            {
                0 => StripTop(point, minY, maxY, cy, s),
                1 => StripBottom(point, minY, maxY, cy),
                2 => StripLeft(point, minX, maxX, cx, s),
                _ => StripRight(point, minX, maxX, cx, s),
            };
            return crossed ? toti : -1;
        }
        return toti;
    }

    /// <summary>toti when the L-shaped wall of the cell stops the corner, else -1.</summary>
    public int L_hit_chk(GameLib app, int toti, int point, int souX, int souY, int disX, int disY, int mapX, int mapY)
    {
        int s = StepSize(), cx = mapX * 60, cy = mapY * 60;
        int minX = Math.Min(souX, disX), maxX = Math.Max(souX, disX), minY = Math.Min(souY, disY), maxY = Math.Max(souY, disY);
        short[] wlk = app.Field.atrWlk, cnt = app.Field.atrWlkCnt;
        bool across, side;
        if (toti <= wlk[13] && cnt[13] > 0)
        {
            across = StripTop(point, minY, maxY, cy, s);
            side = toti <= wlk[12] ? StripLeft(point, minX, maxX, cx, s) : StripRight(point, minX, maxX, cx, s);
        }
        else if (toti <= wlk[15] && cnt[15] > 0)
        {
            across = StripBottom(point, minY, maxY, cy);
            side = toti <= wlk[14] ? StripLeft(point, minX, maxX, cx, s) : StripRight(point, minX, maxX, cx, s);
        }
        else return toti;
        return across || side ? toti : -1;
    }

    /// <summary>toti when the box (x, y, x + sizX, y + sizY) overlaps the block of the cell (touching counts), else -1.</summary>
    public int blk_hit_chk(GameLib app, int toti, int point, int x, int y, int sizX, int sizY, int mapX, int mapY)
    {
        int s = StepSize(), cx = mapX * 60, cy = mapY * 60;
        for (int g = 8; g < 12; g++)
        {
            if (app.Field.atrWlk[8 + g] < toti || app.Field.atrWlkCnt[8 + g] <= 0) continue;
            var (l, t, r, b) = g switch
            {
                8 => (cx, cy, cx + s, cy + s),
                9 => (cx + 60 - 2 * s, cy, cx + 60, cy + s),
                10 => (cx, cy + 30, cx + s, cy + 60),
                _ => (cx + 60 - 2 * s, cy + 30, cx + 60, cy + 60),
            };
            return x <= r && l <= x + sizX && y <= b && t <= y + sizY ? toti : -1;
        }
        return toti;
    }

    /// <summary>True when cell (x, y) lies outside the map, or outside the scroll limits of the view over num.</summary>
    public bool map_over_chk(GameLib app, int num, int x, int y)
    {
        int minX = 0, minY = 0, maxX = app.map_size_x, maxY = app.map_size_y;
        int view = gctrl_v2_chr_view_idx_area_get(app, num);
        if (view >= 0)
        {
            minX = app.Field.v2_scr_min_x[view] / 60;
            minY = app.Field.v2_scr_min_y[view] / 60;
            maxX = app.Field.v2_scr_max_x[view] / 60;
            maxY = app.Field.v2_scr_max_y[view] / 60;
        }
        return x < minX || x >= maxX || y < minY || y >= maxY;
    }

    /// <summary>True when hit, or the base code of the last cell asked (when it differs), is a stairs code.</summary>
    public bool toti_kaidan_chk(GameLib app, int hit) =>
        IsStairsCode(app, hit) || (app.Field.map_hit_base != hit && IsStairsCode(app, app.Field.map_hit_base));

    /// <summary>The cell counts as stairs: a stairs code, or the top of a flight (stairs below, one level lower).</summary>
    public bool IsTotiKaidan(int hit, int num, int mapX, int mapY)
    {
        GameLib app = gameLibWork;
        if (toti_kaidan_chk(app, hit)) return true;
        int below = map_hit_get(app, num, mapX, mapY + 1, 0);
        return toti_kaidan_chk(app, below) && MapCellLevel(app, mapX, mapY + 1) + 1 == MapCellLevel(app, mapX, mapY);
    }

    public bool IsGchrHeightStep(int num)
    {
        if ((uint)num >= GCHR_MAX) return false;
        sbyte[] h = gameLibWork.Field.gchr_height[num]!;
        return h[1] != h[0] || h[2] != h[0] || h[3] != h[0];
    }

    /// <summary>Refreshes the corner levels of num at its step end (corners off the map keep theirs).</summary>
    public void chr_height_set(GameLib app, int num)
    {
        if ((uint)num >= GCHR_MAX || app.Field.gchr_flg2[num].Has(CharFlags2.KeepsHeights)) return;
        sbyte[] h = app.Field.gchr_height[num]!;
        bool deck = num == app.plyIdx && m_IsMultiLevelCrossing;
        for (int c = 0; c < 4; c++)
        {
            if (deck)
            {
                h[c] = (sbyte)m_HeiMultiLevelCrossing;
                continue;
            }
            var (cx, cy) = BoxCorner(app, num, app.Field.gchr_object_x[num], app.Field.gchr_object_y[num], c);
            if (cx < -59 || cy < -59) continue;
            int mx = cx / 60, my = cy / 60;
            if (MapCellInside(app, mx, my)) h[c] = (sbyte)MapCellLevel(app, mx, my);
        }
    }

    /// <summary>The floor level for num at pixel (x, y); the player may step onto a crossing's deck here.</summary>
    public int GetCharHeight(int num, int x, int y)
    {
        GameLib app = gameLibWork;
        x = Math.Max(0, x);
        y = Math.Max(0, y);
        int level = MapCellLevel(app, x / 60, y / 60);
        if (num == app.plyIdx && app.scr_hensu[ScrVar.CrossingHeight] >= 1)
        {
            MLCData? m = GetMLCData(x, y, false);
            if (m != null && m.height > app.scr_hensu[ScrVar.CrossingHeight])
            {
                m_IsMultiLevelCrossing = true;
                m_HeiMultiLevelCrossing = app.scr_hensu[ScrVar.CrossingHeight] & 0xFF;
                return m_HeiMultiLevelCrossing;
            }
            return level;
        }
        return x <= 0 && y <= 0 ? 1 : level;
    }

    private static bool IsWaterCode(GameLib app, int code) => code >= app.Field.atrWlk[21] && code <= app.Field.atrWlk[3];

    /// <summary>1 when num stands over water (the cells under its centre and three quarters down are water), else 0.</summary>
    public int map_fal_chk(GameLib app, int num)
    {
        if ((uint)num >= GCHR_MAX || app.scr_hensu[ScrVar.EventKind] == 49 || app.Field.ply_ent_flg != 0) return 0;
        int w = app.Field.gchr_atr_size_x[num], h = app.Field.gchr_atr_size_y[num];
        int cx = (app.Field.gchr_x[num] + w / 2) / 60;
        bool a = IsWaterCode(app, map_hit_get(app, num, cx, (app.Field.gchr_y[num] + h / 2) / 60, 0));
        bool b = IsWaterCode(app, map_hit_get(app, num, cx, (app.Field.gchr_y[num] + 3 * h / 4) / 60, 0));
        return a && b ? 1 : 0;
    }

    /// <summary>Floor kinds under the box at (x, y): flg 1, all four corners slippery; flg 2, a corner of kinds 6 and 7.</summary>
    public int map_floor_chk(GameLib app, int num, int x, int y, int vec, int flg)
    {
        if ((uint)num >= GCHR_MAX) return 0;
        short[] wlk = app.Field.atrWlk;
        int slippery = 0;
        foreach (int c in GDAT.move_point_tbl2[vec & 3])
        {
            var (px, py) = BoxCorner(app, num, x, y, c);
            int code = MapBaseCode(app, px / 60, py / 60);
            if (code < wlk[21] || code > wlk[7] || code <= wlk[3]) continue;
            if (code <= wlk[5]) slippery++;
            else if (flg == 2 && (wlk[7] & 0xFF) != 0xFF) return 1;
        }
        return flg == 1 && slippery == 4 ? 1 : 0;
    }

    /// <summary>True when the base code of the cell at pixel (x, y) is not a water code.</summary>
    public bool nul_floor_chk(GameLib app, int x, int y)
    {
        int code = MapBaseCode(app, x / 60, y / 60);
        return code < app.Field.atrWlk[21] || code > app.Field.atrWlk[3];
    }

    /// <summary>The speed (or distance to the cell edge) the floor ahead allows.</summary>
    public int mov_srp_chk(GameLib app, int num, int spd, int mod)
    {
        if ((uint)num >= GCHR_MAX) return spd;
        int a = (mod != 0 ? app.Field.gchr_muki[num] : app.Field.gchr_move_muki[num]) & 7;
        int w = app.Field.gchr_atr_size_x[num], h = app.Field.gchr_atr_size_y[num];
        int px = app.Field.gchr_x[num] + MukiDx[a] * spd, py = app.Field.gchr_y[num] + MukiDy[a] * spd;
        if (mod != 0)
        {
            if (a % 2 == 0) py += h / 2;
            else px += w / 2;
            if (a == 0) px += w - 1;
            if (a == 3) py += h - 1;
            int code = (px < 0 || py < 0 ? map_walk_limit(app) : MapBaseCode(app, px / 60, py / 60)) & 0x20FF;
            if (code <= app.Field.atrWlk[3]) return spd;
            int coord = a % 2 == 0 ? px : py;
            int r = (int)Math.Floor(coord / 60.0) * 60 - coord;
            if (a is 0 or 3) return r == 0 ? 0 : 60 - Math.Abs(r);
            return Math.Abs(r);
        }
        px += w / 2;
        py += h / 2;
        if (a is 1 or 4 or 5) py--;
        if (a is 2 or 5 or 6) px--;
        if (a == 4) px++;
        int probe = px < 0 || py < 0 ? map_walk_limit(app) : MapBaseCode(app, px / 60, py / 60);
        return probe > app.Field.atrWlk[3] && probe <= app.Field.atrWlk[5] ? spd : spd / 2;
    }

    /// <summary>2 on a level-15 cell; else 1 when the cell blocks, 0 when it is passable.</summary>
    public int spc_land_hit_chk(GameLib app, int num, int x, int y)
    {
        if (MapCellLevel(app, x, y) == 15) return 2;
        return map_hit_get(app, 0, x, y, 1) >= app.Field.atrWlk[1] ? 1 : 0;
    }

    /// <summary>1 when a hero moves on the tap-to-move grid toward a tap target.</summary>
    public int touch_mov_cel_chk(GameLib app, int num, int movflg) =>
        movflg != 4 && num is 0 or 1 && app.sys_save[SysSave.MoveMode] == 0 && app.Script.scr_msg_wait == 0 && app.Field.ply_next_pos_x != -1 && app.Field.ply_next_pos_y != -1 ? 1 : 0;

    /// <summary>The walkable code.</summary>
    public int move_ok_hit_get(GameLib app) => map_walk_code(app);
}
