using Orvenne.Features;

namespace Orvenne;

// Opening and closing a shop: the kind of shop from the request's mode and the goods flavour the script
// asked for, the clerk's picture, the list of goods, and on closing the script state that takes the
// field back.
public partial class gameSystem
{
    /// <summary>Script variable of a selling shop's flavour (1 weapons and armour).</summary>
    public const int SHOP_SELL_KIND_VAR = 448;

    /// <summary>Image slot of the shop's clerk picture ("set_013").</summary>
    public const int SHOP_IMAGE_SLOT = 59;

    /// <summary>Opens a shop and builds its list (<see cref="menu_shop_init"/>).</summary>
    public void OpenShop(GameLib app, int mode, int shopID, int shopLV, int sell, int sell_mode, bool jkgui) => menu_shop_init(app, mode, shopID, shopLV, sell, sell_mode, jkgui);

    /// <summary>Opens a shop and builds its list (sell_mode is not used); without the screens also the self-drawn shop's tabs and keys.</summary>
    public void menu_shop_init(GameLib app, int mode, int shopID, int shopLV, int sell, int sell_mode, bool jkgui)
    {
        battle.selGrp = battle.selPha = app.selTab = battle.selPos = 0;
        app.styleIdx = 0;
        set_shop_mode(app, mode, shopID, shopLV);
        if (jkgui) Glb.Wk.shop_list = GetShopItem(app, shopID, shopLV, sell, sell_mode);
        else OlderShopListsInit(app, mode, shopID);
    }

    /// <summary>
    /// Sets the shop's kind from the request mode: 1 buying (weapons and armour or accessories by variable
    /// 464), 2 selling (the weapon flavour by variable 448), 4 accessories, 7 guild, 9 premium items,
    /// 11 missions; any other mode keeps the kind. The shop's number and level are kept whatever the mode.
    /// </summary>
    public void set_shop_mode(GameLib app, int mode, int shopID, int shopLV)
    {
        short[] v = app.scr_hensu;
        v[ScrVar.ShopRequest] = (short)mode;
        if (mode != 0)
        {
            battle.menuBupLoadFlg = true;
            image_ptn_set_name_png(app, "set", SHOP_IMAGE_SLOT, st_bup_p_ptn, 1587, 13, 120);
            switch ((ShopRequest)mode)
            {
                case ShopRequest.Buy:
                    app.Script.shop_mode = v[ScrVar.ShopKind] switch { 2 => ShopMenuData.MODE_ACC_BUY, 1 => ShopMenuData.MODE_WEP_BUY, _ => ShopMenuData.MODE_ITEM_BUY };
                    break;
                case ShopRequest.Sell:
                    app.Script.shop_mode = v[SHOP_SELL_KIND_VAR] == 1 ? ShopMenuData.MODE_WEP_SEL : ShopMenuData.MODE_ITEM_SEL;
                    break;
                case ShopRequest.Accessory: app.Script.shop_mode = ShopMenuData.MODE_ACC_BUY; break;
                case ShopRequest.Guild: app.Script.shop_mode = ShopMenuData.MODE_GUILD_ITEM; break;
                case ShopRequest.Premium: app.Script.shop_mode = ShopMenuData.MODE_KAKIN_BUY; break;
                case ShopRequest.Mission: app.Script.shop_mode = ShopMenuData.MODE_MISSION_BUY; break;
            }
        }
        app.Script.shopID = shopID;
        app.shopLV = shopLV;
    }

    /// <summary>Closes the open shop and gives the script its clerk's closing state (<see cref="menu_shop_ret"/>).</summary>
    public void CloseShop(GameLib app, bool jkgui) => menu_shop_ret(app, jkgui);

    /// <summary>
    /// Closes the shop. The premium item shop only ends its request. Any other shop frees the clerk's
    /// picture and hands the field back to the script by the way it was opened: a statue or arena return
    /// (variable 437 = 3), the mission shop (state 59), the guild shop (state 33), the mission list
    /// (state 57 when no mission is current) or an ordinary clerk (state 25). The request is cleared in
    /// every case, so that the field's shop step, which runs while it is set, closes the shop only once.
    /// </summary>
    public void menu_shop_ret(GameLib app, bool jkgui)
    {
        short[] v = app.scr_hensu;
        if (ShopMenuData.KakinMode(app))
        {
            not_flip_cnt = 1;
            v[ScrVar.ShopRequest] = 0;
            if (!jkgui) kill_menu(app);
        }
        else
        {
            image_delete(app, SHOP_IMAGE_SLOT);
            battle.menuBupLoadFlg = false;
            if (v[437] == 3)
            {
                v[437] = 1;
                not_flip_cnt = 1;
            }
            else if (v[ScrVar.ShopRequest] == (short)ShopRequest.Mission)
            {
                (v[ScrVar.EventKind], v[ScrVar.EventStart]) = (59, 1);
                not_flip_cnt = 1;
            }
            else if (ShopMenuData.GuildMode(app))
            {
                (v[ScrVar.EventKind], v[ScrVar.EventStart]) = (33, 1);
                not_flip_cnt = 3;
            }
            else if (app.Script.shop_mode == ShopMenuData.MODE_MISSION_BUY)
            {
                if (v[ScrVar.MissionCurrent] == -1) (v[ScrVar.EventKind], v[ScrVar.EventStart]) = (57, 1);
                not_flip_cnt = 1;
            }
            else
            {
                (v[ScrVar.EventKind], v[ScrVar.EventStart]) = (25, 1);
                not_flip_cnt = 3;
                app.Message.shop_sel_wait = 3;
            }
            v[ScrVar.ShopRequest] = 0;
            app.map_rewrite_flg = true;
            app.Message.cptDrw &= ~OverlayParts.Flush;
        }
        app.setShopSellCheckList = app.setShopEquipBuyNumList = app.setShopItemCountList = false;
    }
}
