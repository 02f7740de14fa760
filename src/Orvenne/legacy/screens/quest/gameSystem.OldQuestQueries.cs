using Orvenne.QUESTDATA;

namespace Orvenne;

// The older quest menu's questions about a quest (its state byte at flag 400 + id: 0 hidden, 1 in
// progress, 2 goal reached, 3 done), its texts and state icon, and the award of a finished quest: paid
// unless a limit would be reached, then the quest's after-effects. The older menu numbers a quest's award
// and after-effect rows by its id less 130.
public partial class gameSystem
{
    public partial class GameLib
    {
        /// <summary>The last award's outcome: 3 paid, 4 refused (a limit would have been reached).</summary>
        public int selSubQuest;
    }

    /// <summary>The older menu's row number of a quest's award, after-effects, clear test and warp: its id less this.</summary>
    public const int OLD_SUB_QUEST_BASE = QuestRead.OLDER_SUB_QUEST_BASE;

    /// <summary>Awards are refused when the stock, gold, guild points or premium balance would reach these.</summary>
    public const int OLD_AWARD_ITEM_LIMIT = 100, OLD_AWARD_GOLD_LIMIT = 100_000_000, OLD_AWARD_GUILD_LIMIT = 10_000, OLD_AWARD_PREMIUM_LIMIT = 100_000;

    public const int QUEST_CLEAR_ICON_DONE = 279, QUEST_CLEAR_ICON_AWARD = 424, QUEST_CLEAR_ICON_OPEN = 425;

    /// <summary>Play counter raised by each premium award.</summary>
    public const int COUNTER_PREMIUM_AWARDS = 1212;

    private static int OldQuestState(GameLib app, int questID) =>
        (uint)(QDAT.QUEST_FLG + questID) < (uint)app.scr_flg.Length && questID >= 0 ? app.scr_flg[QDAT.QUEST_FLG + questID] : 0;

    public bool IsShowQuest(GameLib app, int questID) => OldQuestState(app, questID) != 0;

    public bool IsSubQuestCompleted(GameLib app, int questID) => OldQuestState(app, questID) == QDAT.QUEST_STATE_DONE;

    /// <summary>True for a quest in progress; otherwise for every state but done.</summary>
    public bool IsSubQuestCursor(GameLib app, int questID) =>
        OldQuestState(app, questID) == QDAT.QUEST_STATE_ACTIVE || !IsSubQuestCompleted(app, questID);

    public bool IsQuestClear(GameLib app, int questID) => OldQuestState(app, questID) > QDAT.QUEST_STATE_ACTIVE;

    /// <summary>"(Achieved)", "(Award available)" or "(Not achieved)".</summary>
    public string GetSubQuestText(GameLib app, int questID) => OldQuestState(app, questID) switch
    {
        QDAT.QUEST_STATE_DONE => TEXT1.no[4087],
        QDAT.QUEST_STATE_CLEAR => TEXT1.no[4088],
        _ => TEXT1.no[4089],
    };

    public string GetQuestCountText(GameLib app, int questID) => TEXT1.no[4092];

    /// <summary>The quest's description lines with the party's names put in (three empty lines for a negative id).</summary>
    public string[] GetQuestDescription(GameLib app, int questID)
    {
        if (questID < 0) return ["", "", ""];
        string[] lines = QuestRead.Lines(questID);
        var r = new string[lines.Length];
        for (int i = 0; i < lines.Length; i++) r[i] = get_pname_chg(lines[i] ?? "");
        return r;
    }

    /// <summary>A story quest: 279 once its goal is reached, else 425; a sub-quest: 279 done, 424 award pending, else 425.</summary>
    public int GetQuestClearIcon(GameLib app, int questID)
    {
        int s = OldQuestState(app, questID);
        if (!IsSubQuest(app, questID)) return s > QDAT.QUEST_STATE_ACTIVE ? QUEST_CLEAR_ICON_DONE : QUEST_CLEAR_ICON_OPEN;
        return s switch
        {
            QDAT.QUEST_STATE_DONE => QUEST_CLEAR_ICON_DONE,
            QDAT.QUEST_STATE_CLEAR => QUEST_CLEAR_ICON_AWARD,
            _ => QUEST_CLEAR_ICON_OPEN,
        };
    }

    /// <summary>
    /// Pays the award of row <paramref name="quest_no"/> (kind, a, b) and applies its after-effects; false, with
    /// nothing changed, when the award would bring a stock to 100, gold to 100,000,000, guild points to 10,000 or
    /// the premium balance to 100,000. A row that does not exist awards nothing. A premium award marks system
    /// record byte a (a byte outside the record is not written, with one log line; the points are still paid)
    /// and writes the record.
    /// </summary>
    public bool SubQuestGetItem(GameLib app, int quest_no)
    {
        int[] row = QuestRead.Rewards(quest_no);
        int kind = row.Length >= 3 ? row[0] : -1, a = row.Length >= 3 ? row[1] : 0, b = row.Length >= 3 ? row[2] : 0;
        switch (kind)
        {
            case QDAT.REWARD_ITEM:
                if ((long)get_have_item_num(app, a, 1) + b >= OLD_AWARD_ITEM_LIMIT) return false;
                app.item_chk_cnt = b;
                item_chk(app, a, ITEM_CHK_GIVE, false);
                break;
            case QDAT.REWARD_GOLD:
                if ((long)GetGold(app) + a >= OLD_AWARD_GOLD_LIMIT) return false;
                hen_gold_add(app, a);
                break;
            case QDAT.REWARD_GUILD:
                if ((long)GetGuildPoint(app) + a >= OLD_AWARD_GUILD_LIMIT) return false;
                GuildAdd(app, a, true);
                break;
            case QDAT.REWARD_PREMIUM:
                if ((long)kakin_dat_get(app) + b >= OLD_AWARD_PREMIUM_LIMIT) return false;
                if ((uint)a < SYSTEM_RECORD_LEN) app.sys_save[a] = 1;
                else EngineLog.Warn($"quest award {quest_no}: system record byte {a} lies outside the record; no mark is set");
                kakin_dat_add(app, b, 1);
                Update_Counter(app, COUNTER_PREMIUM_AWARDS, 1);
                WriteSystemRecord(app);
                break;
        }
        SubQuestEffectsApply(app, quest_no);
        return true;
    }

    /// <summary>Collects the award of the quest under the cursor: 3 and the quest done when paid, 4 when refused.</summary>
    public void SubQuestClear(GameLib app, bool showList)
    {
        int q = (uint)app.itemIdx < (uint)app.have_item_list.Length ? app.have_item_list[app.itemIdx] : -1;
        bool paid = SubQuestGetItem(app, q - OLD_SUB_QUEST_BASE);
        app.selSubQuest = paid ? 3 : 4;
        if (!paid) return;
        if ((uint)q < QDAT.QUEST_ID_MAX) app.scr_flg[QDAT.QUEST_FLG + q] = QDAT.QUEST_STATE_DONE;
        AllSubQuestChk(app);
    }

    /// <summary>Sets script variable 94 (every sub-quest done) to 1 when every sub-quest of the game's order is done.</summary>
    public void AllSubQuestChk(GameLib app)
    {
        bool first = GetOrven1Flg(app);
        int p = first ? 57 : 64, end = first ? 85 : 95;
        while (p < end && OldQuestState(app, QuestRead.OrderId(p)) == QDAT.QUEST_STATE_DONE) p++;
        if (p == end) app.scr_hensu[ScrVar.AllSubQuestsDone] = 1;
    }
}
