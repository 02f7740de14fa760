namespace Orvenne;

// One frame of the older save list: the list's keys, the save question, the result, the title-back
// effect and the premium help message; the write of a slot; the drawing; the return to the title.
public partial class gameSystem
{
    /// <summary>The save list's control step (the premium menu calls it directly).</summary>
    public void menu_save_ctrl(GameLib app)
    {
        if (MenuActTimeEndChk(app) != 0 && app.menuFadeTime == 0 && app.menuFadeTime2 == 0) MapBloomOff(false);
        if (menu_fade_update(app, out bool fadeEnd) != 0)
        {
            if (fadeEnd)
            {
                menu_ret_snd_cancel_flg = true;
                kill_menu(app);
                app.Menu.scut_save_flg = 1;
                menu_ret_req_flg = true;
            }
            return;
        }
        if (MenuActTimeEndChk(app) == 0) return;
        switch (battle.selGrp)
        {
            case SAVE_GRP_LIST: SaveListStep(app); break;
            case SAVE_GRP_DIALOG: SaveDialogStep(app); break;
            case SAVE_GRP_RESULT:
                if (!get_ok_key(app, DialogData.OK_KEY)) break;
                OnSoundOK(app);
                battle.selGrp = SAVE_GRP_LIST;
                bool failed = app.Menu.sys_menu_pha == SYS_MENU_SAVE_FAILED;
                app.Menu.sys_menu_pha = SYS_MENU_SAVE_LIST;
                // A failed premium save stays on the list, so that the player can pick another slot.
                if (app.kakin_shop_flg != 0 && !failed)
                {
                    battle.selPos = 0;
                    battle.selPha = 0;
                    app.selKakin = 0;
                }
                break;
            case SAVE_GRP_TITLE_BACK:
                disp_efe_ctrl(app);
                if ((app.efe_draw_flg & EfeFinished) != 0) OnTitleBack(app);
                break;
            case SAVE_GRP_KAKIN_HELP:
                if (!get_ok_key(app, DialogData.OK_KEY)) break;
                OnSoundOK(app);
                battle.selGrp = SAVE_GRP_LIST;
                break;
        }
    }

    private void SaveListStep(GameLib app)
    {
        switch (ListPickStep(app))
        {
            case KeyData.RESULT_ON_CANCEL:
                OnSoundOK(app);
                if (GetSaveMenuMode(app) == SAVE_MODE_CLEAR)
                {
                    dialogData = GetSaveMenuClearDialogData(app);
                    battle.selGrp = SAVE_GRP_DIALOG;
                    battle.selPha = 1;
                }
                else if (app.kakin_shop_flg == 0) menu_save_ret(app);
                else
                {
                    app.selKakin = 0;
                    menu_kakin_ret(app);
                    not_flip_cnt = 1;
                }
                return;
            case KeyData.RESULT_ON_SELECT:
                OnSoundOK(app);
                dialogData = GetSaveMenuDialogData(app, listData[scrollData.idx]);
                battle.selGrp = SAVE_GRP_DIALOG;
                battle.selPha = 0;
                app.Menu.sys_menu_pha = SYS_MENU_SAVE_ASK;
                return;
            case KeyData.RESULT_ON_TAB:
                SaveTabSwitch(app);
                return;
            case KeyData.RESULT_ON_SOFT:
                OnSoundOK(app);
                if (app.kakin_shop_flg == 0)
                {
                    dialogData = GetTitleBackDialogData(app);
                    battle.selGrp = SAVE_GRP_DIALOG;
                    battle.selPha = 1;
                }
                else battle.selGrp = SAVE_GRP_KAKIN_HELP;
                return;
        }
    }

    // The other tab of the save and load lists: the highlighted slot is kept as the last one used.
    private void SaveTabSwitch(GameLib app)
    {
        app.sys_save[SysSave.LastSlot] = (sbyte)scrollData.idx;
        menu_save_tab_init(app, keyData.selTab);
    }

    private void SaveDialogStep(GameLib app)
    {
        int r = dialog_ctrl(app, ref dialogData);
        if (r == 0) return;
        OnSoundOK(app);
        if (r == 1)
        {
            battle.selGrp = SAVE_GRP_LIST;
            app.Menu.sys_menu_pha = SYS_MENU_SAVE_LIST;
            return;
        }
        if (battle.selPha == 1)
        {
            efe_set(app, 14, 10, 0, 0, 0);
            battle.selGrp = SAVE_GRP_TITLE_BACK;
        }
        else if (battle.selPha == 0)
        {
            ListItemData row = listData[scrollData.idx];
            menu_game_save(app, row);
            dialogData.str_tbl = GetSaveMenuDialogText(app, row);
            battle.selGrp = SAVE_GRP_RESULT;
        }
    }

    /// <summary>
    /// Writes the row's slot, then the quick save whatever the first write gave, and rebuilds the
    /// summaries (through the record store's atomic writer: a failed write leaves the old slot whole).
    /// The premium auto-save slot is set only once the slot holds the game. No advertisement is asked.
    /// </summary>
    public void menu_game_save(GameLib app, ListItemData row)
    {
        app.sys_save[SysSave.LastSlot] = (sbyte)row.index;
        bool ok = MenuGameSave(app, row.itemID, true);
        SlotViewsStale();
        SaveListWarmUp(app);
        ReadAutoSaveTime(app);
        for (int i = 0; i < SAVE_SLOT_COUNT; i++)
            if (ExistSaveData(app, i)) app.ttlDsp = true;
        app.Menu.sys_menu_pha = ok ? SYS_MENU_SAVED : SYS_MENU_SAVE_FAILED;
    }

    /// <summary>The save list's draw step (the premium menu calls it directly).</summary>
    public void menu_save_draw(GameLib app)
    {
        if (GetSaveMenuMode(app) == SAVE_MODE_CLEAR)
        {
            req_flush(1, false, 0);
            g2d_req_init(layer_zoom[Math.Clamp(cam_layer, 1, 11)], -1);
        }
        int y = get_fade_ofsY(app);
        bool dialog = battle.selGrp != SAVE_GRP_LIST;
        SaveListBodyDraw(app, 0, dialog, y);
        if (battle.selGrp == SAVE_GRP_LIST && app.kakin_shop_flg != 0)
        {
            SoftButtonData b = GetSaveMenuSoftButtonData(app, keyData.SOFT_KEY_OFFSET + 14);
            MenuSoftButtonDraw(app, b.iconID, b.nameID, 0, b.keyID, b.rgb, false, false);
        }
        HeaderDraw(app, GetSaveMenuHeaderData(app), 0, 0);
        switch (battle.selGrp)
        {
            case SAVE_GRP_DIALOG: sel_dialog_draw(app, dialogData, 0, 0); break;
            case SAVE_GRP_RESULT: menu_dialog_draw(app, dialogData); break;
            case SAVE_GRP_TITLE_BACK: MenuEffectDraw(app); break;
            case SAVE_GRP_KAKIN_HELP: save_kakin_draw(app); break;
        }
    }

    // The slot list, the tab row and the highlighted slot's information, shared by the save and load lists.
    private void SaveListBodyDraw(GameLib app, int listMode, bool dialog, int y)
    {
        scroll_list_draw(app, ListData.MENU_SAVE, listMode, listData, scrollData, keyData, dialog, 0, y);
        menu_tab_draw(app, tabData_list, keyData, dialog, 0, y);
        if ((uint)scrollData.idx < (uint)listData.Length) SaveSlotViewDraw(app, listData[scrollData.idx], 0, y);
    }

    /// <summary>The premium help message: a darkened backdrop, a window and three centred lines; a tap anywhere closes it.</summary>
    public void save_kakin_draw(GameLib app)
    {
        back_mesh_draw(app, 229, 100);
        SaveKakinLayoutData k = LayoutData.Get().m_saveMenuData.kakinData;
        int x = 568 - k.main_w / 2;
        MWin(app, x, k.main_y, k.main_w, k.main_h, 16, 1, 100, 100);
        set_font_type2(18);
        __setColor(app, 0xFFFFFF);
        string[] lines = GDAT.kakinShopMessageTable;
        int block = (lines.Length - 1) * k.str_margin_y + font_size;
        int top = k.main_y + (k.main_h - block) / 2;
        for (int i = 0; i < lines.Length; i++) MText(app, lines[i], 568, top + i * k.str_margin_y, 1);
        MKey(37, -screen_ofx, -screen_ofy, 1136 + 2 * screen_ofx, 640 + 2 * screen_ofy);
    }

    /// <summary>Leaves every menu for the title.</summary>
    public void OnTitleBack(GameLib app)
    {
        app.efe_draw_flg = 0;
        if (TitleMenuRunning) TitleMenuClose(app);
        kill_menu_ret_all(app);
        app.gamPha = PHA_TITLE_RESET;
        TitleRequestShowNerioAds();
        menuTopObjRelease(app);
        app.titleBackDrawFlg = 0;
        if (m_IsChangeCullingMask)
        {
            m_IsChangeCullingMask = false;
            if (app.d_light is { } l)
            {
                l.cullingMask = app.keepCullingMask;
                l.intensity = app.keepIntensity;
            }
        }
    }
}
