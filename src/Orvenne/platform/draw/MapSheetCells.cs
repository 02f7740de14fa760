// Where the content builder moved the 60-pixel cells of a packed map sheet. A map sheet is painted in
// the layout its part numbers name (part p at column p % width-in-cells, row p / width-in-cells) and
// most of its cells stay empty (the world map's upper sheet draws on about 5 % of its pixels), so the
// builder keeps only the cells with anything painted, lays them out row by row on a smaller sheet, and
// writes "<picture>_cells" beside it. Every empty cell reads one shared clear cell. A map draw cuts at
// most one cell (a part's 60 pixels, or one of its 30-pixel quarters), so moving the cut's top left by
// its cell's move reads the pixels it read in the painted layout. Pure data, shared with the builder.
using System.Globalization;
using System.Text;

namespace Orvenne.Patterns;

public sealed class MapSheetCells
{
    public const int Cell = 60;

    /// <summary>The size of the painted layout (in pixels, whole cells) and of the packed sheet.</summary>
    public int PaintedWidth { get; }
    public int PaintedHeight { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>The cells of the painted layout across and down.</summary>
    public int Columns => PaintedWidth / Cell;
    public int Rows => PaintedHeight / Cell;

    // Per painted cell (row * Columns + column): the packed sheet's pixel offset of its cell, x and y.
    private readonly int[] _toX, _toY;

    public MapSheetCells(int paintedWidth, int paintedHeight, int width, int height)
    {
        (PaintedWidth, PaintedHeight, Width, Height) = (paintedWidth, paintedHeight, width, height);
        _toX = new int[Math.Max(0, Columns * Rows)];
        _toY = new int[_toX.Length];
    }

    /// <summary>The companion resource of a packed map picture.</summary>
    public static string ResourceName(string picture) => picture + "_cells";

    /// <summary>
    /// The name the whole painted sheet is kept under where the map picture the game loads is cut down to the
    /// parts its one map shows (the first game's world map): the editor, the gallery and the builder read it.
    /// </summary>
    public static string ArtName(string picture) => picture + "_art";

    /// <summary>Records that painted cell (column, row) lies at pixel (toX, toY) of the packed sheet.</summary>
    public void Set(int column, int row, int toX, int toY)
    {
        int i = row * Columns + column;
        (_toX[i], _toY[i]) = (toX, toY);
    }

    /// <summary>Where painted cell (column, row) lies in the packed sheet.</summary>
    public (int X, int Y) To(int column, int row) => (_toX[row * Columns + column], _toY[row * Columns + column]);

    /// <summary>
    /// Moves the top left (u, v) of a cut of the painted layout to the packed sheet. A cut outside the
    /// painted layout stays as it is (it read nothing there and reads nothing here).
    /// </summary>
    public void Move(ref int u, ref int v)
    {
        if (u < 0 || v < 0) return;
        int c = u / Cell, r = v / Cell;
        if (c >= Columns || r >= Rows) return;
        int i = r * Columns + c;
        u += _toX[i] - c * Cell;
        v += _toY[i] - r * Cell;
    }

    /// <summary>
    /// The painted layout back from the packed sheet's RGBA pixels (4 bytes a pixel, rows of
    /// <see cref="Width"/>): what tools that show parts by number read.
    /// </summary>
    public byte[] Unpack(byte[] packed)
    {
        if (packed.Length != Width * Height * 4) throw new ArgumentException($"a packed sheet of {Width} x {Height} has {Width * Height * 4} bytes, not {packed.Length}", nameof(packed));
        var painted = new byte[PaintedWidth * PaintedHeight * 4];
        for (int r = 0; r < Rows; r++)
            for (int c = 0; c < Columns; c++)
            {
                var (tx, ty) = To(c, r);
                for (int y = 0; y < Cell; y++)
                    Array.Copy(packed, ((ty + y) * Width + tx) * 4, painted, ((r * Cell + y) * PaintedWidth + c * Cell) * 4, Cell * 4);
            }
        return painted;
    }

    /// <summary>The resource's text: a comment, "painted W H", "size W H", then "column row toX toY" per cell.</summary>
    public string Write()
    {
        var sb = new StringBuilder("# cell of the painted layout (column row) -> its top left in the packed sheet (x y)\n");
        sb.Append(CultureInfo.InvariantCulture, $"painted {PaintedWidth} {PaintedHeight}\nsize {Width} {Height}\n");
        for (int r = 0; r < Rows; r++)
            for (int c = 0; c < Columns; c++)
            {
                var (x, y) = To(c, r);
                sb.Append(CultureInfo.InvariantCulture, $"{c} {r} {x} {y}\n");
            }
        return sb.ToString();
    }

    /// <summary>Reads the resource's text; null when a size is missing, a line is not four numbers, a cell lies outside, or a cell is not listed.</summary>
    public static MapSheetCells? Parse(string text)
    {
        int pw = 0, ph = 0, w = 0, h = 0;
        MapSheetCells? cells = null;
        bool[]? seen = null;
        foreach (string raw in text.Split('\n'))
        {
            string line = raw.Trim();
            if (line.Length == 0 || line[0] == '#') continue;
            string[] f = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (f.Length == 3 && (f[0] == "painted" || f[0] == "size"))
            {
                if (!Number(f[1], out int a) || !Number(f[2], out int b) || a <= 0 || b <= 0) return null;
                if (f[0] == "painted") (pw, ph) = (a, b); else (w, h) = (a, b);
                continue;
            }
            if (f.Length != 4) return null;
            if (cells == null)
            {
                if (pw % Cell != 0 || ph % Cell != 0 || pw == 0 || w == 0) return null;
                cells = new MapSheetCells(pw, ph, w, h);
                seen = new bool[cells.Columns * cells.Rows];
            }
            if (!Number(f[0], out int c) || !Number(f[1], out int r) || !Number(f[2], out int x) || !Number(f[3], out int y)) return null;
            if (c >= cells.Columns || r >= cells.Rows || x + Cell > w || y + Cell > h) return null;
            cells.Set(c, r, x, y);
            seen![r * cells.Columns + c] = true;
        }
        return cells != null && Array.TrueForAll(seen!, s => s) ? cells : null;
    }

    private static bool Number(string s, out int v) => int.TryParse(s, NumberStyles.None, CultureInfo.InvariantCulture, out v) && v <= short.MaxValue;
}
