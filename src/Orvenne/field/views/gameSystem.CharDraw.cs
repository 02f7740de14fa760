namespace Orvenne;

// The field characters on the view: which characters are drawn in which pass and order, and how one
// character is drawn: its pattern from its image, facing and walking counter, its place (offsets,
// hop, floating, jiggle), mirror and turn, opacity, its drop shadow, its reflection and its sinking,
// and the vehicle sprites of the player on the world map.
public partial class gameSystem
{
    public partial class FieldWork
    {
        /// <summary>Offsets of the map drawing used to place screen-space objects over the map.</summary>
        public int map_write_ofx, map_write_ofy, map_stop_err_ofx;
    }

    /// <summary>Characters of normal width (60 to 119 pixels) wait in the sort list; the others are drawn at once.</summary>
    private static bool CharSorted(GameLib app, int n) =>
        app.Field.gchr_atr_size_x[n] is >= 60 and <= 119 && app.Field.gchr_char_type[n] is not (2 or 11 or 12 or 14);

    /// <summary>The main pass of one view: characters by depth (lower characters cover higher ones).</summary>
    public void char_disp(GameLib app)
    {
        short[] sort = app.Field.chr_sort_tbl;
        Array.Clear(sort);
        int count = 0;
        int last = Math.Min(app.eveChrCnt, GCHR_MAX) - 1;
        for (int n = last; n >= 0; n--)
        {
            if (!gchr_chk_life(app, n) || !chk_scr_area(app, n, app.Field.gchr_x[n], app.Field.gchr_y[n], 0, false)) continue;
            if (app.Field.gchr_char_type[n] == 15 || (n == app.plyIdx && app.scr_flg[ScrFlg.Riding] == 2) || IsTopDispChar(n)) continue;
            if (CharSorted(app, n) && count < sort.Length) sort[count++] = (short)n;
            else gchr_disp(app, n);
        }
        // A stable sort by y: characters with equal y keep the list order (higher numbers first).
        for (int i = 1; i < count; i++)
        {
            short v = sort[i];
            int j = i - 1;
            while (j >= 0 && app.Field.gchr_y[sort[j]] > app.Field.gchr_y[v]) { sort[j + 1] = sort[j]; j--; }
            sort[j + 1] = v;
        }
        char_sort_count = count;
        for (int i = 0; i < count; i++) gchr_disp(app, sort[i]);
        EscapePosChgChk(app);
    }

    /// <summary>The number of entries the last main pass put into the sort list.</summary>
    public int char_sort_count;

    /// <summary>The kind-15 pass: characters that stand beneath the upper layers, highest number first.</summary>
    public void char_disp_sub2(GameLib app)
    {
        for (int n = Math.Min(app.eveChrCnt, GCHR_MAX) - 1; n >= 0; n--)
            if (app.Field.gchr_char_type[n] == 15 && gchr_chk_life(app, n) && chk_scr_area(app, n, app.Field.gchr_x[n], app.Field.gchr_y[n], 0, false)) gchr_disp(app, n);
    }

    /// <summary>The top pass: the player in the airship, top-display characters and those on a crossing's upper level, over the map's top layer.</summary>
    public void char_disp_sub(GameLib app)
    {
        for (int n = Math.Min(app.eveChrCnt, GCHR_MAX) - 1; n >= 0; n--)
        {
            if (!gchr_chk_life(app, n) || !chk_scr_area(app, n, app.Field.gchr_x[n], app.Field.gchr_y[n], 0, false)) continue;
            bool riding = n == app.plyIdx && app.scr_flg[ScrFlg.Riding] is 2 or 3;
            bool up = m_IsDrawMapMLC && IsUpCharMultiLevelCrossing(n);
            if (!riding && !IsTopDispChar(n) && !up) continue;
            if (n == app.plyIdx && m_IsDrawMapMLC)
            {
                for (int i = 0; i < char_sort_count; i++)
                    if (app.Field.chr_sort_tbl[i] == 0) gchr_disp(app, 0);
                continue;
            }
            gchr_disp(app, n);
        }
    }

    /// <summary>
    /// Whether the character's box at (x, y), grown by ofs + 60 pixels on every side, overlaps an active
    /// view (widened while the field is zoomed), or, while script flag 13 holds, the scroll view.
    /// </summary>
    public bool chk_scr_area(GameLib app, int num, int x, int y, int ofs, bool loopChk)
    {
        int w = 60, h = 60;
        if ((uint)num < GCHR_MAX && app.Field.gchr_atr_size_x[num] >= 1)
        {
            w = app.Field.gchr_atr_size_x[num];
            h = app.Field.gchr_atr_size_y[num];
        }
        int m = ofs + 60;
        bool Overlaps(int l, int t, int r, int b) => x + w + m > l && x - m < r && y + h + m > t && y - m < b;
        bool zoom = IsMapViewZoomed();
        int views = Math.Clamp((int)app.scr_hensu[ScrVar.ViewCount], 0, 1);
        for (int k = 0; k <= views; k++)
        {
            int l = app.Field.v2_scr_x[k], t = app.Field.v2_scr_y[k], vw = app.Field.v2_scr_put_dot_size_x[k], vh = app.Field.v2_scr_put_dot_size_y[k];
            if (zoom)
            {
                l = Math.Max(app.scr_min_x, l - screen_width / 2);
                t = Math.Max(app.scr_min_y, t - 380);
                vw += screen_width;
                vh += 640;
            }
            int r = l + vw, b = t + vh;
            if (zoom) { r = Math.Min(r, app.scr_max_x); b = Math.Min(b, app.scr_max_y); }
            if (Overlaps(l, t, r, b)) return true;
        }
        return app.scr_flg[ScrFlg.ViewLock] != 0 && Overlaps(app.scr_x, app.scr_y, app.Field.view_x + app.Field.scr_put_dot_size_x, app.scr_y + app.Field.scr_put_dot_size_y);
    }

    public bool IsTopDispChar(int num) =>
        (uint)num < GCHR_MAX && (gameLibWork.Field.gchr_flg2[num].Has(CharFlags2.OnTop) || gameLibWork.Field.gchr_image_num[num] == 0);

    /// <summary>Whether the character stands (or, image 1 aside while the mini map waits, is marked standing).</summary>
    public bool IsIdling(GameLib app, int num)
    {
        if ((uint)num >= GCHR_MAX) return false;
        bool still = app.Field.gchr_x[num] == app.Field.gchr_object_x[num] && app.Field.gchr_y[num] == app.Field.gchr_object_y[num];
        if (still && !(app.Field.gchr_image_num[num] == 1 && app.mini_map_wait != 0)) return true;
        return app.Field.gchr_flg[num].Has(CharFlags.NoWalkAnim | CharFlags.SlidingOnIce);
    }

    /// <summary>Whether the upper-layer part at map pixel (xw, yw) is a ladder of the current image set.</summary>
    public bool IsOnLadder(GameLib app, int xw, int yw)
    {
        int image = app.map_png_idx;
        if ((uint)image >= (uint)ladderTbl.Length) return false;
        int p = map_ptn_no_get(app, xw, yw, 1);
        foreach (short l in ladderTbl[image])
            if (l != -1 && l == p) return true;
        return false;
    }

    public bool IsActiveEveMukiChange(int num) => (uint)num < GCHR_MAX && gameLibWork.Field.gchr_furu_cnt[num] > 0;

    public bool GetAnimationStopFlag(GameLib app) => app.scr_flg[ScrFlg.AnimationStop] != 0;

    /// <summary>The mark shown above a character: the adjacent talk target, its own mark, or its event's; -1 for none.</summary>
    public int check_up_ptn(GameLib app, int chr_num)
    {
        if ((uint)chr_num >= GCHR_MAX) return -1;
        if (chr_num == gchr_rinsetu_idx) return 1;
        if (app.Field.gchr_fuk[chr_num] != -1) return app.Field.gchr_fuk[chr_num];
        int e = app.Field.gchr_eve[chr_num];
        if (e == 0) return -1;
        int m = hensu_or_zero(app, 271 + e);
        if (!Scr_lock_chk(app) && app.Script.scr_msg_wait == 0) return m != 0 ? m : -1;
        if (app.Script.fuki_disp_cancel_wait > 0) app.Script.fuki_disp_cancel_wait--;
        return app.Script.fuki_disp_cancel_wait > 0 ? m : -1;
    }

    /// <summary>The pattern of image chr facing muki at walking counter cnt (diagonal facings use the image's diagonal sets).</summary>
    public int chr_pat_get(GameLib app, int chr, int muki, int cnt)
    {
        if ((uint)chr >= (uint)app.image_ptn.Length) return 0;
        int pat = app.image_ptn[chr];
        if ((pat & 0x8000) == 0 && muki is >= 4 and <= 7) pat += chr < 8 ? 24 : chr is 98 or 99 ? 1 : 0;
        return chr_pat_get_sub(app, pat, muki, cnt);
    }

    public int chr_pat_get_sub(GameLib app, int pat, int muki, int cnt)
    {
        if ((pat & 0x8000) != 0) return pat & 0x7FFF;
        if ((uint)pat >= (uint)chr_ptn_tbl.Length) return 0;
        short[] set = chr_ptn_tbl[pat];
        int i = (muki & 3) * 4 + Math.Clamp(cnt / 10, 0, 3);
        return i < set.Length ? set[i] : 0;
    }

    /// <summary>The transform of an object: its turn, mirrored for the ship and airship facing right and for a mirrored character.</summary>
    public void gchr_trans_mode_set(int num)
    {
        GameLib app = gameLibWork;
        app.trans_mode = (short)Math.Max(0, (int)app.Field.gchr_ang[num]);
        int img = app.Field.gchr_image_num[num];
        if (img is 98 or 99 ? app.Field.gchr_muki[num] is 0 or 4 or 7 : app.Field.gchr_flg2[num].Has(CharFlags2.Mirrored)) app.trans_mode += 4;
    }

    /// <summary>Draws one field character (see the class comment).</summary>
    public void gchr_disp(GameLib app, int num)
    {
        if ((uint)num >= GCHR_MAX) return;
        int img = app.Field.gchr_image_num[num];
        if (app.Field.gchr_flg[num].Has(CharFlags.Invisible) || img == 0 || (app.Field.gchr_x[num] == 0 && app.Field.gchr_y[num] == 0)) return;
        if (num != app.plyIdx && map_stop_area_chk(app, app.Field.gchr_x[num], app.Field.gchr_y[num]) != GetMapStopAreaView(0, 0)) return;
        if (app.Field.gchr_flg[num].Has(CharFlags.Blinking) && (app.sysTim / 2 & 1) == 0) return;

        int alpha = (byte)app.Field.gchr_alpha[num];
        float scaleW = app.Field.gchr_scaleW[num], scaleH = app.Field.gchr_scaleH[num];
        Vector4 color = app.Field.gchr_color[num];
        gchr_color_wait_ctrl(app, num);
        gchr_scale_wait_ctrl(app, num);
        if (app.Field.gchr_ofy_tim[num] > 0 && --app.Field.gchr_ofy_tim[num] == 0) app.Field.gchr_ofy[num] = 0;

        int hop = app.Field.gchr_z[num] / 4096;
        int sx = app.Field.gchr_x[num] + app.Field.map_stop_err_ofx + app.Field.map_write_ofx - app.scr_x - screen_ofx;
        int sy = app.Field.gchr_y[num] + app.Field.map_write_ofy - app.scr_y - screen_ofy - hop - app.Field.gchr_ofy[num];
        int X = sx + app.Field.gchr_ofs_x[num] + (app.Field.gchr_add_pru_cnt[num] != 0 ? app.Field.gchr_add_pru[num] : 0);
        int Y = sy + app.Field.gchr_ofs_y[num] - (isDispHoseiY(num) ? 10 : 0);

        int chrA, shA;
        if (app.Field.gchr_flg[num].Has(CharFlags.ZoomedInOnly))
        {
            float z = layer_zoom[1];
            int v = z >= 1.05f ? (int)((z - 1) * 200) + 10 : 10;
            chrA = Math.Min(100, v);
            shA = v < 100 ? v * 70 / 100 : 100;
        }
        else
        {
            chrA = alpha;
            shA = alpha < 100 ? alpha * 70 / 100 : 100;
        }

        // The character's effect follows it while it is drawn (centred on its cell, with the sprite's own offsets) and
        // hides when it is not. A split field draws every character in both views: only a view that shows the cell
        // moves the effect, or the other view's pass would take it off the screen.
        if (app.Field.gchr_efe_obj[num] is { IsDestroyed: false } efe && !ChrOffScreen(X, 60))
        {
            efe.SetPosition(X + app.Field.scr_ofs_x + shared_data.sys_2d_ofs_x + draw_ofx + 30, Y + app.Field.scr_ofs_y + shared_data.sys_2d_ofs_y + draw_ofy + 30);
            efe.OnUpdate();
        }
        if (img >= CHR_OBJECT_IMAGE)
        {
            CharObjectDraw(app, num, img, X, Y, chrA, shA, scaleW, scaleH, color);
            return;
        }
        if (img >= 48) return;

        int f = app.Field.gchr_muki[num];
        if (app.Field.gchr_talk_flg[num] != -1 && !IsActiveEveMukiChange(num)) f = app.Field.gchr_talk_flg[num];
        if (IsOnLadder(app, app.Field.gchr_x[num] + 30, app.Field.gchr_y[num] + 30)) f = 1;
        f = gchr_endless_rotate_ctrl(app, num, f);
        gchr_kubifuri_ctrl(app, num);
        gchr_endless_puru_ctrl(app, num);
        gchr_endless_jump_ctrl(app, num);
        if (IsEnableGchrFloating(num)) UpdateGchrFloating(num);
        int pat = chr_pat_get(app, img, f, app.Field.gchr_ptn_cnt[num]);

        if (num == app.plyIdx && app.scr_hensu[ScrVar.Map] < 1 && app.scr_flg[ScrFlg.Riding] != 0)
        {
            CharVehicleDraw(app, num, f, X, Y, chrA, shA, scaleW, scaleH, color);
            return;
        }

        app.trans_mode = (short)Math.Max(0, (int)app.Field.gchr_ang[num]);
        if (f is 0 or 4 or 7 || app.Field.gchr_flg2[num].Has(CharFlags2.Mirrored)) app.trans_mode += 4;
        int slot = CharSlot(img);
        if (IsIdling(app, num))
        {
            int k = img < 8 ? (f >= 4 ? 30 : 12) : img >= 15 ? 17 : 12;
            pat = chr_pat_get_sub(app, app.image_ptn[img] + k, f, app.Field.gchr_ptn_cnt[num]);
        }
        if (evePtnCtrl != null && evePtnCtrl.IsActive(num)) evePtnCtrl.GetPattern(app, num, ref slot, ref pat);
        int kage = img <= 46 && !app.Field.gchr_flg[num].Has(CharFlags.NoShadow) ? 1 : 0;
        gchr_draw_chr(app, slot, X, Y, pat, chrA, 100, kage, hop, hop, scaleW, scaleH, color);
        CharBlendCopies(app, num, slot, X, Y, pat, chrA, kage, hop, scaleW, scaleH, color);
        app.trans_mode = 0;
        chr_draw_scale_half_flg = 0;
    }

    /// <summary>The first image number of the objects (boxes, switches, the ship and airship).</summary>
    public const int CHR_OBJECT_IMAGE = 54;

    private int CharSlot(int img) =>
        (uint)img < (uint)chr_ptn_idx_tbl.Length && chr_ptn_idx_tbl[img].Length > 1 ? chr_ptn_idx_tbl[img][1] : 1;

    // Objects (boxes, switches, things): a fixed or animated pattern, a floating shadow when they float.
    private void CharObjectDraw(GameLib app, int num, int img, int X, int Y, int chrA, int shA, float scaleW, float scaleH, Vector4 color)
    {
        int slot = CharSlot(img);
        int pat = chr_pat_get(app, img, app.Field.gchr_muki[num], app.Field.gchr_ptn_cnt[num]);
        gchr_trans_mode_set(num);
        int bright = 100;
        if (pat is 290 or 291)
        {
            bright = pat == 290 ? 70 : 40;
            pat = chr_pat_get(app, img, app.Field.gchr_muki[num], 0);
        }
        if (IsEnableGchrFloating(num) && !app.Field.gchr_flg[num].Has(CharFlags.NoShadow))
        {
            int h = GetHeightGchrFloating(num) / 4096;
            float s = (scaleW - h / 100f) * 100;
            int pw = (int)(get_ptn_width(app, 562) * s / 100), ph = (int)(get_ptn_height(app, 562) * s / 100);
            draw_ptn_sub2F(app, 562, X + (60 - pw) / 2, Y + h + app.Field.gchr_ofy[num] + 60 - ph / 2, s, s, 0, shA, 100);
            UpdateGchrFloating(num);
        }
        gchr_draw_chr(app, slot, X, Y, pat, chrA, bright, 0, 0, 0, scaleW, scaleH, color);
        app.trans_mode = (short)Math.Max(0, (int)app.Field.gchr_ang[num]);
        CharBlendCopies(app, num, slot, X, Y, pat, chrA, 0, 0, scaleW, scaleH, color);
        app.trans_mode = 0;
        chr_draw_scale_half_flg = 0;
    }

    // The player riding on the world map: the airship with its shadow (above everything when high), or the ship.
    private void CharVehicleDraw(GameLib app, int num, int f, int X, int Y, int chrA, int shA, float scaleW, float scaleH, Vector4 color)
    {
        app.trans_mode = (short)(f is 0 or 4 or 7 || app.Field.gchr_flg2[num].Has(CharFlags2.Mirrored) ? 4 : 0);
        int state = app.scr_flg[ScrFlg.Riding];
        if (state is 2 or 3)
        {
            int pat = chr_pat_get(app, 99, f, app.Field.gchr_ptn_cnt[num]);
            bool low = app.Script.air_ship_ofy < 37;
            int shPat = low ? 562 : 563, shX = X + (low ? 7 : 13), shY = Y + (low ? 36 : 40);
            if (airship_top_chk(app, num))
            {
                top_draw_chr_req(app, 19, shX, shY, shPat, shA, 100, 0, 1);
                top_draw_chr_req(app, 12, X, Y - app.Script.air_ship_ofy, pat, chrA, 100, 0, 2);
            }
            else
            {
                draw_ptn_sub2(app, shPat, shX, shY, 100, 100, 0, shA, 100);
                gchr_draw_chr(app, 12, X, Y - app.Script.air_ship_ofy, pat, chrA, 100, 0, 0, 0, scaleW, scaleH, color);
            }
        }
        else if (state is 1 or 4)
        {
            draw_chr(app, 12, X, Y, chr_pat_get(app, 98, f, app.Field.gchr_ptn_cnt[num]), 0, 0, 0, scaleW, scaleH, color);
        }
        app.trans_mode = 0;
        chr_draw_scale_half_flg = 0;
    }

    // Additive copies of the sprite just drawn.
    private void CharBlendCopies(GameLib app, int num, int slot, int X, int Y, int pat, int chrA, int kage, int hop, float scaleW, float scaleH, Vector4 color)
    {
        int n = app.Field.gchr_blend_add_cnt[num];
        if (n <= 0) return;
        shared_data.alpha_mode = 1;
        int a = chrA * app.Field.gchr_blend_add_num[num] / 100;
        for (int i = 0; i < n; i++) draw_chr_alpha(app, slot, X, Y, pat, a, 100, scaleW, scaleH, color, kage, hop, hop);
        shared_data.alpha_mode = 0;
    }
}
