using BenchmarkDotNet.Attributes;
using Orvenne.Engine;
using Orvenne.Engine.Resources;
using Orvenne.JkGUI;
using P = Orvenne.JkGUI.Config.EPrefab;

namespace Orvenne.Bench;

/// <summary>
/// One frame of the UI framework with the party order screen open for a party of six (four battle rows and both
/// reserve places) on the headless engine: PartyOrder6 is a frame of the open screen (its step, the cursors' pulse,
/// the layout and the canvas's draw requests), which should stay under a millisecond and allocate nothing;
/// PartyOrder6Pick is a frame in which the first row's member is picked up or put down (the tap, the figures and
/// the focus links rebuilt), a frame a player makes now and then.
/// </summary>
[MemoryDiagnoser]
public class StrategyScreensBench
{
    private BenchHost _host = null!;
    private GameEngine _engine = null!;
    private gameSystem _core = null!;
    private PartyOrderView _view = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new BenchHost("strategy");
        _engine = _host.Engine;
        _core = _host.Core;
        var app = _core.gameLibWork;
        Orvenne.Gallery.Ui.StrategyGallery.SetParty(app.scr_hensu, 6);
        _host.Attach();
        if (!_host.Manager.UiBegin(P.Menu09_Strategy, 2, ETransition.None, 0, null)) throw new InvalidOperationException("the party order screen did not open");
        _engine.StepFrames(10);
        _view = (PartyOrderView)Driver.GetView(2)!;
        Console.WriteLine($"// party order: {_view.ListMax} cells");
        for (int i = 0; i < 20; i++) PartyOrder6Pick();
        FirstFrame.Report("party order frame", PartyOrder6);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
    }

    [Benchmark]
    public void PartyOrder6() => _engine.StepFrames(1);

    [Benchmark]
    public void PartyOrder6Pick()
    {
        _view.ButtonClick(0);
        _engine.StepFrames(1);
    }
}
