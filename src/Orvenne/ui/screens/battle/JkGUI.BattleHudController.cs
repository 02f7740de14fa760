/*
 * Feeds the battle's state into a BattleHudView, one pass per call of Run. Initialize must come
 * first, because it makes the Info.Char that Setup reads; Setup then takes the view and writes the
 * starting values with their maxima. Each Run refreshes the panels, then goes by m_Phase: Init
 * fills the turn-order bar and ends the frame, PreRun slides the row in, and RunSteps updates
 * cursor, queue, lines and combo from PreRun on.
 */
global using Btl00_BASE_Controller = Orvenne.JkGUI.BattleHudController;
namespace Orvenne.JkGUI;

// Screen code Btl00_BASE_Controller.
/// <summary>
/// Drives the battle HUD: every frame it pulls the party and the battle state (panels, conditions, combo,
/// message line, turn order and targets) and hands them to the view. It takes no input and no commands.
/// </summary>
public sealed class BattleHudController : ControllerBase
{
    public enum EPhase { Init = 0, PreRun = 1, Run = 2, Exit = 3 }

    public BattleHudView? m_View;
    public Info.Char? m_InfoChar;
    public int m_PartyMax;
    /// <summary>
    /// Party index of the lit panel, -1 for none; the view runs that panel alone.
    /// </summary>
    public int m_CockpitCur = -1;
    public int m_jinkeiNum = -1, m_jinkeiEmyNum = -1;
    public EPhase m_Phase;

    public override void Initialize()
    {
        m_InfoChar = new Info.Char(-2, -1);
        Bridge.Battle.GetInfo(Bridge.Battle.GETINFO_BASE);
    }

    public override void Setup()
    {
        // Another kind of view leaves this null, and Refresh and Run then return early.
        m_View = ViewBase as BattleHudView;
        m_Phase = EPhase.Init;
        m_PartyMax = Bridge.Menu.PartyMemberMax;
        for (int i = 0; i < m_PartyMax; i++)
        {
            var info = m_InfoChar!.GetPartyMemberInfo(i, -2, -1);
            // The maxima are set here only: Refresh passes 0, which the view takes as leaving the
            // maximum alone.
            m_View?.SetPoint(i, 0, info.HP, info.MaxHP);
            m_View?.SetPoint(i, 1, info.MP, info.MaxMP);
            m_View?.SetPoint(i, 2, info.SP, info.MaxSP);
        }
        m_CockpitCur = m_jinkeiNum = m_jinkeiEmyNum = -1;
        m_InfoChar!.GetQueData();
    }

    /// <summary>The live values of the party and the battle, every frame and in every phase.</summary>
    public void Refresh()
    {
        if (m_View == null || m_InfoChar == null) return;
        m_InfoChar.CharRefresh(-1);
        Bridge.Battle.GetInfo(Bridge.Battle.GETINFO_BASE);
        for (int i = 0; i < m_PartyMax; i++)
        {
            var info = m_InfoChar.GetPartyMemberInfo(i, -2, -1);
            m_View.SetPoint(i, 0, info.HP, 0);
            m_View.SetPoint(i, 1, info.MP, 0);
            m_View.SetPoint(i, 2, info.SP, 0);
            m_View.ConditionUpdate(i, Bridge.Battle.StatusTimer, info.Status, info.Status2, info.Status_value, info.Status2_value);
        }
        var combo = Bridge.Battle.ComboNumData;
        // A missing entry counts as 0, and a count of 0 makes SetHit hide the counter.
        m_View.NumberHitNow = combo.Count > 0 ? combo[0] : 0;
        m_View.NumberHitTime = combo.Count > 1 ? combo[1] : 0;
    }

    public override void Run()
    {
        Refresh();
        if (m_View == null || m_InfoChar == null) return;
        switch (m_Phase)
        {
            case EPhase.Init:
                foreach (int chara in m_View.PartyList) m_View.ActionBarPlayerSet(chara);
                var enemies = Bridge.Battle.GetListEnemyParam();
                // The list is flat, two values per enemy: six entries give enemies 0 to 2, the
                // last from entries 4 and 5. An odd one at the end is ignored.
                for (int e = 0; e < enemies.Count / 2; e++) m_View.ActionBarEnemySet(e, enemies[2 * e], enemies[2 * e + 1]);
                Bridge.Battle.SetActMovMax(m_View.ActionBarGetSlideWidth());
                if (Bridge.Battle.JinkeiNumber >= 0) m_jinkeiNum = Bridge.Battle.JinkeiNumber;
                if (Bridge.Battle.EmyJinkeiNumber >= 0) m_jinkeiEmyNum = Bridge.Battle.EmyJinkeiNumber;
                m_Phase = EPhase.PreRun;
                return;
            case EPhase.PreRun:
                // True only on a call that moved nothing, so the phase changes a frame after the
                // slide ends; RunSteps runs meanwhile.
                if (m_View.CockInitMove()) m_Phase = EPhase.Run;
                break;
        }
        RunSteps(m_View, m_InfoChar);
    }

    private void RunSteps(BattleHudView view, Info.Char chars)
    {
        // The acting member's panel lights for the frame its index is published.
        if (Bridge.Battle.TurnActChridx != -1)
        {
            if (m_CockpitCur != -1 && m_CockpitCur != Bridge.Battle.TurnActChridx) view.CursorStatusSet(m_CockpitCur, false);
            m_CockpitCur = Bridge.Battle.TurnActChridx;
            view.CursorStatusSet(m_CockpitCur, true);
            // Consumes the index: if 3 is published while 2 is lit, 2 goes dark and 3 lights, then
            // 3 goes dark next frame unless an index is published again.
            Bridge.Battle.TurnActChridx = -1;
        }
        else if (m_CockpitCur != -1)
        {
            view.CursorStatusSet(m_CockpitCur, false);
            m_CockpitCur = -1;
        }
        view.SetQueData(chars.GetQueData());
        view.SetTargetData(chars.GetTargetData());

        var disp = Bridge.Battle.MessageDisp;
        if (disp.Count > 0 && disp[0])
        {
            string text = Bridge.Battle.Message.Count > 0 ? Bridge.Battle.Message[0] : "";
            int colour = Bridge.Battle.MessageColor.Count > 0 ? Bridge.Battle.MessageColor[0] : 0xFFFFFF;
            // Writes only when the line is hidden or differs, since each write fits the text's
            // width again.
            if (!view.GetBtlMessageState(0) || view.CheckBtlMessage(0, text, colour))
            {
                view.SetBtlMessageState(0, true);
                view.SetBtlMessage(0, text, colour);
            }
        }
        else view.SetBtlMessageState(0, false);
        string story = Bridge.Battle.StoryLine;
        if (story.Length > 0)
        {
            if (!view.GetBtlMessageState(1) || view.CheckBtlMessage(1, story, BattleHudView.StoryLineColour))
            {
                view.SetBtlMessageState(1, true);
                view.SetBtlMessage(1, story, BattleHudView.StoryLineColour);
            }
        }
        else view.SetBtlMessageState(1, false);
        // Needs the count and time Refresh stored this frame: a time of 3 or more draws the digits
        // at 1.6 scale, 0 at normal size.
        view.SetHit();
        view.Run(m_CockpitCur, Bridge.Battle.StatusTimer);
    }
}
