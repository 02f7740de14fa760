using BenchmarkDotNet.Attributes;
using Orvenne.Engine;
using Orvenne.Engine.Resources;
using Orvenne.Engine.Storage;
using Orvenne.GDATA;
using Orvenne.JkGUI;
using P = Orvenne.JkGUI.Config.EPrefab;

namespace Orvenne.Bench;

/// <summary>
/// One frame of the UI framework with the skill screen open in menu mode on the headless engine: the first
/// member's fire tab with every skill of the tab learnt (the longest list a member can have, fifteen rows), its
/// tab bar above it, the element ranks and four member buttons. Rest15 is a frame of the open screen (the row
/// cursor's pulse, the list, the tab bar): well under a millisecond and nothing allocated. Scroll15 moves the
/// selection one row a frame down the list and back up (the explanation follows, reading the skill's texts
/// afresh: its rank and use-count texts are the few bytes it allocates; about 0.3 ms here).
/// </summary>
[MemoryDiagnoser]
public class SkillScreenBench
{
    private BenchHost _host = null!;
    private GameEngine _engine = null!;
    private gameSystem _core = null!;
    private SkillScreenView _view = null!;
    private int _row, _step = 1;

    [GlobalSetup]
    public void Setup()
    {
        _host = new BenchHost("skill");
        _engine = _host.Engine;
        _core = _host.Core;
        var work = _core.gameLibWork;
        short[] v = work.scr_hensu;
        for (int c = 0; c < 4; c++)
        {
            v[430 + c] = v[1214 + c] = v[1225 + c] = (short)c;
            for (int s = GDAT.skl_start_tbl[0]; s < GDAT.skl_start_tbl[0] + GDAT.skl_max_tbl[0]; s++) GDAT.SetSkillLearnt(v, c, s, true);
            v[gameSystem.OWN_ZOKU_VAR + 3 * c] = 0;
            v[gameSystem.SKILL_LV_VAR + c] = 40;
        }
        _core.SetChrUseZokuTbl(work);
        _host.Attach();
        var m = _host.Manager;
        m.UiBegin(P.Menu_Base, 0, ETransition.None, 0, null);
        _engine.StepFrames(2);
        m.UiSleep(0);
        m.UiStack(P.Menu_ComTab, 3, (int)Utility.EComTab.MagicMenu, null);
        m.UiAdd(P.Menu02_skill, 2, ETransition.None, Utility.Skill.ChrType2Phase(0, Info.Skill.ESkillType.MenuAttributeHi, -1, false), null);
        _engine.StepFrames(10);
        _view = (SkillScreenView)Driver.GetView(2)!;
        for (int i = 0; i < 60; i++) Scroll15();
        Console.WriteLine($"// skill screen: {_view.SkillMax} rows, {_view.m_CharaSelectButtonList.Count} member buttons");
        FirstFrame.Report("skill screen, 15 rows, selection moving", () => Scroll15());
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
    }

    [Benchmark]
    public void Rest15() => _engine.StepFrame();

    /// <summary>The selection one row on (down to the last row and back up), then one frame.</summary>
    [Benchmark]
    public void Scroll15()
    {
        _row += _step;
        if (_row <= 0 || _row >= _view.SkillMax - 1) _step = -_step;
        _view.Selected(Math.Clamp(_row, 0, Math.Max(0, _view.SkillMax - 1)));
        _engine.StepFrame();
    }
}
