global using Btl07_Result_Controller = Orvenne.JkGUI.BattleResultController;
namespace Orvenne.JkGUI;

// Screen code Btl07_Result_Controller.
/// <summary>
/// Drives the battle result screen: every frame it mirrors the numbers the core's result control counts up
/// (totals, each member's level, experience, points and element ranks, the learned-skill strips) and the drop
/// boost's clock. It takes no input and no commands; the core ends the screen with the result sequence.
/// </summary>
public sealed class BattleResultController : ControllerBase
{
    public enum EPhase { Init = 0, Run = 1, Exit = 2 }

    public const int RESULT_GOLD = 0, RESULT_GOLD_BONUS = 1, RESULT_EXP = 2, RESULT_EXP_BONUS = 3, RESULT_HIT = 4, RESULT_ENP = 5,
        RESULT_ENP_BONUS = 6, RESULT_DATA_MAX = 7;
    public const int GET_SKILL_PT_IDX = 0, GET_SKILL_IDX = 1, GET_SKILL_START = 2, GET_SKILL_COUNT = 3, GET_SKILL_DATA_MAX = 4;

    public BattleResultView? m_View;
    public Info.Char? m_InfoChar;
    public Info.System? m_InfoSystem;
    public EPhase m_Phase;
    private bool? _dropShown;
    private int _closeFrames;

    public override void Initialize()
    {
        // The view's sheets when it made them (it starts first, at the battle's start for the copy made then), as they stand now.
        var view = Object.GetComponent<BattleResultView>();
        if (view?.Members is { } members)
        {
            m_InfoChar = members;
            members.CharRefresh(-2);
        }
        else m_InfoChar = new Info.Char(-2, -1);
        m_InfoSystem = view?.SystemInfo ?? new Info.System();
        Bridge.Battle.GetInfo(Bridge.Battle.GETINFO_RESULT);
    }

    public override void Setup()
    {
        m_View = ViewBase as BattleResultView;
        m_Phase = EPhase.Init;
        if (m_View == null || m_InfoChar == null) return;
        for (int i = 0; i < m_InfoChar.MemberMax; i++)
        {
            var m = m_InfoChar.GetPartyMemberInfo(i, -2, -1);
            m_View.SetStatus(i, m.ChrNo, m.Name, m.Level, m.NextExp - m.Exp, m.HP, m.MaxHP, m.MP, m.MaxMP, m.SP, m.MaxSP, m.CP);
            m_View.SetRank(i, m.Zoku, m.Zoku_value, m.Zoku_next);
        }
        Totals(m_View, Bridge.Battle.ResultData);
        m_View.FramePositionSet();
    }

    // A list shorter than the seven result numbers reads 0 for the missing ones.
    private static void Totals(BattleResultView view, List<int> data)
    {
        int At(int i) => i < data.Count ? data[i] : 0;
        view.Gold = At(RESULT_GOLD);
        view.GoldBonus = At(RESULT_GOLD_BONUS);
        view.Exp = At(RESULT_EXP);
        view.ExpBonus = At(RESULT_EXP_BONUS);
        view.Enp = At(RESULT_ENP);
        view.EnpBonus = At(RESULT_ENP_BONUS);
    }

    /// <summary>The live members and results; the drop boost's clock while the boost runs.</summary>
    public void Refresh()
    {
        m_InfoChar?.CharRefresh(-1);
        Bridge.Battle.GetInfo(Bridge.Battle.GETINFO_RESULT);
        if (m_View == null || m_InfoSystem == null) return;
        bool use = m_InfoSystem.IsDropItemUse();
        if (use) m_View.SetDropTime(m_InfoSystem.DropTime);
        if (_dropShown == use) return;
        _dropShown = use;
        m_View.SetDropItemActive(use);
    }

    public override void Run()
    {
        Refresh();
        if (m_View == null || m_InfoChar == null) return;
        if (m_Phase == EPhase.Init)
        {
            m_Phase = EPhase.Run;
            return;
        }
        if (m_Phase != EPhase.Run) return;
        var data = Bridge.Battle.ResultData;
        Totals(m_View, data);
        for (int i = 0; i < m_InfoChar.MemberMax; i++)
        {
            var m = m_InfoChar.GetPartyMemberInfo(i, -2, -1);
            m_View.StatusUpdate(i, m.Level, m.NextExp - m.Exp, m.HP, m.MaxHP, m.MP, m.MaxMP, m.SP, m.MaxSP);
            m_View.RankUpdate(i, m.Zoku, m.Zoku_value, m.Zoku_next);
        }
        m_View.Run();
        var names = Bridge.Battle.ResultSkillName;
        var levels = Bridge.Battle.ResultSkillLevel;
        for (int g = RESULT_DATA_MAX; g + GET_SKILL_DATA_MAX <= data.Count; g += GET_SKILL_DATA_MAX)
        {
            int slot = data[g + GET_SKILL_PT_IDX], k = data[g + GET_SKILL_IDX], start = data[g + GET_SKILL_START], timer = data[g + GET_SKILL_COUNT];
            string name = Name(names, start + k), prev = k > 0 ? Name(names, start + k - 1) : "";
            int level = (uint)(start + k) < (uint)levels.Count ? levels[start + k] : 0;
            m_View.SkillUpdate(slot, k, prev, name, timer, level);
        }
        m_View.SkillGetListMove();
        BattleResultView.CloseFade(m_View.Object, ref _closeFrames);
    }

    private static string Name(List<string> names, int i) => (uint)i < (uint)names.Count ? names[i] : "";
}
