using BenchmarkDotNet.Attributes;

namespace Orvenne.Bench;

/// <summary>
/// The map data of a full 300 x 300 map: loading every data file (base, two extra layers, bobbing,
/// heights, encounter map, 50 scroll stops, 102 warps) as a map load does, without pictures, and one
/// attribute query over every cell. The load should allocate next to nothing (it fills the fixed
/// work arrays).
/// </summary>
[MemoryDiagnoser]
public class MapLoadBench
{
    private const int N = 300;
    private readonly gameSystem _core = new();
    private gameSystem.GameLib App => _core.gameLibWork;

    [GlobalSetup]
    public void Setup()
    {
        _core.app_mem_init(App);
        _core.gctrl_mem_init(App);
        App.orven1_flg = true;
        _core.game_data_tbl_init(App, 0, true);
        var files = new Dictionary<string, byte[]>
        {
            ["w0_map_cel_mp"] = [.. "OVPA"u8, 1, 0, 1300 & 0xFF, 1300 >> 8, .. new byte[132], .. Enumerable.Range(0, 1300).Select(p => (byte)(p % 5 == 0 ? 3 : p % 7 == 0 ? 20 : 0))],
            ["w0_map_mp"] = Layer(2, (x, y) => (x * 7 + y) % 1100),
            ["w0_map_1_mp"] = Layer(2, (x, y) => (x + y) % 9 == 0 ? 3 : 0xFFFF),
            ["w0_map_4_mp"] = Layer(2, (x, y) => 0xFFFF),
            ["w0_map_2_mp"] = Layer(2, (x, y) => 0xFFFF),
            ["w0_map_3_mp"] = Layer(1, (x, y) => (x + y) % 5),
            ["w0_map_ms_mp"] = Layer(1, (x, y) => x / 20),
            ["w0_map_st_mp"] = [50, .. Enumerable.Range(0, 50 * 8).Select(i => (byte)(i % 8 == 4 ? 10 : 0))],
        };
        _core.mapFileSource = name => files.GetValueOrDefault(name);
        _core.map_data_load(App, 0, 0, images: false);
    }

    private static byte[] Layer(int cell, Func<int, int, int> v)
    {
        var b = new byte[4 + cell * N * N];
        b[0] = b[2] = N & 0xFF;
        b[1] = b[3] = N >> 8;
        for (int y = 0; y < N; y++)
        for (int x = 0; x < N; x++)
        {
            int at = 4 + cell * (y * N + x), val = v(x, y);
            b[at] = (byte)val;
            if (cell == 2) b[at + 1] = (byte)(val >> 8);
        }
        return b;
    }

    [Benchmark]
    public int LoadMapData()
    {
        _core.map_data_load(App, 0, 0, images: false);
        return App.map_size_x;
    }

    [Benchmark]
    public int QueryEveryCell()
    {
        int sum = 0;
        for (int x = 0; x < N; x++)
        for (int y = 0; y < N; y++)
            sum += _core.map_hit_get(App, 0, x, y, 0);
        return sum;
    }
}
