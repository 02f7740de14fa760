/*
 * Turns text files of pixel rows into SpriteGrid objects looked up by name. LoadFolder takes the
 * .txt files of one folder, hands the lines of each to Parse and merges the results, refusing a
 * name that occurs twice. Parse walks the lines once with one grid open at a time; its local Close
 * checks and stores that grid. Bad input ends in a ContentException that names the place.
 */
using Orvenne.ContentBuilder.Build;

namespace Orvenne.ContentBuilder.FieldArt;

/// <summary>
/// Authored pixel grids: named blocks of rows of material letters, with optional key lines
/// ("head 3 0": where the head's top-left lies, "origin -2 -2": where an overlay's top-left goes
/// relative to the head). Format:
/// <code>
/// grid man.down.stand
/// head 3 0
/// ......ssssss......
/// ...
/// </code>
/// A grid ends at a blank line or the next "grid" line; every row of a grid has the same length.
/// </summary>
public sealed class SpriteGrid
{
    public required string Name { get; init; }
    public required string[] Rows { get; init; }
    public Dictionary<string, int[]> Keys { get; } = new(StringComparer.Ordinal);
    public int W => Rows[0].Length;
    public int H => Rows.Length;
    /// <summary>
    /// The cast to uint turns a negative index into a huge one, so one comparison covers both ends;
    /// outside the grid reads as '.'.
    /// </summary>
    public char At(int x, int y) => (uint)y < H && (uint)x < Rows[y].Length ? Rows[y][x] : '.';
    public (int X, int Y) Key(string k, (int, int) fallback = default) => Keys.TryGetValue(k, out int[]? v) && v.Length >= 2 ? (v[0], v[1]) : fallback;
}

public static class SpriteGrids
{
    public static Dictionary<string, SpriteGrid> LoadFolder(string dir)
    {
        var all = new Dictionary<string, SpriteGrid>(StringComparer.Ordinal);
        if (!Directory.Exists(dir)) return all;
        string[] files = Directory.GetFiles(dir, "*.txt");
        // GetFiles promises no order; sorting makes the file blamed for a duplicate name the same
        // on each run.
        Array.Sort(files, StringComparer.Ordinal);
        // Messages show the path from two levels above dir: a.txt in x/content/art/grids is
        // reported as content/art/grids/a.txt.
        foreach (string f in files)
            foreach (SpriteGrid g in Parse(File.ReadAllLines(f), "content/" + Path.GetRelativePath(Path.GetDirectoryName(Path.GetDirectoryName(dir))!, f).Replace('\\', '/')))
                if (!all.TryAdd(g.Name, g)) throw new ContentException($"{f}: grid \"{g.Name}\" given twice");
        return all;
    }

    public static List<SpriteGrid> Parse(IReadOnlyList<string> lines, string source)
    {
        var list = new List<SpriteGrid>();
        string? name = null;
        int start = 0;
        var rows = new List<string>();
        var keys = new Dictionary<string, int[]>();
        void Close()
        {
            if (name == null) return;
            if (rows.Count == 0) rows.Add(".");   // an empty piece (nothing shows in that view)
            int w = rows[0].Length;
            for (int i = 0; i < rows.Count; i++)
                if (rows[i].Length != w)
                    throw new ContentException($"{source}:{start + 1 + keys.Count + i}: row {i} of grid \"{name}\" is {rows[i].Length} wide, not {w}");
            var g = new SpriteGrid { Name = name, Rows = rows.ToArray() };
            foreach (var kv in keys) g.Keys[kv.Key] = kv.Value;
            list.Add(g);
            name = null;
            rows.Clear();
            keys.Clear();
        }
        for (int n = 0; n < lines.Count; n++)
        {
            string line = lines[n].TrimEnd();
            if (line.StartsWith('#')) continue;
            if (line.StartsWith("grid ", StringComparison.Ordinal))
            {
                Close();
                name = line[5..].Trim();
                start = n + 1;
                continue;
            }
            if (line.Length == 0) { Close(); continue; }
            if (name == null) throw new ContentException($"{source}:{n + 1}: text outside a grid");
            // Only before the first row can a line be a key line, told from a row by its leading
            // letter and a space: "head 3 0" stores [3, 0] under head.
            if (rows.Count == 0 && char.IsLetter(line[0]) && line.Contains(' '))
            {
                string[] f = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                var v = new int[f.Length - 1];
                for (int i = 1; i < f.Length; i++)
                    if (!int.TryParse(f[i], out v[i - 1])) throw new ContentException($"{source}:{n + 1}: \"{f[i]}\" is not a number");
                keys[f[0]] = v;
                continue;
            }
            rows.Add(line);
        }
        // The last grid may end with the file instead of a blank line.
        Close();
        return list;
    }
}
