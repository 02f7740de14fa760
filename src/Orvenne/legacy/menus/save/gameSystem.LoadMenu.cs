namespace Orvenne;

// The older load list: the second tab of the save menu's entry, or opened on its own (in the game or
// over the title). It asks before loading, warns over the title for a slot older than the automatic
// save, refuses an empty or damaged slot with a message, and checks the slot's record before anything
// of the running game is let go, so that a failed read leaves all as it was.
public partial class gameSystem
{
    /// <summary>The load list's steps (selGrp).</summary>
    public const int LOAD_GRP_LIST = 0, LOAD_GRP_DIALOG = 1, LOAD_GRP_MESSAGE = 2, LOAD_GRP_TITLE_BACK = 3;

    public const short SYS_MENU_LOAD_LIST = 21, SYS_MENU_LOAD_ASK = 22;

    public bool GetTitleFlag(GameLib app) => app.title_jump != 0;
    public void SetTitleFlag(GameLib app, bool flag) => app.title_jump = flag ? 1 : 0;

    /// <summary>The load menu draws no soft button.</summary>
    public bool GetLoadMenuSoftButtonDrawFlag(GameLib app, bool DIALOG) => false;

    public TabData GetLoadMenuTabData(GameLib app, int mode) =>
        GetSaveMenuTabMax(app, mode) == 1 ? new TabData([GetLoadTabItemData(app, 1)]) : new TabData([GetSaveTabItemData(app, 0), GetLoadTabItemData(app, 1)]);

    public HeaderData GetLoadMenuHeaderData(GameLib app) => new(123, TEXT1.no[4015], TEXT1.no[4016]);

    /// <summary>The load question: in the game with the caution line; over the title the plain form, or the warning for an old slot.</summary>
    public DialogData GetLoadMenuDialogData(GameLib app, ListItemData row)
    {
        string[] buttons = [TEXT1.no[4013], TEXT1.no[4014]];
        string ask = TextFormat.Format(TEXT1.no[4007], row.itemID + 1);
        if (app.title_jump == 0) return new DialogData([ask, TEXT1.no[4009]], buttons, DialogData.MODE_NORMAL);
        if (IsOldSaveData(app, row.itemID)) return new DialogData([TEXT1.no[4010], TEXT1.no[4011], TEXT1.no[4012]], buttons, DialogData.MODE_NORMAL);
        return new DialogData([ask, TEXT1.no[4008]], buttons, DialogData.MODE_NORMAL);
    }

    public string GetLoadMenuDialogText(GameLib app) => TEXT1.no[4006];

    /// <summary>Whether the automatic save is more than 9 minutes of play ahead of the slot (seconds are not compared).</summary>
    public bool IsOldSaveData(GameLib app, int slot)
    {
        if ((uint)slot >= SAVE_SLOT_COUNT || app.sav_tmp_dat[slot] is not short[] s) return false;
        int diff = (app.auto_save_hour - s[2]) * 60 + ((app.auto_save_minutes >> 8) & 0xFF) - ((s[3] >> 8) & 0xFF);
        return diff > 9;
    }

    /// <summary>Opens the load list on its own: pushed in the game, or run over the title.</summary>
    public void menu_load_init(GameLib app)
    {
        SaveCursorValues(app);
        app.sftKeyChg = 2;
        menu_load_tab_init(app);
        if (app.title_jump == 0)
        {
            add_menu(menu_save_tab_ctrl, menu_save_tab_draw, menu_load_ret, false, null, null);
            return;
        }
        app.sftKeyChg2 = 0;
        app.gamPha = PHA_TITLE_SYSTEM;
        LoadTitleMenuBustUp(app);
        TitleMenuStart(app, menu_save_tab_ctrl, menu_save_tab_draw);
    }

    /// <summary>Builds the load list in place.</summary>
    public void menu_load_tab_init(GameLib app)
    {
        battle.selGrp = battle.selPha = 0;
        battle.selPos = 0;
        app.selTab = 1;
        app.Menu.sys_menu_pha = SYS_MENU_LOAD_LIST;
        set_save_list(app);
        int mode = GetSaveMenuMode(app);
        tabData_list = GetLoadMenuTabData(app, mode);
        keyData = GetSaveMenuKeyData(app, mode);
        keyData.selTab = 1;
    }

    public void menu_load_ctrl(GameLib app)
    {
        switch (battle.selGrp)
        {
            case LOAD_GRP_LIST: LoadListStep(app); break;
            case LOAD_GRP_DIALOG:
                int r = dialog_ctrl(app, ref dialogData);
                if (r == 0) break;
                OnSoundOK(app);
                if (r == 1)
                {
                    battle.selGrp = LOAD_GRP_LIST;
                    app.Menu.sys_menu_pha = SYS_MENU_LOAD_LIST;
                }
                else if (battle.selPha == 1)
                {
                    efe_set(app, 14, 10, 0, 0, 0);
                    battle.selGrp = LOAD_GRP_TITLE_BACK;
                }
                else menu_game_load(app, listData[scrollData.idx]);
                break;
            case LOAD_GRP_MESSAGE:
                if (!get_ok_key(app, DialogData.OK_KEY)) break;
                OnSoundOK(app);
                battle.selGrp = LOAD_GRP_LIST;
                break;
            case LOAD_GRP_TITLE_BACK:
                disp_efe_ctrl(app);
                if ((app.efe_draw_flg & EfeFinished) != 0) OnTitleBack(app);
                break;
        }
    }

    private void LoadListStep(GameLib app)
    {
        switch (ListPickStep(app))
        {
            case KeyData.RESULT_ON_CANCEL:
                OnSoundOK(app);
                menu_load_ret(app);
                return;
            case KeyData.RESULT_ON_SELECT:
                OnSoundOK(app);
                ListItemData row = listData[scrollData.idx];
                if (GetSaveInfoData(app, row).exist)
                {
                    dialogData = GetLoadMenuDialogData(app, row);
                    app.Menu.sys_menu_pha = SYS_MENU_LOAD_ASK;
                    battle.selGrp = LOAD_GRP_DIALOG;
                }
                else
                {
                    string line = IsSaveSlotDamaged(app, row.itemID) ? JkGUI.SaveLoadScreen.Texts.DamagedLoad : GetLoadMenuDialogText(app);
                    dialogData = new DialogData([line], [], DialogData.MODE_NORMAL);
                    battle.selGrp = LOAD_GRP_MESSAGE;
                }
                return;
            case KeyData.RESULT_ON_TAB:
                SaveTabSwitch(app);
                return;
            case KeyData.RESULT_ON_SOFT:
                if (app.title_jump != 0) return;
                OnSoundOK(app);
                dialogData = GetTitleBackDialogData(app);
                battle.selGrp = LOAD_GRP_DIALOG;
                battle.selPha = 1;
                return;
        }
    }

    /// <summary>
    /// Loads the row's slot and closes every menu. The slot's record is checked first: when it cannot be
    /// read nothing is stopped, freed or closed, and a message says so. False when nothing was loaded.
    /// </summary>
    public bool menu_game_load(GameLib app, ListItemData row)
    {
        string? fault = SlotLoadFault(row.index);
        if (fault != null)
        {
            Orvenne.Engine.EngineLog.Warn($"load from the menu refused, slot {row.index}: {fault}");
            dialogData = new DialogData([JkGUI.SaveLoadScreen.Texts.DamagedLoad], [], DialogData.MODE_NORMAL);
            battle.selGrp = LOAD_GRP_MESSAGE;
            app.Menu.sys_menu_pha = SYS_MENU_LOAD_LIST;
            return false;
        }
        bool title = TitleMenuRunning;
        if (title) TitleMenuClose(app);
        bool ok = MenuGameLoad(app, row.index, true);
        if (ok && title)
        {
            app.title_jump = 0;
            image_delete(app, 59);
            battle.menuBupLoadFlg = false;
        }
        return ok;
    }

    public void draw_load_menu_body(GameLib app) => SaveListBodyDraw(app, 1, battle.selGrp != LOAD_GRP_LIST, 0);

    public void menu_load_draw(GameLib app)
    {
        draw_load_menu_body(app);
        HeaderDraw(app, GetLoadMenuHeaderData(app), 0, 0);
        switch (battle.selGrp)
        {
            case LOAD_GRP_DIALOG: sel_dialog_draw(app, dialogData, 0, 0); break;
            case LOAD_GRP_MESSAGE: menu_dialog_draw(app, dialogData); break;
            case LOAD_GRP_TITLE_BACK: MenuEffectDraw(app); break;
        }
    }

    /// <summary>Leaves the load list (and the save menu whose tab it is).</summary>
    public void menu_load_ret(GameLib app)
    {
        RestoreCursorValues(app);
        if (app.title_jump != 0)
        {
            app.gamPha = app.bk_gamPha;
            image_delete(app, 59);
            battle.menuBupLoadFlg = false;
            app.returnIcadeCursor = 2;
            if (app.d_light is { } l) l.enabled = false;
            not_flip_cnt = 2;
        }
        app.title_jump = 0;
        app.selMnu = 1;
        if (TitleMenuRunning) TitleMenuClose(app);
        else kill_menu(app);
    }
}
