using BenchmarkDotNet.Attributes;
using Orvenne.Gallery.Ui;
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
    private BenchHost _host = null!;
    private GameEngine _engine = null!;
    private gameSystem _core = null!;

    private void StartCore()
    {
        _host = new BenchHost("unopened");
        _engine = _host.Engine;
        _core = _host.Core;
        var app = _core.gameLibWork;
        for (int c = 0; c < 3; c++) app.scr_hensu[430 + c] = app.scr_hensu[1214 + c] = app.scr_hensu[1225 + c] = (short)c;
        foreach (int m in new[] { 63, 64, 288, 289, 290 }) _core.item_set(app, m, 5, false);
        _host.Attach();
        Info.Item.CustomData = new SmithySamples();
        Info.Jinkei.SampleData = new FormationSamples();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Info.Item.CustomData = null;
        Info.Jinkei.SampleData = null;
        _host.Dispose();
    }

    [GlobalSetup(Target = nameof(ManufactureMaterials))]
    public void SetupManufactureMaterials()
    {
        StartCore();
        var m = _host.Manager;
        if (!m.UiBegin(P.Menu01_ItemWep, 1, ETransition.None, (int)Utility.EItemView.CustomMan, null)) throw new InvalidOperationException("the weapon list did not open");
        if (!m.UiAdd(P.Menu05_CustomMan_Top, 3, ETransition.None, 0, null)) throw new InvalidOperationException("the manufacture panel did not open");
        _engine.StepFrames(25);
        Bridge.Instance.SendCommand(Config.ECommand.ChangeWeapon, 3, 0);
        ((ManufacturePanelController)Driver.GetController(3)!).DetailClick();
        _engine.StepFrames(30);
        if (Driver.GetView(1) is not ManufactureMaterialListView v) throw new InvalidOperationException("the material list did not open");
        Console.WriteLine($"// materials: {v.m_ItemList.Count} rows");
        FirstFrame.Report("manufacture panel with its material list", () => ManufactureMaterials());
    }

    [Benchmark]
    public void ManufactureMaterials() => _engine.StepFrames(1);

    [GlobalSetup(Target = nameof(FormationGrid))]
    public void SetupFormationGrid()
    {
        StartCore();
        if (!_host.Manager.UiBegin(P.Menu09_strategy01, 0, ETransition.None, 0, null)) throw new InvalidOperationException("the formation screen did not open");
        _engine.StepFrames(10);
        var v = (FormationScreenView)Driver.GetView(0)!;
        v.OnClickChange();
        v.CellButtonClick(v.m_Cells.FindIndex(c => c.CharaId >= 0));
        _engine.StepFrames(30);
        Console.WriteLine($"// formations: {v.m_ItemMax}, grid mode {v.CellMode}, picked {v.PushChara}");
        FirstFrame.Report("formation screen in grid mode", () => FormationGrid());
    }

    [Benchmark]
    public void FormationGrid() => _engine.StepFrames(1);
}
