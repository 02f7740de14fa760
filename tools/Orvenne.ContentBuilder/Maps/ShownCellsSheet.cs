using System.Globalization;
using Orvenne.ContentBuilder.Build;
using Orvenne.Engine.Imaging;
using Orvenne.Patterns;

namespace Orvenne.ContentBuilder.Maps;

/// <summary>
/// A map sheet cut down to the parts one map shows: the parts its layers of the sheet's role hold, and
/// every animated part of the sheet with its frames (from the sheet's catalogue, "&lt;set&gt;_map_parts":
/// the game's own animation rows and the filler outside the scroll limits cycle through some of them in
/// another order than the art's), laid out row by row after one clear cell, as
/// <see cref="FieldArt.MapSheetPacker"/> lays out the painted cells. Every other part reads the clear cell. The game loads such a sheet under the map's own
/// picture name where the painted sheet holds far more than the map shows (the second game's world
/// map: its sheets are shared with the first game's, which shows other parts), so the device holds
/// only what is drawn; the painted sheets stay whole for the editor and the other tools.
/// </summary>
public static class ShownCellsSheet
{
    private const int C = MapSheetCells.Cell, Columns = MapTileset.SheetColumns;

    /// <summary>The parts of the sheet of <paramref name="role"/> that map <paramref name="m"/> shows, and the sheet's animated parts and frames.</summary>
    public static SortedSet<int> Shown(MapSource m, TilesetRole role, IReadOnlyDictionary<int, int[]> frames)
    {
        var shown = new SortedSet<int>();
        foreach (var (_, type, r) in MapSource.TileLayers)
            if (r == role && m.Layers.TryGetValue(type, out int[]? cells))
                foreach (int p in cells)
                    if (p >= 0) shown.Add(p);
        foreach (var (part, later) in frames)
        {
            shown.Add(part);
            shown.UnionWith(later);
        }
        return shown;
    }

    /// <summary>
    /// The later frames by part of sheet <paramref name="picture"/> in a catalogue's text: lines
    /// "part kind name [frames period part part ...]" under the sheet's header "# picture: ...".
    /// </summary>
    public static Dictionary<int, int[]> Frames(string catalogue, string picture)
    {
        var frames = new Dictionary<int, int[]>();
        bool inSheet = false;
        foreach (string raw in catalogue.Split('\n'))
        {
            string line = raw.Trim();
            if (line.StartsWith('#'))
            {
                inSheet = line.StartsWith("# " + picture + ":", StringComparison.Ordinal);
                continue;
            }
            if (!inSheet || line.Length == 0) continue;
            string[] f = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            int at = Array.IndexOf(f, "frames");
            if (at < 0) continue;
            if (at + 2 >= f.Length || !Number(f[0], out int part)) throw new ContentException($"{picture}: catalogue line \"{line}\" is not \"part kind name frames period part ...\"");
            var later = new int[f.Length - at - 2];
            for (int i = 0; i < later.Length; i++)
                if (!Number(f[at + 2 + i], out later[i])) throw new ContentException($"{picture}: catalogue line \"{line}\" names a frame that is not a part number");
            frames[part] = later;
        }
        return frames;
    }

    private static bool Number(string s, out int v) => int.TryParse(s, NumberStyles.None, CultureInfo.InvariantCulture, out v);

    /// <summary>
    /// The cell table of a sheet of <paramref name="painted"/> (its painted layout) keeping the cells of
    /// <paramref name="parts"/> that hold any pixel; null when that saves no row.
    /// </summary>
    public static MapSheetCells? Plan(RgbaImage painted, IReadOnlySet<int> parts)
    {
        if (painted.Width != Columns * C || painted.Height % C != 0) throw new ContentException($"a map sheet of {painted.Width} x {painted.Height}; map sheets are {Columns * C} pixels wide, whole cells of {C} down");
        int rows = painted.Height / C;
        var kept = new List<(int Col, int Row)>();
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < Columns; c++)
                if (parts.Contains(r * Columns + c) && !Empty(painted, c, r)) kept.Add((c, r));
        int packedRows = Math.Max(1, (kept.Count + 1 + Columns - 1) / Columns);
        if (packedRows >= rows) return null;
        var cells = new MapSheetCells(painted.Width, painted.Height, painted.Width, packedRows * C);
        // Slot 0 is the clear cell every other cell reads.
        int slot = 1;
        foreach (var (c, r) in kept)
        {
            cells.Set(c, r, slot % Columns * C, slot / Columns * C);
            slot++;
        }
        return cells;
    }

    /// <summary>The sheet of <paramref name="cells"/>: each kept cell's pixels copied from the painted layout, the rest clear.</summary>
    public static RgbaImage Apply(RgbaImage painted, MapSheetCells cells)
    {
        var pixels = new byte[cells.Width * cells.Height * 4];
        for (int r = 0; r < cells.Rows; r++)
            for (int c = 0; c < cells.Columns; c++)
            {
                var (tx, ty) = cells.To(c, r);
                if (tx == 0 && ty == 0) continue;
                for (int y = 0; y < C; y++)
                    Array.Copy(painted.Pixels, ((r * C + y) * painted.Width + c * C) * 4, pixels, ((ty + y) * cells.Width + tx) * 4, C * 4);
            }
        return new RgbaImage(cells.Width, cells.Height, pixels);
    }

    private static bool Empty(RgbaImage img, int col, int row)
    {
        for (int y = row * C; y < row * C + C; y++)
        {
            int at = (y * img.Width + col * C) * 4;
            for (int i = 0; i < C * 4; i++)
                if (img.Pixels[at + i] != 0) return false;
        }
        return true;
    }
}
