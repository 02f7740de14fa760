namespace Orvenne;

// The counters of the menus' open and close movement and the fade pair of the menu background.
public partial class gameSystem
{
    public const int MENU_ACT_COUNTERS = 6, MENU_ACT_FORCE_END = 50;

    /// <summary>
    /// Starts the movement: the first min(setMax, 6) counters run from actStart toward actEnd by
    /// ActTimeAdd per frame, counter i after a wait of actTimeWait + actTimeWaitAdd × i frames.
    /// </summary>
    public void MenuActTimeSet(GameLib app, int actStart, int actEnd, int actTimeWait, int actTimeWaitAdd, int ActTimeAdd, int setMax)
    {
        app.Menu.menuActTimeAdd = (short)ActTimeAdd;
        for (int i = 0; i < Math.Min(setMax, MENU_ACT_COUNTERS); i++)
        {
            app.menuActTime[i] = (short)actStart;
            app.menuActTimeEnd[i] = (short)actEnd;
            app.menuActTimeWait[i] = (short)(actTimeWait + actTimeWaitAdd * i);
        }
    }

    /// <summary>One frame of the movement: each counter waits, then steps toward its target; after 51 frames the movement is forced to its end.</summary>
    public void MenuActTimeCtrl(GameLib app)
    {
        for (int i = 0; i < MENU_ACT_COUNTERS; i++)
        {
            if (app.menuActTimeWait[i] > 0) app.menuActTimeWait[i]--;
            else if (app.menuActTime[i] != app.menuActTimeEnd[i]) app.menuActTime[i] += app.Menu.menuActTimeAdd;
        }
        app.Menu.menuActTimeForceEndCount++;
        if (app.Menu.menuActTimeForceEndCount <= MENU_ACT_FORCE_END) return;
        MenuActTimeClear(app);
        app.menuBackFadeTime = 0;
    }

    public void MenuActTimeClear(GameLib app)
    {
        Array.Clear(app.menuActTime);
        Array.Clear(app.menuActTimeEnd);
        Array.Clear(app.menuActTimeWait);
        app.Menu.menuActTimeAdd = 0;
    }

    /// <summary>The menu's start-up and end-dialog callers clear the movement of the current work state.</summary>
    public void MenuActTimeClear() => MenuActTimeClear(gameLibWork);

    /// <summary>1 while a sub tab slides or when every counter has reached its target, else 0.</summary>
    public int MenuActTimeEndChk(GameLib app)
    {
        if (app.Menu.subTabMoveXTime != 0 || app.Menu.subTabMoveYTime != 0) return 1;
        for (int i = 0; i < MENU_ACT_COUNTERS; i++)
            if (app.menuActTime[i] != app.menuActTimeEnd[i]) return 0;
        return 1;
    }

    /// <summary>
    /// One step of the background's fade pair: 0 when both are 0. A positive pair runs down
    /// menuFadeTime2 first, then menuFadeTime; a negative pair runs up menuFadeTime first, then
    /// menuFadeTime2, and reports its end on the step that brings both to 0.
    /// </summary>
    public int menu_fade_update(GameLib app, out bool endFlag)
    {
        endFlag = false;
        int f = app.menuFadeTime, g = app.menuFadeTime2;
        if (f == 0 && g == 0) return 0;
        if (f + g > 0)
        {
            if (g > 0) app.menuFadeTime2--;
            else app.menuFadeTime--;
            return 1;
        }
        if (f < 0) app.menuFadeTime++;
        else if (g < 0) app.menuFadeTime2++;
        endFlag = app.menuFadeTime == 0 && app.menuFadeTime2 == 0;
        return 1;
    }
}
