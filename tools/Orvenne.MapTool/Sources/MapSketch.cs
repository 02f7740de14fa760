/*
 * Turns the text of a map sketch into arrays of global tile ids and lists of map objects. Parse
 * reads the lines once: it fills the legend, makes objects at once, and only collects the rows,
 * each with its line number. When the text has been read, the base rows fix Width and Height and
 * Lay turns each layer's characters into ids, so a legend may stand below the rows that use it.
 * Lay needs both sizes and the full legend, since grounds and bands pick their part by looking at
 * neighbouring cells. Input that does not fit ends the parse with a SketchException.
 */
extern alias builder;
using System.Globalization;
using builder::Orvenne.ContentBuilder.Maps;
using builder::Orvenne.ContentBuilder.Maps.Tiled;

namespace Orvenne.MapTool.Sources;

/// <summary>
/// A map drawn as text: a legend of one character per part, ground or band, rows of characters per
/// layer, and object lines. Grounds of a corner set and bands of a link set are laid as the parts of
/// their set of 16 that join their neighbours (the format: docs/maps.md "Sketches").
/// </summary>
public sealed class MapSketch
{
    /// <summary>A failure in the sketch, with its line.</summary>
    public sealed class SketchException(string message) : Exception(message);

    /// <summary>
    /// The length of the longest base row. Shorter rows leave their last cells empty.
    /// </summary>
    public int Width { get; private set; }
    public int Height { get; private set; }
    /// <summary>Tile layers by name: global tile ids (the ids the map tool gives its tile sets), row by row.</summary>
    public Dictionary<string, uint[]> Layers { get; } = new(StringComparer.Ordinal);
    /// <summary>Objects per object layer, as the editor stores them.</summary>
    public Dictionary<string, List<JsonValue>> Objects { get; } = new(StringComparer.Ordinal);

    /// <summary>
    /// What a legend character stands for; Lay chooses the tile id by the derived type.
    /// </summary>
    private abstract record Entry;
    private sealed record Part(int Id, bool Upper) : Entry;
    /// <summary>
    /// UpperGround is true when the legend named the set's mask 15 part, false for its mask 0 part.
    /// Over holds the characters whose cells this ground may redraw, empty for none.
    /// </summary>
    private sealed record Ground(Run Set, bool UpperGround, bool Keep, string Over) : Entry;
    private sealed record Band(Run Set) : Entry;
    /// <summary>
    /// Only the number is kept; the role of the layer it is drawn in decides which id range it is
    /// added to.
    /// </summary>
    private sealed record Value(int V) : Entry;

    /// <summary>A set of 16 parts: first part + mask.</summary>
    private sealed record Run(string Name, int First, bool Upper);

    /// <summary>
    /// One legend serves all layers, so a character has one meaning throughout the sketch.
    /// </summary>
    private readonly Dictionary<char, Entry> _legend = [];
    /// <summary>
    /// The counter runs across all object layers, so no two objects of a sketch share an id.
    /// </summary>
    private int _nextObject = 1;

    public static MapSketch Parse(string text, TiledTileset lower, TiledTileset upper)
    {
        var s = new MapSketch();
        var names = new Dictionary<string, (int Id, bool Upper)>(StringComparer.Ordinal);
        // TryAdd keeps the first tile of a name: the lower set goes before the upper, and smaller
        // ids before larger ones.
        foreach (var (t, up) in new[] { (lower, false), (upper, true) })
            foreach (TiledTile tile in t.Tiles.Values.OrderBy(x => x.Id))
                if (tile.Properties.String("name") is { } n) names.TryAdd(n, (tile.Id, up));
        var rows = new Dictionary<string, List<(int Line, string Row)>>(StringComparer.Ordinal);
        // The open section: rows go to this layer, and other lines are legend entries while the
        // legend flag is set. Every directive resets the one it does not open, so both are never
        // active together.
        string? layer = null;
        bool legend = false;
        string[] lines = text.Replace("\r", "").Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            string raw = lines[i];
            string line = raw.Trim();
            int no = i + 1;
            // This test comes before the legend is looked at, so a legend line cannot define '#'.
            if (line.Length == 0 || line.StartsWith('#')) continue;
            if (line.StartsWith('|'))
            {
                if (layer == null) throw new SketchException($"line {no}: a row before any \"layer NAME\"");
                // The line is already trimmed: spaces right after the bar count as empty cells,
                // while spaces at the end are lost and do not widen the map.
                rows[layer].Add((no, line[1..]));
                continue;
            }
            string[] w = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            switch (w[0])
            {
                case "legend":
                    legend = true;
                    layer = null;
                    break;
                case "layer":
                    if (w.Length != 2 || Array.FindIndex(MapSource.TileLayers, l => l.Name == w[1]) < 0)
                        throw new SketchException($"line {no}: \"layer NAME\" with one of {string.Join(", ", MapSource.TileLayers.Select(l => l.Name))}");
                    layer = w[1];
                    legend = false;
                    // A layer's rows must stand in one block: after a legend or object line its
                    // name cannot be opened again.
                    if (!rows.TryAdd(layer, [])) throw new SketchException($"line {no}: layer {layer} is given twice");
                    break;
                case "warp" or "stop" or "light" or "crossing":
                    legend = false;
                    layer = null;
                    s.AddObject(w, no);
                    break;
                // Directive words are matched first, so a legend line is reached only when its
                // first word is none of them.
                default:
                    if (!legend) throw new SketchException($"line {no}: \"{w[0]}\" is no directive (legend, layer, warp, stop, light, crossing; rows start with |)");
                    s.AddLegend(raw.TrimStart(), no, names);
                    break;
            }
        }
        // The base layer may stand anywhere in the text, but its size must be known before Lay
        // checks any layer against it.
        if (!rows.TryGetValue("base", out var baseRows) || baseRows.Count == 0) throw new SketchException("no \"layer base\" rows");
        s.Height = baseRows.Count;
        s.Width = baseRows.Max(r => r.Row.Length);
        if (s.Width > MapSource.MaxCells || s.Height > MapSource.MaxCells) throw new SketchException($"{s.Width} x {s.Height} cells; at most {MapSource.MaxCells} either way");
        foreach (var (name, list) in rows) s.Layers[name] = s.Lay(name, list);
        return s;
    }

    /// <summary>
    /// The cases are tried in order: a number for heights or areas, a band, a ground, a single
    /// named part, then a bare part id with its sheet. The word "plain" skips the ground case, so
    /// the first or last part of a set can be drawn as it is.
    /// </summary>
    private void AddLegend(string line, int no, Dictionary<string, (int Id, bool Upper)> names)
    {
        char c = line[0];
        string[] w = line[1..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (c == ' ' || c == '|' || w.Length == 0) throw new SketchException($"line {no}: a legend line is a character and what it stands for");
        if (_legend.ContainsKey(c)) throw new SketchException($"line {no}: '{c}' is given twice");
        Entry e;
        if (w[0] is "height" or "area")
        {
            int max = w[0] == "height" ? 15 : 127;
            // NumberStyles.None accepts no sign, so only the upper limit needs a test.
            if (w.Length != 2 || !int.TryParse(w[1], NumberStyles.None, CultureInfo.InvariantCulture, out int v) || v > max)
                throw new SketchException($"line {no}: \"{w[0]} N\" with N from 0 to {max}");
            e = new Value(v);
        }
        else if (w.Length >= 2 && w[1] == "links")
        {
            e = new Band(FindRun(w[0], names, no) ?? throw new SketchException($"line {no}: no set of 16 parts \"{w[0]}\" ({w[0]}.1 to {w[0]}.14)"));
        }
        else if (names.TryGetValue(w[0], out var part) && !w.Contains("plain") && RunOf(w[0], part, names) is { } ground)
        {
            // "keep": the ground stays inside its cells; "over CHARS": it spreads onto the cells of those characters.
            bool keep = w.Contains("keep");
            // The characters are one word, as in "over gt" for g and t. Without a word after it,
            // the ground spreads onto no plain parts.
            int over = Array.IndexOf(w, "over");
            e = new Ground(ground.Run, ground.Upper, keep, over >= 0 && over + 1 < w.Length ? w[over + 1] : "");
        }
        else if (names.TryGetValue(w[0], out part))
        {
            e = new Part(part.Id, part.Upper);
        }
        else if (int.TryParse(w[0], NumberStyles.None, CultureInfo.InvariantCulture, out int id) && w.Length >= 2 && w[1] is "base" or "upper")
        {
            e = new Part(id, w[1] == "upper");
        }
        else throw new SketchException($"line {no}: no part named \"{w[0]}\" in the image set's tile sets");
        _legend[c] = e;
    }

    /// <summary>The set of 16 whose first part (mask 0) or last part (mask 15) a name is; null for a single part.</summary>
    private static (Run Run, bool Upper)? RunOf(string name, (int Id, bool Upper) part, Dictionary<string, (int Id, bool Upper)> names)
    {
        // With G.1 to G.14 at ids 101 to 114, the part 100 gives first part 100 as the lower
        // ground, and 115 gives the same first part as the upper ground. Both runs compare equal
        // as records, which is how the neighbour tests know they belong together. A part that ends
        // one set and begins another counts as the beginning.
        foreach (int first in (int[])[part.Id, part.Id - 15])
        {
            string? group = GroupAt(first, part.Upper, names);
            if (group != null) return (new Run(group, first, part.Upper), first != part.Id);
        }
        return null;
    }

    private static Run? FindRun(string group, Dictionary<string, (int Id, bool Upper)> names, int no)
    {
        // Mask 1 is the part after the set's first, so the first id is one less than that of
        // "G.1".
        if (!names.TryGetValue(group + ".1", out var one)) return null;
        string? g = GroupAt(one.Id - 1, one.Upper, names);
        return g == group ? new Run(group, one.Id - 1, one.Upper) : null;
    }

    /// <summary>The group whose parts first + 1 .. first + 14 are named "G.1" .. "G.14", or null.</summary>
    private static string? GroupAt(int first, bool upper, Dictionary<string, (int Id, bool Upper)> names)
    {
        // The dictionary is keyed by name, so finding the name at an id takes a search. Masks 0
        // and 15 are not tested, as those parts may carry names of their own.
        var at = names.Where(n => n.Value.Upper == upper && n.Value.Id == first + 1).Select(n => n.Key).FirstOrDefault();
        if (at == null || !at.EndsWith(".1", StringComparison.Ordinal)) return null;
        string g = at[..^2];
        for (int k = 2; k <= 14; k++)
            if (!names.TryGetValue($"{g}.{k}", out var p) || p.Id != first + k || p.Upper != upper) return null;
        return g;
    }

    private uint[] Lay(string layer, List<(int Line, string Row)> rows)
    {
        if (rows.Count != Height) throw new SketchException($"layer {layer}: {rows.Count} rows; the base layer has {Height}");
        // Entries must all be in place before any id is computed, because the masks read cells to
        // the right and below as well. The characters are kept for SpreadOnto, which matches them
        // against "over".
        var cells = new Entry?[Width * Height];
        var chars = new char[Width * Height];
        for (int y = 0; y < Height; y++)
        {
            var (no, row) = rows[y];
            if (row.Length > Width) throw new SketchException($"line {no}: {row.Length} cells; the base layer is {Width} wide");
            for (int x = 0; x < row.Length; x++)
            {
                // A space leaves the entry null, which becomes id 0.
                if (row[x] == ' ') continue;
                if (!_legend.TryGetValue(row[x], out Entry? e)) throw new SketchException($"line {no}: '{row[x]}' (cell {x}, {y}) is not in the legend");
                cells[y * Width + x] = e;
                chars[y * Width + x] = row[x];
            }
        }
        var role = MapSource.TileLayers.First(l => l.Name == layer).Role;
        var gids = new uint[Width * Height];
        for (int i = 0; i < cells.Length; i++)
        {
            Entry? e = cells[i];
            string at = $"layer {layer} cell ({i % Width}, {i / Width})";
            // The order of the arms matters: the guarded values come before the one that rejects
            // them, and the height and area layers refuse everything else before any part is
            // considered.
            gids[i] = e switch
            {
                null => 0,
                Value v when role == TilesetRole.Heights => (uint)(TilesetFiles.HeightsGid + v.V),
                Value v when role == TilesetRole.Areas => (uint)(TilesetFiles.AreasGid + v.V),
                Value => throw new SketchException($"{at}: a height or area in a layer of parts"),
                _ when role is TilesetRole.Heights or TilesetRole.Areas => throw new SketchException($"{at}: a part in the {layer} layer"),
                Part p => Gid(p.Id, p.Upper, role, at),
                Ground g => Gid(g.Set.First + CornerMask(cells, i, g.Set, g.UpperGround), g.Set.Upper, role, at),
                Band b => Gid(b.Set.First + LinkMask(cells, i, b.Set), b.Set.Upper, role, at),
                _ => 0,
            };
        }
        // Plain parts beside a ground that spreads over them take the set's part that joins it.
        for (int i = 0; i < cells.Length; i++)
            if (cells[i] is Part && SpreadOnto(cells, i, chars[i]) is { } spread)
                gids[i] = Gid(spread.Set.First + spread.Mask, spread.Set.Upper, role, "");
        return gids;
    }

    /// <summary>
    /// A part can only go on a layer of its own sheet; the part number is then added to the first
    /// global id of that sheet.
    /// </summary>
    private static uint Gid(int part, bool upper, TilesetRole role, string at)
    {
        bool layerUpper = role == TilesetRole.Upper;
        if (upper != layerUpper) throw new SketchException($"{at}: part {part} is on the {(upper ? "upper" : "base")} sheet; this layer takes {(layerUpper ? "upper" : "base")} parts");
        return (uint)((upper ? TilesetFiles.UpperGid : TilesetFiles.BaseGid) + part);
    }

    // Corners: 1 top-left, 2 top-right, 4 bottom-left, 8 bottom-right. A corner is of the set's upper
    // ground when a spreading upper cell or only upper cells touch it, of the lower likewise; otherwise
    // it takes the ground the cell itself is not.
    private int CornerMask(Entry?[] cells, int i, Run set, bool cellUpper)
    {
        // A spreading upper cell amid lower ground gets 15. The lower cell to its right touches it
        // at its two left corners, so it gets 1 + 4 = 5.
        int x = i % Width, y = i / Width, mask = 0;
        for (int c = 0; c < 4; c++)
        {
            bool? v = Corner(cells, x + (c & 1), y + (c >> 1), set);
            if (v ?? !cellUpper) mask |= 1 << c;
        }
        return mask;
    }

    /// <summary>The ground of the corner at vertex (vx, vy): true upper, false lower, null undecided.</summary>
    private bool? Corner(Entry?[] cells, int vx, int vy, Run set)
    {
        bool spreadUp = false, spreadLow = false, allUp = true, allLow = true;
        for (int k = 0; k < 4; k++)
        {
            // Vertex (vx, vy) touches the cells from vx - 1 to vx and vy - 1 to vy. Clamping
            // repeats the border cells outside the map, so a ground runs on past the edge instead
            // of ending there.
            int cx = Math.Clamp(vx - 1 + (k & 1), 0, Width - 1), cy = Math.Clamp(vy - 1 + (k >> 1), 0, Height - 1);
            if (cells[cy * Width + cx] is Ground g && g.Set == set)
            {
                if (g.UpperGround) { allLow = false; spreadUp |= !g.Keep; }
                else { allUp = false; spreadLow |= !g.Keep; }
            }
            else allUp = allLow = false;
        }
        // The upper ground is tested first and wins where both grounds spread to the same corner.
        // An empty cell, a plain part or another set rules out the "all" cases, leaving only
        // spreading to decide.
        if (spreadUp || allUp) return true;
        if (spreadLow || allLow) return false;
        return null;
    }

    /// <summary>
    /// Tries each set whose spreading ground lists the cell's character, and takes the one that
    /// decides the most corners; a tie keeps the earlier one. Null means no such ground touches the
    /// cell, which then keeps its own part.
    /// </summary>
    private (Run Set, int Mask)? SpreadOnto(Entry?[] cells, int i, char sign)
    {
        int x = i % Width, y = i / Width;
        (Run Set, int Mask, int Count)? best = null;
        foreach (Run set in _legend.Values.OfType<Ground>().Where(g => !g.Keep && g.Over.Contains(sign)).Select(g => g.Set).Distinct())
        {
            int mask = 0, decided = 0;
            bool? first = null;
            var v = new bool?[4];
            for (int c = 0; c < 4; c++)
            {
                v[c] = Corner(cells, x + (c & 1), y + (c >> 1), set);
                if (v[c] != null) { decided++; first ??= v[c]; }
            }
            if (decided == 0) continue;
            // Undecided corners take the opposite of the first decided one. With upper ground only
            // to the left, corners 0 and 2 are upper and the others become lower: mask 5.
            for (int c = 0; c < 4; c++)
                if (v[c] ?? !first!.Value) mask |= 1 << c;
            if (best == null || decided > best.Value.Count) best = (set, mask, decided);
        }
        return best == null ? null : (best.Value.Set, best.Value.Mask);
    }

    // Links: 1 up, 2 right, 4 down, 8 left, toward neighbours of the same band.
    private int LinkMask(Entry?[] cells, int i, Run set)
    {
        // Cells outside the map never link, so a band ends at the edge. A cell with the band above
        // and to the right gets 1 + 2 = 3.
        int x = i % Width, y = i / Width, mask = 0;
        bool Same(int cx, int cy) => cx >= 0 && cy >= 0 && cx < Width && cy < Height && cells[cy * Width + cx] is Band b && b.Set == set;
        if (Same(x, y - 1)) mask |= 1;
        if (Same(x + 1, y)) mask |= 2;
        if (Same(x, y + 1)) mask |= 4;
        if (Same(x - 1, y)) mask |= 8;
        return mask;
    }

    /// <summary>
    /// Positions and sizes are written in cells, fractions allowed, and stored times 60: a width of
    /// 1.5 becomes 90. Target cells, levels and light numbers stay unscaled.
    /// </summary>
    private void AddObject(string[] w, int no)
    {
        double N(int k)
        {
            if (k >= w.Length || !double.TryParse(w[k], NumberStyles.Float, CultureInfo.InvariantCulture, out double v))
                throw new SketchException($"line {no}: a number is expected at word {k + 1}");
            return v;
        }
        // The cast drops any fraction: 2.7 gives 2.
        int I(int k) => (int)N(k);
        var props = new List<(string, object)>();
        string layer, cls;
        double x, y, ww, hh;
        switch (w[0])
        {
            case "warp":
                // warp X Y W H to X Y facing F [key] [level N] [size W H]
                (layer, cls) = ("warps", "warp");
                (x, y, ww, hh) = (N(1), N(2), N(3), N(4));
                if (w.Length < 10 || w[5] != "to" || w[8] != "facing") throw new SketchException($"line {no}: warp X Y W H to X Y facing right|up|left|down [key] [level N] [size W H]");
                props.Add(("to_x", I(6)));
                props.Add(("to_y", I(7)));
                props.Add(("facing", w[9]));
                // Each option moves k past the words it uses, so the next turn starts at an option
                // name.
                for (int k = 10; k < w.Length; k++)
                {
                    if (w[k] == "key") props.Add(("key", true));
                    else if (w[k] == "level") props.Add(("level", I(++k)));
                    else if (w[k] == "size") { props.Add(("to_w", I(k + 1))); props.Add(("to_h", I(k + 2))); k += 2; }
                    else throw new SketchException($"line {no}: \"{w[k]}\" (key, level N, size W H)");
                }
                break;
            case "light":
                (layer, cls) = ("lights", "light");
                // The light's number comes before its rectangle, which therefore starts one word
                // later than in the other objects.
                props.Add(("light", I(1)));
                (x, y, ww, hh) = (N(2), N(3), N(4), N(5));
                break;
            default:
                (layer, cls) = w[0] == "stop" ? ("stops", "stop") : ("crossings", "crossing");
                (x, y, ww, hh) = (N(1), N(2), N(3), N(4));
                break;
        }
        var o = new Dictionary<string, JsonValue>
        {
            ["height"] = JsonValue.Of(hh * 60), ["id"] = JsonValue.Of(_nextObject++), ["name"] = JsonValue.Of(""), ["rotation"] = JsonValue.Of(0),
            ["type"] = JsonValue.Of(cls), ["visible"] = JsonValue.Of(true), ["width"] = JsonValue.Of(ww * 60), ["x"] = JsonValue.Of(x * 60), ["y"] = JsonValue.Of(y * 60),
        };
        if (props.Count > 0) o["properties"] = TiledWriter.Properties([.. props]);
        // A layer's list is made with its first object, so a layer without objects has no key.
        if (!Objects.TryGetValue(layer, out var list)) Objects[layer] = list = [];
        list.Add(new JsonObject(o));
    }

    /// <summary>
    /// One more than the last id given out, or 1 when the sketch has no objects.
    /// </summary>
    public int NextObjectId => _nextObject;
}
