using System.Text;
using Orvenne.Engine.Resources;
using Orvenne.Patterns;

namespace Orvenne.Platform;

/// <summary>
/// The packs of the sheets the content builder packed, read once per resource store: a loader that
/// takes a pattern table with a picture moves the table's rectangles by the picture's pack, so the
/// patterns read the painted pixels in the packed sheet. A picture without a pack keeps its table.
/// </summary>
public static class SheetPacks
{
    private static readonly Dictionary<string, SheetPack?> Cache = new(StringComparer.Ordinal);
    private static ResourceStore? _store;
    private static readonly Lock Gate = new();

    /// <summary>
    /// The table of <paramref name="picture"/> (the name of the file loaded, of the size loaded) as its
    /// packed sheet holds it. A picture of another size than its pack's (a pack left over from an older
    /// build) keeps its table, which is logged.
    /// </summary>
    public static short[] Moved(string picture, short[] table, int width, int height, int group = 4)
    {
        if (Of(picture) is not { } pack) return table;
        if (pack.Width == width && pack.Height == height) return pack.Moved(table, group);
        EngineLog.WarnOnce($"picture \"{picture}\" is {width} x {height}, its pack {SheetPack.ResourceName(picture)} says {pack.Width} x {pack.Height}: its patterns are cut as painted");
        return table;
    }

    private static readonly Dictionary<string, MapSheetCells?> CellCache = new(StringComparer.Ordinal);

    /// <summary>
    /// The cell table of a packed map picture loaded at <paramref name="width"/> x <paramref name="height"/>;
    /// null when the picture is not packed, its table cannot be read, or the picture is of another size
    /// than the table's (both logged: its parts are then cut as painted).
    /// </summary>
    public static MapSheetCells? Cells(string picture, int width, int height)
    {
        ResourceStore store = sysFile.Resources;
        MapSheetCells? cells;
        lock (Gate)
        {
            if (!ReferenceEquals(store, _store)) { Cache.Clear(); CellCache.Clear(); _store = store; }
            if (!CellCache.TryGetValue(picture, out cells))
            {
                string name = MapSheetCells.ResourceName(picture);
                if (store.BuiltinExists(name) && store.LoadBuiltin(name) is { } bytes)
                {
                    cells = MapSheetCells.Parse(Encoding.UTF8.GetString(bytes));
                    if (cells == null) EngineLog.WarnOnce($"the cell table {name} of map picture \"{picture}\" is damaged: its parts are cut as painted");
                }
                CellCache[picture] = cells;
            }
        }
        if (cells == null || (cells.Width == width && cells.Height == height)) return cells;
        EngineLog.WarnOnce($"map picture \"{picture}\" is {width} x {height}, its cell table {MapSheetCells.ResourceName(picture)} says {cells.Width} x {cells.Height}: its parts are cut as painted");
        return null;
    }

    /// <summary>The pack of a picture, or null when it is not packed (or its pack cannot be read, which is logged).</summary>
    public static SheetPack? Of(string picture)
    {
        ResourceStore store = sysFile.Resources;
        lock (Gate)
        {
            if (!ReferenceEquals(store, _store)) { Cache.Clear(); CellCache.Clear(); _store = store; }
            if (Cache.TryGetValue(picture, out SheetPack? known)) return known;
            string name = SheetPack.ResourceName(picture);
            SheetPack? pack = null;
            if (store.BuiltinExists(name) && store.LoadBuiltin(name) is { } bytes)
            {
                pack = SheetPack.Parse(Encoding.UTF8.GetString(bytes));
                if (pack == null) EngineLog.WarnOnce($"the pack {name} of picture \"{picture}\" is damaged: its patterns are cut as painted");
            }
            Cache[picture] = pack;
            return pack;
        }
    }
}
