using Orvenne.ITEMSTR;
using Orvenne.QUESTDATA;

namespace Orvenne;

// The quest screen's records of one story quest or sub-quest, the sub-quests' counter texts, the daily
// state the screen shows, and the core's own quest list. Texts of the quest tables pass through the
// party-name substitution; quest numbers in titles are written in large digits.
public partial class gameSystem
{
    /// <summary>
    /// The record of position idx of the story quests (mode 0) or the sub-quests (mode 1); null past the end
    /// of that order (or for any other mode).
    /// </summary>
    public quest_inf.QuestDat? GetQuestDat(GameLib app, int idx, int mode)
    {
        short[] order = mode switch { 0 => QDAT.quest_narabi_tbl, 1 => QDAT.sub_quest_narabi_tbl, _ => [] };
        if ((uint)idx >= (uint)order.Length) return null;
        int q = order[idx];
        int state = IsShowQuestStatus(app, q);
        var d = new quest_inf.QuestDat { quest_no = idx, quest_status = state, open = state != 0 };
        string n = get_str_large_num(app, idx + 1, 1);
        string[] lines = QuestLines(q);
        int m = lines.Length;
        if (mode == 0)
        {
            d.quest_text = d.open ? TextFormat.Format(TEXT1.no[6980], n, QuestName(q)) : TextFormat.Format(TEXT1.no[6981], n);
            d.quest_setumei = m >= 3 ? string.Join("\n", lines, 0, m - 2) : "";
            d.quest_place_name = m >= 2 ? lines[m - 2] : "";
            d.quest_req_name = m >= 1 ? lines[m - 1] : "";
            return d;
        }
        d.quest_text = d.open ? TextFormat.Format(TEXT1.no[6982], n, QuestName(q)) : TextFormat.Format(TEXT1.no[6983], n);
        d.quest_req_name = m > 0 ? lines[0] : "";
        d.quest_place_name = m > 1 ? lines[1] : "";
        d.quest_setumei = m > 2 ? string.Join("\n", lines, 2, Math.Min(3, m - 2)) : "";
        (d.quest_housyu1, d.quest_housyu1_cnt) = SubQuestRewardText(app, q, 0);
        (d.quest_housyu2, d.quest_housyu2_cnt) = SubQuestRewardText(app, q, 1);
        if (!d.open)
        {
            (d.quest_cnt_text, d.quest_cnt_text2, d.quest_cnt_text3) = (TEXT1.no[6997], TEXT1.no[6998], TEXT1.no[6999]);
            return d;
        }
        string c = GetSubqueCountText(app, q, out string t2, out string t3);
        if (t3.Length > 0) (d.quest_cnt_text, d.quest_cnt_text2, d.quest_cnt_text3) = (t3, t2 + TEXT1.no[6993], c + TEXT1.no[6994]);
        else if (t2.Length > 0) (d.quest_cnt_text, d.quest_cnt_text2) = (t2, c + TEXT1.no[6996]);
        else d.quest_cnt_text = c;
        return d;
    }

    private string QuestName(int q) => (uint)q < (uint)QDAT.quest_name_tbl.Length ? get_pname_chg(QDAT.quest_name_tbl[q] ?? "") : "";

    private string[] QuestLines(int q)
    {
        if ((uint)q >= (uint)QDAT.quest_setumei_tbl.Length || QDAT.quest_setumei_tbl[q] is not { } row) return [];
        var lines = new string[row.Length];
        for (int i = 0; i < row.Length; i++) lines[i] = get_pname_chg(row[i] ?? "");
        return lines;
    }

    // Reward slot s of a sub-quest as shown: none (empty, -1), gold (the amount and its unit, count 0) or an item's name and count.
    private (string Text, int Count) SubQuestRewardText(GameLib app, int q, int s)
    {
        int r = GetSubQuestRewardItem(app, q, s);
        if (r == -1) return ("", -1);
        if (r < 0)
        {
            string amount = (-(long)r).ToString(System.Globalization.CultureInfo.InvariantCulture);
            return s == 0 ? (TEXT1.no[6985] + amount + TEXT1.no[6986], 0) : (TEXT1.no[6988] + amount + TEXT1.no[6989], 0);
        }
        return (ISTR.item_nam_tbl.Str(r), GetSubQuestRewardNum(app, q, s));
    }

    /// <summary>
    /// The progress texts of a sub-quest's counters, in table order: the first counter's number (still to
    /// defeat for a variable counter, held for an item counter) is the result, the second counter's
    /// "count/target" goes to text2, every later one to text3 (the last wins). A cleared quest shows its targets.
    /// </summary>
    public string GetSubqueCountText(GameLib app, int questID, out string text2, out string text3)
    {
        string result = TEXT1.no[7015];
        text2 = TEXT1.no[7016];
        text3 = TEXT1.no[7017];
        int k = 0;
        foreach (short[] r in QDAT.sub_quest_mon_cnt)
        {
            if (r.Length < 4 || r[0] != questID) continue;
            int target = r[2];
            bool item = r.Length >= 6 && r[5] == 1 && r[4] >= 0;
            int count = item ? get_have_item_num(app, r[4], 0) : app.scr_hensu.At(r[3]);
            int b = IsShowQuestStatus(app, questID) > 1 || count > target ? target : count;
            if (k == 0) result = TextFormat.Format(TEXT1.no[7018], item ? b : target - b);
            else if (k == 1) text2 = TextFormat.Format(TEXT1.no[7019], b, target);
            else text3 = TextFormat.Format(TEXT1.no[7020], b, target);
            k++;
        }
        return result;
    }

    /// <summary>The daily quest state the screen shows: -1 before the story opens the dailies, else the daily status.</summary>
    public int IsShowDailyStatus(GameLib app, int idx, int questID) => StoryHensuChk(app, 0) ? GetDailyStatus(app, idx, questID) : -1;

    /// <summary>
    /// Lists in have_item_list, in quest-order-table order, the quests of a range that have a state: mode 1
    /// the sub-quests, 2 the dailies, any other value the story quests; the count goes to have_item_list_max.
    /// </summary>
    public void set_quest_list(GameLib app, int mode)
    {
        bool first = app.orven1_flg || app.orven1_flg2;
        (int from, int to) = mode switch
        {
            1 => first ? (57, 84) : (64, 94),
            2 => first ? (85, 87) : (95, 97),
            _ => first ? (0, 56) : (0, 63),
        };
        short[] order = QDAT.quest_narabi_tbl;
        int n = 0;
        app.have_item_list_max = 0;
        for (int p = from; p <= to && p < order.Length; p++)
        {
            int q = order[p];
            if (IsShowQuestStatus(app, q) != 0 && n < app.have_item_list.Length) app.have_item_list[n++] = (short)q;
        }
        app.have_item_list_max = (short)n;
    }

    /// <summary>The message markup's daily reset: nothing to do here (the daily refill resets the dailies).</summary>
    public void day_quest_reset(GameLib app) { }
}
