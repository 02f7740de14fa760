// Where the content builder moved the patterns of a packed sheet. A sparse sheet (the system sheet
// "set_011" uses about 2 % of its 2048 x 2240 pixels) is painted in the layout its pattern tables name
// and then packed: every rectangle a table names is copied, with a margin of the pixels around it, into
// a compact sheet, and the picture's companion resource "<picture>_pack" lists where each went. A
// loader moves the table's rectangles by it, so every pattern reads the pixels it read in the painted
// layout (filtering and edge reads included, within the margin). Pure data, shared with the builder.
using System.Globalization;
using System.Text;

namespace Orvenne.Patterns;

public sealed class SheetPack
{
    /// <summary>Pixels kept around every packed rectangle, read by filtering and by edge cuts.</summary>
    public const int Margin = 2;

    private readonly Dictionary<(int X, int Y, int W, int H), (int X, int Y)> _moves = [];

    /// <summary>The companion resource of a packed picture.</summary>
    public static string ResourceName(string picture) => picture + "_pack";

    public int Count => _moves.Count;

    /// <summary>The size of the packed sheet: a picture of another size is not the one this pack was made with.</summary>
    public int Width { get; set; }
    public int Height { get; set; }

    /// <summary>Records that rectangle (x, y, w, h) of the painted layout lies at (toX, toY) of the packed sheet.</summary>
    public void Add(int x, int y, int w, int h, int toX, int toY) => _moves[(x, y, w, h)] = (toX, toY);

    /// <summary>Where a rectangle of the painted layout went; false when the pack does not list it.</summary>
    public bool TryMove(int x, int y, int w, int h, out int toX, out int toY)
    {
        bool found = _moves.TryGetValue((x, y, w, h), out var to);
        (toX, toY) = to;
        return found;
    }

    /// <summary>
    /// A copy of a pattern table (<paramref name="group"/> values per pattern, x, y, width, height first)
    /// with every listed rectangle moved; rectangles the pack does not list (empty ones) stay as they are.
    /// </summary>
    public short[] Moved(short[] table, int group = 4)
    {
        var t = (short[])table.Clone();
        for (int i = 0; i + 3 < t.Length; i += group)
            if (TryMove(t[i], t[i + 1], t[i + 2], t[i + 3], out int x, out int y))
                (t[i], t[i + 1]) = ((short)x, (short)y);
        return t;
    }

    /// <summary>The resource's text: a comment line, "size W H" of the packed sheet, then one line "x y w h toX toY" per rectangle.</summary>
    public string Write()
    {
        var sb = new StringBuilder("# rectangle of the painted layout (x y w h) -> its place in the packed sheet (x y)\n");
        sb.Append(CultureInfo.InvariantCulture, $"size {Width} {Height}\n");
        foreach (var ((x, y, w, h), (tx, ty)) in _moves.OrderBy(m => m.Key.Y).ThenBy(m => m.Key.X).ThenBy(m => m.Key.W).ThenBy(m => m.Key.H))
            sb.Append(CultureInfo.InvariantCulture, $"{x} {y} {w} {h} {tx} {ty}\n");
        return sb.ToString();
    }

    /// <summary>Reads the resource's text; null when the size is missing or a line is not six numbers.</summary>
    public static SheetPack? Parse(string text)
    {
        var p = new SheetPack();
        foreach (string raw in text.Split('\n'))
        {
            string line = raw.Trim();
            if (line.Length == 0 || line[0] == '#') continue;
            string[] f = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (f.Length == 3 && f[0] == "size")
            {
                if (!int.TryParse(f[1], NumberStyles.None, CultureInfo.InvariantCulture, out int w) || !int.TryParse(f[2], NumberStyles.None, CultureInfo.InvariantCulture, out int h)) return null;
                (p.Width, p.Height) = (w, h);
                continue;
            }
            if (f.Length != 6) return null;
            var v = new int[6];
            for (int k = 0; k < 6; k++)
                if (!int.TryParse(f[k], NumberStyles.Integer, CultureInfo.InvariantCulture, out v[k]) || v[k] < 0 || v[k] > short.MaxValue) return null;
            p.Add(v[0], v[1], v[2], v[3], v[4], v[5]);
        }
        return p.Width > 0 && p.Height > 0 ? p : null;
    }
}
