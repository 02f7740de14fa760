using Orvenne.ContentBuilder.Build;

namespace Orvenne.ContentBuilder.Maps;

/// <summary>
/// Turns a map source into the game's map files (name → bytes): every layer and record file the
/// source has, the quarter-part tables of a converted map and its part attribute file. The same source
/// always gives the same bytes. Layouts: docs/formats.md "Map data files".
/// </summary>
public static class MapConverter
{
    /// <summary>The first attribute of extra-layer parts in the part attribute file (1200 on converted maps).</summary>
    public static int UpperBase(bool converted) => converted ? 1200 : 1156;

    public const int HeaderBytes = 140;

    public static SortedDictionary<string, byte[]> Convert(MapSource m)
    {
        var files = new SortedDictionary<string, byte[]>(StringComparer.Ordinal);
        void Put(int type, byte[] bytes)
        {
            string name = MapNames.File(m.Game, m.Stem, type);
            if (name.Length == 0) throw new ContentException($"{m.Where}: the game keeps no file of type {type} for this map");
            files[name] = bytes;
        }

        foreach (var (type, cells) in m.Layers)
        {
            switch (type)
            {
                case MapNames.Base:
                    Put(type, Layer(m, cells, 2, v => v < 0 ? 0xFFFF : v));
                    break;
                case MapNames.Heights:
                    Put(type, Layer(m, cells, 1, v => v));
                    break;
                case MapNames.Encounters:
                    Put(type, Layer(m, cells, 1, v => v & 0xFF));
                    break;
                case MapNames.Cross1 or MapNames.Cross2 when m.Crossings == null:
                    throw new ContentException($"{m.Where}: a crossing layer without a \"crossings\" object layer; the game reads crossing layers only on maps with crossings");
                default:
                    Put(type, Layer(m, cells, 2, v => v & 0xFFFF));
                    break;
            }
        }
        if (m.Stops != null) Put(MapNames.Stops, Counted(m.Stops, (b, r) => { U16(b, r.X); U16(b, r.Y); U16(b, r.X + r.W); U16(b, r.Y + r.H); }));
        if (m.Warps != null) Put(MapNames.Warps, Counted(m.Warps, WarpRecord));
        if (m.Lights != null) Put(MapNames.Lights, LightFile(m.Lights));
        if (m.Crossings != null) Put(MapNames.Crossings, Counted(m.Crossings, (b, r) => b.AddRange([(byte)r.X, (byte)r.Y, (byte)r.W, (byte)r.H])));

        if (m.Converted)
        {
            byte[] lower = QuarterTable(m.Base.TileCount), upper = QuarterTable(m.Upper.TileCount);
            Put(MapNames.BaseParts, lower);
            Put(MapNames.ExtraParts, upper);
            Put(MapNames.BobParts, upper);
            Put(MapNames.Extra2Parts, upper);
            if (m.Crossings != null)
            {
                Put(MapNames.Cross1Parts, lower);
                Put(MapNames.Cross2Parts, upper);
            }
        }
        if (m.Game == 2) files[MapNames.Attributes(m.Game, m.Stem, m.Base.Set)] = Attributes(m.Base, m.Upper, m.Converted);
        return files;
    }

    /// <summary>
    /// The light file: a count and five-byte records (light number, x, y, width, height in 30-pixel cells).
    /// Lights past a byte's reach (x or y above 255 cells, 7650 pixels) follow in a second block after the
    /// records: a count and seven-byte records (light number, x and y as 16-bit little-endian, width,
    /// height). The second count is always written (0 when no light lies that far), so that the file's
    /// length is fixed by its counts and a file cut after its first block is told from a whole one.
    /// </summary>
    private static byte[] LightFile(IReadOnlyList<LightSource> lights)
    {
        static bool Far(LightSource l) => l.Area.X > 255 || l.Area.Y > 255;
        var b = new List<byte> { (byte)lights.Count(l => !Far(l)) };
        foreach (var l in lights.Where(l => !Far(l))) b.AddRange([(byte)l.Light, (byte)l.Area.X, (byte)l.Area.Y, (byte)l.Area.W, (byte)l.Area.H]);
        int far = lights.Count(Far);
        b.Add((byte)far);
        foreach (var l in lights.Where(Far))
        {
            b.Add((byte)l.Light);
            U16(b, l.Area.X);
            U16(b, l.Area.Y);
            b.AddRange([(byte)l.Area.W, (byte)l.Area.H]);
        }
        return b.ToArray();
    }

    /// <summary>
    /// The part attribute file of a pair of sheets: 140 header bytes ("OVPA", version 1, the part count at
    /// bytes 6-7, zeros), then the kind byte of every base part, then from part 1156 (1200 converted) the
    /// kind bytes of the upper sheet's parts. A square without a kind reads as floor (no map may place it).
    /// The game's loader refuses a file whose length is not the header and its count.
    /// </summary>
    public static byte[] Attributes(MapTileset lower, MapTileset upper, bool converted)
    {
        int b = UpperBase(converted);
        int baseLast = lower.KindBytes.Count == 0 ? -1 : lower.KindBytes.Keys.Max();
        if (baseLast >= b) throw new ContentException($"{lower.Where}: part {baseLast} has a kind, but base parts end at {b - 1} (upper parts take the attributes from {b} on)");
        int upperLast = upper.KindBytes.Count == 0 ? -1 : upper.KindBytes.Keys.Max();
        if (b + upperLast >= 5000) throw new ContentException($"{upper.Where}: part {upperLast} has a kind, but upper parts end at {4999 - b}");
        int parts = upperLast >= 0 ? b + upperLast + 1 : baseLast + 1;
        var bytes = new byte[HeaderBytes + parts];
        "OVPA"u8.CopyTo(bytes);
        bytes[4] = 1;
        bytes[6] = (byte)parts;
        bytes[7] = (byte)(parts >> 8);
        foreach (var (p, k) in lower.KindBytes) bytes[HeaderBytes + p] = (byte)k;
        foreach (var (p, k) in upper.KindBytes) bytes[HeaderBytes + b + p] = (byte)k;
        return bytes;
    }

    /// <summary>
    /// A quarter-part table giving part p of a sheet its four quarters on the set's quarter sheet, which
    /// holds the same parts 17 to a row (the field art's <see cref="FieldArt.QuarterSheet"/>).
    /// </summary>
    public static byte[] QuarterTable(int parts)
    {
        var b = new List<byte>(2 + 8 * parts);
        U16(b, parts);
        for (int p = 0; p < parts; p++)
            foreach (int q in FieldArt.QuarterSheet.Quarters(p)) U16(b, q);
        return [.. b];
    }

    private static void WarpRecord(List<byte> b, WarpSource w)
    {
        U16(b, w.Trigger.X);
        U16(b, w.Trigger.Y);
        b.AddRange([(byte)w.Facing, (byte)w.Trigger.W, (byte)w.Trigger.H, (byte)w.Level]);
        U16(b, w.ToX);
        U16(b, w.ToY);
        b.AddRange([0, (byte)w.ToW, (byte)w.ToH]);
    }

    private static byte[] Layer(MapSource m, int[] cells, int size, Func<int, int> value)
    {
        var b = new List<byte>(4 + cells.Length * size);
        U16(b, m.Width);
        U16(b, m.Height);
        foreach (int c in cells)
        {
            int v = value(c);
            if (size == 1) b.Add((byte)v);
            else U16(b, v);
        }
        return [.. b];
    }

    private static byte[] Counted<T>(IReadOnlyList<T> records, Action<List<byte>, T> write)
    {
        var b = new List<byte> { (byte)records.Count };
        foreach (T r in records) write(b, r);
        return [.. b];
    }

    private static void U16(List<byte> b, int v)
    {
        b.Add((byte)v);
        b.Add((byte)(v >> 8));
    }
}
