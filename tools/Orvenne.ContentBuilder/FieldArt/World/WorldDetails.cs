using Orvenne.ContentBuilder.Art;

namespace Orvenne.ContentBuilder.FieldArt.World;

/// <summary>
/// Small things on open ground, each inside its cell: the rare details of a plain cell (flowers, a
/// bush, stones; a cactus or a dune in sand; a drift or an ice rock in snow; reeds in a swamp) and
/// fields in furrows with hedges where they end.
/// </summary>
public sealed class WorldDetails(FieldPalette pal)
{
    private readonly Rgba[] _grass = pal["grass"], _leaf = pal["forest"], _rock = pal["rock"], _sand = pal["sand"], _snow = pal["snow"],
        _moss = pal["moss"], _dirt = pal["dirt"], _pink = pal["clothpink"], _yellow = pal["clothyellow"], _white = pal["clothwhite"], _shallow = pal["shallow"];
    private readonly Rgba _ink = pal["ink"][0];

    /// <summary>Detail number d (0, 1, 2: the first, second, third of the ground's details) on a plain cell.</summary>
    public void Detail(Tile t, Ground g, int d)
    {
        switch (g)
        {
            case Ground.Sand when d == 0: Cactus(t); break;
            case Ground.Sand when d == 1: Dune(t); break;
            case Ground.Sand: Stones(t, _rock, 2); break;
            case Ground.Snow when d == 0: Mound(t, _snow, 10, 11, 6, 3); break;
            case Ground.Snow: Stones(t, _rock, 1); break;
            case Ground.Swamp: Reeds(t); break;
            case Ground.Grass when d == 0: Flowers(t); break;
            case Ground.Grass when d == 1: Bush(t); break;
            default: Stones(t, _rock, 3); break;
        }
    }

    private void Flowers(Tile t)
    {
        (int X, int Y, Rgba[] C)[] spots = [(4, 5, _pink), (7, 4, _yellow), (12, 7, _white), (15, 5, _pink), (6, 11, _white), (10, 13, _yellow), (14, 14, _pink), (4, 15, _yellow)];
        foreach (var (x, y, c) in spots)
        {
            t[x, y + 1] = _grass[1];
            t[x, y] = c[4];
            t[x + 1, y] = c[2];
        }
    }

    private void Bush(Tile t)
    {
        var s = new Shape(Tile.N, Tile.N);
        var sh = Shape.Ellipse(10.5f, 15.5f, 6.5f, 2);
        for (int y = 0; y < Tile.N; y++) for (int x = 0; x < Tile.N; x++) if (sh(x, y)) s[x, y] = _grass[1];
        foreach (var (x, y, r) in new[] { (7.5f, 11f, 3.6f), (12.5f, 11f, 3.6f), (10f, 8.5f, 4f) })
            s.Dome(Shape.Ellipse(x, y, r, r * 0.9f), _leaf, lo: 1, hi: 3, bias: 0.1f, rim: 0);
        s[8, 6] = _leaf[4]; s[9, 6] = _leaf[3];
        s.OutlineOutside(_ink);
        s.Into(t, 0, 0);
    }

    private void Stones(Tile t, Rgba[] r, int n)
    {
        (int X, int Y)[] at = [(6, 7), (13, 12), (9, 15), (14, 5)];
        for (int k = 0; k < n && k < at.Length; k++)
        {
            var (x, y) = at[k];
            t[x, y] = r[4]; t[x + 1, y] = r[3]; t[x + 2, y] = r[2];
            t[x, y + 1] = r[2]; t[x + 1, y + 1] = r[1]; t[x + 2, y + 1] = r[1];
            t[x - 1, y + 1] = _ink; t[x + 3, y + 1] = _ink; t[x, y + 2] = _ink; t[x + 1, y + 2] = _ink; t[x + 2, y + 2] = _ink;
            t[x, y - 1] = _ink; t[x + 1, y - 1] = _ink; t[x + 2, y - 1] = _ink; t[x - 1, y] = _ink; t[x + 3, y] = _ink;
        }
    }

    private void Mound(Tile t, Rgba[] ramp, float cx, float cy, float rx, float ry)
    {
        var s = new Shape(Tile.N, Tile.N);
        s.Dome((x, y) => Shape.Ellipse(cx, cy, rx, ry)(x, y) && y + 0.5f <= cy + ry * 0.4f, ramp, lo: 1, hi: 4, bias: 0.15f, rim: 1);
        s.Into(t, 0, 0);
    }

    /// <summary>A crescent dune: a long lit slope toward the wind on the left, a steep shaded face on the right, its crest between.</summary>
    private void Dune(Tile t)
    {
        for (int y = 3; y < 18; y++)
            for (int x = 1; x < 19; x++)
            {
                float u = (x + 0.5f - 10) / 8.5f, v = (y + 0.5f - 11) / 6f;
                // The dune's body: a broad oval bent into a crescent by a bite out of its lower right.
                bool body = u * u + v * v <= 1 && (u - 0.55f) * (u - 0.55f) + (v - 0.7f) * (v - 0.7f) * 1.4f > 0.45f;
                if (!body) continue;
                float crest = 0.15f + 0.35f * v;
                t[x, y] = u < crest - 0.35f ? _sand[3] : u < crest ? _sand[4] : u < crest + 0.12f ? _sand[1] : _sand[2];
            }
        // The shadow the steep face casts on the flat sand.
        for (int x = 9; x < 18; x++) for (int y = 15; y < 17; y++) if (t[x, y] == _sand[2] && (x + y) % 2 == 0) t[x, y] = _sand[1];
    }

    private void Cactus(Tile t)
    {
        var s = new Shape(Tile.N, Tile.N);
        Rgba[] g = _moss;
        s.Paint(Shape.Rect(9, 5, 3, 11), g, (x, _) => x == 9 ? 4 : x == 10 ? 3 : 2, rim: 1, clean: false);
        s.Paint(Shape.Rect(5, 8, 2, 4), g, (x, _) => x == 5 ? 4 : 2, rim: 1, clean: false);
        s.Paint(Shape.Rect(6, 11, 3, 2), g, (_, y) => y == 11 ? 3 : 2, rim: 1, clean: false);
        s.Paint(Shape.Rect(14, 7, 2, 4), g, (x, _) => x == 14 ? 3 : 2, rim: 1, clean: false);
        s.Paint(Shape.Rect(12, 10, 2, 2), g, (_, y) => y == 10 ? 3 : 2, rim: 1, clean: false);
        s.OutlineOutside(_ink);
        for (int x = 8; x <= 13; x++) if (s[x, 16].A == 0) s[x, 16] = _sand[1];
        s.Into(t, 0, 0);
    }

    private void Reeds(Tile t)
    {
        foreach (var (x, y) in new[] { (5, 6), (7, 5), (13, 9), (15, 8), (9, 14), (11, 13) })
        {
            t[x, y] = _moss[4]; t[x, y + 1] = _moss[3]; t[x, y + 2] = _moss[2];
            t[x + 1, y + 2] = _dirt[3];
        }
        foreach (var (x, y) in new[] { (12, 4), (4, 13) })
            for (int i = -2; i <= 2; i++) { t[x + i, y] = _shallow[1]; if (Math.Abs(i) < 2) t[x + i, y - 1] = _shallow[3]; }
    }

    /// <summary>Fields: furrowed strips of crops, a hedge along the sides where the fields end.</summary>
    public void Fields(Tile t, int links, int v, bool[] land)
    {
        Rgba[] crop = v == 1 ? pal["grassdry"] : _grass;
        for (int y = 0; y < Tile.N; y++)
            for (int x = 0; x < Tile.N; x++)
            {
                if (!land[y * Tile.N + x]) continue;
                int row = (v == 1 ? x : y) % 4;
                Rgba c = row switch { 0 => _dirt[2], 1 => crop[3], 2 => crop[2], _ => crop[1] };
                if (row == 1 && ((v == 1 ? y : x) + 2) % 5 == 0) c = crop[4];
                t[x, y] = c;
            }
        // Hedges where the fields end.
        for (int s = 0; s < 4; s++)
        {
            if ((links & (1 << s)) != 0) continue;
            for (int a = 0; a < Tile.N; a++)
            {
                var (x, y) = s switch { 0 => (a, 0), 1 => (Tile.N - 1, a), 2 => (a, Tile.N - 1), _ => (0, a) };
                if (!land[y * Tile.N + x]) continue;
                t[x, y] = (a & 3) == 0 ? _leaf[3] : _leaf[2];
                var (ix, iy) = s switch { 0 => (a, 1), 1 => (Tile.N - 2, a), 2 => (a, Tile.N - 2), _ => (1, a) };
                t[ix, iy] = _leaf[1];
            }
        }
    }
}
