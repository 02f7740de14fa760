using Orvenne.Patterns;

namespace Orvenne;

// The map pictures are packed by their 60-pixel cells (the content builder keeps only the cells with
// anything painted); the map draws cut them by part number in the painted layout and move each cut by
// the picture's cell table. A picture without a table is cut as it stands.
public partial class gameSystem
{
    private readonly int[] mapCellsTex = NewSlotTexes();
    private readonly string?[] mapCellsName = new string?[IMG_SLOT_MAX];
    private readonly MapSheetCells?[] mapCells = new MapSheetCells?[IMG_SLOT_MAX];

    private static int[] NewSlotTexes()
    {
        var t = new int[IMG_SLOT_MAX];
        Array.Fill(t, -1);
        return t;
    }

    /// <summary>The cell table of the picture in image slot <paramref name="slot"/> (texture <paramref name="tex"/>), or null.</summary>
    public MapSheetCells? MapCellsOf(int slot, int tex)
    {
        if ((uint)slot >= IMG_SLOT_MAX || tex < 0) return null;
        string? name = img_file_name[slot];
        if (mapCellsTex[slot] == tex && ReferenceEquals(mapCellsName[slot], name)) return mapCells[slot];
        mapCellsTex[slot] = tex;
        mapCellsName[slot] = name;
        return mapCells[slot] = name == null ? null : SheetPacks.Cells(name, tex_getWidth(tex), tex_getHeight(tex));
    }

    /// <summary>Moves the top left (u, v) of a cut of the painted layout of the map picture in <paramref name="slot"/> to where its cell lies.</summary>
    public void MapCellCut(int slot, int tex, ref int u, ref int v) => MapCellsOf(slot, tex)?.Move(ref u, ref v);
}
