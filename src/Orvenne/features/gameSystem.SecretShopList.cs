namespace Orvenne;

// The secret shop's list as the core's own self-drawn menus show it: two rows per entry (the name, level
// and value switch; the buy button), its key layout, and the two button painters. The game opens the
// secret shop through its screen; these serve the older menus.
public partial class gameSystem
{
    /// <summary>The key and scroll state of the self-drawn list on show.</summary>
    public KeyData keyData;
    public ScrollData scrollData;

    public void menu_himitu_init(GameLib app)
    {
        battle.selGrp = 0;
        keyData = GetHimituMenuKeyData(app);
        set_himitu_list(app);
    }

    public void set_himitu_list(GameLib app)
    {
        listData = GetHimituListData(app);
        scrollData = new ScrollData(listData.Length, LayoutData.GetLayout().himituMenuData.listData);
        HimituTextsWarmUp(app);
    }

    /// <summary>
    /// Makes the entries' level and price texts as the list is made (and after a level is bought), so that the list's
    /// first frame builds no text.
    /// </summary>
    public void HimituTextsWarmUp(GameLib app)
    {
        for (int i = 0; i < GetHimituMax(app); i++)
        {
            GetHimituLvText(app, i);
            GetHimituPriceText(app, i);
        }
    }

    /// <summary>Two rows per entry in entry order: mode 0 (name, level, value switch) and mode 1 (buy button).</summary>
    public ListData GetHimituListData(GameLib app)
    {
        int n = GetHimituMax(app);
        var list = new ListData(2 * n);
        for (int i = 0; i < n; i++)
        {
            list.Add(new ListItemData(0, i, GetHimituItemID(app, i)));
            list.Add(new ListItemData(1, i, GetHimituItemID(app, i)));
        }
        return list;
    }

    /// <summary>One list layer over the keys 14-25 in 2 columns, with the soft, drag and sub keys.</summary>
    public KeyData GetHimituMenuKeyData(GameLib app)
    {
        long listKeys = 0;
        for (int k = 14; k <= 25; k++) listKeys |= 1L << k;
        return new KeyData([new KeyLayerData(KeyLayerData.MODE_HIMITU, listKeys, 0, 2, 1)])
        {
            SOFT_KEY = 1L << 39, SOFT_KEY_OFFSET = 25,
            DRAG_KEY = 1L << 38, DRAG_KEY_OFFSET = 24,
            SUB_KEY = 1L << 40, SUB_KEY_OFFSET = 26,
        };
    }

    /// <summary>The value switch of entry idx with its active value's label; returns the press offset.</summary>
    public int himitu_change_button_draw(GameLib app, int idx, ButtonData button)
    {
        var w = LayoutData.GetLayout().himituMenuData.changeButtonData;
        int s = button_draw(app, w.win_w, w.win_h, 32, button, 100);
        __setColor(app, 0xFFFFFF);
        set_font_type2(20);
        drawStringCenter(GetHimituButtonText(app, idx), button.win_x + w.win_w / 2 + s, button.win_y + (w.win_h - font_size) / 2 + s);
        return s;
    }

    /// <summary>
    /// The buy button of entry idx, moved by the layout's offset: greyed with the "unlocked" text at the
    /// highest level, else the currency icon and the price; returns the press offset.
    /// </summary>
    public int himitu_buy_button_draw(GameLib app, int idx, ButtonData button)
    {
        var b = LayoutData.GetLayout().himituMenuData.buyButtonData;
        button.win_x += b.win_x;
        button.win_y += b.win_y;
        bool top = GetHimituLv(app, idx) >= GetHimituLvMax(app, idx);
        int s = button_draw(app, b.win_w, b.win_h, 32, button, top ? 25 : 100);
        set_font_type2(20);
        __setColor(app, top ? 0x777777 : 0xFFFFFF);
        if (top)
            drawStringCenter(TEXT1.no[3844], button.win_x + b.win_w / 2 + s, button.win_y + (b.win_h - font_size) / 2 + s);
        else
        {
            draw_ptn_sub2(app, 99, button.win_x + b.icon_x + s, button.win_y + b.icon_y + s, b.icon_scale, b.icon_scale, 0, 100, 100);
            _drawStringRight(GetHimituPriceText(app, idx), button.win_x + b.num_x + s, button.win_y + b.num_y + s);
        }
        return s;
    }
}
