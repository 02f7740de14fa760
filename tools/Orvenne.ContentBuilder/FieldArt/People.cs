using Orvenne.ContentBuilder.Art;
using Orvenne.ContentBuilder.Build;

namespace Orvenne.ContentBuilder.FieldArt;

/// <summary>A person of the field sheets: a body, the ramps of its materials, the pieces worn over it.</summary>
public sealed record Person(string Name, string Body, IReadOnlyDictionary<string, string> Ramps, IReadOnlyList<string> Wear, string En = "", string Ja = "");

/// <summary>
/// Composes the field figures from authored grids of material letters: a body per view and pose
/// ("man.down.stand", "man.left.walk1", ...) with the pieces a person wears (hair, hats, beards, tools)
/// laid over it at the head, then shaded region by region from one light at the upper left, cleaned of
/// lone pixels and outlined: dark below and right, in the material's own darkest tone where light falls.
/// Front and back steps of the second foot are the first step mirrored, before shading, so the light
/// stays on the same side. Standing figures breathe: head and shoulders sink one pixel.
/// </summary>
public sealed class People(FieldPalette pal, IReadOnlyDictionary<string, SpriteGrid> grids)
{
    public const int W = 18, H = 24, OutW = 20, OutH = 26;

    public enum View { Down, Up, Left, DownLeft, UpLeft }
    public enum Pose { Stand, Walk1, Walk2, Breath }

    private static string ViewName(View v) => v switch { View.Down => "down", View.Up => "up", View.Left => "left", View.DownLeft => "dl", _ => "ul" };

    /// <summary>Material letter to ramp slot.</summary>
    private static string Slot(char m) => m switch
    {
        's' or 'n' => "skin", 'e' => "eye", 'w' => "white",
        'h' or 'j' => "hair", 'a' or 'q' => "cloth1", 'b' or 'p' => "cloth2",
        'c' or 'd' => "trim", 'f' or 'g' => "shoes", 't' => "hat", 'u' => "hat2",
        'x' => "extra1", 'y' => "extra2", 'z' => "extra3", 'o' => "metal", 'k' => "ink", 'r' => "mouth",
        _ => "",
    };

    private static readonly Dictionary<string, string> Fallback = new()
    {
        ["hat"] = "hair", ["hat2"] = "trim", ["extra1"] = "cloth1", ["extra2"] = "trim", ["extra3"] = "metal",
        ["metal"] = "metal", ["trim"] = "cloth2", ["shoes"] = "clothbrown", ["mouth"] = "skin",
    };

    /// <summary>The material map of one frame (W x H letters, '.' empty).</summary>
    public char[,] Materials(Person p, View v, Pose pose)
    {
        bool mirror = false;
        Pose basePose = pose == Pose.Breath ? Pose.Stand : pose;
        string dir = ViewName(v);
        string baseName = $"{p.Body}.{dir}.{PoseName(basePose)}";
        if (!grids.ContainsKey(baseName) && basePose == Pose.Walk2 && v is View.Down or View.Up)
        {
            mirror = true;
            baseName = $"{p.Body}.{dir}.walk1";
        }
        SpriteGrid body = Grid(baseName, p);
        var m = new char[W, H];
        for (int y = 0; y < H; y++)
            for (int x = 0; x < W; x++) m[x, y] = body.At(x, y);
        var head = body.Key("head", (3, 0));
        foreach (string piece in p.Wear)
        {
            string name = $"{piece}.{dir}";
            if (!grids.TryGetValue(name, out SpriteGrid? g))
            {
                // Diagonal views fall back to the front or back piece, a piece without views to itself.
                string alt = v == View.DownLeft ? $"{piece}.down" : v == View.UpLeft ? $"{piece}.up" : piece;
                if (!grids.TryGetValue(alt, out g) && !grids.TryGetValue(piece, out g)) continue;
            }
            var o = g.Key("origin", (0, 0));
            bool atBody = g.Keys.ContainsKey("body");
            var bodyShift = body.Key("shift", (0, 0));
            int ox = atBody ? bodyShift.X + o.X : head.X + o.X, oy = atBody ? bodyShift.Y + o.Y : head.Y + o.Y;
            for (int y = 0; y < g.H; y++)
                for (int x = 0; x < g.W; x++)
                {
                    char c = g.At(x, y);
                    int tx = ox + x, ty = oy + y;
                    if (c == '.' || (uint)tx >= W || (uint)ty >= H) continue;
                    // '-' clears, '+' keeps the body but only where the body is empty fills nothing.
                    if (c == '-') m[tx, ty] = '.';
                    else if (c == '=') { if (m[tx, ty] == '.') continue; }
                    else if (char.IsUpper(c)) { if (m[tx, ty] == '.') m[tx, ty] = char.ToLowerInvariant(c); }
                    else m[tx, ty] = c;
                }
        }
        if (mirror)
            for (int y = 0; y < H; y++)
                for (int x = 0; x < W / 2; x++) (m[x, y], m[W - 1 - x, y]) = (m[W - 1 - x, y], m[x, y]);
        if (pose == Pose.Breath)
        {
            int waist = body.Key("waist", (0, 15)).Y;
            for (int y = waist; y > 0; y--)
                for (int x = 0; x < W; x++) m[x, y] = m[x, y - 1] != '.' || y < waist ? m[x, y - 1] : m[x, y];
            for (int x = 0; x < W; x++) m[x, 0] = '.';
        }
        return m;
    }

    private static string PoseName(Pose p) => p switch { Pose.Walk1 => "walk1", Pose.Walk2 => "walk2", _ => "stand" };

    private SpriteGrid Grid(string name, Person p) =>
        grids.TryGetValue(name, out SpriteGrid? g) ? g : throw new ContentException($"content/art/people: no grid \"{name}\" (person {p.Name})");

    private Rgba[] Ramp(Person p, string slot)
    {
        if (slot == "ink") return pal["ink"];
        if (slot == "eye") return pal["eye"];
        if (slot == "white") return pal["clothwhite"];
        string s = slot;
        for (int i = 0; i < 4; i++)
        {
            if (p.Ramps.TryGetValue(s, out string? r)) return pal[r];
            if (!Fallback.TryGetValue(s, out string? next)) break;
            if (pal.Has(next) && !p.Ramps.ContainsKey(next) && next.Length > 6) return pal[next];
            s = next;
        }
        return pal["clothgrey"];
    }

    /// <summary>The finished frame: OutW x OutH pixels with a one pixel margin for the outline.</summary>
    public Rgba[] Frame(Person p, View v, Pose pose)
    {
        char[,] m = Materials(p, v, pose);
        var px = new Rgba[OutW * OutH];
        var tone = new int[W, H];
        for (int y = 0; y < H; y++)
            for (int x = 0; x < W; x++)
            {
                char c = m[x, y];
                if (c == '.') continue;
                tone[x, y] = Light(m, x, y, c);
            }
        // Lone pixels join their neighbours' tone, so shading stays in clusters.
        var cleaned = (int[,])tone.Clone();
        for (int y = 0; y < H; y++)
            for (int x = 0; x < W; x++)
            {
                char c = m[x, y];
                if (c == '.' || c == 'e' || c == 'k') continue;
                int same = 0, n = 0;
                var counts = new int[5];
                foreach (var (dx, dy) in new[] { (-1, 0), (1, 0), (0, -1), (0, 1) })
                {
                    int nx = x + dx, ny = y + dy;
                    if ((uint)nx >= W || (uint)ny >= H || m[nx, ny] != c) continue;
                    n++;
                    if (tone[nx, ny] == tone[x, y]) same++;
                    counts[tone[nx, ny]]++;
                }
                if (n >= 3 && same == 0) cleaned[x, y] = Array.IndexOf(counts, counts.Max());
            }
        for (int y = 0; y < H; y++)
            for (int x = 0; x < W; x++)
            {
                char c = m[x, y];
                if (c == '.') continue;
                string slot = Slot(c);
                Rgba[] r = Ramp(p, slot);
                int t = cleaned[x, y];
                Rgba col = slot switch
                {
                    "ink" => pal["ink"][0],
                    "eye" => pal["eye"][0],
                    "white" => r[4],
                    "skin" => r[Math.Clamp(t + 1, 0, r.Length - 1)],
                    _ => r[Math.Clamp(t, 0, r.Length - 1)],
                };
                px[(y + 1) * OutW + x + 1] = col;
            }
        // Outline: ink, or the neighbour's darkest tone on the lit upper and left sides.
        Rgba ink = pal["ink"][0];
        for (int y = 0; y < OutH; y++)
            for (int x = 0; x < OutW; x++)
            {
                if (px[y * OutW + x].A != 0) continue;
                int mx = x - 1, my = y - 1;
                char right = Mat(m, mx + 1, my), below = Mat(m, mx, my + 1), left = Mat(m, mx - 1, my), above = Mat(m, mx, my - 1);
                if (right == '.' && below == '.' && left == '.' && above == '.') continue;
                char lit = right != '.' ? right : below;
                bool litSide = (right != '.' || below != '.') && left == '.' && above == '.' && my < H - 3;
                if (litSide && lit != '.' && Slot(lit) is not ("ink" or "eye"))
                    px[y * OutW + x] = Ramp(p, Slot(lit))[0];
                else px[y * OutW + x] = ink;
            }
        return px;
    }

    private static char Mat(char[,] m, int x, int y) => (uint)x < W && (uint)y < H ? m[x, y] : '.';

    /// <summary>Tone of a pixel in its region: 1 shade, 2 base, 3 light, 4 glint; from where it sits in the region's row and column.</summary>
    private static int Light(char[,] m, int x, int y, char c)
    {
        if (c is 'e' or 'k' or 'w') return 0;
        int dl = Run(m, x, y, -1, 0, c), dr = Run(m, x, y, 1, 0, c), du = Run(m, x, y, 0, -1, c), dd = Run(m, x, y, 0, 1, c);
        float tx = (dl + 0.5f) / (dl + dr + 1f), ty = (du + 0.5f) / (du + dd + 1f);
        float l = 1 - (0.6f * tx + 0.4f * ty);
        bool skin = c is 's' or 'n';
        bool shiny = c is 'h' or 'j' or 'o' or 't';
        // Edges facing down or right fall into shade.
        if (dr == 0 && dl > 0) l -= 0.25f;
        if (dd == 0 && du > 0) l -= 0.2f;
        if (shiny && l > 0.78f && du <= 2) return 4;
        if (skin) return l > 0.5f ? 3 : l > 0.15f ? 2 : 1;
        return l > 0.6f ? 3 : l > 0.3f ? 2 : 1;
    }

    private static int Run(char[,] m, int x, int y, int dx, int dy, char c)
    {
        int n = 0;
        for (int i = 1; i < 8; i++)
        {
            int nx = x + dx * i, ny = y + dy * i;
            if ((uint)nx >= W || (uint)ny >= H || m[nx, ny] != c) break;
            n++;
        }
        return n;
    }

    /// <summary>Draws a frame three times larger with its top-left at (x, y) of a sheet.</summary>
    public static void Blit(PixelCanvas sheet, Rgba[] frame, int x, int y)
    {
        for (int j = 0; j < OutH; j++)
            for (int i = 0; i < OutW; i++)
            {
                Rgba c = frame[j * OutW + i];
                if (c.A == 0) continue;
                for (int v = 0; v < 3; v++)
                    for (int u = 0; u < 3; u++) sheet.Set(x + i * 3 + u, y + j * 3 + v, c);
            }
    }
}
