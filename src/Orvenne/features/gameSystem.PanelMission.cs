namespace Orvenne;

// The panel missions: a counter per mission in variables 1332-1381 that never passes the goal, the
// completion mission of each rank that counts the rank's cleared missions, the reward marks of
// variables 5334-5338, and the ranks that are open.
public partial class gameSystem
{
    public const int PANEL_MISSION_VAR = 1332, PANEL_MISSION_MARK_VAR = 5334, PANEL_MISSION_NUM = 50;

    private static int PanelMissionGoal(int missionNo) => GDAT.panelMissionData.At(3 * missionNo + 2);

    private static int PanelMissionCounter(GameLib app, int missionNo) => app.scr_hensu[PANEL_MISSION_VAR + missionNo];

    /// <summary>Adds to a mission's counter; a counter at its goal stays; reaching the goal stores the goal and recounts the rank.</summary>
    public void PanelMissionCounterAdd(GameLib app, int missionNo, int add)
    {
        if ((uint)missionNo >= PANEL_MISSION_NUM) return;
        int goal = PanelMissionGoal(missionNo), c = PanelMissionCounter(app, missionNo);
        if (c >= goal) return;
        PanelMissionCounterStore(app, missionNo, (long)c + add, goal);
    }

    /// <summary>Raises a mission's counter to setValue; a counter at its goal or not below setValue stays.</summary>
    public void PanelMissionCounterSet(GameLib app, int missionNo, int setValue)
    {
        if ((uint)missionNo >= PANEL_MISSION_NUM) return;
        int goal = PanelMissionGoal(missionNo), c = PanelMissionCounter(app, missionNo);
        if (c >= goal || c >= setValue) return;
        PanelMissionCounterStore(app, missionNo, setValue, goal);
    }

    private void PanelMissionCounterStore(GameLib app, int missionNo, long value, int goal)
    {
        if (value >= goal)
        {
            app.scr_hensu[PANEL_MISSION_VAR + missionNo] = (short)goal;
            PanelMissionRankRecount(app, missionNo / 10);
        }
        else app.scr_hensu[PANEL_MISSION_VAR + missionNo] = (short)Math.Max(short.MinValue, value);
    }

    /// <summary>The completion mission of a rank counts the rank's first nine missions that reached their goals.</summary>
    private static void PanelMissionRankRecount(GameLib app, int rank)
    {
        int n = 0;
        for (int m = 10 * rank; m < 10 * rank + 9; m++)
            if (PanelMissionCounter(app, m) >= PanelMissionGoal(m)) n++;
        app.scr_hensu[PANEL_MISSION_VAR + 10 * rank + 9] = (short)n;
    }

    /// <summary>Whether the mission's reward has been received (bit missionNo + 1 of the marks).</summary>
    public bool PanelMissionRewardReceived(GameLib app, int missionNo) =>
        sint_bit_get(app, app.scr_hensu, PANEL_MISSION_MARK_VAR, 5, missionNo + 1) != 0;

    /// <summary>Cleared: the counter reached the goal, or, for a completion mission, its reward was received.</summary>
    public bool PanelMissionClearChk(GameLib app, int missionNo)
    {
        if ((uint)missionNo >= PANEL_MISSION_NUM) return false;
        return PanelMissionCounter(app, missionNo) >= PanelMissionGoal(missionNo)
            || (missionNo % 10 == 9 && PanelMissionRewardReceived(app, missionNo));
    }

    /// <summary>The open ranks: rank 0, and each next rank while the completion counter of the one before reached its goal (at most 4).</summary>
    public int PanelMissionTabMax(GameLib app)
    {
        int n = 1;
        while (n < 4 && PanelMissionCounter(app, 10 * (n - 1) + 9) >= PanelMissionGoal(10 * (n - 1) + 9)) n++;
        return n;
    }

    /// <summary>A reward waits: in an open rank, one of its first nine missions reached its goal and its reward was not taken.</summary>
    public bool PanelMissionAllChk(GameLib app)
    {
        int ranks = PanelMissionTabMax(app);
        for (int g = 0; g < ranks; g++)
            for (int m = 10 * g; m < 10 * g + 9; m++)
                if (!PanelMissionRewardReceived(app, m) && PanelMissionCounter(app, m) >= PanelMissionGoal(m)) return true;
        return false;
    }

    /// <summary>
    /// The mission the list opens at: in the open ranks in order, the first whose reward waits (goal reached,
    /// reward not taken), else the first whose reward is not taken; -1 when every reward was taken.
    /// </summary>
    public int PanelMissionNotItemIdxGet(GameLib app)
    {
        int missions = 10 * PanelMissionTabMax(app), firstOpen = -1;
        for (int m = 0; m < missions; m++)
        {
            if (PanelMissionRewardReceived(app, m)) continue;
            if (PanelMissionCounter(app, m) >= PanelMissionGoal(m)) return m;
            if (firstOpen < 0) firstOpen = m;
        }
        return firstOpen;
    }
}
