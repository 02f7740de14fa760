using Orvenne.Field;

namespace Orvenne;

// The route toward a tapped goal: the route grid of the map (route cells of 30 x 30 pixels built
// from the cell attributes, heights, warps and characters), the goal, the next and previous
// waypoints and the search of the current goal. Positions handed out are values: a result never
// changes after it was returned.
public partial class gameSystem
{
    public const int ROUTE_CEL = 30;

    /// <summary>The search of the current goal, or null.</summary>
    public RouteSearch? route_ctrl;

    /// <summary>Map number the route grid was built for, -1 none.</summary>
    public int route_map_num = -1;

    /// <summary>1 when the tapped place itself is blocked (walked to straight); 1 once the walk heads straight for the goal.</summary>
    public int map_goal_hit_place, next_goal_pos_init;

    /// <summary>The vehicle state the grid was built for.</summary>
    public int map_ride_mode_old = -1;

    /// <summary>The goal in route cells, (-1, -1) none (also before the first goal: a goal of (0, 0) would be walked to unasked).</summary>
    public Pnt.Point2D goal_pos = new(-1, -1);

    /// <summary>The previous waypoint in route cells.</summary>
    public Pnt.Point2D old_pos;

    /// <summary>The next waypoint in pixels, (-1, -1) none.</summary>
    public Pnt.Point2D next_pos;

    private char[,]? rootMap;
    private RouteSearchWork? routeWork;

    /// <summary>The route grid, [x, y] in route cells: ' ' free, '#' blocked, '&amp;' a character's cell.</summary>
    public char[,] root_map => rootMap ??= new char[RouteSearch.GRID, RouteSearch.GRID];

    /// <summary>What every route search shares (flags, arrays, the clock of the time limits).</summary>
    public RouteSearchWork RouteWork => routeWork ??= new RouteSearchWork();

    /// <summary>The route cells of the partial-wall groups 0-11: top-left, top-right, bottom-left, bottom-right ('#' blocked).</summary>
    public static readonly string[] char_map_hit_tbl =
    [
        "##  ", "  ##", "# # ", " # #", "### ", "## #", "# ##", " ###", "#   ", " #  ", "  # ", "   #",
    ];

    private static readonly Pnt.Point2D NoPoint = new(-1, -1);

    private bool RouteGoalSet => goal_pos != NoPoint;

    private static Pnt.Point2D ToPixels(Pnt.Point2D c) => new(c.X * ROUTE_CEL, c.Y * ROUTE_CEL);

    /// <summary>
    /// Mode 3 asks whether a search exists (1 or 0). Any other mode drops the search and the blocked
    /// goal mark; a mode other than 0 also forgets the grid's map and the goal, ends the straight
    /// walk and refuses new goals for 8 frames.
    /// </summary>
    public int route_ctrl_init(GameLib app, int mode)
    {
        if (mode == 3) return route_ctrl != null ? 1 : 0;
        route_ctrl = null;
        map_goal_hit_place = 0;
        if (mode != 0)
        {
            route_map_num = -1;
            goal_pos = NoPoint;
            next_goal_pos_init = 0;
            app.Field.route_key_wait = 8;
        }
        return 0;
    }

    /// <summary>Once a frame: the wait after an interruption runs out.</summary>
    public void route_ctrl_exec(GameLib app)
    {
        if (app.Field.route_key_wait > 0) app.Field.route_key_wait--;
    }

    /// <summary>
    /// A new goal for the walker at pixel (px, py) toward the tapped pixel (ox, oy); chrid is the
    /// tapped character, a warp index + 1000 or -1. The result in pixels: (-1, -1) nothing to do;
    /// the goal's route-cell corner when a search was made; the negated corner when the tapped place
    /// is blocked; the straight-line goal (wrapped round the map when tapped beyond its left or top
    /// edge) when riding or tapped left of or above the map.
    /// </summary>
    public Pnt.Point2D next_map_posi_get(GameLib app, int px, int py, int ox, int oy, int chrid)
    {
        if ((px == ox && py == oy) || app.Field.route_key_wait >= 1) return NoPoint;
        map_goal_hit_place = 0;
        next_goal_pos_init = 0;
        int a = ox / ROUTE_CEL, b = oy / ROUTE_CEL;
        goal_pos = new Pnt.Point2D(a, b);
        int ride = app.scr_flg[ScrFlg.Riding];
        if (ride != map_ride_mode_old)
        {
            map_ride_mode_old = ride;
            route_map_num = -1;
        }
        int map = app.scr_hensu[ScrVar.Map];
        bool rebuild = false;
        char[,] grid = root_map;
        if (map != route_map_num || map == -1)
        {
            Fill(grid, '#');
            rebuild = true;
        }
        route_map_num = map;
        int w = map_worp_chk(app, (short)(a * ROUTE_CEL), (short)(b * ROUTE_CEL));
        int wx = px / ROUTE_CEL, wy = py / ROUTE_CEL;
        if (w != -1 || rebuild) RouteGridBuild(app, grid, w != -1, wx, wy, ride != 0);
        if (a >= 0 && b >= 0 && ride == 0)
        {
            if (chrid == -1 && RouteCell(grid, a, b) != '&')
            {
                for (int k = 0; k < 4; k++)
                {
                    char c = RouteCell(grid, a + (k & 1), b + (k >> 1));
                    if (c is ' ' or '%') continue;
                    map_goal_hit_place = 1;
                    return new Pnt.Point2D(-ROUTE_CEL * a, -ROUTE_CEL * b);
                }
            }
            next_pos = new Pnt.Point2D(px, py);
            old_pos = new Pnt.Point2D(wx, wy);
            bool chr = (uint)chrid < GCHR_MAX;
            int cx = chr ? app.Field.gchr_x[chrid] / ROUTE_CEL : -1, cy = chr ? app.Field.gchr_y[chrid] / ROUTE_CEL : -1;
            route_ctrl = new RouteSearch(RouteWork, grid, RouteSearch.AREA, RouteSearch.AREA, 1, cx, cy) { Goal = goal_pos };
            return new Pnt.Point2D(ROUTE_CEL * a, ROUTE_CEL * b);
        }
        int qx = ROUTE_CEL * a, qy = ROUTE_CEL * b;
        if (ox < -29) qx += app.map_size_x * 60;
        if (oy < -29) qy += app.map_size_y * 60;
        route_ctrl_init(app, 0);
        goal_pos = new Pnt.Point2D(qx / ROUTE_CEL, qy / ROUTE_CEL);
        return new Pnt.Point2D(qx, qy);
    }

    /// <summary>
    /// The next waypoint in pixels for the walker at pixel (xw, yw), or (-1, -1) for none. saiki is
    /// not used.
    /// </summary>
    public Pnt.Point2D next_map_posi_ctrl(GameLib app, int xw, int yw, int saiki)
    {
        if (next_goal_pos_init != 0) goal_pos = NoPoint;
        old_pos = new Pnt.Point2D(next_pos.X / ROUTE_CEL, next_pos.Y / ROUTE_CEL);
        next_pos = new Pnt.Point2D(xw, yw);
        int g = xw / ROUTE_CEL, f = yw / ROUTE_CEL;
        if (next_goal_pos_init == 0)
        {
            if (RouteGoalSet && Math.Abs(goal_pos.X - g) <= 2 && Math.Abs(goal_pos.Y - f) <= 2 && RouteCell(root_map, goal_pos.X, goal_pos.Y) == '&')
            {
                next_goal_pos_init = 1;
                return next_pos = ToPixels(goal_pos);
            }
            if (route_ctrl != null)
            {
                if (app.scr_flg[ScrFlg.Riding] != 0 || map_goal_hit_place != 0)
                {
                    if (RouteGoalSet) next_pos = ToPixels(goal_pos);
                    else
                    {
                        next_pos = NoPoint;
                        route_ctrl = null;
                    }
                }
                else
                {
                    Pnt.Point2D r = route_ctrl.RouteSearchGet(g, f, goal_pos.X, goal_pos.Y, old_pos.X, old_pos.Y);
                    next_pos = r.X == -1 ? r : ToPixels(r);
                }
                return next_pos;
            }
            if (RouteGoalSet)
            {
                next_goal_pos_init = 1;
                return next_pos = ToPixels(goal_pos);
            }
        }
        return next_pos = NoPoint;
    }

    /// <summary>Stores a position in the search that nothing reads; no lasting effect.</summary>
    public void next_map_posi_set_old(GameLib app, int xw, int yw) { }

    /// <summary>Does nothing.</summary>
    public void next_map_old_set(GameLib app, int x, int y) { }

    private static char RouteCell(char[,] grid, int x, int y) =>
        (uint)x < RouteSearch.GRID && (uint)y < RouteSearch.GRID ? grid[x, y] : '#';

    private static void Fill(char[,] grid, char c)
    {
        var span = System.Runtime.InteropServices.MemoryMarshal.CreateSpan(ref grid[0, 0], grid.Length);
        span.Fill(c);
    }

    /// <summary>
    /// Fills the route cells of every map cell: blocked where the height marks no floor, free (or a
    /// character's) below the walk limit, the partial-wall pattern of a shape group, blocked
    /// otherwise. A warp other than the tapped one counts as blocked unless the walker stands on it;
    /// riding, every blocked cell and character cell is free (a warp on the world map stays blocked).
    /// </summary>
    private void RouteGridBuild(GameLib app, char[,] grid, bool tappedWarp, int wx, int wy, bool riding)
    {
        int p = app.plyIdx, limit = map_walk_limit(app);
        int w = Math.Min((int)app.map_size_x, RouteSearch.GRID / 2), h = Math.Min((int)app.map_size_y, RouteSearch.GRID / 2);
        char blocked = riding ? ' ' : '#';
        char warpBlocked = app.scr_hensu[ScrVar.Map] == 0 ? '#' : blocked;
        for (int mx = 0; mx < w; mx++)
        for (int my = 0; my < h; my++)
        {
            short px = (short)(mx * 60), py = (short)(my * 60);
            bool unwantedWarp = !tappedWarp && !(wx == 2 * mx && wy == 2 * my) && map_worp_chk(app, px, py) != -1;
            if ((app.Field.map_dat_height[mx]![my] & 0xF) == 0xF) Put4(grid, mx, my, blocked);
            else if (map_hit_get(app, p, mx, my, 0) < limit)
            {
                if (chr_hit_chk3(app, p, px, py) != -1) Put4(grid, mx, my, riding ? ' ' : '&');
                else Put4(grid, mx, my, unwantedWarp ? warpBlocked : ' ');
            }
            else
            {
                int g = map_hit_grp_chk(app, map_data_get(app, mx, my, 0));
                if (g < 0) Put4(grid, mx, my, blocked);
                else if (unwantedWarp) Put4(grid, mx, my, warpBlocked);
                else
                {
                    string cells = char_map_hit_tbl[g];
                    for (int k = 0; k < 4; k++) grid[2 * mx + (k & 1), 2 * my + (k >> 1)] = cells[k];
                }
            }
        }
    }

    private static void Put4(char[,] grid, int mx, int my, char c)
    {
        grid[2 * mx, 2 * my] = grid[2 * mx + 1, 2 * my] = grid[2 * mx, 2 * my + 1] = grid[2 * mx + 1, 2 * my + 1] = c;
    }
}
