/*
 * Turns UI requests into calls on the game core, handing over the core's work area gameLibWork as
 * the first argument. The nested classes do not call one another; they meet only in Core, which
 * can be null, so core-backed queries each carry a fallback such as an empty list, "", 0 or false,
 * and commands then do nothing. Selections and progress live in the core, and SelectZukanID is the
 * one instance field kept by an adapter. Fixed wording and table data come from TEXT1, GDAT and
 * QuestRead, and so do not depend on Core.
 */
using Orvenne.Features;
using Orvenne.QUESTDATA;

namespace Orvenne.JkGUI;

// The adapters of the monster book, the arena, the guild missions, the lottery and the message history.
// Nearly every operation forwards to one core call; the number formats of the book follow the core's
// language flag (a full-width colon without a space in Japanese, a colon and a space in English).
public partial class Info
{
    /// <summary>
    /// Puts the value behind the colon the language calls for: 120 becomes "：120" in Japanese and
    /// ": 120" otherwise. The flag is read on each call, so a language change shows the next time
    /// the text is fetched. With fullWidthAlways the language no longer matters.
    /// </summary>
    private static string Colon(object v, bool fullWidthAlways = false) =>
        TextFormat.Format(gameSystem.japan || fullWidthAlways ? "：{0}" : ": {0}", v);

    /// <summary>The monster book.</summary>
    public class Zukan
    {
        /// <summary>The monster number whose figures ": ∞" stand for the HP.</summary>
        public const int ENDLESS_HP_MONSTER = 376;

        /// <summary>The element index shown for a monster not yet seen.</summary>
        public const int UNSEEN_ZOKU = 7;

        /// <summary>One entry of the book's list: the monster number (negative for an area label) and its book position.</summary>
        public sealed class ZukanList
        {
            public int ZukanId, ZukanIdx;

            /// <summary>
            /// Leaves both numbers at 0. Since only a negative ZukanId marks an area label, an
            /// entry made this way counts as a monster until its number is set.
            /// </summary>
            public ZukanList() { }

            public ZukanList(int zukanId, int zukanIdx) => (ZukanId, ZukanIdx) = (zukanId, zukanIdx);
        }

        /// <summary>The book screen's selected monster (-1 none); the adapter does not read it.</summary>
        public int SelectZukanID = -1;

        /// <summary>
        /// The argument after Core?. is evaluated only when Core is not null, so reading
        /// Core.gameLibWork there cannot fail for want of a core. The other one-line commands below
        /// rely on the same rule.
        /// </summary>
        public void SetZukanCamera() => Core?.SetZukanCamera(Core.gameLibWork);
        /// <summary>
        /// Without a core the list is empty rather than null, so a screen can loop over it
        /// unchecked.
        /// </summary>
        public List<ZukanList> GetZukanList(int tab) => Core is { } c ? c.GetZukanList(c.gameLibWork, tab) : [];
        public string GetEnemyName(int enemyId) => Core is { } c ? c.GetZukanEnemyName(c.gameLibWork, enemyId) : "";
        public string GetZukanLabelName(int zukanId, int idx, int tab) => Core is { } c ? c.GetZukanLabelName(c.gameLibWork, zukanId, idx, tab) : "";

        /// <summary>The monster's element (its master row's element column) once seen, else 7.</summary>
        public int GetZokuIdx(int zukanID, bool isDrawFlg) => isDrawFlg ? GDAT.MonsterRow(zukanID).At(4) : UNSEEN_ZOKU;

        /// <summary>
        /// The list itself is never null here, but its elements may be, so check each sprite before
        /// use.
        /// </summary>
        public List<UiSprite?> GetZokuIcon() => Core?.CreateZukanZokuSprite(Core.gameLibWork) ?? [];

        /// <summary>
        /// Looks up the element column of the monster's master row in the name table. Unlike
        /// GetZokuIdx it takes no seen flag and has no unseen value, so a caller that hides unseen
        /// monsters must decide that before asking.
        /// </summary>
        public string GetZukanEnemyZoku(int zukanID) => Colon(GDAT.zokuNameTbl.Str(GDAT.MonsterRow(zukanID).At(4)));

        public void SetZukanData(int zukanID) => Core?.SetZukanData(Core.gameLibWork, zukanID);
        public bool IsZukanDrawFlg(int zukanID) => Core is { } c && c.IsZukanDrawFlg(c.gameLibWork, zukanID);
        public bool IsNewZukan(int zukanID) => Core is { } c && c.IsNewZukan(c.gameLibWork, zukanID);
        public void SetZukanNewFlag(int zukanID, bool flg) => Core?.SetZukanNewFlag(Core.gameLibWork, zukanID, flg);
        public void SetTabIndex(int index) { }
        public int GetTabIndex() => 0;
        public void ZukanEnemyImageRead(int zukanID) => Core?.ZukanEnemyImageRead(Core.gameLibWork, zukanID);
        public void ZukanEnemyImageDraw() => Core?.ZukanEnemyImageDraw(Core.gameLibWork);
        public void ZukanEnemyImageDelete() => Core?.zukan_mon_img_del(Core.gameLibWork, 0);
        /// <summary>
        /// Expects an item number, not a monster number as most of the neighbouring methods do.
        /// </summary>
        public string GetRewardName(int itemID) => Core is { } c ? c.GetItemName(c.gameLibWork, itemID) : "";
        /// <summary>
        /// Despite the name, the figure is the core's knock-out count for the monster, not a number
        /// of rewards.
        /// </summary>
        public int GetZukanRewardCount(int zukanID) => Core is { } c ? c.GetZukanKnockOutCount(c.gameLibWork, zukanID) : 0;
        /// <summary>
        /// The race keeps the full-width colon in every language, unlike the gold, experience and
        /// HP texts. Without a core only the colon remains.
        /// </summary>
        public string GetZukanRace(int zukanID) => Colon(Core is { } c ? c.GetZukanRace(c.gameLibWork, zukanID) : "", fullWidthAlways: true);
        /// <summary>
        /// The colon is added even to the fallback, so without a core an English screen gets ": 0"
        /// and not an empty text.
        /// </summary>
        public string GetZukanGold(int zukanID) => Colon(Core is { } c ? c.GetZukanGold(c.gameLibWork, zukanID) : 0);
        public string GetZukanExp(int zukanID) => Colon(Core is { } c ? c.GetZukanExp(c.gameLibWork, zukanID) : 0);

        /// <summary>The HP (": ∞" for the endless monster, without reading its data).</summary>
        public string GetZukanHP(int zukanID) =>
            zukanID == ENDLESS_HP_MONSTER ? Colon("∞") : Colon(Core is { } c ? c.GetZukanHP(c.gameLibWork, zukanID) : 0);

        public string GetZukanItemText(int zukanID, int mode) => TextFormat.Format("{0}", Core is { } c ? c.GetZukanItemText(c.gameLibWork, zukanID, mode) : "");
        public List<UiSprite?> GetZukanTboxSprite() => Core?.CreateZukanTBoxSprite(Core.gameLibWork) ?? [];
        public bool IsZukanReward(int zukanID) => Core is { } c && c.IsZukanReward(c.gameLibWork, zukanID);
        public bool IsZukanRewardCompleted(int zukanID) => Core is { } c && c.IsZukanRewardCompleted(c.gameLibWork, zukanID);
        public bool IsZukanRewardClear(int zukanID) => Core is { } c && c.IsZukanRewardClear(c.gameLibWork, zukanID);
        public bool IsZukanRewardClear(int zukanID, int step) => Core is { } c && c.IsZukanRewardClear(c.gameLibWork, zukanID, step);
        /// <summary>
        /// Calls the core's overload that takes no monster number, so the answer is not tied to one
        /// entry; the two methods above ask about one monster or one of its steps.
        /// </summary>
        public bool IsZukanRewardAllClear() => Core is { } c && c.IsZukanRewardClear(c.gameLibWork);
        public bool IsZukanRewardItemOver(int zukanID) => Core is { } c && c.IsZukanRewardItemOver(c.gameLibWork, zukanID);
        public int GetZukanRewardStep(int zukanID) => Core is { } c ? c.GetZukanRewardStep(c.gameLibWork, zukanID) : 0;
        public int GetZukanRewardMax(int zukanID) => Core is { } c ? c.GetZukanRewardMax(c.gameLibWork, zukanID) : 0;
        /// <summary>
        /// The three short forms first fetch the monster's current reward step and then ask the
        /// overload that takes a step. The result therefore changes when the step moves on; pass
        /// the step explicitly to look at another one. Without a core both the step and the result
        /// are 0.
        /// </summary>
        public int GetZukanRewardItem(int zukanID) => GetZukanRewardItem(zukanID, GetZukanRewardStep(zukanID));
        public int GetZukanRewardItemNum(int zukanID) => GetZukanRewardItemNum(zukanID, GetZukanRewardStep(zukanID));
        public int GetZukanRewardNum(int zukanID) => GetZukanRewardNum(zukanID, GetZukanRewardStep(zukanID));
        public int GetZukanRewardItem(int zukanID, int step) => Core is { } c ? c.GetZukanRewardItem(c.gameLibWork, zukanID, step) : 0;
        public int GetZukanRewardItemNum(int zukanID, int step) => Core is { } c ? c.GetZukanRewardItemNum(c.gameLibWork, zukanID, step) : 0;
        public int GetZukanRewardNum(int zukanID, int step) => Core is { } c ? c.GetZukanRewardNum(c.gameLibWork, zukanID, step) : 0;
        public List<zukan_inf.ZukanRewardItem> GetZuknReward(int zukan_no, int mode, bool all) => Core is { } c ? c.SetZukanItem(c.gameLibWork, zukan_no, mode, all, 0) : [];

        public int GetZukanNum(out int max)
        {
            // The core call is skipped when Core is null, so max needs a value beforehand; the
            // caller then gets 0 of 0.
            max = 0;
            return Core is { } c ? c.GetZukanNum(c.gameLibWork, out max) : 0;
        }

        public void SetZukanDialogData(int mode, string[] str_tbl, string[] ans_tbl) => Core?.SetZukanDialogData(Core.gameLibWork, mode, str_tbl, ans_tbl);
        public int ZukanDialogCtrl() => Core is { } c ? c.ZukanDialogCtrl(c.gameLibWork) : 0;
        public void ZukanDialogDraw() => Core?.ZukanDialogDraw(Core.gameLibWork);
    }

    /// <summary>The arena: cups, ranks, opponent teams, rules, levels and the entry fee.</summary>
    public class Arena
    {
        public void SetArenaPhase(int phase) { }
        public int GetArenaPhase() => 0;
        /// <summary>
        /// The fallback is 3 and not 0, so without a core a screen still lays out three cups, while
        /// IsArenaOpen reports each of them closed.
        /// </summary>
        public int GetArenaCupMax() => Core is { } c ? c.GetArenaCupMax(c.gameLibWork) : 3;
        public UiSprite? GetArenaCupSprite(int index) => Core?.CreateArenaCupSprite(Core.gameLibWork, index);
        public bool IsArenaOpen(int cupID, int rankID) => Core is { } c && c.GetArenaCupAllow(c.gameLibWork, cupID, rankID);

        public void SetArenaCup(int cup)
        {
            // The choice is written to the core's work area and not to this object, so another
            // Arena adapter reads the same cup. The number is stored without a range check, and
            // without a core it is dropped.
            if (Core is { } c) c.gameLibWork.Menu.arenaSekectCup = cup;
        }

        /// <summary>
        /// A 0 can mean cup 0 or a missing core; the caller cannot tell them apart.
        /// </summary>
        public int GetArenaCup() => Core?.gameLibWork.Menu.arenaSekectCup ?? 0;
        public string GetArenaTeamName(int cupID, int rankID, int idx) => Core is { } c ? c.GetArenaTeamName(c.gameLibWork, cupID, rankID, idx) : "";

        /// <summary>Row 0 the first reward, row 1 the second, row 2 the rule of the cup and rank; any other row is empty.</summary>
        public string GetArenaCommentText(int cupID, int rankID, int row)
        {
            // This return comes before the row is looked at, so without a core row 2 is empty too,
            // although the rule text comes from GDAT.
            if (Core is not { } c) return "";
            return row switch
            {
                0 => c.GetArenaRewardText(c.gameLibWork, cupID, rankID),
                1 => c.GetArenaRewardText2(c.gameLibWork, cupID, rankID),
                2 => GDAT.ArenaRule(cupID, rankID),
                _ => "",
            };
        }

        /// <summary>
        /// A constant, so it holds without a core. GetArenaRankText has names for ranks 0 to 2
        /// only; raising the constant calls for more names there.
        /// </summary>
        public int GetArenaRankMax() => gameSystem.ARENA_RANKS;

        /// <summary>The rank's name ("Easy", "Normal", "Hard"); without flg inside "Difficulty: {0}".</summary>
        public string GetArenaRankText(int rankID, bool flg)
        {
            // The cast to uint rejects negative ranks with the same comparison, as -1 becomes
            // 4294967295. Rank 2 reads text 623, the last name before the "Difficulty" pattern at
            // 624, so the three names must stay in a row.
            string name = (uint)rankID < 3 ? TEXT1.no[621 + rankID] : "";
            return flg ? name : TextFormat.Format(TEXT1.no[624], name);
        }

        public string GetArenaLevel(int cupID, int rankID) => TextFormat.Format(TEXT1.no[625], Core is { } c ? c.GetArenaLevel(c.gameLibWork, cupID, rankID) : 0);
        public int GetArenaGold(int cupID, int rankID) => Core is { } c ? c.GetArenaGold(c.gameLibWork, cupID, rankID) : 0;
        public void SetAreaBtlDate(int cupID, int rankID) => Core?.SetAreaBtlDate(Core.gameLibWork, cupID, rankID);
        public void ArenaEnd() => Core?.ArenaEnd(Core.gameLibWork);
    }

    /// <summary>The guild missions of the quest screen, and the daily marks.</summary>
    public class Mission
    {
        /// <summary>
        /// Without a core the rank is 0, and GetRankText then returns whatever name QuestRead has
        /// for rank 0.
        /// </summary>
        public int GetRank() => Core?.gameLibWork.scr_hensu[ScrVar.GuildRank] ?? 0;
        public string GetRankText() => QuestRead.RankName(GetRank());
        public int GetMissionRank(int missionID) => QuestRead.MissionRank(missionID);

        /// <summary>"Acceptable Rank:{0}" with its (empty) rank text, for every mission.</summary>
        public string GetMissionRankText(int missionID) => TextFormat.Format(TEXT1.no[6863], TEXT1.no[6864]);

        public string GetMissionCountText(int missionID, bool clear) => Core is { } c ? c.GetMissionCountText(c.gameLibWork, missionID, clear) : "";
        public void MissionSet(int missionID) => Core?.MissionSet(Core.gameLibWork, missionID);
        public List<UiSprite?> GetQuestIconList() => Core?.CreateQuestIconList(Core.gameLibWork) ?? [];
        public bool IsDailyReceive(int idx) => Core is { } c && c.IsDailyReceive(c.gameLibWork, idx);
        public void SetDailyReceive(int idx) => Core?.SetDailyReceive(Core.gameLibWork, idx);
    }

    /// <summary>The lottery: the carrying and payment checks, the prize list, the draw, its effects and the share message.</summary>
    public class Gatya
    {
        public int GetTicketNum() => 0;

        /// <summary>
        /// The core takes both texts as out parameters, so a call that reaches it replaces them
        /// whatever the result. Without a core the result is false and the caller's strings stay as
        /// they were, which is why they are ref here and must be assigned beforehand.
        /// </summary>
        public bool IsGetGatyaOverItem(int gatyaType, int count, ref string text, ref string text2) =>
            Core is { } c && c.IsGetGatyaOverItem(c.gameLibWork, gatyaType, count, out text, out text2);

        public bool IsGetRetryGatyaOverItem(ref string text, ref string text2) => Core is { } c && c.IsGetRetryGatyaOverItem(c.gameLibWork, out text, out text2);

        public bool GatyaPointCheck(int gatyaType, int gatyaPoint, int count, ref string text1, ref string text2) =>
            Core is { } c && c.GatyaPointCheck(c.gameLibWork, gatyaType, gatyaPoint, count, out text1, out text2);

        public bool RetryGatyaPointCheck(ref string text1, ref string text2) => Core is { } c && c.RetryGatyaPointCheck(c.gameLibWork, out text1, out text2);
        public List<gatya_inf.GatyaItem> GetGatyaItem(int mode) => Core is { } c ? c.GetGatyaItem(c.gameLibWork, mode) : [];
        public void SetGatyaRate(int mode) { }

        public void SetGatyaReslut(out int efeID)
        {
            // Set before the call because a null Core skips it; the caller then sees -1. Otherwise
            // the core's value replaces it.
            efeID = -1;
            Core?.SetGatyaReslut(Core.gameLibWork, out efeID);
        }

        public int GetGatyaReslutListMax() => 0;
        public int GetGatyaReslutListRarity(int index) => Core is { } c ? c.GetGatyaReslutListRarity(c.gameLibWork, index) : 0;
        public int GetGatyaReslutListItemID(int index) => Core is { } c ? c.GetGatyaReslutListItemID(c.gameLibWork, index) : 0;
        public int GetGatyaReslutListItemPara(int index) => Core is { } c ? c.GetGatyaReslutListItemPara(c.gameLibWork, index) : 0;
        public bool IsTwitterReq() => Core is { } c && c.IsTwitterReq(c.gameLibWork);
        public string GetShareText() => Core is { } c ? c.GetShareText(c.gameLibWork) : "";
        public bool IsTwitterFlgGatya() => Core is { } c && c.IsTwitterFlgGatya(c.gameLibWork);
        public void RequestTwitterShare() => Core?.RequestTwitterShare(Core.gameLibWork);
        public void GatyaEffectRequest(int x, int y, int efeID) => Core?.GatyaEffectRequest(Core.gameLibWork, x, y, efeID);
        public void GatyaResultEffectRequest() => Core?.GatyaResultEffectRequest(Core.gameLibWork);
        public void GatyaEffectDraw() => Core?.GatyaEffectDraw(Core.gameLibWork);
        public void GatyaEffectDestroy() => Core?.GatyaEffectDestroy(Core.gameLibWork);
        /// <summary>
        /// Without a core the effect counts as ended, the reverse of the other yes-or-no queries
        /// here, so a screen waiting for the end does not wait forever.
        /// </summary>
        public bool IsGatyaEffectEnd() => Core is not { } c || c.IsGatyaEffectEnd(c.gameLibWork);
        public string[] GetGatyaHelpText(int mode) => Core is { } c ? c.GetGatyaHelpText(c.gameLibWork, mode) : [];
        public string[] GetGatyaHelpText2() => Core is { } c ? c.GetGatyaHelpText2(c.gameLibWork) : [];
    }

    /// <summary>The message history.</summary>
    public class Rireki
    {
        public List<string> GetRirekiText() => Core is { } c ? c.GetRirekiText(c.gameLibWork) : [];
        public List<short> GetRirekiNameIdx() => Core is { } c ? c.GetRirekiNameIdx(c.gameLibWork) : [];
        /// <summary>
        /// Read straight from the core's message index, not counted from the list GetRirekiText
        /// returns.
        /// </summary>
        public int GetRirekiMax() => Core?.gameLibWork.scr_keep_msg_idx ?? 0;
        public void RirekiImageSet(int idx) { }
        public void RirekiImageRelease() { }
    }
}
