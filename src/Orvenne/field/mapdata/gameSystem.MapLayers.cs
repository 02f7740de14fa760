namespace Orvenne;

// The map's layers: the base layer (which sets the map's size), the two extra layers with their
// attribute codes, the bobbing layer and its bob phases, the crossing layers, and on the second
// game's converted maps the tables that split each part into four quarter parts. Layers read after
// the base layer cover the map's size exactly: cut to it, and no part where the file has no cell.
public partial class gameSystem
{
    /// <summary>Code base of extra-layer parts on a converted map and on any other map.</summary>
    public const int EX_PARTS_BASE_CNV = 1200, EX_PARTS_BASE = 1156;

    /// <summary>The base layer (its size becomes the map's) and, on converted maps, its quarter-part table.</summary>
    public void gctrl_map_ptn_tbl_get(GameLib app, int map_no, int pla_no)
    {
        int idx = gctrl_map_idx_get(app, map_no, pla_no);
        sbyte[] buf = app.any_buff;
        int n = MapFileLoad(app, MAP_FILE_BASE, idx, out _, logUnread: false);
        string file = MapFileLabel(app, MAP_FILE_BASE, idx);
        MapLayerShape s = MapLayerShapeGet(buf, n, 2, false, file);
        if (s.Width == 0 || s.Height == 0)
        {
            // One line: the shape check has said why when the file was read but refused.
            if (n == 0) EngineLog.Warn($"{file}: not read; the map is empty");
            app.map_size_x = app.map_size_y = 0;
        }
        else
        {
            app.map_size_x = (short)s.Width;
            app.map_size_y = (short)s.Height;
        }
        _baseLayerLabel = file;
        MapEncounterSizeCheck(app);
        short[] chg = app.Field.chgWlk;
        var errors = new MapPartErrors("Basic MAP Parts err =", file);
        for (int y = 0; y < s.Height; y++)
        for (int x = 0; x < s.Width; x++)
        {
            int part = MapU16(buf, s.CellAt(x, y));
            app.Field.map_data_put[x]![y] = part;
            if (part == 0xFFFF) app.Field.map_data[x]![y] = chg[MAP_PARTS_MAX - 1];
            else if (part < MAP_PARTS_MAX) app.Field.map_data[x]![y] = chg[part];
            else errors.Add(x, y, part);
        }
        errors.Flush();

        app.Field.map_convert_flg = false;
        app.Field.map_dat_put_parts = null;
        n = MapFileLoad(app, MAP_FILE_BASE_PARTS, idx, out _);
        if (n == 0) return;
        short[][]? parts = MapQuarterTableGet(buf, n, MapFileLabel(app, MAP_FILE_BASE_PARTS, idx), MapQuarterTrailers(app, map_no, idx));
        if (parts == null) return;
        app.Field.map_convert_flg = true;
        app.Field.map_dat_put_parts = parts;
    }

    // The entries behind a converted base layer's own: the parts of the out-of-area filler pairs
    // (last pair first), then the null part. Part numbers' top nibble addresses them when drawing.
    private short[] MapQuarterTrailers(GameLib app, int map_no, int idx)
    {
        short[] counted = map_over_ptn_tbl.Row(idx), values = map_over_ptn_tbl.Row(map_no);
        int e = counted.Length == 0 || counted[0] == -1 ? 1 : counted.Length / 2 + 1;
        var t = new short[e];
        for (int b = 0; b <= e - 2; b++)
            t[e - 2 - b] = 2 * b + 1 < values.Length ? values[2 * b + 1] : (short)-1;
        t[e - 1] = GDAT.map_null_parts_idx_tbl.At(idx);
        return t;
    }

    /// <summary>
    /// A quarter-part table: an unsigned 16-bit count n, then n entries of four 16-bit values, and
    /// behind them one entry per trailer, four times its value. Null, with one line, when the file does
    /// not hold exactly the entries its count announces.
    /// </summary>
    public static short[][]? MapQuarterTableGet(sbyte[] buf, int length, string what, ReadOnlySpan<short> trailers = default)
    {
        if (length < 2)
        {
            if (length == 1) EngineLog.Warn($"{what}: 1 byte holds no count of quarter-part entries; not loaded");
            return null;
        }
        int n = MapU16(buf, 0);
        if (2L + 8L * n != length)
        {
            EngineLog.Warn($"{what}: {n} quarter-part entries need {2 + 8 * n} bytes, the file has {length}; not loaded");
            return null;
        }
        var t = new short[n + trailers.Length][];
        for (int k = 0; k < n; k++)
        {
            int at = 2 + 8 * k;
            t[k] = [MapS16(buf, at), MapS16(buf, at + 2), MapS16(buf, at + 4), MapS16(buf, at + 6)];
        }
        for (int i = 0; i < trailers.Length; i++)
        {
            short v = trailers[i];
            t[n + i] = [v, v, v, v];
        }
        return t;
    }

    /// <summary>The further layers, bob phases, crossing rectangles and layers, and the other quarter-part tables.</summary>
    public void map_ex_ptn_tbl_get(GameLib app, int map_num, int pla_num)
    {
        // The bob phases below read the image set: take the new map's now, not the previous map's.
        app.map_png_idx = gctrl_map_png_idx_get(app);
        int gidx = gctrl_map_idx_get(app, map_num, pla_num), idx = map_idx_get(app, map_num, pla_num);
        bool conv = app.Field.map_convert_flg;
        app.Field.map_dat_put_k_parts = app.Field.map_dat_put_k2_parts = app.Field.map_dat_put_k3_parts = null;
        app.Field.map_dat_put_mlc1_parts = app.Field.map_dat_put_mlc2_parts = null;
        if (conv)
        {
            app.Field.map_dat_put_k_parts = MapQuarterLoad(app, MAP_FILE_EX1_PARTS, gidx);
            app.Field.map_dat_put_k2_parts = MapQuarterLoad(app, MAP_FILE_BOB_PARTS, gidx);
            app.Field.map_dat_put_k3_parts = MapQuarterLoad(app, MAP_FILE_EX2_PARTS, gidx);
        }
        int b = conv ? EX_PARTS_BASE_CNV : EX_PARTS_BASE;
        MapExLayerLoad(app, MAP_FILE_EX1, idx, app.Field.map_ex_data, app.Field.map_ex_data_hit, b);
        MapExLayerLoad(app, MAP_FILE_EX2, idx, app.Field.map_ex_data2, app.Field.map_ex_data2_hit, b);

        var (s, w, h) = MapLayerRead(app, MAP_FILE_BOB, idx);
        MapLayerClear(app, app.Field.map_ex2_data, w, h);
        MapLayerClear(app, app.Field.mapMoveData, w, h);
        for (int y = 0; y < h; y++)
        for (int x = 0; x < w; x++)
            app.Field.map_ex2_data[x]![y] = MapS16(app.any_buff, s.CellAt(x, y));
        for (int x = 0; x < w; x++)
        {
            app.Field.mapMoveChkData[x] = -1;
            app.Field.isMapMoveDataUpdateSkip[x] = false;
        }
        map_bob_phase_set(app, w, h);

        CreateMLCData(app);
        if (IsThereMLCData())
        {
            MapShortLayerLoad(app, MAP_FILE_MLC1, idx, map_data_MLC1);
            MapShortLayerLoad(app, MAP_FILE_MLC2, idx, map_data_MLC2);
        }
        if (conv)
        {
            app.Field.map_dat_put_mlc1_parts = MapQuarterLoad(app, MAP_FILE_MLC1_PARTS, gidx);
            app.Field.map_dat_put_mlc2_parts = MapQuarterLoad(app, MAP_FILE_MLC2_PARTS, gidx);
        }
    }

    private short[][]? MapQuarterLoad(GameLib app, int type, int idx)
    {
        int n = MapFileLoad(app, type, idx, out _);
        return n == 0 ? null : MapQuarterTableGet(app.any_buff, n, MapFileLabel(app, type, idx));
    }

    // An extra layer with attributes: -1 (and any other negative value) is no part, whose attribute
    // is that of part 0; parts from 0 up take the codes from the code base on.
    private void MapExLayerLoad(GameLib app, int type, int idx, short[]?[] data, short[]?[] hit, int codeBase)
    {
        short[] chg = app.Field.chgWlk;
        var (s, w, h) = MapLayerRead(app, type, idx);
        MapLayerClear(app, data, w, h);
        MapLayerClear(app, hit, w, h, chg[0]);
        sbyte[] buf = app.any_buff;
        var errors = new MapPartErrors("MAP Parts err =", MapFileLabel(app, type, idx));
        for (int y = 0; y < h; y++)
        for (int x = 0; x < w; x++)
        {
            short v = MapS16(buf, s.CellAt(x, y));
            if (v < 0)
            {
                data[x]![y] = -1;
                hit[x]![y] = chg[0];
            }
            else if (v <= MAP_PARTS_MAX - 1 - codeBase)
            {
                data[x]![y] = v;
                hit[x]![y] = chg[codeBase + v];
            }
            else
            {
                data[x]![y] = v;
                errors.Add(x, y, v);
            }
        }
        errors.Flush();
    }

    private void MapShortLayerLoad(GameLib app, int type, int idx, short[]?[] data)
    {
        var (s, w, h) = MapLayerRead(app, type, idx);
        MapLayerClear(app, data, w, h);
        for (int y = 0; y < h; y++)
        for (int x = 0; x < w; x++)
            data[x]![y] = MapS16(app.any_buff, s.CellAt(x, y));
    }

    // The map's cells beyond a layer file's w x h get no part, so that a layer the map lacks, or
    // one smaller than the map, leaves no parts of the previous map on it.
    private static void MapLayerClear(GameLib app, short[]?[] layer, int w, int h, short value = -1)
    {
        for (int x = 0; x < app.map_size_x; x++)
        {
            if (x < w) Array.Fill(layer[x]!, value, h, Math.Max(0, app.map_size_y - h));
            else Array.Fill(layer[x]!, value, 0, app.map_size_y);
        }
    }

    // The base layer as the log names it: a later layer of another size names it too, since either may be the damaged one.
    private string _baseLayerLabel = "";

    /// <summary>
    /// Reads a layer of 2-byte signed cells; its shape and the part of it that lies on the map. The content build
    /// makes every layer of the map's size: one of another size (its width and height swapped, say) is still cut to
    /// the map, and said in one line; 0 x 0 is an empty layer.
    /// </summary>
    private (MapLayerShape Shape, int W, int H) MapLayerRead(GameLib app, int type, int idx, int cellSize = 2)
    {
        int n = MapFileLoad(app, type, idx, out _);
        string label = MapFileLabel(app, type, idx);
        MapLayerShape s = MapLayerShapeGet(app.any_buff, n, cellSize, true, label);
        MapLayerSizeTell(app, s.Width, s.Height, label);
        return (s, Math.Min(s.Width, (int)app.map_size_x), Math.Min(s.Height, (int)app.map_size_y));
    }

    // One line naming both files when a layer's size is neither the map's nor empty.
    private void MapLayerSizeTell(GameLib app, int w, int h, string label)
    {
        if (w == 0 || h == 0 || app.map_size_x == 0 || app.map_size_y == 0 || (w == app.map_size_x && h == app.map_size_y)) return;
        EngineLog.Warn($"{label}: {w} x {h} cells on the {app.map_size_x} x {app.map_size_y} map of {_baseLayerLabel}; cut to the map");
    }

    /// <summary>
    /// The bob phase of each bobbing cell: an object |r| cells wide moves in one phase (x + y) mod 3,
    /// a negative r lets the next row of the column reuse it, companion parts take their column's
    /// phase. Only image sets with bobbing parts have phases.
    /// </summary>
    public void map_bob_phase_set(GameLib app, int w, int h)
    {
        int png = app.map_png_idx;
        short[] row = move3SoumeTbl.Row(png);
        if (row.Length == 0 || row[0] < 0) return;
        short[] chk = app.Field.mapMoveChkData;
        bool[] skip = app.Field.isMapMoveDataUpdateSkip;
        for (int y = 0; y < h; y++)
        for (int x = 0; x < w; x++)
        {
            int p = app.Field.map_ex2_data[x]![y];
            int j = Move3SoumePartsChk(png, p);
            int phase;
            if (j < 0) phase = IsMove3SoumeSubParts(png, p) ? chk[x] : -1;
            else if (skip[x])
            {
                skip[x] = false;
                phase = chk[x];
            }
            else
            {
                phase = (x + y) % 3;
                int r = 2 * j + 2 < row.Length ? row[2 * j + 2] : 1;
                if (r < 0) skip[x] = true;
                int end = Math.Min(chk.Length, x + Math.Abs(r));
                for (int k = x; k < end; k++) chk[k] = (short)phase;
            }
            app.Field.mapMoveData[x]![y] = (short)phase;
        }
    }

    /// <summary>
    /// A map file's name for log lines: the file the last read took when it was this one (its "og2_" variant
    /// in the second game), else the names it was looked for by.
    /// </summary>
    private string MapFileLabel(GameLib app, int type, int idx)
    {
        string name = map_file_name(app, type, idx);
        if (name.Length == 0) return $"map file type {type} of row {idx}";
        if (mapFileReadName == name || mapFileReadName == "og2_" + name) return "map file " + mapFileReadName;
        // Not read: the second game looks for its own variant first.
        return GetOrven1Flg(app) ? "map file " + name : $"map file og2_{name} (or {name})";
    }
}
