using Orvenne.GDATA;
using Orvenne.QUESTDATA;
using Orvenne.Script;

namespace Orvenne.Gallery.OlderMenus;

/// <summary>
/// The older quest menu and monster book on the developer page (<c>--open quest</c>, <c>--open book</c>), over a
/// fixture applied in memory each opening (nothing is saved): story quests done, one with its goal reached and
/// one in progress; sub-quests in states 1, 2 and 3, two of them finished with their clear tests met (in the second
/// game the second one's "Move" warps to its client; the first one's client stands on a map not built); daily missions taken on and not, one whose clear test holds; monsters of
/// the first habitats registered, some viewed and some new, with knock-out counts.
/// </summary>
internal static class LegacyRecordMenus
{
    public static void Register()
    {
        LegacyMenuChooser.Openers["Quest"] = ("quest", (core, app) => { QuestFixture(core, app); core.menu_quest_init(app); });
        LegacyMenuChooser.Openers["Monster book"] = ("book", (core, app) => { BookFixture(core, app); core.menu_zukan_init(app); });
    }

    private static void State(gameSystem.GameLib app, int position, int state)
    {
        int q = QuestRead.OrderId(position);
        if ((uint)q < QDAT.QUEST_ID_MAX) app.scr_flg[QDAT.QUEST_FLG + q] = (sbyte)state;
    }

    public static void QuestFixture(gameSystem core, gameSystem.GameLib app)
    {
        bool first = core.GetOrven1Flg(app);
        var (story, _) = gameSystem.QuestTabRange(first, 0);
        var (sub, _) = gameSystem.QuestTabRange(first, 1);
        var (daily, _) = gameSystem.QuestTabRange(first, 2);
        for (int p = 0; p < 12; p++) State(app, story + p, 3);
        State(app, story + 12, 2);
        State(app, story + 13, 1);
        // Sub-quests: done, award pending (clear test met: variable of its first clear row at the target), in progress.
        State(app, sub, 3);
        State(app, sub + 1, 2);
        State(app, sub + 2, 2);
        State(app, sub + 3, 1);
        State(app, sub + 5, 1);
        MeetClearRows(app, QuestRead.OrderId(sub + 1) - gameSystem.OLD_SUB_QUEST_BASE);
        MeetClearRows(app, QuestRead.OrderId(sub + 2) - gameSystem.OLD_SUB_QUEST_BASE);
        // Daily missions shown: the first taken on and its clear test met, the second not taken, the third taken.
        for (int r = 0; r < 3; r++)
        {
            State(app, daily + r, 1);
            app.sys_save[gameSystem.DailyDoneByte(r)] = 0;
        }
        app.scr_hensu[gameSystem.DAILY_TAKEN_VAR] = 1;
        app.scr_hensu[gameSystem.DAILY_TAKEN_VAR + 1] = 0;
        app.scr_hensu[gameSystem.DAILY_TAKEN_VAR + 2] = 1;
        MeetClearRows(app, QuestRead.OrderId(daily) - gameSystem.OLD_SUB_QUEST_BASE);
        app.scr_hensu[ScrVar.ScenarioMark] = 200;                 // the story well past the warp's unlock
    }

    // Every row (kind, number, target) of a clear grid that reads a variable or a flag is set to its target.
    private static void MeetClearRows(gameSystem.GameLib app, int row)
    {
        if ((uint)row >= (uint)QDAT.sub_quest_clear_tbl.Length) return;
        short[,] g = QDAT.sub_quest_clear_tbl[row];
        for (int r = 0; r < g.GetLength(0); r++)
        {
            int kind = g[r, 0], n = g[r, 1], target = g[r, 2];
            if (kind == QDAT.CLEAR_HENSU && (uint)n < (uint)app.scr_hensu.Length) app.scr_hensu[n] = (short)Math.Max((int)app.scr_hensu[n], target);
            else if (kind == QDAT.CLEAR_FLAG && (uint)n < (uint)app.scr_flg.Length) app.scr_flg[n] = (sbyte)target;
        }
    }

    public static void BookFixture(gameSystem core, gameSystem.GameLib app)
    {
        short[] order = GDAT.mon_zukan_narabi_tbl2;
        int seen = 0;
        for (int r = 0; r < order.Length && seen < 40; r++)
        {
            int m = order[r];
            if (m < 0 || m == gameSystem.ZUKAN_NO_MONSTER) continue;
            seen++;
            if (seen % 5 == 4) continue;          // a few left unregistered
            core.mon_zukan_set(app, m);
            if (seen % 3 != 0) core.SetZukanViewed(app, m);
            int f = GDAT.ZukanCountFlag(m);
            if (f >= 0) app.scr_flg[f] = (sbyte)(seen * 7 % 100);
        }
    }
}
