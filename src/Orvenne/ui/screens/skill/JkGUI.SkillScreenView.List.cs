using ESkillType = Orvenne.JkGUI.Info.Skill.ESkillType;
using P = Orvenne.JkGUI.Config.EPrefab;

namespace Orvenne.JkGUI;

// The skill screen's list: filling a row, the selection and the decision, the tab and member changes and the
// remembered positions.
public sealed partial class SkillScreenView
{
    /// <summary>Fills the row at a list position as the list builds it.</summary>
    private void RowSetup(SkillScreen.SkillElements row, int i)
    {
        var info = m_InfoSkill!;
        row.Id = i;
        int skill = m_SkillList[i], member = SelectedCharID;
        if (info.IsSkillLearning(member, skill) || m_IsBattle)
        {
            row.SetActive(true);
            row.SetName(m_IsUnique ? BreakSkillName(skill, member) : info.GetName(skill, 0));
            row.SetIcon(IconOf(skill));
            bool passive = info.ChkPassiveSkill(skill);
            if (passive) row.SetSkillAreaActive(false);
            else
            {
                row.SetSkillAreaActive(true);
                row.SetSkillArea(AreaOf(skill), info.IsSupportTypeSkill(skill));
            }
            Usability(skill, out bool usable, out bool mpLack);
            row.SetButtonColor(usable, mpLack);
            row.ChangeHead(m_IsUnique);
            RowValues(skill, member, passive, out int cost, out int wait, out int power, out int hits);
            row.SetMP(cost);
            row.SetRigid(wait);
            row.SetPower(power, hits);
        }
        else
        {
            row.SetActive(false);
            row.SetLearningText(info.GetLearningText(skill));
            row.SetLearningIcon(IconOf(skill));
            row.SetLearningColor();
        }
        row.SetSelected(i == m_Selected && !none_init_selecte);
        row.m_ClickAction = _onClickRow;
        row.Deactivate();
        row.Activate();
        m_Rows.Add(row);
    }

    // The cost, wait and power columns of a skill's row (-1 for a column without a value).
    private void RowValues(int skill, int member, bool passive, out int cost, out int wait, out int power, out int hits)
    {
        var info = m_InfoSkill!;
        power = -1;
        hits = 0;
        if (passive)
        {
            cost = wait = -1;
            return;
        }
        cost = info.GetMP(skill, member);
        wait = info.GetRigid(skill, member);
        if (info.IsNonDamageTypeSkill(skill) || info.IsExceptionPowMinusSkill(skill)) return;
        power = info.GetPower(skill, member);
        hits = info.GetHitNum(skill, member);
    }

    /// <summary>
    /// Whether a skill can be chosen now: in battle by the battle's rule (a refusal for lack of EP marked); in the
    /// menu only a healing skill the member's level reaches, and only while the member has the EP.
    /// </summary>
    // A break skill's name with its level: kept by skill and level in a battle's list made ahead.
    private string BreakSkillName(int skill, int member)
    {
        var info = m_InfoSkill!;
        int shown = info.GetBreakSklLvShown(member, skill);
        if (shown < 0) return info.GetName(skill, 0);
        if (_names != null && _names.TryGetValue((skill, shown), out var kept)) return kept;
        string name = info.GetName(skill, 0) + Info.Skill.BreakSklLvText(shown);
        if (_names != null) _names[(skill, shown)] = name;
        return name;
    }

    public void Usability(int skill, out bool usable, out bool mpLack)
    {
        var info = m_InfoSkill!;
        if (m_IsBattle)
        {
            usable = info.IsBtlSkillUse(skill);
            mpLack = !usable && info.IsBtlSkillErrMP();
            return;
        }
        if (!info.ChkHealSkill(skill) || !info.SkillLevelCheck(SelectedCharID, m_SkillType, skill))
        {
            usable = mpLack = false;
            return;
        }
        usable = info.ChkHealSkillMP(skill, SelectedCharID);
        mpLack = !usable;
    }


    private void OnClickRow(int index)
    {
        if (!DisableButton) Selected(index);
    }

    /// <summary>
    /// Selects a row (select sound, the explanation follows); the selected row again decides: in the menu a learnt
    /// healing skill with enough EP opens the heal target screen, anything else says why it cannot be used.
    /// </summary>
    public void Selected(int position)
    {
        bool changed = false;
        if (position != m_Selected && (uint)position < (uint)SkillMax)
        {
            m_Selected = position;
            m_SkillDetail?.SetSkill(m_InfoSkill!, m_SkillList[position], SelectedCharID);
            for (int i = 0; i < m_Rows.Count; i++) m_Rows[i].SetSelected(m_Rows[i].Id == m_Selected);
            Bridge.Sound.PlaySe(Config.ESound.Select);
            changed = true;
        }
        else if (position == m_Selected && !m_IsBattle && SkillMax > 0) DecideInMenu();
        if (!DisableButton) SelectedAction?.Invoke(m_Selected, changed);
    }

    private void DecideInMenu()
    {
        var info = m_InfoSkill!;
        int skill = m_SkillList[m_Selected];
        bool learnt = info.IsSkillLearning(SelectedCharID, skill), level = info.SkillLevelCheck(SelectedCharID, m_SkillType, skill),
            heal = info.ChkHealSkill(skill);
        Bridge.Sound.PlaySe(Config.ESound.OK);
        if (learnt && level && heal)
        {
            if (!info.ChkHealSkillMP(skill, SelectedCharID))
            {
                Message(TEXT5.no[808]);
                return;
            }
            SetStoredInfo();
            info.SetMenuUseHealSkillDrawFlg(true);
            info.SetUseCharaId(SelectedCharID);
            info.SetSelectSkill(skill);
            InputFocus.m_Own?.CustomBegin();
            Bridge.Instance.JkGUIAdd(P.Menu01_ItemUse_Heal, Layer + 2, 0, ETransition.None);
            IsUseMenuHeal = true;
            return;
        }
        Message(RefusalText(learnt, heal, info.ChkPassiveSkill(skill), info.IsTypeBreakSkill(skill)));
    }

    /// <summary>Why a skill cannot be used from the menu.</summary>
    public static string RefusalText(bool learnt, bool heal, bool passive, bool breakSkill)
    {
        if (!learnt) return TEXT5.no[breakSkill ? 852 : 811];
        if (passive) return TEXT5.no[809];
        if (heal) return TEXT5.no[839];
        return TEXT5.no[810];
    }

    /// <summary>A text dialog over the screens, every other layer taking no taps until it closes.</summary>
    public static void Message(string text)
    {
        Driver.SetInteractableNotDialogLayer(false);
        if (!Bridge.Instance.DialogBegin(Config.EDialog.Dialog_Text, text, MessageEnded, null, null, 0))
            Driver.SetInteractableNotDialogLayer(true);
    }

    // The message's close, one for every showing: made with the class, not at the first refusal of a battle.
    private static readonly Driver.DialogDecision MessageEnded = _ => Driver.SetInteractableNotDialogLayer(true);

    /// <summary>Remembers the current scroll index and selection under the tab type of the shown skill type.</summary>
    public void SetStoredInfo()
    {
        if (m_UiScrollListV != null) Utility.Tab.SetStoredInfo(GetTabType(m_SkillType), m_UiScrollListV.SnapScroll.Index, m_Selected);
    }

    /// <summary>Fetches the list again and rebuilds the rows at the remembered position of the tab (the top when it no longer fits).</summary>
    public void RemakeSkillList(bool suppress)
    {
        if (suppress) none_init_selecte = TabMode != Utility.EComTab.SkillMenu && Driver.KeyInputFlag;
        FetchList();
        var tab = GetTabType(m_SkillType);
        int top = Utility.Tab.GetStoredInfoIndex(tab), sel = Utility.Tab.GetStoredInfoSelected(tab);
        if (sel < 0 || sel >= SkillMax) (top, sel) = (0, 0);
        m_Selected = sel;
        MakeRows(top);
    }

    /// <summary>Changes to the tab of a tab type (nothing when it is the shown one).</summary>
    public void ChangeTab(Utility.ETabType tabType, bool suppress)
    {
        var type = GetSkillType(tabType);
        if (type == m_SkillType) return;
        m_SkillType = type;
        RemakeSkillList(suppress);
        bool element = type is >= ESkillType.MenuAttributeHi and <= ESkillType.MenuAttributeYami;
        if (SkillMax > 0)
        {
            m_ItemEmptyWin!.Hide();
            if (m_IsBattle) m_SkillDetail!.Active();
            return;
        }
        if (m_IsBattle)
        {
            m_SkillDetail!.Hide();
            ShowEmpty(element ? 3 : 5, element ? 815 : 817, true);
        }
        else if (element) ShowEmpty(2, 814, true);
        else
        {
            m_SkillDetail!.SetButEmptyText();
            ShowEmpty(4, 816, false);
        }
    }

    /// <summary>Shows the member at a party position (nothing when it is the one shown).</summary>
    public void ChangeCharIdx(int position, bool suppress)
    {
        if ((uint)position >= (uint)CharaMax) return;
        int chr = m_InfoChar!.GetPartyMemberInfo(position, 0, -1).ChrNo;
        if (chr == SelectedCharID) return;
        Bridge.Sound.PlaySe(Config.ESound.Select);
        SetStoredInfo();
        SelectedCharID = chr;
        RemakeSkillList(suppress);
        if (m_SkillType == ESkillType.MenuUnique) m_ItemEmptyWin!.Hide();
        else if (SkillMax > 0) m_ItemEmptyWin!.Hide();
        else if (m_SkillType == ESkillType.MenuSpecial)
        {
            m_SkillDetail!.SetButEmptyText();
            ShowEmpty(4, 813, false);
        }
        else ShowEmpty(2, 812, true);
        ChangeCockpit();
        for (int i = 0; i < m_CharaSelectButtonList.Count; i++) m_CharaSelectButtonList[i].SetCursor(m_CharaSelectButtonList[i].Id == position);
        SetCharaText();
    }

    /// <summary>The six element ranks and the face of the shown member.</summary>
    public void ChangeCockpit()
    {
        for (int i = 0; i < m_SkillCockpitZokuList.Count; i++)
        {
            var e = m_SkillCockpitZokuList[i];
            e.SetZokuRank(m_InfoSkill!.GetZokuRank(SelectedCharID, i));
            e.SetText(m_InfoSkill.GetZokuRankText(SelectedCharID, i), m_InfoSkill.GetZokuNextText(SelectedCharID, i));
        }
        SetFace();
    }

    /// <summary>The selected row's highlight on or off (the key cursor entering or leaving the list).</summary>
    public void SetCursorSelectMode(bool selected)
    {
        for (int i = 0; i < m_Rows.Count; i++)
            if (m_Rows[i].Id == m_Selected) m_Rows[i].SetSelected(selected);
    }

    /// <summary>The use count of the selected skill after a heal.</summary>
    public void UpdateUseCount()
    {
        if (SelectSkillId >= 0) m_SkillDetail?.SetUseCountText(m_InfoSkill!, SelectSkillId, SelectedCharID);
    }
}
