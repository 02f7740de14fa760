using Orvenne.ContentBuilder.Art;

namespace Orvenne.ContentBuilder.FieldArt;

/// <summary>
/// Floors that hurt, at the part numbers the second game's damage-floor table names for each image
/// set (quarters of converted maps: the part numbers here are the whole parts that hold them, by the
/// quarter rule of docs/field-art.md). Spikes in castles and towers, embers in shrines, lava in mines.
/// </summary>
public sealed class Hazards(FieldPalette pal)
{
    private readonly Rgba _ink = pal["ink"][0];

    private string Kind(DungeonStyle st) => st.Prefix switch { "j0" or "h2" => "lava", "h0" => "embers", "k0" => "sparks", _ => "spikes" };

    /// <summary>One of a pair of parts (half 0 the left, 1 the right) whose inner upper quarters hold the danger.</summary>
    public Tile Pair(Tile floor, DungeonStyle st, int half)
    {
        int x0 = half == 0 ? 10 : 0;
        Paint(floor, st, x0, 0, 10, 10);
        return floor;
    }

    /// <summary>A whole part of danger.</summary>
    public Tile Whole(Tile floor, DungeonStyle st)
    {
        Paint(floor, st, 0, 0, 20, 20);
        return floor;
    }

    private void Paint(Tile t, DungeonStyle st, int x0, int y0, int w, int h)
    {
        switch (Kind(st))
        {
            case "lava":
            {
                Rgba[] l = pal["lava"];
                for (int y = y0; y < y0 + h; y++)
                    for (int x = x0; x < x0 + w; x++)
                    {
                        bool edge = x == x0 || y == y0 || x == x0 + w - 1 || y == y0 + h - 1;
                        t[x, y] = edge ? l[1] : ((x + y * 2) % 7 == 0 ? l[4] : (x * 3 + y) % 5 == 0 ? l[3] : l[2]);
                    }
                break;
            }
            case "embers":
            case "sparks":
            {
                Rgba[] m = pal["metal"], l = pal[Kind(st) == "sparks" ? "crystal" : "lava"];
                for (int y = y0 + 1; y < y0 + h - 1; y++)
                    for (int x = x0 + 1; x < x0 + w - 1; x++)
                        t[x, y] = (x - x0) % 3 == 0 || (y - y0) % 3 == 0 ? m[1] : ((x + y) % 4 == 0 ? l[4] : l[2]);
                break;
            }
            default:
            {
                // Spikes: little steel cones, lit on their left, on a dark plate.
                Rgba[] m = pal["metal"];
                for (int y = y0 + 1; y < y0 + h - 1; y++)
                    for (int x = x0 + 1; x < x0 + w - 1; x++) t[x, y] = m[0];
                for (int sy = y0 + 2; sy < y0 + h - 2; sy += 4)
                    for (int sx = x0 + 2 + ((sy - y0) / 4 % 2) * 2; sx < x0 + w - 2; sx += 4)
                    {
                        t[sx, sy] = m[4];
                        t[sx, sy + 1] = m[3]; t[sx + 1, sy + 1] = m[1];
                        t[sx - 1, sy + 2] = m[2]; t[sx, sy + 2] = m[3]; t[sx + 1, sy + 2] = m[1];
                    }
                break;
            }
        }
    }

    /// <summary>The set's own base-layer hazards (whole parts) and, for the mines, the animated lava and its frame parts.</summary>
    public IEnumerable<(int Part, string Name, int Kind, Func<Tile> Paint)> SetOwn(DungeonStyle st, Func<int, Tile> floor, Func<int, Tile> liquid)
    {
        switch (st.Prefix)
        {
            case "s0":
                yield return (41, "trap.b.left", FieldArt.Kind.Floor, () => Pair(floor(1), st, 0));
                yield return (42, "trap.b.right", FieldArt.Kind.Floor, () => Pair(floor(1), st, 1));
                break;
            case "h0":
                yield return (44, "embers", FieldArt.Kind.Floor, () => Whole(floor(0), st));
                break;
            case "h2":
                yield return (68, "lava.top", FieldArt.Kind.Floor, () => Whole(floor(0), st));
                yield return (84, "lava.bottom", FieldArt.Kind.Floor, () => Whole(floor(1), st));
                break;
            case "t0":
                yield return (14, "trap.c.left", FieldArt.Kind.Floor, () => Pair(floor(1), st, 0));
                yield return (15, "trap.c.right", FieldArt.Kind.Floor, () => Pair(floor(1), st, 1));
                yield return (31, "trap.d.left", FieldArt.Kind.Floor, () => Pair(floor(2), st, 0));
                yield return (32, "trap.d.right", FieldArt.Kind.Floor, () => Pair(floor(2), st, 1));
                break;
            case "j0":
            {
                // Lava that flows in four frames; its quarters repeat every 30 pixels, so one quarter of a
                // frame is as good as another, and part 30 carries frames 2 and 3 side by side.
                yield return (9, "lava", FieldArt.Kind.Floor, () => Lava(0));
                yield return (17, "lava.b", FieldArt.Kind.Floor, () => Lava(0));
                yield return (29, "lava.frame1", FieldArt.Kind.Floor, () => Lava(1));
                yield return (30, "lava.frames2-3", FieldArt.Kind.Floor, () => { var t = Lava(2); var r = Lava(3); for (int y = 0; y < 20; y++) for (int x = 10; x < 20; x++) t[x, y] = r[x, y]; return t; });
                yield return (31, "lava.frame2", FieldArt.Kind.Floor, () => Lava(2));
                yield return (32, "lava.frame3", FieldArt.Kind.Floor, () => Lava(3));
                break;
            }
        }
    }

    /// <summary>Upper-layer hazards the second game's table names (castle 8-9, tower 6, 7 and 23).</summary>
    public IEnumerable<(int Part, string Name, int Kind, Func<Tile> Paint)> UpperOwn(DungeonStyle st)
    {
        var grate = new Func<Tile>(() => { var t = new Tile(); var e = st with { Prefix = "h0" }; Paint(t, e, 0, 0, 20, 20); return t; });
        switch (st.Prefix)
        {
            case "s0":
                yield return (8, "grate", FieldArt.Kind.Floor, grate);
                yield return (9, "grate.b", FieldArt.Kind.Floor, grate);
                break;
            case "t0":
                yield return (6, "grate", FieldArt.Kind.Floor, grate);
                yield return (7, "grate.b", FieldArt.Kind.Floor, grate);
                yield return (23, "grate.c", FieldArt.Kind.Floor, grate);
                break;
        }
    }

    /// <summary>Lava whose pattern repeats every 10 native pixels (one quarter of a part).</summary>
    public Tile Lava(int f)
    {
        Rgba[] l = pal["lava"];
        var t = new Tile();
        for (int y = 0; y < Tile.N; y++)
            for (int x = 0; x < Tile.N; x++)
            {
                int qx = x % 10, qy = y % 10;
                int crust = (qx * 3 + qy * 7 + f * 3) % 10;
                t[x, y] = crust < 2 ? l[1] : crust < 5 ? l[2] : crust < 8 ? l[3] : l[4];
            }
        _ = _ink;
        return t;
    }
}
