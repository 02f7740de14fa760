extern alias builder;
using System.Globalization;
using builder::Orvenne.ContentBuilder.FieldArt.World;

namespace Orvenne.MapTool.Sources;

/// <summary>
/// What a world-map cell is, read from the names of the parts its layers hold: sea or land, the ground
/// of the land, what stands on it (woods, a range, hills, a road, a river, a place) and how much of the
/// base part is land. Only the drawing is worked out from this; the cell's parts decide how it plays.
/// </summary>
public sealed record WorldTerrain
{
    public bool Sea { get; init; }
    /// <summary>The ground of a land cell; a mountain's is worked out from the land around it.</summary>
    public Ground Ground { get; init; } = Ground.Grass;
    /// <summary>The ground is given by the part (snow under a snowy peak), not to be worked out.</summary>
    public bool GroundGiven { get; init; } = true;
    public Relief Relief { get; init; }
    /// <summary>The corner mask of land the base part shows (15 all land, 0 all sea).</summary>
    public int BaseLand { get; init; } = 15;
    /// <summary>The base part's water moves (the sea and the coast; relief by the sea stands in still water).</summary>
    public bool MovingSea { get; init; } = true;
    /// <summary>A peak the part gives snow.</summary>
    public bool Snowy { get; init; }
    /// <summary>The links of the river part over the cell, or -1.</summary>
    public int River { get; init; } = -1;
    /// <summary>The place part over the cell ("town", "cave" ...), or null.</summary>
    public string? Place { get; init; }
    /// <summary>A bridge over the cell: roads join it.</summary>
    public bool Bridge { get; init; }
    /// <summary>The cell keeps its own parts and gets no drawing over them (a moving or unknown upper part).</summary>
    public bool Kept { get; init; }

    public bool Range => Relief is Relief.Mountain or Relief.Boulder;
    public bool Trees => Relief is Relief.Woods or Relief.Firs;

    /// <summary>The places of the world set's upper sheet.</summary>
    public static readonly string[] Places = ["village", "town", "castle", "cave", "tower", "shrine", "lab", "fort", "port", "ruins", "guild", "lodge", "monument"];

    /// <summary>A land mask or set index at the end of a name ("coast.7": 7), or -1.</summary>
    private static int Tail(string name, string head)
    {
        if (!name.StartsWith(head, StringComparison.Ordinal)) return -1;
        return int.TryParse(name.AsSpan(head.Length), NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n is >= 0 and <= 15 ? n : -1;
    }

    /// <summary>The terrain of a cell from its base part's name and its upper parts' names (null: none).</summary>
    public static WorldTerrain Of(string? baseName, string? extra, string? extra2)
    {
        WorldTerrain t = OfBase(baseName ?? "");
        if (extra2 != null) return t with { Kept = true, Bridge = extra2.StartsWith("bridge", StringComparison.Ordinal) };
        if (extra == null) return t;
        int river = Tail(extra, "river.");
        if (river >= 0) return t with { Relief = Relief.River, River = river };
        if (Array.IndexOf(Places, extra) >= 0) return t with { Relief = Relief.Place, Place = extra };
        return t with { Kept = true, Bridge = extra.StartsWith("bridge", StringComparison.Ordinal) };
    }

    private static WorldTerrain OfBase(string n)
    {
        // A range's ground part as the drawing wrote it: the range, and a ground of its own, are in its key.
        if (n.StartsWith(WorldArtParts.NamePrefix, StringComparison.Ordinal) && WorldCell.Parse(WorldArtParts.KeyOf(n)) is { Relief: Relief.Mountain or Relief.Boulder } k)
            return new WorldTerrain
            {
                Relief = k.Relief, Ground = k.Own ?? Ground.Grass, GroundGiven = k.Own != null, Snowy = k.Own == Ground.Snow,
                BaseLand = k.LandMask, MovingSea = false,
            };
        if (n.StartsWith("sea", StringComparison.Ordinal)) return new WorldTerrain { Sea = true, BaseLand = 0 };
        if (n is "shoal" or "reef") return new WorldTerrain { Sea = true, BaseLand = 0, Kept = true };
        int m;
        if ((m = Tail(n, "coast.")) >= 0) return new WorldTerrain { BaseLand = m };
        if (n.StartsWith("grass", StringComparison.Ordinal)) return new WorldTerrain();
        if ((m = Tail(n, "sand.")) >= 0) return new WorldTerrain { Ground = m == 0 ? Ground.Grass : Ground.Sand };
        if (n is "sand.b" || n.StartsWith("desert", StringComparison.Ordinal)) return new WorldTerrain { Ground = Ground.Sand };
        if ((m = Tail(n, "snow.")) >= 0) return new WorldTerrain { Ground = m == 0 ? Ground.Grass : Ground.Snow };
        if (n == "snow.b") return new WorldTerrain { Ground = Ground.Snow };
        if ((m = Tail(n, "road.")) >= 0) return new WorldTerrain { Relief = Relief.Road };
        if ((m = Tail(n, "woods.")) >= 0) return new WorldTerrain { Relief = m == 0 ? Relief.None : Relief.Woods };
        if ((m = Tail(n, "firs.")) >= 0) return new WorldTerrain { Ground = Ground.Snow, Relief = m == 0 ? Relief.None : Relief.Firs };
        if (n == "fields") return new WorldTerrain { Relief = Relief.Fields };
        // Relief that has coast forms: "peak.coast.5" is the peak over coast 5.
        int at = n.IndexOf(".coast.", StringComparison.Ordinal);
        int land = 15;
        string plain = n;
        if (at > 0 && (land = Tail(n[at..], ".coast.")) >= 0) plain = n[..at];
        else land = 15;
        return plain switch
        {
            "peak" or "peak.left" or "peak.right" => new WorldTerrain { Relief = Relief.Mountain, GroundGiven = false, BaseLand = land, MovingSea = false },
            // The map's snowy peak stands for a peak: snow lies where the land is cold.
            "peak.snow" => new WorldTerrain { Relief = Relief.Mountain, GroundGiven = false, BaseLand = land, MovingSea = false },
            "peak.snow-ground" => new WorldTerrain { Relief = Relief.Mountain, Ground = Ground.Snow, BaseLand = land, Snowy = true, MovingSea = false },
            "hills" or "hills.b" or "hill" => new WorldTerrain { Relief = Relief.Hills, BaseLand = land, MovingSea = false },
            "boulder" => new WorldTerrain { Relief = Relief.Boulder, GroundGiven = false, BaseLand = land, MovingSea = false },
            // A part the drawing does not know stays as it is.
            _ => new WorldTerrain { Kept = true },
        };
    }
}
