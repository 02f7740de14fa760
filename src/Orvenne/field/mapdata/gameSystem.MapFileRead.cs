using System.Runtime.InteropServices;

namespace Orvenne;

// How a map's data files are found and read: the three forms of the row index, the two
// substitution tables, the name table lookup and the read into the one shared work buffer. Every
// reader works on the bytes actually read (the buffer still holds the previous file's tail), so a
// read hands back its byte count and the readers check every count and size against it.
public partial class gameSystem
{
    // File types: the columns of the map file name table.
    public const int MAP_FILE_BASE = 0, MAP_FILE_EX1 = 1, MAP_FILE_BOB = 2, MAP_FILE_STOP = 3, MAP_FILE_WARP = 4, MAP_FILE_ENCOUNT = 5,
        MAP_FILE_HEIGHT = 6, MAP_FILE_LIGHT = 7, MAP_FILE_EX2 = 8, MAP_FILE_MLC = 9, MAP_FILE_MLC1 = 10, MAP_FILE_MLC2 = 11,
        MAP_FILE_BASE_PARTS = 12, MAP_FILE_EX1_PARTS = 13, MAP_FILE_BOB_PARTS = 14, MAP_FILE_EX2_PARTS = 15,
        MAP_FILE_MLC1_PARTS = 16, MAP_FILE_MLC2_PARTS = 17;

    /// <summary>The largest map in cells either way; the work arrays hold no more.</summary>
    public const int MAP_CELL_MAX = 300;

    /// <summary>Parts of the attribute translation.</summary>
    public const int MAP_PARTS_MAX = 5000;

    /// <summary>
    /// When set, map files are read from here by resource name instead of the game's resources
    /// (tests, and tools that read a content folder of their own); null for a missing file.
    /// </summary>
    public Func<string, byte[]?>? mapFileSource;

    /// <summary>Map files by (file type, row index) that take the place of the named ones (tests).</summary>
    public readonly Dictionary<(int Kind, int Map), byte[]> mapFilesByIndex = [];

    /// <summary>The row of a map's files: place + the map number, clamped to 0 and 55.</summary>
    public int gctrl_map_idx_get(GameLib app, int map_no, int pla_no) => pla_no + (map_no < 1 ? 0 : map_no > 54 ? 55 : map_no);

    /// <summary>The row of a map's layer files: the map's file base + place (the map itself past the base table).</summary>
    public int map_idx_get(GameLib app, int map_no, int pla_no) =>
        ((uint)map_no < (uint)map_dat_tbl.Length ? map_dat_tbl[map_no] : map_no) + pla_no;

    /// <summary>The row for the map number alone, clamped as <see cref="gctrl_map_idx_get"/> with place 0.</summary>
    public int map_num_idx_get(GameLib app, int map_no) => gctrl_map_idx_get(app, map_no, 0);

    /// <summary>The file row that replaces <paramref name="map_no"/> while its script variable has reached the threshold.</summary>
    public int MapFileIdxChgChk(GameLib app, int map_no) => GDAT.MapLoadFileChg(map_no, app.scr_hensu);

    /// <summary>The map whose pictures a map and place use (the map itself unless a substitution row names another).</summary>
    public int MapPngIdxChgChk(GameLib app, int map_no, int pla_no) => GDAT.MapPngChg(pla_no + 4 * map_no, map_no);

    /// <summary>The map image set of the current map: the first image-name row listing its map image; -1 for none.</summary>
    public int gctrl_map_png_idx_get(GameLib app) => GDAT.MapImageSet(app.scr_hensu[ScrVar.Map]);

    private static int hensu_or_zero(GameLib app, int v) => (uint)v < (uint)app.scr_hensu.Length ? app.scr_hensu[v] : 0;

    /// <summary>
    /// Reads the file of <paramref name="type"/> for row <paramref name="idx"/> into <paramref name="data"/>
    /// from its start: 1 when the map has no such file, else the bytes read, or -1.
    /// </summary>
    public int map_data_read(GameLib app, int type, int idx, sbyte[] data)
    {
        if (mapFilesByIndex.TryGetValue((type, idx), out byte[]? fixture)) return CopyMapFile(fixture, data, null);
        string name = map_file_name(app, type, idx);
        return name.Length == 0 ? 1 : map_file_read(app, name, data);
    }

    /// <summary>The file the last map file read took (the second game's own "og2_" variant when it has one).</summary>
    private string mapFileReadName = "";

    /// <summary>Reads a named map file into <paramref name="data"/>, the second game's variant first; the count or -1.</summary>
    public int map_file_read(GameLib app, string name, sbyte[] data) => CopyMapFile(MapFileBytes(!GetOrven1Flg(app), name), data, name);

    // Copies a map file's bytes (at most MAP_FILE_MAX) into data: the count, or -1 for none. A read file that
    // does not fit is told with its name (a test's fixture is cut short silently).
    private static int CopyMapFile(ReadOnlySpan<byte> file, sbyte[] data, string? name)
    {
        if (file.IsEmpty) return -1;
        int n = Math.Min(file.Length, GDAT.MAP_FILE_MAX);
        if (n > data.Length)
        {
            if (name != null) EngineLog.Warn($"resource {name}: {n - data.Length} of {n} bytes do not fit the buffer and were not read");
            n = data.Length;
        }
        if (n <= 0) return 0;
        file[..n].CopyTo(MemoryMarshal.AsBytes(data.AsSpan(0, n)));
        return n;
    }

    /// <summary>
    /// Reads the file into the work buffer and remembers it as the cached file; 0, or -1 when nothing was read.
    /// </summary>
    public int file_cash_set(GameLib app, string fname)
    {
        file_cash_buff_size[0] = 0;
        if (fname.Length == 0) return -1;
        int n = map_file_read(app, fname, app.any_buff);
        if (n <= 0) return -1;
        file_cash_buff = app.any_buff;
        file_cash_buff_size[0] = n;
        return 0;
    }

    public int file_cash_size_get(int fidx) => (uint)fidx < (uint)file_cash_buff_size.Length ? file_cash_buff_size[fidx] : 0;

    /// <summary>The cached file's bytes (the work buffer) after <see cref="file_cash_set"/>.</summary>
    public sbyte[]? file_cash_buff;

    /// <summary>
    /// One read of a map file for the layer readers; the desktop's reads are deterministic, so a failed read
    /// is not repeated. Returns the bytes read (0 for none) and whether the table lists no such file. Every
    /// reader checks the count or size the file carries against them: a one-byte file is a record file's
    /// count 0 ("none") and nothing else.
    /// </summary>
    private int MapFileLoad(GameLib app, int type, int idx, out bool noFile, bool logUnread = true)
    {
        noFile = !mapFilesByIndex.ContainsKey((type, idx)) && map_file_name(app, type, idx).Length == 0;
        if (noFile) return 0;
        int r = map_data_read(app, type, idx, app.any_buff);
        if (r >= 1) return r;
        if (logUnread) EngineLog.Warn($"{MapFileLabel(app, type, idx)} (type {type}, row {idx}): not read");
        return 0;
    }

    // The size of a map's base layer, by (second game, file name): the files do not change while the game runs.
    private readonly Dictionary<(bool, string), (int, int)> _baseLayerSize = [];

    /// <summary>
    /// The size in cells of the base layer of map <paramref name="map_no"/>, place <paramref name="pla_no"/>;
    /// (0, 0) when it is not built (the map would load empty). A read and refused file says why once.
    /// </summary>
    public (int Width, int Height) MapBaseLayerSize(GameLib app, int map_no, int pla_no)
    {
        int idx = gctrl_map_idx_get(app, map_no, pla_no & 15);
        string name = map_file_name(app, MAP_FILE_BASE, idx);
        if (mapFilesByIndex.TryGetValue((MAP_FILE_BASE, idx), out byte[]? fixture))
            return BaseLayerShape(fixture.AsSpan(0, Math.Min(fixture.Length, GDAT.MAP_FILE_MAX)), MapFileLabel(app, MAP_FILE_BASE, idx));
        return name.Length == 0 ? (0, 0) : BaseLayerSizeOf(app, !GetOrven1Flg(app), name, idx);
    }

    // The base layer size of a named file of either game, read once and kept: the file is looked at where it
    // lies (the test source's bytes or the shared read buffer), never copied, so a warp's or a save's check
    // of its target map costs no more than the read.
    // A refusal is told with the label of the file row idx, or the file's name for an idx below 0.
    private (int Width, int Height) BaseLayerSizeOf(GameLib app, bool second, string name, int idx)
    {
        var key = (second, name);
        if (_baseLayerSize.TryGetValue(key, out var known)) return known;
        var bytes = MapFileBytes(second, name);
        var size = BaseLayerShape(bytes, idx >= 0 ? MapFileLabel(app, MAP_FILE_BASE, idx) : "map file " + name);
        _baseLayerSize[key] = size;
        return size;
    }

    private static (int Width, int Height) BaseLayerShape(ReadOnlySpan<byte> file, string label)
    {
        MapLayerShape s = file.Length >= 4 ? MapLayerShapeGet(file, 2, false, label) : default;
        return (s.Width, s.Height);
    }

    // A named map file's bytes as map_file_read finds them (the second game's "og2_" variant first), without a
    // copy: they stay valid until the next resource read.
    private ReadOnlySpan<byte> MapFileBytes(bool second, string name)
    {
        if (mapFileSource != null)
        {
            byte[]? own = second ? mapFileSource("og2_" + name) : null;
            byte[]? b = own ?? mapFileSource(name);
            mapFileReadName = own != null ? "og2_" + name : b != null ? name : "";
            return b == null ? default : b.AsSpan(0, Math.Min(b.Length, GDAT.MAP_FILE_MAX));
        }
        int len = 0;
        byte[] buf = sysFile.fread_buff(name, ref len, japan, second ? 1 : 0);
        mapFileReadName = len > 0 ? (sysFile.fread_name.Length > 0 ? sysFile.fread_name : name) : "";
        return len <= 0 ? default : buf.AsSpan(0, Math.Min(len, GDAT.MAP_FILE_MAX));
    }

    /// <summary>The name of the file of a type for a row, after the file substitution; "" for none.</summary>
    public string map_file_name(GameLib app, int type, int idx) => GDAT.map_ptn_file_tbl.Row(MapFileIdxChgChk(app, idx)).Str(type);

    /// <summary>The shape of a layer file: its header and whether the file holds every cell it announces.</summary>
    public readonly record struct MapLayerShape(int Width, int Height, int CellSize)
    {
        public int CellAt(int x, int y) => 4 + CellSize * (y * Width + x);
    }

    /// <summary>
    /// Checks a layer file of <paramref name="length"/> bytes in the work buffer: the 16-bit header
    /// (signed or not), every announced cell inside the bytes read, and at most 300 x 300 cells. A
    /// refused file gives 0 x 0 and one log line.
    /// </summary>
    public static MapLayerShape MapLayerShapeGet(sbyte[] buf, int length, int cellSize, bool signed, string what) =>
        length <= 0 ? new(0, 0, cellSize) : MapLayerShapeGet(MemoryMarshal.Cast<sbyte, byte>(buf.AsSpan(0, Math.Min(length, buf.Length))), cellSize, signed, what);

    /// <summary>The same check of a layer file's bytes.</summary>
    public static MapLayerShape MapLayerShapeGet(ReadOnlySpan<byte> bytes, int cellSize, bool signed, string what)
    {
        if (bytes.Length == 0) return new(0, 0, cellSize);
        if (!GDAT.TryMapLayerSize(what, bytes, cellSize, signed, out int w, out int h) || w == 0 || h == 0) return new(0, 0, cellSize);
        if (w > MAP_CELL_MAX || h > MAP_CELL_MAX)
        {
            EngineLog.Warn($"{what}: {w} x {h} cells is larger than {MAP_CELL_MAX} x {MAP_CELL_MAX}; not loaded");
            return new(0, 0, cellSize);
        }
        return new(w, h, cellSize);
    }

    public static int MapU8(sbyte[] buf, int at) => (byte)buf[at];
    public static int MapU16(sbyte[] buf, int at) => (byte)buf[at] | (byte)buf[at + 1] << 8;
    public static short MapS16(sbyte[] buf, int at) => (short)MapU16(buf, at);

    /// <summary>Part numbers the attribute translation cannot take: the first few cells and one count line per file.</summary>
    private sealed class MapPartErrors(string label, string file)
    {
        public const int CellsLogged = 5;
        private int _count;

        public void Add(int x, int y, int value)
        {
            if (_count++ < CellsLogged) EngineLog.Error($"{label} {x} {y} {value}");
        }

        public void Flush()
        {
            if (_count > CellsLogged) EngineLog.Error($"{label} {_count} cells in all in {file}");
        }
    }
}
