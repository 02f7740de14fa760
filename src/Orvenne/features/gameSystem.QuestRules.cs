using Orvenne.ITEMSTR;
using Orvenne.MENUSTR;
using Orvenne.QUESTDATA;

namespace Orvenne;

// The quests' conditions and texts: the values a sub-quest's clear rows compare, the daily missions'
// done marks, the numbers and names the lists show and the description lines of the detail pane.
public partial class gameSystem
{
    /// <summary>System record byte of daily mission d's done mark (148 + d, d the mission's position 0-2).</summary>
    public const int SYS_DAILY_DONE = 148, DAILY_MISSIONS = 3;

    /// <summary>Play counter of the daily missions finished.</summary>
    public const int COUNTER_DAILY_MISSIONS = 1212;

    /// <summary>A clear-row value of an unknown kind: never reaches a target.</summary>
    public const int SUB_QUEST_VALUE_ERROR = -9999;

    /// <summary>
    /// The value a clear row of the given kind reads: 0 a flag, 1 a variable, 2 an item's stock, 3 gold,
    /// 4 Arena Coins, 5 variable 945 + id, 9 the monsters in the book, 10 variable 1239, 11 the completed
    /// sub-quests, 14 the 32-bit value of variables 1234-1235, 16 a bit of variables 240 on. Any other kind
    /// reads -9999 (never met) and is logged.
    /// </summary>
    public int GetSubQuestValue(GameLib app, int type, int id)
    {
        short[] v = app.scr_hensu;
        int value = type switch
        {
            0 when (uint)id < (uint)app.scr_flg.Length => app.scr_flg[id],
            1 when (uint)id < (uint)v.Length => v[id],
            2 => get_have_item_num(app, id, 1),
            3 => GetGold(app),
            4 => GetGuildPoint(app),
            5 when (uint)(945 + id) < (uint)v.Length => v[945 + id],
            9 => get_zukan_num(app, 0),
            10 => get_wep_state_max(app, 0),
            11 => get_quest_clear_num(app),
            14 => sint_get(app, v, 1234),
            16 => GetHenBit(app, id),
            _ => SUB_QUEST_VALUE_ERROR,
        };
        if (value == SUB_QUEST_VALUE_ERROR) EngineLog.Warn("GetSubQuestValue Error " + type);
        return value;
    }

    /// <summary>
    /// Whether every row (kind, id, target) of a condition grid reaches its target; a grid with no rows is met, a
    /// row of an unknown kind never (a known kind whose value happens to be -9999 is compared as any other).
    /// </summary>
    public bool GetSubQuestValue(GameLib app, short[,] grid)
    {
        if (grid.GetLength(1) < 3) return grid.GetLength(0) == 0;
        for (int r = 0; r < grid.GetLength(0); r++)
        {
            int value = GetSubQuestValue(app, grid[r, 0], grid[r, 1]);
            if (!IsSubQuestValueKind(grid[r, 0]) || value < grid[r, 2]) return false;
        }
        return true;
    }

    /// <summary>The kinds a clear row may read (see <see cref="GetSubQuestValue(GameLib, int, int)"/>).</summary>
    public static bool IsSubQuestValueKind(int type) => type is >= 0 and <= 5 or 9 or 10 or 11 or 14 or 16;

    public int get_wep_state_max(GameLib app, int value) => app.scr_hensu[ScrVar.WeaponStateMax];

    /// <summary>The position of a quest in the whole order table of the game save slot index belongs to; -1 when absent.</summary>
    public int GetQuestNarabiIdx(GameLib app, int index, int questID) =>
        Array.IndexOf(GetSaveOrven2Flg(app, index) ? Q_ORVEN2.quest_narabi_tbl : Q_ORVEN1.quest_narabi_tbl, (short)questID);

    /// <summary>The position 0-2 of a daily mission in the daily order; -1 for another quest.</summary>
    public int DailyQuestPosition(int questID) => Array.IndexOf(QDAT.day_quest_narabi_tbl, (short)questID);

    /// <summary>Marks daily mission idx (0-2) done today, in memory.</summary>
    public void DailyQuestClear(GameLib app, int idx)
    {
        if ((uint)idx < DAILY_MISSIONS) app.sys_save[SYS_DAILY_DONE + idx] = 1;
    }

    /// <summary>
    /// The reward step of daily mission idx: the system-record mark named by column 1 of the mission's reward
    /// row (skipped, with one line, when the tables hold no row for its id), the counter of finished daily
    /// missions, the mission marked done today, and the record written.
    /// </summary>
    public void SetDailyQuestClear(GameLib app, int idx, int questID)
    {
        int[]? row = (uint)questID < (uint)QDAT.sub_quest_item_tbl.Length ? QDAT.sub_quest_item_tbl[questID] : null;
        if (row is { Length: >= 2 } && (uint)row[1] < (uint)app.sys_save.Length) app.sys_save[row[1]] = 1;
        else EngineLog.Info($"daily mission {questID}: the reward rows hold no row for it; only its done mark is set");
        Update_Counter(app, COUNTER_DAILY_MISSIONS, 1);
        // The done mark is set before the record is written, so that it is stored with it.
        DailyQuestClear(app, idx);
        WriteSystemRecord(app);
    }

    /// <summary>The first defeat-count row of a quest: true with its index, else false with -1.</summary>
    public bool IsCountQuest(GameLib app, int questNo, out int idx)
    {
        short[][] rows = QDAT.sub_quest_mon_cnt;
        for (idx = 0; idx < rows.Length; idx++)
            if (rows[idx].Length > 0 && rows[idx][0] == questNo) return true;
        idx = -1;
        return false;
    }

    // The sub-quest number of a number of the older sub-quest numbering (its position + 1), else 0.
    private static int OlderSubQuestNo(int questID) => QuestRead.OlderSubQuestPosition(questID) + 1;

    /// <summary>"{number}. {name}": the list number, for a sub-quest its sub-quest number; "？？？" for a negative id.</summary>
    public string GetQuestName(GameLib app, int questID)
    {
        if (questID < 0) return TEXT1.no[4104];
        int no = IsSubQuest(app, questID) ? GetSubQuestNo(app, questID) : OlderSubQuestNo(questID) is var o and > 0 ? o : GetQuestNo(app, questID);
        return TextFormat.Format(TEXT1.no[4105], get_str_large_num(app, no, 2), get_pname_chg(QuestRead.Name(questID)));
    }

    private string QuestLine(int questID, int line) => get_pname_chg(QuestRead.Line(questID, line));

    /// <summary>The name, the client and the place of a sub-quest.</summary>
    public string[] GetSubQuestDescription(GameLib app, int questID) =>
    [
        TextFormat.Format(TEXT1.no[4084], GetQuestName(app, questID)),
        TextFormat.Format(TEXT1.no[4085], QuestLine(questID, 0)),
        TextFormat.Format(TEXT1.no[4086], QuestLine(questID, 1)),
    ];

    /// <summary>
    /// The three detail lines of a sub-quest and its two award lines. Both games leave most award rows of their quest
    /// texts empty: an empty first award line then names the quest's rewards from its reward row ("Award: 500 Gold,
    /// Hi-Elixir x1"), so a giver's offer says what the quest pays where it said "Award:" and nothing. In Japanese play
    /// the lines take the form of the rows the texts do fill ("ハイムの宝箱の鍵×１": full-width figures and cross, the
    /// unit "ＧＯＬＤ" of the list's prices), the first reward on the first line and the second under it, unless the
    /// texts give the second line themselves.
    /// </summary>
    public string[] GetSubQuestDescription2(GameLib app, int questID)
    {
        string award = QuestLine(questID, 5), second = QuestLine(questID, 6);
        if (award.Length == 0 && IsSubQuest(app, questID))
        {
            if (!japan) award = SubQuestAwardText(app, questID);
            else
            {
                award = SubQuestAwardLine(app, questID, 0);
                if (second.Length == 0) second = SubQuestAwardLine(app, questID, 1);
            }
        }
        return
        [
            QuestLine(questID, 2), QuestLine(questID, 3), QuestLine(questID, 4),
            TextFormat.Format(TEXT1.no[4090], award),
            TextFormat.Format(TEXT1.no[4091], second),
        ];
    }

    // The rewards of a sub-quest in one line: the gold with its unit, an item with its count (text 4071), joined by commas.
    private string SubQuestAwardText(GameLib app, int questID)
    {
        var parts = new List<string>(2);
        for (int s = 0; s < 2; s++)
        {
            var (text, count) = SubQuestRewardText(app, questID, s);
            if (text.Length == 0) continue;
            parts.Add(count > 0 ? TextFormat.Format(TEXT1.no[4071], text, count) : text.Trim());
        }
        return string.Join(", ", parts);
    }

    // Reward slot s of a sub-quest as one Japanese award line: the gold in full-width figures and the price list's
    // "ＧＯＬＤ" (text 1086), or the item's name, "×" and its count in full-width figures; "" for no reward.
    private string SubQuestAwardLine(GameLib app, int questID, int s)
    {
        int r = GetSubQuestRewardItem(app, questID, s);
        if (r == -1) return "";
        if (r < 0) return get_str_large_num(app, -r, 1) + TEXT1.no[1086];
        return ISTR.item_nam_tbl.Str(r) + "×" + get_str_large_num(app, GetSubQuestRewardNum(app, questID, s), 1);
    }

    /// <summary>Whether daily mission questID is done today (its position's mark in the system record).</summary>
    public bool IsDailyQuestDone(GameLib app, int questID)
    {
        int d = DailyQuestPosition(questID);
        return d >= 0 && app.sys_save[SYS_DAILY_DONE + d] == 1;
    }

    /// <summary>A daily mission's lines: the six "done today" lines once it is done, else its place and two lines.</summary>
    public string[] GetDayQuestDescription(GameLib app, int questID) =>
        IsDailyQuestDone(app, questID)
            ? [.. Enumerable.Range(4093, 6).Select(k => TEXT1.no[k])]
            : [GetDayQuestSeisokuPoint(app, questID), QuestLine(questID, 1), QuestLine(questID, 2)];

    /// <summary>The habitat of a daily mission (variable 95 + its position) and its first line.</summary>
    public string GetDayQuestSeisokuPoint(GameLib app, int questID)
    {
        int d = DailyQuestPosition(questID);
        string place = d < 0 ? "" : MSTR.seisoku_point_name.Str(app.scr_hensu[95 + d]);
        return TEXT1.no[4102] + place + TEXT1.no[4103] + QuestLine(questID, 0);
    }

    /// <summary>The label of row idx of the quest list on a tab: its number and name once the quest is reached (or offered), else "????????".</summary>
    public string GetQuestButtonText(GameLib app, int idx, int tab)
    {
        int e = (uint)idx < (uint)app.have_item_list.Length ? app.have_item_list[idx] : -1;
        // The sub-quests' number is their place in the sub-quest order, a daily mission's its place in the daily order.
        int no = tab switch { 0 => e, 1 => (OlderSubQuestNo(e) is var o and > 0 ? o : GetSubQuestNo(app, e)) - 1, _ => DailyQuestPosition(e) };
        string number = get_str_large_num(app, no + 1, 1);
        // A quest giver's offer names its quest before it is taken on.
        return IsShowQuestStatus(app, e) != 0 || app.Message.mes_quest_data_draw != 0
            ? TextFormat.Format(TEXT1.no[4081], number, get_pname_chg(QuestRead.Name(e)))
            : TextFormat.Format(TEXT1.no[4080], number);
    }
}
