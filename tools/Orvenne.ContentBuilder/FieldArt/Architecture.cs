using Orvenne.ContentBuilder.Art;

namespace Orvenne.ContentBuilder.FieldArt;

/// <summary>
/// Buildings in three-quarter view, cut into cells so a house of any size is laid from a few parts:
/// a roof of 3 x 3 parts (corners, edges and a middle that repeat), a front wall of 1 cell height
/// with left end, middle, right end, window and door, and room walls for inside.
/// Position codes: 0 left/top, 1 middle, 2 right/bottom.
/// </summary>
public sealed class Architecture(FieldPalette pal)
{
    private readonly Rgba _ink = pal["ink"][0];

    /// <summary>
    /// A roof part: shingles in courses of 4 pixels with scalloped lower edges, lighter toward the ridge
    /// (top row), a dark eave with a shadow line (bottom row), verges on the ends.
    /// </summary>
    public Tile Roof(string ramp, int col, int row, bool chimney = false)
    {
        Rgba[] r = pal[ramp];
        var t = new Tile();
        for (int y = 0; y < Tile.N; y++)
            for (int x = 0; x < Tile.N; x++)
            {
                int course = y % 4;
                int tile = (x + (y / 4 % 2) * 3) % 6;
                int tone = row == 0 ? 3 : row == 1 ? 2 : 2;
                if (row == 0 && y < 6) tone = 4 - (y < 3 ? 0 : 1);
                // Scallop: the bottom pixel of each course is dark except at the middle of a shingle.
                if (course == 3) tone = tile is 2 or 3 ? tone - 1 : tone - 2;
                else if (course == 0 && tile is 0 or 5) tone = Math.Min(4, tone + 1);
                if (tile == 5 && course < 3) tone -= 1;
                t[x, y] = r[Math.Clamp(tone, 0, 4)];
            }
        if (row == 0)
        {
            // Ridge: a lit cap along the top.
            for (int x = 0; x < Tile.N; x++) { t[x, 0] = _ink; t[x, 1] = r[4]; t[x, 2] = r[3]; }
        }
        if (row == 2)
        {
            // Eave: the edge of the roof, then its shadow on the wall (the wall part starts below).
            for (int x = 0; x < Tile.N; x++)
            {
                t[x, 16] = r[1]; t[x, 17] = r[0]; t[x, 18] = _ink;
                t[x, 19] = new Rgba(0, 0, 0, 0);
            }
        }
        if (col != 1)
        {
            // Verge: the roof's side edge, drawn one pixel in from the cell edge.
            int ex = col == 0 ? 0 : Tile.N - 1, inn = col == 0 ? 1 : Tile.N - 2;
            for (int y = 0; y < (row == 2 ? 19 : Tile.N); y++)
            {
                t[ex, y] = _ink;
                t[inn, y] = col == 0 ? r[3] : r[1];
            }
        }
        if (chimney)
        {
            Rgba[] b = pal["brick"];
            var s = new Shape(Tile.N, Tile.N);
            s.Paint(Shape.Rect(12, 2, 5, 9), b, (x, y) => y == 2 ? 4 : x < 14 ? 3 : 2, rim: 0);
            s.Paint(Shape.Rect(11, 1, 7, 2), b, (x, _) => x < 14 ? 4 : 3, rim: 0);
            s.OutlineOutside(_ink);
            s.Into(t, 0, 0);
        }
        return t;
    }

    public enum Front { Plain, Window, Door, DoorOpen, Sign }

    /// <summary>A front wall part: plaster with a timber frame, stone or planks; a window or a door in the middle.</summary>
    public Tile Wall(string material, int col, Front kind)
    {
        var t = new Tile();
        Rgba[] m = pal[material switch { "timber" => "plaster", "adobe" => "sand", _ => material }];
        Rgba[] wood = pal["wood"];
        for (int y = 0; y < Tile.N; y++)
            for (int x = 0; x < Tile.N; x++)
            {
                Rgba c;
                switch (material)
                {
                    case "stone":
                    {
                        int course = y / 5, bx = (x + (course & 1) * 5) % 10;
                        c = y % 5 == 4 || bx == 9 ? m[1] : y % 5 == 0 || bx == 0 ? m[4] : ((x / 10 + course) & 1) == 0 ? m[3] : m[2];
                        break;
                    }
                    case "wood":
                        c = x % 5 == 4 ? wood[1] : x % 5 == 0 ? wood[4] : wood[3];
                        break;
                    case "adobe":
                    {
                        // Smoothed clay: a warm wash with faint trowel marks.
                        Rgba[] a = pal["sand"];
                        c = (x * 7 + y * 13) % 17 == 0 ? a[2] : y < 2 ? a[4] : a[3];
                        break;
                    }
                    case "brick":
                    {
                        int course = y / 4, bx = (x + (course & 1) * 4) % 8;
                        Rgba[] b = pal["brick"];
                        c = y % 4 == 3 || bx == 7 ? b[1] : y % 4 == 0 ? b[4] : b[3];
                        break;
                    }
                    default: // timber frame over plaster
                        c = m[3];
                        if (y % 10 == 0 && y > 0) c = m[4];
                        break;
                }
                t[x, y] = c;
            }
        if (material == "timber")
        {
            // Posts at the ends and a beam at mid height.
            for (int x = 0; x < Tile.N; x++) { t[x, 0] = wood[1]; t[x, 1] = wood[2]; t[x, 9] = wood[3]; t[x, 10] = wood[1]; }
            foreach (int px in col == 0 ? new[] { 1 } : col == 2 ? new[] { 17 } : new int[0])
                for (int y = 0; y < Tile.N; y++) { t[px, y] = wood[3]; t[px + 1, y] = wood[2]; t[px + 2, y] = wood[1]; }
            if (kind == Front.Plain && col == 1)
                for (int i = 0; i < 9; i++) { t[4 + i, 10 + i - 9 + 9] = wood[2]; }
        }
        // A base course of stone along the ground.
        Rgba[] st = pal["stone"];
        for (int x = 0; x < Tile.N; x++) { t[x, 18] = st[2]; t[x, 19] = st[1]; t[x, 17] = st[3]; }
        if (col == 0) for (int y = 0; y < Tile.N; y++) t[0, y] = _ink;
        if (col == 2) for (int y = 0; y < Tile.N; y++) t[Tile.N - 1, y] = _ink;
        // Shade of the eave above.
        for (int x = 0; x < Tile.N; x++) t[x, 0] = Mix(t[x, 0], _ink, 0.5f);
        switch (kind)
        {
            case Front.Window: Window(t, 6, 4); break;
            case Front.Door: Door(t, false); break;
            case Front.DoorOpen: Door(t, true); break;
            case Front.Sign: Window(t, 6, 4); break;
        }
        return t;
    }

    private void Window(Tile t, int x, int y)
    {
        Rgba[] w = pal["wood"], g = pal["crystal"];
        for (int j = 0; j < 9; j++)
            for (int i = 0; i < 8; i++)
            {
                Rgba c = i == 0 || j == 0 ? w[1] : i == 7 || j == 8 ? w[0] : i == 3 || i == 4 ? w[2] : j == 4 ? w[2] : j < 4 && i < 3 ? g[4] : g[2];
                if (j == 1 && i == 1) c = Palette.White;
                t[x + i, y + j] = c;
            }
        // Sill and two shutters.
        for (int i = -1; i < 9; i++) { t[x + i, y + 9] = w[4]; t[x + i, y + 10] = w[1]; }
        for (int j = 0; j < 9; j++) { t[x - 2, y + j] = w[3]; t[x - 1, y + j] = w[2]; t[x + 8, y + j] = w[3]; t[x + 9, y + j] = w[1]; }
    }

    private void Door(Tile t, bool open)
    {
        Rgba[] w = pal["wood"];
        // Frame and arch.
        for (int y = 4; y < 20; y++)
            for (int x = 5; x < 15; x++)
            {
                bool arch = y < 6 && (x == 5 || x == 14);
                if (arch) continue;
                bool frame = x == 5 || x == 14 || y == 4;
                Rgba c = frame ? pal["stone"][2] : open ? (y < 8 ? pal["ink"][0] : Rgba.Hex(0x2a2030)) : (x - 6) % 4 == 3 ? w[1] : x < 10 ? w[3] : w[2];
                t[x, y] = c;
            }
        if (!open)
        {
            t[12, 12] = pal["gold"][4]; t[12, 13] = pal["gold"][2];
            for (int x = 6; x < 14; x++) { t[x, 5] = w[4]; t[x, 11] = w[1]; }
        }
        for (int x = 4; x < 16; x++) { t[x, 19] = pal["stone"][3]; }
    }

    /// <summary>The back wall of a room, seen from the front: a cap along the top, the face, a skirting board.</summary>
    public Tile RoomWall(string material, int col, int row, bool window = false, bool skirting = true, bool blocks = false)
    {
        var t = new Tile();
        Rgba[] m = pal[material];
        Rgba[] wood = pal["wood"];
        for (int y = 0; y < Tile.N; y++)
            for (int x = 0; x < Tile.N; x++)
            {
                Rgba c = m[3];
                if (material == "stone" || material == "cavestone" || blocks)
                {
                    int course = y / 5, bx = (x + (course & 1) * 5) % 10;
                    c = y % 5 == 4 || bx == 9 ? m[1] : y % 5 == 0 ? m[3] : m[2];
                }
                else if (material == "brick")
                {
                    // Courses of bricks four pixels high, each course shifted half a brick; the lowest courses in shade.
                    int course = y / 4, bx = (x + (course & 1) * 4) % 8;
                    c = y % 4 == 3 || bx == 7 ? m[1] : y % 4 == 0 ? m[3] : m[2];
                    if (row == 1 && y >= 12 && c != m[1]) c = y >= 16 ? m[1] : m[2];
                }
                else if (x % 10 == 0) c = m[2];
                if (skirting && material != "brick" && row == 1 && y >= 14) c = y == 14 ? wood[4] : y == 19 ? wood[0] : wood[2];
                if (skirting && material != "brick" && row == 1 && y == 13) c = m[1];
                // Without a skirting board the lowest course darkens where it meets the floor.
                if (!skirting && row == 1 && y >= 17 && c != m[1]) c = y == 19 ? m[0] : m[1];
                if (material == "brick" && row == 1 && y == 19) c = _ink;
                t[x, y] = c;
            }
        if (row == 0)
            for (int x = 0; x < Tile.N; x++) { t[x, 0] = m[4]; t[x, 1] = m[2]; }
        if (col == 0) for (int y = 0; y < Tile.N; y++) { t[0, y] = _ink; t[1, y] = m[1]; }
        if (col == 2) for (int y = 0; y < Tile.N; y++) { t[Tile.N - 1, y] = _ink; t[Tile.N - 2, y] = m[1]; }
        if (window) Window(t, 6, row == 0 ? 6 : 1);
        return t;
    }

    /// <summary>The top of a thick wall seen from above (corner mask) over a floor: a dark mass, lit along its rim.</summary>
    public Tile WallTop(int mask, string material, Tile under)
    {
        Rgba[] m = pal[material];
        bool[] g = Masks.Corner(mask, 3, 0f);
        var t = under.Copy();
        for (int y = 0; y < Tile.N; y++)
            for (int x = 0; x < Tile.N; x++)
            {
                if (!Masks.At(g, 3, x, y))
                {
                    // The wall's shadow falls on the floor just below it.
                    if (Masks.At(g, 3, x, y - 1)) t[x, y] = Mix(t[x, y], _ink, 0.45f);
                    continue;
                }
                bool edge = !Masks.At(g, 3, x, y + 1) || !Masks.At(g, 3, x, y - 1) || !Masks.At(g, 3, x - 1, y) || !Masks.At(g, 3, x + 1, y);
                bool inner = !Masks.At(g, 3, x, y + 2) || !Masks.At(g, 3, x, y - 2) || !Masks.At(g, 3, x - 2, y) || !Masks.At(g, 3, x + 2, y);
                t[x, y] = edge ? _ink : inner ? m[3] : TopStone(m, material, x, y);
            }
        return t;
    }

    /// <summary>
    /// The body of a wall top: stone walls show the dark blocks they are laid of by faint joints, rock
    /// a faint grain, other walls stay flat. Kept within a fraction of a tone of the mass so the top
    /// stays one dark mass beside any floor.
    /// </summary>
    private static Rgba TopStone(Rgba[] m, string material, int x, int y)
    {
        if (material == "stone")
        {
            int row = y / 5, bx = (x + (row % 2) * 5) % 10;
            return y % 5 == 4 || bx == 9 ? Mix(m[1], m[0], 0.4f) : m[1];
        }
        if (material == "cavestone")
        {
            int n = Tile.Hash(x, y, 91) & 15;
            return n == 0 ? Mix(m[1], m[0], 0.6f) : n == 1 ? Mix(m[1], m[2], 0.35f) : m[1];
        }
        return m[1];
    }

    public static Rgba Mix(Rgba a, Rgba b, float t) => Rgba.Lerp(a, b, t);
}
