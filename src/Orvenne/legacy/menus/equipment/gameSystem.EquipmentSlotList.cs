namespace Orvenne;

// The slot list pushed over the equipment menu for one slot of the shown member: what the slot can take
// (the worn piece as a remove entry; the ring list also every held ring the member may wear), the
// header, the slot's tab, the highlighted entry's description and the parameter panel. A tap on a row
// that is not highlighted only moves the highlight; a second tap (or decide) equips or removes and closes.
// Also the older held-item list of a slot (soubi_list_set).
public partial class gameSystem
{
    public const long SOUBI_LIST_KEY = 0xFFC000, SOUBI_LIST_DRAG_KEY = 0x4000000000;

    /// <summary>The list's header icon and texts: "Change Equipment", "Please select the item to equip."</summary>
    public const int SOUBI_HEADER_ICON = 111, SOUBI_HEADER_TITLE = 4263, SOUBI_HEADER_LINE = 4264, SOUBI_NONE_TEXT = 4265, SOUBI_EMPTY_NAME = 4266;

    /// <summary>Opens the list for a member's slot (0 weapon, 1 armour, 2 accessory, 3 ring) in a style.</summary>
    public void menu_soubi_list_init(GameLib app, int charaID, int soubiID, int styleID)
    {
        app.Field.selEqu = soubiID;
        app.show_equ_sel = 1;
        SoubiTrialReset();
        keyData = GetSoubiListMenuKeyData(app);
        tabData = GetSoubiListMenuTabData(app, soubiID);
        set_soubi_list(app, charaID, soubiID, styleID);
        add_menu(menu_soubi_list_ctrl, menu_soubi_list_draw, menu_soubi_list_ret, false, null, null);
    }

    public void set_soubi_list(GameLib app, int charaID, int soubiID, int styleID)
    {
        listData = GetSoubiListData(app, charaID, soubiID, styleID);
        scrollData = CreateScrollData(app, listData, GetItemListLayoutData(app, GetSoubiTypeTabID(app, soubiID)));
        ItemMenuTextsStale = true;
        if (listData.Length > 0) SoubiListRowTexts(app, listData, scrollData, soubiID);
    }

    public int GetSoubiTypeTabID(GameLib app, int soubiID) => soubiID switch { 0 => 1, 1 => 2, _ => 0 };

    public ScrollLayoutData GetItemListLayoutData(GameLib app, int tabID)
    {
        ItemMenuLayoutData m = LayoutData.Get().m_itemMenuData;
        return !app.battle_flg && tabID is 1 or 2 ? m.wepListData : m.listData;
    }

    public ListData GetSoubiListData(GameLib app, int charaID, int soubiID, int styleID) => soubiID switch
    {
        0 => GetSoubiWeaponListData(app, charaID, styleID),
        1 => GetSoubiArmorListData(app, charaID, styleID),
        2 => GetSoubiAceListData(app, charaID, styleID),
        3 => GetSoubiRingListData(app, charaID, styleID),
        _ => new ListData(0),
    };

    /// <summary>The worn weapon as a remove entry; priced by the style-0 weapon, else (none there) by the worn piece itself.</summary>
    public ListData GetSoubiWeaponListData(GameLib app, int charaID, int styleID)
    {
        var list = new ListData(1);
        WeaponData w = GetCharaWeaponData(app, charaID, styleID);
        if (w.itemID != -1) list.Add(GetSoubiRemoveListItemData(app, charaID, w.itemID, styleID, GetWeaponPrice(app, w.wepID != -1 ? w.wepID : w.itemID, 0), 0));
        return list;
    }

    /// <summary>The worn armour as a remove entry; priced as the weapon's.</summary>
    public ListData GetSoubiArmorListData(GameLib app, int charaID, int styleID)
    {
        var list = new ListData(1);
        ArmorData a = GetCharaArmorData(app, charaID, styleID);
        if (a.itemID != -1) list.Add(GetSoubiRemoveListItemData(app, charaID, a.itemID, styleID, GetArmorPrice(app, a.amrID != -1 ? a.amrID : a.itemID, 0), 0));
        return list;
    }

    public ListData GetSoubiAceListData(GameLib app, int charaID, int styleID)
    {
        var list = new ListData(1);
        int ace = GetCharaAce(app, charaID, styleID);
        if (ace != -1) list.Add(GetSoubiRemoveListItemData(app, charaID, ace, styleID, GetItemPrice(app, ace), 2));
        return list;
    }

    /// <summary>The worn ring (a remove entry), then every ring 228-255 in stock the member may wear.</summary>
    public ListData GetSoubiRingListData(GameLib app, int charaID, int styleID)
    {
        var list = new ListData(29);
        int ring = GetCharaRing(app, charaID, styleID);
        if (ring != -1) list.Add(GetSoubiRemoveListItemData(app, charaID, ring, styleID, GetItemPrice(app, ring), 3));
        for (int n = 228; n <= 255; n++)
        {
            int have = get_have_item_num(app, n, 1);
            if (have >= 1 && CanSoubiChara(app, charaID, n))
                list.Add(new ListItemData(ItemData.MODE_HAVE, charaID, n, have, 0, GetItemPrice(app, n), 0, 0, -1, false, 0));
        }
        return list;
    }

    public ListItemData GetSoubiRemoveListItemData(GameLib app, int charaID, int itemID, int styleID, int price, int soubiID) =>
        new(ItemData.MODE_SOUBI, charaID, itemID, 0, 0, price, 0, styleID, soubiID, true, 0);

    /// <summary>One list layer on keys 14-23, the drag key 38; no character, soft or sub keys.</summary>
    public KeyData GetSoubiListMenuKeyData(GameLib app) => new([new KeyLayerData(KeyLayerData.MODE_LIST, SOUBI_LIST_KEY, 0, 0, 1)])
    { DRAG_KEY = SOUBI_LIST_DRAG_KEY, DRAG_KEY_OFFSET = 24 };

    public TabData GetSoubiListMenuTabData(GameLib app, int soubiID) => new([GetSoubiTabItemData(app, soubiID)]);

    public TabItemData GetSoubiTabItemData(GameLib app, int soubiID) => soubiID switch
    {
        0 => new(TabItemData.MODE_NAME, 0, get_item_icon(63), 1291, 100),
        1 => new(TabItemData.MODE_NAME, 1, get_item_icon(180), 1292, 100),
        2 => new(TabItemData.MODE_NAME, 2, get_item_icon(228), 1293, 100),
        3 => GetRingTabItemData(app, 3),
        _ => new(TabItemData.MODE_NAME, soubiID, get_item_icon(0), 1290, 100),
    };

    public TabItemData GetRingTabItemData(GameLib app, int index) => new(TabItemData.MODE_NAME, index, 141, 1293, 100);

    /// <summary>The list's step: the first tap on a row moves the highlight, a second equips; back closes.</summary>
    public void menu_soubi_list_ctrl(GameLib app)
    {
        int before = scrollData.idx;
        switch (scroll_list_ctrl(app, listData, ref scrollData, ref keyData))
        {
            case KeyData.RESULT_ON_SELECT when listData.Length > 0:
                if (scrollData.idx == before)
                {
                    OnSoundOK(app);
                    SetCharaSoubi(app, listData[scrollData.idx], app.Field.selEqu);
                }
                else OnSoundCur(app);
                return;
            case KeyData.RESULT_ON_CANCEL:
                OnSoundCancel(app);
                app.show_equ_sel = 0;
                kill_menu(app);
                return;
        }
    }

    /// <summary>Equips the entry (or empties the slot for a remove entry) in slot <c>selEqu</c> of the shown member and closes the list.</summary>
    public void SetCharaSoubi(GameLib app, ListItemData itemData, int soubiID)
    {
        int chr = app.scr_hensu[FORMATION_VAR + Math.Clamp(app.show_chr, 0, 5)];
        int item = itemData.removeFlag ? SOUBI_EMPTY_CODE : itemData.itemID;
        OnSoundOK(app);
        item_soubi_sub(app, app.Field.selEqu, item, chr, -1, 0, 0, 0, app.styleIdx);
        soubi_list_set(app, chr, app.Field.selEqu, app.selTab);
        if (IsPartyChr(chr))
        {
            SetCurHp(app, chr, chr_para_get(app, chr, 9, 0));
            int maxMp = chr_para_get(app, chr, 10, 0);
            if (app.scr_hensu[CUR_MP_VAR + chr] > maxMp) app.scr_hensu[CUR_MP_VAR + chr] = (short)maxMp;
        }
        app.joyTrg = 0;
        app.selTab = app.show_chr;
        app.show_equ_sel = 0;
        app.joy_wait = 5;
        kill_menu(app);
    }

    public void menu_soubi_list_draw(GameLib app)
    {
        MFill(-screen_ofx, -screen_ofy, 1136 + 2 * screen_ofx, 640 + 2 * screen_ofy, 0x60000000);
        if (listData.Length == 0) empty_list_draw(app, GetSoubiListMenuEmptyText(app, app.Field.selEqu), scrollData, ITEM_MENU_LIST_OFS_X, 0);
        else scroll_list_draw(app, ListData.MENU_ITEM, ITEM_CELL_EQUIP, listData, scrollData, keyData, false, ITEM_MENU_LIST_OFS_X, 0);
        SoubiListDescriptionDraw(app, listData, scrollData, app.Field.selEqu, 0, 0);
        menu_tab_draw(app, tabData, keyData, true, 0, 0);
        HeaderDraw(app, GetSoubiListMenuHeaderData(app), 0, 0);
        soubi_param_draw(app, GetCharaID(app, app.show_chr), app.styleIdx);
    }

    public void menu_soubi_list_ret(GameLib app)
    {
        app.show_equ_sel = 0;
        kill_menu(app);
    }

    public HeaderData GetSoubiListMenuHeaderData(GameLib app) => new(SOUBI_HEADER_ICON, TEXT1.no[SOUBI_HEADER_TITLE], TEXT1.no[SOUBI_HEADER_LINE]);

    /// <summary>"No {0} to equip." for an empty list, else the highlighted entry's description with its price.</summary>
    public void SoubiListDescriptionDraw(GameLib app, ListData list, ScrollData scroll, int soubiID, int ofs_x, int ofs_y)
    {
        if (list.Length == 0)
        {
            NoneDescriptionDraw(app, TEXT1.no[SOUBI_NONE_TEXT].Fill("{0}", GDAT.soubi_tab_str2.Str(soubiID)), ofs_x, ofs_y);
            return;
        }
        ItemDescriptionBody(app, SoubiListRowTexts(app, list, scroll, soubiID), ofs_x, ofs_y);
    }

    // The highlighted entry's texts (with its price), read once per cursor change or new list, not every frame (the
    // list reads them as it is made); the entry's item.
    private int SoubiListRowTexts(GameLib app, ListData list, ScrollData scroll, int soubiID)
    {
        ListItemData row = list[Math.Clamp(scroll.idx, 0, list.Length - 1)];
        if (soubiID == 0) row.itemID = GetWeaponData(app, row).itemID;
        else if (soubiID == 1) row.itemID = GetArmorData(app, row).itemID;
        if (ItemMenuTextsStale || scroll.idx != _itemTextsIdx || row.itemID != _itemTextsItem)
        {
            ItemRowTexts(app, row, false, true);
            (_itemTextsIdx, _itemTextsItem, ItemMenuTextsStale) = (scroll.idx, row.itemID, false);
        }
        return row.itemID;
    }

    /// <summary>"Obtain {0} to display" / "a list of them." with weapons, armor or accessories.</summary>
    public string[] GetSoubiListMenuEmptyText(GameLib app, int soubiID) =>
        GetItemListEmptyText(app, TEXT1.no[SOUBI_EMPTY_NAME + Math.Clamp(soubiID, 0, 3)]);

    /// <summary>The older held-item list of a slot: the remove mark 9999 first when the slot holds a piece, then every held item of the slot's kind the member may wear.</summary>
    public void soubi_list_set(GameLib app, int soubi_chr, int mode, int selTab)
    {
        int mask = GDAT.item_type_tbl.At(GDAT.soubi_type_tbl.At(Math.Clamp(mode, 0, 3)));
        int bit = soubi_chr == -1 ? -1 : GetOrven1Flg(app) ? soubi_chr : soubi_chr + 8;
        app.Menu.nowSoubiIdx = -1;
        app.have_item_list_max = 0;
        if (soubi_chr >= 0)
        {
            int var = GetSoubiIdxHensu(app, soubi_chr, Math.Clamp(mode, 0, 3), app.styleIdx);
            int now = VarOr0(app, var);
            if (now >= 0 && var >= 0 && var < app.scr_hensu.Length)
            {
                app.have_item_list[0] = (short)SOUBI_EMPTY_CODE;
                app.have_item_list_max = 1;
                app.Menu.nowSoubiIdx = now;
            }
        }
        for (int n = 0; n <= 255 && app.have_item_list_max < app.have_item_list.Length; n++)
        {
            if (item_get(app, n, false) < 1 || (GDAT.item_dat_tbl.At(n, 0) & mask) == 0) continue;
            if (bit >= 0 && (GDAT.GetNUM(n) & (1 << bit)) == 0) continue;
            app.have_item_list[app.have_item_list_max++] = (short)n;
        }
    }
}
