using System.Globalization;
using System.Text;

namespace Orvenne.ContentBuilder.FieldArt.World;

/// <summary>The ground at a corner of a world-map cell, lowest first: a higher ground lies over a lower one at their border.</summary>
public enum Ground : byte { Sea, Grass, Swamp, Sand, Snow, Rock }

/// <summary>What stands on a world-map cell's ground.</summary>
public enum Relief : byte { None, Woods, Firs, Mountain, Boulder, Hills, Fields, Road, River, Place }

/// <summary>
/// What one cell of the world map shows, as the map tool works it out from the cell and its
/// neighbours: the ground at its four corners, what stands on it and how that joins the cells
/// around. Two cells with the same description show the same part, so the description is the key of
/// the part on the world's art sheet (content/art/world-parts.txt lists the parts by key).
/// Everything a cell draws across its edges is decided by what both cells know (the corners they
/// share, the links between them), so neighbouring parts always meet.
/// </summary>
public sealed record WorldCell
{
    /// <summary>Corners top-left, top-right, bottom-left, bottom-right.</summary>
    public required Ground[] Corners { get; init; }

    /// <summary>
    /// The corner mask (bits 1 top-left, 2 top-right, 4 bottom-left, 8 bottom-right) of the land the
    /// base layer's part shows under this cell; 15 when the base shows no water. The water the base
    /// shows where this cell has water too is left clear, so the base's moving sea shows through.
    /// </summary>
    public int BaseLand { get; init; } = 15;

    public Relief Relief { get; init; }

    /// <summary>Sides (1 up, 2 right, 4 down, 8 left) whose neighbour the relief joins (a range, a road, a river).</summary>
    public int Links { get; init; }

    /// <summary>The eight neighbours that bear trees (bits from the top-left, row by row: 1 2 4 / 8 _ 16 / 32 64 128).</summary>
    public int Trees { get; init; }

    /// <summary>
    /// How a mountain meets the cells above and below (see WorldRanges.Range): 8 its peak rises into
    /// the cell above, 1 the peak of the cell below rises into it (2: a snowy one).
    /// </summary>
    public int Foot { get; init; }

    /// <summary>Which of the relief's looks (a peak's shape, a grass patch, a crown's colour).</summary>
    public int Variant { get; init; }

    /// <summary>A mountain's distance into its range (1 at the edge, 2 further in).</summary>
    public int Depth { get; init; }

    /// <summary>A mountain under snow (cold land or a high summit).</summary>
    public bool Snowcap { get; init; }

    /// <summary>Which cell of a mountain of several cells (row by row from its top left; see WorldRanges.Blocks).</summary>
    public int Piece { get; init; }

    /// <summary>The place drawn on the cell (an upper-layer part's name: "town", "cave" ...), or null.</summary>
    public string? Place { get; init; }

    /// <summary>The links of the river that flows through the cell (its upper-layer part), or -1 for none.</summary>
    public int River { get; init; } = -1;

    /// <summary>A ground the map gives the cell itself (a peak on snowfields), kept in the key of a range's ground part.</summary>
    public Ground? Own { get; init; }

    private static readonly string Grounds = "~gmsWr";
    private static readonly string[] ReliefNames = ["", "woods", "firs", "mtn", "rock", "hills", "fields", "road", "river", "place"];

    public static char GroundChar(Ground g) => Grounds[(int)g];

    /// <summary>The key: tokens separated by spaces, defaults left out, always in the same order.</summary>
    public override string ToString()
    {
        var s = new StringBuilder("g=");
        foreach (Ground g in Corners) s.Append(GroundChar(g));
        void Num(string name, int v) => s.Append(' ').Append(name).Append('=').Append(v.ToString(CultureInfo.InvariantCulture));
        if (BaseLand != 15) Num("b", BaseLand);
        if (Relief != Relief.None) s.Append(" r=").Append(ReliefNames[(int)Relief]);
        if (Links != 0) Num("l", Links);
        if (Trees != 0) Num("t", Trees);
        if (Foot != 0) Num("f", Foot);
        if (Variant != 0) Num("v", Variant);
        if (Depth != 0) Num("d", Depth);
        if (Snowcap) s.Append(" s");
        if (Piece != 0) Num("q", Piece);
        if (River >= 0) Num("w", River);
        if (Place != null) s.Append(" p=").Append(Place);
        if (Own is { } o) s.Append(" o=").Append(GroundChar(o));
        return s.ToString();
    }

    /// <summary>Reads a key written by <see cref="ToString"/>; null when it is not one.</summary>
    public static WorldCell? Parse(string key)
    {
        Ground[]? corners = null;
        int baseLand = 15, links = 0, trees = 0, foot = 0, variant = 0, depth = 0, piece = 0, river = -1;
        bool snow = false;
        Relief relief = Relief.None;
        string? place = null;
        Ground? own = null;
        foreach (string token in key.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (token == "s") { snow = true; continue; }
            int eq = token.IndexOf('=');
            if (eq < 1) return null;
            string name = token[..eq], value = token[(eq + 1)..];
            if (name == "g")
            {
                if (value.Length != 4) return null;
                corners = new Ground[4];
                for (int i = 0; i < 4; i++)
                {
                    int g = Grounds.IndexOf(value[i]);
                    if (g < 0) return null;
                    corners[i] = (Ground)g;
                }
                continue;
            }
            if (name == "r")
            {
                int r = Array.IndexOf(ReliefNames, value);
                if (r <= 0) return null;
                relief = (Relief)r;
                continue;
            }
            if (name == "p") { place = value; continue; }
            if (name == "o")
            {
                int g = value.Length == 1 ? Grounds.IndexOf(value[0]) : -1;
                if (g < 0) return null;
                own = (Ground)g;
                continue;
            }
            if (!int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n)) return null;
            switch (name)
            {
                case "b": baseLand = n; break;
                case "l": links = n; break;
                case "t": trees = n; break;
                case "f": foot = n; break;
                case "v": variant = n; break;
                case "d": depth = n; break;
                case "q": piece = n; break;
                case "w": river = n; break;
                default: return null;
            }
        }
        if (corners == null) return null;
        return new WorldCell
        {
            Corners = corners, BaseLand = baseLand, Relief = relief, Links = links, Trees = trees, Foot = foot,
            Variant = variant, Depth = depth, Snowcap = snow, Piece = piece, River = river, Place = place, Own = own,
        };
    }

    /// <summary>The corner mask of corners whose ground is at least <paramref name="g"/> (the sea never counts).</summary>
    public int MaskAtLeast(Ground g)
    {
        int m = 0;
        for (int c = 0; c < 4; c++) if (Corners[c] != Ground.Sea && Corners[c] >= g) m |= 1 << c;
        return m;
    }

    public int LandMask => MaskAtLeast(Ground.Grass);
}
