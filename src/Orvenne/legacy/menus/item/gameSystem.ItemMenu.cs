namespace Orvenne;

// The older item menu: five tabs (supplies, weapons, armour, accessories, valuables), its key layers,
// tabs, header, soft button and discard question, the list of a tab, and what decide, the soft button
// and cancel do. In battle the same records serve the battle's item choice and nothing is pushed. The
// supplies tab lists nothing here (the item-use window opens from the older supplies list instead).
public partial class gameSystem
{
    public const long ITEM_MENU_LIST_KEY = 0xFFC000, ITEM_MENU_TAB_KEY = 0x1F000000, ITEM_MENU_SOFT_KEY = 1L << 34, ITEM_MENU_DRAG_KEY = 1L << 38;
    public const int ITEM_MENU_SOFT_KEY_NO = 34, ITEM_MENU_DRAG_KEY_NO = 38;
    public const int ITEM_MENU_SOFT_ICON = 407, ITEM_MENU_SOFT_NAME = 1364;

    /// <summary>The menu's steps (selGrp): the list, the discard question, a one-line message.</summary>
    public const int ITEM_GRP_LIST = 0, ITEM_GRP_DISCARD = 1, ITEM_GRP_MESSAGE = 2;

    private static readonly int[] ItemTabFirstItem = [0, 63, 180, 228, 256];

    /// <summary>Layer 0 the list (keys 14-23), layer 1 the five tabs (keys 24-28); soft key 34, drag key 38.</summary>
    public KeyData GetItemMenuKeyData(GameLib app) => new([
        new KeyLayerData(KeyLayerData.MODE_LIST, ITEM_MENU_LIST_KEY, 0, 0, 1),
        new KeyLayerData(KeyLayerData.MODE_TAB, ITEM_MENU_TAB_KEY, 10, 5, 1),
    ])
    { SOFT_KEY = ITEM_MENU_SOFT_KEY, SOFT_KEY_OFFSET = 20, DRAG_KEY = ITEM_MENU_DRAG_KEY, DRAG_KEY_OFFSET = 24, CHARA_KEY_OFFSET = 0, SUB_KEY_OFFSET = 0 };

    public TabData GetItemMenuTabData(GameLib app)
    {
        if (app.battle_flg) return GetBtlItemMenuTabData(app);
        var tabs = new TabItemData[5];
        for (int i = 0; i < 5; i++) tabs[i] = NameTab(i, ItemTabFirstItem[i], TAB_NAME_ITEM + i);
        return new TabData(tabs);
    }

    public TabData GetBtlItemMenuTabData(GameLib app)
    {
        var tabs = new TabItemData[5];
        for (int i = 0; i < 5; i++) tabs[i] = GetBtlItemTabItemData(app, i, 0);
        return new TabData(tabs);
    }

    /// <summary>The header of a tab (tabID 0-4); in battle the supplies header whatever the tab.</summary>
    public HeaderData GetItemMenuHeaderData(GameLib app, int tabID)
    {
        if (app.battle_flg) return GetBtlItemMenuHeaderData(app);
        int t = Math.Clamp(tabID, 0, 4);
        string title = TEXT1.no[3929 + t];
        return new HeaderData(get_item_icon(ItemTabFirstItem[t]), title, TEXT1.no[3934 + t].Fill("{0}", title));
    }

    public HeaderData GetBtlItemMenuHeaderData(GameLib app) => new(105, TEXT1.no[3939], TEXT1.no[3940]);

    /// <summary>The discard button: lit while some row is marked.</summary>
    public SoftButtonData GetItemMenuSoftButtonData(GameLib app, int keyID) =>
        new(ITEM_MENU_SOFT_ICON, ITEM_MENU_SOFT_NAME, keyID, CanDeleteWeapon(app, listData) ? 100 : 25);

    public DialogData GetWeaponDeleteDialogData(GameLib app, int tabID) =>
        new([TEXT1.no[3954].Fill("{0}", TEXT1.no[tabID == 2 ? 3953 : 3952])], [TEXT1.no[3955], TEXT1.no[3956]], DialogData.MODE_NORMAL);

    public bool IsItemMenuUseMode(GameLib app, int tabID) => tabID == 0;
    public bool IsItemMenuDeleteMode(GameLib app, int tabID) => !app.battle_flg && tabID is 1 or 2;
    public bool IsWepAmrMenuList(GameLib app, int tabID) => IsItemMenuDeleteMode(app, tabID);

    /// <summary>The row drawer's mode: 1 in battle, 2 (with discard marks) on the weapon and armour tabs, else 0.</summary>
    public int GetItemMenuListMode(GameLib app, KeyData keyData, TabData tabData)
    {
        if (app.battle_flg) return ITEM_CELL_BATTLE;
        int t = GetTabID(app, keyData, tabData);
        return t is 1 or 2 ? ITEM_CELL_DISCARD : ITEM_CELL_MENU;
    }

    /// <summary>The list and its scroll for a tab: cursor and scroll at the top, every mark cleared.</summary>
    public void set_item_list(GameLib app, int tabID)
    {
        listData = GetItemMenuListData(app, tabID);
        ItemMenuLayoutData m = LayoutData.Get().m_itemMenuData;
        ScrollLayoutData layout = app.battle_flg ? new ScrollLayoutData(m.listData, -18) : tabID is 1 or 2 ? m.wepListData : m.listData;
        scrollData = CreateScrollData(app, listData, layout);
        ItemMenuTextsStale = true;
    }

    /// <summary>Decide on the cursor row: battle use, a discard mark, the item-use window, or a refusal message.</summary>
    public void OnItemMenuButton(GameLib app)
    {
        if (listData.Length == 0 || (uint)scrollData.idx >= (uint)listData.Length) return;
        ListItemData row = listData[scrollData.idx];
        if (app.battle_flg)
        {
            battle.UseItemInBattle(row.itemID);
            return;
        }
        switch (keyData.selTab)
        {
            case 1 or 2:
                OnSoundOK(app);
                if (CanDeleteItem(app, row))
                {
                    row.num = (row.num & 1) == 0 ? 1 : 0;
                    listData[scrollData.idx] = row;
                }
                else ItemMenuMessage(app, TEXT1.no[3926]);
                break;
            case 0:
                if (GDAT.IsUseItem(row.itemID)) menu_use_item(app, row.itemID);
                else
                {
                    OnSoundOK(app);
                    ItemMenuMessage(app, TEXT1.no[3927]);
                }
                break;
        }
    }

    // The one-line message of step 2; the dialog's other fields are kept.
    private void ItemMenuMessage(GameLib app, string line)
    {
        battle.selGrp = ITEM_GRP_MESSAGE;
        dialogData.str_tbl = [line];
    }

    /// <summary>The discard button: the question when some row is marked, else "No items selected.".</summary>
    public void OnItemMenuSoftButton(GameLib app)
    {
        int tab = keyData.selTab;
        if (app.battle_flg || tab is not (1 or 2)) return;
        OnSoundOK(app);
        if (CanDeleteWeapon(app, listData))
        {
            battle.selGrp = ITEM_GRP_DISCARD;
            dialogData = GetWeaponDeleteDialogData(app, tab);
        }
        else ItemMenuMessage(app, TEXT1.no[3928]);
    }

    public void OnItemMenuCancelButton(GameLib app)
    {
        OnSoundOK(app);
        if (!app.battle_flg) kill_menu(app);
    }

    /// <summary>Whether some row of the list is marked for discarding.</summary>
    public bool CanDeleteWeapon(GameLib app, ListData list)
    {
        for (int i = 0; i < list.Length; i++)
            if (list[i].num != 0) return true;
        return false;
    }

    public void OnDeleteWeapon(GameLib app, ListData list) => DiscardMarked(app, list, GetCharaWeaponListData(app).Length);

    public void OnDeleteArmor(GameLib app, ListData list) => DiscardMarked(app, list, GetCharaArmorListData(app).Length);

    // A confirmed discard. The rows before `worn` are the members' own pieces: those stay worn, and the
    // message says so. Marked rows after them are pieces in stock and leave it. The list is rebuilt when
    // something left; nothing is reported done that was not done.
    private void DiscardMarked(GameLib app, ListData list, int worn)
    {
        bool keptWorn = false, removed = false;
        for (int i = 0; i < list.Length; i++)
        {
            ListItemData row = list[i];
            if (row.num == 0) continue;
            if (i < worn || row.soubiID != -1)
            {
                keptWorn = true;
                continue;
            }
            int n = Math.Min(row.amount, item_get(app, row.itemID, false));
            if (n < 1) continue;
            AddItem(app, row.itemID, -n);
            removed = true;
        }
        if (removed) set_item_list(app, keyData.selTab);
        if (keptWorn) ItemMenuMessage(app, TEXT1.no[3926]);
        else battle.selGrp = ITEM_GRP_LIST;
    }

    /// <summary>Opens the item-use window for an item in stock that can be used from the menu.</summary>
    public void menu_use_item(GameLib app, int itemID)
    {
        app.isMenuKyouka = 0;
        app.dialogAniTime = 0;
        short[] row = GDAT.item_dat_tbl.Row(itemID);
        if (item_get(app, itemID, false) == 0 || (row.At(0) & 0x40) == 0) return;
        OnSoundOK(app);
        battle.selPha = 0;
        battle.selUse = 0;
        int kind = row.At(2);
        if (row.At(1) != 1 || kind is 49 or 83)
        {
            app.Menu.item_use_mode = 1;
            (app.selMax, app.selNum, app.selVec, app.selXlen, app.selLoopMode) = (battle.player_max, 0, 1, 1, 0);
            app.mnuFlg |= kind == 79 ? MenuFlags.ItemUse2 : MenuFlags.ItemUse;
        }
        else
        {
            app.Menu.item_use_mode = 2;
            (app.selMax, app.selNum, app.selVec, app.selXlen, app.selLoopMode) = (2, 0, 1, 1, 0);
            app.mnuFlg |= MenuFlags.ItemUse;
        }
        app.Menu.max_use_mode = 0;
        app.Menu.max_use_flg = (row.At(4) & 0xFF) != 0;
        battle.use_item_num = itemID;
        app.Menu.use_item_wait_cnt = 0;
        ItemUseCtrlHook ??= MenuItemUseCtrl;
    }

    /// <summary>Sets the menu up on the supplies tab and, outside battle, pushes it.</summary>
    public void menu_item_init(GameLib app)
    {
        app.sftKeyChg = 2;
        app.sftKeyChg2 = 0;
        battle.player_max = player_num_get(app, 0, -1);
        app.Menu.useKyoukaNum = 1;
        app.shousaiDrawFlg = 0;
        battle.selGrp = app.selTab = battle.selPha = 0;
        battle.selPos = 0;
        keyData = GetItemMenuKeyData(app);
        tabData = GetItemMenuTabData(app);
        set_item_list(app, keyData.selTab);
        if (app.battle_flg) return;
        add_menu(menu_item_ctrl, menu_item_draw, menu_item_ret, false, null, null);
    }

    public void menu_item_ret(GameLib app)
    {
        if (battle.selGrp != ITEM_GRP_LIST) battle.selGrp = ITEM_GRP_LIST;
        else kill_menu(app);
    }

    public void menu_have_num_draw(GameLib app) { }
}
