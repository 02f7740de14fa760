using Orvenne.QUESTDATA;

namespace Orvenne;

// Small members of the older field and list code: the sub-quest event raised after a battle or an item
// drop and its consumer, the load of a save slot with the name reset, the world number, the inn-plate
// and rain tests, the key movement of an older list, a separator line and the end test of the menu fades.
public partial class gameSystem
{
    /// <summary>The event request a pending sub-quest event puts into variable 251.</summary>
    public const int SUB_QUEST_EVENT_REQUEST = 3;

    /// <summary>
    /// Walks the sub-quest conditions in table order and stops at the first that decides: an item condition
    /// (value 5 is 1) counts only for a drop, when the item's held count has reached the required count and
    /// the flag of value 6 is 0; a kill condition counts when its counter has reached the count, and at a
    /// battle's end only when its monster fought in the battle (otherwise the walk ends there without
    /// raising). Raising sets the pending sub-quest event flag. Quests under way only (state 1 or 4), and
    /// only the current game's quests.
    /// </summary>
    public void sub_quest_event_chk(GameLib app, bool btlEnd, bool dropItem)
    {
        int questEnd = app.orven1_flg || app.orven1_flg2 ? 158 : 161;
        foreach (short[] r in QDAT.sub_quest_mon_cnt)
        {
            if (r.Length < 5 || r[0] >= questEnd || (uint)r[1] >= (uint)app.scr_flg.Length || app.scr_flg[r[1]] is not (1 or 4)) continue;
            if (r.Length > 5 && r[5] == 1)
            {
                if (!dropItem) continue;
                bool flagClear = r.Length <= 6 || (uint)r[6] >= (uint)app.scr_flg.Length || app.scr_flg[r[6]] == 0;
                if (get_have_item_num(app, r[4], 0) >= r[2] && flagClear)
                {
                    app.scr_flg[ScrFlg.SubQuestEventPending] = 1;
                    return;
                }
                continue;
            }
            if ((uint)r[3] >= (uint)app.scr_hensu.Length || app.scr_hensu[r[3]] < r[2]) continue;
            if (!btlEnd || Array.IndexOf(battle.now_monster_group_tbl, r[4]) >= 0) app.scr_flg[ScrFlg.SubQuestEventPending] = 1;
            return;
        }
    }

    /// <summary>Takes up a pending sub-quest event: the request into variable 251, the flag cleared; true once.</summary>
    public bool sub_quest_event_set(GameLib app)
    {
        if (app.scr_flg[ScrFlg.SubQuestEventPending] != 1) return false;
        app.scr_hensu[ScrVar.EventStart] = SUB_QUEST_EVENT_REQUEST;
        app.scr_flg[ScrFlg.SubQuestEventPending] = 0;
        return true;
    }

    /// <summary>Loads save slot load_no, then resets the party names.</summary>
    public void game_load(GameLib app, int load_no, bool chgFlg)
    {
        LoadGame(app, load_no, chgFlg);
        ena_name_chk(app);
    }

    public int get_now_world(GameLib app) => get_now_world_sub(app, -1);

    public bool scr_eve_yado_chk(GameLib app) => app.Script.yad_plate_flg == 1;

    /// <summary>
    /// A list index moved by the held keys (once per call while held): up or logical button 9 one back,
    /// wrapping to max below min; down or button 8 one on, wrapping to min; left a page back (from min to
    /// max), right a page on (from max to min), each stopping at the ends; unchanged for an empty list.
    /// </summary>
    public int GetScrollListKeyMove(GameLib app, int idx, int min, int max, int skip)
    {
        if (max < 1) return idx;
        long held = app.joyCnt;
        if ((held & 0x1) != 0 || Input_GetButtonDown(9)) return idx - 1 < min ? max : idx - 1;
        if ((held & 0x8) != 0 || Input_GetButtonDown(8)) return idx + 1 > max ? min : idx + 1;
        if ((held & 0x80) != 0) return idx == min ? max : Math.Max(min, idx - skip);
        if ((held & 0x40) != 0) return idx == max ? min : Math.Min(max, idx + skip);
        return idx;
    }

    /// <summary>A separator of width wh at (x, y), drawn as two mirrored halves.</summary>
    public void drawSikiriLine(GameLib app, int x, int y, int wh) => MenuLineImgDraw(app, x, y, wh, 2);

    /// <summary>True once both menu fade counters have run out.</summary>
    public bool SubmenuActTimeEndChk(GameLib app) => app.menuFadeTime == 0 && app.menuFadeTime2 == 0;

    public static int tex_fbx_chg_soubi_chk(int item_no) => 0;
}
