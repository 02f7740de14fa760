using BenchmarkDotNet.Attributes;
using Orvenne.Script;
using Orvenne.Field;

namespace Orvenne.Bench;

/// <summary>
/// Tap-to-move on a 300 x 300 map (600 x 600 route cells): walls every 20 columns with a gap at
/// alternate ends make the route from the top-left corner to the bottom-right corner snake across
/// the whole map; a walled room in the middle holds an unreachable goal. Each tap makes a new
/// search (its flags and connected areas) and asks for the first waypoint; the unreachable tap
/// runs every fallback. The grid build is measured apart.
/// </summary>
[MemoryDiagnoser]
public class RouteSearchBench
{
    private const int N = 300;
    private readonly gameSystem _core = new();
    private gameSystem.GameLib App => _core.gameLibWork;

    [GlobalSetup]
    public void Setup()
    {
        gameSystem.GameLib app = App;
        _core.app_mem_init(app);
        _core.gctrl_mem_init(app);
        sbyte[] atr = [.. new sbyte[140], 0, 1];
        gameSystem.map_atr_translation_set(app, atr, atr.Length);
        app.map_size_x = app.map_size_y = N;
        for (int x = 0; x < N; x++)
        for (int y = 0; y < N; y++)
        {
            bool wall = x % 20 == 10 && (x / 20 % 2 == 0 ? y < N - 2 : y > 1);
            bool room = x >= 140 && x <= 150 && y >= 140 && y <= 150 && (x is 140 or 150 || y is 140 or 150);
            app.Field.map_data[x]![y] = app.Field.chgWlk[wall || room ? 1 : 0];
            app.Field.map_ex_data[x]![y] = app.Field.map_ex_data2[x]![y] = -1;
        }
        app.scr_hensu[ScrVar.Map] = 1;
        _core.CelMoveCntSet(app, false);
        _core.gchr_Chara(app, 0, 0, 0, 0, 3, 0, 0, 1, 1, 1, 0, 0, 0, 0, 0, 0, 0);
        (app.Field.gchr_x[0], app.Field.gchr_y[0]) = (60, 60);
        _core.gctrl_play_make(app, 0);
        app.eveChrCnt = 1;
        app.Field.route_key_wait = 0;
        _core.next_map_posi_get(app, 60, 60, 120, 60, -1);
    }

    private Pnt.Point2D Tap(int cellX, int cellY)
    {
        gameSystem.GameLib app = App;
        _core.next_map_posi_get(app, 60, 60, cellX * 60, cellY * 60, -1);
        return _core.next_map_posi_ctrl(app, 60, 60, 0);
    }

    [Benchmark]
    public Pnt.Point2D LongRoute() => Tap(N - 2, N - 2);

    [Benchmark]
    public Pnt.Point2D UnreachableTap() => Tap(145, 145);

    [Benchmark]
    public Pnt.Point2D GridBuild()
    {
        _core.route_map_num = -1;
        return _core.next_map_posi_get(App, 60, 60, 120, 120, -1);
    }
}
