namespace Orvenne.JkGUI;

// The info panel of the selected entry and the quest panel's button.
public sealed partial class QuestScreenView
{
    /// <summary>Fills the panel of the mode from the entry (none: only the missions' rank line).</summary>
    public void SetQuestInfo(int mode, quest_inf.QuestDat? data)
    {
        if (data == null)
        {
            if (mode == 2) SetRankLine();
            return;
        }
        switch (mode)
        {
            case 0:
                if (data.open) m_QuestInfo?.SetComment(data.quest_setumei, data.quest_place_name, data.quest_req_name);
                else m_QuestInfo?.SetComment("", "", "");
                break;
            case 1 when data.open:
                m_SubInfo?.SetUpperComment(data.quest_text, TEXT5.no[1121] + data.quest_req_name, TEXT5.no[1122] + data.quest_place_name);
                m_SubInfo?.SetLowerComment(data.quest_setumei, AwardLine(data), SecondAwardLine(data), CountLine(data));
                m_SubInfo?.LineActive();
                m_SubInfo?.SetCommentPos(true);
                SetSubButton(data.quest_status);
                break;
            case 1:
                m_SubInfo?.SetUpperComment(TEXT5.no[1148], "", "");
                m_SubInfo?.SetLowerComment("", "", "", "");
                m_SubInfo?.ButtonHide();
                m_SubInfo?.SetButtonText("");
                m_SubInfo?.LineHide();
                m_SubInfo?.SetCommentPos(false);
                break;
            case 2 when data.open:
                m_MissionInfo?.SetUpperComment(data.quest_text, TEXT5.no[1138] + data.quest_req_name, TEXT5.no[1139] + data.quest_place_name);
                m_MissionInfo?.SetLowerComment(data.quest_setumei, TextFormat.Format(TEXT5.no[1140], data.quest_housyu1), "");
                m_MissionInfo?.SetCommentPos(true);
                SetRankLine();
                break;
            case 2:
                SetRankLine();
                m_MissionInfo?.SetUpperComment(TEXT5.no[1156], "", "");
                m_MissionInfo?.SetLowerComment("", "", "");
                m_MissionInfo?.SetCommentPos(false);
                break;
        }
    }

    /// <summary>"Award: " and the first award, with " x" and its count when the count is 1 or more.</summary>
    public static string AwardLine(quest_inf.QuestDat d) =>
        d.quest_housyu1_cnt < 1 ? TEXT5.no[1123] + d.quest_housyu1 : TEXT5.no[1123] + d.quest_housyu1 + TEXT5.no[1124] + d.quest_housyu1_cnt;

    /// <summary>The indented second award with its count; empty when there is none.</summary>
    public static string SecondAwardLine(quest_inf.QuestDat d) =>
        d.quest_housyu2.Length == 0 ? "" : TEXT5.no[1126] + d.quest_housyu2 + TEXT5.no[1127] + d.quest_housyu2_cnt;

    /// <summary>"Collected: " or "Remaining: " and the count text; empty without one.</summary>
    public static string CountLine(quest_inf.QuestDat d) =>
        d.quest_cnt_text.Length == 0 ? "" : (d.isCntItem ? TEXT5.no[1135] : TEXT5.no[1136]) + d.quest_cnt_text;

    private void SetRankLine() => m_MissionInfo?.SetRankText(TEXT5.no[1143], TEXT5.no[1144], m_InfoMission?.GetRankText() ?? "");

    /// <summary>The quest panel's button: "Receive Award(s)" for a waiting award, "Quest Not Completed" under way, else hidden.</summary>
    public void SetSubButton(int status)
    {
        switch (status)
        {
            case 2:
                m_SubInfo?.ButtonActive();
                m_SubInfo?.SetButtonText(TEXT5.no[1163]);
                break;
            case 1:
                m_SubInfo?.ButtonActive();
                m_SubInfo?.SetButtonText(TEXT5.no[1162]);
                break;
            default:
                m_SubInfo?.ButtonHide();
                m_SubInfo?.SetButtonText("");
                break;
        }
    }
}
