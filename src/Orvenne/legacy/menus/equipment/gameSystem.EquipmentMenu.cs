namespace Orvenne;

// The older equipment menu: its stack entry keeps the menu's state while the slot list is pushed over it
// (its control and draw steps do nothing), and its return handler goes back one level per call: the
// dialog bit, the open slot list, then the close that restores the field state. Also the three drawing
// helpers of the equipment screens: an equipment-kind icon, a style icon and the style window.
public partial class gameSystem
{
    public partial class GameLib
    {
        /// <summary>1 while the slot list is open.</summary>
        public sbyte show_equ_sel;

        /// <summary>The equipment screens' step and style choice (reset on opening).</summary>
        public int equPha;
        public sbyte soubi_style;
    }


    /// <summary>The style icons: 503 a style of the front row, 502 of the back row.</summary>
    public const int STYLE_ICON_FRONT = 503, STYLE_ICON_BACK = 502;

    /// <summary>First script variable of the style slots: character c's slot j is 4401 + c + 6 j.</summary>
    public const int STYLE_SLOT_VAR = 4401;

    /// <summary>Opens the menu on the member of <c>selTab</c> (cut to a signed byte), style 0, pad table 12.</summary>
    public void menu_soubi_init(GameLib app)
    {
        app.sftKeyChg = 2;
        app.sftKeyChg2 = 0;
        app.show_equ_sel = 0;
        app.selAsk = app.Field.selEqu = app.equPha = app.styleIdx = app.shousaiDrawFlg = app.itemIdx = app.itemIdxSta = 0;
        app.soubi_style = 0;
        battle.player_max = (sbyte)player_num_get(app, 0, -1);
        app.show_chr = (sbyte)app.selTab;
        app.selTab = app.show_chr;
        hard_key_init(app, 12, 0, 0, 0, 0);
        add_menu(menu_soubi_ctrl, menu_soubi_draw, menu_soubi_ret, false, null, null);
    }

    public void menu_soubi_ctrl(GameLib app) { }

    public void menu_soubi_draw(GameLib app) { }

    /// <summary>One level per call: the dialog bit, the open slot list, then the close (pop, hexagon shown, portrait, elements, base figures).</summary>
    public void menu_soubi_ret(GameLib app)
    {
        if ((app.mnuFlg & MenuFlags.MenuDialog) != 0)
        {
            app.mnuFlg &= ~MenuFlags.MenuDialog;
            return;
        }
        if (app.show_equ_sel != 0)
        {
            app.show_equ_sel = 0;
            return;
        }
        app.sftKeyChg2 = 0;
        not_flip_cnt = 1;
        app.styleIdx = 0;
        app.selTab = app.show_chr;
        hard_key_init(app, 1, app.menuSelectIdx, 0, 0, 0);
        kill_menu(app);
        hexObj?.SetActive(true);
        menu_stat_img_set(app, GetCharaID(app, app.show_chr));
        SetChrUseZokuTbl(app);
        for (int i = 0; i < battle.player_max; i++)
        {
            int c = GetCharaID(app, i);
            if (c >= 0) lvup_dat_set(app, c, 0, 0, true);
        }
    }

    /// <summary>The icon of equipment kind <paramref name="selIdx"/> (0-12, rows 4-16 of the icon table) at the layout's place.</summary>
    public void menu_ace_icon_draw(GameLib app, int shx, int shy, int selIdx, int rgb)
    {
        SoubiMenuLayoutData L = LayoutData.Get().m_soubiMenuData;
        short[][] t = GDAT.item_icon_idx_tbl;
        int row = 4 + selIdx;
        if ((uint)row >= (uint)t.Length) return;
        MPtn(app, t[row].At(0), shx + L.ace_icon_x, shy + L.ace_icon_y, L.ace_icon_scale, L.ace_icon_scale, 100, rgb);
    }

    public void menu_style_icon_draw(GameLib app, int shx, int shy, int styleID, int rgb)
    {
        SoubiMenuLayoutData L = LayoutData.Get().m_soubiMenuData;
        MPtn(app, GetStyleIcon(app, styleID), shx + L.ace_icon_x, shy + L.ace_icon_y, L.ace_icon_scale, L.ace_icon_scale, 100, rgb);
    }

    public int GetStyleIcon(GameLib app, int styleID) => GDAT.styleTairetuTbl.At(styleID) != 0 ? STYLE_ICON_BACK : STYLE_ICON_FRONT;

    /// <summary>The style of character <paramref name="charaID"/>'s style slot <paramref name="j"/> (0-2).</summary>
    public int GetCharaStyleSlot(GameLib app, int charaID, int j) => VarOr0(app, STYLE_SLOT_VAR + (long)charaID + 6L * j);

    /// <summary>The style window: title, divider, three style buttons (icon, slot name, row label); keys keyID + j unless -1.</summary>
    public void menu_style_win_draw(GameLib app, string str, int charaID, int ofs_x, int ofs_y, int idx, bool activeFlag, int keyID)
    {
        SkillCharaWinLayoutData L = LayoutData.Get().m_skillMenuData.charaWinData;
        int wx = ofs_x + L.main.x, wy = ofs_y + L.main.y + 1;
        MWin(app, wx, wy, L.main.width, L.main.height + 15, 16, 1, 100, 100);
        int cx = wx + L.main.width / 2;
        set_font_type2(18);
        __setColor(app, 0xFFFFFF, 255);
        MText(app, str, cx, wy + L.name_pos.y, 1);
        MenuLineImgDraw(app, cx - L.line.width / 2, wy + L.line.y, L.line.width, 1);
        int bw = L.btn.width, bh = L.btn.height, W = bw + 2 * L.btn_margin.x + 60;
        for (int j = 0; j < 3; j++)
        {
            int bx = cx - W / 2 + j * (L.btn_margin.x + 30), by = wy + L.btn.y;
            bool active = j == idx && activeFlag;
            int key = keyID == -1 ? 0 : keyID + j;
            if (key != 0) MKey(key, bx, by, bw, bh);
            int r = button_draw(app, bw, bh, 32, new ButtonData(bx, by, active, key, 100, 0, 0), 0xFFFFFF);
            int s = GetCharaStyleSlot(app, charaID, j), icon = GetStyleIcon(app, s);
            int hw = get_ptn_width(app, icon) * L.btn_scale / 200, hh = get_ptn_height(app, icon) * L.btn_scale / 200;
            int ix = bx + bw / 2 - hw + r, iy = by + bh / 2 - hh + r;
            MPtn(app, icon, ix, iy, L.btn_scale, L.btn_scale, 100, 100);
            set_font_type2(16);
            __setColor(app, active ? 0xFFFF00 : 0xFFFFFF, 255);
            MText(app, GDAT.styleTabName.Str(j), bx + 2 * (bw / 2) - hw, iy + bh + 2, active ? 5 : 9);
            set_font_type2(18);
            int k = GDAT.styleTairetuTbl.At(s);
            drawStringLabel(app, GDAT.stylePosName.Str(k), bx + r + 20, wy + L.btn.y - 8 + r, k, false);
        }
        __setColor(app, 0xFFFFFF, 255);
    }

    public bool IsKyoukaSoubi(GameLib app, int soubiID, int chkIdx) => false;
}
