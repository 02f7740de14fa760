using Orvenne.ContentBuilder.Art;

namespace Orvenne.ContentBuilder.FieldArt.World;

/// <summary>
/// Roads, rivers and places on the world map. A road is a band of packed earth leaving the cell by
/// the middle of the sides it joins (roads, places, bridges). A river's own part lies on the layer
/// under the drawing and moves; the drawing leaves its band clear and gives it a bank. A place (a
/// town, a cave ...) stands on a trodden clearing, the roads that join it running in to its door.
/// </summary>
public sealed class WorldWays(FieldPalette pal)
{
    private readonly Rgba[] _dirt = pal["dirt"], _grass = pal["grass"], _rock = pal["rock"], _sand = pal["sand"], _snow = pal["snow"], _shallow = pal["shallow"];
    private readonly WorldIcons _icons = new(pal);

    /// <summary>The river band as the upper layer's river part draws it (see the world set's rivers).</summary>
    public static bool[] RiverBand(int links) => Masks.Inner(Masks.Link(links, 4.5f, 3, 0.6f, 8), 3);

    public void Road(Tile t, int links, bool[] land)
    {
        var g = Masks.Link(links, 2.4f, 3, 0.5f, 5);
        if (links == 0) g = Masks.Link(0, 3.2f, 3, 0.5f, 5);
        var dirt = new Tile();
        Textures.Dirt(dirt, _dirt);
        for (int y = 0; y < Tile.N; y++)
            for (int x = 0; x < Tile.N; x++)
            {
                int i = y * Tile.N + x;
                if (!land[i]) continue;
                if (Masks.At(g, 3, x, y))
                {
                    bool edge = !Masks.At(g, 3, x + 1, y) || !Masks.At(g, 3, x, y + 1) || !Masks.At(g, 3, x - 1, y) || !Masks.At(g, 3, x, y - 1);
                    t.Px[i] = edge ? _dirt[1] : dirt.Px[i];
                }
                else if (Masks.At(g, 3, x, y - 1)) t.Px[i] = _grass[1];
            }
    }

    /// <summary>
    /// Clears the river's band and lays a bank of earth round it; toward the sea (the sides in
    /// <paramref name="mouths"/>) the river widens into a mouth of shallow water, still, beside the band.
    /// </summary>
    public void River(Tile t, int links, Ground[] at, int mouths = 0)
    {
        bool[] band = RiverBand(links);
        bool[] grown = Masks.Link(links, 4.5f, 3, 0.6f, 8);
        for (int s = 0; s < 4; s++)
        {
            if ((mouths & (1 << s)) == 0) continue;
            for (int y = 0; y < Tile.N; y++)
                for (int x = 0; x < Tile.N; x++)
                {
                    // Distance along the river toward the sea (0 at the middle, 10 at the side) and across it.
                    float along = s switch { 0 => 10 - (y + 0.5f), 1 => x + 0.5f - 10, 2 => y + 0.5f - 10, _ => 10 - (x + 0.5f) };
                    float across = s is 0 or 2 ? MathF.Abs(x + 0.5f - 10) : MathF.Abs(y + 0.5f - 10);
                    if (along < 0 || across > 4.5f + along * along * 0.055f) continue;
                    int i = y * Tile.N + x;
                    if (at[i] == Ground.Sea || band[i]) continue;
                    t.Px[i] = across > 4.5f + along * along * 0.055f - 1 ? _shallow[3] : _shallow[2];
                    grown[(y + 3) * (Tile.N + 6) + x + 3] = true;
                }
        }
        for (int y = 0; y < Tile.N; y++)
            for (int x = 0; x < Tile.N; x++)
            {
                int i = y * Tile.N + x;
                if (band[i]) { t.Px[i] = Rgba.Clear; continue; }
                if (at[i] == Ground.Sea) continue;
                bool near = Masks.At(grown, 3, x - 1, y) || Masks.At(grown, 3, x + 1, y) || Masks.At(grown, 3, x, y - 1) || Masks.At(grown, 3, x, y + 1);
                if (near) t.Px[i] = at[i] switch { Ground.Snow => _snow[2], Ground.Sand => _sand[1], Ground.Rock => _rock[1], _ => _dirt[2] };
            }
    }

    /// <summary>A place on a clearing, with the roads that join it.</summary>
    public void Place(Tile t, string place, int links, bool[] land, Ground[] at)
    {
        // The trodden clearing: a rounded patch of bare earth, a darker ring round it.
        for (int y = 0; y < Tile.N; y++)
            for (int x = 0; x < Tile.N; x++)
            {
                int i = y * Tile.N + x;
                if (!land[i]) continue;
                float d = MathF.Sqrt(Sq((x + 0.5f - 10) / 8.8f) + Sq((y + 0.5f - 11) / 7.6f));
                Rgba[] bare = at[i] == Ground.Snow ? _snow : at[i] == Ground.Sand ? _sand : _dirt;
                if (d <= 0.82f) t.Px[i] = (Tile.Hash(x, y, 7) & 7) == 0 ? bare[3] : bare[2];
                else if (d <= 1.0f) t.Px[i] = at[i] == Ground.Grass ? _grass[1] : bare[1];
            }
        if (links != 0) Road(t, links, land);
        Tile? icon = place switch
        {
            "village" => _icons.Village(),
            "town" => _icons.Town(),
            "castle" => _icons.Castle(),
            "cave" => _icons.Cave(),
            "tower" => _icons.Tower(),
            "shrine" => _icons.Shrine(),
            "lab" => _icons.Lab(),
            "fort" => _icons.Fort(),
            "port" => _icons.Port(),
            "ruins" => _icons.Ruins(),
            "guild" => _icons.Guild(),
            "lodge" => _icons.Lodge(),
            "monument" => _icons.Monument(),
            _ => null,
        };
        if (icon != null) t.Over(icon);
    }

    private static float Sq(float v) => v * v;
}
