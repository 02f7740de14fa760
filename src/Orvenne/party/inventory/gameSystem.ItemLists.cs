using HaveItem = Orvenne.JkGUI.Info.Item.HaveItem;

namespace Orvenne;

// The item lists of the item screens, shops, rewards and the lottery, by category and list mode.
// The menu mode lists the bag; the other modes walk the offer list (Glb.Wk.get_item_list and its
// companions, filled by the shop, reward and lottery code first) and keep the entries of the
// builder's item group in order; mode 9 lists the lottery's results. A mode a builder has no case
// for gives an empty list. Every call builds a fresh list.
public partial class gameSystem
{
    public const int GROUP_WEP = 0, GROUP_AMR = 1, GROUP_USE = 2, GROUP_ACE = 3, GROUP_EVE = 4, GROUP_GOLD = 7;

    /// <summary>One entry of the offer list; absent companion arrays read 0 (-1 for the shop variable).</summary>
    private readonly record struct Offer(int Index, int Item, int Num, int Price, int Add, int SoubiIdx, int ShopHensu);

    private static List<Offer> Offers(Func<int, bool> keep)
    {
        var list = new List<Offer>();
        int[]? items = Glb.Wk.get_item_list;
        int n = items == null ? 0 : Math.Min(Glb.Wk.get_item_list_cnt, items.Length);
        for (int i = 0; i < n; i++)
        {
            int item = items![i];
            if (!keep(GDAT.GetItemGrp(item))) continue;
            list.Add(new Offer(i, item, Glb.Wk.get_item_list_num.At(i), Glb.Wk.get_item_list_price.At(i), Glb.Wk.get_item_list_add.At(i),
                Glb.Wk.get_item_list_soubi_idx.At(i), Glb.Wk.get_item_list_shop_hensu_idx.At(i, -1)));
        }
        return list;
    }

    private static HaveItem Row(int item, int amount, int price, int level = 0, int max = 0, int soubi = 0, int rarity = 0, int shop = -1, int listIndex = 0) =>
        new(item, amount, item, price, level, max, soubi, rarity, shop, listIndex, 0);

    private int Held(GameLib app, int item) => get_have_item_num(app, item, 1);

    /// <summary>Bag rows (held at least once) of the given item numbers, at the table price.</summary>
    private List<HaveItem> BagRows(GameLib app, IEnumerable<int> items)
    {
        var list = new List<HaveItem>();
        foreach (int item in items)
        {
            int held = Held(app, item);
            if (held >= 1) list.Add(Row(item, held, GDAT.GetItemPrice(item)));
        }
        return list;
    }

    private List<HaveItem> OfferRows(Func<int, bool> keep, Func<Offer, HaveItem?> make)
    {
        var list = new List<HaveItem>();
        foreach (Offer o in Offers(keep))
            if (make(o) is HaveItem row) list.Add(row);
        return list;
    }

    private static Func<int, bool> Group(int g) => grp => grp == g;

    // Rows shared by several builders: book rewards (6), lottery lists (7) and the guild shop (8).
    private List<HaveItem> RewardRows(int g) => OfferRows(Group(g), o => Row(o.Item, o.Num, GDAT.GetItemPrice(o.Item)));
    private List<HaveItem> LotteryOfferRows(int g) => OfferRows(Group(g), o => Row(o.Item, o.Num, 0, o.Add, o.Price, 0, o.SoubiIdx, -1, o.ShopHensu));
    private List<HaveItem> GuildRows(GameLib app, int g) => OfferRows(Group(g), o => Row(o.Item, Held(app, o.Item), o.Price, o.Add, ItemGetEmpty(app, o.Item), 0, 0, -1, o.Index));

    /// <summary>Supplies (group 2) in list modes 0-8.</summary>
    public List<HaveItem> GetItemUseList(GameLib app, int mode) => mode switch
    {
        0 => BagRows(app, GDAT.item_narabi_tbl),
        1 => OfferRows(Group(GROUP_USE), o => Row(o.Item, o.Num, o.Price, o.Add, ItemGetEmpty(app, o.Item), 0, 0, o.ShopHensu)),
        2 => OfferRows(Group(GROUP_USE), o => Row(o.Item, Held(app, o.Item), o.Price, o.Add, ItemGetEmpty(app, o.Item), 0, 0, o.ShopHensu)),
        3 => OfferRows(Group(GROUP_USE), o => Row(o.Item, Held(app, o.Item), o.Price / 2, 0, Held(app, o.Item), 0, 0, -1, o.Index)),
        5 => OfferRows(g => g is not (GROUP_WEP or GROUP_AMR), o => Row(o.Item, Held(app, o.Item), o.Price, o.Add, ItemGetEmpty(app, o.Item))),
        6 => RewardRows(GROUP_USE),
        7 => LotteryOfferRows(GROUP_USE),
        8 => GuildRows(app, GROUP_USE),
        _ => [],
    };

    /// <summary>Weapons (group 0) in list modes 0-3, 6, 7 and 9.</summary>
    public List<HaveItem> GetItemWepList(GameLib app, int mode) => EquipCategoryList(app, mode, GROUP_WEP, 63, 179);

    /// <summary>Armour (group 1) in list modes 0-3, 6, 7 and 9.</summary>
    public List<HaveItem> GetArmorListData(GameLib app, int mode) => EquipCategoryList(app, mode, GROUP_AMR, 180, 227);

    private List<HaveItem> EquipCategoryList(GameLib app, int mode, int g, int first, int last) => mode switch
    {
        0 => BagRows(app, Enumerable.Range(first, last - first + 1)),
        1 or 2 => OfferRows(Group(g), o => Row(o.Item, get_have_item_num(app, o.Item, mode == 1 ? 1 : 0), o.Price, o.Add,
            ItemGetEmpty(app, o.Item), 0, 0, o.ShopHensu, o.Index)),
        3 => OfferRows(Group(g), o => Row(o.Item, o.Num, o.Price / 2, o.Add, o.Num, o.SoubiIdx, 0, -1, o.Index)),
        6 => RewardRows(g),
        7 => LotteryOfferRows(g),
        9 => LotteryResultRows(app, g, true),
        _ => [],
    };

    /// <summary>Accessories (group 3) in list modes 0-3 and 6-9.</summary>
    public List<HaveItem> GetItemAceList(GameLib app, int mode) => mode switch
    {
        0 => BagRows(app, Enumerable.Range(228, 28)),
        1 or 2 => OfferRows(Group(GROUP_ACE), o => Row(o.Item, o.Num, o.Price, o.Add,
            IsSoldout(app, o.ShopHensu) ? 0 : o.ShopHensu != -1 ? 1 : ItemGetEmpty(app, o.Item), 0, 0, o.ShopHensu)),
        3 => OfferRows(Group(GROUP_ACE), o => o.Num < 1 ? null : Row(o.Item, o.Num, o.Price / 2, 0, o.Num, 0, 0, -1, o.Index)),
        6 => RewardRows(GROUP_ACE),
        7 => LotteryOfferRows(GROUP_ACE),
        8 => GuildRows(app, GROUP_ACE),
        9 => LotteryResultRows(app, GROUP_ACE, false),
        _ => [],
    };

    /// <summary>Valuables (group 4; offers of gold too) in list modes 0-3 and 8.</summary>
    public List<HaveItem> GetItemEveList(GameLib app, int mode) => mode switch
    {
        0 => BagRows(app, Enumerable.Range(256, ITEM_NO_MAX - 256 + 1)),
        1 or 2 => OfferRows(g => g is GROUP_EVE or GROUP_GOLD, o => Row(o.Item, o.Num, o.Price, 0, o.Num)),
        3 => OfferRows(Group(GROUP_EVE), o => o.Num < 1 ? null : Row(o.Item, o.Num, o.Price / 2, o.Add, o.Num, 0, 0, -1, o.Index)),
        8 => GuildRows(app, GROUP_EVE),
        _ => [],
    };

    /// <summary>The lottery's result rows of one group: pieces left in the box, the box total, rarity and box row.</summary>
    private List<HaveItem> LotteryResultRows(GameLib app, int g, bool withLevel)
    {
        var list = new List<HaveItem>();
        short[][] box = GDAT.GatyaBox(app.gatya_mode);
        for (int k = 0; k < app.gatya_reslut_list_max && k < app.gatya_reslut_list.Length; k++)
        {
            int r = app.gatya_reslut_list[k];
            short[] row = box.Row(r);
            if (row.Length < 4 || GDAT.GetItemGrp(row[2]) != g) continue;
            int left = row[3] - app.scr_hensu.At(GDAT.GATYA_COUNT_HENSU + row[0]);
            list.Add(Row(row[2], left, 0, withLevel ? row.At(4) : 0, row[3], 0, row[1], -1, r));
        }
        return list;
    }

    /// <summary>Battle items of a battle tab (0 recovery, 1 energy, 2 other, 3 support) held, in display order.</summary>
    public List<HaveItem> GetBtlHaveItemList(GameLib app, int tab)
    {
        var list = new List<HaveItem>();
        FillBtlHaveItemList(app, tab, list, null);
        return list;
    }

    /// <summary>
    /// The battle list of a tab (as <see cref="GetBtlHaveItemList"/> lists it) written into <paramref name="into"/>, its rows
    /// taken from <paramref name="rows"/> in order when given (more are made when it runs short): a battle's item list
    /// filled again at each opening from rows made at the battle's start.
    /// </summary>
    public void FillBtlHaveItemList(GameLib app, int tab, List<HaveItem> into, List<HaveItem>? rows)
    {
        into.Clear();
        foreach (int item in GDAT.item_narabi_tbl)
        {
            int held = Held(app, item);
            if (held < 1 || !GDAT.IsBattleItem(item) || (GDAT.btlItemDataTbl.At(item, 2) & GDAT.btl_tab_item_type.At(tab)) == 0) continue;
            if (rows == null)
            {
                into.Add(Row(item, held, GDAT.GetItemPrice(item)));
                continue;
            }
            while (rows.Count <= into.Count) rows.Add(Row(0, 0, 0));
            var r = rows[into.Count];
            (r.ItemId, r.Amount, r.ItemIndex, r.Price, r.Level, r.Max, r.SoubiIndex, r.Rarity, r.ShopHensu, r.ListIndex, r.BuyCount) =
                (item, held, item, GDAT.GetItemPrice(item), 0, 0, 0, 0, -1, 0, 0);
            into.Add(r);
        }
    }

    /// <summary>Whether the one-of-a-kind shop offer of a shop index has been bought.</summary>
    public bool IsSoldout(GameLib app, int idx)
    {
        int flag = GDAT.ShopSoldOutFlag(idx);
        return idx >= 0 && (uint)flag < (uint)app.scr_flg.Length && app.scr_flg[flag] != 0;
    }
}
