using Orvenne.QUESTDATA;

namespace Orvenne;

// The quest screen's lists (story quests, sub-quests, missions), one mission's record, and the current
// story objective and guide word of the main menu. The last mission stays hidden below mission rank 8;
// the first game has no missions.
public partial class gameSystem
{
    /// <summary>The mission rank from which the last mission is listed.</summary>
    public const int LAST_MISSION_RANK = 8;

    /// <summary>The last story list position of each game.</summary>
    public const int STORY_LAST_ORVEN1 = 56, STORY_LAST_ORVEN2 = 63;

    /// <summary>
    /// The quest screen's list of mode 0 (story quests), 1 (sub-quests) or 2 (missions): with all every number
    /// from 0 to the last (the story walk stops at the first closed record after the first; missions not taken
    /// are left out unless calltop); otherwise the one record of number no (null for -1).
    /// </summary>
    public List<quest_inf.QuestDat>? GetQuestInfo(GameLib app, int mode, bool all, int no, bool calltop)
    {
        if (!all)
        {
            if (no == -1) return null;
            var one = mode == 2 ? GetMissionDat(app, no) : GetQuestDat(app, no, mode);
            return one == null ? [] : [one];
        }
        int last = mode switch
        {
            0 => GetOrven1Flg(app) ? STORY_LAST_ORVEN1 : STORY_LAST_ORVEN2,
            1 => QDAT.sub_quest_narabi_tbl.Length - 1,
            _ => QuestRead.MissionCount == 0 ? -1
                : Math.Min(QDAT.mission_narabi_tbl.Length, QuestRead.MissionCount) - (app.scr_hensu[ScrVar.GuildRank] < LAST_MISSION_RANK ? 2 : 1),
        };
        var list = new List<quest_inf.QuestDat>();
        for (int n = 0; n <= last; n++)
        {
            var d = mode == 2 ? GetMissionDat(app, n) : GetQuestDat(app, n, mode);
            if (d == null) break;
            if (mode == 2 && !calltop && d.quest_status < 1) continue;
            if (mode == 0 && n > 0 && !d.open) break;
            list.Add(d);
        }
        return list;
    }

    /// <summary>The record of the mission at display position idx; null past the end of the order.</summary>
    public quest_inf.QuestDat? GetMissionDat(GameLib app, int idx)
    {
        if ((uint)idx >= (uint)QDAT.mission_narabi_tbl.Length || idx >= QuestRead.MissionCount) return null;
        int m = QDAT.mission_narabi_tbl[idx];
        int status = IsShowMissionStatus(app, m);
        string n = get_str_large_num(app, idx + 1, 1);
        var d = new quest_inf.QuestDat
        {
            quest_no = idx,
            quest_status = status,
            open = status >= 0,
            quest_text = status == -1 ? TextFormat.Format(TEXT1.no[7022], n) : TextFormat.Format(TEXT1.no[7021], n, get_pname_chg(QuestRead.MissionName(m))),
            quest_req_name = get_pname_chg(QuestRead.MissionLine(m, 0)),
            quest_place_name = get_pname_chg(QuestRead.MissionLine(m, 1)),
            quest_housyu1 = get_pname_chg(QuestRead.MissionLine(m, 6)),
            quest_housyu1_cnt = -1,
            quest_cnt_text = GetMissionCountText(app, m, false),
            isOrderLimit = IsMissionSeigenChk(app, m),
        };
        fStr.Clear();
        for (int j = 2; j <= 5; j++)
        {
            if (j > 2) fStr.Append('\n');
            fStr.Append(get_pname_chg(QuestRead.MissionLine(m, j)));
        }
        d.quest_setumei = fStr.ToString();
        return d;
    }

    /// <summary>The count text of a mission: the same empty text for every mission.</summary>
    public string GetMissionCountText(GameLib app, int missionID, bool clear) => TEXT1.no[7099];

    /// <summary>The objective of the current story quest: the last two lines of its description (the second to last first).</summary>
    public string[] GetNowQuestText(GameLib app)
    {
        short[] order = QDAT.quest_narabi_tbl;
        int count = Math.Min(order.Length, (GetOrven1Flg(app) ? STORY_LAST_ORVEN1 : STORY_LAST_ORVEN2) + 1);
        int q = 0;
        for (int p = 0; p < count; p++)
            if (IsShowQuestStatus(app, order[p]) != 0) q = order[p];
        string[] lines = QuestRead.Lines(q);
        int m = lines.Length;
        return [m >= 2 ? get_pname_chg(lines[m - 2]) : "", m >= 1 ? get_pname_chg(lines[m - 1]) : ""];
    }

    /// <summary>The guide character's current word (script variable 259), party names filled in.</summary>
    public string GetCharWordText(GameLib app) => get_pname_chg(QuestRead.Remark(app.scr_hensu[ScrVar.HintRow]).Word);
}
