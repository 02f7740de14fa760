using Orvenne.ContentBuilder.Art;

namespace Orvenne.ContentBuilder.FieldArt.World;

/// <summary>
/// Paints the part of one world-map cell from its description: the ground and its borders, the
/// shore, then what stands on it. The part lies on the layer over the map's own parts: it is clear
/// where the base layer's sea (and its surf) or a river part beneath should show and move.
/// </summary>
public sealed class WorldPainter(FieldPalette pal)
{
    private readonly WorldGrounds _grounds = new(pal);
    private readonly WorldWoods _woods = new(pal);
    private readonly WorldRanges _ranges = new(pal);
    private readonly WorldDetails _details = new(pal);
    private readonly WorldWays _ways = new(pal);

    public Tile Paint(WorldCell c)
    {
        var t = new Tile();
        if (c.Relief is Relief.Mountain or Relief.Boulder)
        {
            // The range's ground is its base part (PaintRangeGround); this part is the peaks alone.
            _ranges.Range(t, c, WorldGrounds.LandPixels(c.LandMask));
            return t;
        }
        bool plain = c.Relief == Relief.None;
        int texture = plain && c.Variant < PlainLooks ? c.Variant : 0;
        Ground[] at = _grounds.Paint(t, c, texture);
        bool[] land = at.Select(g => g != Ground.Sea).ToArray();
        Ground main = c.Corners.Where(g => g != Ground.Sea).DefaultIfEmpty(Ground.Grass).Max();
        if (plain && c.Variant >= PlainLooks) _details.Detail(t, main == Ground.Rock ? Ground.Grass : main, c.Variant - PlainLooks);
        switch (c.Relief)
        {
            case Relief.Woods or Relief.Firs: _woods.Paint(t, c, land); break;
            case Relief.Mountain or Relief.Boulder: _ranges.Range(t, c, land); break;
            case Relief.Hills: _ranges.Hills(t, c, land, main == Ground.Rock ? Ground.Grass : main); break;
            case Relief.Fields: _details.Fields(t, c.Links, c.Variant, land); break;
            case Relief.Road: _ways.Road(t, c.Links, land); break;
            case Relief.Place: _ways.Place(t, c.Place ?? "", c.Links, land, at); break;
        }
        if (!c.Relief.Equals(Relief.Woods) && !c.Relief.Equals(Relief.Firs) && (c.Trees & 2) != 0) _woods.TrunksFromAbove(t, c.Trees);
        _grounds.Shore(t, at, c);
        if (c.River >= 0) _ways.River(t, c.River, at, c.Links);
        return t;
    }

    /// <summary>
    /// The base part under a range cell, a wall: its ground (rock inside the range, the land's own
    /// ground at its edge) and the shore in still water; the mountains lie over it.
    /// </summary>
    public Tile PaintRangeGround(WorldCell c)
    {
        var t = new Tile();
        Ground[] at = _grounds.Paint(t, c, 0);
        if (c.Relief == Relief.Mountain) _ranges.FarPeaks(t, c);
        _grounds.Shore(t, at, c with { BaseLand = 15 });
        return t;
    }

    /// <summary>Plain looks of open ground (textures); looks from here on are its details.</summary>
    public const int PlainLooks = 3;
}
