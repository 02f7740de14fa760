using Orvenne.GDATA;
using Orvenne.Tests.App;

namespace Orvenne.Tests.Field.MapData;

/// <summary>
/// A core with its work arrays and the first game's tables, whose map files come from memory by
/// name. Tests that use it run in the core-state collection (the working tables are class-wide).
/// </summary>
internal sealed class MapFixture
{
    public readonly gameSystem G;
    public gameSystem.GameLib App => G.gameLibWork;

    /// <summary>The map files by resource name.</summary>
    public readonly Dictionary<string, byte[]> Files = new(StringComparer.Ordinal);

    public MapFixture()
    {
        G = CoreStateCollection.NewCore();
        G.app_mem_init(App);
        G.gctrl_mem_init(App);
        App.orven1_flg = true;
        App.orven1_flg2 = false;
        G.game_data_tbl_init(App, 0, true);
        G.mapFileSource = name => Files.GetValueOrDefault(name);
    }

    public MapFixture File(string name, byte[] bytes)
    {
        Files[name] = bytes;
        return this;
    }

    public void Load(int map, int place = 0) => G.map_data_load(App, map, place, images: false);

    public int Data(int x, int y) => App.Field.map_data[x]![y];
}

/// <summary>Map data files as bytes, in the layouts the loader reads.</summary>
internal static class MapBytes
{
    /// <summary>A layer of 2-byte cells: 16-bit width and height, then rows from the top.</summary>
    public static byte[] Layer16(int w, int h, Func<int, int, int> cell)
    {
        var b = new List<byte>();
        U16(b, w);
        U16(b, h);
        for (int y = 0; y < h; y++)
        for (int x = 0; x < w; x++)
            U16(b, cell(x, y));
        return b.ToArray();
    }

    /// <summary>A layer of 1-byte cells.</summary>
    public static byte[] Layer8(int w, int h, Func<int, int, int> cell)
    {
        var b = new List<byte>();
        U16(b, w);
        U16(b, h);
        for (int y = 0; y < h; y++)
        for (int x = 0; x < w; x++)
            b.Add((byte)cell(x, y));
        return b.ToArray();
    }

    /// <summary>A part attribute file: 140 header bytes ("OVPA", version 1, the part count), then one kind byte per part.</summary>
    public static byte[] Attributes(params int[] kinds)
    {
        var b = new byte[140 + kinds.Length];
        "OVPA"u8.CopyTo(b);
        b[4] = 1;
        (b[6], b[7]) = ((byte)kinds.Length, (byte)(kinds.Length >> 8));
        for (int i = 0; i < kinds.Length; i++) b[140 + i] = (byte)kinds[i];
        return b;
    }

    /// <summary>A count byte and records of 16-bit values (scroll stops: left, top, right, bottom in cells).</summary>
    public static byte[] Stops(params (int L, int T, int R, int B)[] r)
    {
        var b = new List<byte> { (byte)r.Length };
        foreach (var (l, t, rr, bb) in r)
        {
            U16(b, l);
            U16(b, t);
            U16(b, rr);
            U16(b, bb);
        }
        return b.ToArray();
    }

    /// <summary>One 15-byte warp record.</summary>
    public static byte[] Warp(int x, int y, int facing, int w, int h, int level, int dx, int dy, int dw, int dh)
    {
        var b = new List<byte>();
        U16(b, x);
        U16(b, y);
        b.AddRange([(byte)facing, (byte)w, (byte)h, (byte)level]);
        U16(b, dx);
        U16(b, dy);
        b.AddRange([0, (byte)dw, (byte)dh]);
        return b.ToArray();
    }

    /// <summary>A count byte followed by the records.</summary>
    public static byte[] Counted(params byte[][] records) => [(byte)records.Length, .. records.SelectMany(r => r)];

    /// <summary>A quarter-part table: a 16-bit count, then four 16-bit values per entry.</summary>
    public static byte[] Quarters(params short[][] entries)
    {
        var b = new List<byte>();
        U16(b, entries.Length);
        foreach (short[] e in entries)
            foreach (short v in e) U16(b, v);
        return b.ToArray();
    }

    private static void U16(List<byte> b, int v)
    {
        b.Add((byte)v);
        b.Add((byte)(v >> 8));
    }
}

/// <summary>Working map-name tables for a test, put back afterwards.</summary>
internal sealed class MapTablesScope : IDisposable
{
    private readonly string[][] _ptn = GDAT.map_ptn_file_tbl, _atr = GDAT.map_atr_file_table, _png = GDAT.map_png_name_tbl;
    private readonly short[] _null = GDAT.map_null_parts_idx_tbl;

    public MapTablesScope(string[][] ptn, string[][] atr, string[][] png, short[] nullParts)
    {
        GDAT.map_ptn_file_tbl = ptn;
        GDAT.map_atr_file_table = atr;
        GDAT.map_png_name_tbl = png;
        GDAT.map_null_parts_idx_tbl = nullParts;
    }

    public void Dispose()
    {
        GDAT.map_ptn_file_tbl = _ptn;
        GDAT.map_atr_file_table = _atr;
        GDAT.map_png_name_tbl = _png;
        GDAT.map_null_parts_idx_tbl = _null;
    }
}
