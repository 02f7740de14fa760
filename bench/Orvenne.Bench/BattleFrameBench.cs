using BenchmarkDotNet.Attributes;
using Orvenne.Engine.Backends.Headless;
using Orvenne.Engine.Graphics;
using Orvenne.Engine.Storage;
using Orvenne.Engine.Text;

namespace Orvenne.Bench;

/// <summary>
/// One frame of the battle's main phase with all 13 slots in use (four members, nine enemies): the
/// state machine, the plain battle view's drawing through the core's 2D layer and its flush. Command
/// waits for the player's command (the command list, the order bar, every combatant); EffectWait
/// holds the effect phase with a damage number over each of the 13 slots and a message. Prediction
/// is the 26-action order forecast that runs on every cursor move. HudData is what the battle HUD reads
/// of the game each frame through the gateway and the character adapter (the turn actor, the order bar's
/// list, messages and combo, the command bar's values, six refreshed character sheets, the order bar's
/// icons and the target slots) during target selection. HudFrame is a whole headless engine frame with the
/// battle HUD (six panels' data, the order bar with 13 icons and its target arrows) and the command bar open
/// over that battle: the screens' logic, layout and draw requests (under a millisecond). None should allocate.
/// </summary>
[MemoryDiagnoser]
public class BattleFrameBench
{
    private Graphics2D _graphics = null!;
    private gameSystem _core = null!;
    private gameSystem.GameLib App => _core.gameLibWork;
    private JkGUI.Info.Char _chars = null!;
    private Orvenne.Engine.GameEngine _engine = null!;

    private sealed class ScreensApp : Orvenne.Engine.IGameApp
    {
        public void Start(Orvenne.Engine.GameEngine engine) => engine.Scene.Create("MainCamera").AddComponent(new JkGUI.Manager());
    }

    [GlobalSetup]
    public void Setup()
    {
        _graphics = new Graphics2D(new HeadlessRenderer());
        var font = new FontFace(new BoxGlyphs());
        _ = new FontService(font, _graphics);
        CHK_GSYS.Storage = new StorageFolder(Path.Combine(Path.GetTempPath(), "orvenne-bench-" + Environment.ProcessId));
        _core = new gameSystem();
        _core.draw_device = new Draw2DDevice(_graphics, font, null, null);
        _core.g2d_init(1136, 640);
        var app = App;
        _core.app_mem_init(app);
        _core.gctrl_mem_init(app);
        app.orven1_flg = true;
        _core.game_data_tbl_init(app, 0, true);
        _core.game_data_init(app);
        for (int c = 0; c < 4; c++)
        {
            app.scr_hensu[430 + c] = app.scr_hensu[1214 + c] = (short)c;
            app.scr_hensu[1225 + c] = (short)c;
            app.scr_hensu[699 + c] = 0;
        }
        app.scr_flg[ScrFlg.Difficulty] = 1;
        app.sys_save[SysSave.BattleEffects] = 1;
        _core.BtlInit(app);
        app.normalBtlMode = false;
        for (int c = 0; c < 4; c++) _core.BtlChrMake(app, 0, 900, 900, 90, 90, 60, 30, 30, 30, 20 + 5 * c, -1 - c, 0, 0, 1, c, 10, 0, 0);
        for (int k = 0; k < 9; k++)
        {
            int area = 12 + k / 3 * 4 + k % 3;
            _core.BtlChrMake(app, 1, 500, 500, 0, 0, 40, 20, 20, 20, 15 + 3 * k, 5, 0, 0, 0, area, 8, 0, 0);
            app.btl_emy_no[k] = 5;
            app.btl_emy_name[k] = "Enemy";
            _core.BtlEmyAreaDataSet(app, area, 4 + k, 0);
        }
        app.btl_emy_max = 9;
        _core.BtlActQueInit(app);
        _core.BtlActOrderTblSet(app, true);
        _core.BtlActTblCopy(app);
        app.btl_act_que_tbl[0] = 0;
        app.command_ini_wait_time = 0;
        // Six characters in the formation (two in reserve) for the HUD's sheets; two targets chosen.
        for (int c = 4; c < 6; c++) app.scr_hensu[1214 + c] = (short)c;
        app.battle_flg = true;
        Glb.Wk.game_system = _core;
        _chars = new JkGUI.Info.Char(-2, -1);
        _core.BtlTargetReset(app);
        _core.BtlTargetSet(app, 5, false);
        _core.BtlTargetSet(app, 9, false);
        font.Prepare(FirstFrame.Ascii);
        FirstFrame.Report("battle command", () => Command());
        FirstFrame.Report("battle effect wait", () => EffectWait());
        FirstFrame.Report("battle prediction", () => Prediction());
        FirstFrame.Report("battle HUD data", () => HudData());
        HudSetup();
        FirstFrame.Report("battle HUD frame", () => HudFrame());
    }

    // A headless engine whose UI runs the HUD on layer 0 and the command bar on layer 1 over the battle above.
    private void HudSetup()
    {
        var options = GameLauncher.Options();
        options.Headless = true;
        options.DataDir = Path.Combine(Path.GetTempPath(), "orvenne-bench-ui-" + Environment.ProcessId);
        _engine = Orvenne.Engine.EngineFactory.Create(options);
        _engine.Start(new ScreensApp());
        JkGUI.Catalogue.Register<JkGUI.Btl00_BASE_View, JkGUI.Btl00_BASE_Controller>(JkGUI.Config.EPrefab.Btl00_BASE, JkGUI.Btl00_BASE.Template);
        JkGUI.Catalogue.Register<JkGUI.Btl00_TOP_View, JkGUI.Btl00_TOP_Controller>(JkGUI.Config.EPrefab.Btl00_TOP, JkGUI.Btl00_TOP.Template);
        _engine.StepFrames(1);
        var app = App;
        app.btl_pha = 7;
        _core.BtlHudBegin(app);
        _engine.StepFrames(2);
        app.btl_pha = 2;
        _core.BtlCommandBarOpen(app);
        _engine.StepFrames(60);
        app.btl_pha = 7;
        _engine.StepFrames(2);
        Console.WriteLine($"// battle HUD frame: {JkGUI.Driver.GetPrefab(0)} and {JkGUI.Driver.GetPrefab(1)} open");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _engine?.Dispose();
        _graphics.Dispose();
    }

    [Benchmark]
    public long HudFrame()
    {
        _engine.StepFrame();
        return _engine.FramesRun;
    }

    private int Frame()
    {
        CoreFrame.Draw(_core, _graphics, static (c, app) => c.PhaBtlMain(app), 0);
        _graphics.Backend.Render(_graphics.Batch, Color32.Black);
        return _graphics.Batch.BuiltQuadCount;
    }

    [Benchmark]
    public int Command()
    {
        var app = App;
        app.btl_pha = 2;
        app.btl_msg_log_time = 100;
        app.btl_msg_log_tbl = "A message line over the battle";
        return Frame();
    }

    [Benchmark]
    public int EffectWait()
    {
        var app = App;
        app.btl_pha = 32;
        app.efe_req_wait_chk = true;
        app.efe_chk_cnt = app.mov_chk_cnt = 0;
        app.moji_time = 100;
        app.btl_msg_log_time = 100;
        for (int s = 0; s < 13; s++)
        {
            short[] r = app.req_dam_tbl[s]!;
            (r[0], r[2], r[3], r[4], r[7]) = ((short)s, 0, 40, 0, 3);
            app.req_dam_tbl_num[s] = -1234 - s;
        }
        app.dam_req_idx_max = 13;
        return Frame();
    }

    [Benchmark]
    public int HudData()
    {
        App.btl_pha = 7;
        JkGUI.Bridge.Battle.GetInfo(JkGUI.Bridge.Battle.GETINFO_BASE);
        JkGUI.Bridge.Battle.GetInfo(JkGUI.Bridge.Battle.GETINFO_TOP);
        _chars.CharRefresh(-1);
        return _chars.GetQueData().Length + _chars.GetTargetData().Length + JkGUI.Bridge.Battle.ActQueTblData.Count;
    }

    [Benchmark]
    public int Prediction()
    {
        _core.BtlActOrderTblSet(App, true);
        return App.btl_act_order_tbl[25];
    }
}
