using BenchmarkDotNet.Attributes;
using Orvenne.Battle;
using Orvenne.App;
using Orvenne.Engine.Backends.Headless;
using Orvenne.Engine.Graphics;
using Orvenne.Engine.Graphics3D;
using Orvenne.Engine.Hosting;
using Orvenne.Engine.Resources;
using Orvenne.Engine.Scene;
using Orvenne.Engine.Storage;
using Orvenne.Engine.Text;
using Orvenne.Platform;

namespace Orvenne.Bench;

/// <summary>
/// One frame of the battle's main phase with all 13 slots in use (four members, nine enemies): the
/// state machine, the battle's drawing through the core's 2D layer and its flush. Command
/// waits for the player's command (the command list, the order bar, every combatant); EffectWait
/// holds the effect phase with a damage number over each of the 13 slots and a message. Prediction
/// is the 26-action order forecast that runs on every cursor move. HudData is what the battle HUD reads
/// of the game each frame through the gateway and the character adapter (the turn actor, the order bar's
/// list, messages and combo, the command bar's values, six refreshed character sheets, the order bar's
/// icons and the target slots) during target selection. FollowUp is a normal attack's hit with the partners of a
/// combined follow-up chosen and their hits queued after it. HudFrame is a whole headless engine frame with the
/// battle HUD (six panels' data, the order bar with 13 icons and its target arrows) and the command bar open
/// over that battle: the screens' logic, layout and draw requests (under a millisecond). Stage3D is the command frame
/// with the battle in 3D: the stage, four party models and nine enemy models with their shadows loaded from the built
/// content into the model slots, animated by the scene and submitted through the battle camera to a headless device.
/// None should allocate.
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

    private SceneGraph? _scene;
    private GameClock? _clock;

    [GlobalSetup(Targets = [nameof(Command), nameof(EffectWait), nameof(CoreDrawing), nameof(HudData), nameof(HudFrame), nameof(Prediction), nameof(FollowUp)])]
    public void Setup()
    {
        _graphics = new Graphics2D(new HeadlessRenderer());
        var font = BenchHost.BoxFont(_graphics);
        _core = BenchHost.DrawingCore(_graphics, font);
        var app = App;
        BenchBattle.StartWithParty(_core, app);
        for (int k = 0; k < 9; k++)
        {
            int area = 12 + k / 3 * 4 + k % 3;
            _core.battle.BtlChrMake(1, 500, 500, 0, 0, 40, 20, 20, 20, 15 + 3 * k, 5, 0, 0, 0, area, 8, 0, 0);
            _core.battle.btl_emy_no[k] = 5;
            _core.battle.btl_emy_name[k] = "Enemy";
            _core.battle.BtlEmyAreaDataSet(area, 4 + k, 0);
        }
        _core.battle.btl_emy_max = 9;
        _core.battle.BtlActQueInit();
        _core.battle.BtlActOrderTblSet(true);
        _core.battle.BtlActTblCopy();
        _core.battle.btl_act_que_tbl[0] = 0;
        _core.battle.command_ini_wait_time = 0;
        // Six characters in the formation (two in reserve) for the HUD's sheets; two targets chosen.
        for (int c = 4; c < 6; c++) app.scr_hensu[1214 + c] = (short)c;
        app.battle_flg = true;
        Glb.Wk.game_system = _core;
        _chars = new JkGUI.Info.Char(-2, -1);
        _core.battle.BtlTargetReset();
        _core.battle.BtlTargetSet(5, false);
        _core.battle.BtlTargetSet(9, false);
        font.Prepare(FirstFrame.Ascii);
        // What the game has done before a battle's first frame: the UI driver has run since the title (its
        // class is set up), the field's frames have stepped the particle scene, and the battle's set-up has
        // made the HUD's data lists.
        System.Runtime.CompilerServices.RuntimeHelpers.RunClassConstructor(typeof(JkGUI.Driver).TypeHandle);
        app.MapParticleManager.Step();
        _core.battle.PrepareBtlHudData();
        FirstFrame.Report("battle command", () => Command());
        FirstFrame.Report("battle effect wait", () => EffectWait());
        FirstFrame.Report("battle core drawing", () => CoreDrawing());
        _core.battle.BattleEffectsOn = false;
        FirstFrame.Report("battle prediction", () => Prediction());
        FirstFrame.Report("battle follow-up", () => FollowUp());
        FirstFrame.Report("battle HUD data", () => HudData());
        HudSetup();
        FirstFrame.Report("battle HUD frame", () => HudFrame());
    }

    // A headless engine whose UI runs the HUD on layer 0 and the command bar on layer 1 over the battle above.
    private void HudSetup()
    {
        _engine = Orvenne.Engine.EngineFactory.Create(BenchHost.Headless("ui"));
        _engine.Start(new ScreensApp());
        JkGUI.Catalogue.Register<JkGUI.BattleHudView, JkGUI.BattleHudController>(JkGUI.Config.EPrefab.Btl00_BASE, JkGUI.BattleHud.Template);
        JkGUI.Catalogue.Register<JkGUI.BattleCommandBarView, JkGUI.BattleCommandBarController>(JkGUI.Config.EPrefab.Btl00_TOP, JkGUI.BattleCommandBar.Template);
        _engine.StepFrames(1);
        var app = App;
        app.btl_pha = 7;
        _core.battle.BtlHudBegin();
        _engine.StepFrames(2);
        app.btl_pha = 2;
        _core.battle.BtlCommandBarOpen();
        _engine.StepFrames(60);
        app.btl_pha = 7;
        _engine.StepFrames(2);
        Console.WriteLine($"// battle HUD frame: {JkGUI.Driver.GetPrefab(0)} and {JkGUI.Driver.GetPrefab(1)} open");
    }

    [GlobalSetup(Target = nameof(Stage3D))]
    public void SetupStage3D()
    {
        Setup();
        var app = App;
        BattleComponents.Register();
        var store = new ResourceStore(ResourceStore.DefaultContentDir());
        _scene = BenchHost.Scene(out var clock);
        _clock = clock;
        var assets = new Assets3D(n => store.BuiltinExists(n) ? store.LoadBuiltin(n) : null, _graphics, new HeadlessRenderer3D { Record = false });
        assets.Attach(_scene);
        ModelSlots.Models3D = assets;
        ModelSlots.Scene3D = _scene;
        app.sys_save[SysSave.Quality] = 2;
        app.keep_btl_field = 12;
        _core.battle.Btl3DMapLoad(12, -1);
        for (int p = 0; p < 4; p++)
        {
            for (int a = 0; a < 3; a++) _core.battle.btl_chr_pos_dat[p, a] = _core.battle.GetBtlchrPosData(p, a);
            _core.battle.BtlPlyObjLoad(p, 2);
        }
        var models = Enumerable.Range(0, Orvenne.GDATA.GDAT.ENEMY_MODEL_NUM).Where(m => store.BuiltinExists($"mon/mon{m:D2}")).Take(9).ToArray();
        for (int k = 0; k < 9; k++)
        {
            int s = 4 + k;
            _core.battle.btl_chr_scale[s, 0] = _core.battle.btl_chr_scale[s, 1] = _core.battle.btl_chr_scale[s, 2] = 1;
            _core.battle.BtlEmyObjLoad(models[k % models.Length], 0, k, _core.battle.btl_chr_area[s]);
        }
        _core.battle.BtlCameraSet(0);
        _core.battle.BtlLightInit();
        for (int i = 0; i < 120; i++) Stage3D();   // warm: every model has posed, every list has its size
        FirstFrame.Report("battle stage 3D", () => Stage3D());
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        ModelSlots.Models3D = null;
        ModelSlots.Scene3D = null;
        _engine?.Dispose();
        _graphics.Dispose();
    }

    [Benchmark]
    public long Stage3D()
    {
        var app = App;
        app.btl_pha = 2;
        _clock!.BeginFrame();
        _scene!.Tick();
        Frame();
        var world = _scene.World3D;
        world.BeginFrame();
        world.DrawCamera(_core.battle.BtlCamera3D()!, 1136, 640);
        return world.FrameNumber;
    }

    [Benchmark]
    public long HudFrame()
    {
        _engine.StepFrame();
        return _engine.FramesRun;
    }

    // Made with the benchmark object, so that the first frame does not make it.
    private readonly Action<gameSystem, gameSystem.GameLib> _battleStep = static (c, _) => c.battle.PhaBtlMain();

    private int Frame()
    {
        CoreFrame.Draw(_core, _graphics, _battleStep, 0);
        _graphics.Backend.Render(_graphics.Batch, Color32.Black);
        return _graphics.Batch.BuiltQuadCount;
    }

    /// <summary>
    /// A normal attack with the combined follow-up: the partners chosen (under the follow-up boost, so most
    /// join) with their hit rolls, animations and attack effects, then the attacker's hit with the partners'
    /// hits queued after it. The queue is emptied first, so every run queues the same rows.
    /// </summary>
    [Benchmark]
    public int FollowUp()
    {
        var app = App;
        for (int i = 0; i < _core.battle.dam_req_idx_max; i++) _core.battle.req_dam_tbl[i]![0] = -1;
        _core.battle.dam_req_idx_max = 0;
        for (int s = 0; s < BattleSystem.BTL_SLOT_MAX; s++) _core.battle.btl_chr_flg2[s] &= ~BtlFlg2.FollowUpJoined;
        _core.battle.isNorAtkTuigeki = true;
        _core.battle.btl_act_que_tbl[0] = 0;
        _core.battle.btl_com_dat = _core.battle.btlAction = 1;
        _core.battle.BtlTargetReset();
        _core.battle.BtlTargetSet(4, false);
        _core.battle.BtlTuigekiChk(0, 4);
        _core.battle.nor_atk_hit_flg[4, 0] = true;
        _core.battle.norAtkCount = 0;
        _core.battle.btlCountTime = 0;
        app.btl_pha = 4;
        _core.battle.BtlNormalAttackChkFlgClear();
        _core.battle.BtlActionNorAttack();
        return _core.battle.dam_req_idx_max;
    }

    [Benchmark]
    public int Command()
    {
        var app = App;
        app.btl_pha = 2;
        _core.battle.btl_msg_log_time = 100;
        _core.battle.btl_msg_log_tbl = "A message line over the battle";
        return Frame();
    }

    // Thirteen damage numbers showing, one per combatant.
    private static void ThirteenNumbers(BattleSystem battle)
    {
        for (int s = 0; s < 13; s++)
        {
            short[] r = battle.req_dam_tbl[s]!;
            (r[0], r[2], r[3], r[4], r[7]) = ((short)s, 0, 40, 0, 3);
            battle.req_dam_tbl_num[s] = -1234 - s;
        }
        battle.dam_req_idx_max = 13;
    }

    [Benchmark]
    public int EffectWait()
    {
        var app = App;
        app.btl_pha = 32;
        _core.battle.efe_req_wait_chk = true;
        _core.battle.efe_chk_cnt = _core.battle.mov_chk_cnt = 0;
        _core.battle.moji_time = 100;
        _core.battle.btl_msg_log_time = 100;
        ThirteenNumbers(_core.battle);
        return Frame();
    }

    /// <summary>
    /// The core's own 2D drawing with the battle's effects on: the 13 damage numbers of EffectWait bouncing, the
    /// condition icons, and the enemy grid with a frame over every cell (a whole-side range) while a target is chosen.
    /// </summary>
    [Benchmark]
    public int CoreDrawing()
    {
        var app = App;
        _core.battle.BattleEffectsOn = true;
        // Waiting for the player's choice (otherwise the phase confirms the attack at once).
        app.btl_pha = 7;
        _core.battle.tap_key_select = true;
        _core.battle.btl_com_dat = 1;
        _core.battle.btlTagRange = 22;
        _core.battle.area_check = 12;
        ThirteenNumbers(_core.battle);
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
        _core.battle.BtlActOrderTblSet(true);
        return _core.battle.btl_act_order_tbl[25];
    }
}
