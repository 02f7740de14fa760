namespace Orvenne;

// The core's own item, weapon and armour rows of its self-drawn lists (the screens of the UI
// framework draw their own), and the commit of a battle item choice.
public partial class gameSystem
{
    public const int PTN_WORN_MARK = 282, PTN_SEL = 290, PTN_SEL_ON = 291, PTN_WIN_LINE = 252;

    /// <summary>In battle, once the list screen has chosen an item: uses it and puts the item layers to rest. Outside battle the older item menu's own step.</summary>
    public void menu_item_ctrl(GameLib app)
    {
        if (!app.battle_flg)
        {
            menu_item_field_ctrl(app);
            return;
        }
        if (battle.SelSkillItemNum == -1) return;
        JkGUISoftkeyOff(app);
        battle.UseItemInBattle(battle.SelSkillItemNum);
        battle.SelSkillItemNum = -1;
        SetLayerActive(3, false);
        SetLayerActive(2, false);
    }

    /// <summary>Hides the soft keys.</summary>
    public void JkGUISoftkeyOff(GameLib app)
    {
        Glb.Wk.menu_soft_key_draw = false;
        Glb.Wk.menu_soft_key_button = false;
    }

    /// <summary>Draws a row (weapon, armour or item by the row's item) and returns its button's press offset.</summary>
    public int item_button_draw(GameLib app, ListItemData itemData, ButtonData btnData)
    {
        int item = itemData.itemID;
        bool wep = item is >= 63 and <= 179, amr = item is >= 180 and <= 227;
        ItemMenuLayoutData menu = LayoutData.Get().itemMenuData;
        ItemButtonLayoutData2 lay = wep || amr ? menu.wepButtonData : menu.buttonData;
        int s = button_draw(app, lay.win_w, lay.win_h, 32, btnData, 0xFFFFFF);
        int x = btnData.win_x + s, y = btnData.win_y + s;
        if (!wep && !amr)
        {
            ItemData d = GetItemData(app, itemData);
            item_icon_draw(app, d.iconID, x + lay.icon_x, y + lay.icon_y, lay.icon_scale, 0xFFFFFF, d.amount);
            if (d.charaID != -1) WornMarkDraw(app, lay, x, y);
            RowName(app, d.name, x + lay.name_x, y + lay.name_y);
            return s;
        }
        string? name, num, label;
        int charaID;
        if (wep)
        {
            WeaponData d = GetWeaponData(app, itemData);
            (charaID, name, num, label) = (d.charaID, string.IsNullOrEmpty(d.name) ? GetWeaponName(app, item, d.add) : d.name, GetWeaponATKNumText(app, d), TEXT1.no[3943]);
        }
        else
        {
            ArmorData d = GetArmorData(app, itemData);
            (charaID, name, num, label) = (d.charaID, string.IsNullOrEmpty(d.name) ? GetWeaponName(app, item, d.add) : d.name, GetArmorDEFNumText(app, d), TEXT1.no[3945]);
        }
        item_icon_draw(app, get_item_icon(item), x + lay.icon_x, y + lay.icon_y, lay.icon_scale, 0xFFFFFF, -1);
        if (charaID != -1) WornMarkDraw(app, lay, x, y);
        RowName(app, name, x + lay.name_x, y + lay.name_y);
        draw_win_line(app, x + lay.line_x, y + lay.line_y, lay.line_w, 0xFFFFFF);
        atk_win_draw(app, lay.atk, label, num, x, y, 0xFFFFFF);
        return s;
    }

    // The worn mark, placed from the row's icon.
    private void WornMarkDraw(GameLib app, in ItemButtonLayoutData2 lay, int x, int y) =>
        draw_ptn_sub(app, PTN_WORN_MARK, x + lay.icon_x + lay.icon_ptn_x, y + lay.icon_y + lay.icon_ptn_y, lay.icon_ptn_scale, lay.icon_ptn_scale, 0);

    private void RowName(GameLib app, string? name, int x, int y)
    {
        int prev = setFont(0, 20);
        __setColor(app, 0xFFFFFF);
        drawString_sub(app, name, x, y, 0);
        setFont(0, prev);
    }

    /// <summary>The selection box of a row (the marked box when the row's num is set), at the row plus ofs.</summary>
    public void item_sel_draw(GameLib app, ListItemData itemData, int ofs, ButtonData btnData)
    {
        ItemMenuLayoutData menu = LayoutData.Get().itemMenuData;
        ItemButtonLayoutData2 lay = itemData.itemID is >= 63 and <= 227 ? menu.wepButtonData : menu.buttonData;
        draw_ptn_sub(app, itemData.num != 0 ? PTN_SEL_ON : PTN_SEL, btnData.win_x + ofs + lay.sel_x, btnData.win_y + ofs + lay.sel_y, 100, 100, 0);
    }

    /// <summary>An icon at a scale and colour, with "x{amount}" right-aligned beside it (the plain item row's count place) unless amount is -1.</summary>
    public void item_icon_draw(GameLib app, int iconID, int icon_x, int icon_y, int icon_scale, int rgb, int amount)
    {
        draw_ptn_sub_rgb(app, iconID, icon_x, icon_y, icon_scale, icon_scale, 0, rgb, 100);
        if (amount == -1) return;
        ItemButtonLayoutData2 lay = LayoutData.Get().itemMenuData.buttonData;
        int prev = setFont(0, 12);
        __setColor(app, 0xFFFFFF);
        drawStringRight_sub(app, TEXT1.no[3946].Fill("{0}", amount.ToString()), icon_x + lay.have_num_x, icon_y + lay.have_num_y, 4);
        setFont(0, prev);
    }

    /// <summary>The divider line of a row: pattern 252 stretched to line_w pixels.</summary>
    public void draw_win_line(GameLib app, int line_x, int line_y, int line_w, int rgb)
    {
        int pw = get_ptn_width(app, PTN_WIN_LINE);
        if (pw <= 0) return;
        draw_ptn_sub_rgb(app, PTN_WIN_LINE, line_x, line_y, line_w * 100 / pw, 100, 0, rgb, 100);
    }

    /// <summary>The attack as text, "{attack}+{plus}" with a plus value.</summary>
    public string GetWeaponATKNumText(GameLib app, WeaponData data) =>
        data.add > 0 ? TEXT1.no[3950].Fill("{0}", data.atk.ToString()).Fill("{1}", data.add.ToString()) : data.atk.ToString();

    /// <summary>The defence as text, "{defence}+{plus}" with a plus value.</summary>
    public string GetArmorDEFNumText(GameLib app, ArmorData data) =>
        data.add > 0 ? TEXT1.no[3951].Fill("{0}", data.def.ToString()).Fill("{1}", data.add.ToString()) : data.def.ToString();

    /// <summary>The value box of a weapon or armour row at the row's corner: label and number (right-aligned) in size 18.</summary>
    public void atk_win_draw(GameLib app, SubWinLayoutData layout, string? str, string? num, int ofs_x, int ofs_y, int rgb)
    {
        int x = ofs_x + layout.win_x, y = ofs_y + layout.win_y;
        window_draw(app, x, y, layout.win_w, layout.win_h, 32, 1, 60, 100);
        int prev = setFont(0, 18);
        __setColor(app, rgb);
        drawString_sub(app, str, x + layout.str_x, y + layout.str_y, 0);
        drawStringRight_sub(app, num, x + layout.num_x, y + layout.num_y, 0);
        setFont(0, prev);
    }

    /// <summary>
    /// Right-aligned text: type bit 8 once in the shadow colour (at the font offset), else bit 4 an
    /// outline of the eight one-pixel neighbours in the outline colour and the text over it (at the
    /// font offset), else the text once.
    /// </summary>
    public void drawStringRight_sub(GameLib app, string? str, int x, int y, int type)
    {
        if (string.IsNullOrEmpty(str)) return;
        int col = shared_data.now_col, alpha = shared_data.now_alpha;
        if ((type & 8) != 0)
        {
            _setColor(app.shadow_col, alpha);
            _drawStringRight(str, x, y + app.fonty);
            _setColor(col, alpha);
            return;
        }
        if ((type & 4) != 0)
        {
            _setColor(app.huti_col, alpha);
            for (int dy = -1; dy <= 1; dy++)
                for (int dx = -1; dx <= 1; dx++)
                    if (dx != 0 || dy != 0) _drawStringRight(str, x + dx, y + app.fonty + dy);
            _setColor(col, alpha);
            _drawStringRight(str, x, y + app.fonty);
            return;
        }
        _drawStringRight(str, x, y);
    }
}
