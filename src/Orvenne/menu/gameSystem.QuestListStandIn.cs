using Orvenne.QUESTDATA;

namespace Orvenne;

// The least of the menu data interface that the save rules need: the quest list.
public partial class gameSystem
{
    /// <summary>
    /// Lists in have_item_list, in quest-order-table order, the quests whose flag ScrFlg.QuestState + q is set: mode 0
    /// the main quests, 1 the sub quests, 2 the last three positions; the count goes to have_item_list_max.
    /// </summary>
    public void set_quest_list(GameLib app, int mode)
    {
        bool first = app.orven1_flg || app.orven1_flg2;
        (int from, int to) = mode switch
        {
            0 => first ? (0, 56) : (0, 63),
            1 => first ? (57, 84) : (64, 94),
            _ => first ? (85, 87) : (95, 97),
        };
        short[] order = QDAT.quest_narabi_tbl;
        int n = 0;
        for (int p = from; p <= to && p < order.Length; p++)
        {
            int q = order[p];
            if (q < 0 || ScrFlg.QuestState + q >= app.scr_flg.Length) continue;
            if (app.scr_flg[ScrFlg.QuestState + q] != 0 && n < app.have_item_list.Length) app.have_item_list[n++] = (short)q;
        }
        app.have_item_list_max = (short)n;
    }
}
