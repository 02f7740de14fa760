using BenchmarkDotNet.Attributes;
using Orvenne.Engine;
using Orvenne.Engine.Resources;
using Orvenne.JkGUI;
using P = Orvenne.JkGUI.Config.EPrefab;

namespace Orvenne.Bench;

/// <summary>
/// One frame of the UI framework with a record screen open on the headless engine (the screens' step, their layout
/// and the canvas's draw requests; the book's 3D model is not drawn): Book311 has the second game's monster book
/// open (311 entries, every monster met) with its list scrolled one row a frame down and back; Quests has the second
/// game's quest screen on its quests (the longest list) scrolled the same way; History150 has the conversation
/// history open with 150 kept lines scrolled one line a frame. Each should stay under a millisecond and allocate
/// nothing once open.
/// </summary>
[MemoryDiagnoser]
public class RecordScreensBench
{
    private BenchHost _host = null!;
    private GameEngine _engine = null!;
    private gameSystem _core = null!;
    private SnapScroll _scroll = null!;
    private int _top, _step = 1, _last;

    private void StartCore()
    {
        _host = new BenchHost("records", firstGame: false);
        _engine = _host.Engine;
        _core = _host.Core;
        var app = _core.gameLibWork;
        _core.quest_tbl_make();
        for (int c = 0; c < 4; c++) app.scr_hensu[430 + c] = app.scr_hensu[1214 + c] = app.scr_hensu[1225 + c] = (short)c;
        _host.Attach();
    }

    private void Open(P screen, int layer, int phase)
    {
        if (!_host.Manager.UiBegin(screen, layer, ETransition.None, phase, null)) throw new InvalidOperationException($"{screen} did not open");
        _engine.StepFrames(10);
    }

    private void Warm(Action frame, string what)
    {
        for (int i = 0; i < 2 * _last + 10; i++) frame();
        FirstFrame.Report(what, frame);
    }

    [GlobalSetup(Target = nameof(Book311))]
    public void SetupBook()
    {
        StartCore();
        var app = _core.gameLibWork;
        foreach (short z in GDATA.GDAT.mon_zukan_narabi_tbl2)
            if (z >= 0) _core.mon_zukan_set(app, z);
        Open(P.Menu07_Book, 2, 0);
        var v = (MonsterBookView)Driver.GetView(2)!;
        _scroll = v.SnapScroll!;
        _last = v.ItemMax - 6;
        Console.WriteLine($"// monster book: {v.ItemMax} entries");
        Warm(Book311, "monster book scrolling");
    }

    [GlobalSetup(Target = nameof(Quests))]
    public void SetupQuests()
    {
        StartCore();
        Open(P.Menu08_Quest, 2, 1);
        var v = (QuestScreenView)Driver.GetView(2)!;
        _scroll = v.SnapScroll!;
        _last = Math.Max(1, v.ItemMax - 6);
        Console.WriteLine($"// quest screen: {v.ItemMax} quests");
        Warm(Quests, "quest list scrolling");
    }

    [GlobalSetup(Target = nameof(History150))]
    public void SetupHistory()
    {
        StartCore();
        var app = _core.gameLibWork;
        for (int i = 0; i < gameSystem.HISTORY_MAX; i++)
        {
            app.scr_keep_msg[i] = i % 6 == 0 ? "Shion" : "A line of the conversation, number " + i;
            app.scr_keep_name_idx[i] = (short)(i % 6 == 0 ? 1 : -1);
        }
        app.scr_keep_msg_idx = gameSystem.HISTORY_MAX;
        Open(P.Menu08_Rireki, 0, 1);
        var v = (ConversationHistoryView)Driver.GetView(0)!;
        _scroll = v.SnapScroll!;
        _last = gameSystem.HISTORY_MAX - (v.Elements?.LineInView ?? 1);
        Warm(History150, "history scrolling");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
    }

    private void Scroll()
    {
        _top += _step;
        if (_top <= 0 || _top >= _last) _step = -_step;
        _scroll.SetIndex(_top);
        _engine.StepFrames(1);
    }

    [Benchmark]
    public void Book311() => Scroll();

    [Benchmark]
    public void Quests() => Scroll();

    [Benchmark]
    public void History150() => Scroll();
}
