using Orvenne.Engine;
using Orvenne.GDATA;
using Orvenne.Tests.App;

namespace Orvenne.Tests.Field.MapData;

/// <summary>
/// Every prefix and random bit flips of every file of three fixture maps, and cut, lengthened and flipped copies
/// of the files of every shipped map of both games: each load ends without an exception and writes no cell beyond
/// the map it ends with (the encounter map: beyond its bounds), and keeps no warp off its map. A file the map reads that is cut short, made longer
/// or changed in the counts and sizes it carries is refused with a line naming it: none loads silently.
/// </summary>
[Collection(CoreStateCollection.Name)]
public class MapFileFuzzTests
{
    private const int Region = 64;
    private static readonly int Flips = 60 * Orvenne.Tests.TestSupport.FuzzScale.Factor;
    private const short S16 = 0x5A5A;
    private const int S32 = 0x5A5A5A5A;
    private const sbyte S8 = 0x5A;

    public static TheoryData<string> Fixtures => ["world", "town", "converted"];

    [Theory]
    [MemberData(nameof(Fixtures))]
    public void Damaged_files_load_or_are_refused_and_write_only_inside_the_map(string which)
    {
        var f = which switch
        {
            "world" => MapLoadTests.World(),
            "town" => MapLoadTests.Town(),
            _ => MapConvertedTests.Converted(),
        };
        int map = which switch { "world" => 0, "town" => 1, _ => 3 };
        using var tables = which == "converted" ? MapConvertedTests.Tables() : null;
        var rnd = new Random(23 + map);
        HashSet<string> read = FilesRead(f, map);
        bool quiet = EngineLog.Quiet;
        EngineLog.Quiet = true;
        try
        {
            foreach (var (name, file) in f.Files.ToArray())
            {
                var variants = Enumerable.Range(0, file.Length).Select(n => file[..n]).ToList();
                variants.Add([.. file, 0]);
                variants.Add([.. file, .. file]);
                for (int i = 0; i < Flips; i++)
                {
                    byte[] v = (byte[])file.Clone();
                    int header = HeaderBytes(name);
                    // A third of the flips change the counts and sizes the file carries.
                    for (int k = rnd.Next(1, 4); k > 0; k--) v[i % 3 == 0 ? rnd.Next(Math.Min(header, v.Length)) : rnd.Next(v.Length)] ^= (byte)(1 << rnd.Next(8));
                    variants.Add(v);
                }
                foreach (byte[] v in variants)
                {
                    f.Files[name] = v;
                    Fill(f, Region);
                    IReadOnlyList<string> log;
                    using (var c = EngineLog.Capture())
                    {
                        f.Load(map);
                        log = c.Lines;
                    }
                    AssertNothingBeyondTheMap(f, name, v, Region);
                    if (read.Contains(name)) AssertToldWhenDamaged(name, file, v, log);
                }
                f.Files[name] = file;
            }
        }
        finally
        {
            EngineLog.Quiet = quiet;
        }
    }

    private static IEnumerable<short[]?[]> ShortLayers(MapFixture f)
    {
        var a = f.App;
        return [a.Field.map_ex_data, a.Field.map_ex_data2, a.Field.map_ex_data_hit, a.Field.map_ex_data2_hit, a.Field.map_ex2_data, a.Field.mapMoveData, f.G.map_data_MLC1, f.G.map_data_MLC2];
    }

    /// <summary>
    /// Every shipped map by game (0 the first, 1 the second): each map of the game's map table whose
    /// files the content build ships, once for each set of files (maps that load another's files are
    /// left to that one).
    /// </summary>
    public static TheoryData<int, int> ShippedMaps
    {
        get
        {
            var store = new Orvenne.Engine.Resources.ResourceStore(Orvenne.Engine.Resources.ResourceStore.DefaultContentDir());
            var maps = new TheoryData<int, int>();
            foreach (int game in (int[])[0, 1])
            {
                string[][] files = game == 0 ? WorldTables<Orven1Rows>.map_ptn_file_tbl : WorldTables<Orven2Rows>.map_ptn_file_tbl;
                var seen = new HashSet<string>(StringComparer.Ordinal);
                for (int m = 0; m < files.Length; m++)
                {
                    string baseName = files[m].Length > 0 ? files[m][0] : "";
                    bool built = baseName.Length > 0 && (store.BuiltinExists(baseName) || (game == 1 && store.BuiltinExists("og2_" + baseName)));
                    if (built && seen.Add(baseName)) maps.Add(game, m);
                }
            }
            return maps;
        }
    }

    // The check covers a band of cells beyond the shipped map (within the 300 x 300 cells the field holds).
    private const int ShippedBand = 32;
    private static readonly int ShippedCuts = 12 * Orvenne.Tests.TestSupport.FuzzScale.Factor, ShippedFlips = 30 * Orvenne.Tests.TestSupport.FuzzScale.Factor;

    [Theory]
    [MemberData(nameof(ShippedMaps))]
    public void Damaged_files_of_a_shipped_map_load_or_are_refused_and_write_only_inside_the_map(int game, int map)
    {
        var store = new Orvenne.Engine.Resources.ResourceStore(Orvenne.Engine.Resources.ResourceStore.DefaultContentDir());
        var f = new MapFixture();
        if (game == 1)
        {
            f.App.orven1_flg = false;
            f.G.game_data_tbl_init(f.App, 1, true);
        }
        // The files the loader reads for the map, as the content build ships them.
        var shipped = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        f.G.mapFileSource = n =>
        {
            byte[]? b = store.BuiltinExists(n) ? store.LoadBuiltin(n) : null;
            if (b != null) shipped[n] = b;
            return b;
        };
        f.Load(map);
        int width = f.App.map_size_x;
        Assert.True(width > 8 && shipped.Count > 3, $"game {game} map {map}: {width} cells wide from {shipped.Count} files");
        int region = Math.Min(300, Math.Max(width, f.App.map_size_y) + ShippedBand);
        foreach (var (n, b) in shipped) f.Files[n] = b;
        f.G.mapFileSource = n => f.Files.GetValueOrDefault(n);
        var rnd = new Random(71 + map + 1000 * game);
        bool quiet = EngineLog.Quiet;
        EngineLog.Quiet = true;
        try
        {
            foreach (var (name, file) in shipped)
            {
                // Cuts anywhere, the cut past the header and the one-byte cut among them, and a longer file.
                var variants = Enumerable.Range(0, ShippedCuts).Select(_ => file[..rnd.Next(file.Length)]).ToList();
                variants.Add(file[..1]);
                if (file.Length > 141) variants.Add(file[..(141 + rnd.Next(file.Length - 141))]);
                variants.Add([.. file, (byte)rnd.Next(256)]);
                for (int i = 0; i < ShippedFlips; i++)
                {
                    byte[] v = (byte[])file.Clone();
                    int header = HeaderBytes(name);
                    for (int k = rnd.Next(1, 4); k > 0; k--) v[i % 3 == 0 ? rnd.Next(Math.Min(header, v.Length)) : rnd.Next(v.Length)] ^= (byte)(1 << rnd.Next(8));
                    variants.Add(v);
                }
                foreach (byte[] v in variants)
                {
                    f.Files[name] = v;
                    Fill(f, region);
                    IReadOnlyList<string> log;
                    using (var c = EngineLog.Capture())
                    {
                        f.Load(map);
                        log = c.Lines;
                    }
                    AssertNothingBeyondTheMap(f, name, v, region);
                    AssertToldWhenDamaged(name, file, v, log);
                }
                f.Files[name] = file;
            }
        }
        finally
        {
            EngineLog.Quiet = quiet;
        }
    }

    // The files a good load of the map reads (a fixture may hold files its map's rows never name).
    private static HashSet<string> FilesRead(MapFixture f, int map)
    {
        var read = new HashSet<string>(StringComparer.Ordinal);
        var source = f.G.mapFileSource!;
        f.G.mapFileSource = n =>
        {
            byte[]? b = source(n);
            if (b != null) read.Add(n);
            return b;
        };
        using (EngineLog.Capture()) f.Load(map);
        f.G.mapFileSource = source;
        return read;
    }

    // The bytes of a file's header that carry its counts and sizes: a layer's width and height, a record
    // file's count, a quarter-part table's count, a part attribute file's mark, version and count.
    private static int HeaderBytes(string name) =>
        name.Contains("_cel_", StringComparison.Ordinal) ? 8
        : name.Contains("parts_mp", StringComparison.Ordinal) ? 2
        : name.EndsWith("_st_mp", StringComparison.Ordinal) || name.Contains("_wp_", StringComparison.Ordinal) || name.Contains("_MLC_", StringComparison.Ordinal) ? 1
        : 4;

    // A file cut short, made longer, or changed in its header, is refused with a line naming it. (A change of
    // a cell's value inside a file of the right shape is the map's data as the file holds it.)
    private static void AssertToldWhenDamaged(string name, byte[] good, byte[] v, IReadOnlyList<string> log)
    {
        int header = HeaderBytes(name);
        bool damaged = v.Length != good.Length || !v.AsSpan(0, Math.Min(header, v.Length)).SequenceEqual(good.AsSpan(0, Math.Min(header, good.Length)));
        if (!damaged || log.Any(l => l.Contains(name, StringComparison.Ordinal))) return;
        Assert.Fail($"{name} of {v.Length} bytes (the good one has {good.Length}) loaded without a line naming it: {Convert.ToHexString(v.AsSpan(0, Math.Min(v.Length, 32)))}; the log: {string.Join(" | ", log)}");
    }

    private static void Fill(MapFixture f, int region)
    {
        var a = f.App;
        for (int x = 0; x < region; x++)
        {
            Array.Fill(a.Field.map_data[x]!, S32, 0, region);
            Array.Fill(a.Field.map_data_put[x]!, S32, 0, region);
            foreach (short[]?[] l in ShortLayers(f)) Array.Fill(l[x]!, S16, 0, region);
            Array.Fill(a.Field.map_dat_height[x]!, S8, 0, region);
            Array.Fill(a.Field.map_dat_heightMLC[x]!, S8, 0, region);
            Array.Fill(a.map_emy_data[x]!, S8, 0, region);
        }
    }

    private static void AssertNothingBeyondTheMap(MapFixture f, string name, byte[] v, int region)
    {
        var a = f.App;
        // Every warp kept moves within the map: its trigger and its destination lie on it.
        for (int i = 0; i < a.Script.map_worp_cnt; i++)
        {
            sbyte[] w = a.Field.map_worp[i]!;
            int fx = gameSystem.MapU16(w, 0), fy = gameSystem.MapU16(w, 2), tx = gameSystem.MapU16(w, 8), ty = gameSystem.MapU16(w, 10);
            if (fx >= a.map_size_x || fy >= a.map_size_y || tx >= a.map_size_x || ty >= a.map_size_y)
                Assert.Fail($"warp {i} from ({fx}, {fy}) to ({tx}, {ty}) kept on a {a.map_size_x} x {a.map_size_y} map after {name} of {v.Length} bytes");
        }
        short[]?[][] layers = ShortLayers(f).ToArray();
        for (int x = 0; x < region; x++)
        for (int y = 0; y < region; y++)
        {
            // The message is built only for a cell that fails: it is long, and the cells are many.
            if ((x >= a.map_emy_data_x_ed || y >= a.map_emy_data_y_ed) && a.map_emy_data[x]![y] != S8)
                Assert.Fail(Where("encounter", x, y));
            if (x < a.map_size_x && y < a.map_size_y) continue;
            bool clean = a.Field.map_data[x]![y] == S32 && a.Field.map_data_put[x]![y] == S32
                && a.Field.map_dat_height[x]![y] == S8 && a.Field.map_dat_heightMLC[x]![y] == S8
                && Array.TrueForAll(layers, l => l[x]![y] == S16);
            if (!clean) Assert.Fail(Where("layer", x, y));
        }

        string Where(string what, int x, int y) =>
            $"{what} cell ({x}, {y}) written beyond a {a.map_size_x} x {a.map_size_y} map by {name} of {v.Length} bytes: {Convert.ToHexString(v.AsSpan(0, Math.Min(v.Length, 256)))}";
    }
}
