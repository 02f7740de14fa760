namespace Orvenne;

// The arena menu's drawing: the cup list (the darkened area, the cup buttons with the cups' pictures so
// that they can be told apart, the message window's prompt) and the rank screen (the three battles with
// their teams, the coins and the special rule, the money line, the rank buttons with level and fee, the
// message and the confirmation). The texts with figures are made when the cup changes, not every frame.
public partial class gameSystem
{
    public const int ARENA_LINE_PTN = PTN_WIN_LINE;

    public void menu_arena_cup_draw(GameLib app)
    {
        ArenaMenuLayoutData L = LayoutData.Get().m_arenaMenuData;
        back_mesh_draw(app, 229, 100);
        int c = GetArenaCupMax(app);
        int ax = L.cup_main_x, ay = L.cup_main_y, aw = L.cup_main_w, ah = L.cup_main_h;
        if (c == 4)
        {
            ay -= L.cup_btn_y2;
            ah += 2 * L.cup_btn_y2;
        }
        MFill(ax, ay, aw, ah, unchecked((int)0x99000000));
        int bx = ax + aw / 2 - L.cup_btn_w / 2;
        int by = ay + ah / 2 - (L.cup_btn_h + (c - 1) * L.cup_btn_margin_y) / 2;
        bool pad = IsKeyPad(app);
        for (int i = 0; i < c; i++)
        {
            var data = new ButtonData(bx, by + i * L.cup_btn_margin_y, i == app.selCup && pad, 14 + i,
                GetArenaCupAllow(app, i, 0) ? BUTTON_RGB_NORMAL : BUTTON_RGB_GREY, 0, 640);
            arena_cup_button_draw(app, i, data);
        }
        req_flush(1, false, 0);
        g2d_req_init(1f, -1);
        for (int i = 0; i < c; i++)
            arena_cup_button_draw2(app, i, new ButtonData(bx, by + i * L.cup_btn_margin_y, false, 14 + i,
                GetArenaCupAllow(app, i, 0) ? BUTTON_RGB_NORMAL : BUTTON_RGB_GREY, 0, 640));
        msg_window_draw(app, -screen_ofx, screen_ofy + 480, 0);
        int prev = setFont(0, 24);
        __setColor(app, 0xFFFFFF, 255);
        MText(app, TEXT1.no[3686], 256, screen_ofy + (IsIPhoneXMode() ? 535 : 526), 0);
        setFont(0, prev);
        setFont(0, 18);
        if (battle.selGrp == 1) menu_dialog_draw(app, ARENA_CUP_MSG_KEY, false, false);
    }

    /// <summary>A cup button: the frame of the cup button's size, window type 32, white; the press shift.</summary>
    public int arena_cup_button_draw(GameLib app, int cup, ButtonData data)
    {
        ArenaMenuLayoutData L = LayoutData.Get().m_arenaMenuData;
        return button_draw(app, L.cup_btn_w, L.cup_btn_h, 32, data, 0xFFFFFF);
    }

    /// <summary>A cup's picture over its button (after the frames are flushed): at cup_icon_x, centred in height, at cup_icon_scale, following the press.</summary>
    public void arena_cup_button_draw2(GameLib app, int cup, ButtonData data)
    {
        ArenaMenuLayoutData L = LayoutData.Get().m_arenaMenuData;
        int[] pics = _arena_cup;
        if ((uint)cup >= (uint)pics.Length) return;
        int ptn = pics[cup], z = L.cup_icon_scale;
        int s = data.rgb == BUTTON_RGB_NORMAL && IsKeyOshikomi(app, data.keyID) ? 3 : 0;
        int h = get_ptn_height(app, ptn) * z / 100;
        MPtn(app, ptn, data.win_x + s + L.cup_icon_x, data.win_y + s + L.cup_btn_h / 2 - h / 2, z, z, 100, data.rgb);
    }

    private int _arenaTextCup = -1;
    private readonly string[] _arenaRankLv = new string[3], _arenaRankFee = new string[3], _arenaCoinText = new string[3], _arenaRuleText = new string[3];

    // The texts of a cup's ranks, made again when the cup or the language changes.
    /// <summary>Makes the rank screen's texts of the chosen cup as the screen opens, so that its first frame builds no text.</summary>
    public void ArenaRanksWarmUp(GameLib app)
    {
        ArenaTexts(app, app.selCup);
        ArenaAskTexts();
        // The team names' table is read at its first use.
        for (int r = 0; r < 3; r++)
            for (int k = 0; k < 3; k++) GetArenaTeamName(app, app.selCup, r, k);
        MenuDigitsWarmUp(18);
    }

    private void ArenaTexts(GameLib app, int cup)
    {
        int key = cup + (japan ? 100 : 0);
        if (key == _arenaTextCup) return;
        _arenaTextCup = key;
        for (int r = 0; r < 3; r++)
        {
            _arenaRankLv[r] = TEXT1.no[3702].Fill("{0}", GetArenaLevel(app, cup, r).ToString());
            _arenaRankFee[r] = TEXT1.no[3703].Fill("{0}", GetArenaGold(app, cup, r).ToString());
            _arenaCoinText[r] = TEXT1.no[3693].Fill("{0}", GetArenaCoin(app, cup, r).ToString());
            _arenaRuleText[r] = TEXT1.no[3694].Fill("{0}", GetArenaRule(app, cup, r));
        }
    }

    public void menu_arena_rank_draw(GameLib app)
    {
        ArenaMenuLayoutData L = LayoutData.Get().m_arenaMenuData;
        int cup = app.selCup, rank = Math.Clamp(app.selTab, 0, 2);
        ArenaTexts(app, cup);
        ArenaAskTexts();
        int x0 = L.main_x, y0 = L.main_y, w0 = L.main_w;
        back_mesh_draw(app, 229, 100);
        MWin(app, x0, y0, w0, L.main_h, 16, 1, 100, 100);
        int lx = x0 + w0 / 2 - L.line_w / 2;
        MenuLineImgDraw(app, lx, y0 + L.line_y1, L.line_w, 1);
        setFont(0, 18);
        __setColor(app, 0xFFFFFF, 255);
        for (int k = 0; k < 3; k++)
        {
            int y = y0 + L.str_y + k * L.str_margin_y;
            MText(app, TEXT1.no[3689 + k], x0 + L.str_x, y, 0);
            ArenaLine(app, x0 + L.str_line_x, y + font_size, L.str_line_w);
            MText(app, GetArenaTeamName(app, cup, rank, k), x0 + L.name_str_x, y, 0);
            ArenaLine(app, x0 + L.name_line_x, y + font_size, L.name_line_w);
            MText(app, TEXT1.no[3692], x0 + L.team_str_x, y, 0);
        }
        int y1 = y0 + L.info_y;
        MText(app, _arenaCoinText[rank], x0 + L.info_x, y1, 0);
        ArenaLine(app, L.info_line_x, y1 + font_size, L.info_line_w);
        MText(app, _arenaRuleText[rank], x0 + L.info_x, y1 + L.info_margin_y, 0);
        ArenaLine(app, L.info_line_x, y1 + L.info_margin_y + font_size, L.info_line_w);
        MenuLineImgDraw(app, lx, y0 + L.line_y2, L.line_w, 1);
        menu_time_gold_drawF(app, x0 + L.gold_x, y0 + L.gold_y, 0, true);
        for (int r = 0; r < 3; r++)
        {
            var data = new ButtonData(L.rank_btn_x + r * L.rank_btn_margin_x, L.rank_btn_y, r == app.selTab,
                battle.selGrp != 0 ? 0 : 14 + r, GetArenaCupAllow(app, cup, r) ? BUTTON_RGB_NORMAL : BUTTON_RGB_GREY, 0, 640);
            arena_rank_button_draw(app, cup, r, data);
        }
        if (battle.selGrp == 2) menu_dialog_draw(app, ARENA_RANK_MSG_KEY, false, false);
        else if (battle.selGrp == 1)
        {
            back_mesh_draw(app, 229, 100);
            set_font_type2(18);
            sel_window_draw_sub(app, 5, 220, _arenaAsk, _arenaAnswers, null, 2, app.selAsk, ARENA_ANSWER_KEY, 0, 0xFFFFFF);
        }
    }

    private string[] _arenaAsk = [], _arenaAnswers = [];
    private bool _arenaAskJa;

    /// <summary>Makes the confirmation's texts for the language (before the rank screen's first frame and after a change).</summary>
    private void ArenaAskTexts()
    {
        if (_arenaAsk.Length != 0 && _arenaAskJa == japan) return;
        _arenaAskJa = japan;
        _arenaAsk = [TEXT1.no[3695], TEXT1.no[3696]];
        _arenaAnswers = [TEXT1.no[3697], TEXT1.no[3698]];
    }

    private void ArenaLine(GameLib app, int x, int y, int w)
    {
        int pw = get_ptn_width(app, ARENA_LINE_PTN);
        if (pw > 0) MPtn(app, ARENA_LINE_PTN, x, y, w * 100 / pw, 100, 100, 100);
    }

    /// <summary>A rank button: the frame, the rank name outlined in its band, a line, the level and the fee (grey for a closed rank).</summary>
    public int arena_rank_button_draw(GameLib app, int cup, int rank, ButtonData data)
    {
        ArenaMenuLayoutData L = LayoutData.Get().m_arenaMenuData;
        ArenaTexts(app, cup);
        int s = button_draw(app, L.rank_btn_w, L.rank_btn_h, 32, data, 0xFFFFFF);
        int cx = data.win_x + s + L.rank_btn_w / 2, by = data.win_y + s;
        int prev = setFont(0, 22);
        int col = data.rgb == BUTTON_RGB_GREY ? 0x777777 : 0xFFFFFF;
        __setColor(app, col, 255);
        MText(app, GetArenaRankName(app, rank), cx, by + L.rank_name_win_y + L.rank_name_win_h / 2 - font_size / 2, 5);
        MenuLineImgDraw(app, cx - 117, by + 39, 234, 1);
        __setColor(app, col, 255);
        setFont(0, 18);
        MText(app, _arenaRankLv[rank], cx, by + L.rank_str_y, 1);
        MText(app, _arenaRankFee[rank], cx, by + L.rank_str_y + L.rank_str_margin_y, 1);
        __setColor(app, 0xFFFFFF, 255);
        setFont(0, prev);
        return s;
    }

    /// <summary>A text and the window line (pattern 252 stretched) centred under it.</summary>
    public void drawString_line(GameLib app, string str, int str_x, int str_y, int line_w, int str_type)
    {
        MText(app, str, str_x, str_y, str_type);
        draw_win_line(app, str_x - line_w / 2, str_y + font_size, line_w, 0xFFFFFF);
    }
}
