using Orvenne.GDATA;

namespace Orvenne;

// The battle's skill list (the skill screen of the skill subsystem), the item list while the screens
// cannot open the menu's item list, and the target marker, motion speeds of the 3D battle (the battle
// presentation) until they are written: the plain battle view draws the lists. Opening a list fills
// the entries the view shows; the list runs as a screen would: the arrow keys move its cursor, decide
// or a tap on a row chooses (the choice is reported in SelSkillItemNum, a refused one shows its
// reason), the highlighted skill is reported in SelectSkillNum. The marker has nothing to show.
public partial class gameSystem
{
    /// <summary>The skills or items the open list shows, its cursor, and which command opened it (0 none).</summary>
    public readonly short[] btlListEntries = new short[64];
    public int btlListCount, btlListCursor, btlListCommand;
    private bool btlListFresh;

    public void BtlChrAutoMotionSpdReset(GameLib app) { }

    /// <summary>Opens the list of a command (1 magic, 2 skill, 3 item) on the preselected entry when it is listed.</summary>
    public void BtlListOpen(GameLib app, int cmd, int tab, int preselect)
    {
        btlListCommand = cmd;
        btlListCount = 0;
        btlListCursor = 0;
        btlListFresh = true;
        if (cmd == COM_ITEM && BtlItemListScreenOpen(app, preselect)) return;
        if (cmd == COM_ITEM)
        {
            for (int i = 0; i < 63 && btlListCount < btlListEntries.Length; i++)
                if (GDAT.IsBtlUsableItem(i) && item_get(app, i, false) > 0) btlListEntries[btlListCount++] = (short)i;
        }
        else
        {
            int actor = app.btl_act_que_tbl[0], c = IsBtlPlayer(app, actor) ? app.scr_hensu[1214 + actor] : -1;
            int first = cmd == COM_MAGIC ? 0 : 211, last = cmd == COM_MAGIC ? 210 : 246;
            for (int s = first; s <= last && btlListCount < btlListEntries.Length; s++)
                if ((uint)c < 6 && GDAT.IsSkillLearnt(app.scr_hensu, c, s) && !GDAT.IsPassiveSkill(s)) btlListEntries[btlListCount++] = (short)s;
        }
        int at = Array.IndexOf(btlListEntries, (short)preselect, 0, btlListCount);
        if (preselect >= 0 && at >= 0) btlListCursor = at;
    }

    public void BtlListClose(GameLib app)
    {
        BtlItemListScreenClose(app);
        btlListCount = 0;
        btlListCommand = 0;
    }

    public void BtlListActive(GameLib app)
    {
        btlListFresh = true;
        BtlItemListScreenActive(app);
    }

    // One frame of the open list, as its screen would run it.
    private void BtlPlainListRun(GameLib app)
    {
        if (app.btl_pha is not (8 or 9) || btlListCommand == 0 || btlItemListScreen) return;
        if (btlListFresh)
        {
            btlListFresh = false;
            return;
        }
        bool skill = app.btl_pha == 9;
        int picked = -1;
        for (int r = 0; r < 8; r++)
            if (Released(app, 30 + r) && btlListCursor / 8 * 8 + r < btlListCount) picked = btlListCursor / 8 * 8 + r;
        if (picked < 0 && (app.joyTrg & KeyDecide) != 0 && btlListCount > 0) picked = btlListCursor;
        if (picked < 0)
        {
            int old = btlListCursor;
            if ((app.joyCnt & 0x1) != 0 && btlListCount > 0) btlListCursor = (btlListCursor + btlListCount - 1) % btlListCount;
            if ((app.joyCnt & 0x8) != 0 && btlListCount > 0) btlListCursor = (btlListCursor + 1) % btlListCount;
            if (btlListCursor != old) snd_req_sub(app, 26, 1);
            if (skill && btlListCount > 0) app.SelectSkillNum = btlListEntries[btlListCursor];
            return;
        }
        btlListCursor = picked;
        int e = btlListEntries[picked];
        bool ok = skill ? IsBtlSkillUse(app, e) : IsBtlItemUseOK(app, e);
        if (!skill) app.skl_use_err_code_keep = app.skl_use_err_code;
        if (!ok)
        {
            snd_req_sub(app, 28, 1);
            BtlMessageReq(app, GDAT.GetLastUseErrorMessage(app.skl_use_err_code_keep), "", 60);
            return;
        }
        app.SelSkillItemNum = e;
    }

    /// <summary>
    /// Whether the open list shows nothing (the actor has no such skill, the bag no usable item) and
    /// decide or a tap on its window asks to leave it: there is nothing else it could do.
    /// </summary>
    public bool BtlListEmptyBackOut(GameLib app) =>
        app.btl_pha is 8 or 9 && btlListCommand != 0 && !btlItemListScreen && btlListCount == 0
        && ((app.joyTrg & KeyDecide) != 0 || Released(app, 30));

    /// <summary>Whether a list entry can be chosen now (drawn dimmed otherwise).</summary>
    private bool BtlListEntryUsable(GameLib app, int e, bool skill)
    {
        if (!skill) return IsBtlItemUseOK(app, e);
        int keep = app.skl_use_err_code;
        bool ok = IsBtlSelectSkillUse(app, e);
        app.skl_use_err_code = keep;
        return ok;
    }
}
