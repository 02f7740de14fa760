namespace Orvenne;

// The explanation window beside the older item lists: "Explanation", the item's description lines, a
// separator, the flavour lines (for items up to 255 ending in the price and use-count lines, drawn as
// yellow right-aligned supplements). The empty variant names the empty category. The window of the item
// menu reads the shared text buffers only when its cursor row changes and keeps copies meanwhile.
public partial class gameSystem
{
    /// <summary>Set when the item menu's list was rebuilt: the explanation window reads its texts again.</summary>
    public bool ItemMenuTextsStale = true;

    private readonly string[] _itemDescCopy = new string[3], _itemFlavCopy = new string[5];
    private int _itemTextsIdx = -1, _itemTextsItem = -1;

    private readonly record struct DescWin(int X0, int Y0, int Cx, ItemDescriptionLayoutData L);

    private DescWin DescriptionWindow(GameLib app, int ofs_x, int ofs_y, int titleText, int titleType)
    {
        ItemDescriptionLayoutData d = LayoutData.Get().m_itemMenuData.descriptionData;
        int x0 = ofs_x + d.win_x, y0 = ofs_y + d.win_y, cx = x0 + d.win_w / 2;
        MWin(app, x0, y0, d.win_w, d.win_h, 16, 1, 100, 100);
        setFont(0, 18);
        __setColor(app, 0xFFFFFF, 255);
        app.huti_col = 0;
        app.huti_alpha = 255;
        MText(app, TEXT1.no[titleText], cx, y0 + d.name_y - 1, titleType);
        MenuLineImgDraw(app, cx - d.line_w / 2, y0 + d.line_y1, d.line_w, 1);
        return new DescWin(x0, y0, cx, d);
    }

    /// <summary>The empty variant: the title and one centred line.</summary>
    public void NoneDescriptionDraw(GameLib app, string str, int ofs_x, int ofs_y)
    {
        DescWin w = DescriptionWindow(app, ofs_x, ofs_y, 4001, 5);
        MText(app, str, w.Cx, w.Y0 + w.L.str_y3, 1);
        setFont(0, 18);
    }

    /// <summary>The window for an item number: its description and its flavour lines alone; drawPrice plays no part.</summary>
    public void ItemDescriptionDraw(GameLib app, int itemID, int ofs_x, int ofs_y, bool drawPrice)
    {
        DescWin w = DescriptionWindow(app, ofs_x, ofs_y, 4002, 1);
        CopyTexts(GetItemDescription(app, itemID), _itemDescCopy);
        CopyTexts(GetItemFlavorText(app, itemID, false), _itemFlavCopy);
        DescriptionBody(app, w, itemID, _itemDescCopy, _itemFlavCopy);
    }

    /// <summary>The window for a list row: the shop's texts with shopFlag, else the row's flavour with its price and count lines.</summary>
    public void ItemDescriptionDraw(GameLib app, ListItemData row, int ofs_x, int ofs_y, bool shopFlag, bool drawPrice)
    {
        ItemRowTexts(app, row, shopFlag, drawPrice);
        ItemDescriptionBody(app, row.itemID, ofs_x, ofs_y);
    }

    private void ItemDescriptionBody(GameLib app, int itemID, int ofs_x, int ofs_y)
    {
        DescWin w = DescriptionWindow(app, ofs_x, ofs_y, 4003, 1);
        DescriptionBody(app, w, itemID, _itemDescCopy, _itemFlavCopy);
    }

    private void ItemRowTexts(GameLib app, ListItemData row, bool shopFlag, bool drawPrice)
    {
        CopyTexts(shopFlag ? GetShopItemDescription(app, row) : GetItemDescription(app, row.itemID), _itemDescCopy);
        CopyTexts(shopFlag ? GetShopItemFlavorText(app, row) : GetItemFlavorText(app, row, false, drawPrice), _itemFlavCopy);
    }

    private static void CopyTexts(string?[] from, string[] to)
    {
        for (int i = 0; i < to.Length; i++) to[i] = i < from.Length ? from[i] ?? "" : "";
    }

    private void DescriptionBody(GameLib app, DescWin w, int itemID, string[] desc, string[] flav)
    {
        ItemDescriptionLayoutData d = w.L;
        for (int i = 0; i < desc.Length; i++)
            if (desc[i].Length > 0) MText(app, desc[i], w.X0 + d.str_x, w.Y0 + d.str_y1 + i * d.str_margin_y, 0);
        MenuLineImgDraw(app, w.Cx - d.line_w / 2, w.Y0 + d.line_y2, d.line_w, 1);
        if (itemID < 256) drawStringListFlavor(app, flav, w.X0 + d.str_x, w.Y0 + d.str_y2, d.str_margin_y, 0, 2);
        else
            for (int i = 0; i < flav.Length; i++)
                if (flav[i].Length > 0) MText(app, flav[i], w.X0 + d.str_x, w.Y0 + d.str_y2 + i * d.str_margin_y, 0);
        setFont(0, 18);
    }

    public void WeaponDescriptionDraw(GameLib app, WeaponData data, int ofs_x, int ofs_y) => ItemDescriptionDraw(app, data.itemID, ofs_x, ofs_y, true);
    public void WeaponDescriptionDraw(GameLib app, int win_x, int win_y, WeaponData data, int ofs_x, int ofs_y) => ItemDescriptionDraw(app, data.itemID, ofs_x, ofs_y, true);
    public void ArmorDescriptionDraw(GameLib app, ArmorData data, int ofs_x, int ofs_y) => ItemDescriptionDraw(app, data.itemID, ofs_x, ofs_y, true);
    public void ArmorDescriptionDraw(GameLib app, int win_x, int win_y, ArmorData data, int ofs_x, int ofs_y) => ItemDescriptionDraw(app, data.itemID, ofs_x, ofs_y, true);

    /// <summary>
    /// The window for the cursor row of a list, or the empty variant naming the current tab's category.
    /// The row's texts are read once per cursor change (or list rebuild), not every frame.
    /// </summary>
    public void menu_item_description_draw(GameLib app, ListData list, ScrollData scroll, int ofs_x, int ofs_y, bool drawPrice)
    {
        if (list.Length == 0 || (uint)scroll.idx >= (uint)list.Length)
        {
            int t = GetTabID(app, keyData, tabData);
            NoneDescriptionDraw(app, GetItemEmptyDescriptionText(app, GetItemTabName(app, t < 0 ? 0 : t)), ofs_x, ofs_y);
            return;
        }
        ListItemData row = list[scroll.idx];
        if (ItemMenuTextsStale || scroll.idx != _itemTextsIdx || row.itemID != _itemTextsItem)
        {
            ItemRowTexts(app, row, false, drawPrice);
            (_itemTextsIdx, _itemTextsItem, ItemMenuTextsStale) = (scroll.idx, row.itemID, false);
        }
        ItemDescriptionBody(app, row.itemID, ofs_x, ofs_y);
    }

    private int _shopTextsIdx = -1, _shopTextsItem = -1, _shopTextsKind = -1;

    /// <summary>The shop's window for its cursor row: the row's shop texts are read once per cursor, row or kind change.</summary>
    internal void ShopRowDescriptionDraw(GameLib app, ListItemData row, int idx, int ofs_x, int ofs_y)
    {
        ShopRowTexts(app, row, idx);
        ItemDescriptionBody(app, row.itemID, ofs_x, ofs_y);
    }

    // The shop's row texts, read again only when the cursor, the row or the kind changed.
    internal void ShopRowTexts(GameLib app, ListItemData row, int idx)
    {
        int kind = (int)app.Script.shop_mode * 2 + (japan ? 1 : 0);
        if (idx == _shopTextsIdx && row.itemID == _shopTextsItem && kind == _shopTextsKind) return;
        ItemRowTexts(app, row, true, true);
        (_shopTextsIdx, _shopTextsItem, _shopTextsKind) = (idx, row.itemID, kind);
    }

    /// <summary>Makes the shop's window read its row's texts again (a new list, another menu's window in between).</summary>
    internal void ShopDescriptionStale() => _shopTextsIdx = -1;

    /// <summary>Whether a shop row is the gold row of the premium exchange before the main game is completed.</summary>
    private bool IsLockedGoldRow(GameLib app, ListItemData row) => app.Script.shop_mode == LegacyShopKind.PREMIUM && row.itemID == GDAT.ITEM_GOLD && app.scr_hensu[ScrVar.CompletedGame] == 0;

    public string?[] GetShopItemDescription(GameLib app, ListItemData row) =>
        IsLockedGoldRow(app, row) ? [TEXT1.no[4004]] : GetItemDescription(app, row.itemID);

    public string?[] GetShopItemFlavorText(GameLib app, ListItemData row) =>
        IsLockedGoldRow(app, row) ? [TEXT1.no[4005]] : GetItemFlavorText(app, row, true, true);

    public bool TryFishPriceText(GameLib app, int itemID, out string? text)
    {
        text = null;
        return false;
    }

    public string GetItemTabName(GameLib app, int tabID) => GDAT.item_tab_str2.Str(tabID);

    public string GetItemEmptyDescriptionText(GameLib app, string name) => TEXT1.no[3947].Fill("{0}", name);

    // Both lines take the name: the Japanese bank places it in the second.
    public string[] GetItemListEmptyText(GameLib app, string name) => [TEXT1.no[3948].Fill("{0}", name), TEXT1.no[3949].Fill("{0}", name)];

    public string[] GetItemMenuEmptyText(GameLib app, int tabID) => GetItemListEmptyText(app, GetItemTabName(app, tabID));

    /// <summary>The empty list area: its window and the lines centred in it, 20 px apart.</summary>
    public void empty_list_draw(GameLib app, string[] str_tbl, ScrollData scroll, int ofs_x, int ofs_y)
    {
        ScrollLayoutData L = scroll.layout;
        int x = ofs_x + L.main_x, y = ofs_y + L.main_y;
        MWin(app, x, y, L.main_w, L.main_h, 16, 1, 100, 100);
        setFont(0, 18);
        __setColor(app, 0xFFFFFF, 255);
        int top = y + L.main_h / 2 - (20 * str_tbl.Length - font_size) / 2;
        for (int i = 0; i < str_tbl.Length; i++) MText(app, str_tbl[i], x + L.main_w / 2, top + 20 * i, 1);
    }

    /// <summary>The general description window of the top-level layout.</summary>
    public void description_win_draw(GameLib app)
    {
        LayoutData l = LayoutData.Get();
        MWin(app, l.main_x + l.description_win_x, l.main_y + l.description_win_y, l.description_win_w, l.description_win_h, 0x20000, 1, 100, 100);
    }

    /// <summary>That window with its lines centred and outlined, line i at y 26 × i of the screen.</summary>
    public void description_draw(GameLib app, string[] str)
    {
        description_win_draw(app);
        LayoutData l = LayoutData.Get();
        __setColor(app, 0xFFFFFF, 255);
        setFont(0, 16);
        for (int i = 0; i < str.Length; i++) MText(app, str[i], l.main_x + l.description_win_x + l.description_win_w / 2, 26 * i, 5);
    }

    /// <summary>A label and a value that ends at the layout's number x; no window.</summary>
    public void sub_win_draw(GameLib app, SubWinLayoutData layout, string str, string num, int ofs_x, int ofs_y, int rgb)
    {
        setFont(0, 18);
        MText(app, str, ofs_x + layout.win_x + layout.str_x, ofs_y + layout.win_y + layout.str_y, 0);
        MText(app, num, ofs_x + layout.win_x + layout.num_x - str_getWidth(num), ofs_y + layout.win_y + layout.num_y, 0);
    }

    /// <summary>"Learned Rank:" (skills below 211) or "Learned Level:" and the skill's master rank in full-width digits.</summary>
    public string GetSkillMasterLvText(GameLib app, int skillID) =>
        TEXT1.no[skillID < 211 ? 1098 : 1099] + get_str_large_num(app, GDAT.skill_data_tbl.At(skillID, 0), 1);

    /// <summary>"Used:", the use count of the skill for use_idx, " time(s)"; empty above skill 246.</summary>
    public string GetSkillUseCountText(GameLib app, int skillID, int use_idx)
    {
        if (skillID > 246) return "";
        bool first = skillID <= 210;
        long v = first ? 8600L + 211L * use_idx + skillID : 9655L + 6L * use_idx + skillID;
        return TEXT1.no[first ? 1100 : 1102] + get_str_large_num(app, VarOr0(app, v), 1) + TEXT1.no[first ? 1101 : 1103];
    }
}
