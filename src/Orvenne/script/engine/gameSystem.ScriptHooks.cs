using Orvenne.QUESTDATA;

namespace Orvenne;

// Services that tie the script engine to features elsewhere: the shop request, the back-key checks
// of shop and message events, the pop-up queue of picked-up items and learned skills, the sub-quest
// kill counts and clear check, and the quest order table.
public partial class gameSystem
{
    private static readonly string[] SellTabs = ["Supplies", "Weapon", "Armor", "Ornament", "Valuables"];

    /// <summary>Asks the script side to open a shop for buying or selling (<see cref="shop_req"/>).</summary>
    public void RequestShop(GameLib app, int mode, int shopID, int shopLV, bool sell, int sell_mode, bool jkgui) => shop_req(app, mode, shopID, shopLV, sell, sell_mode, jkgui);

    /// <summary>Opens a shop for buying or selling (sell_mode has no effect).</summary>
    public void shop_req(GameLib app, int mode, int shopID, int shopLV, bool sell, int sell_mode, bool jkgui)
    {
        Glb.Wk.menu_soft_key_draw = true;
        app.Script.ShopWepTotalSellGold = app.Script.ShopArmTotalSellGold = app.Script.ShopItemTotalSellGold = app.Script.ShopAceTotalSellGold = app.Script.ShopEveTotalSellGold = 0;
        if (sell)
        {
            OpenShop(app, mode, shopID, shopLV, 1, 0, jkgui);
            ShopTabsRequest(app, SellTabs);
            ScreenStackRequest(app, "Menu_ComTab", 3, 104);
            ScreenRequest(app, "Menu_Base", 1, 2, 10);
            return;
        }
        OpenShop(app, mode, shopID, shopLV, 0, 0, jkgui);
        ShopTabsFromItems(app, shopID);
        switch (shopID)
        {
            case 99:
                return;
            case 999:
                ScreenStackRequest(app, "Menu_ComTab", 3, 107);
                ScreenRequest(app, "Menu_Base", 1, 0, 10);
                return;
            case 500:
                ScreenStackRequest(app, "Menu_ComTab", 3, 108);
                ScreenRequest(app, "Menu_Base", 1, 2, 10);
                return;
            default:
                ScreenStackRequest(app, "Menu_ComTab", 3, 101);
                ScreenRequest(app, "Menu_Base", 1, app.Script.shop_mode == ShopMenuData.MODE_WEP_BUY ? 2 : 0, 10);
                return;
        }
    }

    /// <summary>The script state is a shop event.</summary>
    public bool scr_eve_shop_chk(GameLib app) => app.scr_hensu[ScrVar.EventKind] is 23 or 24 or 25 or 31 or 32 or 33 or 37 or 55 or 57 or 58 or 59 or 60;

    /// <summary>The script state is a message event with flag 55 set.</summary>
    public bool scr_eve_msg_chk(GameLib app) => app.scr_hensu[ScrVar.EventKind] == 4 && app.scr_flg[ScrFlg.EventMessageChoice] != 0;

    /// <summary>Appends a pop-up entry (mode 0 an item, otherwise a skill); dropped when six are queued.</summary>
    public void set_eat_data(GameLib app, int mode, int idx)
    {
        if (app.Script.eat_keep_max < 0) app.Script.eat_keep_max = 0;
        if (app.Script.eat_keep_max >= app.eat_keep_data.GetLength(0)) return;
        app.eat_keep_data[app.Script.eat_keep_max, 0] = mode;
        app.eat_keep_data[app.Script.eat_keep_max, 1] = idx;
        app.Script.eat_keep_max++;
    }

    /// <summary>Counts the enemy defeated in battle slot emyIdx for every taken sub-quest that counts it.</summary>
    public void sub_quest_count_up(GameLib app, int emyIdx)
    {
        int px = 0, py = 0;
        if ((uint)app.plyIdx < 229 && app.Script.map_cel_size > 0)
        {
            px = app.Field.gchr_x[app.plyIdx] / app.Script.map_cel_size;
            py = app.Field.gchr_y[app.plyIdx] / app.Script.map_cel_size;
        }
        int c = monster_group_get(app, px, py);
        if (app.scr_flg[ScrFlg.Riding] is not (1 or 4) && c < 0) return;
        int slot = emyIdx - battle.btl_ply_max;
        if ((uint)slot >= (uint)battle.btl_emy_no.Length) return;
        int enemy = battle.btl_emy_no[slot];
        int limit = GetOrven1Flg(app) ? 158 : 161;
        foreach (short[] row in QDAT.sub_quest_mon_cnt)
        {
            if (row.Length < 5) continue;
            int q = row[0], f = row[1], t = row[2], v = row[3], e = row[4];
            if ((uint)f >= (uint)app.scr_flg.Length || (uint)v >= (uint)app.scr_hensu.Length) continue;
            if (app.scr_flg[f] != 1 || q >= limit || (row.Length > 5 && row[5] != 0) || enemy != e) continue;
            if (app.scr_hensu[v] < t) app.scr_hensu[v]++;
        }
    }

    /// <summary>Whether every row of the sub-quest's clear conditions reaches its target.</summary>
    public bool SubQuestClearCheck(GameLib app, int quest_no)
    {
        if ((uint)quest_no >= (uint)QDAT.sub_quest_clear_tbl.Length) return false;
        return GetSubQuestValue(app, QDAT.sub_quest_clear_tbl[quest_no]);
    }

    /// <summary>quest_mode_tbl: story position, or 32768 + sub-quest position; 9999 for a quest in neither order.</summary>
    public void quest_tbl_make()
    {
        Array.Fill(quest_mode_tbl, 9999);
        short[] story = QDAT.quest_narabi_tbl, sub = QDAT.sub_quest_narabi_tbl;
        for (int j = 0; j < story.Length; j++)
            if ((uint)story[j] < (uint)quest_mode_tbl.Length) quest_mode_tbl[story[j]] = j;
        for (int j = 0; j < sub.Length; j++)
            if ((uint)sub[j] < (uint)quest_mode_tbl.Length) quest_mode_tbl[sub[j]] = 32768 + j;
    }
}
