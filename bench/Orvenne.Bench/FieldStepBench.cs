/*
 * Measures one script-engine field step with its state built once, outside the timing. Setup fills
 * the game core with the map, the player in slot 0 and walkers in the slots above it. Each
 * FieldStep then renews the walkers' targets, sets the keys and runs the step on that same core,
 * so positions and keys carry over from call to call.
 */
using BenchmarkDotNet.Attributes;
using Orvenne.Engine.Resources;
using Orvenne.Script;
using Orvenne.Field;

namespace Orvenne.Bench;

/// <summary>
/// One field step of the script engine's frame (floors, the player's step, every character's
/// thinking and movement) on the first game's built map 1 with all 229 field characters active:
/// the player walks to and fro by keys, 228 event characters walk to and fro. A step should not
/// allocate.
/// </summary>
[MemoryDiagnoser]
public class FieldStepBench
{
    private readonly gameSystem _core = new();
    private gameSystem.GameLib App => _core.gameLibWork;
    /// <summary>
    /// Steps run so far; it picks the key held and is not reset between iterations.
    /// </summary>
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        gameSystem.GameLib app = App;
        var store = new ResourceStore(ResourceStore.DefaultContentDir());
        // An unknown name gives null instead of an exception, so the size check after the load has
        // to catch a missing map.
        _core.mapFileSource = name => store.BuiltinExists(name) ? store.LoadBuiltin(name) : null;
        _core.app_mem_init(app);
        _core.gctrl_mem_init(app);
        app.orven1_flg = true;
        _core.game_data_tbl_init(app, 0, true);
        _core.gctrl_gchr_init(app);
        _core.gchr_init(app);
        _core.map_data_load(app, 1, 0, images: false);
        if (app.map_size_x <= 0) throw new InvalidOperationException("the built map 1 of the first game is missing");
        app.scr_hensu[ScrVar.PlayerSlot] = 0;
        app.scr_hensu[ScrVar.PartySlot] = 0;
        app.scr_hensu[ScrVar.PartySlot + 1] = -1;
        app.scr_hensu[ScrVar.MenuLock] = 1;   // no quick saves from the benchmark
        (app.Field.v2_scr_put_dot_size_x[0], app.Field.v2_scr_put_dot_size_y[0]) = (1136, 640);
        (app.Field.v2_scr_max_x[0], app.Field.v2_scr_max_y[0]) = (app.map_size_x * 60, app.map_size_y * 60);
        _core.CelMoveCntSet(app, false);
        _core.gchr_Chara(app, 0, 0, 0, 0, 0, 0, 0, 1, 1, 1, 0, 0, 0, 0, 0, 0, 0);
        (app.Field.gchr_x[0], app.Field.gchr_y[0]) = (120, 420);
        _core.gctrl_play_make(app, 0);
        _core.chr_height_set(app, 0);
        _core.mov_yuka_chk_init(app);
        _core.player_old_mov = 2;
        // Slot 0 is the player. The others start on a grid of 60, twenty to a row: n = 25 stands
        // at x 300, y 60. Each target equals its start, so the first step gives every walker a new
        // one.
        for (int n = 1; n < gameSystem.GCHR_MAX; n++)
        {
            app.Field.gchr_flg[n] = CharFlags.Active | CharFlags.ActsDuringLocks;
            app.Field.gchr_char_type[n] = 1;
            app.Field.gchr_move_type[n] = 1;
            app.Field.gchr_hp[n] = 1;
            app.Field.gchr_image_num[n] = 20;
            app.Field.gchr_object_muki[n] = -1;
            (app.Field.gchr_atr_size_x[n], app.Field.gchr_atr_size_y[n]) = (60, 60);
            (app.Field.gchr_x[n], app.Field.gchr_y[n]) = ((short)(n % 20 * 60), (short)(n / 20 % 12 * 60));
            (app.Field.gchr_object_x[n], app.Field.gchr_object_y[n]) = (app.Field.gchr_x[n], app.Field.gchr_y[n]);
            app.Field.gchr_spd[n] = 4;
        }
        app.eveChrCnt = gameSystem.GCHR_MAX;
    }

    [Benchmark]
    public int FieldStep()
    {
        gameSystem.GameLib app = App;
        // A walker gets a new target only when its x equals the old one exactly: from 300 it heads
        // for 1200, and from there for 60.
        for (int n = 1; n < gameSystem.GCHR_MAX; n++)
            if (app.Field.gchr_x[n] == app.Field.gchr_object_x[n])
                app.Field.gchr_object_x[n] = (short)(app.Field.gchr_x[n] >= 600 ? 60 : 1200);
        long before = app.joy;
        // Steps 0 to 119 hold right, 120 to 239 left, and so on.
        app.joy = (_frame++ / 120 & 1) == 0 ? gameSystem.KEY_RIGHT : gameSystem.KEY_LEFT;
        // Only keys that were up in the step before count as pressed, so at step 120 left is set
        // here and at step 121 nothing is.
        app.joyTrg = app.joy & ~before;
        _core.field_frame_begin(app);
        _core.run_scr_field_step(app, false);
        return app.Field.gchr_x[0];
    }
}
