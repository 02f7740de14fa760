using Orvenne.Engine;
using Orvenne.QUESTDATA;

namespace Orvenne;

// The quest rules the save summaries and the quest rewards call, until the quest rules are written:
// a quest's position in the quest order of a save slot's game, and the daily quest's done mark (not
// kept yet).
public partial class gameSystem
{
    /// <summary>The position of questID in the quest order of the game save slot idx belongs to; -1 when absent.</summary>
    public int GetQuestNarabiIdx(GameLib app, int idx, int questID)
    {
        short[] order = GetSaveOrven2Flg(app, idx) ? Q_ORVEN2.quest_narabi_tbl : Q_ORVEN1.quest_narabi_tbl;
        return Array.IndexOf(order, (short)questID);
    }

    /// <summary>The system-record byte that marks daily quest questID done for the day (148 + its place among the dailies); -1 for another quest.</summary>
    public int DailyQuestDoneByte(int questID)
    {
        int d = Array.IndexOf(QDAT.day_quest_narabi_tbl, (short)questID);
        return d < 0 ? -1 : SysSave.DailyMissionDone + d;
    }

    /// <summary>Marks daily quest questID (at position idx) done for the day: not kept yet.</summary>
    public void SetDailyQuestClear(GameLib app, int idx, int questID) =>
        EngineLog.WarnOnce("the daily quests' done marks are not kept yet");
}
