using Orvenne.QUESTDATA;
using static Orvenne.QUESTDATA.QDAT;

namespace Orvenne;

// A quest's kind and number (through the reverse index quest_mode_tbl), its state flag, its rewards
// and its completion. Completing a sub quest, by whichever path its reward is taken, applies the
// entry's effect rows exactly once, where the state becomes 3: the completion mark that condition
// kind 11 counts, the world-map point hidden, the warp list's icon off.
public partial class gameSystem
{
    /// <summary>The reverse index of quest id q: its list position, QUEST_MODE_SUB + its sub-quest position, or QUEST_MODE_NONE.</summary>
    public int QuestMode(int questID)
    {
        if ((uint)questID < (uint)quest_mode_tbl.Length) return quest_mode_tbl[questID];
        QuestRead.Miss("quest id in the list index", questID, quest_mode_tbl.Length);
        return QUEST_MODE_NONE;
    }

    /// <summary>Whether quest id q stands in a list (sub quests too).</summary>
    public bool IsMainQuest(GameLib app, int questID)
    {
        int m = QuestMode(questID);
        return m >= 0 && m != QUEST_MODE_NONE;
    }

    public bool IsSubQuest(GameLib app, int questID)
    {
        int m = QuestMode(questID);
        return m != QUEST_MODE_NONE && (m & QUEST_MODE_SUB) != 0;
    }

    /// <summary>The list number (position + 1) of a listed quest, else 0.</summary>
    public int GetQuestNo(GameLib app, int questID) => IsMainQuest(app, questID) ? QuestMode(questID) + 1 : 0;

    /// <summary>The sub-quest number (position in the sub-quest list + 1), else 0.</summary>
    public int GetSubQuestNo(GameLib app, int questID) => IsSubQuest(app, questID) ? (QuestMode(questID) & 0x7FFF) + 1 : 0;

    /// <summary>The state flag of quest id q (0 when q has no flag).</summary>
    public int IsShowQuestStatus(GameLib app, int questID) =>
        (uint)questID < QUEST_ID_MAX ? app.scr_flg[QUEST_FLG + questID] : 0;

    /// <summary>Cleared, reward not yet taken.</summary>
    public bool IsSubQuestClear(GameLib app, int questID) => IsShowQuestStatus(app, questID) == QUEST_STATE_CLEAR;

    /// <summary>
    /// Marks quest id q completed (state 3). The first time a sub quest reaches it, its effect rows
    /// are applied; a quest already completed changes nothing.
    /// </summary>
    public void SetSubQuestCompleted(GameLib app, int questID)
    {
        if ((uint)questID >= QUEST_ID_MAX) return;
        if (app.scr_flg[QUEST_FLG + questID] == QUEST_STATE_DONE) return;
        app.scr_flg[QUEST_FLG + questID] = QUEST_STATE_DONE;
        int n = GetSubQuestNo(app, questID);
        if (n > 0) SubQuestEffectsApply(app, n - 1);
    }

    /// <summary>The completed sub quests: of the 28 (first game) or 31 completion marks from variable 60, those at 99 or more.</summary>
    public int get_quest_clear_num(GameLib app)
    {
        int marks = GetOrven1Flg(app) ? 28 : 31, n = 0;
        for (int k = 0; k < marks; k++)
            if (app.scr_hensu[SUB_QUEST_DONE_HENSU + k] >= 99) n++;
        return n;
    }

    /// <summary>
    /// The effect rows of the sub quest at position p, in order: a flag or a variable set, pieces of
    /// an item taken (never below 0), gold or guild points added, a bit of variables 240 on set or
    /// cleared; other kinds do nothing.
    /// </summary>
    public void SubQuestEffectsApply(GameLib app, int position)
    {
        short[,] rows = QuestRead.EffectRows(position);
        for (int r = 0; r < rows.GetLength(0); r++)
        {
            int kind = rows[r, 0], n = rows[r, 1], value = rows[r, 2];
            switch (kind)
            {
                case EFFECT_FLAG when (uint)n < (uint)app.scr_flg.Length:
                    app.scr_flg[n] = (sbyte)value;
                    break;
                case EFFECT_HENSU when (uint)n < (uint)app.scr_hensu.Length:
                    app.scr_hensu[n] = (short)value;
                    break;
                case EFFECT_ITEM_TAKE:
                    app.item_chk_cnt = Math.Abs(value);
                    item_chk(app, n, ITEM_CHK_TAKE, false);
                    break;
                case EFFECT_GOLD:
                    hen_gold_add(app, n);
                    break;
                case EFFECT_GUILD:
                    GuildAdd(app, n, true);
                    break;
                case EFFECT_BIT when n >= 0 && n / 16 < HEN_BIT_COUNT:
                    ref short word = ref app.scr_hensu[HEN_BIT_BASE + n / 16];
                    int bits = (ushort)word, bit = 1 << (n % 16);
                    word = unchecked((short)(value != 0 ? bits | bit : bits & ~bit));
                    break;
            }
        }
    }

    /// <summary>
    /// Reward idx (0 or 1) of quest id q: the item number for an item reward, minus the amount for
    /// any other kind (gold is shown as an amount); -1 when the row has no such reward, 9999 when q
    /// is no sub quest (the daily quests included).
    /// </summary>
    public int GetSubQuestRewardItem(GameLib app, int questID, int idx)
    {
        int n = GetSubQuestNo(app, questID);
        if (n == 0) return REWARD_NONE_ITEM;
        int[] row = QuestRead.Rewards(n - 1);
        if (idx < 0 || idx * 3 + 1 >= row.Length) return -1;
        int value = row[idx * 3 + 1];
        return row[idx * 3] == REWARD_ITEM ? value : -value;
    }

    /// <summary>The count of reward idx of quest id q; -1 when there is none.</summary>
    public int GetSubQuestRewardNum(GameLib app, int questID, int idx)
    {
        int n = GetSubQuestNo(app, questID);
        if (n == 0) return -1;
        int[] row = QuestRead.Rewards(n - 1);
        if (idx < 0 || idx * 3 + 2 >= row.Length) return -1;
        return row[idx * 3 + 2];
    }
}
