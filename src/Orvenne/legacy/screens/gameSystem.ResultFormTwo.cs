namespace Orvenne;

// The second form of the older, self-drawn battle result: a band across the top with the gained
// experience, skill points and gold, and one panel per member with face, name, level, the experience
// still needed, the HP, EP and point gauges and the six element classes with their levels.
public partial class gameSystem
{
    public const int RESULT_HP_ICON = 1343, RESULT_MP_ICON = 1344, RESULT_SP_ICON = 1345, RESULT_RANK_PTN = 1198;

    private static BattleResultMenuLayoutData ResultMenu => LayoutData.Get().m_battleResultMenuData;

    // Text of a fixed size (taken as the remembered size) and the number advance of the applied size.
    private void ResultSize(int size) => setFont(0, size);

    private int ResultAdvance => font_size / 2 + 2;

    /// <summary>The header band over the whole width (margins included), its line and the three value lines.</summary>
    public void BattleResultHeaderDraw(GameLib app)
    {
        var l = ResultMenu.headerData;
        int h = l.main.height;
        MFill(-screen_ofx, -screen_ofy, 2 * screen_ofx + 1136, h, unchecked((int)0x99000000));
        var col = new Vector4(0x43 / 255f, 0x52 / 255f, 0x43 / 255f, 1);
        MenuDrawRecorder?.Invoke(new(MenuDrawKind.Fill, 0x435243, -screen_ofx, h, 2 * screen_ofx + 1136, 1, 255, 100, "line"));
        drawLine(-screen_ofx, h, screen_ofx + 1136, h, col);
        BattleResultSubDraw(app, l.expData, TEXT1.no[647], battle.btl_get_exp, battle.btl_get_exp_bonus, screen_ofx, screen_ofy);
        BattleResultSubDraw(app, l.enpData, TEXT1.no[648], battle.btl_get_skill_point, battle.btl_get_skill_point_bonus, screen_ofx, screen_ofy);
        BattleResultSubDraw(app, l.goldData, TEXT1.no[649], battle.btl_get_gold, battle.btl_get_gold_bonus, screen_ofx, screen_ofy);
    }

    /// <summary>One value line: a divider, the label (28), the value (24) and the bonus in yellow (18) with its plus sign.</summary>
    public void BattleResultSubDraw(GameLib app, BattleResultSubLayoutData l, string str, long num, long bonus, int ofs_x, int ofs_y)
    {
        int x = ofs_x + l.main_x, y = ofs_y + l.main_y;
        ResultLine(app, x + l.line_x, y + l.line_y, l.line_w);
        ResultSize(28);
        __setColor(app, White);
        MText(app, str, x + l.str_x, y + l.str_y, 4);
        ResultSize(24);
        RNum(app, num, x + l.num_x, y + l.num_y, 4, ResultAdvance, false);
        ResultSize(18);
        __setColor(app, Yellow);
        RNum(app, bonus, x + l.bonus_x, y + l.bonus_y, 4, ResultAdvance, true);
    }

    /// <summary>The panel of the member at party position idx, ofs_y lower.</summary>
    public void BattleResultCharaDraw(GameLib app, int idx, int ofs_y)
    {
        var l = ResultMenu.charaData;
        int id = app.scr_hensu[1214 + Math.Clamp(idx, 0, 5)];
        int s = Math.Clamp(idx, 0, BattleSystem.BTL_SLOT_MAX - 1);
        int x = 568 - l.main_w / 2, y = ofs_y + l.main_y;
        MWin(app, x, y, l.main_w, l.main_h, 16, 1, 100, 100);
        bool down = battle.btl_chr_hp[s] < 1;
        int ca = down ? 50 : 100;
        MPtn(app, RESULT_FACE_PTN + id, x + l.face_x, y + l.face_y, l.face_scale, l.face_scale, 100, ca);
        if (down && (uint)id < (uint)btlResultHyoujyouOfsTbl.Length)
            MPtn(app, RESULT_DOWN_FACE_PTN + id, x + l.face_x + btlResultHyoujyouOfsTbl[id][0], y + l.face_y + btlResultHyoujyouOfsTbl[id][1],
                l.face_scale, l.face_scale, 100, ca);
        BattleResultCharaHPDraw(app, battle.btl_chr_hp_write[s], battle.btl_chr_hp_max[s], x, y);
        BattleResultCharaMPDraw(app, battle.btl_chr_sp_write[s], battle.btl_chr_sp_max[s], x, y);
        BattleResultCharaSPDraw(app, battle.btl_chr_bp_write[s], battle.btl_chr_bp_gauge_write[s], x, y);
        int lx = x + l.line_x, ly = y + l.line_y;
        ResultLine(app, lx, ly, l.line_w);
        ResultSize(24);
        __setColor(app, White);
        MText(app, get_chr_name(app, id), lx + l.name_x, ly + l.name_y, 0);
        ResultSize(20);
        string lv = ResultFmt(650, GetCharaLv(app, id) + 1);
        MText(app, lv, lx + l.lv_x - str_getWidth(lv), ly + l.lv_y, 0);
        int nx = x + l.line_x2;
        ResultLine(app, nx, ly, l.line_w2);
        MText(app, TEXT1.no[651], nx + l.next_x, ly + l.next_y, 0);
        if (GetCharaLv(app, id) + 1 < ResultLevelBound(app))
            RNum(app, sint_get(app, app.scr_hensu, GDAT.NEXT_EXP_VAR + 2 * id), nx + l.next_num_x, ly + l.next_num_y, 0, ResultAdvance, false);
        else ResultMinus(app, nx + l.next_num_x, ly + l.next_num_y, 7, 0, ResultAdvance);
        for (int type = 0; type < 6; type++)
        {
            int clv = GetCharaSkillLv(app, id, type);
            int[] tbl = GDAT.ply_next_skill_lv;
            int next = clv < tbl.Length ? Math.Max(0, tbl[clv] - GetCharaSkillExp(app, id, type)) : 0;
            BattleResultCharaSkillDraw(app, type, clv, next, x + l.skill_x + type * l.skill_margin_x, y + l.skill_y, IsChrUseZokusei(app, id, type) ? 100 : 25);
        }
    }

    /// <summary>One element class: its icon, level (dark grey when the element is not usable), rank mark and the experience to the next level.</summary>
    public void BattleResultCharaSkillDraw(GameLib app, int typeID, int lv, int next, int ofs_x, int ofs_y, int rgb)
    {
        var l = ResultMenu.charaSkillData;
        int x = ofs_x + l.line_x, y = ofs_y + l.line_y;
        MPtn(app, GDAT.zokuIconTbl[Math.Clamp(typeID, 0, 5)], x + l.icon_x, y + l.icon_y, l.icon_scale, l.icon_scale, 100, rgb);
        ResultSize(20);
        __setColor(app, rgb == 25 ? 0x1F2F2F : White);
        string s = ResultFmt(-1, lv + 1);
        MText(app, s, x + l.lv_x - str_getWidth(s), y + l.lv_y, 0);
        MPtn(app, RESULT_RANK_PTN, x + l.rank_x, y + l.rank_y, l.rank_scale, l.rank_scale, 100, rgb);
        ResultSize(14);
        MText(app, TEXT1.no[652], x + l.str_x, y + l.str_y, 0);
        ResultSize(20);
        if (lv + 1 >= 99) ResultMinus(app, x + l.next_num_x, y + l.next_num_y, 3, 0, ResultAdvance);
        else RNum(app, next, x + l.next_num_x, y + l.next_num_y, 0, ResultAdvance, false);
    }

    public void BattleResultCharaHPDraw(GameLib app, int num, int max, int ofs_x, int ofs_y) =>
        ResultGauge(app, ResultMenu.hpData, num, max, 0, 75, RESULT_HP_ICON, ofs_x, ofs_y, -1);

    public void BattleResultCharaMPDraw(GameLib app, int num, int max, int ofs_x, int ofs_y) =>
        ResultGauge(app, ResultMenu.mpData, num, max, 1, 75, RESULT_MP_ICON, ofs_x, ofs_y, -1);

    /// <summary>The point gauge: full with all 4 points whatever its fill, then the points as pips.</summary>
    public void BattleResultCharaSPDraw(GameLib app, int point, int num, int ofs_x, int ofs_y) =>
        ResultGauge(app, ResultMenu.spData, point == 4 ? 100 : num, 100, 2, 52, RESULT_SP_ICON, ofs_x, ofs_y, point);

    private void ResultGauge(GameLib app, HPBarLayoutData l, int num, int max, int col, int wh, int icon, int ofs_x, int ofs_y, int points)
    {
        int x = ofs_x + l.main_x, y = ofs_y + l.main_y;
        MenuDrawRecorder?.Invoke(new(MenuDrawKind.Pattern, -col - 1, x + l.bar_x, y + l.bar_y, wh, 0, 100, 100, null, false, num * 100 / Math.Max(1, max)));
        stat_gauge_draw_subF(app, num, max, col, wh, wh, 100, x + l.bar_x, y + l.bar_y, 100);
        MenuDrawRecorder?.Invoke(new(MenuDrawKind.Pattern, icon, x + l.icon_x, y + l.icon_y, 50, 50, 100, 100));
        draw_ptn_subF(app, icon, x + l.icon_x, y + l.icon_y, 50, 50, 0);
        if (points >= 0) DrawSpPoint(app, points, x + l.num_x, y + l.num_y);
        else MNum(app, num, 1, x + l.num_x, y + l.num_y, 50, 0, 2, 0, 255);
    }
}
