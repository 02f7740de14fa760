namespace Orvenne;

// The self-drawn shop's own control step (the field's shop step serves the screens' shops and closes a
// shop as soon as no screen is up, so this shop runs its own): rows and tabs by the list form of
// scroll_list_ctrl; decide on a row that can take an amount opens the count dialog, every amount goes
// through SetShopBuyNum; the buy button (sub key 40) with a cart asks the kind's question and "yes"
// settles the cart and says so as the screens' shop does; the soft key selects or clears a tab, or
// switches the compared style; back with a cart asks first. Leaving closes the shop by its kind.
public partial class gameSystem
{
    // Which question is up in state 2: the cart's confirmation or leaving with a cart.
    private bool _shopAskLeave;

    /// <summary>
    /// Opens the self-drawn shop over the menus: the shop of the script mode (1 buy, 2 sell, 7 guild, 9
    /// premium) is set up without the screens and pushed on the menu stack with its steps.
    /// </summary>
    public void menu_shop_open(GameLib app, int mode, int shopID, int shopLV)
    {
        menu_shop_prepare(app, mode, shopID, shopLV);
        add_menu(menu_shop_self_ctrl, menu_shop_draw, menu_shop_leave, false, null, null);
    }

    /// <summary>Builds the self-drawn shop without pushing it (the premium menu drives it from its own entry).</summary>
    public void menu_shop_prepare(GameLib app, int mode, int shopID, int shopLV)
    {
        OpenShop(app, mode, shopID, shopLV, mode == 2 ? 1 : 0, 0, false);
        // The request is taken: the field's shop step, which serves the screens' shops while it is set,
        // would close this shop at once (the premium list clears it itself).
        app.scr_hensu[ScrVar.ShopRequest] = 0;
        _shopAskLeave = false;
        ShopTrialReset();
        ShopDescriptionStale();
    }

    private bool ShopHasCart()
    {
        foreach (ListData list in shop_list_tbl)
            for (int i = 0; i < list.Length; i++)
                if (list[i].num > 0) return true;
        return false;
    }

    /// <summary>One frame of the self-drawn shop's input.</summary>
    public void menu_shop_self_ctrl(GameLib app)
    {
        switch (battle.selGrp)
        {
            case ShopMenuData.GROUP_COUNT:
                ShopCountStep(app);
                return;
            case ShopMenuData.GROUP_DIALOG:
                ShopQuestionStep(app);
                return;
            case ShopMenuData.GROUP_OK:
                if (!get_ok_key(app)) return;
                OnSoundOK(app);
                battle.selGrp = ShopMenuData.GROUP_LIST;
                return;
        }
        // The soft button's key on a keyboard or pad: the start button (Space); X is the buy button's.
        if (Input_GetButtonDown(13))
        {
            ShopSoftKey(app);
            return;
        }
        int before = keyData.selTab;
        switch (scroll_list_ctrl(app, listData, ref scrollData, ref keyData))
        {
            case KeyData.RESULT_ON_CANCEL:
                OnSoundOK(app);
                if (ShopHasCart()) ShopAsk(app, GetShopMenuBackDialogData(app), true);
                else menu_shop_leave(app);
                return;
            case KeyData.RESULT_ON_SELECT:
                ShopRowDecide(app);
                return;
            case KeyData.RESULT_ON_SUB:
                OnSoundOK(app);
                if (ShopHasCart()) ShopAsk(app, GetShopMenuDialogData(app), false);
                return;
            case KeyData.RESULT_ON_SOFT:
                ShopSoftKey(app);
                return;
            case KeyData.RESULT_ON_TAB:
                if (keyData.selTab != before) set_show_shop_list(app, keyData.selTab);
                return;
        }
        if (tab_key_step(app, before)) set_show_shop_list(app, keyData.selTab);
    }

    private void ShopAsk(GameLib app, DialogData data, bool leave)
    {
        dialogData = data;
        _shopAskLeave = leave;
        battle.selGrp = ShopMenuData.GROUP_DIALOG;
    }

    // Decide on a row: the count dialog when the row can hold an amount; a refusal sound otherwise.
    private void ShopRowDecide(GameLib app)
    {
        OnSoundOK(app);
        if (listData.Length == 0 || keyData.layerID != KeyData.LAYER_LIST) return;
        ListItemData row = listData[Math.Clamp(scrollData.idx, 0, listData.Length - 1)];
        if (!CanBuyShopItem(app, row) || (row.num == 0 && shop_buy_max(app, row) < 1)) return;
        countDialogData = GetShopCountDialogData(app, row);
        battle.selGrp = ShopMenuData.GROUP_COUNT;
    }

    private void ShopCountStep(GameLib app)
    {
        switch (count_dialog_ctrl(app, ref countDialogData))
        {
            case KeyData.RESULT_ON_CANCEL:
                OnSoundOK(app);
                battle.selGrp = ShopMenuData.GROUP_LIST;
                break;
            case KeyData.RESULT_ON_SELECT:
                OnSoundOK(app);
                SetShopBuyNum(app, keyData.selTab, Math.Clamp(scrollData.idx, 0, Math.Max(0, listData.Length - 1)), countDialogData.num);
                battle.selGrp = ShopMenuData.GROUP_LIST;
                break;
        }
    }

    private void ShopQuestionStep(GameLib app)
    {
        int r = dialog_ctrl(app, ref dialogData);
        if (r == 0) return;
        OnSoundOK(app);
        battle.selGrp = ShopMenuData.GROUP_LIST;
        if (r != 2) return;
        if (_shopAskLeave)
        {
            menu_shop_leave(app);
            return;
        }
        int said = app.Script.shop_mode switch { LegacyShopKind.SELL => 721, LegacyShopKind.BUY => 720, _ => 719 };
        shop_buy(app);
        ShopTrialReset();
        ShopDescriptionStale();
        menu_dialog_reset(app);
        dialogData = new DialogData([TEXT5.no[said]], [], DialogData.MODE_NORMAL);
        battle.selGrp = ShopMenuData.GROUP_OK;
    }

    // The soft key: the premium menu's button leaves, select-all selects (or clears) the tab, the style button switches the style.
    private void ShopSoftKey(GameLib app)
    {
        if (GetShopMenuSoftButtonDrawFlag(app))
        {
            OnSoundOK(app);
            menu_shop_leave(app);
        }
        else if (GetShopMenuSoftButtonDrawFlag2(app))
        {
            if (listData.Length == 0) return;
            OnSoundOK(app);
            bool select = CanShopAllSelect(app);
            int tab = keyData.selTab;
            for (int i = 0; i < listData.Length; i++) SetShopBuyNum(app, tab, i, select ? Math.Max(listData[i].num, shop_buy_max(app, listData[i])) : 0);
        }
        else if (GetShopMenuSoftButtonDrawFlag3(app))
        {
            OnSoundCur(app);
            UpdateShopStyleID(app);
        }
    }

    /// <summary>
    /// Leaves the shop: the premium exchange through the premium menu's back step; any other shop closes by
    /// its kind as the screens' shop of the same kind would (the script's return state), then pops.
    /// </summary>
    public void menu_shop_leave(GameLib app)
    {
        battle.selGrp = ShopMenuData.GROUP_LIST;
        if (app.Script.shop_mode == LegacyShopKind.PREMIUM)
        {
            menu_kakin_ret(app);
            return;
        }
        app.Script.shop_mode = app.Script.shop_mode switch
        {
            LegacyShopKind.SELL => ShopMenuData.MODE_ITEM_SEL,
            LegacyShopKind.GUILD => ShopMenuData.MODE_GUILD_ITEM,
            _ => app.shop_type == 1 ? ShopMenuData.MODE_WEP_BUY : ShopMenuData.MODE_ITEM_BUY,
        };
        CloseShop(app, false);
        kill_menu(app);
    }
}
