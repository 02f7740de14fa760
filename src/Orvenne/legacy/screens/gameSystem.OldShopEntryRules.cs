namespace Orvenne;

// The older shop grid's questions about one entry: weapon-style shops, the highlighted entry, one-of-a-kind goods
// already sold (weapon serials from 150, armour serials from 180), and whether an entry shows bright or greyed.
public partial class gameSystem
{
    /// <summary>Entry brightness of the older shop grid: normal and greyed.</summary>
    public const int SHOP_ITEM_BRIGHT = 100, SHOP_ITEM_GREY = 25;

    public bool IsShopWeaponMode(GameLib app) => app.Script.shop_mode is LegacyShopKind.BUY or LegacyShopKind.PREMIUM && app.shop_type == 1;

    public bool IsShopWeaponSellMode(GameLib app) => false;

    /// <summary>The cursor's entry while the page is at rest and no sub-selection is open.</summary>
    public bool IsShopActiveFlag(GameLib app, int idx) => app.menu_pos_add_x == 0 && idx == app.Menu.menu_csr && app.selOdr == 0;

    public bool IsShopItemDesabled(GameLib app, int idx) => GetShopItemColor(app, idx) != SHOP_ITEM_BRIGHT || IsSoldOut(app, idx);

    /// <summary>Whether entry idx is a one-of-a-kind good already sold (its serial in have_item_list).</summary>
    public bool IsSoldOut(GameLib app, int idx)
    {
        if (!(app.Script.shop_mode == LegacyShopKind.BUY || (app.Script.shop_mode == LegacyShopKind.PREMIUM && app.shop_type == 1))) return false;
        if ((uint)idx >= (uint)app.shop_item_list.Length || (uint)idx >= (uint)app.have_item_list.Length) return false;
        int item = Math.Abs((int)app.shop_item_list[idx]);
        var (s, first) = item switch
        {
            >= 180 and <= 227 => (app.have_item_list[idx] - 180, SHOP_AMR_SOLD_VAR),
            >= 63 and <= 179 => (app.have_item_list[idx] - SHOP_ONE_OFF_FIRST, SHOP_WEP_SOLD_VAR),
            _ => (-1, 0),
        };
        if (s < 0) return false;
        int v = first + s / 3;
        return (uint)v < (uint)app.scr_hensu.Length && (app.scr_hensu[v] & (1 << (s % 3))) != 0;
    }

    /// <summary>100 for an entry in the basket or one the party can still take; 25 when it cannot be bought or held.</summary>
    public int GetShopItemColor(GameLib app, int idx)
    {
        if ((uint)idx >= (uint)app.shop_price_list.Length || (uint)idx >= (uint)app.shop_item_list.Length) return SHOP_ITEM_GREY;
        int chosen = app.shop_buy_num_list[idx];
        long price = app.shop_price_list[idx];
        if (chosen != 0) return SHOP_ITEM_BRIGHT;
        if (price < 0) return SHOP_ITEM_GREY;
        int item = Math.Abs((int)app.shop_item_list[idx]);
        switch (app.Script.shop_mode)
        {
            case LegacyShopKind.PREMIUM:
                if ((long)GetKakinPoint(app) - app.Menu.shop_all_price - price < 0) return SHOP_ITEM_GREY;
                if (app.shop_type == 1) return SHOP_ITEM_BRIGHT;
                int row = idx < app.have_item_list.Length ? app.have_item_list[idx] : -1;
                if (get_have_item_num(app, item, 0) + chosen >= GDAT.kakin_item_para.At(row, 4)) return SHOP_ITEM_GREY;
                return idx >= 12 && app.scr_hensu[ScrVar.CompletedGame] == 0 ? SHOP_ITEM_GREY : SHOP_ITEM_BRIGHT;
            case LegacyShopKind.GUILD:
                if ((long)GetGuildPoint(app) - app.Menu.shop_all_price - price < 0) return SHOP_ITEM_GREY;
                break;
            case LegacyShopKind.BUY:
                if (GetGold(app) < price + app.Menu.shop_all_price) return SHOP_ITEM_GREY;
                break;
            default:
                return SHOP_ITEM_BRIGHT;
        }
        return get_have_item_num(app, item, 0) + chosen >= 99 ? SHOP_ITEM_GREY : SHOP_ITEM_BRIGHT;
    }
}
