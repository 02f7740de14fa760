using System.Globalization;
using System.Text;
using Orvenne.Engine.Graphics;

namespace Orvenne.StartScreen;

/// <summary>The named rectangles of a pattern sheet, read from its "name x y w h" cell list.</summary>
public sealed class SheetCells
{
    private readonly Dictionary<string, (int X, int Y, int W, int H)> _cells = new(StringComparer.Ordinal);

    public int Count => _cells.Count;

    /// <summary>Reads the list; '#' lines and lines that do not hold a name and four numbers are skipped.</summary>
    public static SheetCells Parse(byte[]? text)
    {
        var cells = new SheetCells();
        if (text == null) return cells;
        foreach (var raw in Encoding.UTF8.GetString(text).Split('\n'))
        {
            string line = raw.Trim();
            if (line.Length == 0 || line[0] == '#') continue;
            var p = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (p.Length != 5) continue;
            if (!TryInt(p[1], out int x) || !TryInt(p[2], out int y) || !TryInt(p[3], out int w) || !TryInt(p[4], out int h)) continue;
            if (w <= 0 || h <= 0) continue;
            cells._cells[p[0]] = (x, y, w, h);
        }
        return cells;
    }

    private static bool TryInt(string s, out int v) => int.TryParse(s, NumberStyles.None, CultureInfo.InvariantCulture, out v);

    /// <summary>The sprite of a cell, or null when the list does not name it.</summary>
    public Sprite? Sprite(Texture sheet, string name) =>
        _cells.TryGetValue(name, out var c) ? new Sprite(sheet, c.X, c.Y, c.W, c.H) : null;
}
