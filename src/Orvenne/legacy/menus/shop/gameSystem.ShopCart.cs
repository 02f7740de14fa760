namespace Orvenne;

// The self-drawn shop's cart: the amount on every row of every tab, the totals kept from them, the count
// dialog of a row, the commit that moves goods and money, the sell lists of held weapons and armour, the
// style the party panel compares, and the small questions about the open shop.
public partial class gameSystem
{
    /// <summary>The style (0-2) whose equipment the shop's party panel compares; kept between openings.</summary>
    public int shop_styleID;

    /// <summary>Script variables of the 32-bit total of points the scripts book as spent.</summary>
    public const int GUILD_SPENT_VAR = 1179;

    /// <summary>Sets the cart amount of row index of tab selTab and recomputes the totals.</summary>
    public void SetShopBuyNum(GameLib app, int selTab, int index, int num)
    {
        if ((uint)selTab >= (uint)shop_list_tbl.Length || (uint)index >= (uint)shop_list_tbl[selTab].Length) return;
        ListItemData row = shop_list_tbl[selTab][index];
        row.num = num;
        shop_list_tbl[selTab][index] = row;
        SetShopAllPrice(app);
    }

    /// <summary>The cart's total and, in a weapon and armour shop that is not selling, its weapon and armour counts.</summary>
    public void SetShopAllPrice(GameLib app)
    {
        long total = 0;
        int wep = 0, amr = 0;
        bool count = app.Script.shop_mode != LegacyShopKind.SELL && app.shop_type == 1;
        foreach (ListData list in shop_list_tbl)
            for (int i = 0; i < list.Length; i++)
            {
                ListItemData r = list[i];
                if (r.num <= 0) continue;
                if (count && r.itemID is >= 63 and <= 179) wep += r.num;
                else if (count && r.itemID is >= 180 and <= 227) amr += r.num;
                total += (long)r.num * r.price;
            }
        app.Menu.shop_all_price = (int)Math.Clamp(total, int.MinValue, int.MaxValue);
        app.shop_buy_all_wepon = wep;
        app.shop_buy_all_armor = amr;
    }

    /// <summary>
    /// Settles the cart: goods in or out by the kind of shop, then the money (gold, guild points never below
    /// 0, or the premium balance stored at once with the premium auto-save). A sale credits only the pieces
    /// that leave (weapon and armour rows stay in the owned records and earn nothing); the selling lists are
    /// built again, any other shop's cart is emptied.
    /// </summary>
    public void shop_buy(GameLib app)
    {
        bool sell = app.Script.shop_mode == LegacyShopKind.SELL;
        long credit = 0;
        foreach (ListData list in shop_list_tbl)
            for (int i = 0; i < list.Length; i++)
            {
                ListItemData r = list[i];
                if (r.num <= 0) continue;
                if (sell)
                {
                    if (r.itemID is >= 63 and <= 227) continue;
                    credit += (long)r.num * r.price;
                    AddItem(app, r.itemID, -r.num);
                }
                else if (app.shop_type == 1)
                {
                    app.item_chk_cnt = r.num;
                    item_chk(app, r.itemID, ITEM_CHK_GIVE, false);
                }
                else AddItem(app, r.itemID, r.num);
            }
        int money = sell ? (int)Math.Min(credit, int.MaxValue) : -app.Menu.shop_all_price;
        switch (app.Script.shop_mode)
        {
            case LegacyShopKind.BUY or LegacyShopKind.SELL:
                hen_gold_add(app, money);
                break;
            case LegacyShopKind.GUILD:
                short[] v = app.scr_hensu;
                sint_set(app, v, GUILD_POINT_VAR, (int)Math.Max(0, (long)sint_get(app, v, GUILD_POINT_VAR) + money));
                if (sint_get(app, v, GUILD_SPENT_VAR) > 99_999_999) sint_set(app, v, GUILD_SPENT_VAR, 99_999_999);
                break;
            case LegacyShopKind.PREMIUM:
                kakin_point_add(app, money, false);
                break;
        }
        app.Menu.shop_all_price = app.shop_buy_all_wepon = app.shop_buy_all_armor = 0;
        if (app.Script.shop_mode == LegacyShopKind.PREMIUM) requestSaveKakinShop(app, false);
        if (sell)
        {
            have_item_list_reset(app);
            shop_sel_list_init(app);
            int tab = keyData.selTab, idx = scrollData.idx;
            set_show_shop_list(app, tab);
            scrollData.idx = Math.Clamp(idx, 0, Math.Max(0, listData.Length - 1));
            return;
        }
        for (int t = 0; t < shop_list_tbl.Length; t++)
            for (int i = 0; i < shop_list_tbl[t].Length; i++) SetShopBuyNum(app, t, i, 0);
    }

    /// <summary>The amount dialog of a row: "{verb} how many?", "Confirm", from 0 to what the row may take, the focus on the button.</summary>
    public CountDialogData GetShopCountDialogData(GameLib app, ListItemData row) =>
        new([TEXT1.no[4190].Fill("{0}", GetShopText(app))], [TEXT1.no[4191]], row.num, 0, shop_buy_max(app, row));

    /// <summary>False for the premium exchange's gold row before the main game is completed, and for a sold-out row.</summary>
    public bool CanBuyShopItem(GameLib app, ListItemData row)
    {
        if (row.itemID == ITEM_GOLD && app.Script.shop_mode == LegacyShopKind.PREMIUM && app.scr_hensu[SHOP_GAME_CLEAR_VAR] == 0) return false;
        return !IsSoldOut(app, row);
    }

    /// <summary>Whether the selected tab has a row without an amount (select-all selects; otherwise it clears).</summary>
    public bool CanShopAllSelect(GameLib app)
    {
        int tab = keyData.selTab;
        if ((uint)tab >= (uint)shop_list_tbl.Length) return false;
        ListData list = shop_list_tbl[tab];
        for (int i = 0; i < list.Length; i++)
            if (list[i].num == 0) return true;
        return false;
    }

    /// <summary>The held weapons that can be sold (not locked, an item price not below 0) at a third of their price.</summary>
    public ListData GetShopSellWeaponListData(GameLib app) => SellEquipRows(app, GetHaveWeaponListData(app), false);

    /// <summary>The held armour that can be sold, priced as the weapons.</summary>
    public ListData GetShopSellArmorListData(GameLib app) => SellEquipRows(app, GetHaveArmorListData(app), true);

    internal ListData SellEquipRows(GameLib app, ListData held, bool armour)
    {
        var list = new ListData(held.Length);
        for (int i = 0; i < held.Length; i++)
        {
            ListItemData row = held[i];
            (bool locked, int item, int id) = armour
                ? (GetArmorData(app, row) is var a ? (a.lockFlag, a.itemID, a.amrID) : default)
                : (GetWeaponData(app, row) is var w ? (w.lockFlag, w.itemID, w.wepID) : default);
            if (locked || GDAT.GetItemPrice(item) < 0) continue;
            row.price = (armour ? GetArmorPrice(app, id, 0) : GetWeaponPrice(app, id, 0)) / 3;
            list.Add(row);
        }
        return list;
    }

    /// <summary>The guild shop's rank: how many of the arena cups 1-3 are open at their first rank.</summary>
    public int GetGuildShopRank(GameLib app)
    {
        int n = 0;
        for (int cup = 1; cup <= 3; cup++)
            if (GetArenaCupAllow(app, cup, 0)) n++;
        return n;
    }

    /// <summary>The next compared style: 0 to 1, 1 to 2, 2 (or more) to 0.</summary>
    public void UpdateShopStyleID(GameLib app) => shop_styleID = shop_styleID is 0 or 1 ? shop_styleID + 1 : 0;

    /// <summary>Recomputes every member's base figures for the style (without refilling HP and EP).</summary>
    public void SetShopCharaStatus(GameLib app, int styleID)
    {
        int n = player_num_get(app, 0, -1);
        for (int i = 0; i < n; i++)
        {
            int c = GetCharaID(app, i);
            if (c >= 0) lvup_dat_set(app, c, 0, styleID, true);
        }
    }

    public bool IsInPartyChara(GameLib app, int charaID)
    {
        int n = player_num_get(app, 0, -1);
        for (int i = 0; i < n; i++)
            if (GetCharaID(app, i) == charaID) return true;
        return false;
    }

    public bool ShopWepSellMode(GameLib app) => app.Script.shop_mode == LegacyShopKind.SELL && app.shop_type == 1;

    public bool IsShopWeaponSell(GameLib app) => ShopWepSellMode(app);

    public bool IsShopSoubi(GameLib app) => app.shop_type == 1;
}
