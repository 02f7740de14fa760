using Orvenne.Battle;

namespace Orvenne;

// The party's status windows of the core's own menus (a row of up to six windows with face, HP, MP and
// SP), their gauges and SP pips, the face state, and the loading gauge. Positions inside a window come
// from the battle status layout block.
public partial class gameSystem
{
    /// <summary>Face patterns: the first character's face; the others follow in character order.</summary>
    public const int CHR_FACE_PTN = 1593;

    /// <summary>Window types of a status window: plain, another member in a target choice, the chosen one.</summary>
    public const int STAT_WIN_PLAIN = 16, STAT_WIN_OTHER = 32, STAT_WIN_CHOSEN = 64;

    /// <summary>The HP and MP gauges' width; the SP gauge's.</summary>
    public const int HP_GAUGE_W = 75, SP_GAUGE_W = 52;

    /// <summary>Conditions that show the weak face.</summary>
    public const int FACE_WEAK_CONDITIONS = 0x2ED800;

    /// <summary>Script variables of the characters' conditions.</summary>
    public const int ChrConditionVar = 1204;

    /// <summary>The loading gauge's bar: at most this many pixels.</summary>
    public const int LOAD_GAUGE_MAX = 360;

    private static BtlChrStatusLayoutData StatusLayout => LayoutData.GetLayout().btlChrStatusLayoutData;

    /// <summary>
    /// The party's status windows in a row centred on x 568 + ofs_x (only the shown member while
    /// strengthening): chosen-member highlight in the target kinds, then background, status and frame;
    /// touch key key_req + member when key_req is not negative.
    /// </summary>
    public void party_stat_draw(GameLib app, int cur, int lockFlag, int mode, int key_req, int ofs_x, int ofs_y, int alpha, int styleIdx)
    {
        if ((app.mnuFlg & (MenuFlags.MenuDialog | MenuFlags.MenuStack)) != 0 && app.selMnu == 1) return;
        var lay = StatusLayout;
        int n = tairetu_num_get(app);
        int first = 0, margin = lay.bace_waku_margin_x;
        if (app.isMenuKyouka != 0)
        {
            first = app.show_chr;
            n = 1;
            margin = 0;
        }
        if (n < 1) return;
        int kind = GDAT.draw_data_tbl.At(mode, 0);
        int w = lay.wep_btn_w, h = lay.wep_btn_h, y = ofs_y + lay.wep_btn_y;
        int x0 = 568 + ofs_x + margin * first - w / 2 - (n - 1) * (margin / 2);
        for (int k = 0; k < n; k++)
        {
            int i = first + k;
            if ((uint)GetCharaID(app, i) >= 6) continue;
            int x = x0 + margin * k;
            int type = kind is 7 or 8 ? (cur == 99 || cur == i ? STAT_WIN_CHOSEN : STAT_WIN_OTHER) : STAT_WIN_PLAIN;
            window_draw(app, x, y, w, h, type, 3, 100, alpha);
            ply_stat_one_draw(app, x, y, i, kind, cur == i, false, alpha, styleIdx);
            window_draw(app, x, y, w, h, type, 0, 100, alpha);
            if (key_req >= 0) win_key_req(app, key_req + i, x, y, w, h);
        }
    }

    /// <summary>What one status window shows of a member.</summary>
    public readonly record struct MemberStatus(int Chr, int Hp, int HpMax, int Mp, int MpMax, int Sp, int SpGauge, int Condition);

    /// <summary>
    /// A member's values: the battle's during a battle (HP 0 while the member is out), the save slot
    /// under the cursor for draw kind 6, else the character's own.
    /// </summary>
    public MemberStatus PartyMemberStatus(GameLib app, int party_idx, int mode, int styleIdx)
    {
        int c = GetCharaID(app, party_idx);
        if ((mode is >= 1 and <= 3 || game_btl_flg) && (uint)party_idx < BattleSystem.BTL_PLY_SLOTS)
        {
            int s = party_idx;
            int hp = (battle.btl_chr_flg[s] & BtlFlg.TakesMore) != 0 ? 0 : battle.btl_chr_hp[s];
            return new(c, hp, battle.btl_chr_hp_max[s], battle.btl_chr_sp[s], battle.btl_chr_sp_max[s],
                battle.btl_chr_bp_write[s], battle.btl_chr_bp_gauge_write[s], battle.btl_chr_stat[s]);
        }
        if (mode == 6)
        {
            short[]? d = (uint)app.Menu.menu_csr < (uint)app.sav_tmp_dat.Length ? app.sav_tmp_dat[app.Menu.menu_csr] : null;
            int V(int i) => d != null && (uint)i < (uint)d.Length ? d[i] : 0;
            int k = party_idx;
            return new(c, V(24 + k) | V(89 + k) << 16, V(48 + k) | V(97 + k) << 16, V(32 + k), V(56 + k), V(127 + k), V(105 + k), 0);
        }
        if ((uint)c >= 6) return new(c, 0, 0, 0, 0, 0, 0, 0);
        short[] v = app.scr_hensu;
        return new(c, (int)Math.Min(CurHp(app, c), int.MaxValue), chr_para_get(app, c, 9, styleIdx), v[CUR_MP_VAR + c],
            chr_para_get(app, c, 10, styleIdx), v[BREAK_STOCK_VAR + c], v[BREAK_GAUGE_VAR + c], v[ChrConditionVar + c]);
    }

    /// <summary>One member's status inside a window at (x, y), by draw kind.</summary>
    public void ply_stat_one_draw(GameLib app, int x, int y, int party_idx, int mode, bool act_flg, bool tag_flg, int alpha, int styleIdx)
    {
        var m = PartyMemberStatus(app, party_idx, mode, styleIdx);
        if ((uint)m.Chr >= 6) return;
        var lay = StatusLayout;
        switch (mode)
        {
            case 1:
                draw_ptn_sub2(app, CHR_FACE_PTN + m.Chr, x + lay.chr_face_x, y + lay.chr_face_y, 100, 100, 0, alpha, m.Hp < 1 ? 25 : 100);
                break;
            case 2:
                StatusHpMp(app, x, y, m, alpha, 2);
                StatusSp(app, x, y, m.Sp, m.SpGauge, alpha);
                break;
            case 3:
                battle.BtlChangeStatusDraw(party_idx, x, y - 27);
                break;
            case 8:
                MenuChrWindowDraw(app, x, y, m.Chr, m.Hp, m.HpMax, m.Mp, m.MpMax, m.Sp, m.SpGauge, alpha, false);
                break;
            default:
                MenuChrWindowDraw(app, x, y, m.Chr, m.Hp, m.HpMax, m.Mp, m.MpMax, m.Sp, m.SpGauge, alpha, true);
                break;
        }
    }

    /// <summary>
    /// A member's window contents: the face clipped to the layout's face box; with isDrawHpMp the HP and
    /// MP labels, gauges and numbers and the SP gauge and pips, else the five statistics with their icons.
    /// </summary>
    public void MenuChrWindowDraw(GameLib app, int x, int y, int chr, int hp, int hpMax, int mp, int mpMax, int sp2, int spGauge,
        int alpha, bool isDrawHpMp)
    {
        var lay = StatusLayout;
        int fx = x + lay.chr_face_x, fy = y + lay.chr_face_y;
        setClipPush();
        setClip(fx, fy, lay.chr_face_w, lay.chr_face_h);
        draw_ptn_sub2(app, CHR_FACE_PTN + chr, fx, fy, 100, 100, 0, alpha, 100);
        setClipPop();
        if (isDrawHpMp)
        {
            StatusHpMp(app, x, y, new MemberStatus(chr, hp, hpMax, mp, mpMax, sp2, spGauge, 0), alpha, 1);
            StatusSp(app, x, y, sp2, spGauge, alpha);
            return;
        }
        ReadOnlySpan<int> icons = [1336, 1337, 1339, 1240, 1340];
        for (int k = 0; k < icons.Length; k++)
        {
            int ix = x + 7 + k % 2 * 80, iy = y + 4 + k / 2 * 15;
            draw_ptn_sub2(app, icons[k], ix, iy, 60, 60, 0, alpha, 100);
            draw_kazu_img_sub(app, get_stat(app, chr, k + 2, 0, 0), 0, ix + 66, iy, 50, 50, 0, 1, 0, 0, 0, alpha * 255 / 100);
        }
    }

    // The HP and MP rows: labels at 50 %, 75-pixel gauges in colours 0 and 1, the numbers right-aligned.
    private void StatusHpMp(GameLib app, int x, int y, MemberStatus m, int alpha, int digitFont)
    {
        var lay = StatusLayout;
        int frameW = get_ptn_width(app, GDAT.gage_ptn[0, 0]);
        for (int row = 0; row < 2; row++)
        {
            int dy = row * lay.ep_margin_y;
            (int v, int max) = row == 0 ? (m.Hp, m.HpMax) : (m.Mp, m.MpMax);
            draw_ptn_sub2(app, row == 0 ? 1343 : 1344, x + lay.hp_str_x, y + lay.hp_str_y + dy, 50, 50, 0, alpha, 100);
            stat_gauge_draw_sub(app, v, max, x + lay.hp_gauge_x, y + lay.hp_gauge_y + dy, row, frameW, HP_GAUGE_W, alpha, 100);
            draw_kazu_img_sub(app, v, 0, x + lay.hp_num_x, y + lay.hp_num_y + dy, 50, 50, 0, digitFont, 0, 0, 0, alpha * 255 / 100);
        }
    }

    // The SP row: label, the 52-pixel gauge (full with four points) and the four pips.
    private void StatusSp(GameLib app, int x, int y, int sp2, int spGauge, int alpha)
    {
        var lay = StatusLayout;
        draw_ptn_sub2(app, 1345, x + lay.sp_str_x, y + lay.sp_str_y, 50, 50, 0, alpha, 100);
        int frameW = get_ptn_width(app, GDAT.gage_ptn[2, 0]);
        stat_gauge_draw_sub(app, sp2 == 4 ? 100 : spGauge, 100, x + lay.sp_gauge_x, y + lay.sp_gauge_y, 2, frameW, SP_GAUGE_W, alpha, 100);
        DrawSpPoint(app, sp2, x + lay.sp_point_x, y + lay.sp_point_y);
    }

    /// <summary>The face state of a member: 3 down or weak, 2 acting, 1 after a won battle, else 0.</summary>
    public int GetBtlChrFacePtn(GameLib app, int party_idx, int hp, int hp_max, int stat)
    {
        if (hp < 1) return 3;
        if (app.btl_pha is 4 or 32 or 33 && battle.btl_act_que_tbl[0] == party_idx) return 2;
        if (battle.btlWinFlg && app.scr_hensu[ScrVar.BattleGroup] != 999) return 1;
        if ((stat & FACE_WEAK_CONDITIONS) != 0 || hp < hp_max / 5) return 3;
        return 0;
    }

    /// <summary>The share of a gauge's fill in percent: at least 4 for any positive value, 100 only when full.</summary>
    public static int GaugePercent(long num, long num_max)
    {
        if (num_max < 1) return 0;
        int p = (int)(num * 100 / num_max);
        if (num > 0 && p <= 3) p = 4;
        if (num == num_max) p = 100;
        return p;
    }

    /// <summary>
    /// A gauge of colour col: the frame stretched to wh (b_scale being the frame pattern's own width) and
    /// the fill inside it by the share of num in num_max.
    /// </summary>
    public void stat_gauge_draw_sub(GameLib app, long num, long num_max, int x, int y, int col, int b_scale, int wh, int alpha, int rgb) =>
        stat_gauge_draw_subF(app, num, num_max, col, b_scale, wh, alpha, x, y, rgb);

    public void stat_gauge_draw_subF(GameLib app, long num, long num_max, int col, int b_scale, int wh, int alpha, float x, float y, int rgb)
    {
        int c = Math.Clamp(col, 0, GDAT.gage_ptn.GetLength(0) - 1);
        draw_ptn_sub2F(app, GDAT.gage_ptn[c, 0], x, y, b_scale == 0 ? 0 : wh * 100 / b_scale, 100, 0, alpha, rgb);
        int p = GaugePercent(num, num_max);
        if (p <= 0 || b_scale <= 2) return;
        draw_ptn_sub2F(app, GDAT.gage_ptn[c, 1], x + 1, y + 1, p * (wh - 2) / 100 * 100 / (b_scale - 2), 100, 0, alpha, rgb);
    }

    /// <summary>Four SP pips 11 px apart: lit for the first sp2, dark for the rest.</summary>
    public void DrawSpPoint(GameLib app, int sp2, int x, int y)
    {
        for (int i = 0; i < 4; i++) draw_ptn_sub2(app, i < sp2 ? 250 : 251, x + 11 * i, y, 100, 100, 0, 100, 100);
    }

    /// <summary>The loading gauge: unless a dialog shows, the black screen with the wait text; a white box with the blue bar, at most 360 px.</summary>
    public void draw_gage(GameLib app, int len)
    {
        if (app.dialogFlg == 0)
        {
            fillRectRGB(0, 0, 1136, 640, unchecked((int)0xFF000000), 0, 1);
            __setColor(app, 0xFFFFFF, 255);
            set_font_type2(18);
            _drawStringWidthCenter(TEXT1.no[220], 568, 320);
        }
        fillRectRGB(384, 280, 366, 14, unchecked((int)0xFFFFFFFF), 0, 1);
        fillRectRGB(386, 282, 362, 10, unchecked((int)0xFF000000), 0, 1);
        int w = Math.Min(len, LOAD_GAUGE_MAX);
        if (w > 0) fillRectRGB(388, 284, w, 8, unchecked((int)0xFF0000FF), 0, 1);
    }
}
