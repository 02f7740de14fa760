namespace Orvenne;

// The premium menu: one entry on the menu stack whose control and draw steps dispatch on selKakin to the
// first-visit notice, the save menu every visit starts with, the top menu of four buttons and the screens
// those buttons open. Each screen leaves through menu_kakin_ret, one level back per call.
public partial class gameSystem
{
    public const int KAKIN_TOP = 0, KAKIN_ITEM_SHOP = 1, KAKIN_SECRET_SHOP = 2, KAKIN_GATYA_TOP = 3, KAKIN_GATYA_RESULT = 4,
        KAKIN_GATYA_HELP = 5, KAKIN_GATYA_BOX = 6, KAKIN_ROULETTE = 7, KAKIN_SAVE = 8, KAKIN_NOTICE = 9;

    /// <summary>System-record byte set once the premium menu's first-visit notice was confirmed.</summary>
    public const int KAKIN_NOTICE_SEEN = 47;

    /// <summary>Image slot of the premium screens' second sheet ("set_001").</summary>
    public const int KAKIN_IMAGE_SLOT2 = 68, KAKIN_IMAGE_FILE2 = 1, KAKIN_IMAGE_PTN2 = 1559;

    /// <summary>The premium balance kept when the item shop opens.</summary>
    public int keep_kakin_point;

    /// <summary>Opens the premium menu: the notice on the first visit, else the save menu.</summary>
    public void menu_kakin_init(GameLib app)
    {
        battle.selGrp = battle.selPha = 0;
        app.selKakin = KAKIN_SAVE;
        app.itemIdx = app.itemIdxSta = 0;
        app.kakin_shop_flg = 1;
        app.kakin_img_read = true;
        image_ptn_set_name_png(app, "set", KAKIN_IMAGE_SLOT, sys05_ptn, KAKIN_IMAGE_PTN, KAKIN_IMAGE_FILE, 120);
        image_ptn_set_name_png(app, "set", KAKIN_IMAGE_SLOT2, sys12_ptn, KAKIN_IMAGE_PTN2, KAKIN_IMAGE_FILE2, 120);
        if (app.sys_save[KAKIN_NOTICE_SEEN] == 0) app.selKakin = KAKIN_NOTICE;
        if (app.selKakin == KAKIN_SAVE) menu_save_init(app);
        add_menu(menu_kakin_ctrl, menu_kakin_draw, menu_kakin_ret, false, null, null);
    }

    public void menu_kakin_save_init(GameLib app) => menu_kakin_init(app);

    public void menu_kakin_ctrl(GameLib app)
    {
        switch (app.selKakin)
        {
            case KAKIN_TOP: kakin_top_ctrl(app); break;
            case KAKIN_ITEM_SHOP: menu_shop_self_ctrl(app); break;
            case KAKIN_SECRET_SHOP: menu_himitu_ctrl(app); break;
            case KAKIN_GATYA_TOP: gatya_top_ctrl(app); break;
            case KAKIN_GATYA_RESULT: gatya_result_ctrl(app); break;
            case KAKIN_GATYA_HELP: gatya_help_ctrl(app); break;
            case KAKIN_GATYA_BOX: gatya_box_ctrl(app); break;
            case KAKIN_ROULETTE: RouletteCtrl(app); break;
            case KAKIN_SAVE: menu_save_ctrl(app); break;
            case KAKIN_NOTICE: kakin_notice_ctrl(app); break;
        }
    }

    public void menu_kakin_draw(GameLib app)
    {
        draw_menu_back(app, app.menuFadeTime);
        switch (app.selKakin)
        {
            case KAKIN_TOP: kakin_top_draw(app); break;
            case KAKIN_ITEM_SHOP: menu_shop_draw(app); break;
            case KAKIN_SECRET_SHOP: menu_himitu_draw(app); break;
            case KAKIN_GATYA_TOP: gatya_top_draw(app); break;
            case KAKIN_GATYA_RESULT: gatya_result_draw(app); break;
            case KAKIN_GATYA_HELP: gatya_help_draw(app); break;
            case KAKIN_GATYA_BOX: gatya_box_draw(app); break;
            case KAKIN_ROULETTE: RouletteDraw(app); break;
            case KAKIN_SAVE: menu_save_draw(app); break;
            case KAKIN_NOTICE: kakin_notice_draw(app); break;
        }
    }

    // The first-visit notice: back closes the premium menu and writes nothing; OK stores the confirmation.
    private void kakin_notice_ctrl(GameLib app)
    {
        if (OnCancel(app))
        {
            OnSoundCancel(app);
            menu_kakin_ret(app);
            return;
        }
        if (!OnSelect(app) && !OnTap(app, 1L << 14)) return;
        OnSoundOK(app);
        app.sys_save[KAKIN_NOTICE_SEEN] = 1;
        WriteSystemRecord(app);
        app.selKakin = KAKIN_SAVE;
        menu_save_init(app);
    }

    private void kakin_notice_draw(GameLib app)
    {
        KakinFirstLayoutData lay = LayoutData.Get().m_kakinMenuData.firstData;
        MenuHeaderDraw(app, TEXT1.no[3965], TEXT1.no[3966], 120);
        MenuBaceDraw(app, -screen_ofx - 5, lay.win.y, 1146 + 2 * screen_ofx, lay.win.height, 100);
        setFont(0, 22);
        __setColor(app, 0xFFFFFF, 255);
        int m = lay.str_margin_y;
        int y = lay.win.y + lay.win.height / 2 - m - 3 * m / 2 + lay.str_pos.y;
        string[] lines = GDATA.GDAT.kakinShopMessageTable;
        for (int i = 0; i < lines.Length; i++) MText(app, lines[i], 568, y + m * i, 1);
        text_button_draw(app, TEXT1.no[3967], 568 - lay.btn.width / 2, lay.win.y + lay.btn.y, lay.btn.width, lay.btn.height,
            IsKeyPad(app), 14, 100);
    }

    /// <summary>True while the premium menu is open; the menus it opens behave as part of it.</summary>
    public bool isKakinShop(GameLib app) => app.kakin_shop_flg != 0;

    public void exitKakinShop(GameLib app) => indexAutoSaveKakinShop = -1;

    /// <summary>The premium auto-save, without its notice.</summary>
    public void kakin_game_save(GameLib app) => requestSaveKakinShop(app, false);

    /// <summary>The generic selection cursor set for a four-entry column, on selGrp when it names one.</summary>
    public void returnKakinTopMenu(GameLib app)
    {
        app.sftKeyChg = 3;
        app.selSys = app.selVec = 0;
        app.selMax = 4;
        app.selXlen = 1;
        app.selNum = battle.selGrp < 4 ? battle.selGrp : 0;
        app.selLoopMode = 0;
    }

    public void changePhaseItemShop(GameLib app)
    {
        app.Field.selItm = 2;
        app.selAsk = 0;
        keep_kakin_point = GetKakinPoint(app);
        Array.Copy(app.scr_flg, app.mem_flg_btl, Math.Min(app.scr_flg.Length, app.mem_flg_btl.Length));
    }

    public void changePhaseKakinShop(GameLib app, int phase)
    {
        battle.selGrp = phase;
        app.selSys = 1;
    }
}
