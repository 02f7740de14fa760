namespace Orvenne;

// The premium gacha's top screen: one draw or eleven draws in the upper row, the explanation and the box
// list in the lower one. A draw the rules refuse is only dimmed: choosing it says why. The top's key
// layout is kept while the box list or the result is up, so coming back finds the cursor where it was.
public partial class gameSystem
{
    public const int GATYA_TOP_CHOOSE = 0, GATYA_TOP_ASK = 1, GATYA_TOP_REFUSED = 2;

    /// <summary>The gacha's name picture (in the premium sheet) and the currency icon of the draw buttons.</summary>
    public const int GATYA_TITLE_PTN = 1391, GATYA_POINT_ICON = 148;

    /// <summary>The gacha top's key layout while the box list or the result screen is up.</summary>
    public KeyData gatyaTopKeyDataKeep;

    // The scroll state the cell grid's taps are read through (the grid itself keeps its cursor in its layer).
    private ScrollData _gatyaTopGrid;

    public void gatya_top_init(GameLib app)
    {
        battle.selGrp = battle.selPha = battle.selPos = app.selAsk = 0;
        keyData = GetGatyaTopMenuKeyData(app);
    }

    public KeyData GetGatyaTopMenuKeyData(GameLib app) =>
        new([new KeyLayerData(KeyLayerData.MODE_CELL, 0xFL << 14, 0, 2, 2)]);

    public HeaderData GetGatyaTopMenuHeaderData(GameLib app) => new(111, GetGatyaName(app), "");

    public void gatya_top_ret(GameLib app)
    {
        battle.selPos = 2;
        menu_kakin_ret(app);
    }

    public void gatya_top_ctrl(GameLib app)
    {
        switch (battle.selGrp)
        {
            case GATYA_TOP_CHOOSE:
                GatyaTopChoose(app);
                return;
            case GATYA_TOP_ASK:
                switch (dialog_ctrl(app, ref dialogData))
                {
                    case 2:
                        OnSoundOK(app);
                        gatyaTopKeyDataKeep = keyData;
                        gatya_result_init(app);
                        break;
                    case 1:
                        OnSoundCancel(app);
                        battle.selGrp = GATYA_TOP_CHOOSE;
                        break;
                }
                return;
            case GATYA_TOP_REFUSED:
                if (!get_ok_key(app, DialogData.OK_KEY) && !OnCancel(app)) return;
                OnSoundOK(app);
                battle.selGrp = GATYA_TOP_CHOOSE;
                return;
        }
    }

    private void GatyaTopChoose(GameLib app)
    {
        // A tapped cell is chosen at once.
        if (get_tap_key(app, keyData.LIST_KEY, 0, out int tap) && (uint)tap < 4) keyData.selPos = tap;
        _gatyaTopGrid = new ScrollData(4, LayoutData.Get().m_gatyaMenuData.resultListData);
        switch (scroll_list_ctrl(app, default, ref _gatyaTopGrid, ref keyData))
        {
            case KeyData.RESULT_ON_CANCEL:
                OnSoundCancel(app);
                gatya_top_ret(app);
                return;
            case KeyData.RESULT_ON_SELECT:
                OnSoundOK(app);
                GatyaTopOpen(app, keyData.selPos);
                return;
        }
    }

    private void GatyaTopOpen(GameLib app, int cell)
    {
        switch (cell)
        {
            case 0 or 1:
                (app.gatya_count, app.gatya_point) = cell == 0 ? (1, GATYA_ONE_PRICE) : (11, GATYA_ELEVEN_PRICE);
                string[]? refusal = GetGatyaDialogText(app, false);
                if (refusal != null)
                {
                    battle.selGrp = GATYA_TOP_REFUSED;
                    dialogData.str_tbl = refusal;
                    return;
                }
                battle.selGrp = GATYA_TOP_ASK;
                dialogData = GetGatyaDialogData(app, false);
                return;
            case 2:
                gatya_help_init(app);
                return;
            case 3:
                gatya_box_init(app);
                return;
        }
    }

    public void gatya_top_draw(GameLib app)
    {
        GatyaTopLayoutData L = LayoutData.Get().m_gatyaMenuData.topData;
        bool choosing = battle.selGrp == GATYA_TOP_CHOOSE, pad = IsKeyPad(app);
        int keep = setFont(0, 18);
        __setColor(app, 0xFFFFFF, 255);
        MText(app, TEXT1.no[3813], 568, L.str_y, 1);
        MenuLineImgDraw(app, 568 - L.line_w / 2, L.line_y, L.line_w, 1);
        if (shared_data.all_img[KAKIN_IMAGE_SLOT] >= 0) draw_ptn_center(app, GATYA_TITLE_PTN, 568, L.title_y);
        else
        {
            // Without the premium sheet the title is the gacha's name.
            setFont(0, 28);
            __setColor(app, 0xFFFF00, 255);
            MText(app, GetGatyaName(app), 568, L.title_y, 1);
        }
        for (int pos = 0; pos < 2; pos++)
        {
            int rgb = CanGatyaStart(app, pos) ? 100 : BUTTON_RGB_GREY;
            int x = L.btn_x + pos * L.btn_margin_x, y = L.btn_y;
            var btn = new ButtonData(x, y, pad && keyData.selPos == pos && choosing, choosing ? pos + 14 : 0, rgb, 0, 0);
            int d = button_draw(app, L.btn_w, L.btn_h, 32, btn, 0xFFFFFF);
            setFont(0, 22);
            int ty = y + d + L.btn_h / 2 - font_size / 2;
            MText(app, TEXT1.no[pos == 0 ? 3814 : 3816], x + d + L.btn_str_x, ty, 0);
            int icon = GATYA_POINT_ICON, ih = get_ptn_height(app, icon) * L.btn_icon_scale / 100;
            MPtn(app, icon, x + d + (pos == 0 ? L.btn_icon_x : L.btn_icon_x2), y + d + (L.btn_h - ih) / 2,
                L.btn_icon_scale, L.btn_icon_scale, rgb, 100);
            MText(app, TEXT1.no[pos == 0 ? 3815 : 3817], x + d + (pos == 0 ? L.btn_num_x : L.btn_num_x2), ty, 0);
        }
        setFont(0, 18);
        for (int i = 0; i < 2; i++)
            text_button_draw(app, TEXT1.no[3818 + i], L.btn_x + i * L.btn_margin_x, L.btn_y + L.btn_margin_y, L.btn_w, L.btn_h2,
                pad && keyData.selPos == i + 2 && choosing, choosing ? i + 16 : 0, 100);
        gatya_top_sub_win_draw(app);
        KakinHeaderDraw(app, GetGatyaTopMenuHeaderData(app));
        if (battle.selGrp == GATYA_TOP_REFUSED) menu_dialog_draw(app, dialogData);
        else if (battle.selGrp == GATYA_TOP_ASK) sel_dialog_draw(app, dialogData, 0, 0);
        setFont(0, keep);
    }

    /// <summary>The note under the top and result screens: the last line of the gacha's list notes.</summary>
    public void gatya_top_sub_win_draw(GameLib app)
    {
        GatyaBoxSubWinData w = LayoutData.Get().m_gatyaMenuData.subData;
        window_draw(app, 568 - w.main_w / 2, w.main_y, w.main_w, w.main_h, 16, 1, 100, 100);
        int keep = setFont(0, 16);
        __setColor(app, 0xFFFFFF, 255);
        string[] lines = GDAT.gatya_list_str;
        if (lines.Length > 0) MText(app, lines[^1], 568, w.main_y + w.str_y, 1);
        setFont(0, keep);
    }
}
