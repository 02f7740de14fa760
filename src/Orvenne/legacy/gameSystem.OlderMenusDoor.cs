namespace Orvenne;

// The door of the older self-drawn menus: the only members of legacy/ that code outside it names. The start-up
// and the title's reset set the older menu stack up and clear it, the field step runs it and the field overlay
// draws it, the title and the cleared game's save run the older title menus, the item command hands the
// frame to the older item menu out of battle, a shop opened without the screens builds the older shop's lists
// and its close ends the older shop, the scroll list draws the older lists' cells, the phase dispatcher runs the
// older daily roulette. Everything else in legacy/ is reached from here (or from the developer pages and the
// tests); RoomTests holds live code to it.
public partial class gameSystem
{
    /// <summary>The draw handler of a row of the older menu stack.</summary>
    public const int MENU_FUNC_DRAW = 1;

    /// <summary>Set while a chart or window over the older menus (a pad chart, the licences) is open; cleared as it closes.</summary>
    public bool menu_ret_cancel_flg;

    /// <summary>At start-up: every row gets its four empty handlers.</summary>
    public void menu_init(GameLib app)
    {
        for (int i = 0; i < MENU_STACK_MAX; i++) menu_func_tbl[i] = new Action<GameLib>?[4];
        MenuStackCountersClear(app);
    }

    /// <summary>On returning to the title or ending the game: every handler cleared, the stack empty.</summary>
    public void menu_work_init(GameLib app)
    {
        foreach (Action<GameLib>?[]? row in menu_func_tbl)
            if (row != null) Array.Clear(row);
        MenuStackCountersClear(app);
    }

    /// <summary>
    /// Runs handler <paramref name="idx"/> of the top menu. A draw call while a fade runs steps the fade
    /// first (at its end the top's return-after handler runs) and draws the menu below the top one
    /// without its touch keys.
    /// </summary>
    public void menu_exec(GameLib app, int idx)
    {
        int top = app.delegate_idx - 1;
        if (top < 0 || top >= MENU_STACK_MAX || (uint)idx > MENU_FUNC_RET_AFTER) return;
        menu_func_exec_idx = idx;
        menu_fade_add_flg = 0;
        if (idx == MENU_FUNC_DRAW && menu_fade_time != 0)
        {
            menu_fade_add_flg = 2;
            menu_fade_time += menu_fade_add_time;
            bool ended = menu_fade_add_time < 0 ? menu_fade_time <= 0 : menu_fade_add_time > 0 && menu_fade_time >= 0;
            // With nothing below the top (the menu under it has gone) the fade has nothing to show: it ends now.
            if (ended || top < 1)
            {
                menu_fade_time = 0;
                menu_fade_add_flg = 0;
                MenuHandler(top, MENU_FUNC_RET_AFTER)?.Invoke(app);
                if (menu_fade_time == 0)
                {
                    MenuHandler(top, idx)?.Invoke(app);
                    return;
                }
            }
            if (top >= 1)
            {
                app.sys_key_req_cancel = true;
                try
                {
                    MenuHandler(top - 1, MENU_FUNC_DRAW)?.Invoke(app);
                }
                finally
                {
                    app.sys_key_req_cancel = false;
                }
            }
            menu_fade_add_flg = 1;
        }
        MenuHandler(top, idx)?.Invoke(app);
        menu_fade_add_flg = 0;
    }

    /// <summary>Pops the top menu: its four steps cleared (the row is free for the next push); the touch keys' wait ends either way.</summary>
    public void kill_menu(GameLib app)
    {
        if (app.delegate_idx > 0)
        {
            app.delegate_idx--;
            if ((uint)app.delegate_idx < MENU_STACK_MAX && menu_func_tbl[app.delegate_idx] is { } row) Array.Clear(row);
        }
        shared_data.sys_key_req_wait = 0;
    }

    /// <summary>
    /// Whether the self-drawn menus hold the field this frame: the flag is set and a menu or the item-use
    /// window is open, or the flag outlived the last menu (the step then clears it). Under the framework's
    /// top menu the flag means its layer sleeps under a screen, and is not the stack's.
    /// </summary>
    public bool MenuStackRunning(GameLib app) =>
        (app.mnuFlg & MenuFlags.MenuStack) != 0
        && (app.delegate_idx > 0 || (app.mnuFlg & MenuFlags.AnyItemUse) != 0 || (app.mnuFlg & MenuFlags.TopMenu) == 0);

    /// <summary>
    /// One frame of the self-drawn menus: the drag areas no menu kept are dropped, the top menu's control
    /// step runs (or the item-use window's), and the draw request for the overlay is set; with the stack
    /// empty afterwards the flag is cleared.
    /// </summary>
    public void menu_stack_step(GameLib app)
    {
        drag_area_clr();
        drag_area_reset();
        if ((app.mnuFlg & MenuFlags.AnyItemUse) != 0) ItemUseCtrlHook?.Invoke(app);
        else menu_exec(app, MENU_FUNC_CTRL);
        if (app.delegate_idx == 0 && (app.mnuFlg & MenuFlags.AnyItemUse) == 0)
        {
            app.mnuFlg &= ~MenuFlags.MenuStack;
            app.Message.cptDrw &= ~OverlayParts.MenuStack;
            app.map_rewrite_flg = true;
            shared_data.key_spr_not_draw = 0;
            return;
        }
        app.Message.cptDrw |= OverlayParts.MenuStack | (OverlayParts)(app.mnuFlg & MenuFlags.AnyItemUse);
        // The field under the menus is drawn whole every frame; the on-screen pad is hidden meanwhile.
        app.map_rewrite_flg = true;
        shared_data.key_spr_not_draw = 1;
    }

    /// <summary>
    /// One frame of the menu over the title in the title's menu phases: the title background, the menu's
    /// control step, then its drawing. False (nothing done) when no such menu runs or the phase is not one of them.
    /// </summary>
    public bool TitleMenuStep(GameLib app)
    {
        if (_titleMenuCtrl == null || app.gamPha is not (PHA_TITLE_HELP or PHA_TITLE_OPTION or PHA_TITLE_SYSTEM or PHA_CLEAR_SAVE)) return false;
        (TitleMenuBackDraw ?? draw_title)(app);
        Action<GameLib>? draw = _titleMenuDraw;
        _titleMenuCtrl(app);
        if (_titleMenuCtrl != null) draw?.Invoke(app);
        return true;
    }

    /// <summary>The menu's own control step out of battle (menu_item_ctrl hands it the frame).</summary>
    public void menu_item_field_ctrl(GameLib app)
    {
        switch (battle.selGrp)
        {
            case ITEM_GRP_DISCARD:
                int r = dialog_ctrl(app, ref dialogData);
                if (r == 0) return;
                OnSoundOK(app);
                if (r != 2)
                {
                    battle.selGrp = ITEM_GRP_LIST;
                    return;
                }
                if (keyData.selTab == 2) OnDeleteArmor(app, listData);
                else OnDeleteWeapon(app, listData);
                return;
            case ITEM_GRP_MESSAGE:
                if (!get_ok_key(app)) return;
                OnSoundOK(app);
                battle.selGrp = ITEM_GRP_LIST;
                return;
        }
        int before = keyData.selTab;
        switch (scroll_list_ctrl(app, listData, ref scrollData, ref keyData))
        {
            case KeyData.RESULT_ON_CANCEL:
                OnItemMenuCancelButton(app);
                return;
            case KeyData.RESULT_ON_SELECT:
                OnItemMenuButton(app);
                return;
            case KeyData.RESULT_ON_SOFT:
                OnItemMenuSoftButton(app);
                return;
            case KeyData.RESULT_ON_TAB:
                if (keyData.selTab != before) set_item_list(app, keyData.selTab);
                return;
        }
        if (tab_key_step(app, before)) set_item_list(app, keyData.selTab);
    }

    /// <summary>A shop opened without the screens: the older shop's tabs of goods, its tab row and its key record.</summary>
    public void OlderShopListsInit(GameLib app, int mode, int shopID)
    {
        init_shop_list(app, mode, shopID);
        tabData = GetShopMenuTabData(app);
        keyData = GetShopMenuKeyData(app, tabData.Length);
        ShopRowWarmUp(app);
    }

    /// <summary>
    /// A cell of the older menus' scroll lists by the list's kind (items, skills, the shop, the lottery, the save
    /// slots, the secret shop); false for a kind the older menus do not draw here.
    /// </summary>
    public bool OlderListCellDraw(GameLib app, int menuID, int mode, ListItemData item, ButtonData btn)
    {
        switch (menuID)
        {
            case ListData.MENU_ITEM: item_list_button_draw(app, mode, item, btn); return true;
            case ListData.MENU_SKILL: skill_list_button_draw(app, mode, item, btn); return true;
            case ListData.MENU_SHOP: shop_list_button_draw(app, mode, item, btn); return true;
            case ListData.MENU_GATYA: gatya_list_button_draw(app, mode, item, btn); return true;
            case ListData.MENU_SAVE: save_list_button_draw(app, mode, item, btn); return true;
            case ListData.MENU_HIMITU: himitu_list_button_draw(app, 0, item, btn); return true;
            default: return false;
        }
    }

    /// <summary>Phase 88: the older daily roulette's screen is prepared (it goes on in phase 89).</summary>
    public void RoulettePhaseStart(GameLib app) => RouletteInit(app);

    /// <summary>Phase 89, after the field's drawing: the roulette drawn, the frame round it, then its control step.</summary>
    public void RoulettePhaseStep(GameLib app)
    {
        RouletteDraw(app);
        cock_waku_draw(app);
        RouletteCtrl(app);
    }
}
