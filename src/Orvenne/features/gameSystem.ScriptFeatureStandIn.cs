using Orvenne.GDATA;

namespace Orvenne;

// The least of the shop and quest rules the script engine calls, until they are written.
public partial class gameSystem
{
    /// <summary>The last shop set up: (mode, shop, level, sell).</summary>
    public (int Mode, int Shop, int Level, int Sell) standInShopInit = (-1, -1, -1, -1);

    /// <summary>Sets the shop up for buying (sell 0) or selling (sell 1).</summary>
    public void menu_shop_init(GameLib app, int mode, int shopID, int shopLV, int sell, int sub, bool jkgui)
    {
        app.shopID = shopID;
        app.shop_mode = mode;
        standInShopInit = (mode, shopID, shopLV, sell);
    }

    /// <summary>Index of the goods list shop s offers at a level (the last list whose level is reached), or -1.</summary>
    public int get_shop_list_idx(GameLib app, int shop, int level)
    {
        if ((uint)shop >= (uint)GDAT.item_shop_list.Length) return -1;
        short[][] lists = GDAT.item_shop_list[shop];
        int idx = -1;
        for (int i = 0; i < lists.Length; i++)
            if (lists[i].Length > 0 && lists[i][0] <= level) idx = i;
        return idx;
    }

    /// <summary>The value a sub-quest clear row reads: type 0 a flag, 1 a variable, 11 the completed sub quests, other types 0.</summary>
    public int GetSubQuestValue(GameLib app, int type, int id) => type switch
    {
        0 when (uint)id < (uint)app.scr_flg.Length => app.scr_flg[id],
        1 when (uint)id < (uint)app.scr_hensu.Length => app.scr_hensu[id],
        11 => get_quest_clear_num(app),
        _ => 0,
    };
}
