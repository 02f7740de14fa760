using Orvenne.QUESTDATA;

namespace Orvenne;

// The quest offer shown inside a message: a one-entry quest list built for the offered quest, drawn
// with the quest menu's header, detail pane and row.
public partial class gameSystem
{
    /// <summary>The quest tab's icon in the menu header.</summary>
    public const int QUEST_TAB_ICON_PTN = 1180;

    /// <summary>The offered quest's row stands this far below the quest list's origin.</summary>
    public const int QUEST_OFFER_ROW_Y = 180;

    /// <summary>
    /// Makes the offered quest the list's only entry (when it is one of the game's sub-quests) and resets the list
    /// scroll. The sub-quest range of the list order names the first game's sub-quests by their ids, but the second
    /// game's by a numbering of its own (65, then 130 on), and the last of them (30, "Where Art Thou, Brother?") by none:
    /// a quest giver of either game offers its quest by its id, which is found in the sub-quest order.
    /// </summary>
    public void map_set_quest_list(GameLib app, int quest_no)
    {
        app.itemIdx = app.itemIdxSta = app.itemIdxStaKeep = 0;
        app.have_item_list_max = 0;
        app.selTab = 1;
        (int from, int to) = app.orven1_flg ? (57, 86) : (64, 93);
        short[] order = QDAT.quest_narabi_tbl;
        bool found = Array.IndexOf(QDAT.sub_quest_narabi_tbl, (short)quest_no) >= 0;
        for (int p = from; !found && p <= to && p < order.Length; p++) found = order[p] == quest_no;
        if (found && quest_no >= 0)
        {
            app.have_item_list[0] = (short)quest_no;
            app.have_item_list_max = 1;
        }
        QuestMenuLayoutData l = LayoutData.Get().questMenuData;
        InitScrollPos(app, 0, l.list_h, l.list_margin_y, l.drag_area_w, l.drag_area_h, 0, app.have_item_list_max);
    }

    /// <summary>Draws the offer: the header with its title and question, the quest's detail pane and its row.</summary>
    public void map_quest_draw(GameLib app, int quest_no, int tab, int list_max)
    {
        MenuHeaderDraw(app, TEXT1.no[4082] ?? "", TEXT1.no[4083] ?? "", QUEST_TAB_ICON_PTN);
        quest_data_draw(app, tab, quest_no, list_max, 1);
        QuestMenuLayoutData l = LayoutData.Get().questMenuData;
        quest_list_draw(app, l.list_x, l.list_y + QUEST_OFFER_ROW_Y, l.list_w, l.list_h, quest_no);
    }
}
