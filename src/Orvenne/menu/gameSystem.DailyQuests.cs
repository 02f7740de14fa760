namespace Orvenne;

// The daily quests for the screens: whether each was taken on today, and its state.
public partial class gameSystem
{
    /// <summary>
    /// The state of daily quest idx (quest questNo): 0 not taken on, 1 taken on but its conditions not met,
    /// 3 cleared and marked done for the day, 2 cleared.
    /// </summary>
    public int GetDailyStatus(GameLib app, int idx, int questNo)
    {
        if ((uint)idx >= 3 || app.scr_hensu[DAILY_TAKEN_VAR + idx] == 0) return 0;
        int p = GetSubQuestNo(app, questNo) - 1;
        if (p < 0 || !SubQuestClearCheck(app, p)) return 1;
        return IsDailyQuestDone(app, questNo) ? 3 : 2;
    }

    /// <summary>Whether daily quest idx was taken on today (its variable holds exactly 1).</summary>
    public bool IsDailyReceive(GameLib app, int idx) => (uint)idx < 3 && app.scr_hensu[DAILY_TAKEN_VAR + idx] == 1;

    /// <summary>Takes daily quest idx on.</summary>
    public void SetDailyReceive(GameLib app, int idx)
    {
        if ((uint)idx < 3) app.scr_hensu[DAILY_TAKEN_VAR + idx] = 1;
    }
}
