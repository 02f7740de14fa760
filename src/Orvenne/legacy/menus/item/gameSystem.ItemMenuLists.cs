namespace Orvenne;

// The lists of the older item menu's tabs: first what the party members carry (one row per member and
// style), then the pieces in stock, each list sized for the most rows it can take and joined by list
// addition so that a joined list is exactly as long as its rows. The held weapon and armour lists are
// empty: weapons and armour are counted items, and every piece the menu shows is worn.
public partial class gameSystem
{
    /// <summary>The list of item menu tab <paramref name="tabID"/>; tab 0 (supplies) and any other value give an empty list.</summary>
    public ListData GetItemMenuListData(GameLib app, int tabID) => tabID switch
    {
        1 => GetCharaWeaponListData(app) + GetHaveWeaponListData(app),
        2 => GetCharaArmorListData(app) + GetHaveArmorListData(app),
        3 => GetCharaAceListData(app) + GetCharaRingListData(app) + GetHaveAceListData(app),
        4 => GetHaveEveListData(app),
        _ => new ListData(0),
    };

    private int ItemMenuPartySize(GameLib app) => Math.Max(0, player_num_get(app, 0, -1));

    /// <summary>Each member's weapon once per style (the weapon is the same in all three: rows differ only in lv).</summary>
    public ListData GetCharaWeaponListData(GameLib app) => MemberPieceRows(app, SLOT_WEP);

    public ListData GetCharaArmorListData(GameLib app) => MemberPieceRows(app, SLOT_AMR);

    private ListData MemberPieceRows(GameLib app, int slot)
    {
        int n = ItemMenuPartySize(app);
        var list = new ListData(3 * n);
        for (int s = 0; s < n; s++)
        {
            int c = GetCharaID(app, s);
            for (int j = 0; j < 3; j++)
            {
                int w = slot == SLOT_WEP ? GetCharaWeaponID(app, c, j) : GetCharaArmorID(app, c, j);
                if (w == -1) continue;
                int price = slot == SLOT_WEP ? GetWeaponPrice(app, w, 0) : GetArmorPrice(app, w, 0);
                list.Add(new ListItemData(ItemData.MODE_HAVE, w, w, 1, 0, price, j));
            }
        }
        return list;
    }

    /// <summary>Each member's accessory per style, the row naming the member (index and soubiID) and no count.</summary>
    public ListData GetCharaAceListData(GameLib app) => MemberWornRows(app, SLOT_ACE);

    public ListData GetCharaRingListData(GameLib app) => MemberWornRows(app, SLOT_RING);

    private ListData MemberWornRows(GameLib app, int slot)
    {
        int n = ItemMenuPartySize(app);
        var list = new ListData(3 * n);
        for (int s = 0; s < n; s++)
        {
            int c = GetCharaID(app, s);
            for (int j = 0; j < 3; j++)
            {
                int item = slot == SLOT_ACE ? GetCharaAce(app, c, j) : GetCharaRing(app, c, j);
                if (item == -1) continue;
                list.Add(new ListItemData(ItemData.MODE_HAVE, c, item, -1, 0, GetItemPrice(app, item), 0, 0, c));
            }
        }
        return list;
    }

    public ListData GetHaveWeaponListData(GameLib app) => new(0);
    public ListData GetHaveArmorListData(GameLib app) => new(0);

    /// <summary>Rings in stock (228-255).</summary>
    public ListData GetHaveAceListData(GameLib app) => StockRows(app, 228, 256, false);

    /// <summary>Valuables in stock (256-338), in number order.</summary>
    public ListData GetHaveEveListData(GameLib app) => StockRows(app, 256, 339, false);

    /// <summary>Supplies in stock whose battle-item flag is clear.</summary>
    public ListData GetBattleItemListData(GameLib app) => StockRows(app, 0, 63, true);

    private ListData StockRows(GameLib app, int first, int end, bool skipBattleItems)
    {
        var list = new ListData(end - first);
        for (int item = first; item < end; item++)
        {
            int count = get_have_item_num(app, item, 1);
            if (count < 1 || (skipBattleItems && IsBattleItem(app, item))) continue;
            list.Add(new ListItemData(ItemData.MODE_HAVE, item, item, count, 0, GetItemPrice(app, item)));
        }
        return list;
    }
}
