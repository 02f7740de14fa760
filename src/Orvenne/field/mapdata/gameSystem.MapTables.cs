namespace Orvenne;

// The map's smaller data files: the encounter map, the cell heights, the scroll-stop rectangles
// and the warp records. Counts come from the files and must account for every byte read.
public partial class gameSystem
{
    public const int SCR_STOP_MAX = 50, MAP_WORP_MAX = 102, MAP_WORP_SIZE = 15;

    /// <summary>The encounter area of every cell; a map whose table lists no encounter file has none.</summary>
    public void map_emy_tbl_get(GameLib app, int map_num, int pla_num)
    {
        int idx = map_idx_get(app, map_num, pla_num);
        app.map_emy_flg = 1;
        int n = MapFileLoad(app, MAP_FILE_ENCOUNT, idx, out bool noFile);
        int w = 0, h = 0;
        if (noFile) app.map_emy_flg = 0;
        else
        {
            // Read before the base layer, so bounded by the work arrays and its own bounds below.
            _encounterLabel = MapFileLabel(app, MAP_FILE_ENCOUNT, idx);
            MapLayerShape s = MapLayerShapeGet(app.any_buff, n, 1, true, _encounterLabel);
            (w, h) = (s.Width, s.Height);
            for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                app.map_emy_data[x]![y] = app.any_buff[s.CellAt(x, y)];
        }
        app.map_emy_data_x_st = app.map_emy_data_y_st = 0;
        app.map_emy_data_x_ed = w;
        app.map_emy_data_y_ed = h;
    }

    private string _encounterLabel = "";

    // The encounter map is read before the base layer, within its own bounds: one of another size than the
    // base layer's is said once the map's size is known.
    private void MapEncounterSizeCheck(GameLib app)
    {
        if (app.map_emy_flg != 0) MapLayerSizeTell(app, app.map_emy_data_x_ed, app.map_emy_data_y_ed, _encounterLabel);
    }

    /// <summary>Floor height and crossing level of every cell, then the crossings' heights.</summary>
    public void gctrl_map_height_get(GameLib app, int map_no, int pla_no)
    {
        var (s, w, h) = MapLayerRead(app, MAP_FILE_HEIGHT, gctrl_map_idx_get(app, map_no, pla_no), 1);
        for (int y = 0; y < h; y++)
        for (int x = 0; x < w; x++)
        {
            var (height, level) = MapHeightOf(MapU8(app.any_buff, s.CellAt(x, y)));
            app.Field.map_dat_height[x]![y] = height;
            app.Field.map_dat_heightMLC[x]![y] = level;
        }
        HeightCreateMLCData(app);
    }

    /// <summary>A height byte as (floor height, crossing level): 0 is 14, 12 and 13 are heights 2 and 3 on crossing levels 1 and 2, 255 is 15.</summary>
    public static (sbyte Height, sbyte Level) MapHeightOf(int v) => v switch
    {
        0 => (14, 0),
        12 => (2, 1),
        13 => (3, 2),
        255 => (15, 0),
        _ => ((sbyte)v, 0),
    };

    /// <summary>Scroll-stop rectangles in pixels (30-pixel units on a converted map); the view's rectangle is reset.</summary>
    public void gctrl_map_stop_get(GameLib app, int map_no, int pla_no)
    {
        app.Field.scr_stop_cnt = 0;
        int idx = gctrl_map_idx_get(app, map_no, pla_no);
        int len = MapFileLoad(app, MAP_FILE_STOP, idx, out _);
        sbyte[] buf = app.any_buff;
        int n = MapRecordCount(app, MAP_FILE_STOP, idx, len, 8, SCR_STOP_MAX, "scroll stops");
        if (n > 0)
        {
            app.Field.scr_stop_cnt = n;
            int unit = app.Field.map_convert_flg ? 30 : 60;
            for (int i = 0; i < n; i++)
            {
                short[] r = app.Field.scr_stop[i]!;
                for (int k = 0; k < 4; k++) r[k] = unchecked((short)(MapU16(buf, 1 + 8 * i + 2 * k) * unit));
            }
        }
        app.Script.scr_stop_idx = -1;
    }

    /// <summary>The warp records of the map, which the script engine turns into warps on its next pass.</summary>
    public void gctrl_map_worp_get(GameLib app, int map_no, int pla_no)
    {
        app.Script.worp_make_flg = false;
        app.Script.map_worp_cnt = 0;
        app.Script.map_worp_make_flg = false;
        int idx = gctrl_map_idx_get(app, map_no, pla_no);
        int len = MapFileLoad(app, MAP_FILE_WARP, idx, out _);
        sbyte[] buf = app.any_buff;
        int n = MapRecordCount(app, MAP_FILE_WARP, idx, len, MAP_WORP_SIZE, MAP_WORP_MAX, "warps");
        int kept = 0;
        for (int i = 0; i < n; i++)
        {
            int at = 1 + MAP_WORP_SIZE * i;
            // A warp moves within this map: a trigger or a destination off it would put the player nowhere
            // (and past the largest map beyond the 16-bit pixel positions), so it is left out with one line.
            int fx = MapU16(buf, at), fy = MapU16(buf, at + 2), tx = MapU16(buf, at + 8), ty = MapU16(buf, at + 10);
            if (!WarpCellInside(app, fx, fy) || !WarpCellInside(app, tx, ty))
            {
                EngineLog.Warn($"{MapFileLabel(app, MAP_FILE_WARP, idx)}: warp {i} from cell ({fx}, {fy}) to cell ({tx}, {ty}) lies outside the {app.map_size_x} x {app.map_size_y} map; left out");
                continue;
            }
            Array.Copy(buf, at, app.Field.map_worp[kept++]!, 0, MAP_WORP_SIZE);
        }
        app.Script.map_worp_cnt = kept;
    }

    private static bool WarpCellInside(GameLib app, int x, int y) => x < app.map_size_x && y < app.map_size_y && x < MAP_CELL_MAX && y < MAP_CELL_MAX;

    /// <summary>
    /// The records of a record file of <paramref name="length"/> bytes read (a count byte n, then n records of
    /// <paramref name="recordSize"/> bytes): n when the file holds exactly them and n is at most
    /// <paramref name="max"/>; 0 for none (no file, or the one byte 0), and 0 with one line naming the file
    /// for any other file (a count past the most, or a file cut short or too long).
    /// </summary>
    private int MapRecordCount(GameLib app, int type, int idx, int length, int recordSize, int max, string what)
    {
        if (length <= 0) return 0;
        int n = MapU8(app.any_buff, 0);
        if (n > max)
        {
            EngineLog.Warn($"{MapFileLabel(app, type, idx)}: {n} {what}, at most {max} are read; none loaded");
            return 0;
        }
        if (1 + n * recordSize == length) return n;
        EngineLog.Warn($"{MapFileLabel(app, type, idx)}: {n} {what} need {1 + n * recordSize} bytes, the file has {length}; none loaded");
        return 0;
    }
}
