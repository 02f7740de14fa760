namespace Orvenne;

// Drawing helpers several older menus share: a change figure, the member portraits (the menu portrait,
// the status portrait with eyes and mouth, the portrait with its loading placard and shadow) and the
// strip with gold, guild points, the premium balance, the play time and a running drop boost's countdown.
public partial class gameSystem
{
    public const int MONEY_GOLD_PTN = 97, MONEY_GUILD_PTN = 98, MONEY_PREMIUM_PTN = 99, MONEY_TIME_PTN = 100, MONEY_BOOST_PTN = 101, MONEY_COLON_PTN = 1366;

    /// <summary>A change figure: the increase (variant 2) or decrease (variant 1), or the value itself when equal, at 50 %.</summary>
    public void para_num_draw(GameLib app, int num, int num2, int x, int y, int size)
    {
        long d = (long)num - num2;
        MNum(app, d > 0 ? d : d < 0 ? -d : num, 1, x, y, 50, d > 0 ? 2 : d < 0 ? 1 : 0, size, 0, 255);
    }

    /// <summary>The absolute difference in text digits.</summary>
    public void para_num_str_draw(GameLib app, int num, int num2, int x, int y, int size, int mode, int ofx) =>
        draw_kazu_str_sub(app, Math.Abs((long)num - num2), 1, x, y, size, mode, ofx, 0);

    public int GetBupBasePtn(GameLib app, int charaID) => stat_bup_start_tbl.At(charaID);

    /// <summary>The menu portrait (no face parts); nothing, and no key, while its image is not loaded.</summary>
    public void menu_bup_draw_sub(GameLib app, int x, int y, int chr, int mode, int hyoujyou, int gray_flg, int ofs_w, int sin, int key,
        int cen_flg, int def_ptn, int def_face_ptn, int alpha)
    {
        int ptn = def_ptn != 0 ? def_ptn + mode : menu_bup_start_tbl.At(chr);
        if (!ptn_source(app, ptn, out _, out _, out _, out int w, out int h)) return;
        if (cen_flg == 1) x -= w / 2;
        else if (cen_flg == 2) { x -= w / 2; y -= h; }
        int rgb = gray_flg == 1 ? 25 : gray_flg == 3 ? 50 : 100;
        MenuDrawRecorder?.Invoke(new(MenuDrawKind.Pattern, ptn, x, y, 100, 100, alpha, rgb));
        draw_ptn_sub2(app, ptn, x, y, 100, 100, 0, alpha, rgb);
        if (key != 0) MKey(key, x, y, w, h);
    }

    /// <summary>The status portrait with the expression's eyes (blushing with tere) and mouth; a silhouette (rgb 0) has no face parts.</summary>
    public void menu_bup_draw(GameLib app, int x, int y, int chr, int hyoujyou, bool tere, int alpha, int rgb)
    {
        int b = stat_bup_start_tbl.At(chr);
        if (!ptn_source(app, b, out _, out _, out _, out _, out _)) return;
        MPtn(app, b, x, y, 100, 100, alpha, rgb);
        if (rgb == 0) return;
        int row = Math.Clamp(hyoujyou, 0, hyoujyou_set.GetLength(0) - 1);
        int e = hyoujyou_set[row, 0], m = hyoujyou_set[row, 1];
        short[] pos = (uint)chr < (uint)face_pos_tbl.Length ? face_pos_tbl[chr] : [];
        int eyes = tere ? b + face_ptn_ofs_tbl.At(36 + e) : e == 0 ? -1 : b + face_ptn_ofs_tbl.At(e - 1);
        if (eyes >= 0) MPtn(app, eyes, x + pos.At(0), y + pos.At(1), 100, 100, 100, 100);
        if (m != 0 && chr is >= 0 and <= 3) MPtn(app, b + face_ptn_ofs_tbl.At(17 + m), x + pos.At(2), y + pos.At(3), 100, 100, 100, 100);
    }

    /// <summary>The expression of the cycle: steps once when the clock's last seconds digit reaches genCnt (every 9 seconds), through 0-3.</summary>
    public int PortraitExpressionStep(GameLib app)
    {
        int s = clock.UtcNow.Second % 10;
        if (s == app.genCnt)
        {
            app.genFlg = app.genFlg >= 3 ? 0 : app.genFlg + 1;
            app.genCnt = s == 0 ? 9 : s - 1;
        }
        return app.genFlg;
    }

    /// <summary>"Now Loading..." while the status portrait is requested; else the portrait standing on the bottom edge, with its shadow.</summary>
    public void MenuBupAndLoadWaitDraw(GameLib app, int chr, int x, int y, bool isHyoujyouChg, int setHyoujyou)
    {
        if (menu_stat_img_set_flg != 0)
        {
            window_kage(app, x - 100, y - 8, 200, 36);
            MWin(app, x - 100, y - 8, 200, 36, 16, 1, 100, 100);
            __setColor(app, 0xFFFFFF, 255);
            MText(app, TEXT1.no[japan ? 3590 : 3591], x, y, 5);
            return;
        }
        int hy = !isHyoujyouChg ? 0 : setHyoujyou != -1 ? setHyoujyou : PortraitExpressionStep(app);
        int b = stat_bup_start_tbl.At(chr);
        int w = get_ptn_width(app, b), h = get_ptn_height(app, b);
        int px = x + chara_offset.At(chr) - w / 2, py = 640 - h + 2 * screen_ofy;
        menu_bup_draw(app, px + 10, py + 10, chr, 0, false, 50, 0);
        menu_bup_draw(app, px, py, chr, hy, false, 100, 100);
    }

    public void menu_time_gold_draw(GameLib app, int x, int y, int mode, int kageFlg, int centerFlg) =>
        menu_time_gold_drawF(app, x, y, mode, centerFlg != 0);

    /// <summary>The strip: mode 0 or less the game in play, 1 no data, 2 on save slot mode - 2; every mode the current premium balance.</summary>
    public void menu_time_gold_drawF(GameLib app, float x, float y, int mode, bool centerFlg)
    {
        long gold, guild;
        int hh, mm, ss, shift = 0;
        bool boost = false;
        long t = 0;
        if (mode <= 0)
        {
            gold = (uint)sint_get2(app, app.scr_hensu, 469, 470);
            guild = (uint)sint_get2(app, app.scr_hensu, 416, 417);
            t = now_get_game_time(app);
            hh = (int)(t / 3600000);
            mm = (int)(t / 1000 % 3600 / 60);
            ss = (int)(t / 1000 % 60);
            boost = app.scr_hensu[ScrVar.DropBoostOn] != 0;
            if (boost) shift = 50;
        }
        else if (mode == 1)
        {
            gold = guild = 0;
            hh = mm = ss = -1;
        }
        else
        {
            short[] d = (uint)(mode - 2) < (uint)app.sav_tmp_dat.Length ? app.sav_tmp_dat[mode - 2] ?? [] : [];
            gold = (uint)((d.At(6) & 0xFFFF) | (d.At(7) << 16));
            guild = (uint)((d.At(125) & 0xFFFF) | (d.At(126) << 16));
            hh = d.At(2);
            mm = (d.At(3) >> 8) & 0xFF;
            ss = d.At(3) & 0xFF;
        }
        int premium = GetKakinPoint(app);
        int bx = (int)(centerFlg ? x - shift : x), by = (int)y + 5, ny = by + 5;
        MPtn(app, MONEY_GOLD_PTN, bx - 6, by, 100, 100, 100, 100);
        MNum(app, gold, 1, bx + 108, ny, 50, 0, 5, 0, 255);
        MPtn(app, MONEY_GUILD_PTN, bx + 125, by, 100, 100, 100, 100);
        MNum(app, guild, 1, bx + 191, ny, 50, 0, 5, 0, 255);
        MPtn(app, MONEY_PREMIUM_PTN, bx + 209, by, 100, 100, 100, 100);
        MNum(app, premium, 1, bx + 286, ny, 50, 0, 5, 0, 255);
        MPtn(app, MONEY_TIME_PTN, bx + 306, by, 100, 100, 100, 100);
        TimeField(app, hh, bx + 360, ny);
        MPtn(app, MONEY_COLON_PTN, bx + 369, ny, 50, 50, 100, 100);
        TimeField(app, mm, bx + 390, ny);
        MPtn(app, MONEY_COLON_PTN, bx + 399, ny, 50, 50, 100, 100);
        TimeField(app, ss, bx + 420, ny);
        if (mode > 1 || !boost) return;
        long r = (long)app.scr_hensu[ScrVar.DropBoostHour] * 3600 + app.scr_hensu[ScrVar.DropBoostHour + 1] * 60 + app.scr_hensu[ScrVar.DropBoostHour + 2] + 3600 - t / 1000;
        MPtn(app, MONEY_BOOST_PTN, bx + 446, by, 100, 100, 100, 100);
        MNum(app, r > 0 ? r / 3600 : 0, 2, bx + 484, ny, 50, 0, 5, 0, 255);
        MPtn(app, MONEY_COLON_PTN, bx + 493, ny, 50, 50, 100, 100);
        MNum(app, r > 0 ? r % 3600 / 60 : 0, 2, bx + 514, ny, 50, 0, 5, 0, 255);
        MPtn(app, MONEY_COLON_PTN, bx + 523, ny, 50, 50, 100, 100);
        MNum(app, r > 0 ? r % 60 : 0, 2, bx + 544, ny, 50, 0, 5, 0, 255);
        drop_item_use_time_chk(app);
    }

    // A time field of two digits; "no value" (-1) as two dashes 10 px apart.
    private void TimeField(GameLib app, int v, int x, int y)
    {
        if (v >= 0)
        {
            MNum(app, v, 2, x, y, 50, 0, 5, 0, 255);
            return;
        }
        MPtn(app, 1367, x - 10, y - 2, 50, 50, 100, 100);
        MPtn(app, 1367, x - 20, y - 2, 50, 50, 100, 100);
    }
}
