namespace Orvenne;

// The older save menu's records and opening: the four modes (title, premium, after the ending, normal),
// the ten slot rows, the key layers, tabs, header, soft buttons and dialogs, the list set-up and the
// opening, the tab dispatch of the one stack entry the save and load lists share.
public partial class gameSystem
{
    public const int SAVE_MODE_NORMAL = 0, SAVE_MODE_KAKIN = 2, SAVE_MODE_TITLE = 4, SAVE_MODE_CLEAR = 5;

    /// <summary>The save menu's steps (selGrp).</summary>
    public const int SAVE_GRP_LIST = 0, SAVE_GRP_DIALOG = 1, SAVE_GRP_RESULT = 2, SAVE_GRP_TITLE_BACK = 3, SAVE_GRP_KAKIN_HELP = 4;

    /// <summary>The system menu's states (sys_menu_pha) of the save list.</summary>
    public const short SYS_MENU_SAVE_LIST = 25, SYS_MENU_SAVE_ASK = 26, SYS_MENU_SAVED = 27;

    public const long SAVE_LIST_KEY = 0xFC000, SAVE_TAB_KEY = 0x3000000, SAVE_SOFT_KEY = 0x400000000, SAVE_DRAG_KEY = 0x4000000000;
    public const int SAVE_SOFT_KEY_NO = 34;

    /// <summary>The slot rows of the save and load lists.</summary>
    public ListData saveListData = new(SAVE_SLOT_COUNT);

    /// <summary>The tab row of the save and load lists.</summary>
    public TabData tabData_list = new([]);

    public int GetSaveMenuMode(GameLib app) =>
        app.title_jump != 0 ? SAVE_MODE_TITLE : app.kakin_shop_flg != 0 ? SAVE_MODE_KAKIN : app.clr_save_flg != 0 ? SAVE_MODE_CLEAR : SAVE_MODE_NORMAL;

    public int GetSaveMenuTabMax(GameLib app, int mode) => mode is >= 2 and <= 5 ? 1 : 2;

    public bool GetSaveKakinMode(GameLib app) => app.kakin_shop_flg != 0;
    public bool GetSaveClearMode(GameLib app) => app.clr_save_flg != 0;

    /// <summary>The ten slot rows (index and item number = the slot).</summary>
    public ListData GetSaveListData(GameLib app)
    {
        var list = new ListData(SAVE_SLOT_COUNT);
        for (int i = 0; i < SAVE_SLOT_COUNT; i++) list.Add(new ListItemData(0, i, i));
        return list;
    }

    /// <summary>The list layer (keys 14-19) and, with two tabs, the tab layer (keys 24-25); soft key 34, drag key 38.</summary>
    public KeyData GetSaveMenuKeyData(GameLib app, int mode)
    {
        var list = new KeyLayerData(KeyLayerData.MODE_LIST, SAVE_LIST_KEY, 0, 0, 1);
        KeyLayerData[] layers = GetSaveMenuTabMax(app, mode) == 1 ? [list] : [list, new KeyLayerData(KeyLayerData.MODE_TAB, SAVE_TAB_KEY, 10, 2, 1)];
        return new KeyData(layers) { SOFT_KEY = SAVE_SOFT_KEY, SOFT_KEY_OFFSET = 20, DRAG_KEY = SAVE_DRAG_KEY, DRAG_KEY_OFFSET = 24 };
    }

    public TabItemData GetSaveTabItemData(GameLib app, int index) => new(TabItemData.MODE_NAME, index, 122, 1299, 100);
    public TabItemData GetLoadTabItemData(GameLib app, int index) => new(TabItemData.MODE_NAME, index, 123, 1300, 100);

    public TabData GetSaveMenuTabData(GameLib app, int mode) =>
        GetSaveMenuTabMax(app, mode) == 1 ? new TabData([GetSaveTabItemData(app, 0)]) : new TabData([GetSaveTabItemData(app, 0), GetLoadTabItemData(app, 1)]);

    public HeaderData GetSaveMenuHeaderData(GameLib app) =>
        app.kakin_shop_flg != 0 ? new HeaderData(120, TEXT1.no[4174], TEXT1.no[4173]) : new HeaderData(122, TEXT1.no[4172], TEXT1.no[4173]);

    public DialogData GetSaveMenuDialogData(GameLib app, ListItemData row) =>
        new([TextFormat.Format(TEXT1.no[4147], GetSaveFileName(app, row.itemID)), TEXT1.no[4148]], [TEXT1.no[4149], TEXT1.no[4150]], DialogData.MODE_NORMAL);

    /// <summary>The result lines for the current system-menu state: failed, premium location set, or saved.</summary>
    public string[] GetSaveMenuDialogText(GameLib app, ListItemData row)
    {
        string name = GetSaveFileName(app, row.itemID);
        if (app.Menu.sys_menu_pha == SYS_MENU_SAVE_FAILED) return [TextFormat.Format(TEXT1.no[4153], name), TEXT1.no[4154]];
        return [TextFormat.Format(TEXT1.no[app.kakin_shop_flg != 0 ? 4155 : 4156], name)];
    }

    public DialogData GetSaveMenuClearDialogData(GameLib app) =>
        new([TEXT1.no[4160], TEXT1.no[4161]], [TEXT1.no[4162], TEXT1.no[4163]], DialogData.MODE_NORMAL);

    public DialogData GetTitleBackDialogData(GameLib app) => new([TEXT1.no[4175]], [TEXT1.no[4176], TEXT1.no[4177]], DialogData.MODE_NORMAL);

    public bool GetSaveMenuSoftButtonDrawFlag(GameLib app, bool DIALOG) => !DIALOG && GetSaveMenuMode(app) == SAVE_MODE_KAKIN;

    public SoftButtonData GetSaveMenuSoftButtonData(GameLib app, int key) => new(120, 1298, key, 100);
    public SoftButtonData GetTitleBackSoftButtonData(GameLib app, int key) => new(144, 1296, key, 100);

    // The five cursor values kept while the save or load list is open.
    private void SaveCursorValues(GameLib app) =>
        (app.bk_selNum, app.bk_selVec, app.bk_selMax, app.bk_selXlen, app.bk_selLoopMode) = (app.selNum, app.selVec, app.selMax, app.selXlen, app.selLoopMode);

    private void RestoreCursorValues(GameLib app) =>
        (app.selNum, app.selVec, app.selMax, app.selXlen, app.selLoopMode) = (app.bk_selNum, app.bk_selVec, app.bk_selMax, app.bk_selXlen, app.bk_selLoopMode);

    /// <summary>Rebuilds the slot summaries and the rows, the cursor on the last slot used (system record element 4).</summary>
    public void set_save_list(GameLib app)
    {
        save_item_make(app);
        SlotViewsStale();
        ReadAutoSaveTime(app);
        saveListData = GetSaveListData(app);
        listData = saveListData;
        scrollData = CreateScrollData(app, listData, LayoutData.Get().m_saveMenuData.listData);
        int last = app.sys_save[SysSave.LastSlot];
        scrollData.idx = (uint)last < SAVE_SLOT_COUNT ? last : 0;
        SetScrollPos(app, scrollData.idx, ref scrollData);
        SaveListWarmUp(app);
    }

    /// <summary>Builds the save list in place.</summary>
    public void menu_save_tab_init(GameLib app)
    {
        app.sftKeyChg = 2;
        app.sftKeyChg2 = 0;
        SaveCursorValues(app);
        app.selSys = 1;
        battle.selGrp = app.selTab = battle.selPha = 0;
        battle.selPos = 0;
        set_save_list(app);
        int mode = GetSaveMenuMode(app);
        tabData_list = GetSaveMenuTabData(app, mode);
        keyData = GetSaveMenuKeyData(app, mode);
    }

    /// <summary>0 the save list, 1 the load list, anything else nothing.</summary>
    public void menu_save_tab_init(GameLib app, int tabID)
    {
        if (tabID == 0) menu_save_tab_init(app);
        else if (tabID == 1) menu_load_tab_init(app);
    }

    /// <summary>Opens the save menu: pushed in the game, driven by the premium menu, or run over the title.</summary>
    public void menu_save_init(GameLib app)
    {
        menu_save_tab_init(app);
        if (app.title_jump != 0)
        {
            app.sftKeyChg2 = 0;
            app.gamPha = PHA_CLEAR_SAVE;
            LoadTitleMenuBustUp(app);
            TitleMenuStart(app, menu_save_tab_ctrl, menu_save_tab_draw);
        }
        else
        {
            if (app.kakin_shop_flg == 0) add_menu(menu_save_tab_ctrl, menu_save_tab_draw, menu_save_ret, false, null, null);
            app.save_admob_req_flg = 0;
        }
        if (app.clr_save_flg != 0)
        {
            app.sftKeyChg = 2;
            app.sftKeyChg2 = 0;
        }
        app.genFlg = 0;
        app.genCnt = app.genCnt2 = 0;
        battle.selGrp = battle.selPha = 0;
        app.Menu.sys_menu_pha = SYS_MENU_SAVE_LIST;
    }

    // The bust-up sheet "set_013" of the title-mode lists (slot 59).
    private void LoadTitleMenuBustUp(GameLib app)
    {
        image_ptn_set_name_png(app, "set", 59, Patterns.SystemPatterns.st_bup_p_ptn, 1587, 13, 120);
        battle.menuBupLoadFlg = true;
    }

    /// <summary>The shared entry's control step: the save or the load list by selTab.</summary>
    public void menu_save_tab_ctrl(GameLib app)
    {
        if (app.selTab == 0) menu_save_ctrl(app);
        else if (app.selTab == 1) menu_load_ctrl(app);
    }

    public void menu_save_tab_draw(GameLib app)
    {
        if (app.selTab == 0) menu_save_draw(app);
        else if (app.selTab == 1) menu_load_draw(app);
    }

    /// <summary>Pops the menu (over the title: closes the title-mode menu, back to the title).</summary>
    public void menu_save_ret(GameLib app)
    {
        if (TitleMenuRunning)
        {
            TitleMenuClose(app);
            app.title_jump = 0;
            app.gamPha = PHA_TITLE_RESET;
            return;
        }
        kill_menu(app);
    }

    /// <summary>
    /// The quick save's play time (hours; seconds | minutes &lt;&lt; 8) for the old-slot warning of the title's
    /// load list; both 0 without a readable quick save.
    /// </summary>
    public void ReadAutoSaveTime(GameLib app)
    {
        app.auto_save_hour = 0;
        app.auto_save_minutes = 0;
        var buf = new sbyte[SLOT_RECORD_LEN];
        if (!getRecordExact(QUICK_SAVE_SLOT + 2, buf, SLOT_RECORD_LEN, out _)) return;
        var flags = new sbyte[SLOT_FLAG_LEN];
        var vars = new short[SLOT_VAR_COUNT];
        UnpackCurrentSet(buf, flags, vars);
        int secInHour = vars[446];
        app.auto_save_hour = vars[445];
        app.auto_save_minutes = (short)((secInHour % 60) | ((secInHour / 60) << 8));
    }
}
