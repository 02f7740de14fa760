using BenchmarkDotNet.Attributes;

namespace Orvenne.Bench;

/// <summary>
/// One field frame with many walkers: 80 event characters walking to and fro across a 40 x 40 map
/// and the player requesting a step each frame and advancing it (the step test, the contact
/// search and the fixed-point advance). A frame should not allocate.
/// </summary>
[MemoryDiagnoser]
public class FieldStepBench
{
    private const int N = 40, Walkers = 80;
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
            app.map_data[x]![y] = app.chgWlk[x == N - 1 ? 1 : 0];
            app.map_ex_data[x]![y] = app.map_ex_data2[x]![y] = -1;
        }
        app.scr_hensu[460] = 1;
        (app.v2_scr_put_dot_size_x[0], app.v2_scr_put_dot_size_y[0]) = (1136, 640);
        (app.v2_scr_max_x[0], app.v2_scr_max_y[0]) = (N * 60, N * 60);
        _core.CelMoveCntSet(app, false);
        _core.gchr_Chara(app, 0, 0, 0, 0, 3, 0, 0, 1, 1, 1, 0, 0, 0, 0, 0, 0, 0);
        (app.gchr_x[0], app.gchr_y[0]) = (60, 60);
        _core.gctrl_play_make(app, 0);
        _core.chr_height_set(app, 0);
        for (int n = 2; n < 2 + Walkers; n++)
        {
            app.gchr_flg[n] = 1;
            app.gchr_char_type[n] = 1;
            app.gchr_move_type[n] = 1;
            app.gchr_hp[n] = 1;
            app.gchr_image_num[n] = 20;
            app.gchr_object_muki[n] = -1;
            (app.gchr_atr_size_x[n], app.gchr_atr_size_y[n]) = (60, 60);
            (app.gchr_x[n], app.gchr_y[n]) = ((short)(n % 30 * 60), (short)(n / 30 * 120 + 180));
            (app.gchr_object_x[n], app.gchr_object_y[n]) = (app.gchr_x[n], app.gchr_y[n]);
            app.gchr_spd[n] = 4;
        }
        app.eveChrCnt = 2 + Walkers;
    }

    [Benchmark]
    public int FieldFrame()
    {
        gameSystem.GameLib app = App;
        for (int n = 2; n < 2 + Walkers; n++)
            if (app.gchr_x[n] == app.gchr_object_x[n])
                app.gchr_object_x[n] = (short)(app.gchr_x[n] >= 1200 ? 120 : 1800);
        app.joy = 0x40;
        if (app.gchr_x[0] >= (N - 3) * 60) _core.gctrl_chara_worp(app, 0, 60, 60, 0);
        if (app.gchr_x[0] != app.gchr_object_x[0]) _core.gctrl_gchr_move_add_sub(app, 0, 0, -1);
        else _core.gctrl_gchr_move(app, 0, 0, 6, 0, 6, 0);
        _core.run_scr_field_step(app, false);
        return app.gchr_x[0];
    }
}
