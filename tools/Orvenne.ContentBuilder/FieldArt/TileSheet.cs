using System.Text;
using Orvenne.ContentBuilder.Art;
using Orvenne.ContentBuilder.Build;

namespace Orvenne.ContentBuilder.FieldArt;

/// <summary>Attribute kinds a part is meant to have (the kind byte of the part attribute file).</summary>
public static class Kind
{
    public const int Floor = 0, Wall = 1, Edge = 2, Water = 3, Slip = 4, Stairs = 23, Ignore = 33;
}

/// <summary>
/// One part of a map sheet: its number, its name in the catalogue, its attribute kind, and how it is
/// painted. An animated part lists the parts that show its later frames and the frame length in ticks.
/// </summary>
public sealed class PartDef
{
    public required int Part { get; init; }
    public required string Name { get; init; }
    public required int Kind { get; init; }
    public required Func<Tile> Paint { get; init; }
    /// <summary>Parts shown in frames 1, 2, ... of the animation (none: still).</summary>
    public int[] Frames { get; set; } = [];
    public int Period { get; set; } = 16;
    /// <summary>A frame of another part's animation, not meant to be placed on maps itself.</summary>
    public bool IsFrame { get; init; }
    /// <summary>Group name of the part in the catalogue (a corner set, a link set, a house front ...).</summary>
    public string Group { get; init; } = "";
}

/// <summary>
/// A map sheet ("w0_map_png", "w0_mapk_png", ...): parts of 60 pixels, 34 to a row, numbered row by
/// row. The builder hands out part numbers in order, skipping numbers that are kept for a given use.
/// </summary>
public sealed class TileSheet
{
    public const int PerRow = 34;
    public const int Cell = Tile.N * Tile.Scale;

    private readonly SortedDictionary<int, PartDef> _parts = new();
    private readonly HashSet<int> _reserved = [];
    private int _cursor;

    public TileSheet(string name, bool upper)
    {
        Name = name;
        Upper = upper;
    }

    public string Name { get; }
    /// <summary>An upper-layer sheet: parts lie over the base layer, so empty pixels stay transparent.</summary>
    public bool Upper { get; }

    public IEnumerable<PartDef> Parts => _parts.Values;

    public PartDef? Get(int part) => _parts.GetValueOrDefault(part);

    /// <summary>The part of a given name.</summary>
    public int Find(string name) =>
        _parts.Values.FirstOrDefault(d => d.Name == name)?.Part ?? throw new ContentException($"{Name}: no part \"{name}\"");

    public int Count => _parts.Count;

    public int Rows => _parts.Count == 0 ? 1 : _parts.Keys.Max() / PerRow + 1;

    /// <summary>Keeps part numbers for later At calls (told animation frames and the like).</summary>
    public void Reserve(params int[] parts) { foreach (int p in parts) _reserved.Add(p); }

    /// <summary>Moves the cursor to a part number (the next Add takes it or the first free one after it).</summary>
    public void Seek(int part) => _cursor = part;

    /// <summary>Moves the cursor to the start of the next row unless it already is at one.</summary>
    public void NewRow() { if (_cursor % PerRow != 0) _cursor += PerRow - _cursor % PerRow; }

    public int NextFree()
    {
        while (_parts.ContainsKey(_cursor) || _reserved.Contains(_cursor)) _cursor++;
        return _cursor;
    }

    /// <summary>Adds a part at the cursor.</summary>
    public PartDef Add(string name, int kind, Func<Tile> paint, string group = "", bool isFrame = false) =>
        At(NextFree(), name, kind, paint, group, isFrame);

    /// <summary>Adds a part at a given number.</summary>
    public PartDef At(int part, string name, int kind, Func<Tile> paint, string group = "", bool isFrame = false)
    {
        if (_parts.ContainsKey(part)) throw new ContentException($"{Name}: part {part} is given twice ({_parts[part].Name}, {name})");
        if (part < 0 || part >= 5000) throw new ContentException($"{Name}: part {part} is outside 0-4999");
        _reserved.Remove(part);
        var d = new PartDef { Part = part, Name = name, Kind = kind, Paint = paint, Group = group, IsFrame = isFrame };
        _parts[part] = d;
        return d;
    }

    /// <summary>Adds a run of parts at the cursor, one per index (masks of a corner or link set).</summary>
    public int AddRun(string group, int count, Func<int, string> name, Func<int, int> kind, Func<int, Func<Tile>> paint)
    {
        // A run stays in one piece: it starts where count free numbers follow one another.
        int start = NextFree();
        while (Enumerable.Range(start, count).Any(p => _parts.ContainsKey(p) || _reserved.Contains(p)))
        {
            _cursor = start + 1;
            start = NextFree();
        }
        for (int i = 0; i < count; i++) At(start + i, name(i), kind(i), paint(i), group);
        _cursor = start + count;
        return start;
    }

    /// <summary>
    /// Adds three later frames for each of count parts from first (frames painted by paint(index, frame 1-3),
    /// named name + ".frameN") and animates the parts with them.
    /// </summary>
    public void AddFrames(int first, int count, string name, int kind, int period, Func<int, int, Tile> paint, int skip = -1)
    {
        for (int i = 0; i < count; i++)
        {
            if (i == skip) continue;
            int ii = i;
            var frames = new int[3];
            for (int f = 1; f <= 3; f++)
            {
                int ff = f;
                frames[f - 1] = Add($"{name}.{i}.frame{f}", kind, () => paint(ii, ff), isFrame: true).Part;
            }
            Animate(first + i, period, frames);
        }
    }

    /// <summary>Gives part `part` the later frames `frames` (already added).</summary>
    public void Animate(int part, int period, params int[] frames)
    {
        PartDef d = _parts[part];
        d.Frames = frames;
        d.Period = period;
    }

    /// <summary>Paints the sheet: 34 parts wide, as many rows as the highest part needs.</summary>
    public PixelCanvas Paint()
    {
        var sheet = new PixelCanvas(PerRow * Cell, Rows * Cell);
        foreach (PartDef d in _parts.Values)
        {
            Tile t = d.Paint();
            t.BlitTo(sheet, d.Part % PerRow * Cell, d.Part / PerRow * Cell);
        }
        return sheet;
    }

    /// <summary>The catalogue: one line per part ("part kind group name frames").</summary>
    public string Catalogue()
    {
        var sb = new StringBuilder();
        sb.Append($"# {Name}: part kind name [frames: period part part ...]\n");
        foreach (PartDef d in _parts.Values)
        {
            sb.Append(d.Part).Append(' ').Append(d.Kind).Append(' ').Append(d.Name);
            if (d.Frames.Length > 0) sb.Append(" frames ").Append(d.Period).Append(' ').Append(string.Join(' ', d.Frames));
            sb.Append('\n');
        }
        return sb.ToString();
    }
}
