namespace Orvenne.GDATA;

// Redirections of map files, scroll-stop drawing and map scripts. As built no map is redirected,
// no part is drawn beyond a scroll stop and no script takes a suffix. The per-game map file names
// are game references (GDAT.GameRefs); the lookups over them live here.
public static partial class GDAT
{
    /// <summary>A map script redirection: file number, script variable, minimum value, file-name suffix.</summary>
    public sealed record ScrChgRecord(int file, int hensu, int min, string suffix);

    /// <summary>Map key to replacement field number for the attribute file row; -1 terminated.</summary>
    public static readonly short[][] map_png_chg_tbl = [[-1]];

    /// <summary>(number, script variable, minimum, replacement number); no rows.</summary>
    public static readonly short[][] mapLoadFileChgTbl = [];

    /// <summary>(field, scroll-stop area) pairs drawn beyond the area's bounds; every row is tested.</summary>
    public static readonly short[][] writeMapScrlStopTbl = [[-1, 0]];

    /// <summary>Script file suffixes by file number and story state; no records.</summary>
    public static readonly ScrChgRecord[] scrChgData = [];

    /// <summary>The largest map data file the loader accepts, in bytes.</summary>
    public const int MAP_FILE_MAX = 524288;

    /// <summary>The field number whose attribute row a map key uses (the field itself when no row matches).</summary>
    public static int MapPngChg(int mapKey, int field)
    {
        foreach (short[] row in map_png_chg_tbl)
        {
            if (row.Length == 0 || row[0] == -1) break;
            if (row.Length >= 2 && row[0] == mapKey) return row[1];
        }
        return field;
    }

    /// <summary>
    /// Redirects a field or map data number: the first row whose number matches and whose script
    /// variable holds at least the minimum gives its replacement; otherwise the number itself.
    /// </summary>
    public static int MapLoadFileChg(int number, Func<int, int> hensu) => MapLoadFileChg(mapLoadFileChgTbl, number, hensu);

    /// <summary>The same lookup reading the variables from <paramref name="vars"/> (0 past its end), without a delegate.</summary>
    public static int MapLoadFileChg(int number, short[] vars)
    {
        foreach (short[] row in mapLoadFileChgTbl)
            if (row.Length >= 4 && row[0] == number && ((uint)row[1] < (uint)vars.Length ? vars[row[1]] : 0) >= row[2]) return row[3];
        return number;
    }

    /// <summary>The same lookup over given rows.</summary>
    public static int MapLoadFileChg(short[][] rows, int number, Func<int, int> hensu)
    {
        foreach (short[] row in rows)
            if (row.Length >= 4 && row[0] == number && hensu(row[1]) >= row[2]) return row[3];
        return number;
    }

    /// <summary>
    /// The attribute-file row a map loads: the field redirected first by map key (map_png_chg_tbl),
    /// then through mapLoadFileChgTbl.
    /// </summary>
    public static string[] MapAtrFiles(int field, int place, Func<int, int> hensu) =>
        map_atr_file_table.Row(MapLoadFileChg(MapPngChg(FieldMapKey(field, place), field), hensu));

    /// <summary>The mini-map image of an attribute row; "" when the row has no fourth name.</summary>
    public static string MiniMapImage(string[] atrRow) => atrRow.Length > 3 ? atrRow.Str(3) : "";

    /// <summary>True when the map drawer draws beyond the bounds of the current scroll-stop area.</summary>
    public static bool IsWriteMapScrlStop(int field, int area)
    {
        foreach (short[] row in writeMapScrlStopTbl)
            if (row.Length >= 2 && row[0] == field && row[1] == area) return true;
        return false;
    }

    /// <summary>The map image set of a field: the first image row holding the field's main image name; -1 for none.</summary>
    public static int MapImageSet(int field) => MapImageSet(map_atr_file_table, map_png_name_tbl, field);

    /// <summary>The same lookup over given attribute and image-name tables.</summary>
    public static int MapImageSet(string[][] atrFiles, string[][] pngNames, int field)
    {
        string main = atrFiles.Row(field).Str(1);
        if (main.Length == 0) return -1;
        for (int i = 0; i < pngNames.Length; i++)
            if (Array.IndexOf(pngNames[i] ?? [], main) >= 0) return i;
        return -1;
    }

    /// <summary>The damage-floor entries of a field's image set (none for set -1).</summary>
    public static short[][] MapDamageFloors(int field)
    {
        int set = MapImageSet(field);
        return set < 0 ? [] : map_dmg_ptn_tbl.Row(set);
    }

    /// <summary>True when part number <paramref name="part"/> on <paramref name="layer"/> lies in a live damage entry.</summary>
    public static bool IsDamagePart(short[][] entries, int layer, int part)
    {
        foreach (short[] e in entries)
            if (e.Length >= 3 && e[0] >= 0 && e[2] == layer && part >= e[0] && part <= e[1]) return true;
        return false;
    }

    /// <summary>The file of one data kind of a map data number (after redirection); "" for none.</summary>
    public static string MapPatternFile(int dataNumber, int kind, Func<int, int> hensu) =>
        map_ptn_file_tbl.Row(MapLoadFileChg(dataNumber, hensu)).Str(kind);

    /// <summary>The script file number of a field: its table value plus one (value 0 off the table).</summary>
    public static int ScriptFileNumber(int field) => scrFileNumTable.At(field) + 1;

    /// <summary>
    /// The suffix of a script file: the last record whose file number matches and whose script
    /// variable holds at least the minimum; "" when none applies.
    /// </summary>
    public static string ScriptSuffix(int fileNumber, Func<int, int> hensu) => ScriptSuffix(scrChgData, fileNumber, hensu);

    /// <summary>The same choice over given records.</summary>
    public static string ScriptSuffix(ScrChgRecord[] records, int fileNumber, Func<int, int> hensu)
    {
        int i = ScriptChangeIndex(records, fileNumber, hensu);
        return i < 0 ? "" : records[i].suffix ?? "";
    }

    /// <summary>The index of that record, or -1 when none applies.</summary>
    public static int ScriptChangeIndex(ScrChgRecord[] records, int fileNumber, Func<int, int> hensu)
    {
        for (int i = records.Length - 1; i >= 0; i--)
        {
            ScrChgRecord r = records[i];
            if (r.file == fileNumber && hensu(r.hensu) >= r.min) return i;
        }
        return -1;
    }

    /// <summary>The name of a map script file: "mstr" or "emstr", "_", three digits, and a suffix.</summary>
    public static string ScriptFileName(int fileNumber, bool japanese, string suffix = "") =>
        (japanese ? "mstr_" : "emstr_") + fileNumber.ToString("000", System.Globalization.CultureInfo.InvariantCulture) + suffix;

    /// <summary>The script file name of a field, with its suffix.</summary>
    public static string FieldScriptFileName(int field, bool japanese, Func<int, int> hensu)
    {
        int n = ScriptFileNumber(field);
        return ScriptFileName(n, japanese, ScriptSuffix(scrFileNumTable.At(field), hensu));
    }

    /// <summary>
    /// Accepts a map data file by size: a file above the limit is refused with a log line rather than cut.
    /// </summary>
    public static bool IsMapFileSizeOk(string name, long length)
    {
        if (length <= MAP_FILE_MAX) return true;
        EngineLog.Warn($"map file {name}: {length} bytes is over the limit of {MAP_FILE_MAX}; not loaded");
        return false;
    }

    /// <summary>
    /// Reads the header of a map layer file (16-bit little-endian width and height, then width x height
    /// cells of <paramref name="cellSize"/> bytes) and checks the cells against the data length: the file
    /// holds exactly the cells its header announces. A short, long or inconsistent file gives false and a
    /// log line that begins with <paramref name="name"/> (the file as the log names it), and 0 x 0.
    /// </summary>
    public static bool TryMapLayerSize(string name, ReadOnlySpan<byte> data, int cellSize, bool signed, out int width, out int height)
    {
        width = height = 0;
        if (data.Length < 4)
        {
            EngineLog.Warn($"{name}: {(data.Length == 1 ? "1 byte holds" : $"{data.Length} bytes hold")} no header");
            return false;
        }
        int w = data[0] | data[1] << 8, h = data[2] | data[3] << 8;
        if (signed)
        {
            w = (short)w;
            h = (short)h;
        }
        long need = 4L + (long)cellSize * Math.Max(0, w) * Math.Max(0, h);
        if (w < 0 || h < 0 || need != data.Length)
        {
            EngineLog.Warn($"{name}: {w} x {h} cells need {need} bytes, the file has {data.Length}");
            return false;
        }
        width = w;
        height = h;
        return true;
    }
}
