namespace Orvenne.ContentBuilder.FieldArt;

/// <summary>
/// Bodies made from the standard one ("man") by rule, for every view and pose, so a new pose drawn
/// once serves them all: a long dress ("woman"), a short skirt ("short"), a robe to the ankles ("robe"), a broad build
/// ("stout"), a child (the same head on a shorter body) and a girl in a dress, and an old person ("elder": a robe, the head
/// a pixel lower). An authored grid of the same name wins over a made one.
/// </summary>
public static class BodyForms
{
    private static readonly string[] Views = ["down", "up", "left", "dl", "ul"];
    private static readonly string[] Poses = ["stand", "walk1", "walk2"];

    public static void AddTo(Dictionary<string, SpriteGrid> grids)
    {
        foreach (string view in Views)
            foreach (string pose in Poses)
            {
                if (!grids.TryGetValue($"man.{view}.{pose}", out SpriteGrid? man)) continue;
                Put(grids, $"woman.{view}.{pose}", Skirt(man, fromBelt: true, cloth: 'b'));
                Put(grids, $"short.{view}.{pose}", Skirt(man, fromBelt: false, cloth: 'b'));
                Put(grids, $"robe.{view}.{pose}", Skirt(man, fromBelt: true, cloth: 'a'));
                Put(grids, $"stout.{view}.{pose}", Broad(man));
                Put(grids, $"child.{view}.{pose}", Child(man));
                Put(grids, $"girl.{view}.{pose}", Child(Grid(Skirt(man, fromBelt: true, cloth: 'b'), man.Name)));
                Put(grids, $"elder.{view}.{pose}", Stoop(Skirt(man, fromBelt: true, cloth: 'a')));
            }
    }

    private static void Put(Dictionary<string, SpriteGrid> grids, string name, (char[,] M, Dictionary<string, int[]> Keys) made)
    {
        if (!grids.ContainsKey(name)) grids[name] = Grid(made, name);
    }

    private static SpriteGrid Grid((char[,] M, Dictionary<string, int[]> Keys) made, string name)
    {
        int w = made.M.GetLength(0), h = made.M.GetLength(1);
        var rows = new string[h];
        for (int y = 0; y < h; y++)
        {
            var r = new char[w];
            for (int x = 0; x < w; x++) r[x] = made.M[x, y];
            rows[y] = new string(r);
        }
        var g = new SpriteGrid { Name = name, Rows = rows };
        foreach (var kv in made.Keys) g.Keys[kv.Key] = kv.Value;
        return g;
    }

    private static (char[,], Dictionary<string, int[]>) Copy(SpriteGrid g)
    {
        var m = new char[g.W, g.H];
        for (int y = 0; y < g.H; y++) for (int x = 0; x < g.W; x++) m[x, y] = g.At(x, y);
        return (m, g.Keys.ToDictionary(kv => kv.Key, kv => (int[])kv.Value.Clone()));
    }

    private static bool IsLeg(char c) => c is 'b' or 'p';

    /// <summary>A skirt from the legs' top (or from under the belt) down to two rows above the ground; only the shoes show below it.</summary>
    private static (char[,], Dictionary<string, int[]>) Skirt(SpriteGrid man, bool fromBelt, char cloth)
    {
        var (m, keys) = Copy(man);
        int w = man.W, h = man.H;
        int legTop = -1, belt = -1;
        for (int y = 0; y < h && legTop < 0; y++)
            for (int x = 0; x < w; x++) if (IsLeg(m[x, y])) { legTop = y; break; }
        for (int y = 0; y < h && belt < 0; y++)
            for (int x = 0; x < w; x++) if (m[x, y] == 'c' && y > 10) { belt = y; break; }
        if (legTop < 0) return (m, keys);
        int top = fromBelt && belt >= 0 ? belt + 1 : legTop;
        int hem = h - 2;
        // The skirt follows the legs' reach row by row, widening downward.
        for (int y = top; y < hem; y++)
        {
            int l = w, r = -1;
            for (int yy = y; yy <= Math.Min(hem, y + 2); yy++)
                for (int x = 0; x < w; x++)
                    if (IsLeg(m[x, yy]) || m[x, yy] is 'a' or 'f' && yy >= legTop) { l = Math.Min(l, x); r = Math.Max(r, x); }
            if (r < 0) continue;
            int grow = (y - top + 1) / 2;
            l = Math.Max(1, l - grow + (y == top ? 1 : 0));
            r = Math.Min(w - 2, r + grow - (y == top ? 1 : 0));
            for (int x = 0; x < w; x++)
            {
                bool inSkirt = x >= l && x <= r;
                if (inSkirt) { if (m[x, y] is not ('n' or 'q')) m[x, y] = cloth; }
                else if (IsLeg(m[x, y]) || m[x, y] == 'f') m[x, y] = '.';
            }
        }
        // Below the hem: shoes where the feet were, nothing else.
        for (int y = hem; y < h; y++)
            for (int x = 0; x < w; x++)
                if (IsLeg(m[x, y])) m[x, y] = y == h - 1 ? 'f' : '.';
        // The hem itself: the skirt's lowest row, a touch darker (its own region).
        for (int x = 0; x < w; x++) if (m[x, hem - 1] == cloth) m[x, hem - 1] = cloth == 'a' ? 'q' : 'p';
        return (m, keys);
    }

    /// <summary>One pixel more body on each side: arms pushed out, the gap filled with tunic.</summary>
    private static (char[,], Dictionary<string, int[]>) Broad(SpriteGrid man)
    {
        var (m, keys) = Copy(man);
        int w = man.W, h = man.H;
        for (int y = 11; y < h - 5; y++)
        {
            var row = new char[w];
            for (int x = 0; x < w; x++) row[x] = m[x, y];
            int first = Array.FindIndex(row, c => c != '.'), last = Array.FindLastIndex(row, c => c != '.');
            if (first < 0 || row.Contains('s')) continue;
            var nr = new char[w];
            Array.Fill(nr, '.');
            int mid = (first + last) / 2;
            for (int x = first; x <= last; x++)
            {
                int to = x <= mid ? x - 1 : x + 1;
                if ((uint)to < w) nr[to] = row[x];
            }
            // Fill the middle gap with the torso.
            nr[mid] = row[mid] is 'c' ? 'c' : 'a';
            nr[mid + 1] = row[mid + 1] is 'c' ? 'c' : row[mid + 1] == '.' ? '.' : 'a';
            for (int x = 0; x < w; x++) m[x, y] = nr[x];
        }
        return (m, keys);
    }

    /// <summary>The same head on a shorter body: two rows less of trunk and two of legs.</summary>
    private static (char[,], Dictionary<string, int[]>) Child(SpriteGrid man)
    {
        var (m, keys) = Copy(man);
        int w = man.W, h = man.H;
        int waist = man.Key("waist", (0, 16)).Y;
        var drop = new HashSet<int> { waist - 3, waist - 2, waist + 3, waist + 5 };
        var rows = new List<char[]>();
        for (int y = 0; y < h; y++)
        {
            if (drop.Contains(y)) continue;
            var r = new char[w];
            for (int x = 0; x < w; x++) r[x] = m[x, y];
            rows.Add(r);
        }
        var n = new char[w, h];
        int pad = h - rows.Count;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++) n[x, y] = y < pad ? '.' : rows[y - pad][x];
        var head = man.Key("head", (3, 0));
        keys["head"] = [head.X, head.Y + pad];
        keys["waist"] = [0, waist + pad - 2];
        return (n, keys);
    }

    /// <summary>The head and shoulders one pixel lower, as of someone bent with age.</summary>
    private static (char[,], Dictionary<string, int[]>) Stoop((char[,] M, Dictionary<string, int[]> Keys) robe)
    {
        var (m, keys) = robe;
        int w = m.GetLength(0), h = m.GetLength(1);
        int waist = keys.TryGetValue("waist", out int[]? wv) ? wv[1] : 16;
        for (int y = waist - 2; y > 0; y--)
            for (int x = 0; x < w; x++) m[x, y] = m[x, y - 1];
        for (int x = 0; x < w; x++) m[x, 0] = '.';
        if (keys.TryGetValue("head", out int[]? hv)) keys["head"] = [hv[0], hv[1] + 1];
        return (m, keys);
    }
}
