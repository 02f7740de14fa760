using BenchmarkDotNet.Attributes;
using Orvenne.DevGallery;
using Orvenne.Engine;
using Orvenne.Engine.Resources;
using Orvenne.JkGUI;
using P = Orvenne.JkGUI.Config.EPrefab;

namespace Orvenne.Bench;

/// <summary>
/// One frame of the UI framework with a screen open that the game never opens, over the developer page's sample
/// data, on the headless engine: ManufactureMaterials has the manufacture panel beside its material list (a recipe
/// of three materials); FormationGrid has the formation screen in grid mode with a member picked. Each should stay
/// under a millisecond and allocate nothing once open.
/// </summary>
[MemoryDiagnoser]
public class UnopenedScreenBench
{
    private sealed class App : IGameApp
    {
        public Manager Manager = null!;
        public void Start(GameEngine engine) => Manager = engine.Scene.Create("MainCamera").AddComponent(new Manager());
        public void Shutdown(GameEngine engine) { }
    }

    private GameEngine _engine = null!;
    private gameSystem _core = null!;
    private App _app = null!;
    private string _data = "";

    private void StartCore()
    {
        GameStatics.Reset();
        _data = Path.Combine(Path.GetTempPath(), "orvenne-bench-unopened-" + Environment.ProcessId);
        var options = GameLauncher.Options();
        options.Headless = true;
        options.DataDir = _data;
        options.ContentDir = ResourceStore.DefaultContentDir();
        _app = new App();
        _engine = EngineFactory.Create(options);
        _engine.Start(_app);
        _engine.StepFrames(2);
        _core = new gameSystem();
        var app = _core.gameLibWork;
        _core.app_mem_init(app);
        _core.gctrl_mem_init(app);
        app.orven1_flg = true;
        _core.game_data_tbl_init(app, 0, true);
        _core.game_data_init(app);
        for (int c = 0; c < 3; c++) app.scr_hensu[430 + c] = app.scr_hensu[1214 + c] = app.scr_hensu[1225 + c] = (short)c;
        foreach (int m in new[] { 63, 64, 288, 289, 290 }) _core.item_set(app, m, 5, false);
        Glb.Wk.game_system = _core;
        Info.Item.CustomData = new SmithySamples();
        Info.Jinkei.SampleData = new FormationSamples();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Info.Item.CustomData = null;
        Info.Jinkei.SampleData = null;
        Glb.Wk.game_system = null;
        _engine.Dispose();
        try
        {
            Directory.Delete(_data, true);
        }
        catch (IOException)
        {
        }
    }

    [GlobalSetup(Target = nameof(ManufactureMaterials))]
    public void SetupManufactureMaterials()
    {
        StartCore();
        var m = _app.Manager;
        if (!m.UiBegin(P.Menu01_ItemWep, 1, ETransition.None, (int)Utility.EItemView.CustomMan, null)) throw new InvalidOperationException("the weapon list did not open");
        if (!m.UiAdd(P.Menu05_CustomMan_Top, 3, ETransition.None, 0, null)) throw new InvalidOperationException("the manufacture panel did not open");
        _engine.StepFrames(25);
        Bridge.Instance.SendCommand(Config.ECommand.ChangeWeapon, 3, 0);
        ((Menu05_CustomMan_Top_Controller)Driver.GetController(3)!).DetailClick();
        _engine.StepFrames(30);
        if (Driver.GetView(1) is not Menu05_CustomMan_Item_View v) throw new InvalidOperationException("the material list did not open");
        Console.WriteLine($"// materials: {v.m_ItemList.Count} rows");
        FirstFrame.Report("manufacture panel with its material list", () => ManufactureMaterials());
    }

    [Benchmark]
    public void ManufactureMaterials() => _engine.StepFrames(1);

    [GlobalSetup(Target = nameof(FormationGrid))]
    public void SetupFormationGrid()
    {
        StartCore();
        if (!_app.Manager.UiBegin(P.Menu09_strategy01, 0, ETransition.None, 0, null)) throw new InvalidOperationException("the formation screen did not open");
        _engine.StepFrames(10);
        var v = (Menu09_strategy01_View)Driver.GetView(0)!;
        v.OnClickChange();
        v.CellButtonClick(v.m_Cells.FindIndex(c => c.CharaId >= 0));
        _engine.StepFrames(30);
        Console.WriteLine($"// formations: {v.m_ItemMax}, grid mode {v.CellMode}, picked {v.PushChara}");
        FirstFrame.Report("formation screen in grid mode", () => FormationGrid());
    }

    [Benchmark]
    public void FormationGrid() => _engine.StepFrames(1);
}
